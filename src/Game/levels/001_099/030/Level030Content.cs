using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 30, turning the sky to night: Zave wants the blue flower behind two bushes that a dog guards. By day a
/// touched bush rustles, the dog barks and Zave takes fright. Dragged to the left the sky turns; once it has turned
/// into the night the scene is night, the dog sleeps, and the bushes can be pushed aside without a sound: the
/// flower uncovered at night wins.
/// </summary>
internal static class Level030Content
{
    public const int Id = 30;
    public const float GroundY = -1.3f;

    /// <summary>The sky's angle at the start (late in the day), the night range, and the flower's place.</summary>
    public const float StartAngle = 30f;
    public static readonly Vector2 NightAngle = new(100f, 260f);
    public const float FlowerX = 0.5f;

    /// <summary>The disc's day-to-night blend, a narrow band round its middle: a couple of units either side of
    /// the horizon line, so the open sky above the hills is clear day at the start and deep night once turned.</summary>
    public static readonly Vector2 SkyBlend = new(0.38f, 0.62f);

    /// <summary>Zave frightened: arms up before her face, leaning back.</summary>
    public static readonly Pose Fear = new("Fear", Expression.Surprised,
        new PartPose(CastRig.Root, Dx: -0.08f), new PartPose(CastRig.Body, Turn: 8), new PartPose(CastRig.ArmFront, Turn: 120),
        new PartPose(CastRig.ArmBack, Turn: 100), new PartPose(CastRig.Head, Turn: 10));

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xF2C58A), P.Hex(0xF7E3B8), ("Bush", "Bush"), ("Dog", "Bark"), ("Dog2", "Bark"));
        Sky(root);
        root.AddChild("Hills").Sprite(ArtLibrary.Sprite("Hill")).Color(P.Hex(0x7FAF6A)).At(0, GroundY + 0.2f).Scale(3.2f, 1.1f).Layer("Back", 1);
        root.AddChild("Meadow").Quad(9f, 6f).Color(P.Grass).At(0, GroundY - 3f).Layer("Back", 2);

        var day = root.AddChild("Day");
        World(day, night: false);
        var night = root.AddChild("Night").Inactive();
        World(night, night: true);

        root.AddChild("Garden").With<LevelID30Controller>()
            .Link<LevelID30Controller, SimpleAnimationController>("/Day/Dog", (c, a) => c.dogAnimDay = a)
            .Link<LevelID30Controller, ZaveCore>("/Day/Zave", (c, z) => c.zaveDay = z)
            .Link<LevelID30Controller, ZaveCore>("/Night/Zave", (c, z) => c.zaveNight = z)
            .Link<LevelID30Controller, BoxCollider2D>("/Night/Flower", (c, f) => c.flowerCol = f)
            .Link<LevelID30Controller, LevelID30Bush>("/Night/Bush0", (c, b) => c.bushesAtNight.Add(b))
            .Link<LevelID30Controller, LevelID30Bush>("/Night/Bush1", (c, b) => c.bushesAtNight.Add(b))
            .Link<LevelID30Controller, LevelID30Sky>("SkyDial", (c, s) => c.sky = s);
    }

    /// <summary>The sky dial: a great disc, day colour above and night below, with the sun and the moon on it. Its
    /// touch box is the open sky between the HUD's buttons and the hills.</summary>
    private static void Sky(ObjectBuilder root)
    {
        var unit = root.AddChild("SkyDial").At(0, GroundY).Collider(ColliderShape.Box(5.6f, 3.6f).At(0, 2.4f)).With<LevelID30Sky>(s =>
        {
            s.DayColor = P.Hex(0x8FD3F4);
            s.NightColor = P.Hex(0x1E2448);
            s.IsSetNightColor = true;
            s.nightAngle = NightAngle;
            s.gradientBand = SkyBlend;
            s.FixedOrder = true;
        });
        var disc = unit.AddChild("Disc").Sprite(ArtLibrary.Sprite("Circle")).Scale(15f).Rotate(StartAngle).Layer("Bg", 1);
        disc.AddChild("Sun").Sprite(ArtLibrary.Sprite("MazeSun")).At(0, 0.3f).Scale(0.11f).Layer("Bg", 2);
        disc.AddChild("Moon").Sprite(ArtLibrary.Sprite("MazeMoon")).At(0, -0.3f).Rotate(180).Scale(0.1f).Layer("Bg", 2);
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.PI * (1.15f + 0.17f * i);
            disc.AddChild("Star" + i).Sprite(ArtLibrary.Sprite("Star")).At(0.36f * MathF.Cos(a), 0.36f * MathF.Sin(a)).Scale(0.025f).Color(P.Lemon).Layer("Bg", 2);
        }
        unit.Then((go, kit) =>
        {
            var s = go.GetComponent<LevelID30Sky>()!;
            s.sky = go.Transform.Find("Disc")!.SceneObject;
            s.skySprite = s.sky.GetComponent<SpriteRenderer>();
            s.skySprite!.SharedMaterial = new Material(Shaders.Sky);
            s.worldDay = go.Transform.Parent!.Find("Day")!.SceneObject;
            s.worldNight = go.Transform.Parent!.Find("Night")!.SceneObject;
        });
    }

    /// <summary>One version of the scene: the flower, the two bushes before it, the dog by them and Zave.</summary>
    private static void World(ObjectBuilder world, bool night)
    {
        var dim = night ? P.Hex(0x8C96C8) : Color.White;
        // The flower grows in the middle of the two bushes, behind them: hidden until they are pushed aside.
        world.AddChild("Flower").At(FlowerX, GroundY - 0.35f).Collider(ColliderShape.Box(0.5f, 0.9f).At(0, 0.6f))
            .AddChild("Picture").Sprite(ArtLibrary.Sprite(ChapterTwoArt.Flower)).At(0, 0.7f).Scale(0.6f).Color(dim).Layer("Back", 5);
        for (int i = 0; i < 2; i++)
        {
            bool isNight = night;
            var bush = world.AddChild("Bush" + i).At(FlowerX - 0.45f + 0.9f * i, GroundY - 0.55f).Collider(ColliderShape.Box(1.3f, 1.0f).At(0, 0.5f))
                .With<LevelID30Bush>(b =>
                {
                    b.IsNight = isNight;
                    // By day a bush pushed only rustles and goes back.
                    b.IsBackToPosition = !isNight;
                    b.FixedOrder = true;
                })
                .Link<LevelID30Bush, LevelID30Controller>("Garden", (b, c) => b.controller = c)
                .Link<LevelID30Bush, ShakeController>("./Picture", (b, s) => b.shakeController = s);
            bush.AddChild("Picture").Sprite(ArtLibrary.Sprite("Bush")).At(0, 0.45f).Scale(1.05f).Color(night ? P.Hex(0x7F8FC0) : Color.White)
                .Layer("Back", 6 + i).With<ShakeController>();
        }

        var dog = world.AddChild("Dog").At(2.2f, GroundY - 0.6f).Scale(0.9f).Mirror();
        if (night)
        {
            dog.AddChild("Picture").Sprite(ArtLibrary.Sprite(ChapterTwoArt.DogSleep)).Color(dim).Layer("Back", 8);
            dog.AddChild("Snore").Sprite(ArtLibrary.Sprite(ChapterOneArt.Snore)).At(-0.6f, 1.0f).Scale(0.5f).Layer("Back", 9);
        }
        else
        {
            dog.AddChild("Picture").Sprite(ArtLibrary.Sprite(ChapterTwoArt.Dog)).Layer("Back", 8);
            var player = dog.SceneObject.AddComponent<ClipPlayer>();
            player.AddClip(DogClip("Default", bark: false), "Default");
            player.AddClip(DogClip("Bark", bark: true), "Bark");
            dog.With<SimpleAnimationController>(a => a.anim = player);
        }

        var zave = world.AddChild("Zave").At(-1.6f, -3.6f).Scale(0.9f);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 40);
        if (!night) zave.Then((go, _) => PoseClipBaker.AddMove(go, "Fear", Fear, 0.12f, 0.6f));
        else zave.Then((go, _) => LevelsContent.HoldPose(go, "Idle"));
        if (night)
            world.AddChild("Dusk").Quad(9f, 12f).Color(P.Hex(0x1A2050).WithAlpha(0.28f)).At(0, -1f).Layer("Front", 60);
    }

    /// <summary>The dog at rest, or barking: its open-mouthed picture and a hop.</summary>
    private static AnimationClip DogClip(string name, bool bark)
    {
        var clip = new AnimationClip(name) { WrapMode = ClipWrapMode.Once };
        var picture = ArtLibrary.Sprite(bark ? ChapterTwoArt.DogBark : ChapterTwoArt.Dog);
        clip.Sprites("Picture", (0f, picture));
        if (bark)
        {
            clip.Position("Picture", (0f, Vector3.Zero), (0.1f, new Vector3(0, 0.15f, 0)), (0.2f, Vector3.Zero), (0.3f, new Vector3(0, 0.12f, 0)), (0.45f, Vector3.Zero));
            clip.Length = 0.5f;
        }
        else
        {
            clip.Position("Picture", (0f, Vector3.Zero));
            clip.Length = 0.1f;
        }
        return clip;
    }
}
