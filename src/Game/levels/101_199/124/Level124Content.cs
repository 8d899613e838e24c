using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 124, the evening road: Zizo runs up a two-lane road of number gates while dark trails rise behind him. The
/// view starts close on him and pulls back over the whole road; every line he passes pushes the lines still to come
/// farther apart. Falling behind the best number the gates allowed lets the trails catch him and turn him to stone;
/// outrunning them to the end shows where the trails were going.
/// </summary>
internal static class Level124Content
{
    public const int Id = 124;

    /// <summary>The road is laid out at the usual size and shown through a camera pulled back to
    /// <see cref="LevelID124Controller.WideSize"/>: everything on it is this much larger in the world.</summary>
    public const float Wide = LevelID124Controller.WideSize / 6.4f;

    /// <summary>The rows, first to last (legend in <see cref="LaneRunnerBoard"/>): from 5 the best gates give 7, 12,
    /// 24, 18, 54 and 34. The first row asks nothing while the view pulls back.</summary>
    public static readonly string[] Rows =
    {
        "+2 +2",
        "+5 -3",
        "x2 -4",
        "-6 /2",
        "x3 +10",
        "-20 /3",
    };

    public const int StartPower = 5;

    /// <summary>The road as laid out before the view pulls back (the world's units divided by <see cref="Wide"/>).</summary>
    public static readonly LaneRunnerBoard.Stage Stage = new(new[] { -1.1f, 1.1f }, Rows, StartPower, StartLane: 0, Speed: 1.8f, Interval: 7f);

    /// <summary>A swipe of this much of the world changes lane: long in the close view, short once pulled back.</summary>
    public const float SwipeLength = 2f;

    /// <summary>Where the opening view looks first, in the road's layout: a little ahead of Zizo in his lane, and low
    /// enough that his feet stand above the hint buttons.</summary>
    public static readonly Vector2 CameraStart = new(-1.1f, -2.7f);

    private const string At = "Level_id124/Game/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Root(k, Id, ("Dead", "Crack"))
            .With<MainCameraClips>().With<LevelCameraSize>(c => c.orthographicSize = 6.4f);
        var game = root.AddChild("Game").Scale(Wide);
        LevelsContent.Sky(game, P.Hex(0x4A3A6A), P.Hex(0xE8A878));
        game.AddChild("Meadow").Quad(9f, 14f).Color(P.Hex(0x6E8A5A)).At(0, -1.5f).Layer("Bg", 1);

        var course = LaneRunnerBoard.Build<LevelID124Controller, MathGamePlayer>(game, Stage);
        // The family's rows, speeds and lanes are world values: the road is laid out at its usual size under the
        // enlarged field, so they are enlarged with it. Rows are made at the family's local place, as ever.
        course.Then((go, _) =>
        {
            var c = go.GetComponent<LevelID124Controller>()!;
            c.linePosY = Stage.Lanes.Select(x => x * Wide).ToList();
            c.scrollSpeed *= Wide;
            c.lineIntervalX *= Wide;
            c.lineDetectX = Stage.MeetY * Wide;
            go.Transform.Find("Runner")!.SceneObject.GetComponent<MathGamePlayer>()!.moveDetectLen = SwipeLength;
        });
        Stone(k, course);

        game.AddChild("CameraTarget").At(CameraStart.X, CameraStart.Y);
        var trails = game.AddChild("DarkTrails").At(0, -7.4f).With<DarkTrailController>(d =>
        {
            d.spawnInterval = new Vector2(0.5f, 1.1f);
            d.spawnYRange = new Vector2(-24f, -21.5f);
            d.speedRange = new Vector2(8f, 14f);
            d.sinValRange = new Vector2(1f, 4f);
            d.durationRange = new Vector2(0.55f, 0.8f);
        });
        Trail(trails, "Trail", 0.9f, 0.2f);
        trails.Link<DarkTrailController, DarkTrail>("./Trail", (d, t) => d.trailPrefab = t)
            .Link<DarkTrailController>(At + "Course/Runner", (d, r) => d.trailTarget = r.Transform)
            .Link<DarkTrailController, LevelID124Controller>(At + "Course", (d, c) => d.controller = c);
        Finger(game);

        var complete = root.AddChild("CompleteScene").Inactive();
        Ending(complete);
        root.AddChild("Director").With<TimelineDirector>(d => d.Asset = Timeline())
            .Link<TimelineDirector>("/CompleteScene/Trails", (d, s) => d.SetBinding("Trails", s))
            .Link<TimelineDirector>("/CompleteScene/OrbGlow", (d, s) => d.SetBinding("OrbGlow", s));
        root.AddChild("CameraScroll").With<CameraScrollController>(s => { s.IsScrollHorizontal = true; s.IsScrollVertical = true; });

