using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 335, the statue across the chasm: in a hall of the dark castle the bridge over the chasm is broken, and on
/// the far side stands a stone statue whose bowl has gone cold. A tap on Zave opens her spell panel; the fire rune
/// carved on the wall conjures a fireball far too big for the bowl. Pinched small with two fingers it rises toward
/// the bowl's height, and dragged into the bowl it lights the statue: the ground shakes, the broken bridge sinks away
/// and a whole one stands in its place.
/// </summary>
internal static class Level335Content
{
    public const int Id = 335;

    /// <summary>The near floor's edge, the chasm's far edge and the far ledge's top.</summary>
    public const float NearY = -2.8f, FarY = -1.0f, LedgeTopY = 0f;

    public const float BoardY = 1.2f;

    /// <summary>The fire rune Zave learnt by the cold camp: up the left, over the top, down the right.</summary>
    public static readonly int[] FireRune = { 7, 4, 2, 6, 9 };

    public static readonly Vector2 ZaveAt = new(-2.3f, -4.4f), FireballAt = new(-0.5f, -3.1f), StatueAt = new(1.7f, -0.55f),
        BowlAt = new(1.7f, 2.45f);

    public const float ShadowY = -4.5f;

    /// <summary>Largest (as it appears) and smallest size of the fireball.</summary>
    public static readonly Vector2 ScaleRange = new(1f, 0.45f);

