using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 336, the dark hall: a hall of the dark castle so dark its torches can hardly be seen. Vadar waits on his
/// perch. Held still he breathes fire, and each breath lights the hall around it for a moment; carried off the perch
/// he flies, turning to face the way he is carried. His fire lights every torch it reaches (the double sconce takes
/// both flames in one breath). Every torch burning, the darkness lifts, and the dark mages who were watching in it
/// appear and spiral away laughing.
/// </summary>
internal static class Level336Content
{
    public const int Id = 336;
    public const float GroundY = -3.9f;
    public static readonly Vector2 PerchAt = new(2.2f, GroundY + 0.45f);

    /// <summary>The torches: the left wall high and low, and the double sconce above the perch.</summary>
    public static readonly Vector2[] Torches = { new(-2.5f, 2.3f), new(-2.5f, -1.3f), new(0.75f, 2.7f), new(1.75f, 2.7f) };

    /// <summary>The area round a torch's cup that the fire must reach.</summary>
    public static readonly Vector2 TorchArea = new(1.3f, 1.4f);

    public const float VadarScale = 0.7f;

    /// <summary>The mouths in the figure's own units, facing left: standing, and flying.</summary>
    public static readonly Vector2 Mouth = new(-0.55f, 1.5f), FlyingMouth = new(-0.75f, 1.3f);

    /// <summary>The darkness over the hall: the torches and walls can just be made out.</summary>
    public static readonly Color Dark = new(0.02f, 0.02f, 0.06f, 0.9f);

    private static readonly Vector2[] MageAt = { new(-1.3f, -0.6f), new(0f, 0.3f), new(1.3f, -0.6f) };
    private static readonly Vector2 MageCentre = new(0f, -0.7f);

