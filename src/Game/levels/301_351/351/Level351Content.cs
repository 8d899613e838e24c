using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 351, the flight home: Zizo rides the young dragon away from the dark castle as the night ends. Four pairs of
/// numbers hang in the sky, one high and one low (which is which changes every flight), and each pick is judged: only
/// the number that leaves the dragon stronger may be taken. The last of the castle's dark crows bar the way before
/// the hills. At the goal a cut-scene flies on into the sunrise, and the closing picture shows the friends together.
/// </summary>
internal static class Level351Content
{
    public const int Id = 351;

    public const float Top = 2.4f, Bottom = -3.4f, HighY = 1.6f, LowY = -2.6f;
    public const int StartPower = 4;
    public const float Speed = 0.9f;

    /// <summary>The pairs: x, the high number, the low one before any swap, and which of the two leaves the dragon
    /// stronger. From 4: +5 beats x2, x3 beats +15, x2 beats +20, x2 beats +50.</summary>
    public static readonly (float X, string High, string Low, bool HighIsRight)[] Pairs =
    {
        (6f, "+5", "x2", true), (14f, "x3", "+15", true), (24f, "+20", "x2", false), (36f, "x2", "+50", true),
    };

    public const int Crows = 100;
    public const float CrowsX = 44f, GoalX = 50f;

    public static readonly (string Key, string Effect)[] Sounds =
    {
        ("Dead", "Stupid"), ("Powerup", "LevelUp"), ("PowerupMiss", "Cancel"), ("BattleStart", "Strike"), ("Lose", "Lose"),
        ("Win", "SwordHit"), ("Wing", "Swing"),
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Root(k, Id, Sounds);
        var world = root.AddChild("World");
        world.AddChild("CourseSky").Sprite(Sprite.Create(Art.VerticalGradient(P.Hex(0x2A2848), P.Hex(0xE89A7A), 4, 128), 10f))
            .Scale(190f, 1.05f).At(20f, 0).Layer("Bg", 0);
        root.AddChild("Camera").With<CameraScrollController>(c => c.IsScrollHorizontal = true);
        var course = world.AddChild("Course").With<LevelID351FlappyDragonController>(c =>
        {
            c.IsScrollToRight = true;
            c.IsPowerupType = false;
            c.speedK = Speed;
            c.finishSpeed = 4f;
        }).Link<LevelID351FlappyDragonController, LevelID351Controller>("Level_id351/Controller", (f, c) => f.controller = c);
        Scenery(course);
        FlappyCourseKit.Markers(course, Top, Bottom, GoalX);
        FlappyCourseKit.JudgedPairs(course, Pairs, HighY, LowY);
        DarkCrows(course);
        FlappyCourseKit.Dragon(course, StartPower, "Level_id351/World/Course");
        FlappyCourseKit.LinkCourse(course, Pairs.Length);

        var fade = StoryLevelKit.Fade(root.SceneObject);
        CutScene(root);
        Picture(root);
        root.AddChild("Controller").With<LevelID351Controller>(c =>
            {
                c.fadeTime = 1f;
                c.IsPlayCompleteSound = true;
            })
            .Link<LevelID351Controller>("Level_id351/World", (c, o) => c.world = o)
            .Link<LevelID351Controller>("Level_id351/CompleteScene", (c, o) => c.completeScene = o)
            .Link<LevelID351Controller, CameraScrollController>("Level_id351/Camera", (c, s) => c.cameraScrollController = s)
            .Link<LevelID351Controller, TimelineDirector>("Level_id351/CutScene", (c, d) => c.director = d)
            .Then((go, _) => go.GetComponent<LevelID351Controller>()!.fade = fade);
    }

