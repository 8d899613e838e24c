using Platform;

namespace Morvane.Content;

/// <summary>Scene "Game": the camera and the level controller; the level comes from the catalogue by id.</summary>
internal static class GameSceneContent
{
    public const string Name = "Game";

    public static void Register(ContentCatalog catalog) => catalog.AddScene(Name, Build);

    private static void Build(Scene scene)
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>().BackgroundColor = new Color(0.96f, 0.94f, 0.88f);
        cam.Transform.Position = new Vector3(0, 0, -10);
        // Screens taller than the 9:16 design see more above and below; the victory overlay reads the scale.
        cam.AddComponent<Kestrune.Module.OrthoCameraAspectFitter>();
        new SceneObject("GameController").AddComponent<GameController>();
        // Without an event system every touch counts as over the UI.
        new SceneObject("EventSystem").AddComponent<Platform.UI.EventSystem>();
        GameContentAccess.BuildHud();
        // The back key: the top popup closes itself; with none open (in a level) it asks whether to quit.
        Kestrune.Module.AndroidBackKeyHandler.ApplicationQuitMessageId = QuitMessageId;
        new SceneObject("BackKey").AddComponent<Kestrune.Module.AndroidBackKeyHandler>();
        // The figure catalogue, for the map's gacha badge (the views stay unloaded here).
        FigureCatalogue.Fill(new SceneObject("FigureMaster").AddComponent<FigureMaster>(), withViews: false);
    }

    /// <summary>The quit question the back key asks.</summary>
    public const int QuitMessageId = 67003;
}
