using Kestrune.Engine;
using Kestrune.UI;
using Morvane.Data;
using Platform;

namespace Morvane;

/// <summary>
/// The root of scene "Gacha": the capsule machine, the figure collection and the figure-point rewards behind a
/// tab bar, or, while it is due, the one-time demon machine instead. One per scene visit.
/// </summary>
public class GachaSceneController : SingletonComponent<GachaSceneController>
{
    public enum Kind { Gacha = 0, Collection = 1, Reward = 2 }

    public const string SceneName = "Gacha";
    public const int NewFigureMessageId = 60102;
    public const int GachaBgm = 19, DemonGachaBgm = 20;

    public Gacha? gacha;
    public FigureCollection? figureCollection;
    public FigureReward? figureReward;
    public List<Sprite?> rarityImages = new();
    public GachaSceneMenu? menu;
    public FigurePreview? figurePreview;
    public DemonGacha? demonGacha;

    private static readonly EngineLocal<Kind> selectedKind = new(() => Kind.Gacha);
    private static readonly EngineLocal<bool> isDemonGachaCanceled = new();

    /// <summary>The tab the next visit opens on; set back to the machine once used. The bonus map's exit asks for the rewards.</summary>
    public static Kind SelectedKind
    {
        get => selectedKind.Value;
        set => selectedKind.Value = value;
    }

    /// <summary>Set by the demon machine's close button: the next scene start skips the demon machine once.</summary>
    public static bool IsDemonGachaCanceled
    {
        get => isDemonGachaCanceled.Value;
        set => isDemonGachaCanceled.Value = value;
    }

    public GachaSceneController() => m_dontDestroyOnLoad = false;

    protected override void Start()
    {
        menu?.Init();
        gacha?.Init();
        figureCollection?.Init();
        var user = User.Instance;
        if (IsDemonGachaCanceled) IsDemonGachaCanceled = false;
        else if (user != null && user.IsShowDemonGacha() && demonGacha != null)
        {
            SoundManager.Instance?.PlayBGM(DemonGachaBgm);
            demonGacha.Init();
            demonGacha.SceneObject.SetActive(true);
            gacha?.SceneObject.SetActive(false);
            figureCollection?.SceneObject.SetActive(false);
            figureReward?.SceneObject.SetActive(false);
            demonGacha.Show();
            return;
        }
        demonGacha?.SceneObject.SetActive(false);
        SoundManager.Instance?.PlayBGM(GachaBgm);
        SetContent(SelectedKind);
        SelectedKind = Kind.Gacha;
        if (user == null) return;
        if (user.IsShowNewFigureMessage())
        {
            MessagePopup.Create(NewFigureMessageId, new MessagePopupOptions { style = MessagePopupOptions.Style.OK })?.Show(null);
            SoundManager.Instance?.PlaySE("Fanfare");
        }
        user.EndShowNewFigureMessage();
    }

    public void SetContent(Kind kind)
    {
        menu?.UpdateView(kind);
        gacha?.SceneObject.SetActive(kind == Kind.Gacha);
        figureCollection?.SceneObject.SetActive(kind == Kind.Collection);
        figureReward?.SceneObject.SetActive(kind == Kind.Reward);
        switch (kind)
        {
            case Kind.Gacha: gacha?.InitState(false); break;
            case Kind.Collection: figureCollection?.Show(); break;
            case Kind.Reward: figureReward?.Show(); break;
        }
    }

    /// <summary>Back to the stage map.</summary>
    public void Close()
    {
        StageMap.ForceShowMap = true;
        GameManager.Instance?.SwitchScene("Game");
    }

    /// <summary>A fresh copy of the preview template beside it; each copy lives until it is closed.</summary>
    public FigurePreview? ShowPreview(FigureData data)
    {
        if (figurePreview == null) return null;
        var copy = Instantiate(figurePreview, figurePreview.Transform.Parent);
        copy.Show(data, this);
        return copy;
    }

    /// <summary>The icon of a rarity: rarity 1 the first, each higher rarity the next, the last icon for any beyond.
    /// (Clamped to the list's own length, so the last icon is used and a one-icon list never reads before its start.)</summary>
    public Sprite? GetRarityIcon(int rarity)
    {
        int count = rarityImages.Count;
        if (count == 0) return null;
        return rarityImages[Math.Clamp(rarity, 1, count) - 1];
    }
}
