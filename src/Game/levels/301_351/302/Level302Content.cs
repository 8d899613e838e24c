using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 302, the zoomable picture: Vadar has dropped the castle's key into his hoard, a cave heaped with gold coins
/// and gems, and the whole heap fills the screen at the start. Dragging moves the view, pinching zooms it; the small
/// golden key lies among the coins, and a tap on it wins. The level cannot be lost.
/// </summary>
internal static class Level302Content
{
    public const int Id = 302;

    /// <summary>The picture's size; its whole width shows at the start.</summary>
    public const float Width = 10.8f, Height = 19.2f;

    /// <summary>The zoom the scene allows, in orthographic size; the start raises the largest to show the whole width.</summary>
    public static readonly Vector2 ZoomRange = new(2.4f, 7.2f);

    /// <summary>Where the key lies, among the coins on the upper heap, and how big it is drawn.</summary>
    public static readonly Vector2 KeyAt = new(-3.0f, 3.1f);
    public const float KeyScale = 0.26f;

    public const float FloorY = -6.4f;

    private const string At = "Level_id302/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Root(k, Id, ("Found", "Shining"));
        var world = root.AddChild("World");
        world.AddChild("Cave").Quad(Width, Height).Color(P.Hex(0x3A2C26)).Layer("Bg", 0);
        world.AddChild("PictureBox").Collider(ColliderShape.Box(Width, Height, trigger: true));
        Hoard(world);

        var key = world.AddChild("Key").At(KeyAt.X, KeyAt.Y).Rotate(-35f).Collider(ColliderShape.Box(0.55f, 0.55f))
            .With<LevelID302Key>(u => u.FixedOrder = true)
            // Finding the key is what completes the level: its tap goes to the picture's controller.
            .Link<LevelID302Key, LevelID302Controller>("/", (u, c) => u.controller = c);
        key.AddChild("Picture").Sprite(ArtLibrary.Sprite("Key")).Scale(KeyScale).Color(P.Hex(0xF0C040)).Layer("Back", 40);

        var vadar = world.AddChild("Vadar").At(0.4f, FloorY).Scale(1.1f);
        StoryLevelKit.Member<CharacterBase>(vadar, "Vadar", 60);
        vadar.Then((go, _) => go.GetComponent<CharacterBase>()!.ShowSweat(true));
        var balloon = world.AddChild("Balloon").At(-1.4f, FloorY + 3.4f).Scale(0.9f);
        balloon.AddChild("Bubble").Sprite(ArtLibrary.Sprite(GearArt.Balloon)).Layer("Front", 40);
        balloon.AddChild("Key").Sprite(ArtLibrary.Sprite("Key")).At(0.35f, 0.95f).Scale(0.6f).Color(P.Hex(0xF0C040)).Layer("Front", 41);

