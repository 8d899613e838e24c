using Kestrune.Engine;
using Morvane.Content;
using Morvane.Content.Drawing;
using Morvane.Playthrough;
using Platform;
using Platform.UI;

namespace Morvane.Checks;

/// <summary>
/// Window checks of the ending and the developer tools, each on the game's managers over a fresh profile in a
/// scratch folder (the letter the ending gives, and the debug popup's clears, reach no player's data):
/// <c>TestEnding</c> plays the ending as the final level's victory hands over to it; <c>TestDebugPopup</c> opens
/// the HUD's debug popup over level 1, with the finger markers drawn over everything.
/// </summary>
internal static class EndingCheckScenes
{
    public const string Ending = "TestEnding", Debug = "TestDebugPopup";

    public static void Register(ContentCatalog catalog)
    {
        catalog.AddScene(Ending, _ => Build(0, () =>
        {
            GameManager.Instance?.SetTempFadeColor(Color.White);
            GameManager.Instance?.SwitchScene(Content.Ending.EndingContent.SceneName);
        }));
        catalog.AddScene(Debug, _ => Build(1, () => UIManager.Instance?.OnPressDebugButton()));
    }

    private static void Build(int level, Action open)
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>().BackgroundColor = Palette.Dusk;
        cam.Transform.Position = new Vector3(0, 0, -10);
        // Made with the scene, the managers wake with it and then keep themselves across scene loads.
        if (LevelMaster.Instance == null && Engine.Current.Content.Load<SceneObject>(PlaySession.ManagersTemplate) is { } managers)
            EngineObject.Instantiate(managers);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var s = new SceneObject("EndingCheckStarter").AddComponent<EndingCheckStarter>();
        s.level = level;
        s.open = open;
    }

    /// <summary>The developer's finger markers: a canvas over everything with a ring for each finger.</summary>
    public static DebugFingerCanvas FingerCanvas()
    {
        var canvas = UIBuild.Canvas("DebugFingerCanvas", RenderMode.ScreenSpaceOverlay, 200);
        var c = canvas.SceneObject.AddComponent<DebugFingerCanvas>();
        c.finger = Marker(canvas, "Finger", new Color(1f, 1f, 1f, 0.75f));
        c.finger2 = Marker(canvas, "Finger2", new Color(1f, 0.85f, 0.4f, 0.75f));
        return c;
    }

    private static RectTransform Marker(Canvas canvas, string name, Color color)
    {
        var img = UIBuild.Image(canvas, name, Vector2.Zero, Vector2.Zero, new Vector2(110, 110), color, ArtLibrary.Sprite("Circle"));
        img.RaycastTarget = false;
        return img.RectTransform;
    }
}

/// <summary>Moves the saves to a scratch folder with a fresh profile, then opens the check: at once on the map
/// side (level 0), or once the level has started.</summary>
internal sealed class EndingCheckStarter : Component
{
    public int level;
    public Action? open;
    private bool loaded, opened;
    private int wait;

    // One folder per process, removed when it ends; each scene start gets a fresh one below it.
    private static readonly string scratch = Path.Combine(Path.GetTempPath(), "vexmoor-ending-check-" + Environment.ProcessId);
    private static int starts;

    static EndingCheckStarter() => AppDomain.CurrentDomain.ProcessExit += (_, _) =>
    {
        try { Directory.Delete(scratch, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    };

    protected override void Start()
    {
        DontDestroyOnLoad(SceneObject);
        BinaryLoader.UseFolder(Path.Combine(scratch, Interlocked.Increment(ref starts).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Config.Init();
        var user = User.Instance;
        user?.InitData();
        // The map side opens from the next frame, once the managers made with this scene are awake.
        if (level == 0) return;
        if (user != null) user.currentLevel = level;
        SceneObject.Engine.Scenes.LoadScene(PlaySession.GameScene);
        loaded = true;
    }

    protected override void Update()
    {
        if (level == 0 && !opened)
        {
            opened = true;
            open?.Invoke();
            return;
        }
        if (!loaded || opened || GameController.Instance?.level == null || UIManager.Instance == null) return;
        if (++wait < 5) return;
        opened = true;
        GameController.Instance.OnFadeInComplete();
        open?.Invoke();
        EndingCheckScenes.FingerCanvas();
        Destroy(SceneObject);
    }
}
