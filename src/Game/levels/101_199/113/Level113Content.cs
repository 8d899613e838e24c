using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 113, the nut bomb in the moonlight: night at Zizo and Crow's camp. A nut bomb sleeps in the hollow of a tree;
/// the moon, dragged sideways, rises and sets along its arc and its beam falls where it stands. Shaken six times in
/// the moonlight, the nut bomb tumbles out; tapped, Zizo strikes it, its spark lights the bonfire, the pair fall asleep
/// and the level is won. Miners' lanterns drift along the far ridge all the while.
/// </summary>
internal static class Level113Content
{
    public const int Id = 113;
    public const float GroundY = -3.6f, TreeX = 2.6f, HollowY = -0.2f, MoonBaseY = 1.5f;

    /// <summary>The moon's world x range and its arc: the angle at the right end, at the left end, and the height scale.</summary>
    public static readonly Vector2 MoonXRange = new(-3.0f, 6.0f), MoonSinRange = new(10f, 170f);
    public const float SinRatio = 1.3f, MoonStartX = -2.0f, BeamWidth = 1.6f;

    private const string At = "Level_id113/World/";

    /// <summary>The moon's height over its base at x, as its drag computes it.</summary>
    public static float ArcY(float x)
    {
        float u = Math.Clamp((MoonXRange.Y - x) / (MoonXRange.Y - MoonXRange.X), 0f, 1f);
        float a = (MoonSinRange.X + (MoonSinRange.Y - MoonSinRange.X) * u) * MathF.PI / 180f;
        return (MathF.Sin(a) - MathF.Sin(MoonSinRange.X * MathF.PI / 180f)) * SinRatio;
    }

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.WideStory(k, Id, P.Hex(0x141A3A), P.Hex(0x3A3A6A), ("Touch", "Select")).With<GyroController>();
        var world = root.AddChild("World");
        var bounds = world.AddChild("ScrollBounds").Collider(ColliderShape.Box(14f, 12.8f, trigger: true));
        bounds.Then((go, _) => go.GetComponent<BoxCollider2D>()!.Enabled = true);
        Night(world);
        Camp(world);
        Tree(world);
        Moon(world);

        world.AddChild("Controller").With<LevelID113Controller>()
            .Link<LevelID113Controller, LevelID113NutBomb>(At + "NutBomb", (c, n) => c.nutBomb = n)
            .Link<LevelID113Controller>(At + "Camp/BonFire", (c, o) => c.bonFire = o)
            .Link<LevelID113Controller>(At + "Camp/BonFireLight", (c, o) => c.bonFireLight = o)
            .Link<LevelID113Controller, TouchScrollController>("/", (c, s) => c.scrollController = s)
            .Link<LevelID113Controller>("/World", (c, o) => c.world = o)
            .Link<LevelID113Controller, Crow>(At + "Camp/Crow", (c, o) => c.crow = o)
            .Link<LevelID113Controller, CharacterBase>(At + "Camp/CrowSleeping", (c, o) => c.crowSleeping = o)
            .Link<LevelID113Controller, Zizo>(At + "Camp/Zizo", (c, o) => c.zizo = o)
            .Link<LevelID113Controller, CharacterBase>(At + "Camp/ZizoSleeping", (c, o) => c.zizoSleeping = o);

