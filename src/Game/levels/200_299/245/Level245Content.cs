using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 245, the ice snake's cave: the frog sits on a snowy ledge, a pit below it; across the pit an ice snake
/// guards the cave floor under a great icicle. A leap into the snake's jaws gets the frog eaten, and one into the pit
/// loses it. Leaping up into the icicle knocks it loose: the frog drops to the floor, the icicle falls on the snake
/// and the way is clear. The low ice shelf over the pit stops a leap that rises into it, and the camera can be
/// dragged along the cave.
/// </summary>
internal static class Level245Content
{
    public const int Id = 245;
    public const float LedgeTop = -2.6f, FloorTop = -3.6f, FailY = -7f;
    public static readonly Vector2 FrogAt = new(-2.6f, LedgeTop), SnakeAt = new(3.9f, FloorTop), IcicleAt = new(3.1f, 1.4f);
    public const float IcicleDetectY = -1.6f;

    private const string At = "Level_id245/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x6A8CB4), P.Hex(0xC8DCEC), ("Leap", "Jump"), ("Stand", "Landing"),
            ("Eat", "Monster2"), ("Icicle", "Crack"), ("Monster", "Monster1"));
        var world = root.AddChild("World");
        Cave(world);

        Floor(world, "Ledge", -2.55f, LedgeTop, 2.1f, 5f);
        Floor(world, "Ground", 4.7f, FloorTop, 5f, 4f);
        // The low ice shelf over the pit: a leap that rises into it loses its climb and slides on under it.
        world.AddChild("Shelf").At(0.3f, 2.3f).PhysicsLayer("FloorB").Collider(ColliderShape.Box(3.2f, 0.4f))
            .Child("Look", b => b.Sprite(ArtLibrary.Sprite(GravityArt.IcicleSlab)).Scale(3.4f / 2.56f, 0.8f / 0.96f).Layer("Back", 8));

        Snake(world);
        Icicle(world);
        var hit = SpellPanelKit.HitEffect(world, 0, 0);
        _ = hit;

        var built = FrogBowKit.Build<LevelID245FrogBowFrog>(world, new(FrogAt, new[] { "Ledge", "Ground" }, Power: 10f, FullLength: 3f));
        built.Frog.With<LevelID245FrogBowFrog>(f => f.FailY = FailY)
            .Link<LevelID245FrogBowFrog, LevelID245IceSnake>(At + "IceSnake", (f, s) => f.iceSnake = s)
            .Link<LevelID245FrogBowFrog, HitEffect>(At + "HitEffect", (f, h) => f.hitEffect = h)
            .Link<LevelID245FrogBowFrog, TouchScrollController>("/", (f, s) => f.scrollController = s)
            .Link<LevelID245FrogBowFrog, BoxCollider2D>(At + "IceSnake/Head", (f, c) => f.snakeHeadCol = c)
            .Link<LevelID245FrogBowFrog, CompleteImageLevel>("/", (f, c) => f.completeImageLevel = c)
            .Then((go, kit) => go.Transform.SetParent(kit.Find("Ledge").Transform, true));

        world.AddChild("ScrollTarget");
        world.AddChild("ScrollBounds").At(1.0f, 0).Collider(ColliderShape.Box(9.2f, 12.4f, trigger: true));
        ClosingPicture(root);
        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade");
        root.With<LevelID245Controller>(c => { c.fade = fade; c.fadeTime = 0.8f; c.IsPlayCompleteSound = false; })
            .Link<LevelID245Controller>("World", (c, w) => c.world = w)
            .Link<LevelID245Controller>("CompleteScene", (c, s) => c.completeScene = s)
            .Link<LevelID245Controller, TouchScrollController>("/", (c, s) => c.scrollController = s)
            .With<CameraScrollController>(c => { c.IsScrollHorizontal = true; c.IsSetScreenSizeEveryFrame = true; })
            .Link<CameraScrollController, BoxCollider2D>(At + "ScrollBounds", (c, b) => c.scrollBounds = b)
            .With<TouchScrollController>(t => t.IsDisableUnitDragging = true)
            .Link<TouchScrollController, CameraScrollController>("/", (t, c) => t.cameraScrollController = c)
            .Link<TouchScrollController>(At + "ScrollTarget", (t, s) => t.scrollTarget = s.Transform);
    }

    /// <summary>A floor on the physics layer "Floor", its top at <paramref name="top"/>: packed snow over ice.</summary>
    private static void Floor(ObjectBuilder world, string name, float x, float top, float width, float depth)
    {
        var f = world.AddChild(name).At(x, top - 0.2f).PhysicsLayer("Floor").Collider(ColliderShape.Box(width, 0.4f));
        f.AddChild("Ice").Quad(width, depth).Color(P.Hex(0x7A9CC0)).At(0, 0.2f - depth / 2f).Layer("Back", 2);
        f.AddChild("Snow").Quad(width, 0.3f).Color(P.Hex(0xF2F6FA)).At(0, 0.07f).Layer("Back", 3);
    }

    /// <summary>The cave: a cold back wall, the roof the icicle hangs from, a dark pit.</summary>
    private static void Cave(ObjectBuilder world)
    {
        world.AddChild("BackWall").Quad(12f, 9f).Color(P.Hex(0x4E6A8E)).At(1f, 1.2f).Layer("Bg", 2);
        world.AddChild("Roof").Quad(12f, 2f).Color(P.Hex(0x3A5274)).At(1f, 4.2f).Layer("Bg", 3);
        world.AddChild("Pit").Quad(3.7f, 5f).Color(P.Hex(0x1E2A3E)).At(0.35f, -4.9f).Layer("Bg", 3);
        for (int i = 0; i < 5; i++)
            world.AddChild("Drip" + i).Sprite(ArtLibrary.Sprite(StormAndSpellArt.Icicle)).At(-3.2f + 1.9f * i, 3.0f).Scale(0.35f).Layer("Bg", 4);
        world.AddChild("Crystal").Sprite(ArtLibrary.Sprite(ChapterFourArt.Crystal)).At(5.6f, FloorTop + 0.5f).Scale(0.7f).Layer("Back", 4);
    }

    /// <summary>The ice snake coiled on the floor, its head raised towards the pit on a collider of its own.</summary>
    private static void Snake(ObjectBuilder world)
    {
        var ice = P.Hex(0xBEE4F4);
        var snake = world.AddChild("IceSnake").At(SnakeAt.X, SnakeAt.Y).With<LevelID245IceSnake>();
        snake.AddChild("Coil").Sprite(ArtLibrary.Sprite(WaterArt.Snowball(1))).At(0.2f, 0.45f).Scale(1.9f, 0.9f).Color(ice).Layer("Back", 20);
        snake.AddChild("Coil2").Sprite(ArtLibrary.Sprite(WaterArt.Snowball(1))).At(0.05f, 1.05f).Scale(1.4f, 0.75f).Color(P.Hex(0xA8D4EC)).Layer("Back", 21);
        snake.AddChild("Neck").Sprite(ArtLibrary.Sprite(WaterArt.Snowball(1))).At(-0.4f, 1.6f).Rotate(25f).Scale(0.5f, 1.0f).Color(ice).Layer("Back", 22);
        var head = snake.AddChild("Head").At(-0.75f, 2.2f).PhysicsLayer("UnitB").Collider(ColliderShape.Box(1.0f, 0.8f));
        head.AddChild("Skull").Sprite(ArtLibrary.Sprite(WaterArt.Snowball(1))).Scale(1.0f, 0.7f).Color(ice).Layer("Back", 23);
        var eyes = head.AddChild("Eyes");
        eyes.AddChild("Eye").Sprite(ArtLibrary.Sprite("Circle")).At(-0.15f, 0.12f).Scale(0.16f).Color(P.Red).Layer("Back", 24);
        eyes.AddChild("Eye2").Sprite(ArtLibrary.Sprite("Circle")).At(0.12f, 0.14f).Scale(0.14f).Color(P.Red).Layer("Back", 24);
        head.AddChild("EyesShut").Quad(0.4f, 0.05f).Color(P.Ink).At(0, 0.13f).Layer("Back", 24).Inactive();
        var jaw = head.AddChild("JawOpen").Inactive();
        jaw.AddChild("Mouth").Sprite(ArtLibrary.Sprite("Circle")).At(-0.35f, -0.22f).Scale(0.5f, 0.32f).Color(P.Hex(0x8E2A3A)).Layer("Back", 25);
        jaw.AddChild("Fang").Sprite(ArtLibrary.Sprite("Circle")).At(-0.45f, -0.12f).Scale(0.08f, 0.16f).Color(P.White).Layer("Back", 26);
        snake.Then((go, _) =>
        {
            var s = go.GetComponent<LevelID245IceSnake>()!;
            var h = go.Transform.Find("Head")!;
            s.head = h.SceneObject;
            s.eyes = h.Find("Eyes")!.SceneObject;
            s.eyesShut = h.Find("EyesShut")!.SceneObject;
            s.jawOpen = h.Find("JawOpen")!.SceneObject;
            s.dead = LevelsContent.Dissolvable(go);
        });
    }

    /// <summary>The great icicle over the snake, still until the frog strikes it.</summary>
    private static void Icicle(ObjectBuilder world)
    {
        var icicle = world.AddChild("Icicle").At(IcicleAt.X, IcicleAt.Y).PhysicsLayer("Unit")
            .Collider(ColliderShape.Box(0.6f, 1.6f, trigger: true))
            .With<Rigidbody2D>(rb => { rb.BodyType = RigidbodyType2D.Kinematic; rb.FreezeRotation = true; rb.Mass = 1f; })
            .With<LevelID245Icicle>(i => i.detectY = IcicleDetectY)
            .Link<LevelID245Icicle, LevelID245FrogBowFrog>(At + "Frog", (i, f) => i.frog = f)
            .Then((go, _) => go.GetComponent<LevelID245Icicle>()!.rb = go.GetComponent<Rigidbody2D>());
        icicle.AddChild("Look").Sprite(ArtLibrary.Sprite(StormAndSpellArt.Icicle)).Scale(0.9f, 1.2f).Layer("Back", 12);
        world.AddChild("IcicleRoot").Quad(1.1f, 1.4f).Color(P.Hex(0x3A5274)).At(IcicleAt.X, IcicleAt.Y + 1.6f).Layer("Bg", 3);
    }

    /// <summary>The closing picture: the frog on the cave floor before the broken icicle, the way on open.</summary>
    private static void ClosingPicture(ObjectBuilder root)
    {
        var scene = root.AddChild("CompleteScene").Inactive();
        scene.AddChild("Wall").Quad(9f, 16f).Color(P.Hex(0x4E6A8E)).Layer("Bg", 4);
        // The cave's far mouth, bright with daylight now that nothing guards it.
        scene.AddChild("Mouth").Quad(2.2f, 2.8f).Color(P.Hex(0xE8F6FC)).At(1.2f, 0.8f).Layer("Bg", 5);
        scene.AddChild("Floor").Quad(9f, 8f).Color(P.Hex(0xF2F6FA)).At(0, -4.6f).Layer("Bg", 6);
        scene.AddChild("Shard").Sprite(ArtLibrary.Sprite(StormAndSpellArt.Icicle)).At(-1.6f, -0.45f).Rotate(75f).Scale(0.5f, 0.7f).Layer("Back", 5);
        scene.AddChild("Shard2").Sprite(ArtLibrary.Sprite(StormAndSpellArt.Icicle)).At(-2.3f, -0.55f).Rotate(-60f).Scale(0.35f, 0.5f).Layer("Back", 5);
        scene.AddChild("FrogHome").Sprite(ArtLibrary.Sprite(LogicBoardArt.Frog)).At(0.1f, -0.2f).Scale(1.4f).Layer("Back", 10);
    }
}
