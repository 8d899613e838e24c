/*
 * Builds a headless game around one synthetic scene for the popup tests and offers helpers that
 * read its objects through Host.With. The constructor does the whole start-up in a fixed order:
 * choose the video service, load the scene, set the clock and profile, then start the ads manager
 * with frames run in between. Tests can therefore open popups at once, and must dispose the
 * fixture to shut the host down.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;

namespace Game.Tests.Popups;

/// <summary>
/// The game's content and launch managers, a level under a debug-placed level controller with the HUD, a
/// scripted rewarded-video service already started, and a wall clock the test sets.
/// </summary>
internal sealed class PopupsFixture : IDisposable
{
    public const long Start = 1_800_000_000L;

    public HeadlessHost Host { get; }
    public ScriptedVideoService Videos { get; } = new();
    /// <summary>
    /// The clock callback reads this field on each call, so assigning it moves the game's time at
    /// once, without installing a new clock.
    /// </summary>
    public long Now = Start;
    public Morvane.Level Level = null!;
    public UIManager Hud = null!;

    public PopupsFixture(bool standIn = false)
    {
        // The callback runs when the scene loads, not here. Level and Hud are assigned inside it,
        // so they are null until LoadScene below has done its work.
        var catalog = GameContent.CreateCatalog().AddScene("PopupTest", _ =>
        {
            EngineObject.Instantiate(Engine.Current.Content.Load<SceneObject>(Morvane.Playthrough.PlaySession.ManagersTemplate)!);
            new SceneObject("EventSystem").AddComponent<Platform.UI.EventSystem>();
            var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
            cam.AddComponent<Camera>();
            cam.Transform.Position = new Vector3(0, 0, -10);
            new SceneObject("GameController").AddComponent<GameController>().isDebugEdit = true;
            Level = new SceneObject("Level").AddComponent<Morvane.Level>();
            Level.data = new Morvane.Data.LevelData { level = 1, stage = 1 };
            Hud = GameContentAccess.BuildHud();
        });
        Host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        if (!standIn) Host.Engine.Services.RewardedVideo = Videos;
        Host.LoadScene("PopupTest");
        Host.With(() =>
        {
            UnixTime.Set(() => Now);
            Config.Init();
            User.InitData();
        });
        Host.RunFrames(2);
        Host.With(() => AdMobManager.Instance!.InitAdMobManager());
        Host.RunFrames(2);
    }

    public User User => Host.With(() => Morvane.User.Instance!);
    public Gacha Gacha { get; private set; } = null!;

    /// <summary>
    /// The Gacha object is created on the first call that wants one and reused by later calls,
    /// while each call makes a new popup.
    /// </summary>
    public CoinPopup OpenCoinPopup(bool withGacha = true) => Host.With(() =>
    {
        if (withGacha && Gacha == null) Gacha = new SceneObject("Gacha").AddComponent<Gacha>();
        var popup = EngineObject.Instantiate(Host.Engine.Content.Load<SceneObject>(Common.COIN_POPUP_PATH)!).GetComponent<CoinPopup>()!;
        popup.gacha = withGacha ? Gacha : null;
        popup.Show(null);
        return popup;
    });

    /// <summary>
    /// Returns a marker for a missing or hidden text, so an assertion on the wording also proves
    /// that the text is on screen.
    /// </summary>
    public string Text(Platform.UI.Text? t) => Host.With(() => t == null ? "<none>" : t.SceneObject.ActiveInHierarchy ? t.Value : "<hidden>");

    public bool Interactable(Platform.UI.Button? b) => Host.With(() => b!.Interactable);

    /// <summary>
    /// Relies on the engine's own comparison, where a destroyed component equals null although the
    /// C# reference is still set.
    /// </summary>
    public bool Exists(Component c) => Host.With(() => c != null);

    public void Dispose() => Host.Dispose();
}
