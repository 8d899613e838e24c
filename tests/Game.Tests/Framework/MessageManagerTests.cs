/*
 * Checks how MessageManager picks a language, reads its message tables and writes text with the
 * right font and direction. The nested Game registers two small tables as assets, logs which of
 * them is read, and sets the device locale and the stored preference before the scene loads, since
 * the manager chooses its language as it starts. Tests then look messages up by id or write them
 * to a text from NewText. The last two tests need no game: they call SystemLanguage directly to
 * check how locale names are found and mapped.
 */
using Kestrune.Engine;
using Platform;
using Platform.UI;
using UIText = Platform.UI.Text;

namespace Game.Tests.Framework;

public class MessageManagerTests
{
    /// <summary>
    /// The rows hold the odd cases on purpose. Id 1 appears twice and the first must win; id "7" is
    /// a string but is looked up as a number; id 8 has a backslash followed by n as well as a real
    /// CR LF, and both must come out as a plain line break.
    /// </summary>
    private const string First = """
        [
          {"id": 1, "en": "Hello", "ja": "こんにちは", "es": "Hola", "fr": "", "de": "", "it": "", "pt": "", "ko": ""},
          {"id": 1, "en": "Second hello", "ja": "", "es": "", "fr": "", "de": "", "it": "", "pt": "", "ko": ""},
          {"id": "7", "en": "x{num}y{num}", "ja": "", "es": "", "fr": "", "de": "", "it": "", "pt": "", "ko": ""},
          {"id": 8, "en": "line\\nbreak\r\nend", "ja": "", "es": "", "fr": "", "de": "", "it": "", "pt": "", "ko": ""},
          {"id": 9, "en": "{a} and {b}", "ja": "", "es": "", "fr": "", "de": "", "it": "", "pt": "", "ko": ""}
        ]
        """;

    /// <summary>
    /// Holds the languages that the first table lacks, so a lookup in one of them shows that this
    /// file was read.
    /// </summary>
    private const string Second = """
        [
          {"id": 1, "ru": "Привет", "ar": "مرحبا", "zh_CN": "你好", "zh_TW": "妳好", "idn": "Halo", "th": "สวัสดี", "vi": "Xin chào", "tr": "Merhaba", "qz": "ABC"}
        ]
        """;

    private sealed class Game : IDisposable
    {
        public readonly FrameworkHost F;
        public MessageManager M = null!;
        public readonly Font En = new("en"), Jp = new("jp"), Ar = new("ar"), Th = new("th"), Kingdom = new("kingdom");
        /// <summary>
        /// The asset factories add a name when they run, so the list shows which tables were opened
        /// and in what order.
        /// </summary>
        public readonly List<string> Reads = new();

        public Game(string? locale = null, int? stored = null)
        {
            var catalog = new ContentCatalog();
            catalog.AddAsset("Master/Messages", () => { Reads.Add("Messages"); return new TextAsset("Messages", First); });
            catalog.AddAsset("Master/Messages2", () => { Reads.Add("Messages2"); return new TextAsset("Messages2", Second); });
            F = new FrameworkHost(_ =>
            {
                var go = new SceneObject("Messages");
                // Inactive while the fonts are assigned, so the manager first becomes active with
                // all five in place.
                go.SetActive(false);
                M = go.AddComponent<MessageManager>();
                (M.fontEn, M.fontJp, M.fontAr, M.fontTh, M.fontKingdom) = (En, Jp, Ar, Th, Kingdom);
                go.SetActive(true);
            }, catalog, beforeLoad: e =>
            {
                // The locale and the preferences are set without naming an engine, so the new one
                // must be current first.
                e.MakeCurrent();
                // A fixed default keeps the tests independent of the language of the machine they
                // run on.
                MessageManager.DeviceLocale.Value = locale ?? "en_GB.UTF-8";
                if (stored is { } s) Prefs.SetInt(MessageManager.LanguageSettingsKey, s);
            });
        }

        public UIText NewText(int fontSize = 30, int maxSize = 40) => F.With(() =>
        {
            var canvas = UIBuild.Canvas("C");
            var t = UIBuild.Child(canvas, "T", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 100)).SceneObject.AddComponent<UIText>();
            t.FontSize = fontSize;
            t.ResizeTextMaxSize = maxSize;
            return t;
        });

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void First_run_on_a_traditional_chinese_device_loads_the_second_file_and_stores_nothing()
    {
        using var g = new Game(locale: "zh_TW.UTF-8");
        Assert.Equal(Language.zh_TW, g.M.language);
        // A language of the second table must not cause the first to be read.
        Assert.Equal(new[] { "Messages2" }, g.Reads);
        g.F.With(() =>
        {
            Assert.Equal("妳好", g.M.GetMessage(1));
            // A language taken from the device isn't saved, so a later change of the device
            // language can still take effect.
            Assert.False(Prefs.HasKey(MessageManager.LanguageSettingsKey));
        });
    }