        course.Link<LevelID124Controller, CameraScrollController>("Level_id124/CameraScroll", (c, s) => c.scrollController = s)
            .Link<LevelID124Controller>(At + "CameraTarget", (c, t) => c.cameraTarget = t.Transform)
            .Link<LevelID124Controller, DarkTrailController>(At + "DarkTrails", (c, d) => c.darkTrail = d)
            .Link<LevelID124Controller>("Level_id124/Game", (c, g) => c.game = g)
            .Link<LevelID124Controller>("Level_id124/CompleteScene", (c, s) => c.completeScene = s)
            .Link<LevelID124Controller, TimelineDirector>("Level_id124/Director", (c, d) => c.director = d)
            .Then((go, kit) => go.GetComponent<LevelID124Controller>()!.fade = StoryLevelKit.Fade(kit.Find("Level_id124")));
    }

    /// <summary>Zizo's "Stoned": his painted self gives way to the same pose in stone.</summary>
    private static void Stone(SceneKit k, ObjectBuilder course)
    {
        var zizo = k.Adopt(course.SceneObject.Transform.Find("Runner")!.Find("Zizo")!.SceneObject);
        var stone = zizo.AddChild("Stone").Inactive();
        LevelsContent.CastMember(stone, "ZizoStone", 30);
        LevelsContent.HoldPose(stone.SceneObject, "Run");
        // The dissolve takes the stone's sprites too.
        LevelsContent.Dissolvable(zizo.SceneObject);
        var clip = new AnimationClip("Level124Stoned") { WrapMode = ClipWrapMode.Once, Length = 0.1f };
        clip.Active(CastRig.RigName, (0f, false));
        clip.Active("Stone", (0f, true));
        zizo.SceneObject.GetComponent<ClipPlayer>()!.AddClip(clip, "Stoned");
    }

    /// <summary>A dark trail template: a dark head with a violet rim trailing a dark streak, both dissolvable.</summary>
    internal static ObjectBuilder Trail(ObjectBuilder parent, string name, float width, float tipScale)
    {
        var t = parent.AddChild(name).With<DarkTrail>(d => d.IsSinXDir = true).Inactive();
        t.AddChild("TipOutline").Sprite(ArtLibrary.Sprite("Circle")).Scale(tipScale * 1.4f).Color(P.Hex(0xB27AE8)).Layer("Front");
        t.AddChild("Tip").Sprite(ArtLibrary.Sprite("Circle")).Scale(tipScale).Color(P.Hex(0x2A1A3A)).Layer("Front");
        t.Then((go, _) =>
        {
            var material = new Material(Shaders.Dissolve);
            var d = go.GetComponent<DarkTrail>()!;
            d.tipOutline = go.Transform.Find("TipOutline")!.SceneObject.GetComponent<SpriteRenderer>();
            d.tip = go.Transform.Find("Tip")!.SceneObject.GetComponent<SpriteRenderer>();
            d.trailOutline = Streak(go, "TrailOutline", width * 1.5f, P.Hex(0xB27AE8));
            d.trail = Streak(go, "Streak", width, P.Hex(0x2A1A3A));
            foreach (var r in new Renderer?[] { d.tipOutline, d.tip, d.trailOutline, d.trail })
                if (r != null)
                {
                    r.SharedMaterial = material;
                    r.SortingLayerName = "Front";
                }
        });
        return t;
    }

    private static TrailRenderer Streak(SceneObject owner, string name, float width, Color colour)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(owner.Transform, false);
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.45f;
        trail.StartWidth = width;
        trail.EndWidth = 0f;
        trail.StartColor = colour;
        trail.EndColor = colour.WithAlpha(0f);
        return trail;
    }

    /// <summary>The finger under Zizo: it swipes over to the second lane, then (its "Down") back to the first.</summary>
    private static void Finger(ObjectBuilder game)
    {
        var finger = game.AddChild("TutorialFinger").At(-0.35f, -3.6f).With<LevelID124TutorialFinger>();
        var hand = finger.AddChild("Hand");
        hand.AddChild("Arrow").Sprite(ArtLibrary.Sprite("Triangle")).At(0.05f, 0.45f).Scale(0.22f).Color(P.Lemon).Layer("Front", 90);
        hand.AddChild("Picture").Sprite(ArtLibrary.Sprite(ShellArt.Hand)).Scale(0.55f).Layer("Front", 91);
        var player = finger.SceneObject.AddComponent<ClipPlayer>();
        var over = Swipe("Level124FingerOver", -0.5f, 0.5f, -90f);
        player.AddClip(over, "Default");
        player.AddClip(Swipe("Level124FingerBack", 0.5f, -0.5f, 90f), "Down");
        player.Clip = over;
        finger.With<SimpleAnimationController>(a => a.anim = player)
            .Then((go, _) => go.GetComponent<LevelID124TutorialFinger>()!.anim = go.GetComponent<SimpleAnimationController>())
            .Link<LevelID124TutorialFinger, MathGamePlayer>(At + "Course/Runner", (f, p) => f.player = p)
            .Link<LevelID124TutorialFinger, LevelID124Controller>(At + "Course", (f, c) => f.controller = c);
    }

    /// <summary>The hand slides from <paramref name="from"/> to <paramref name="to"/>, rests, and again; its arrow
    /// points the way.</summary>
    private static AnimationClip Swipe(string name, float from, float to, float arrowTurn)
    {
        var clip = new AnimationClip(name) { WrapMode = ClipWrapMode.Loop, Length = 1.4f };
        clip.Position("Hand", (0f, new Vector3(from, 0, 0)), (0.8f, new Vector3(to, 0, 0)), (1.4f, new Vector3(to, 0, 0)));
        clip.Rotation("Hand/Arrow", (0f, new Vector3(0, 0, arrowTurn)), (1.4f, new Vector3(0, 0, arrowTurn)));
        return clip;
    }

    /// <summary>The completion timeline: the view rises from Zizo at the road's end to the tower, while the four
    /// trails shoot past him into the orb over it, which flares.</summary>
    public static TimelineAsset Timeline()
    {
        var tl = new TimelineAsset("Level124Complete") { Duration = 3.2f };
        var cam = new AnimationClip("Level124CameraRise") { Length = 3.2f };
        cam.Position("", (0f, new Vector3(0, -0.8f, -10)), (3.2f, new Vector3(0, 0.8f, -10)));
        tl.Add(new AnimationTrack(LevelID124Controller.CameraTrack)).Add(cam, 0f);
        tl.Add(new ActivationTrack("Trails")).Add(0.5f, 2.7f);
        tl.Add(new ActivationTrack("OrbGlow")).Add(1.1f, 2.1f);
        return tl;
    }

    /// <summary>The road's end at dusk: Zizo safe at the last milestone, a dark tower on the far hill with an orb over it.</summary>
    private static void Ending(ObjectBuilder complete)
    {
        LevelsContent.Sky(complete, P.Hex(0x3A2E58), P.Hex(0xD89070)).Scale(20f, 1.3f);
        complete.AddChild("FarHill").Sprite(ArtLibrary.Sprite("Hill")).At(0.3f, 0.2f).Scale(1.9f, 1.0f).Color(P.Hex(0x4A3C5E)).Layer("Bg", 2);
        complete.AddChild("Tower").Sprite(ArtLibrary.Sprite("Wall")).At(0.3f, 1.7f).Scale(0.4f, 1.1f).Color(P.Hex(0x2E2438)).Layer("Bg", 3);
        complete.AddChild("Roof").Sprite(ArtLibrary.Sprite("Triangle")).At(0.3f, 2.6f).Scale(0.55f, 0.45f).Color(P.Hex(0x241C2E)).Layer("Bg", 4);
        complete.AddChild("Orb").Sprite(ArtLibrary.Sprite("Circle")).At(0.3f, 3.6f).Scale(0.55f).Color(P.Hex(0x5A2A7A)).Layer("Bg", 6);
        complete.AddChild("OrbGlow").Sprite(ArtLibrary.Sprite("Circle")).At(0.3f, 3.6f).Scale(1.3f).Color(P.Hex(0xB27AE8).WithAlpha(0.45f)).Layer("Bg", 5).Inactive();
        complete.AddChild("NearHill").Sprite(ArtLibrary.Sprite("Hill")).At(-1.8f, -2.9f).Scale(2.2f, 0.9f).Color(P.Hex(0x5E7A4C)).Layer("Bg", 7);
        complete.AddChild("Field").Quad(9f, 6f).Color(P.Hex(0x6E8A5A)).At(0, -6.2f).Layer("Bg", 8);
        complete.AddChild("Road").Quad(1.6f, 6f).Color(P.Hex(0xC9A66B)).At(-0.4f, -6.0f).Layer("Bg", 9);
        complete.AddChild("Milestone").Sprite(ArtLibrary.Sprite("Rock")).At(0.7f, -3.6f).Scale(0.45f, 0.6f).Color(P.Stone).Layer("Back", 2);
        var zizo = complete.AddChild("ZizoWin").At(-0.5f, -3.7f).Scale(0.8f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 30);
        zizo.Then((go, _) => LevelsContent.HoldPose(go, "Idle"));
        Trail(complete, "TrailTemplate", 0.2f, 0.12f);
        complete.AddChild("Trails").At(-0.4f, -7.2f).Inactive().With<LevelID124CompleteDarkTrail>()
            .Link<LevelID124CompleteDarkTrail, DarkTrail>("/CompleteScene/TrailTemplate", (c, t) => c.trailPrefab = t)
            .Link<LevelID124CompleteDarkTrail>("/CompleteScene/Orb", (c, o) => c.trailTarget = o.Transform);
    }
}
