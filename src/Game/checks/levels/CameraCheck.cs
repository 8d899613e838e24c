using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Checks;

/// <summary>
/// Check level 9105 ("TestCameraZoom"): a valley wider and taller than the screen. One finger drags the view
/// inside the valley's bounds, two fingers zoom between the smallest and the largest size (the gauge in the
/// corner shows which end is reached), and the flag at the far right wins when tapped.
/// </summary>
internal static class CameraCheck
{
    public const int Id = 9105;
    public const string Scene = "TestCameraZoom";
    public const float MinSize = 4f, MaxSize = 7f;

    public static void Register(ContentCatalog catalog) => CheckLevels.Add(catalog, Id, Scene, P.SkyTop, P.SkyBottom, Build);

    private static void Build(SceneKit k, ObjectBuilder root)
    {
        var world = root.AddChild("Valley").Collider(ColliderShape.Box(24f, 18f));
        // The whole valley's sky: the level's own covers one screen only.
        world.AddChild("WideSky").Sprite(Sprite.Create(Art.VerticalGradient(P.SkyTop, P.SkyBottom, 4, 128), 10f)).Scale(62f, 1.45f).Layer("Bg", 0);
        world.AddChild("Meadow").Quad(24f, 7f).Color(P.Grass).At(0, -5.5f).Layer("Bg", 1);
        for (int i = 0; i < 5; i++)
            world.AddChild("Hill" + i).Sprite(ArtLibrary.Sprite("Hill")).At(-10f + i * 5f, -1.6f).Scale(2.2f).Layer("Bg", 2);
        for (int i = 0; i < 7; i++)
            world.AddChild("Tree" + i).Sprite(ArtLibrary.Sprite("Tree")).At(-10.5f + i * 3.4f, -3.2f).Scale(0.9f + (i % 3) * 0.15f).Order(3 + i);
        for (int i = 0; i < 6; i++)
            world.AddChild("Cloud" + i).Sprite(ArtLibrary.Sprite("Cloud")).At(-10f + i * 4.2f, 5.5f - (i % 2) * 1.6f).Scale(1.2f).Order(1);
        world.AddChild("Mountain").Sprite(ArtLibrary.Sprite("Mountain")).At(-8f, 0.5f).Scale(2f).Layer("Bg", 1);

        root.AddChild("Flag").Sprite(ArtLibrary.Sprite("Flag")).At(10.2f, -4f).Scale(1.1f).Order(20)
            .Collider(ColliderShape.Box(1.2f, 1.8f).At(0, 0.8f))
            .With<FlagGoal>(u => u.FixedOrder = true);

        var target = root.AddChild("ScrollTarget");
        root.AddChild("Camera")
            .With<CameraScrollController>(c => { c.IsScrollHorizontal = c.IsScrollVertical = true; c.IsSetScreenSizeEveryFrame = true; })
            .Link<CameraScrollController, BoxCollider2D>("Valley", (c, b) => c.scrollBounds = b)
            .With<TouchScrollController>()
            .Link<TouchScrollController, CameraScrollController>("Camera", (t, c) => t.cameraScrollController = c)
            .Link<TouchScrollController>("ScrollTarget", (t, s) => t.scrollTarget = s.Transform)
            .With<PinchZoomController>(z => { z.orthoSizeRange = new Vector2(MinSize, MaxSize); z.orthoScaleFactor = 8f; })
            .Link<PinchZoomController, BoxCollider2D>("Valley", (z, b) => z.maxBounds = b);
        _ = target;

        // The gauge follows the camera's corner and shows where the size stands in its range.
        var gauge = root.AddChild("Gauge").With<ZoomGauge>(g => { g.min = MinSize; g.max = MaxSize; })
            .Link<ZoomGauge>("AtMin", (g, o) => g.atMin = o)
            .Link<ZoomGauge>("AtMax", (g, o) => g.atMax = o)
            .Link<ZoomGauge>("Between", (g, o) => g.between = o);
        gauge.AddChild("AtMin").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.35f).Color(P.ButtonGreen).Layer("Overlay", 1).Inactive();
        gauge.AddChild("Between").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.35f).Color(P.ButtonGold).Layer("Overlay", 1);
        gauge.AddChild("AtMax").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.35f).Color(P.ButtonRed).Layer("Overlay", 1).Inactive();
    }
}

/// <summary>The flag of the camera check: a tap on it wins, once it has been brought into view.</summary>
public sealed class FlagGoal : TapUnit
{
    public override bool Detect()
    {
        if (level != null && level.IsInScreen(Transform.Position)) level.Complete();
        return base.Detect();
    }
}

/// <summary>A marker in the view's lower left corner: green at the smallest size, red at the largest, gold between.</summary>
public sealed class ZoomGauge : Component
{
    public float min, max;
    public SceneObject? atMin, atMax, between;

    protected override void LateUpdate()
    {
        var cam = Camera.Main;
        if (cam == null) return;
        float s = cam.OrthographicSize;
        var c = cam.Transform.Position;
        Transform.Position = new Vector3(c.X, c.Y - s * 0.72f, 0);
        Transform.LocalScale = Vector3.One * (s / 6.4f);
        bool lo = s <= min + 0.01f, hi = s >= max - 0.01f;
        atMin?.SetActive(lo);
        atMax?.SetActive(hi);
        between?.SetActive(!lo && !hi);
    }
}
