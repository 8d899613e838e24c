using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 103, the terraced falls: five small waterfalls run down a stepped cliff above Zizo. A finger held on the cliff
/// stops the falls within its reach, which is small close up and grows as the view is pinched out; fully zoomed out,
/// one finger in the middle of the cliff covers them all. When every fall has run dry under the finger, the camera
/// glides back and the level is won.
/// </summary>
internal static class Level103Content
{
    public const int Id = 103;
    public const float FallLength = 1.6f, MinSize = 6.4f, MaxSize = 11f;

    /// <summary>The middle of each waterfall, where a finger stops it best.</summary>
    public static readonly Vector2[] Falls = { new(-1.8f, 1.0f), new(-0.9f, -0.6f), new(0f, 1.4f), new(0.9f, -0.6f), new(1.8f, 1.0f) };

    /// <summary>The middle of the cliff: the one point within the zoomed-out reach of every fall.</summary>
    public static readonly Vector2 CliffMiddle = new(0f, 0.4f);

    private const string At = "Level_id103/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.WideStory(k, Id, P.Hex(0x8CC4EC), P.Hex(0xD8F0E0));
        var world = root.AddChild("World");
        var bounds = world.AddChild("ScrollBounds").Collider(ColliderShape.Box(16f, 24f, trigger: true));
        bounds.Then((go, _) => go.GetComponent<BoxCollider2D>()!.Enabled = true);
        Cliff(world);

        var controller = world.AddChild("Falls").At(CliffMiddle.X, CliffMiddle.Y).Collider(ColliderShape.Box(6.4f, 4.6f))
            .With<AudioSource>(a => { a.Clip = StoryLevelKit.Sound("Water"); a.Loop = true; a.PlayOnAwake = true; a.Volume = 1f; })
            .With<LevelID103FallController>(c => { c.FixedOrder = true; c.detectLen = new Vector2(0.5f, 2f); })
            .Link<LevelID103FallController, PinchZoomController>("/", (c, z) => c.zoomController = z)
            .Link<LevelID103FallController, TouchScrollController>("/", (c, s) => c.scrollController = s)
            .Link<LevelID103FallController, CameraScrollController>("/", (c, s) => c.cameraScrollController = s)
            .Link<LevelID103FallController, Zizo>(At + "Zizo", (c, z) => c.zizo = z)
            .Then((go, _) => go.GetComponent<LevelID103FallController>()!.audioSource = go.GetComponent<AudioSource>());
        for (int i = 0; i < Falls.Length; i++) Fall(controller, i, Falls[i] - CliffMiddle);

        var zizo = world.AddChild("Zizo").At(-0.4f, -4.2f).Scale(0.72f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 40);

        root.AddChild("ScrollTarget");
        root.With<CameraScrollController>(c => { c.IsScrollHorizontal = c.IsScrollVertical = true; c.IsSetScreenSizeEveryFrame = true; })
            .Link<CameraScrollController, BoxCollider2D>(At + "ScrollBounds", (c, b) => c.scrollBounds = b)
            .With<TouchScrollController>(t => t.IsDisableUnitDragging = true)
            .Link<TouchScrollController, CameraScrollController>("/", (t, c) => t.cameraScrollController = c)
            .Link<TouchScrollController>("ScrollTarget", (t, s) => t.scrollTarget = s.Transform)
            // The zoom works while the other finger holds the falls: that is the trick.
            .With<PinchZoomController>(z => { z.orthoSizeRange = new Vector2(MinSize, MaxSize); z.orthoScaleFactor = 8f; z.IsDisableUnitDragging = false; })
            .Link<PinchZoomController, BoxCollider2D>(At + "ScrollBounds", (z, b) => z.maxBounds = b);
    }

    /// <summary>A waterfall: its stream hanging from the lip (shortened by its mask), the splash at the lip and the
    /// splash in the pool below.</summary>
    private static void Fall(ObjectBuilder controller, int i, Vector2 local)
    {
        float half = FallLength / 2f;
        var fall = controller.AddChild("Fall" + i).At(local.X, local.Y).With<LevelID103Fall>(f => f.TimeToStop = 1f);
        var mask = fall.AddChild("Mask").At(0, half);
        mask.AddChild("Stream").Sprite(ArtLibrary.Sprite(ChapterFourArt.Fall)).Scale(0.6f, FallLength / 2.56f).Layer("Back", 6);
        fall.AddChild("SplashTop").Sprite(ArtLibrary.Sprite(ChapterFourArt.Splash)).At(0, half - 0.2f).Scale(0.45f, 0.35f).Layer("Back", 7);
        fall.AddChild("SplashBottom").Sprite(ArtLibrary.Sprite(ChapterFourArt.Splash)).At(0, -half - 0.1f).Scale(0.6f, 0.5f).Layer("Back", 7);
        fall.Link<LevelID103Fall>("./Mask", (f, m) => f.mask = m.Transform)
            .Link<LevelID103Fall>("./SplashTop", (f, s) => f.splashTop = s)
            .Link<LevelID103Fall>("./SplashBottom", (f, s) => f.splashBottom = s);
    }

    /// <summary>The stepped cliff: a ledge at the lip of each fall and a little pool under it, grass and the river below.</summary>
    private static void Cliff(ObjectBuilder world)
    {
        world.AddChild("Hills").Sprite(ArtLibrary.Sprite("Hill")).At(-1.5f, 3.2f).Scale(1.1f).Layer("Bg", 1);
        world.AddChild("CliffRim").Quad(6.9f, 4.9f).Color(P.Hex(0x5E5448)).At(0, 0.5f).Layer("Back", -1);
        world.AddChild("CliffFace").Quad(6.6f, 4.6f).Color(P.Hex(0x8E8070)).At(0, 0.5f).Layer("Back", 0);
        for (int i = 0; i < Falls.Length; i++)
        {
            var f = Falls[i];
            float half = FallLength / 2f;
            world.AddChild("Lip" + i).Sprite(ArtLibrary.Sprite(StoryPropArt.Ledge)).At(f.X, f.Y + half + 0.1f).Scale(0.42f, 0.45f).Layer("Back", 4);
            world.AddChild("Pool" + i).Sprite(ArtLibrary.Sprite("Circle")).At(f.X, f.Y - half - 0.1f).Scale(0.9f, 0.25f).Color(P.Water).Layer("Back", 5);
        }
        world.AddChild("Grass").Quad(40f, 14f).Color(P.Grass).At(0, -9.5f).Layer("Bg", 2);
        world.AddChild("River").Quad(40f, 0.8f).Color(P.Water).At(0, -2.6f).Layer("Bg", 3);
        world.AddChild("Bush").Sprite(ArtLibrary.Sprite("Bush")).At(2.6f, -3.6f).Scale(0.7f).Layer("Back", 2);
    }
}