    /// <summary>The castle left behind at the start, the dark land below and the first light on the far hills.</summary>
    private static void Scenery(ObjectBuilder course)
    {
        var castle = course.AddChild("Castle").At(-2.2f, -3.6f);
        castle.AddChild("Keep").Quad(1.8f, 3.2f).Color(P.Hex(0x241E30)).At(0, 1.2f).Layer("Bg", 3);
        castle.AddChild("Tower").Quad(0.7f, 1.4f).Color(P.Hex(0x241E30)).At(0.5f, 3.4f).Layer("Bg", 3);
        castle.AddChild("Window").Quad(0.18f, 0.26f).Color(P.Hex(0xF0B050)).At(-0.3f, 1.8f).Layer("Bg", 4);
        course.AddChild("Land").Quad(80f, 2.6f).Color(P.Hex(0x2E3040)).At(24f, -5.6f).Layer("Bg", 2);
        for (int i = 0; i < 16; i++)
        {
            float x = 2f + 3.3f * i;
            course.AddChild("Cloud" + i).Sprite(ArtLibrary.Sprite("Cloud")).At(x, i % 2 == 0 ? 4.2f : -4.4f)
                .Scale(i % 3 == 0 ? 1.1f : 0.8f).Color(P.Hex(0xF4D0C0).WithAlpha(0.55f)).Layer("Bg", 3);
        }
        for (int i = 0; i < 4; i++)
            course.AddChild("Hill" + i).Sprite(ArtLibrary.Sprite("Hill")).At(GoalX - 3f + 2.4f * i, -4.9f).Scale(1.8f, 1.2f)
                .Color(P.Hex(0x5A7A5A)).Layer("Bg", 3);
        course.AddChild("Star").Sprite(ArtLibrary.Sprite("Star")).At(1.4f, 3.3f).Scale(0.25f).Color(P.Hex(0xFFF4C8)).Layer("Bg", 2);
    }

    private const float FoeY = (Top + Bottom) / 2f, FoeH = Top - Bottom + 1.2f;

    /// <summary>The castle's last dark crows across the whole sky: a fight the dragon cannot fly round.</summary>
    private static void DarkCrows(ObjectBuilder course)
    {
        var flock = course.AddChild("DarkCrows").At(CrowsX, FoeY).Collider(ColliderShape.Box(1.0f, FoeH, trigger: true))
            .With<FlappyEnemy>(e => e.val = Crows);
        flock.AddChild("Storm").Sprite(ArtLibrary.Sprite(ActionGameArt.StormColumn)).Scale(1.3f, FoeH / 4f).Color(P.Hex(0x6A5A80).WithAlpha(0.45f)).Layer("Back", 1);
        for (int i = 0; i < 3; i++)
            StoryLevelKit.Member<CharacterBase>(flock.AddChild("Crow" + i).At(i == 1 ? 0.3f : -0.1f, i == 0 ? -2.4f : (i == 1 ? -0.6f : 2.0f)).Scale(0.45f).Mirror(), "DarkCrow", 30 + 10 * i);
        flock.Then((go, _) =>
        {
            var e = go.GetComponent<FlappyEnemy>()!;
            for (int i = 0; i < 3; i++)
            {
                var c = go.Transform.Find("Crow" + i)!.SceneObject.GetComponent<CharacterBase>()!;
                if (c.anim != null) e.anims.Add(c.anim);
                if (c.dead != null) e.deads.Add(c.dead);
            }
            e.text = FlappyCourseKit.Label(go, 1.0f, 48, P.White, plate: true);
        });
    }

