using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 172, the number-gate run: Zizo runs up a wide three-lane road towards the dark gate with his strength over
/// his head, rows of number gates coming at him. The camera starts close on him and, after three seconds, glides out
/// to show the whole road; the rows come further apart as he goes. Dark trails fly in from the side and strike once
/// he holds less than the rows allowed. At the gate he walks in and fades, and the level ends on its closing picture.
/// </summary>
internal static class Level172Content
{
    public const int Id = 172;
    public const float Size = 3f, MeetY = -12f, Speed = 6f, GoalStopY = -9f;

    /// <summary>Rows are made far above the view, so the first comes into sight while the camera glides out and
    /// reaches Zizo a few seconds after the whole road is shown.</summary>
    public const float MakeY = 41f;

    /// <summary>The rows, first to last (legend in <see cref="LaneRunnerBoard"/>); from 5 the best road ends on 48:
    /// x2, x2, -8, x3, -20, x3.</summary>
    public static readonly string[] Rows =
    {
        "x2 +4 -2",
        "+6 x2 /2",
        "-8 /2 e25",
        "x3 +20 e10",
        "/3 -20 e30",
        "+30 x3 x2",
    };

    public const int StartPower = 5, BestPower = 48;

    public static readonly LaneRunnerBoard.Stage Stage = new(new[] { -5.4f, 0f, 5.4f }, Rows, StartPower, StartLane: 1,
        Speed: Speed, Interval: 21f, MakeY: MakeY, MeetY: MeetY, SwipeLength: 4f, Size: Size);

    /// <summary>Where the gate starts, so that it comes in well after the last row has passed Zizo (more than the
    /// trails' three seconds later, so a last row taken wrongly is lost before the gate is reached).</summary>
    public const float GoalStartY = GoalStopY + Speed * 33.5f;

    private const string At = "Level_id172/";

    public static void Build(SceneKit k)
    {
        var sounds = LaneRunnerBoard.Sounds.Append(("Dead", "Lose")).ToArray();
        var root = LevelFrame.Story(k, Id, P.Hex(0x2E2446), P.Hex(0x7A5A78), sounds);
        root.With<CameraScrollController>(c =>
        {
            c.IsScrollHorizontal = true;
            c.IsScrollVertical = true;
            c.FollowDelayT = 1f;
        });
        // The close opening view: Zizo whole above the hint buttons.
        LevelsContent.Marker(root, "CameraTarget", 0, MeetY + 2.2f);
        LevelsContent.Marker(root, "GoalView", 0, GoalStopY + 4f);

        var game = root.AddChild("Game");
        game.AddChild("Plain").Quad(60f, 70f).Color(P.Hex(0x6A5A50)).Layer("Bg", 1);
        var course = LaneRunnerBoard.Build<LevelID172Controller, MathGamePlayer>(game, Stage);
        course.With<LevelID172Controller>(c => c.goalTargetX = GoalStopY)
            .Link<LevelID172Controller, CameraScrollController>("/", (c, s) => c.scrollController = s)
            .Link<LevelID172Controller>(At + "CameraTarget", (c, t) => c.cameraTarget = t.Transform)
            .Link<LevelID172Controller, DarkTrailController>(At + "Game/Trails", (c, d) => c.darkTrail = d)
            .Link<LevelID172Controller>(At + "Game", (c, g) => c.game = g)
            .Link<LevelID172Controller>(At + "CompleteScene", (c, s) => c.completeScene = s)
            .Link<LevelID172Controller, FadeCanvas>(At + "Fade", (c, f) => c.fade = f)
            .Link<LevelID172Controller, AutoScroll>(At + "Game/DarkGate", (c, g) => c.goalObject = g)
            .Link<LevelID172Controller>(At + "Game/DarkGate/WalkTo", (c, g) => c.goal = g.Transform)
            .Link<LevelID172Controller>(At + "GoalView", (c, g) => c.goalScrollTarget = g.Transform)
            .Link<LevelID172Controller, HitEffect>(At + "Game/DarkGate/ExMark", (c, h) => c.exMark = h);
        DarkGate(game);
        Trails(game);

        var done = root.AddChild("CompleteScene").Inactive();
        done.AddChild("Ground").Quad(9f, 5f).Color(P.Hex(0x6A5A50)).At(0, -4.4f).Layer("Bg", 1);
        done.AddChild("Road").Quad(3.2f, 5f).Color(P.Hex(0xC9A66B)).At(0, -4.4f).Layer("Bg", 2);
        GateLook(done, 1f, -1.9f);
        var cheer = done.AddChild("ZizoCheer").At(1.7f, -2.7f).Scale(0.7f).Mirror();
        StoryLevelKit.Member<CharacterBase>(cheer, "Zizo", 30);
        LevelsContent.HoldPose(cheer.SceneObject, "Win");
        StoryLevelKit.Fade(root.SceneObject, "Fade", Color.Black);
    }

