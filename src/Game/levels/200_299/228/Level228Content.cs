using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 228, the long road from above: Zizo runs up a wide three-lane road with Zave at his side and his strength
/// over his head, rows of number gates coming at them. The camera starts close and glides out to show the whole road.
/// A dark ghost knight glides beside the road and strikes the moment Zizo holds less than the rows so far allowed:
/// doubling is not always best, and a small loss can beat a halving.
/// </summary>
internal static class Level228Content
{
    public const int Id = 228;
    public const float Size = 3f, MeetY = -12f, Speed = 7f, MakeY = 34f;

    /// <summary>The rows, first to last (legend in <see cref="LaneRunnerBoard"/>); from 6 the best road ends on 152:
    /// x2, +15, -3, x3, +80.</summary>
    public static readonly string[] Rows =
    {
        "x2 +5 -2",
        "+15 x2 /2",
        "-3 /2 e5",
        "x3 +30 -9",
        "/3 +80 e60",
    };

    public const int StartPower = 6, BestPower = 152;

    public static readonly LaneRunnerBoard.Stage Stage = new(new[] { -5.4f, 0f, 5.4f }, Rows, StartPower, StartLane: 1,
        Speed: Speed, Interval: 24f, MakeY: MakeY, MeetY: MeetY, SwipeLength: 4f, Chaser: "DarkGhostKnight", Size: Size);

    private const string At = "Level_id228/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x6FA8D8), P.Hex(0xD8ECC8), LaneRunnerBoard.Sounds.Append(("Dead", "Lose")).ToArray());
        root.With<CameraScrollController>(c =>
        {
            c.IsScrollHorizontal = true;
            c.IsScrollVertical = true;
            c.FollowDelayT = 1f;
        });
        // The close opening view: the pair whole above the hint buttons.
        LevelsContent.Marker(root, "CameraTarget", 0, MeetY + 2.3f);
        root.AddChild("Meadow").Quad(60f, 70f).Color(P.Hex(0x8DBF6A)).Layer("Bg", 1);
        for (int i = 0; i < 10; i++)
            root.AddChild("Tree" + i).Sprite(ArtLibrary.Sprite("Tree")).At((i % 2 == 0 ? -1 : 1) * (11.5f + (i % 3) * 0.8f), -20f + i * 5f).Scale(1.6f).Layer("Bg", 2);

        var course = LaneRunnerBoard.Build<LevelID228Controller, LevelID228Player>(root, Stage);
        course.Link<LevelID228Controller, CameraScrollController>("/", (c, s) => c.scrollController = s)
            .Link<LevelID228Controller>(At + "CameraTarget", (c, t) => c.cameraTarget = t.Transform)
            .Link<LevelID228Controller, Zizo>(At + "Course/Runner/Zizo", (c, z) => c.zizo = z)
            .Link<LevelID228Controller, ZaveCore>(At + "Course/Runner/Zave", (c, z) => c.zave = z);

        // Zizo carries the number; Zave runs at his side.
        var runner = k.Adopt(course.SceneObject.Transform.Find("Runner")!.SceneObject);
        var zizo = k.Adopt(runner.SceneObject.Transform.Find("Zizo")!.SceneObject).With<Zizo>();
        zizo.Then((go, _) =>
        {
            var own = go.GetComponent<CharacterBase>()!;
            var z = go.GetComponent<Zizo>()!;
            z.anim = own.anim;
            z.dead = own.dead;
            z.sweat = own.sweat;
            z.shadow = own.shadow;
        });
        var zave = StoryLevelKit.Member<ZaveCore>(runner.AddChild("Zave").At(-0.45f, -0.75f).Scale(LaneRunnerBoard.HeroScale * 0.95f), "Zave", 26);
        zave.Then((go, _) => LevelsContent.HoldPose(go, "Run"));
    }
}