    /// <summary>The cut-scene, hidden until the goal: the dragon flies into the sunrise as the sun comes up.</summary>
    private static void CutScene(ObjectBuilder root)
    {
        var scene = root.AddChild("CutScene").Inactive();
        LevelsContent.Sky(scene, P.Hex(0xF0A070), P.Hex(0xFCE4B0)).Layer("Bg", 4);
        scene.AddChild("Sun").Sprite(ArtLibrary.Sprite("Circle")).At(0.8f, -3.4f).Scale(1.6f).Color(P.Hex(0xFFE08A)).Layer("Bg", 5);
        scene.AddChild("Hills").Quad(9f, 3f).Color(P.Hex(0x6E9A5A)).At(0, -5.2f).Layer("Bg", 6);
        scene.AddChild("FarCastle").Quad(0.5f, 0.9f).Color(P.Hex(0x5A4A60)).At(-3.0f, -3.3f).Layer("Bg", 6);
        scene.AddChild("Cloud").Sprite(ArtLibrary.Sprite("Cloud")).At(-1.2f, 1.6f).Scale(1.3f).Color(P.White.WithAlpha(0.85f)).Layer("Bg", 7);
        var flight = scene.AddChild("Flight").At(-3.4f, 0.6f);
        flight.AddChild("Wing").Sprite(ArtLibrary.Sprite(ActionGameArt.DragonWing)).At(-0.2f, 0.2f).Layer("Front", 9);
        StoryLevelKit.Member<CharacterBase>(flight.AddChild("Rider").Scale(0.6f), "Zizo", 12);
        flight.AddChild("Body").Sprite(ArtLibrary.Sprite(ActionGameArt.Dragon)).Layer("Front", 10);
        scene.With<TimelineDirector>(d => d.Asset = SunriseTimeline())
            .Link<TimelineDirector>("Level_id351/CutScene/Flight", (d, o) => d.SetBinding("Flight", o))
            .Link<TimelineDirector>("Level_id351/CutScene/Sun", (d, o) => d.SetBinding("Sun", o))
            .Link<TimelineDirector>("Level_id351/CutScene/Cloud", (d, o) => d.SetBinding("Cloud", o));
    }

    private static TimelineAsset SunriseTimeline()
    {
        var tl = new TimelineAsset("Level351Sunrise") { Duration = 4f };
        var arc = new AnimationClip("Across") { Length = 4f };
        arc.Position("", (0f, new Vector3(-3.4f, 0.6f, 0)), (2f, new Vector3(0f, 1.4f, 0)), (4f, new Vector3(3.6f, 2.4f, 0)));
        tl.Add(new AnimationTrack("Flight")).Add(arc, 0f);
        var rise = new AnimationClip("Rise") { Length = 4f };
        rise.Position("", (0f, new Vector3(0.8f, -3.4f, 0)), (4f, new Vector3(0.8f, -1.4f, 0)));
        tl.Add(new AnimationTrack("Sun")).Add(rise, 0f);
        var drift = new AnimationClip("Drift") { Length = 4f };
        drift.Position("", (0f, new Vector3(-1.2f, 1.6f, 0)), (4f, new Vector3(-2.4f, 1.6f, 0)));
        tl.Add(new AnimationTrack("Cloud")).Add(drift, 0f);
        return tl;
    }

    /// <summary>The closing picture: the four friends together on a green hill in the morning, the castle far off.</summary>
    private static void Picture(ObjectBuilder root)
    {
        var scene = root.AddChild("CompleteScene").Inactive();
        LevelsContent.Sky(scene, P.Hex(0x7EC4F0), P.Hex(0xD8F0FA)).Layer("Bg", 4);
        scene.AddChild("Sun").Sprite(ArtLibrary.Sprite("Circle")).At(2.4f, 2.6f).Scale(1.0f).Color(P.Hex(0xFFF0A8)).Layer("Bg", 5);
        scene.AddChild("FarCastle").Quad(0.5f, 0.9f).Color(P.Hex(0x8A8AA0)).At(-2.8f, -1.2f).Layer("Bg", 5);
        scene.AddChild("Hill").Sprite(ArtLibrary.Sprite("Hill")).At(0.6f, -2.9f).Scale(3.2f, 1.8f).Color(P.Hex(0x8CC870)).Layer("Bg", 6);
        scene.AddChild("Grass").Quad(9f, 5f).Color(P.Hex(0x6EB050)).At(0, -5.4f).Layer("Bg", 7);
        scene.AddChild("Tree").Sprite(ArtLibrary.Sprite("Tree")).At(-2.9f, -2.3f).Scale(1.0f).Layer("Bg", 8);
        foreach (var (who, x, order) in new[] { ("Vadar", -1.6f, 20), ("Zizo", -0.4f, 30), ("Zave", 0.8f, 30), ("Crow", 1.9f, 30) })
        {
            var member = scene.AddChild(who).At(x, -2.9f).Scale(0.7f);
            if (x > 0.5f) member.Mirror();
            StoryLevelKit.Member<CharacterBase>(member, who, order);
            LevelsContent.HoldPose(member.SceneObject, "Joy");
        }
    }
}