    /// <summary>The dark gate at the end of the road, coming down it with the road itself; Zizo walks to its
    /// doorway, over which the surprise mark shows.</summary>
    private static void DarkGate(ObjectBuilder game)
    {
        var gate = game.AddChild("DarkGate").At(0, GoalStartY).With<AutoScroll>(a => { a.dir = new Vector3(0, -1, 0); a.speed = Speed; });
        GateLook(gate, Size, 0);
        LevelsContent.Marker(gate, "WalkTo", 0, 0.4f * Size);
        var mark = gate.AddChild("ExMark").Sprite(ArtLibrary.Sprite(ChapterOneArt.ExMark)).At(0, 2.6f * Size).Scale(Size).Layer("Front", 20).Inactive().With<HitEffect>();
        mark.Then((go, _) =>
        {
            var h = go.GetComponent<HitEffect>()!;
            h.sr = go.GetComponent<SpriteRenderer>();
            h.dead = LevelsContent.Dissolvable(go);
        });
    }

    /// <summary>Two dark towers and the doorway between them, <paramref name="size"/> times the usual size, standing
    /// on <paramref name="y"/>.</summary>
    private static void GateLook(ObjectBuilder parent, float size, float y)
    {
        var look = parent.AddChild("GateLook").At(0, y).Scale(size);
        look.AddChild("Wall").Quad(3.6f, 2.6f).Color(P.Hex(0x3A3044)).At(0, 1.3f).Layer("Back", 1);
        foreach (var x in new[] { -1.6f, 1.6f })
        {
            look.AddChild("Tower" + (x < 0 ? "L" : "R")).Quad(1.0f, 3.8f).Color(P.Hex(0x2C2436)).At(x, 1.9f).Layer("Back", 2);
            look.AddChild("Cap" + (x < 0 ? "L" : "R")).Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Hex(0x5A3A6A)).At(x, 4.0f).Scale(0.9f, 0.6f).Layer("Back", 3);
            look.AddChild("Flame" + (x < 0 ? "L" : "R")).Sprite(ArtLibrary.Sprite("Fire")).Color(P.Hex(0xB07AFF)).At(x, 2.6f).Scale(0.35f).Layer("Back", 4);
        }
        look.AddChild("Door").Sprite(ArtLibrary.Sprite("DoorOpen")).Scale(1.1f).Layer("Back", 5);
    }

    /// <summary>The dark trails: sent from beyond the right of the road at Zizo, they break off on the way unless
    /// the run is lost.</summary>
    private static void Trails(ObjectBuilder game)
    {
        var trails = game.AddChild("Trails").At(14f, 4f).With<DarkTrailController>(d =>
        {
            d.spawnInterval = new Vector2(0.8f, 1.6f);
            d.spawnYRange = new Vector2(-6f, 16f);
            d.speedRange = new Vector2(14f, 24f);
            d.sinValRange = new Vector2(2f, 6f);
            d.durationRange = new Vector2(0.55f, 0.85f);
        });
        trails.Then((go, _) =>
        {
            var d = go.GetComponent<DarkTrailController>()!;
            var course = go.Transform.Parent!.Find("Course")!;
            d.controller = course.SceneObject.GetComponent<LevelID172Controller>();
            d.trailTarget = course.Find("Runner");
        });
        var streak = trails.AddChild("TrailTemplate").Inactive().With<DarkTrail>();
        streak.AddChild("Outline").With<TrailRenderer>(r =>
        {
            r.Time = 0.9f;
            r.StartWidth = 1.0f;
            r.EndWidth = 0f;
            r.StartColor = P.Ink;
            r.EndColor = P.Ink.WithAlpha(0f);
            r.SortingLayerName = "Front";
        });
        streak.AddChild("Trail").With<TrailRenderer>(r =>
        {
            r.Time = 0.9f;
            r.StartWidth = 0.7f;
            r.EndWidth = 0f;
            r.StartColor = P.Hex(0x6A3A9A);
            r.EndColor = P.Hex(0x3A2050).WithAlpha(0f);
            r.SortingLayerName = "Front";
        });
        streak.AddChild("TipOutline").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Ink).Scale(0.75f).Layer("Front", 1);
        streak.AddChild("Tip").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x8A4ACA)).Scale(0.6f).Layer("Front", 2);
        streak.Link<DarkTrail, TrailRenderer>("./Outline", (t, r) => t.trailOutline = r)
            .Link<DarkTrail, TrailRenderer>("./Trail", (t, r) => t.trail = r)
            .Link<DarkTrail, SpriteRenderer>("./TipOutline", (t, r) => t.tipOutline = r)
            .Link<DarkTrail, SpriteRenderer>("./Tip", (t, r) => t.tip = r);
        trails.Link<DarkTrailController, DarkTrail>("./TrailTemplate", (d, t) => d.trailPrefab = t);
    }
}