    private const string At = "Level_id335/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x241E30), P.Hex(0x3E3448),
            ("Magic", "Shining"), ("MagicFire", "Fire2"), ("Fire", "Breathe"), ("Quake", "Quake"), ("Bridge", "Landing2"));
        var world = root.AddChild("World").With<ShakeController>();
        Hall(world);
        Bridges(world);
        Statue(world);
        ZaveSide(world);
        Fireball(world);
        SpellPanelKit.Build(root, At + "ZaveSide/Zave", FireRune, BoardY);

        root.AddChild("Controller").With<LevelID335Controller>()
            .Link<LevelID335Controller, NoiseDead>(At + "Bridge", (c, d) => c.bridge = d)
            .Link<LevelID335Controller, NoiseDead>(At + "BridgeComplete", (c, d) => c.bridgeComplete = d)
            .Link<LevelID335Controller, ShakeController>(At.TrimEnd('/'), (c, s) => c.shake = s);
    }

    /// <summary>The hall: a stone wall with the fire rune carved on a plaque, the far ledge, the chasm and the near floor.</summary>
    private static void Hall(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 8f).Color(P.Hex(0x5E5468)).At(0, 4f).Layer("Bg", 1);
        for (int row = 0; row < 6; row++)
            world.AddChild("Course" + row).Quad(9f, 0.05f).Color(P.Hex(0x463E52)).At(0, LedgeTopY + 0.9f + row * 1.05f).Layer("Bg", 2);
        for (int i = 0; i < 2; i++)
            world.AddChild("Pillar" + i).Quad(0.5f, 8f).Color(P.Hex(0x4A4256)).At(i == 0 ? -3.3f : 3.3f, 4f).Layer("Bg", 3);
        world.AddChild("Ledge").Quad(9f, LedgeTopY - FarY).Color(P.Hex(0x6A6070)).At(0, (LedgeTopY + FarY) / 2f).Layer("Bg", 4);
        world.AddChild("LedgeEdge").Quad(9f, 0.1f).Color(P.Hex(0x3A3244)).At(0, FarY + 0.05f).Layer("Bg", 5);
        world.AddChild("Chasm").Quad(9f, FarY - NearY).Color(P.Hex(0x0E0A14)).At(0, (FarY + NearY) / 2f).Layer("Bg", 4);
        world.AddChild("ChasmDepth").Quad(9f, 0.35f).Color(P.Hex(0x1E1828)).At(0, FarY - 0.18f).Layer("Bg", 5);
        world.AddChild("Floor").Quad(9f, 4.5f).Color(P.Hex(0x5A5064)).At(0, NearY - 2.25f).Layer("Bg", 4);
        world.AddChild("FloorEdge").Quad(9f, 0.12f).Color(P.Hex(0x7A7084)).At(0, NearY - 0.06f).Layer("Bg", 5);
        foreach (var x in new[] { -3.0f, 3.0f })
            world.AddChild("Torch" + (x < 0 ? "L" : "R")).Sprite(ArtLibrary.Sprite("Torch")).At(x, 2.2f).Scale(0.4f).Layer("Bg", 6);

        var plaque = world.AddChild("RunePlaque").At(-1.2f, 2.3f);
        plaque.AddChild("Slab").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x8A8094)).Scale(1.5f, 1.3f).Layer("Back", 3);
        SpellPanelKit.RuneMarks(plaque, FireRune, P.Orange, P.Charcoal, P.White);
    }

    /// <summary>The broken bridge over the chasm (planks missing in the middle) and the whole one that replaces it.</summary>
    private static void Bridges(ObjectBuilder world)
    {
        float midY = (NearY + FarY) / 2f, x = 0.6f;
        var broken = world.AddChild("Bridge").At(x, midY);
        for (int i = 0; i < 6; i++)
        {
            // The two middle planks are gone.
            if (i is 2 or 3) continue;
            float y = -0.75f + i * 0.3f;
            broken.AddChild("Plank" + i).Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkWood).At(i == 1 ? 0.08f : 0, y).Rotate(i == 4 ? 6f : 0f)
                .Scale(1.3f / 1.12f, 0.22f / 1.12f).Layer("Back", 6);
        }
        broken.AddChild("RopeL").Quad(0.05f, 0.7f).Color(P.Hex(0xB8A070)).At(-0.62f, -0.55f).Layer("Back", 7);
        broken.AddChild("RopeR").Quad(0.05f, 0.55f).Color(P.Hex(0xB8A070)).At(0.62f, 0.62f).Rotate(8f).Layer("Back", 7);
        broken.Then((go, _) => LevelsContent.Dissolvable(go));

        var whole = world.AddChild("BridgeComplete").At(x, midY).Inactive();
        for (int i = 0; i < 6; i++)
            whole.AddChild("Plank" + i).Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x9A7048)).At(0, -0.75f + i * 0.3f)
                .Scale(1.3f / 1.12f, 0.22f / 1.12f).Layer("Back", 6);
        foreach (var side in new[] { -0.64f, 0.64f })
            whole.AddChild(side < 0 ? "RailL" : "RailR").Quad(0.07f, 1.9f).Color(P.Hex(0x6A4A30)).At(side, 0).Layer("Back", 7);
        whole.Then((go, _) => LevelsContent.Dissolvable(go));
    }

    /// <summary>The stone statue on the far ledge: a plinth, a robed stone figure holding its bowl up over its head, and
    /// the slit of its eyes; the bowl's flame is out.</summary>
    private static void Statue(ObjectBuilder world)
    {
        var statue = world.AddChild("Statue").At(StatueAt.X, StatueAt.Y).With<LevelID335Statue>(s => s.activeColor = P.Hex(0xFF7A2A));
        var stone = P.Hex(0x9A94A4);
        statue.AddChild("Plinth").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x7A7486)).At(0, 0.2f).Scale(1.5f / 1.12f, 0.5f / 1.12f).Layer("Back", 10);
        statue.AddChild("Robe").Sprite(ArtLibrary.Sprite("RoundBox")).Color(stone).At(0, 1.05f).Scale(1.0f / 1.12f, 1.3f / 1.12f).Layer("Back", 11);
        statue.AddChild("Head").Sprite(ArtLibrary.Sprite("Circle")).Color(stone).At(0, 1.95f).Scale(0.55f).Layer("Back", 12);
        statue.AddChild("Hood").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x847E90)).At(0, 2.05f).Scale(0.6f, 0.4f).Layer("Back", 11);
        statue.AddChild("Eyes").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x2A2430)).At(0, 1.93f).Scale(0.36f / 1.12f, 0.08f / 1.12f).Layer("Back", 13);
        foreach (var s in new[] { -1f, 1f })
            statue.AddChild(s < 0 ? "ArmL" : "ArmR").Quad(0.16f, 0.9f).Color(stone).At(0.42f * s, 2.15f).Rotate(-12f * s).Layer("Back", 12);
        var bowl = statue.AddChild("Bowl").At(BowlAt.X - StatueAt.X, BowlAt.Y - StatueAt.Y - 0.15f);
        bowl.AddChild("Dish").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x6E6878)).Scale(1.1f / 1.12f, 0.3f / 1.12f).Layer("Back", 14);
        bowl.AddChild("Ash").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x3A3440)).At(0, 0.1f).Scale(0.55f, 0.14f).Layer("Back", 13);
        var fire = statue.AddChild("Fire").At(BowlAt.X - StatueAt.X, BowlAt.Y - StatueAt.Y + 0.25f).Inactive();
        fire.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(1f, 0.6f, 0.2f, 0.35f)).Scale(1.4f).Layer("Back", 9);
        fire.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.6f).Layer("Back", 15);
        statue.AddChild("Target").At(BowlAt.X - StatueAt.X, BowlAt.Y - StatueAt.Y);
        statue.Link<LevelID335Statue>("./Fire", (s, o) => s.fire = o)
            .Link<LevelID335Statue, SpriteRenderer>("./Eyes", (s, r) => s.eyes = r)
            .Then((go, _) => go.GetComponent<LevelID335Statue>()!.dragTarget = go.Transform.Find("Target"));
    }

    private static readonly Pose Chanting = new("Chanting", Expression.Closed,
        Pose.Part(CastRig.ArmFront, 70), Pose.Part(CastRig.ArmBack, 40), Pose.Part(CastRig.Head, -4));

    private static void ZaveSide(ObjectBuilder world)
    {
        var side = world.AddChild("ZaveSide").At(ZaveAt.X, ZaveAt.Y);
        var zave = side.AddChild("Zave").Scale(0.62f).Collider(ColliderShape.Box(1.5f, 2.6f).At(0, 1.3f));
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        zave.Then((go, _) => PoseClipBaker.AddMove(go, "Chanting", Chanting, 0.2f, 0.6f, loop: true));
        zave.With<LevelID335Zave>(z => z.FixedOrder = true)
            .Then((go, _) => go.GetComponent<LevelID335Zave>()!.zave = go.GetComponent<ZaveCore>())
            .Link<LevelID335Zave, ZaveSpell>("Level_id335/SpellPanel", (z, s) => z.spell = s)
            .Link<LevelID335Zave, LevelID335Fireball>(At + "Fireball", (z, f) => z.fireball = f);
        StaffChargeKit.Build(side, "StickOnFire", P.Orange, 0.4f);
        side.Then((go, _) =>
        {
            var z = go.Transform.Find("Zave")!.SceneObject.GetComponent<LevelID335Zave>()!;
            z.stickOnFire = go.Transform.Find("Zave/" + CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item + "/StickOnFire")?.SceneObject;
        });
    }

    /// <summary>The conjured fireball (hidden until the spell), its shadow on the near floor.</summary>
    private static void Fireball(ObjectBuilder world)
    {
        world.AddChild("FireballShadow").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(0.05f, 0.02f, 0.08f, 0.45f)).At(FireballAt.X, ShadowY)
            .Scale(1.9f, 0.45f).Layer("Back", 20).Inactive();
        var ball = world.AddChild("Fireball").At(FireballAt.X, FireballAt.Y).Collider(ColliderShape.Box(1.7f, 1.7f))
            .With<LevelID335Fireball>(f =>
            {
                f.FixedOrder = true;
                f.scaleRange = ScaleRange;
                // Far enough to carry the shadow back across the floor to the statue's ledge as the ball shrinks.
                f.shadowRise = 4.3f;
            })
            .Link<LevelID335Fireball, LevelID335Statue>(At + "Statue", (f, s) => f.statue = s)
            .Link<LevelID335Fireball, LevelID335Controller>("Level_id335/Controller", (f, c) => f.controller = c)
            .Link<LevelID335Fireball>(At + "FireballShadow", (f, o) => f.shadow = o)
            .Inactive();
        ball.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(1f, 0.55f, 0.15f, 0.4f)).Scale(2.6f).Layer("Front", 60);
        ball.AddChild("Core").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xFFB040)).Scale(1.7f).Layer("Front", 61);
        ball.AddChild("Heart").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xFFF0A0)).Scale(0.9f).Layer("Front", 62);
        ball.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).At(0, 0.35f).Scale(1.1f).Layer("Front", 63);
    }
}
