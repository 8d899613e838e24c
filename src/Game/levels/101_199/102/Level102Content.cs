using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 102, the geyser: Duzor and Zave stand in a rocky gorge, the goal ledge high out of reach above a cracked
/// patch of floor. Either can be walked and lifted with a finger. Only Duzor, landing hard from the high ledge on the
/// left, breaks the crack; a jet of water gushes out of it and carries whoever steps into it up to the goal ledge.
/// With both up there, the level is won.
/// </summary>
internal static class Level102Content
{
    public const int Id = 102;
    public const float FloorTop = -4.4f, LedgeTop = -2.4f, CrackX = 0.9f, JetHeight = 3.8f;
    // The ledge sits low enough that a figure standing on it stays below the video button; the goal area above it
    // reaches as high as before, so what the jet carries up is caught at the same height.
    public static readonly Vector2 GoalAt = new(2.3f, 2.1f);

    private const string At = "Level_id102/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x9CC8E8), P.Hex(0xE8D8B8), ("Break", "SmallBomb"), ("Involved", "Water"), ("Water", "Water"));
        var world = root.AddChild("World");
        Gorge(world);

        var scrollBounds = world.AddChild("ScrollBounds").Collider(ColliderShape.Box(11f, 12.8f, trigger: true));
        scrollBounds.Then((go, _) => go.GetComponent<BoxCollider2D>()!.Enabled = true);

        Floor(world, "Floor", 0f, FloorTop, 11f);
        Floor(world, "Ledge", -3.35f, LedgeTop, 2.3f);
        world.AddChild("GoalLedge").Sprite(ArtLibrary.Sprite(StoryPropArt.Ledge)).At(GoalAt.X, GoalAt.Y).Scale(0.75f, 0.7f).Layer("Back", 3);
        world.AddChild("GoalFlag").Sprite(ArtLibrary.Sprite("Flag")).At(GoalAt.X + 0.55f, GoalAt.Y).Scale(0.7f).Layer("Back", 4);
        // The goal: the ledge and the air above the jet beside it.
        world.AddChild("Goal").At(GoalAt.X, GoalAt.Y).Collider(ColliderShape.Box(3.4f, 1.0f, trigger: true).At(-0.6f, 0.6f));

        world.AddChild("CrackArea").At(CrackX, FloorTop + 0.1f).Collider(ColliderShape.Box(1.8f, 1.8f, trigger: true));
        world.AddChild("Crack").Sprite(ArtLibrary.Sprite(ChapterFourArt.Crack)).At(CrackX, FloorTop - 0.05f).Scale(0.8f, 0.6f).Layer("Back", 5);
        world.AddChild("Hole").Sprite(ArtLibrary.Sprite(ChapterFourArt.Hole)).At(CrackX, FloorTop - 0.05f).Scale(0.8f, 0.6f).Layer("Back", 5).Inactive();

        var water = world.AddChild("Water").At(CrackX, FloorTop).Inactive()
            .Collider(ColliderShape.Box(1.1f, JetHeight + 0.2f, trigger: true).At(0, (JetHeight + 0.2f) / 2f))
            .With<LevelID102Water>(w => { w.waterTopPositions = new Vector2(0f, JetHeight); w.waterOutTime = 0.5f; });
        water.AddChild("Lines").Sprite(ArtLibrary.Sprite(ChapterFourArt.Jet)).Scale(1.0f, JetHeight / 2.56f).Layer("Front", 2);
        water.AddChild("WaterTop").Sprite(ArtLibrary.Sprite(ChapterFourArt.JetTop)).Scale(0.9f).Layer("Front", 3);
        water.Link<LevelID102Water>("./Lines", (w, o) => w.lines = o).Link<LevelID102Water>("./WaterTop", (w, o) => w.waterTop = o)
            .Then((go, _) => go.GetComponent<LevelID102Water>()!.col = go.GetComponent<BoxCollider2D>());

