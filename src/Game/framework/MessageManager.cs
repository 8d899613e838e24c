using System.Runtime.CompilerServices;
using Morvane.Content.MessageData;
using Platform;
using Platform.TextEngine;
using Platform.UI;

namespace Kestrune.Engine;

/// <summary>
/// Holds the display language, that language's texts by message id and the fonts per language, and writes
/// texts into UI texts with the font, size adjustments and right-to-left shaping their language needs.
/// The language is the player's choice ("LanguageSettings"), or the device's while that is 0 or absent.
/// Texts already on screen are not refreshed by a change of language; their owners set them again.
/// </summary>
public sealed class MessageManager : SingletonComponent<MessageManager>, Morvane.IMessageSource
{
    public const string masterfilePath = "Master/Messages";
    public const string masterfilePath2 = "Master/Messages2";
    public const string LanguageSettingsKey = "LanguageSettings";

    /// <summary>Where the fonts are loaded from when the scene sets none.</summary>
    public const string FontPathEn = "Fonts/fontEn", FontPathJp = "Fonts/fontJp", FontPathAr = "Fonts/fontAr",
        FontPathTh = "Fonts/fontTh", FontPathKingdom = "Fonts/fontKingdom";

    /// <summary>The device's locale name for this engine (tests, a settings override); null reads the environment.</summary>
    public static readonly EngineLocal<string?> DeviceLocale = new();

    public Font? fontEn, fontJp, fontAr, fontTh, fontKingdom;

    public Language language { get; private set; } = Language.en;

    /// <summary>The current language's code, as the message tables name it ("en", "ar", "zh_CN", …).</summary>
    public string CurrentLanguageCode => language.ToString();

    private Dictionary<int, string> messages = new();

    // The best-fit maximum a text had before its first Thai message, so later ones raise it from there only once.
    private static readonly ConditionalWeakTable<Text, StrongBox<int>> thaiBaseMax = new();

    protected override void Init()
    {
        fontEn ??= LoadFont(FontPathEn);
        fontJp ??= LoadFont(FontPathJp);
        fontAr ??= LoadFont(FontPathAr);
        fontTh ??= LoadFont(FontPathTh);
        fontKingdom ??= LoadFont(FontPathKingdom);

        int stored = Prefs.GetInt(LanguageSettingsKey, 0);
        // A value that names no language (a damaged or foreign preference) follows the device, like 0.
        if (stored <= 0 || !Enum.IsDefined(typeof(Language), stored)) SetSystemLanguage();
        else SetLanguage((Language)stored);
    }

    private Font? LoadFont(string path) => SceneObject.Engine.Content.Load<Font>(path);

    /// <summary>The language of the device's locale.</summary>
    public static Language DeviceLanguage()
        => SystemLanguage.FromLocale(DeviceLocale.Value ?? SystemLanguage.LocaleName());

    public void SetSystemLanguage() => SetLanguage(DeviceLanguage());

    public void SaveLanguageSettings(Language lang)
    {
        Prefs.SetInt(LanguageSettingsKey, (int)lang);
        Prefs.Save();
    }

    /// <summary>The file that serves a language: the second one for Russian and every value above Korean.</summary>
    public static string MasterFileOf(Language lang) => lang == Language.ru || (int)lang > 9 ? masterfilePath2 : masterfilePath;

    public void SetLanguage(Language lang)
    {
        language = lang;
        messages = new Dictionary<int, string>();
        var file = Platform.Engine.Current.Content.Load<TextAsset>(MasterFileOf(lang));
        if (file is null || file.Bytes.Length == 0) return;
        messages = MessageTables.Parse(file.Bytes, lang.ToString());
    }

    /// <summary>The text of an id in the current language; the empty text when it is missing.</summary>
    public string GetMessage(int id) => messages.TryGetValue(id, out var m) ? m : "";

    /// <summary>The text with every "{k}" replaced by <paramref name="v"/>; "None " + id when the id is missing.</summary>
    public string GetMessage(int id, string k, string v)
        => messages.TryGetValue(id, out var m) ? m.Replace("{" + k + "}", v ?? "") : "None " + id;

    /// <summary>The text with the placeholders of <paramref name="ks"/> replaced in order by <paramref name="vs"/>.</summary>
    public string GetMessage(int id, string[] ks, string[] vs)
    {
        if (!messages.TryGetValue(id, out var m)) return "None " + id;
        int n = Math.Min(ks.Length, vs.Length);
        for (int i = 0; i < n; i++) m = m.Replace("{" + ks[i] + "}", vs[i] ?? "");
        return m;
    }

    /// <summary>True when the current table has the id.</summary>
    public bool HasMessage(int id) => messages.ContainsKey(id);

    /// <summary>The font the current language writes with.</summary>
    public Font? CurrentFont => language switch
    {
        Language.ja or Language.ru or Language.vi or Language.tr => fontJp,
        Language.ar => fontAr,
        Language.th => fontTh,
        _ => fontEn,
    };

    /// <summary>Writes a text in the current language's style; <paramref name="bold"/> has no effect.</summary>
    public void SetMessage(Text text, string message, bool bold = false)
    {
        if (text == null) return;
        message ??= "";
        text.Font = CurrentFont;
        var shaper = text.GetComponent<ArabicShaping>();
        if (language == Language.ar)
        {
            if (shaper == null)
            {
                shaper = text.SceneObject.AddComponent<ArabicShaping>();
                text.ResizeTextMaxSize += text.FontSize < 25 ? 2 : 4;
            }
            shaper.SetText(message);
            return;
        }
        // A text once written in Arabic reads left to right again in other languages.
        if (shaper != null) text.Direction = TextDirection.Auto;
        text.Value = message;
        if (language == Language.th)
        {
            var baseMax = thaiBaseMax.GetValue(text, t => new StrongBox<int>(t.ResizeTextMaxSize));
            text.ResizeTextMaxSize = baseMax.Value + (text.FontSize >= 24 ? 4 : 2);
        }
    }

    public void SetMessage(Text text, int id, bool bold = false) => SetMessage(text, GetMessage(id), false);

    public void SetMessageAsEnglish(Text text, string message)
    {
        if (text == null) return;
        text.Font = fontEn;
        text.Value = message ?? "";
    }

    public void SetMessageAsEnglish(Text text, int id) => SetMessageAsEnglish(text, GetMessage(id));

    public void SetMessageAsKingdom(Text text, string message)
    {
        if (text == null) return;
        text.Font = fontKingdom;
        text.Value = message ?? "";
    }

    public void SetMessageAsKingdom(Text text, int id) => SetMessageAsKingdom(text, GetMessage(id));

    public void SetLineSpacing(Text text)
    {
        if (text == null) return;
        text.LineSpacing = language == Language.ja ? 0.9f : 1f;
    }
}
