using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 277, the flight from the gas: Zizo rides the young dragon away from a wall of poison gas that rolls after
/// the view. Four pairs of numbers hang in the sky, one high and one low (which is which changes every flight). Only
/// the number that leaves the dragon stronger is the right one: a right pick makes it shine and the gas falls back;
/// the weaker one and the gas surges over it. A crag hangs from the sky after the first pair and another rises
/// from the ground after the last, so the dragon must dip under one and climb over the other; past them it reaches the
/// valley and the gas is left behind.
/// </summary>
internal static class Level277Content
{
    public const int Id = 277;

    public const float Top = 2.4f, Bottom = -3.4f, HighY = 1.6f, LowY = -2.6f;
    public const int StartPower = 2;
    public const float Speed = 0.9f;

    /// <summary>How far behind the scroll target the gas's front keeps.</summary>
    public const float GasX = -3.0f;

    /// <summary>The pairs: x, the high number, the low one before any swap, and which of the two leaves the dragon
    /// stronger. From 2: +3 beats x2, x3 beats +9, x2 beats +14, +35 beats x2.</summary>
    public static readonly (float X, string High, string Low, bool HighIsRight)[] Pairs =
    {
        (6f, "x2", "+3", false), (14f, "x3", "+9", true), (24f, "+14", "x2", false), (36f, "x2", "+35", false),
    };

    public const float GoalX = 47f;

    /// <summary>The crags across the course: x, and the band of sky each leaves open (dragon's centre between the two
    /// heights). The first hangs from above, the second rises from below, so neither a dragon kept high nor one let sink
    /// gets through both.</summary>
    public static readonly (float X, float Low, float High)[] Crags = { (10f, Bottom, -0.1f), (42f, -0.1f, Top) };

    /// <summary>The dragon's half height, which the crags leave room for.</summary>
    public const float DragonHalf = 0.3f;

    public static readonly (string Key, string Effect)[] Sounds =
        { ("Dead", "Stupid"), ("Powerup", "LevelUp"), ("PowerupMiss", "Cancel"), ("Wing", "Swing") };

