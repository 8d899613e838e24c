using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 54, freezing the bridge: Zave stands at a gorge whose rope bridge will not hold her. The sky disc turns
/// day into night when dragged sideways; the cloud dragged over the sun makes it snow. Three seconds of snow pile up
/// under her feet, and three seconds of night after that freeze the bridge, so a flick to the right slides her
/// across. Flicked before the bridge is frozen, she slides onto it and it breaks.
/// </summary>
internal static class Level054Content
{
    public const int Id = 54;

    public const float GroundY = -2.1f, SkyY = -0.6f, SkySize = 14f;

    /// <summary>Where the sun stands while the sky is at its day angle, and where the cloud starts.</summary>
    public static readonly Vector2 SunAt = new(0, SkyY + SunRadius * SkySize), CloudStart = new(-1.7f, 1.2f);

    public const float ZaveX = -2.55f;

    /// <summary>How far out on the disc the sun and the moon sit, as a share of its size.</summary>
    public const float SunRadius = 0.26f;

    /// <summary>Angles of the disc that count as night: the moon's half turned up.</summary>
    public static readonly Vector2 Night = new(100f, 260f);

    /// <summary>The disc's day-to-night blend, a narrow band round its middle, so the sky above the gorge is clear
    /// day by day and deep night at night.</summary>
    public static readonly Vector2 SkyBlend = new(0.38f, 0.62f);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x6FA8DC), P.Hex(0xCFE6F5),
            ("Snow", "Freezing"), ("Freeze", "Shining"), ("Wind", "Breathe"), ("Slip", "Swing"), ("Break", "Landing2"));

        // The turning sky, first in the scene so the cloud and Zave above it take the finger first.
        var dial = root.AddChild("SkyDial").At(0, SkyY).Collider(ColliderShape.Box(7.2f, 7f).At(0, 3.2f)).With<RotationSky>(s =>
        {
            s.DayColor = P.Hex(0x8FD3F4);
            s.NightColor = P.Hex(0x1E2448);
            s.IsSetNightColor = true;
            s.nightAngle = Night;
            s.gradientBand = SkyBlend;
            s.FixedOrder = true;
        });
        var disc = dial.AddChild("Disc").Sprite(ArtLibrary.Sprite("Circle")).Scale(SkySize).Layer("Bg", 1);
        var sun = disc.AddChild("Sun").Sprite(ArtLibrary.Sprite("MazeSun")).At(0, SunRadius).Scale(0.085f).Layer("Bg", 2);
        disc.AddChild("Moon").Sprite(ArtLibrary.Sprite("MazeMoon")).At(0, -SunRadius).Scale(0.07f).Layer("Bg", 2);
        for (int i = 0; i < 5; i++)
        {
            float a = (230f + 20f * i) * MathF.PI / 180f;
            disc.AddChild("Star" + i).Sprite(ArtLibrary.Sprite("Star")).At(0.3f * MathF.Cos(a), 0.3f * MathF.Sin(a)).Scale(0.018f).Layer("Bg", 2);
        }
        dial.Then((go, _) =>
        {
            var s = go.GetComponent<RotationSky>()!;
            s.sky = go.Transform.Find("Disc")!.SceneObject;
            s.skySprite = s.sky.GetComponent<SpriteRenderer>();
            s.skySprite!.SharedMaterial = new Material(Shaders.Sky);
        });

        Gorge(root);
        var bridge = Bridge(root, "Bridge", P.Wood, P.Hex(0x8A6440), breaks: true);
        var frozen = Bridge(root, "FrozenBridge", P.Hex(0xBFE6F7), P.Hex(0x8CC6E4), breaks: false).Inactive();
        var shine = root.AddChild("Shine").Inactive();
        for (int i = 0; i < 5; i++)
            shine.AddChild("Sparkle" + i).Sprite(ArtLibrary.Sprite("Star")).At(-1.5f + 0.75f * i, GroundY + 0.35f + (i % 2) * 0.3f).Scale(0.3f).Color(P.White).Layer("Front", 12);

        // The snow pile at Zave's feet, unseen until the snow falls.
        var pile = root.AddChild("SnowPile").At(ZaveX, GroundY);
        pile.AddChild("Heap").Sprite(ArtLibrary.Sprite("Cloud")).Color(P.White).At(0, 0.05f).Scale(1.1f, 0.5f).Layer("Front", 2);
        pile.AddChild("Heap2").Sprite(ArtLibrary.Sprite("Cloud")).Color(P.Hex(0xEAF4FB)).At(0.35f, 0.12f).Scale(0.7f, 0.35f).Layer("Front", 3);
        LevelsContent.Dissolvable(pile.SceneObject);
        LevelsContent.Marker(root, "SnowPosition", ZaveX, GroundY + 0.35f);

        var snow = root.AddChild("Snow").At(SunAt.X, SunAt.Y - 0.6f).Rotate(180f).Inactive().With<ParticleSystem>(ps =>
        {
            ps.Shape = ParticleShape.Box;
            ps.BoxSize = new Vector2(6.5f, 0.4f);
            ps.EmissionRate = 45f;
            ps.StartLifetime = new MinMax(2.2f, 3.2f);
            ps.StartSpeed = new MinMax(1.6f, 2.4f);
            ps.StartSize = new MinMax(0.08f, 0.16f);
            ps.StartColor = P.White;
            ps.SortingLayerName = "Front";
            ps.SortingOrder = 30;
        });

        var cloud = root.AddChild("Cloud").At(CloudStart.X, CloudStart.Y).Sprite(ArtLibrary.Sprite("Cloud")).Color(P.Hex(0xE4E8F0)).Scale(1.5f)
            .Layer("Front", 20).Collider(ColliderShape.Box(1.3f, 0.8f))
            .With<LevelID54Cloud>(c => c.FixedOrder = true)
            .Link<LevelID54Cloud, LevelID54Controller>("Controller", (c, ctl) => c.controller = ctl);
        cloud.Then((go, _) =>
        {
            var c = go.GetComponent<LevelID54Cloud>()!;
            c.sr = go.GetComponent<SpriteRenderer>();
            c.sr!.SharedMaterial = new Material(Shaders.Dissolve);
        });

        var zave = root.AddChild("Zave").At(ZaveX, GroundY).Scale(0.7f).Collider(ColliderShape.Box(1.3f, 2.3f).At(0, 1.1f));
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 40);
        zave.With<LevelID54Chara>(c => c.FixedOrder = true)
            .Link<LevelID54Chara, LevelID54Controller>("Controller", (c, ctl) => c.controller = ctl)
            .Link<LevelID54Chara>("SnowPosition", (c, p) => c.snowPosition = p.Transform);
        zave.Then((go, _) =>
        {
            go.GetComponent<LevelID54Chara>()!.zave = go.GetComponent<ZaveCore>();
            PoseClipBaker.AddMove(go, "Freezing", Shiver, 0.15f, 0.3f, loop: true);
            PoseClipBaker.AddMove(go, "Slip", Slip, 0.15f, 1.5f);
        });

        root.AddChild("Controller").With<LevelID54Controller>()
            .Link<LevelID54Controller>("/SkyDial/Disc/Sun", (c, s) => c.sun = s.Transform)
            .Link<LevelID54Controller>("Snow", (c, s) => c.snow = s)
            .Link<LevelID54Controller, NoiseDead>("SnowPile", (c, d) => c.accumulatedSnow = d)
            .Link<LevelID54Controller, LevelID54Chara>("Zave", (c, z) => c.chara = z)
            .Link<LevelID54Controller, RotationSky>("SkyDial", (c, s) => c.sky = s)
            .Link<LevelID54Controller, LevelID54Cloud>("Cloud", (c, u) => c.cloud = u)
            .Link<LevelID54Controller>("FrozenBridge", (c, b) => c.frozenBridge = b)
            .Link<LevelID54Controller>("Bridge", (c, b) => c.bridge = b)
            .Link<LevelID54Controller>("Shine", (c, s) => c.shineEffect = s);
    }

    /// <summary>Hugging herself, shoulders up.</summary>
    private static readonly Pose Shiver = new("Shiver", Expression.Hurt,
        Pose.Part(CastRig.ArmFront, 60, dx: 0.05f), Pose.Part(CastRig.ArmBack, -60, dx: -0.05f), Pose.Part(CastRig.Root, 0, dy: -0.03f), Pose.Part(CastRig.Head, 4));

    /// <summary>Leaning back on her heels, arms out for balance.</summary>
    private static readonly Pose Slip = new("Slip", Expression.Surprised,
        Pose.Part(CastRig.Root, -10), Pose.Part(CastRig.ArmFront, 110), Pose.Part(CastRig.ArmBack, -110), Pose.Part(CastRig.LegFront, 20), Pose.Part(CastRig.LegBack, -15));

    /// <summary>Two cliffs with the gorge between, and snowy peaks far off.</summary>
    private static void Gorge(ObjectBuilder root)
    {
        root.AddChild("Peaks").Sprite(ArtLibrary.Sprite("Mountain")).At(0.8f, GroundY + 0.2f).Scale(1.6f).Color(P.Hex(0xD8E4F0)).Layer("Bg", 5);
        root.AddChild("Chasm").Quad(9f, 6f).Color(P.Hex(0x3B4A63)).At(0, GroundY - 3f).Layer("Back", 0);
        foreach (var (name, x) in new[] { ("CliffLeft", -3.1f), ("CliffRight", 3.1f) })
        {
            var cliff = root.AddChild(name).At(x, GroundY);
            cliff.AddChild("Rock").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x8C7B6A)).At(0, -2.4f).Scale(2.6f, 4.8f).Layer("Back", 2);
            cliff.AddChild("Grass").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0xE9F1F7)).At(0, -0.1f).Scale(2.7f, 0.4f).Layer("Back", 3);
        }
    }

    /// <summary>A rope bridge of planks over the gorge; the plain one holds "Break", which drops its planks.</summary>
    private static ObjectBuilder Bridge(ObjectBuilder root, string name, Color plank, Color rope, bool breaks)
    {
        var b = root.AddChild(name).At(0, GroundY - 0.1f);
        b.AddChild("RopeTop").Quad(4.4f, 0.06f).Color(rope).At(0, 0.55f).Layer("Back", 4);
        b.AddChild("RopeBottom").Quad(4.4f, 0.06f).Color(rope).At(0, 0.05f).Layer("Back", 4);
        const int planks = 8;
        for (int i = 0; i < planks; i++)
            b.AddChild("Plank" + i).Sprite(ArtLibrary.Sprite("RoundBox")).Color(plank).At(-1.93f + 0.55f * i, 0).Scale(0.48f, 0.16f).Layer("Back", 5);
        if (!breaks) return b;
        var player = b.SceneObject.AddComponent<ClipPlayer>();
        var clip = new AnimationClip("Break") { WrapMode = ClipWrapMode.Once };
        // The middle planks go first, the ropes snap and hang down.
        for (int i = 0; i < planks; i++)
        {
            float x = -1.93f + 0.55f * i, delay = 0.05f * Math.Abs(i - 3.5f);
            clip.Position("Plank" + i, (0f, new Vector3(x, 0, 0)), (delay, new Vector3(x, 0, 0)), (delay + 0.9f, new Vector3(x * 1.2f, -7f, 0)));
            clip.Rotation("Plank" + i, (0f, Vector3.Zero), (delay + 0.9f, new Vector3(0, 0, i < 4 ? 70f : -70f)));
        }
        clip.Active("RopeTop", (0f, true), (0.1f, false));
        clip.Active("RopeBottom", (0f, true), (0.1f, false));
        clip.Length = 1.2f;
        player.AddClip(clip, "Break");
        b.With<SimpleAnimationController>(a => a.anim = player);
        return b;
    }
}
