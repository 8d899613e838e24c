using Morvane.Content.Drawing;
using Platform;
using Platform.UI;

namespace Morvane.Content;

/// <summary>The first scene: the launch managers and the title screen, the village of the first chapter at
/// dawn with Zizo and his companions, the game's name lettered as a logo and the loading bar.</summary>
internal static class LaunchScene
{
    public const string Name = "Launch";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Register(ContentCatalog catalog) => catalog.AddScene(Name, Build);

    private static void Build(Scene scene)
    {
        var k = new SceneKit();
        k.Camera(new Color(0.98f, 0.82f, 0.6f));
        // 0.8 × 12.8 units, widened past the camera's 7.2 so no edge shows on wider screens.
        k.Object("Backdrop").Sprite(Sprite.Create(Art.VerticalGradient(new Color(0.42f, 0.62f, 0.9f), new Color(1f, 0.84f, 0.62f), 8, 128), 10f))
            .Scale(12f, 1.05f).Layer("Bg");
        k.Object("Sun").Sprite(Sprite.Create(Art.Disc(new Color(1f, 0.95f, 0.7f, 0.9f), 128), 128f / 1.5f)).At(1.6f, 0.6f).Layer("Bg", 1);
        k.Object("Cloud1").Sprite(ArtLibrary.Sprite("Cloud")).At(-2.2f, 1.9f).Scale(0.9f).Layer("Bg", 2);
        k.Object("Cloud2").Sprite(ArtLibrary.Sprite("Cloud")).At(2.6f, 2.7f).Scale(0.6f).Layer("Bg", 2);
        k.Object("MountainL").Sprite(ArtLibrary.Sprite("Mountain")).At(-2.2f, -1.6f).Scale(1.6f).Layer("Back");
        k.Object("MountainR").Sprite(ArtLibrary.Sprite("Mountain")).At(2.4f, -1.6f).Scale(1.3f).Layer("Back", 1);
        k.Object("HillBack").Sprite(ArtLibrary.Sprite("Hill")).At(-1.4f, -2.4f).Scale(2.6f, 1.3f).Layer("Back", 2);
        k.Object("HillFront").Sprite(ArtLibrary.Sprite("Hill")).At(1.8f, -2.6f).Scale(2.4f, 1.1f).Layer("Back", 3);
        // 0.8 × 12.8 units as well, squeezed into the meadow under the hills.
        k.Object("Meadow").Sprite(Sprite.Create(Art.VerticalGradient(Palette.Grass, Palette.Hex(0x5FA052), 8, 128), 10f)).At(0, -4.45f).Scale(12f, 0.36f).Layer("Back", 4);
        k.Object("HouseL").Sprite(ArtLibrary.Sprite("Map/House")).At(-2.6f, -2.9f).Scale(1.1f).Order(1);
        k.Object("HouseR").Sprite(ArtLibrary.Sprite("Map/House")).At(2.7f, -2.7f).Scale(0.85f).Order(1);
        k.Object("Tree").Sprite(ArtLibrary.Sprite("Tree")).At(-1.3f, -2.8f).Scale(0.9f).Order(2);
        k.Object("Well").Sprite(ArtLibrary.Sprite("Map/Well")).At(1.55f, -3.05f).Scale(0.8f).Order(2);
        k.Object("Bush").Sprite(ArtLibrary.Sprite("Bush")).At(-3f, -3.5f).Order(3);
        // The cast in front: Zizo in the middle, his friends either side.
        k.Object("Zave").At(-1.5f, -4.1f).Character("Zave", 20).SceneObject.GetComponent<CharacterRig>()!.Apply("Magic");
        k.Object("Pepe").At(1.5f, -4.1f).Mirror().Character("Pepe", 20).SceneObject.GetComponent<CharacterRig>()!.Apply("ShootIdle");
        k.Object("Zizo").At(0f, -4.4f).Character("Zizo", 40).SceneObject.GetComponent<CharacterRig>()!.Apply("Win");
        k.Finish();

        // The persistent managers; they keep themselves across scene loads.
        if (Engine.Current.Content.Load<SceneObject>(Playthrough.PlaySession.ManagersTemplate) is { } managers)
            EngineObject.Instantiate(managers);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        // The developer's check that the music in the content and the sound manager's list agree.
        new SceneObject("BGMDiffChecker").AddComponent<BGMDiffChecker>();

        var canvas = UIBuild.Canvas("LaunchCanvas");
        Logo(canvas, KitUi.Message(2) is { Length: > 0 } name ? name : "Vexmoor");

        var frame = UIBuild.Image(canvas, "LoadingFrame", new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(500, 52), Color.White, ArtLibrary.Sprite(Scenery.BarFrame));
        frame.RaycastTarget = false;
        var fill = UIBuild.Image(frame, "LoadingBar", Centre, Vector2.Zero, new Vector2(478, 36), Color.White, ArtLibrary.Sprite(Scenery.BarFill));
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        var launch = new SceneObject("Launch").AddComponent<Launch>();
        var bar = frame.SceneObject.AddComponent<LaunchBar>();
        bar.launch = launch;
        bar.fill = fill;
    }

    /// <summary>The name in big letters: a dark outline and a drop shadow under a golden face.</summary>
    private static void Logo(Canvas canvas, string name)
    {
        var logo = UIBuild.Child(canvas, "Logo", new Vector2(0.5f, 1f), new Vector2(0, -300), new Vector2(680, 200));
        var ink = new Color(0.17f, 0.13f, 0.2f);
        Letters(logo, "Shadow", name, new Vector2(0, -12), new Color(0.17f, 0.13f, 0.2f, 0.45f));
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8f;
            Letters(logo, "Outline", name, new Vector2(MathF.Cos(a), MathF.Sin(a)) * 6f, ink);
        }
        Letters(logo, "Face", name, Vector2.Zero, new Color(1f, 0.86f, 0.42f));
    }

    private static void Letters(RectTransform logo, string name, string text, Vector2 offset, Color colour)
        => UIBuild.Label(logo, name, Centre, offset, new Vector2(680, 200), 128, colour).Value = text;
}