        var duzor = Walker<LevelID102Duzor>(world, "Duzor", "Duzor", -1.2f, 0.62f, 20);
        PoseClipBaker.AddMove(duzor.SceneObject, "Break", StoryLevelKit.SwingUp, 0.1f, 0.8f);
        duzor.Then((go, kit) =>
        {
            var d = go.GetComponent<LevelID102Duzor>()!;
            d.anim = go.GetComponent<SimpleAnimationController>();
            d.dead = LevelsContent.Dissolvable(go);
            d.zave = kit.Find(At + "Zave").GetComponent<LevelID102Zave>();
            d.crackCol = kit.Find(At + "CrackArea").GetComponent<BoxCollider2D>();
            d.crack = kit.Find(At + "Crack");
            d.hole = kit.Find(At + "Hole");
            d.water = kit.Find(At + "Water").GetComponent<LevelID102Water>();
            d.goalCol = kit.Find(At + "Goal").GetComponent<BoxCollider2D>();
            d.scrollController = kit.Find("Level_id102").GetComponent<TouchScrollController>();
        });
        var zave = Walker<LevelID102Zave>(world, "Zave", "Zave", 2.7f, 0.62f, 40);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 40);
        zave.Then((go, kit) =>
        {
            var z = go.GetComponent<LevelID102Zave>()!;
            z.chara = go.GetComponent<ZaveCore>();
            z.duzor = kit.Find(At + "Duzor").GetComponent<LevelID102Duzor>();
            z.water = kit.Find(At + "Water").GetComponent<LevelID102Water>();
            z.goalCol = kit.Find(At + "Goal").GetComponent<BoxCollider2D>();
            z.scrollController = kit.Find("Level_id102").GetComponent<TouchScrollController>();
        });

        root.AddChild("ScrollTarget");
        root.With<CameraScrollController>(c => { c.IsScrollHorizontal = true; c.IsScrollVertical = false; c.IsSetScreenSizeEveryFrame = true; })
            .Link<CameraScrollController, BoxCollider2D>(At + "ScrollBounds", (c, b) => c.scrollBounds = b)
            .With<TouchScrollController>(t => t.IsDisableUnitDragging = true)
            .Link<TouchScrollController, CameraScrollController>("/", (t, c) => t.cameraScrollController = c)
            .Link<TouchScrollController>("ScrollTarget", (t, s) => t.scrollTarget = s.Transform);
    }

    /// <summary>A character of the physics world, walked and lifted by the finger; heavy, so a long fall is fast.</summary>
    private static ObjectBuilder Walker<T>(ObjectBuilder world, string name, string who, float x, float scale, int order) where T : PhysicalDragUnitSimple, new()
    {
        var w = world.AddChild(name).At(x, FloorTop + 0.05f).Scale(scale)
            .Collider(ColliderShape.Capsule(1.5f, 2.4f).At(0, 1.2f))
            .With<Rigidbody2D>(rb => { rb.FreezeRotation = true; rb.Mass = 1f; rb.GravityScale = 6f; })
            .With<T>(u => { u.IsOppositeDirection = true; u.IsInScreen = true; u.jumpHeight = 3.0f; u.maxMoveLen = 0.6f; });
        if (who != "Zave") LevelsContent.CastMember(w, who, order);
        w.Then((go, _) =>
        {
            var u = go.GetComponent<T>()!;
            u.defaultGravity = 6f;
            if (go.GetComponent<Rigidbody2D>() is { } rb) rb.GravityScale = 6f;
        });
        return w;
    }

    private static void Floor(ObjectBuilder world, string name, float x, float top, float width)
    {
        world.AddChild(name).At(x, top - 0.5f).PhysicsLayer("Floor")
            .Collider(ColliderShape.Box(width, 1f))
            .Child(name + "Look", c => c.Quad(width, 0.35f).Color(P.Hex(0xB89A6A)).At(0, 0.33f).Layer("Back", 1))
            .Child(name + "Earth", c => c.Quad(width, 2.4f).Color(P.Hex(0x8A6A4A)).At(0, -0.9f).Layer("Back", 0));
    }

    /// <summary>The gorge: far cliffs, the high left wall the ledge juts from, sand and stones.</summary>
    private static void Gorge(ObjectBuilder world)
    {
        world.AddChild("FarCliff").Sprite(ArtLibrary.Sprite("Mountain")).At(-0.4f, -1.2f).Scale(1.7f).Color(P.Hex(0xEAD8BC)).Layer("Bg", 1);
        world.AddChild("LeftWall").Quad(2.6f, 9f).Color(P.Hex(0x9A7A5A)).At(-4.7f, 0.5f).Layer("Bg", 2);
        world.AddChild("RightWall").Quad(2.0f, 7f).Color(P.Hex(0x9A7A5A)).At(4.9f, -1.5f).Layer("Bg", 2);
        for (int i = 0; i < 4; i++)
            world.AddChild("Stone" + i).Sprite(ArtLibrary.Sprite("Rock")).At(-2.6f + i * 1.9f, FloorTop - 0.35f).Scale(0.35f + (i % 2) * 0.15f).Color(P.Hex(0xA89A88)).Layer("Back", 2);
    }
}