    private const string At = "/Game/Course";

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_id" + Id).With<LevelID277>(l =>
        {
            l.data = Engine.Current.Content.Load<Data.LevelData>(LevelsContent.DataPath(Id)) ?? new Data.LevelData { level = Id };
            StoryLevelKit.Sounds(l, Sounds);
        });
        var game = root.AddChild("Game");
        game.AddChild("CourseSky").Sprite(Sprite.Create(Art.VerticalGradient(P.Hex(0x8FB8D8), P.Hex(0xE8D8B0), 4, 128), 10f))
            .Scale(190f, 1.05f).At(20f, 0).Layer("Bg", 0);
        root.AddChild("Camera").With<CameraScrollController>(c => c.IsScrollHorizontal = true);
        var course = game.AddChild("Course").With<FlappyDragonController>(c =>
        {
            c.IsScrollToRight = true;
            c.IsPowerupType = false;
            c.speedK = Speed;
            c.finishSpeed = 4f;
        });
        Scenery(course);
        FlappyCourseKit.Markers(course, Top, Bottom, GoalX);
        FlappyCourseKit.JudgedPairs(course, Pairs, HighY, LowY);
        FlappyCourseKit.Dragon(course, StartPower, At);
        FlappyCourseKit.LinkCourse(course, Pairs.Length);
        for (int i = 0; i < Crags.Length; i++) Crag(course, i);
        Gas(game);

        var fade = StoryLevelKit.Fade(root.SceneObject);
        FirstPicture(root);
        SecondPicture(root);
        root.AddChild("Director").With<TimelineDirector>(d => d.Asset = FlightTimeline())
            .Link<TimelineDirector>("/Complete1/Flight", (d, o) => d.SetBinding("Flight", o))
            .Link<TimelineDirector>("/Complete1/Cloud", (d, o) => d.SetBinding("Cloud", o));
        root.Link<LevelID277>("/Game", (l, o) => l.game = o)
            .Link<LevelID277>("/Complete1", (l, o) => l.complete1 = o)
            .Link<LevelID277>("/Complete2", (l, o) => l.complete2 = o)
            .Link<LevelID277, TimelineDirector>("/Director", (l, d) => l.complete1Director = d)
            .Link<LevelID277, CameraScrollController>("/Camera", (l, c) => l.cameraScrollController = c)
            .Then((go, _) => go.GetComponent<LevelID277>()!.fade = fade);
    }

    /// <summary>Green hills far below, drifting clouds, and the quiet valley the flight ends over.</summary>
    private static void Scenery(ObjectBuilder course)
    {
        course.AddChild("Hills").Quad(80f, 3f).Color(P.Hex(0x7FA86A)).At(24f, -5.7f).Layer("Bg", 2);
        for (int i = 0; i < 18; i++)
            course.AddChild("Cloud" + i).Sprite(ArtLibrary.Sprite("Cloud")).At(-2f + 3.2f * i, i % 3 == 0 ? 4.4f : (i % 3 == 1 ? -4.3f : 3.6f))
                .Scale(i % 2 == 0 ? 1.1f : 0.8f).Color(P.White.WithAlpha(0.75f)).Layer("Bg", 3);
        for (int i = 0; i < 4; i++)
            course.AddChild("Tree" + i).Sprite(ArtLibrary.Sprite("Tree")).At(GoalX - 1f + 1.6f * i, -4.4f).Scale(0.7f).Layer("Bg", 4);
    }

    /// <summary>A crag of rock across the course, solid: it leaves open only its band of sky, and a dragon held back by it
    /// falls behind to the gas.</summary>
    private static void Crag(ObjectBuilder course, int i)
    {
        var (x, low, high) = Crags[i];
        bool fromTop = low <= Bottom;
        float edge = fromTop ? high + DragonHalf : low - DragonHalf;
        float far = fromTop ? Top + 4f : Bottom - 4f;
        float h = MathF.Abs(far - edge), cy = (far + edge) / 2f;
        var crag = course.AddChild("Crag" + i).At(x, cy).Collider(ColliderShape.Box(1.0f, h));
        crag.AddChild("Rock").Quad(1.0f, h).Color(P.Stone).Layer("Back", 4);
        crag.AddChild("Rim").Quad(1.2f, 0.25f).Color(P.DarkStone).At(0, (edge - cy)).Layer("Back", 5);
        for (int k = 0; k < 3; k++)
            crag.AddChild("Boulder" + k).Sprite(ArtLibrary.Sprite("Rock")).At(-0.15f + 0.15f * k, (edge - cy) + (fromTop ? 0.6f + 0.9f * k : -0.6f - 0.9f * k))
                .Scale(0.55f).Color(P.Hex(0x8A8478)).Layer("Back", 6);
    }

    /// <summary>The gas: a wall of sickly green from far behind up to its front, with puffs rolling at the edge.</summary>
    private static void Gas(ObjectBuilder game)
    {
        var gas = game.AddChild("Gas").At(GasX, 0).With<LevelID277Gas>(g => g.defaultX = GasX);
        gas.AddChild("Body").Quad(14f, 16f).Color(P.Hex(0x7FB24E).WithAlpha(0.82f)).At(-7f + 0.2f, 0).Layer("Front", 30);
        for (int i = 0; i < 8; i++)
            gas.AddChild("Puff" + i).Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xB5E07A).WithAlpha(0.8f))
                .At(0.1f + (i % 2) * 0.25f, -6f + i * 1.7f).Scale(0.9f + (i % 3) * 0.2f).Layer("Front", 31);
        gas.Link<LevelID277Gas, FlappyDragonController>(At, (g, c) => g.controller = c);
    }

    /// <summary>The first closing picture: the dragon crosses the evening sky, the gas a thin haze far behind.</summary>
    private static void FirstPicture(ObjectBuilder root)
    {
        var scene = root.AddChild("Complete1").Inactive();
        LevelsContent.Sky(scene, P.Hex(0xE89A6A), P.Hex(0xF8DDA8)).Layer("Bg", 4);
        scene.AddChild("Sun").Sprite(ArtLibrary.Sprite("Circle")).At(1.8f, 2.6f).Scale(1.1f).Color(P.Hex(0xFFE9A0)).Layer("Bg", 5);
        scene.AddChild("Haze").Quad(2.4f, 14f).Color(P.Hex(0x7FB24E).WithAlpha(0.35f)).At(-4.2f, 0).Layer("Bg", 6);
        scene.AddChild("Hills").Quad(9f, 3f).Color(P.Hex(0x8CA86A)).At(0, -5.2f).Layer("Bg", 6);
        scene.AddChild("Cloud").Sprite(ArtLibrary.Sprite("Cloud")).At(-1.5f, -1.6f).Scale(1.3f).Color(P.White.WithAlpha(0.85f)).Layer("Bg", 7);
        var flight = scene.AddChild("Flight").At(-3.2f, -0.6f);
        flight.AddChild("Wing").Sprite(ArtLibrary.Sprite(ActionGameArt.DragonWing)).At(-0.2f, 0.2f).Layer("Front", 9);
        StoryLevelKit.Member<CharacterBase>(flight.AddChild("Rider").Scale(0.6f), "Zizo", 12);
        flight.AddChild("Body").Sprite(ArtLibrary.Sprite(ActionGameArt.Dragon)).Layer("Front", 10);
    }

    /// <summary>The second closing picture: landed in the green valley, Zizo beside the dragon under a clear sky.</summary>
    private static void SecondPicture(ObjectBuilder root)
    {
        var scene = root.AddChild("Complete2").Inactive();
        LevelsContent.Sky(scene, P.Hex(0x7EC4F0), P.Hex(0xD8F0FA)).Layer("Bg", 4);
        scene.AddChild("Hill").Sprite(ArtLibrary.Sprite("Hill")).At(1.6f, -2.9f).Scale(2.6f, 1.8f).Color(P.Hex(0x8CC870)).Layer("Bg", 5);
        scene.AddChild("Grass").Quad(9f, 5f).Color(P.Hex(0x6EB050)).At(0, -5.4f).Layer("Bg", 6);
        scene.AddChild("Tree").Sprite(ArtLibrary.Sprite("Tree")).At(-2.8f, -2.2f).Scale(1.1f).Layer("Bg", 7);
        scene.AddChild("Dragon").Sprite(ArtLibrary.Sprite(ActionGameArt.Dragon)).At(1.2f, -2.2f).Scale(1.4f).Layer("Back", 4);
        var zizo = scene.AddChild("Zizo").At(-0.9f, -2.9f).Scale(0.8f);
        StoryLevelKit.Member<CharacterBase>(zizo, "Zizo", 20);
        LevelsContent.HoldPose(zizo.SceneObject, "Joy");
    }

    private static TimelineAsset FlightTimeline()
    {
        var tl = new TimelineAsset("Level277Flight") { Duration = 3f };
        var arc = new AnimationClip("Across") { Length = 3f };
        arc.Position("", (0f, new Vector3(-3.2f, -0.6f, 0)), (1.5f, new Vector3(0.2f, 0.9f, 0)), (3f, new Vector3(3.4f, 1.8f, 0)));
        tl.Add(new AnimationTrack("Flight")).Add(arc, 0f);
        var drift = new AnimationClip("Drift") { Length = 3f };
        drift.Position("", (0f, new Vector3(-1.5f, -1.6f, 0)), (3f, new Vector3(-2.6f, -1.6f, 0)));
        tl.Add(new AnimationTrack("Cloud")).Add(drift, 0f);
        return tl;
    }
}
