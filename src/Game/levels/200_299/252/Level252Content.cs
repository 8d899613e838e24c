using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 252, the snow bridge: frog Zizo sits on the near bank of an icy pond, and Zave waits on the far bank, too
/// far for one leap. Pull back from the frog like a catapult and let go: the dots show the leap. A tree stands in
/// the pond heavy with snow; shake the phone hard and the snow drops onto the ice at its foot, a mound to land on
/// halfway. From there the far bank is in reach. A leap into the icy water fails.
/// </summary>
internal static class Level252Content
{
    public const int Id = 252;
    public const float BankTop = -1.0f, GoalTop = -2.0f, MoundTop = -2.6f, WaterY = -3.35f;
    public const float FrogX = -2.5f, MoundX = 0.2f, GoalX = 2.6f, TreeX = 0.35f;

    private const string At = "Level_id252/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x9CB8D8), P.Hex(0xE2ECF6), ("Leap", "Jump"), ("Stand", "Landing"), ("Snow", "Fall"));
        var world = root.AddChild("World");
        Pond(world);
        Floor(world, "Bank", -2.45f, BankTop, 1.1f, 3.0f);
        Floor(world, "Goal", GoalX, GoalTop, 0.8f, 2.0f);
        world.AddChild("GoalFlag").Sprite(ArtLibrary.Sprite("Star")).At(GoalX + 0.1f, GoalTop + 0.2f).Scale(0.2f).Color(P.Lemon).Layer("Back", 9);
        StoryLevelKit.Member<ZaveCore>(world.AddChild("Zave").At(GoalX + 0.15f, GoalTop).Scale(0.5f).Mirror(), "Zave", 30);
        Tree(world);
        world.AddChild("MoveRange").At(0, 1.4f).Collider(ColliderShape.Box(6.0f, 9.2f, trigger: true));
        world.AddChild("ScrollBounds").At(0.7f, 0).Collider(ColliderShape.Box(8.6f, 13f, trigger: true));
        world.AddChild("FinalPos").At(GoalX, GoalTop);

        var built = FrogBowKit.Build<LevelID252ZizoFrog>(world, new(new Vector2(FrogX, BankTop), new[] { "Bank", "Goal" }, Power: 5.2f, FullLength: 3f));
        built.Frog.Link<LevelID252ZizoFrog, BoxCollider2D>(At + "Goal", (f, c) => f.goalCol = c)
            .Link<LevelID252ZizoFrog, BoxCollider2D>(At + "MoveRange", (f, c) => f.moveRange = c)
            .Link<LevelID252ZizoFrog, CompleteImageLevel>("Level_id252", (f, c) => f.completeImageLevel = c);
        built.Frog.Then((go, kit) => go.Transform.SetParent(kit.Find(At + "Bank").Transform, true));
        built.Frog.AddChild("Cheek").Sprite(ArtLibrary.Sprite("Circle")).At(0.18f, 0.5f).Scale(0.08f).Color(P.Pink).Layer("Front", 11);