    private const string At = "Level_id336/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x201A2C), P.Hex(0x342A40),
            ("Wing", "Wing"), ("Fire", "Fire2"), ("Torch", "SwitchOn"), ("DarkMage", "Warp"), ("Laugh", "Laugh2"));
        var world = root.AddChild("World");
        Hall(world);
        for (int i = 0; i < Torches.Length; i++) Torch(world, i);

        var darkness = world.AddChild("Darkness").Quad(20f, 20f).Color(Dark).Layer("Back", 900);
        darkness.Then((go, _) => go.GetComponent<SpriteRenderer>()!.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask);
        world.AddChild("FireMask").Scale(3.2f).With<SpriteMask>(m => m.Sprite = ArtLibrary.Sprite("Circle")).Inactive();
        world.AddChild("Breath").Sprite(ArtLibrary.Sprite("Fire")).Rotate(90).Scale(0.6f).Layer("Front", 50)
            .With<AutoDestroy>(d => d.TimeToDestory = 0.8f).Inactive();

        Vadar(world);
        for (int i = 0; i < MageAt.Length; i++) Mage(world, i);
        world.AddChild("MageCentre").At(MageCentre.X, MageCentre.Y);

        var controller = root.AddChild("Controller").With<LevelID336Controller>()
            .Link<LevelID336Controller, LevelID336Vadar>(At + "Vadar", (c, v) => c.vadar = v)
            .Link<LevelID336Controller, SpriteRenderer>(At + "Darkness", (c, s) => c.darkness = s);
        for (int i = 0; i < Torches.Length; i++)
            controller.Link<LevelID336Controller, LevelID336Torch>(At + "Torch" + i, (c, t) => c.torches.Add(t));
        for (int i = 0; i < MageAt.Length; i++)
            controller.Link<LevelID336Controller, LevelID336DarkMage>(At + "DarkMage" + i, (c, m) => c.darkMages.Add(m));
    }

    /// <summary>The hall: stone walls and pillars, a worn carpet and the stone perch Vadar stands on.</summary>
    private static void Hall(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 11f).Color(P.Hex(0x5A5064)).At(0, 1.6f).Layer("Bg", 1);
        for (int row = 0; row < 8; row++)
            world.AddChild("Course" + row).Quad(9f, 0.05f).Color(P.Hex(0x443C50)).At(0, GroundY + 0.9f + row * 1.1f).Layer("Bg", 2);
        foreach (var x in new[] { -1.5f, 3.3f })
            world.AddChild("Pillar" + (x < 0 ? "L" : "R")).Quad(0.55f, 11f).Color(P.Hex(0x4A4256)).At(x, 1.6f).Layer("Bg", 3);
        world.AddChild("Window").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x2A3250)).At(-0.3f, 3.3f).Scale(0.8f / 1.12f, 1.5f / 1.12f).Layer("Bg", 3);
        world.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x4A4054)).At(0, GroundY - 2f).Layer("Bg", 4);
        world.AddChild("FloorEdge").Quad(9f, 0.12f).Color(P.Hex(0x2E2836)).At(0, GroundY).Layer("Bg", 5);
        world.AddChild("Carpet").Quad(3.2f, 0.5f).Color(P.Hex(0x6A2A3A)).At(-0.6f, GroundY - 0.45f).Layer("Bg", 6);
        var perch = world.AddChild("Perch").At(PerchAt.X, GroundY);
        perch.AddChild("Block").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x7A7086)).At(0, 0.22f).Scale(1.5f / 1.12f, 0.5f / 1.12f).Layer("Back", 5);
    }

    /// <summary>A torch on the wall: its bracket and cup, unlit, and the flame and glow it gets (in front of the dark).</summary>
    private static void Torch(ObjectBuilder world, int i)
    {
        var p = Torches[i];
        var torch = world.AddChild("Torch" + i).At(p.X, p.Y).Collider(ColliderShape.Box(TorchArea.X, TorchArea.Y).At(0, 0.1f))
            .With<LevelID336Torch>();
        torch.AddChild("Bracket").Quad(0.14f, 0.8f).Color(P.Hex(0x6A4A30)).At(0, -0.45f).Layer("Back", 10);
        torch.AddChild("Cup").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x8A7A6A)).At(0, 0f).Scale(0.5f / 1.12f, 0.28f / 1.12f).Layer("Back", 11);
        torch.AddChild("Coal").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x2A2024)).At(0, 0.1f).Scale(0.36f, 0.12f).Layer("Back", 10);
        var fire = torch.AddChild("Fire").Inactive();
        fire.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(1f, 0.7f, 0.3f, 0.3f)).At(0, 0.35f).Scale(2.2f).Layer("Back", 950);
        fire.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).At(0, 0.38f).Scale(0.45f).Layer("Front", 6);
        torch.Link<LevelID336Torch>("./Fire", (t, o) => t.fire = o)
            .Then((go, _) => go.GetComponent<LevelID336Torch>()!.col = go.GetComponent<BoxCollider2D>());
    }

    private static void Vadar(ObjectBuilder world)
    {
        var vadar = world.AddChild("Vadar").At(PerchAt.X, PerchAt.Y).Scale(VadarScale).Collider(ColliderShape.Box(1.5f, 2.4f).At(0, 1.2f))
            .With<LevelID336Vadar>(v =>
            {
                v.IsBackToPosition = false;
                v.defaultOrder = 30;
                v.dragOrder = 60;
            })
            .Link<LevelID336Vadar>(At + "FireMask", (v, o) => v.fireMask = o)
            .Link<LevelID336Vadar>(At + "Breath", (v, o) => v.firePrefab = o)
            .Link<LevelID336Vadar, LevelID336Controller>("Level_id336/Controller", (v, c) => v.controller = c);
        // The figure is drawn facing right; mirrored, he looks into the hall, and turning the unit turns him back.
        var figure = vadar.AddChild("Figure").Mirror();
        StoryLevelKit.Member<CharacterBase>(figure, "Vadar", 30).Then((go, _) =>
        {
            var fly = Poses.Get("Flying");
            PoseClipBaker.AddMove(go, "FireIdle", Poses.Get("Breathe"), 0.15f, 0.6f);
            PoseClipBaker.AddMove(go, "Flying_FireIdle", Level303Content.Aloft(fly, Poses.Get("Breathe")), 0.15f, 0.6f);
            PoseClipBaker.AddMove(go, "Flying_Fire", Level303Content.Aloft(fly, Poses.Get("Fire")), 0.1f, 0.5f);
        });
        vadar.AddChild("Mouth").At(Mouth.X, Mouth.Y);
        vadar.AddChild("FlyingMouth").At(FlyingMouth.X, FlyingMouth.Y);
        vadar.Then((go, _) =>
        {
            var v = go.GetComponent<LevelID336Vadar>()!;
            v.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            v.firePos = go.Transform.Find("Mouth");
            v.flyingFirePos = go.Transform.Find("FlyingMouth");
        });
    }

    /// <summary>A dark mage hidden in the dark, shown once the torches burn.</summary>
    private static void Mage(ObjectBuilder world, int i)
    {
        var p = MageAt[i];
        var mage = world.AddChild("DarkMage" + i).At(p.X, p.Y).Scale(0.5f).Inactive()
            .With<LevelID336DarkMage>(m =>
            {
                m.period = 2f + 0.3f * i;
                m.maxRadius = 2.2f;
                m.maxUpSpeed = 2.5f;
            })
            .Link<LevelID336DarkMage>(At + "MageCentre", (m, c) => m.center = c.Transform);
        var figure = mage.AddChild("Figure");
        if (p.X > 0) figure.Mirror();
        StoryLevelKit.Member<CharacterBase>(figure, "DarkMage", 70 + 10 * i);
        mage.Then((go, _) => go.GetComponent<LevelID336DarkMage>()!.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>());
    }
}