    [Fact]
    public void A_stored_choice_wins_over_the_device_language()
    {
        using var g = new Game(locale: "ja_JP.UTF-8", stored: 3);
        // 3 is the stored number of es, which beats the Japanese device.
        Assert.Equal(Language.es, g.M.language);
        g.F.With(() => Assert.Equal("Hola", g.M.GetMessage(1)));
    }

    [Fact]
    public void A_stored_zero_or_a_value_naming_no_language_follows_the_device()
    {
        // 0 counts as no choice and 55 matches no language; both fall back to the locale instead
        // of failing.
        using (var g = new Game(locale: "ja_JP", stored: 0)) Assert.Equal(Language.ja, g.M.language);
        using (var g = new Game(locale: "ru_RU", stored: 55)) Assert.Equal(Language.ru, g.M.language);
    }

    [Fact]
    public void Lookups_placeholders_duplicates_and_line_breaks()
    {
        using var g = new Game();
        g.F.With(() =>
        {
            var m = g.M;
            Assert.Equal("Hello", m.GetMessage(1));
            // An unknown id gives an empty text in a plain lookup, but "None" and the id when
            // placeholders are passed, as with 5 and 1234 below.
            Assert.Equal("", m.GetMessage(1234));
            // Every occurrence of the placeholder is replaced, not just the first.
            Assert.Equal("x3y3", m.GetMessage(7, "num", "3"));
            Assert.Equal("None 5", m.GetMessage(5, "num", "3"));
            // Names and values are paired by position in the two arrays.
            Assert.Equal("1 and 2", m.GetMessage(9, new[] { "a", "b" }, new[] { "1", "2" }));
            Assert.Equal("None 1234", m.GetMessage(1234, new[] { "a" }, new[] { "1" }));
            Assert.Equal("line\nbreak\nend", m.GetMessage(8));
        });
    }

    [Fact]
    public void Saving_a_choice_writes_the_preference()
    {
        using var g = new Game();
        g.F.With(() =>
        {
            g.M.SaveLanguageSettings(Language.th);
            // The preference holds the number of the enum value, 14 for th, so renumbering the
            // languages would change the meaning of saved choices.
            Assert.Equal(14, Prefs.GetInt(MessageManager.LanguageSettingsKey));
        });
    }

    [Theory]
    [InlineData(Language.en, "en")]
    [InlineData(Language.es, "en")]
    [InlineData(Language.ko, "en")]
    [InlineData(Language.zh_CN, "en")]
    [InlineData(Language.qz, "en")]
    [InlineData(Language.ja, "jp")]
    [InlineData(Language.ru, "jp")]
    [InlineData(Language.vi, "jp")]
    [InlineData(Language.tr, "jp")]
    [InlineData(Language.ar, "ar")]
    [InlineData(Language.th, "th")]
    public void Each_language_writes_with_its_font(Language lang, string font)
    {
        using var g = new Game();
        var t = g.NewText();
        g.F.With(() =>
        {
            g.M.SetLanguage(lang);
            g.M.SetMessage(t, 1);
            Assert.Equal(font, t.Font!.Name);
            // For Arabic the message is read from the ArabicShaping component that SetMessage puts
            // on the text; other languages write it to the text directly.
            Assert.Equal(g.M.GetMessage(1), lang == Language.ar ? t.GetComponent<ArabicShaping>()!.Message : t.Value);
        });
    }