        root.AddChild("ScrollTarget");
        root.With<CameraScrollController>(c => { c.IsScrollHorizontal = true; c.IsSetScreenSizeEveryFrame = true; })
            .Link<CameraScrollController, BoxCollider2D>(At + "ScrollBounds", (c, b) => c.scrollBounds = b)
            .With<TouchScrollController>(t => t.IsDisableUnitDragging = true)
            .Link<TouchScrollController, CameraScrollController>("/", (t, c) => t.cameraScrollController = c)
            .Link<TouchScrollController>("ScrollTarget", (t, s) => t.scrollTarget = s.Transform)
            .Link<TouchScrollController, Unit>(At + "Moon", (t, u) => t.units.Add(u));
    }

    /// <summary>The night: stars, the far ridge with the miners' lanterns drifting along it, the meadow.</summary>
    private static void Night(ObjectBuilder world)
    {
        float[] sx = { -6.2f, -4.6f, -3.1f, -1.4f, 0.3f, 1.9f, 3.4f, 4.9f, 6.3f };
        for (int i = 0; i < sx.Length; i++)
            world.AddChild("Star" + i).Sprite(ArtLibrary.Sprite("Star")).At(sx[i], 2.2f + (i * 37 % 5) * 0.45f).Scale(0.12f + (i % 3) * 0.04f).Color(P.Cream).Layer("Bg", 0);
        for (int i = 0; i < 5; i++)
            world.AddChild("Ridge" + i).Sprite(ArtLibrary.Sprite("Hill")).At(-6f + i * 3.2f, -1.4f).Scale(1.3f).Color(P.Hex(0x2A3158)).Layer("Bg", 2);
        var group = world.AddChild("Miners").At(0, -0.2f).With<Level113LaborGroup>(g => { g.speed = 0.35f; g.tx = 8f; g.len = 16f; });
        for (int i = 0; i < 4; i++)
        {
            var m = group.AddChild("Miner" + i).At(-i * 0.55f, 0);
            m.AddChild("Figure").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.22f, 0.36f).Color(P.Hex(0x141830)).Layer("Bg", 3);
            m.AddChild("Lantern").Sprite(ArtLibrary.Sprite("Torch")).At(0.12f, 0.12f).Scale(0.16f).Layer("Bg", 4);
        }
        world.AddChild("Meadow").Quad(16f, 5f).Color(P.Hex(0x2E4A3A)).At(0, GroundY - 2.2f).Layer("Bg", 5);
        world.AddChild("MeadowRim").Quad(16f, 0.2f).Color(P.Hex(0x3E6048)).At(0, GroundY + 0.25f).Layer("Bg", 6);
    }

    /// <summary>The camp: the unlit bonfire, the chest, Zizo and Crow awake, and the two of them asleep (shown at the end).</summary>
    private static void Camp(ObjectBuilder world)
    {
        var camp = world.AddChild("Camp");
        camp.AddChild("Logs").Sprite(ArtLibrary.Sprite(StoryPropArt.Log)).At(-1.2f, GroundY + 0.05f).Scale(0.5f).Layer("Back", 4);
        camp.AddChild("BonFire").Sprite(ArtLibrary.Sprite("Fire")).At(-1.2f, GroundY + 0.75f).Scale(0.8f).Layer("Back", 5).Inactive();
        camp.AddChild("BonFireLight").Sprite(ArtLibrary.Sprite("Circle")).At(-1.2f, GroundY + 0.8f).Scale(3.2f).Color(P.Orange.WithAlpha(0.25f)).Layer("Back", 3).Inactive();
        camp.AddChild("Chest").Sprite(ArtLibrary.Sprite("Chest")).At(-3.6f, GroundY + 0.05f).Scale(0.5f).Layer("Back", 4).With<LevelID113Chest>();

        StoryLevelKit.Member<Zizo>(camp.AddChild("Zizo").At(-2.4f, GroundY).Scale(0.75f), "Zizo", 30);
        StoryLevelKit.Member<Crow>(camp.AddChild("Crow").At(0.0f, GroundY).Scale(0.6f).Mirror(), "Crow", 40);
        Sleeper(camp, "ZizoSleeping", "Zizo", -2.6f, 30);
        Sleeper(camp, "CrowSleeping", "Crow", 0.2f, 40);
    }

    /// <summary>A cast member lying asleep by the fire, hidden until the ending fades it in.</summary>
    private static void Sleeper(ObjectBuilder camp, string name, string who, float x, int order)
    {
        var s = camp.AddChild(name).At(x, GroundY + 0.35f).Scale(0.65f).Rotate(84f);
        StoryLevelKit.Member<CharacterBase>(s, who, order);
        s.Then((go, _) => LevelsContent.HoldPose(go, "Breathe"));
        s.Inactive();
    }

    /// <summary>The tree with the nut bomb asleep in its hollow (seen only through the hollow until it falls), and the
    /// nut bomb that stands on the ground once it has.</summary>
    private static void Tree(ObjectBuilder world)
    {
        var tree = world.AddChild("Tree").At(TreeX, GroundY);
        tree.AddChild("Trunk").Quad(0.6f, 3.2f).Color(P.Hex(0x4A3A30)).At(0, 1.6f).Layer("Back", 0);
        foreach (var (x, y, sc, c) in new[] { (-0.8f, 3.2f, 1.5f, 0x2E5A40), (0.8f, 3.3f, 1.5f, 0x2E5A40), (0f, 4.1f, 1.7f, 0x376A4A), (0f, 3.4f, 1.6f, 0x3A6E4C) })
            tree.AddChild("Canopy" + x + y).Sprite(ArtLibrary.Sprite("Circle")).At(x, y).Scale(sc).Color(P.Hex((uint)c)).Layer("Back", 1);
        world.AddChild("Hollow").Sprite(ArtLibrary.Sprite("Circle")).At(TreeX, HollowY).Scale(0.62f).Color(P.Hex(0x1E1A16)).Layer("Back", 2);
        world.AddChild("HollowMask").At(TreeX, HollowY).Scale(0.62f).With<SpriteMask>(m =>
        {
            m.Sprite = ArtLibrary.Sprite("Circle");
            m.IsCustomRangeActive = true;
            m.FrontSortingLayerName = m.BackSortingLayerName = "Back";
            m.FrontSortingOrder = 4;
            m.BackSortingOrder = 2;
        });

        float drop = HollowY - (GroundY + 0.3f);
        var sleeper = world.AddChild("TreeNutBomb").At(TreeX, HollowY).Collider(ColliderShape.Box(0.8f, 0.8f))
            .With<LevelID113NutBomb>(n => { n.IsOnTree = true; n.interaction = Unit.Interaction.Touch; n.FixedOrder = true; })
            .Link<LevelID113NutBomb, GyroController>("/", (n, g) => n.gyro = g)
            .Link<LevelID113NutBomb, BoxCollider2D>(At + "Moon/Beam", (n, c) => n.moonLightCol = c)
            .Link<LevelID113NutBomb, LevelID113Controller>(At + "Controller", (n, c) => n.controller = c)
            .Link<LevelID113NutBomb>("./Snore", (n, o) => n.sleepingEffect = o)
            .Link<LevelID113NutBomb, SpriteRenderer>("./Body", (n, b) => n.body = b);
        sleeper.AddChild("Body").Sprite(ArtLibrary.Sprite("Bomb")).At(0, -0.1f).Scale(0.5f).Color(P.Hex(0xB08A5A)).Layer("Back", 3)
            .Then((go, _) => go.GetComponent<SpriteRenderer>()!.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask);
        sleeper.AddChild("Snore").Sprite(ArtLibrary.Sprite(ChapterOneArt.Snore)).At(0.55f, 0.5f).Scale(0.5f).Layer("Front", 5);
        sleeper.Then((go, _) =>
        {
            var player = go.AddComponent<ClipPlayer>();
            player.PlayAutomatically = false;
            var fall = new AnimationClip("Fall") { WrapMode = ClipWrapMode.Once };
            fall.Position("Body", (0f, new Vector3(0, -0.1f, 0)), (0.15f, new Vector3(0, 0.3f, 0)), (0.7f, new Vector3(0, -0.1f - drop, 0)));
            fall.Rotation("Body", (0f, Vector3.Zero), (0.7f, new Vector3(0, 0, 200f)));
            fall.Length = 0.8f;
            player.AddClip(fall, "Fall");
            var n = go.GetComponent<LevelID113NutBomb>()!;
            n.anim = go.AddComponent<SimpleAnimationController>();
            n.anim.anim = player;
        });

        var awake = world.AddChild("NutBomb").At(TreeX, GroundY + 0.3f).Collider(ColliderShape.Box(0.9f, 0.9f))
            .With<LevelID113NutBomb>(n => { n.interaction = Unit.Interaction.Touch; n.FixedOrder = true; })
            .With<LevelID113Strike>(s => s.id = 1)
            .Link<LevelID113Strike, Zizo>(At + "Camp/Zizo", (s, z) => s.zizo = z)
            .With<ActionTrigger>()
            .Inactive();
        awake.AddChild("Body").Sprite(ArtLibrary.Sprite("Bomb")).At(0, -0.1f).Scale(0.55f).Color(P.Hex(0xC89A62)).Layer("Front", 8);
        awake.AddChild("Angry").Sprite(ArtLibrary.Sprite(Faces.Name(FaceStyle.Beast, Expression.Angry))).At(0, -0.15f).Scale(0.5f).Layer("Front", 9);
        awake.Then((go, _) =>
        {
            var n = go.GetComponent<LevelID113NutBomb>()!;
            n.dead = LevelsContent.Dissolvable(go);
            go.GetComponent<ActionTrigger>()!.actions.Add(new TargetAction(n, 1));
        });
    }

    /// <summary>The moon and the beam of light it casts on the scene below; both go where it is dragged.</summary>
    private static void Moon(ObjectBuilder world)
    {
        float arc = ArcY((MoonXRange.X + MoonXRange.Y) / 2f);
        var moon = world.AddChild("Moon").At(MoonStartX, MoonBaseY)
            .Collider(ColliderShape.Box(1.6f, 1.6f + arc).At(0, arc / 2f))
            .With<LevelID113Moon>(m =>
            {
                m.moveXRange = MoonXRange;
                m.moveSinRange = MoonSinRange;
                m.sinRatio = SinRatio;
                m.FixedOrder = true;
                m.IgnoreScreenBounds = true;
                // The disc, wherever the view has scrolled, stays whole on the screen.
                m.viewMargin = 0.6f;
            })
            .Link<LevelID113Moon>("./Disc", (m, d) => m.moon = d.Transform);
        moon.AddChild("Disc").At(0, ArcY(MoonStartX)).Sprite(ArtLibrary.Sprite("Circle")).Scale(0.8f).Color(P.Hex(0xFFF4C8)).Layer("Bg", 1)
            .AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Scale(1.7f).Color(P.Hex(0xFFF4C8).WithAlpha(0.18f)).Layer("Bg", 0);
        float top = MoonBaseY - 0.3f, bottom = GroundY - 0.2f;
        moon.AddChild("Beam").At(0, (top + bottom) / 2f - MoonBaseY).Collider(ColliderShape.Box(BeamWidth, top - bottom, trigger: true))
            .Quad(BeamWidth, top - bottom).Color(P.Hex(0xFFF4C8).WithAlpha(0.16f)).Layer("Front", 1);
    }
}