        root.AddChild("ScrollTarget");
        ClosingPicture(root);
        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade");
        root.With<CameraScrollController>(c => { c.IsScrollHorizontal = true; c.IsScrollVertical = true; c.IsSetScreenSizeEveryFrame = true; })
            .Link<CameraScrollController, BoxCollider2D>(At + "World/PictureBox", (c, b) => c.scrollBounds = b)
            .With<TouchScrollController>(t => t.IsDisableUnitDragging = true)
            .Link<TouchScrollController, CameraScrollController>("/", (t, c) => t.cameraScrollController = c)
            .Link<TouchScrollController>("ScrollTarget", (t, s) => t.scrollTarget = s.Transform)
            .With<PinchZoomController>(z => { z.orthoSizeRange = ZoomRange; z.orthoScaleFactor = 24f; z.IsZoomOnPinchCenter = true; })
            .Link<PinchZoomController, TouchScrollController>("/", (z, t) => z.touchScrollController = t)
            .With<LevelID302Controller>(c => { c.fade = fade; c.fadeTime = 0.8f; c.IsPlayCompleteSound = false; })
            .Link<LevelID302Controller>(At + "World", (c, w) => c.world = w)
            .Link<LevelID302Controller>(At + "CompleteScene", (c, s) => c.completeScene = s)
            .Link<LevelID302Controller, TouchScrollController>("/", (c, t) => c.touchScrollController = t)
            .Link<LevelID302Controller, PinchZoomController>("/", (c, z) => c.pinchZoomController = z)
            .Link<LevelID302Controller, CharacterBase>(At + "World/Vadar", (c, v) => c.vadar = v)
            .Link<LevelID302Controller, BoxCollider2D>(At + "World/PictureBox", (c, b) => c.defaultTargetScale = b);
    }

    /// <summary>The hoard: two heaps of gold, coins scattered thick over them, gems among the coins, and
    /// the cave's rock round it all. The scatter is fixed, the same in every play.</summary>
    private static void Hoard(ObjectBuilder world)
    {
        world.AddChild("HeapLow").Sprite(ArtLibrary.Sprite("Circle")).At(0, FloorY - 1.4f).Scale(9.4f, 4.6f).Color(P.Hex(0xC89A30)).Layer("Bg", 2);
        world.AddChild("HeapHigh").Sprite(ArtLibrary.Sprite("Circle")).At(-1.2f, 1.2f).Scale(7.6f, 4.0f).Color(P.Hex(0xB88A28)).Layer("Bg", 2);
        // The ledge the upper heap rests on hides its lower half.
        world.AddChild("Ledge").Quad(Width, 2.6f).Color(P.Hex(0x2A1E1A)).At(0, 1.2f - 1.3f).Layer("Bg", 3);
        for (int i = 0; i < 8; i++)
            world.AddChild("Rock" + i).Sprite(ArtLibrary.Sprite("Rock")).At(-4.8f + 1.37f * i, 8.6f - (i % 3) * 0.5f).Scale(0.7f).Color(P.Hex(0x4A3A32)).Layer("Bg", 1);
        var coins = world.AddChild("Coins");
        uint seed = 302;
        float Next()
        {
            seed = seed * 1664525u + 1013904223u;
            return (seed >> 8) / (float)(1 << 24);
        }
        for (int i = 0; i < 170; i++)
        {
            bool high = i % 2 == 0;
            float x = (Next() - 0.5f) * (high ? 7.4f : 9.6f) + (high ? -1.2f : 0f);
            float y = high ? 1.4f + Next() * 3.6f : FloorY - 1.4f + Next() * 4.4f;
            // Nothing on the key itself: it lies among the coins, not under one.
            if (Vector2.Distance(new Vector2(x, y), KeyAt) < 0.45f) continue;
            coins.AddChild("Coin" + i).Sprite(ArtLibrary.Sprite("Coin")).At(x, y).Scale(0.2f + 0.08f * Next()).Layer("Back", 10 + i % 20);
        }
        var gems = new[] { P.Hex(0xE04A5A), P.Hex(0x4A8AE0), P.Hex(0x5AC06A), P.Hex(0xB060E0) };
        for (int i = 0; i < 24; i++)
        {
            float x = (Next() - 0.5f) * 9f;
            float y = i % 2 == 0 ? 1.6f + Next() * 3.2f : FloorY - 1.2f + Next() * 4f;
            if (Vector2.Distance(new Vector2(x, y), KeyAt) < 0.5f) continue;
            coins.AddChild("Gem" + i).Sprite(ArtLibrary.Sprite(DragonMouthArt.Jewel)).At(x, y).Scale(0.25f).Color(gems[i % gems.Length]).Layer("Back", 31);
        }
        for (int i = 0; i < 10; i++)
            coins.AddChild("Glint" + i).Sprite(ArtLibrary.Sprite("Star")).At((Next() - 0.5f) * 9f, FloorY + Next() * 10f).Scale(0.14f).Color(P.Cream).Layer("Back", 35);
    }

    /// <summary>The closing picture: the castle door open, Vadar before it with the key held high.</summary>
    private static void ClosingPicture(ObjectBuilder root)
    {
        var scene = root.AddChild("CompleteScene").Inactive();
        LevelsContent.Sky(scene, P.Hex(0x2A2440), P.Hex(0x5A4A6E));
        scene.AddChild("Wall").Quad(9f, 9f).Color(P.Hex(0x3E384E)).At(0, 0.5f).Layer("Bg", 2);
        scene.AddChild("Doorway").Sprite(ArtLibrary.Sprite("DoorOpen")).At(1.4f, -3.3f).Scale(1.4f).Layer("Bg", 3);
        scene.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x2E2A3A)).At(0, -5.4f).Layer("Bg", 4);
        var vadar = scene.AddChild("VadarCheer").At(-1.2f, -3.4f).Scale(0.9f);
        StoryLevelKit.Member<CharacterBase>(vadar, "Vadar", 20);
        scene.AddChild("Key").Sprite(ArtLibrary.Sprite("Key")).At(-0.6f, -0.6f).Scale(0.5f).Color(P.Hex(0xF0C040)).Layer("Front", 30);
    }
}