    [Fact]
    public void Thai_raises_the_best_fit_maximum_once_from_its_base_and_arabic_shapes_once_per_text()
    {
        using var g = new Game();
        var thai = g.NewText(fontSize: 30, maxSize: 40);
        var small = g.NewText(fontSize: 20, maxSize: 40);
        var arabic = g.NewText(fontSize: 30, maxSize: 40);
        g.F.With(() =>
        {
            g.M.SetLanguage(Language.th);
            // Written three times to show that the raise starts from the original maximum. At font
            // size 30 it is 40 to 44 and at size 20 it is 40 to 42; adding to the last result
            // would go past both.
            for (int i = 0; i < 3; i++) { g.M.SetMessage(thai, 1); g.M.SetMessage(small, 1); }
            Assert.Equal(44, thai.ResizeTextMaxSize);
            Assert.Equal(42, small.ResizeTextMaxSize);

            g.M.SetLanguage(Language.ar);
            for (int i = 0; i < 3; i++) g.M.SetMessage(arabic, 1);
            Assert.Equal(44, arabic.ResizeTextMaxSize);
            // Repeated writes must reuse the shaping component instead of adding another.
            Assert.Single(arabic.GetComponents<ArabicShaping>());
            Assert.Equal("مرحبا", arabic.Value);
            Assert.Equal(Platform.TextDirection.RightToLeft, arabic.Direction);

            // The same text goes from Arabic to English, so the right-to-left direction left by
            // the earlier writes must be undone.
            g.M.SetLanguage(Language.en);
            g.M.SetMessage(arabic, 1);
            Assert.Equal("Hello", arabic.Value);
            Assert.Equal(Platform.TextDirection.Auto, arabic.Direction);
        });
    }

    [Fact]
    public void English_kingdom_and_line_spacing_helpers()
    {
        using var g = new Game();
        var t = g.NewText();
        g.F.With(() =>
        {
            g.M.SetLanguage(Language.ja);
            // This helper takes the text itself, not an id, and uses the English font though the
            // language is Japanese.
            g.M.SetMessageAsEnglish(t, "Zizo");
            Assert.Equal("en", t.Font!.Name);
            // This one takes an id: the message stays in the current language and only the font
            // changes.
            g.M.SetMessageAsKingdom(t, 1);
            Assert.Equal("kingdom", t.Font!.Name);
            Assert.Equal("こんにちは", t.Value);
            g.M.SetLineSpacing(t);
            // Japanese lines are set tighter, at 0.9; English must bring the spacing back to 1 on
            // the same text.
            Assert.Equal(0.9f, t.LineSpacing);
            g.M.SetLanguage(Language.en);
            g.M.SetLineSpacing(t);
            Assert.Equal(1f, t.LineSpacing);
            // An unknown id clears what the text showed before.
            g.M.SetMessage(t, 1234);
            Assert.Equal("", t.Value);
        });
    }

    /// <summary>
    /// Covers both separators, with and without an encoding suffix. Chinese is split by script or
    /// region, so zh_HK and zh-Hant-TW give zh_TW; a language without a table, or an empty name,
    /// gives English.
    /// </summary>
    [Theory]
    [InlineData("ja_JP.UTF-8", Language.ja)]
    [InlineData("de_DE", Language.de)]
    [InlineData("pt_BR.UTF-8", Language.pt)]
    [InlineData("zh_CN.UTF-8", Language.zh_CN)]
    [InlineData("zh-Hans", Language.zh_CN)]
    [InlineData("zh_HK", Language.zh_TW)]
    [InlineData("zh-Hant-TW", Language.zh_TW)]
    [InlineData("id_ID", Language.idn)]
    [InlineData("ar_EG.UTF-8", Language.ar)]
    [InlineData("th_TH", Language.th)]
    [InlineData("tr_TR", Language.tr)]
    [InlineData("nl_NL", Language.en)]
    [InlineData("", Language.en)]
    public void Locale_names_map_to_display_languages(string locale, Language expected)
        => Assert.Equal(expected, SystemLanguage.FromLocale(locale));

    [Fact]
    public void The_locale_comes_from_LC_ALL_then_LC_MESSAGES_then_LANG_then_the_ui_culture()
    {
        var ui = new System.Globalization.CultureInfo("fr-FR");
        // Stands in for the process environment: null means the variable isn't set.
        string? Env(Dictionary<string, string> d, string k) => d.TryGetValue(k, out var v) ? v : null;
        Assert.Equal("ko_KR.UTF-8", SystemLanguage.LocaleName(k => Env(new() { ["LC_ALL"] = "ko_KR.UTF-8", ["LANG"] = "de_DE" }, k), ui));
        Assert.Equal("it_IT", SystemLanguage.LocaleName(k => Env(new() { ["LC_MESSAGES"] = "it_IT", ["LANG"] = "de_DE" }, k), ui));
        // C and POSIX name no language, so they are passed over: here LC_ALL gives way to LANG,
        // and below LANG gives way to the culture.
        Assert.Equal("de_DE", SystemLanguage.LocaleName(k => Env(new() { ["LC_ALL"] = "C.UTF-8", ["LANG"] = "de_DE" }, k), ui));
        Assert.Equal("fr-FR", SystemLanguage.LocaleName(k => Env(new() { ["LANG"] = "POSIX" }, k), ui));
    }
}