        var done = root.AddChild("CompleteScene").Inactive();
        Pond(done);
        done.AddChild("Snow").Quad(10f, 1.2f).At(0.5f, -3.4f).Color(P.Hex(0xF4F8FC)).Layer("Back", 4);
        var zave = done.AddChild("ZaveCheer").At(0.9f, -2.8f).Scale(0.8f).Mirror();
        LevelsContent.CastMember(zave, "Zave", 30);
        LevelsContent.HoldPose(zave.SceneObject, "Joy");
        done.AddChild("FrogCheer").At(-0.9f, -2.8f).Child("Body", b => b.Sprite(ArtLibrary.Sprite(LogicBoardArt.Frog)).At(0, 0.55f).Scale(0.9f).Layer("Back", 8));

        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade", Color.White);
        root.With<LevelID252Controller>(c =>
            {
                c.fadeTime = 0.8f;
                c.fade = fade;
                c.IsPlayCompleteSound = false;
                c.finalPos = new Vector3(GoalX, GoalTop, 0);
            })
            .Link<LevelID252Controller>("World", (c, w) => c.world = w)
            .Link<LevelID252Controller>("CompleteScene", (c, s) => c.completeScene = s)
            .Link<LevelID252Controller, NoiseDead>(At + "Tree/Snow", (c, n) => c.snowOnTheTree = n)
            .Link<LevelID252Controller, NoiseDead>(At + "SnowMound", (c, n) => c.snowOnTheGround = n)
            .Link<LevelID252Controller, DrawPredictionLIneFrog>(At + "Preview", (c, l) => c.drawPredictionLIneFrog = l)
            .Link<LevelID252Controller, TouchScrollController>("/", (c, s) => c.touchScrollController = s)
            .Link<LevelID252Controller, GyroController>("/", (c, g) => c.gyro = g)
            .With<GyroController>()
            .With<CameraScrollController>(c => { c.IsScrollHorizontal = true; c.IsScrollVertical = false; c.IsSetScreenSizeEveryFrame = true; })
            .Link<CameraScrollController, BoxCollider2D>(At + "ScrollBounds", (c, b) => c.scrollBounds = b)
            .With<TouchScrollController>(t => t.IsDisableUnitDragging = true)
            .Link<TouchScrollController, CameraScrollController>("/", (t, c) => t.cameraScrollController = c)
            .Link<TouchScrollController>("ScrollTarget", (t, s) => t.scrollTarget = s.Transform);
        root.AddChild("ScrollTarget");
    }

    /// <summary>The tree standing in the pond, its snow on the branches, and the mound that snow makes on the ice.</summary>
    private static void Tree(ObjectBuilder world)
    {
        var tree = world.AddChild("Tree").At(TreeX, MoundTop - 0.3f);
        tree.AddChild("Trunk").Quad(0.3f, 3.4f).Color(P.DarkWood).At(0, 1.7f).Layer("Back", 5);
        tree.AddChild("BranchL").Quad(1.3f, 0.14f).Color(P.DarkWood).At(-0.55f, 2.9f).Rotate(20f).Layer("Back", 5);
        tree.AddChild("BranchR").Quad(1.3f, 0.14f).Color(P.DarkWood).At(0.55f, 3.3f).Rotate(-18f).Layer("Back", 5);
        tree.AddChild("Crown").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x3E6A5A)).At(0, 4.0f).Scale(1.3f, 1.0f).Layer("Back", 4);
        var snow = tree.AddChild("Snow");
        snow.AddChild("Top").Sprite(ArtLibrary.Sprite("Cloud")).At(0, 4.5f).Scale(0.75f, 0.5f).Layer("Back", 6);
        snow.AddChild("OnLeft").Sprite(ArtLibrary.Sprite("Cloud")).At(-0.75f, 3.25f).Scale(0.35f, 0.22f).Layer("Back", 6);
        snow.AddChild("OnRight").Sprite(ArtLibrary.Sprite("Cloud")).At(0.8f, 3.6f).Scale(0.35f, 0.22f).Layer("Back", 6);
        snow.Then((go, _) => LevelsContent.Dissolvable(go));

        var mound = world.AddChild("SnowMound").At(MoundX, MoundTop - 0.2f).PhysicsLayer("Floor").Collider(ColliderShape.Box(1.3f, 0.4f)).Inactive();
        mound.AddChild("Heap").Sprite(ArtLibrary.Sprite("Cloud")).At(0, 0.05f).Scale(0.7f, 0.45f).Layer("Back", 7);
        mound.Then((go, _) => LevelsContent.Dissolvable(go));
    }

    /// <summary>A snowy bank on the physics layer "Floor": its top at <paramref name="top"/>, earth below it.</summary>
    private static void Floor(ObjectBuilder world, string name, float x, float top, float width, float depth)
    {
        var f = world.AddChild(name).At(x, top - 0.2f).PhysicsLayer("Floor").Collider(ColliderShape.Box(width, 0.4f));
        f.AddChild("Earth").Quad(width + 0.4f, depth).Color(P.Hex(0x6A6258)).At(0, 0.2f - depth / 2f).Layer("Back", 2);
        f.AddChild("Snow").Quad(width + 0.4f, 0.25f).Color(P.Hex(0xF2F6FA)).At(0, 0.08f).Layer("Back", 3);
    }

    /// <summary>The winter pond: hills and pines in the distance, the grey water with its ice, and the near shore.</summary>
    private static void Pond(ObjectBuilder parent)
    {
        // The sky reaches past the first view, as far as the camera pans at the end.
        parent.AddChild("Sky").Quad(11f, 14f).Color(P.Hex(0xC4D6EA)).At(0.5f, 1f).Layer("Bg", 0);
        parent.AddChild("Hills").Quad(10f, 2.4f).At(0.5f, -1.9f).Color(P.Hex(0xC8D6E6)).Layer("Bg", 1);
        for (int i = 0; i < 4; i++)
            parent.AddChild("Pine" + i).Sprite(ArtLibrary.Sprite("Map/SnowPine")).At(-2.6f + 1.9f * i, 0.2f + 0.3f * (i % 2)).Scale(0.8f).Layer("Bg", 2);
        parent.AddChild("Water").Quad(10f, 3.5f).Color(P.Hex(0x5E7C98)).At(0.5f, WaterY - 1.75f).Layer("Bg", 3);
        parent.AddChild("Ice").Quad(10f, 0.14f).Color(P.Hex(0xCFE2F0)).At(0.5f, WaterY).Layer("Bg", 4);
        parent.AddChild("Shore").Quad(10f, 2f).Color(P.Hex(0xE6EEF6)).At(0.5f, -6.0f).Layer("Bg", 4);
    }
}
