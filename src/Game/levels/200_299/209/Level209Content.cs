using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 209, the stone dragon's mouth: the party stands on a rocky shelf, the way on shut behind a stone dragon's
/// closed jaws at the far end of the valley. Crow's knives only ring off its jewel; a tap on Zave conjures a magic
/// circle at her staff, and a knife thrown while the circle lies over the jewel opens the jaws. The view can be dragged
/// sideways and pinched out to see it all. Vadar flies in first; Zizo dropped on the head runs in after him.
/// </summary>
internal static class Level209Content
{
    public const int Id = 209;
    public const float GroundY = -4.3f, MinSize = 6.4f, MaxSize = 12.8f, WorldHalfWidth = 7.2f;

    public static readonly Vector2 CrowAt = new(-6.2f, GroundY), ZaveAt = new(-4.75f, GroundY), ZizoAt = new(-3.3f, GroundY),
        VadarAt = new(-2.0f, GroundY), HeadAt = new(4.8f, GroundY), JewelAt = new(5.35f, GroundY + 2.05f);

    public const float BowLift = 0.6f;

    /// <summary>Where the view starts: over the party at the valley's left end.</summary>
    public const float StartViewX = -WorldHalfWidth + 3.6f;

    private const string At = "Level_id209/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x6C8FC0), P.Hex(0xD8C6A8),
            ("Magic", "Shining"), ("Dragon", "Monster2"), ("Wing", "Wing"), ("Focus", "Select4"), ("Run", "FootStepFastx3"));
        var world = root.AddChild("World");
        Valley(world);
        world.AddChild("ScrollBounds").Collider(ColliderShape.Box(2f * WorldHalfWidth, 12.8f, trigger: true));
        ArcherKit.Shot<LevelID209Knife>(root, "KnifeShot", ChapterFourArt.Knife, 0.5f);

        var (_, bow) = ArcherKit.Build(world, "Crow", "Crow", CrowAt.X, CrowAt.Y, 0.6f, "Level_id209/KnifeShot", null, multiTouch: true);
        // Knives leave from Crow's hands, not from his feet.
        bow.At(CrowAt.X, CrowAt.Y + BowLift);
        Zave(world);
        Circle(world);
        Heroes(world);
        Dragon(world);

        LevelsContent.Marker(world, "FinalStart", -0.5f, GroundY + 0.5f);
        LevelsContent.Marker(world, "FinalGoal", HeadAt.X - 0.5f, GroundY + 1.3f);
        LevelsContent.Marker(world, "MovePoint", HeadAt.X - 1.9f, GroundY);
        LevelsContent.Marker(world, "FinalCamera", WorldHalfWidth - 3.6f, 0f);

        root.AddChild("ScrollTarget").At(StartViewX, 0);
        root.With<CameraScrollController>(c => { c.IsScrollHorizontal = true; c.IsScrollVertical = false; c.IsSetScreenSizeEveryFrame = true; })
            .Link<CameraScrollController, BoxCollider2D>(At + "ScrollBounds", (c, b) => c.scrollBounds = b)
            .With<TouchScrollController>(t => t.IsDisableUnitDragging = true)
            .Link<TouchScrollController, CameraScrollController>("/", (t, c) => t.cameraScrollController = c)
            .Link<TouchScrollController>("ScrollTarget", (t, s) => t.scrollTarget = s.Transform)
            .With<PinchZoomController>(z => { z.orthoSizeRange = new Vector2(MinSize, MaxSize); z.orthoScaleFactor = 24f; z.IsDisableUnitDragging = true; })
            .Link<PinchZoomController, TouchScrollController>("/", (z, t) => z.touchScrollController = t);

        root.AddChild("Controller").With<LevelID209Controller>()
            .Link<LevelID209Controller>(At + "Dragon/HeadClosed", (c, o) => c.dragonHeadClose = o)
            .Link<LevelID209Controller>(At + "Dragon/HeadOpen", (c, o) => c.dragonHeadOpen = o)
            .Link<LevelID209Controller, LevelID209MagicCircle>(At + "MagicCircle", (c, m) => c.magicCircle = m)
            .Link<LevelID209Controller, PinchZoomController>("/", (c, z) => c.zoomController = z)
            .Link<LevelID209Controller, TouchScrollController>("/", (c, s) => c.scrollController = s)
            .Link<LevelID209Controller>(At + "Zizo", (c, z) => c.zizo = z)
            .Link<LevelID209Controller>(At + "Vadar", (c, v) => c.vadar = v)
            .Link<LevelID209Controller>(At + "FinalStart", (c, m) => c.finalStartPos = m.Transform)
            .Link<LevelID209Controller>(At + "FinalGoal", (c, m) => c.finalGoalPos = m.Transform)
            .Link<LevelID209Controller>(At + "MovePoint", (c, m) => c.movePoint = m.Transform)
            .Link<LevelID209Controller>(At + "FinalCamera", (c, m) => c.finalCameraPosition = m.Transform)
            .Link<LevelID209Controller, MultiTouchBowController>(At + "CrowBow", (c, b) => c.bowController = b)
            .Link<LevelID209Controller, BoxCollider2D>(At + "Dragon/HeadArea", (c, b) => c.dragonHeadCol = b);
    }

    /// <summary>Zave with her staff: the tap area over her, and the staff's tip where her circle appears.</summary>
    private static void Zave(ObjectBuilder world)
    {
        var zave = world.AddChild("Zave").At(ZaveAt.X, ZaveAt.Y).Collider(ColliderShape.Box(1.2f, 2.0f, trigger: true).At(0, 1.0f))
            .With<LevelID209Zave>()
            .Link<LevelID209Zave, ZaveCore>("./Figure", (z, c) => z.zave = c)
            .Link<LevelID209Zave>("./StickTip", (z, m) => z.stickPos = m.Transform)
            .Link<LevelID209Zave, LevelID209MagicCircle>(At + "MagicCircle", (z, m) => z.magicCircle = m);
        StoryLevelKit.Member<ZaveCore>(zave.AddChild("Figure").Scale(0.62f), "Zave", 30);
        LevelsContent.Marker(zave, "StickTip", 0.45f, 2.0f);
    }

    /// <summary>The magic circle, hidden until Zave conjures it; then it is dragged anywhere in the valley (the drag
    /// keeps to the valley rather than to a screen that scrolls and zooms).</summary>
    private static void Circle(ObjectBuilder world)
    {
        var circle = world.AddChild("MagicCircle").At(ZaveAt.X, ZaveAt.Y + 2f).Collider(ColliderShape.Box(1.5f, 1.5f, trigger: true))
            .With<LevelID209MagicCircle>(c => { c.FixedOrder = true; c.IgnoreScreenBounds = true; })
            .Link<LevelID209MagicCircle, BoxCollider2D>(At + "ScrollBounds", (c, b) => c.restrictionArea = b).Inactive();
        circle.AddChild("Ring").Sprite(ArtLibrary.Sprite(DragonMouthArt.MagicCircle)).Scale(0.85f).Layer("Front", 60);
    }

    /// <summary>Zizo, who can be carried, and Vadar beside him.</summary>
    private static void Heroes(ObjectBuilder world)
    {
        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(0.9f, 1.5f, trigger: true).At(0, 0.75f))
            .With<LevelID209Zizo>(z => { z.IsBackToPosition = true; z.defaultOrder = 30; z.IgnoreScreenBounds = true; })
            .Link<LevelID209Zizo, BoxCollider2D>(At + "ScrollBounds", (z, b) => z.restrictionArea = b)
            .Link<LevelID209Zizo, LevelID209Controller>("Level_id209/Controller", (z, c) => z.controller = c);
        var figure = zizo.AddChild("Figure").Scale(0.62f);
        StoryLevelKit.Member<Zizo>(figure, "Zizo", 30);
        figure.Then((go, _) => PoseClipBaker.AddMove(go, "Upset", Upset, 0.15f, 1f));
        var vadar = world.AddChild("Vadar").At(VadarAt.X, VadarAt.Y);
        StoryLevelKit.Member<CharacterBase>(vadar.AddChild("Figure").Scale(0.62f), "Vadar", 30);
    }

    /// <summary>Arms thrown up, eyes wide: Zizo watching the jaws open.</summary>
    private static readonly Pose Upset = new("Upset", Expression.Surprised,
        new PartPose(CastRig.ArmFront, Turn: 130), new PartPose(CastRig.ArmBack, Turn: -130), new PartPose(CastRig.Head, Turn: 8));

    /// <summary>The stone dragon's head at the valley's right end: closed with its jewel, or open; its area for Zizo,
    /// and the jewel the knives aim at, with the knife that shows stuck in it.</summary>
    private static void Dragon(ObjectBuilder world)
    {
        var dragon = world.AddChild("Dragon").At(HeadAt.X, HeadAt.Y);
        var closed = dragon.AddChild("HeadClosed");
        closed.AddChild("Look").Sprite(ArtLibrary.Sprite(DragonMouthArt.DragonHeadClosed)).Layer("Back", 10);
        closed.AddChild("Jewel").Sprite(ArtLibrary.Sprite(DragonMouthArt.Jewel)).At(JewelAt.X - HeadAt.X, JewelAt.Y - HeadAt.Y).Scale(0.6f).Layer("Back", 11);
        dragon.AddChild("HeadOpen").Sprite(ArtLibrary.Sprite(DragonMouthArt.DragonHeadOpen)).Layer("Back", 10).Inactive();
        dragon.AddChild("HeadArea").At(0, 1.5f).Collider(ColliderShape.Box(3.4f, 3.0f, trigger: true));
        var target = world.AddChild("Target").At(JewelAt.X, JewelAt.Y).Collider(ColliderShape.Box(0.7f, 0.7f, trigger: true))
            .With<LevelID209Target>(t => { t.hp = 1; t.soundName = "Sword3"; t.arrowTime = 0f; t.allowOutofScreen = false; })
            .Link<LevelID209Target, LevelID209MagicCircle>(At + "MagicCircle", (t, m) => t.magicCircle = m)
            .Link<LevelID209Target, LevelID209Controller>("Level_id209/Controller", (t, c) => t.controller = c);
        target.AddChild("Knife").Sprite(ArtLibrary.Sprite(ChapterFourArt.Knife)).At(-0.3f, 0).Scale(0.5f).Layer("Back", 12).Inactive();
        target.Then((go, _) =>
        {
            var t = go.GetComponent<LevelID209Target>()!;
            t.col = go.GetComponent<BoxCollider2D>();
            t.knife = LevelsContent.Dissolvable(go.Transform.Find("Knife")!.SceneObject);
        });
    }

    /// <summary>A rocky valley: the high sky for the zoomed-out view, far cliffs, the stone shelf underfoot.</summary>
    private static void Valley(ObjectBuilder world)
    {
        // The sky is made for the usual view: drawn to fill the whole valley, zoomed out too.
        world.Then((go, _) =>
        {
            var sky = go.Transform.Parent!.Find("Sky")!;
            var s = sky.LocalScale;
            sky.LocalScale = new Vector3(s.X * 2.5f, s.Y * MaxSize / MinSize, s.Z);
        });
        world.AddChild("FarCliffs").Sprite(ArtLibrary.Sprite("Mountain")).At(-2.5f, GroundY + 0.5f).Scale(2.4f, 1.8f).Color(P.Hex(0xB49A86)).Layer("Bg", 1);
        world.AddChild("FarCliffs2").Sprite(ArtLibrary.Sprite("Mountain")).At(3.5f, GroundY + 0.5f).Scale(2.8f, 2.4f).Color(P.Hex(0xA08874)).Layer("Bg", 1);
        world.AddChild("Ground").Quad(40f, 16f).Color(P.Hex(0x9C8268)).At(0, GroundY - 8f).Layer("Bg", 2);
        world.AddChild("Shelf").Quad(40f, 0.25f).Color(P.Hex(0x6F5A48)).At(0, GroundY - 0.1f).Layer("Bg", 3);
        foreach (var (x, s) in new[] { (-5.3f, 0.7f), (-0.9f, 0.5f), (2.0f, 0.8f) })
            world.AddChild("Rock" + x).Sprite(ArtLibrary.Sprite("Rock")).At(x, GroundY - 0.05f).Scale(s).Color(P.Hex(0x8A7462)).Layer("Back", 2);
    }
}
