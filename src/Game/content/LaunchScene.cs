using Platform;
using Platform.UI;

namespace Morvane.Content;

/// <summary>The first scene: the launch managers, the title over a dawn backdrop, and the loading bar.</summary>
internal static class LaunchScene
{
    public const string Name = "Launch";

    public static void Register(ContentCatalog catalog) => catalog.AddScene(Name, Build);

    private static void Build(Scene scene)
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.16f, 0.2f, 0.33f);
        cam.Transform.Position = new Vector3(0, 0, -10);

        var sky = new SceneObject("Backdrop");
        var skyRenderer = sky.AddComponent<SpriteRenderer>();
        skyRenderer.Sprite = Sprite.Create(Art.VerticalGradient(new Color(0.36f, 0.45f, 0.75f), new Color(0.98f, 0.78f, 0.52f), 8, 128), 10f);
        // 0.8 × 12.8 units, widened past the camera's 7.2 so no edge shows on wider screens.
        sky.Transform.LocalScale = new Vector3(12f, 1.05f, 1f);
        skyRenderer.SortingLayerName = "Bg";

        var hill = new SceneObject("Hill");
        hill.Transform.Position = new Vector3(0, -5.2f, 0);
        var hillRenderer = hill.AddComponent<SpriteRenderer>();
        hillRenderer.Sprite = Sprite.Create(Art.Disc(new Color(0.32f, 0.58f, 0.36f), 256), 256f / 11f);
        hillRenderer.SortingOrder = 1;

        var sun = new SceneObject("Sun");
        sun.Transform.Position = new Vector3(1.9f, 3.6f, 0);
        var sunRenderer = sun.AddComponent<SpriteRenderer>();
        sunRenderer.Sprite = Sprite.Create(Art.Disc(new Color(1f, 0.93f, 0.62f), 128), 128f / 1.6f);

        // The persistent managers; they keep themselves across scene loads.
        if (Engine.Current.Content.Load<SceneObject>(Playthrough.PlaySession.ManagersTemplate) is { } managers)
            EngineObject.Instantiate(managers);
        new SceneObject("EventSystem").AddComponent<EventSystem>();

        var canvas = UIBuild.Canvas("LaunchCanvas");
        var title = UIBuild.Child(canvas, "Title", new Vector2(0.5f, 0.5f), new Vector2(0, 260), new Vector2(640, 140));
        var text = title.SceneObject.AddComponent<Platform.UI.Text>();
        text.Value = "Vexmoor";
        text.FontSize = 96;
        text.Color = Color.White;
        text.Alignment = TextAnchor.MiddleCenter;
        var frame = UIBuild.Image(canvas, "LoadingFrame", new Vector2(0.5f, 0f), new Vector2(0, 160), new Vector2(460, 34), new Color(0.15f, 0.12f, 0.22f, 0.8f));
        var bar = UIBuild.Child(frame, "LoadingBar", new Vector2(0f, 0.5f), new Vector2(6, 0), new Vector2(448, 22));
        bar.Pivot = new Vector2(0f, 0.5f);
        bar.SceneObject.AddComponent<Image>().Color = new Color(0.98f, 0.82f, 0.36f);
        bar.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        new SceneObject("Launch").AddComponent<Launch>().loadingBar = bar.Transform;
    }
}
