using System.Globalization;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>The machine's rates panel: how many figures of each rarity the machine holds and the chance of each,
/// and what a special spin is. Its texts are filled once, when it first opens in a visit.</summary>
public class GachaAbout : Component
{
    public const int TitleMessageId = 20001, LeadMessageId = 20010, HeadingMessageBase = 20002,
        RatesMessageId = 20003, SpecialSpinMessageId = 20005, Text3MessageId = 20007, Text4MessageId = 20009;

    public Text? textTitle;
    public Text? textLead;
    public List<Text?> textHeading = new();
    public List<Text?> texts = new();

    private bool isInit;

    protected override void OnEnable()
    {
        if (isInit) return;
        isInit = true;
        Init();
    }

    public void Init()
    {
        var messages = MessageManager.Instance;
        if (messages == null) return;
        if (textTitle != null) messages.SetMessage(textTitle, TitleMessageId);
        if (textLead != null) messages.SetMessage(textLead, LeadMessageId);
        for (int i = 0; i < textHeading.Count && i < 4; i++)
            if (textHeading[i] is { } h) messages.SetMessage(h, HeadingMessageBase + 2 * i);
        var master = FigureMaster.Instance;
        var n = master?.GetFigureNumsByRarity() ?? new List<int> { 0, 0, 0 };
        var p = master?.GetFigurePersByRarity() ?? new List<float> { 0, 0, 0 };
        var (m1, m2, m3) = ShownRates(p);
        string I(int v) => v.ToString(CultureInfo.InvariantCulture);
        string F(float v) => v.ToString("F1", CultureInfo.InvariantCulture);
        Set(0, messages.GetMessage(RatesMessageId, new[] { "n1", "n2", "n3", "m1", "m2", "m3" },
            new[] { I(n[0]), I(n[1]), I(n[2]), F(m1), F(m2), F(m3) }));
        string interval = FirebaseManager.Instance != null ? I(Config.SpecialSpinInterval) : "10";
        Set(1, messages.GetMessage(SpecialSpinMessageId, "n", interval));
        Set(2, messages.GetMessage(Text3MessageId));
        Set(3, messages.GetMessage(Text4MessageId));
    }

    /// <summary>The rates as shown: rarities 2 and 3 to one decimal (halves to even), rarity 1 what makes 100.
    /// An empty machine shows 0 for all three.</summary>
    public static (float m1, float m2, float m3) ShownRates(IReadOnlyList<float> p)
    {
        float m2 = (float)(Math.Round(p[1] * 10.0, MidpointRounding.ToEven) / 10.0);
        float m3 = (float)(Math.Round(p[2] * 10.0, MidpointRounding.ToEven) / 10.0);
        if (p[0] + p[1] + p[2] <= 0f) return (0f, 0f, 0f);
        return (100f - m2 - m3, m2, m3);
    }

    private void Set(int i, string message)
    {
        if (i < texts.Count && texts[i] is { } t) MessageManager.Instance?.SetMessage(t, message);
    }

    public void OnPressCloseButton()
    {
        SoundManager.Instance?.PlaySE("Switch2");
        SceneObject.SetActive(false);
    }
}
