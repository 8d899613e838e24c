using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;

namespace Morvane.Checks;

/// <summary>"TestHudDark": the HUD of level 1 over a dark cave at night, to check that its labels and
/// badges read on a dark ground as they do over the light levels.</summary>
internal static class HudTestScene
{
    public const string Name = "TestHudDark";

    public static void Register(ContentCatalog catalog) => catalog.AddScene(Name, Build);

    private static void Build(Scene scene)
    {
        var k = new SceneKit();
        k.Camera(Palette.Ink);
        k.Object("Backdrop").Sprite(Sprite.Create(Art.VerticalGradient(Palette.Hex(0x1C1626), Palette.Hex(0x3A3148), 8, 128), 10f)).Scale(12f, 1.05f).Layer("Bg");
        k.Object("TorchL").Sprite(ArtLibrary.Sprite("Torch")).At(-2.6f, 0.4f).Order(1);
        k.Object("TorchR").Sprite(ArtLibrary.Sprite("Torch")).At(2.6f, 0.4f).Order(1);
        k.Object("Stalagmite").Sprite(ArtLibrary.Sprite("Map/Stalagmite")).At(-2.2f, -5.6f).Scale(1.4f).Order(1);
        k.Object("Zizo").At(0f, -3.4f).Character("Zizo", 20);
        k.Finish();
        if (Engine.Current.Content.Load<SceneObject>(Playthrough.PlaySession.ManagersTemplate) is { } managers)
            EngineObject.Instantiate(managers);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        new SceneObject("Starter").AddComponent<HudSceneStarter>().hud = GameContentAccess.BuildHud();
    }
}

/// <summary>Loads the profile as the launch would and shows the first stage's HUD.</summary>
internal sealed class HudSceneStarter : Component
{
    public UIManager? hud;

    protected override void Start()
    {
        Config.Init();
        User.Instance?.InitData();
        if (hud != null && LevelMaster.Instance?.db.GetLevelDataByStage(1) is { } first) hud.InitLevel(first, true);
    }
}
