using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 313, the dark mage who will not be caught: in a hall of the dark castle Zizo faces the dark mage. Dropped
/// on him, Zizo strikes empty air: the mage reappears behind him and burns him, shaking the HUD's video button as he
/// laughs. The HUD's video popup is where he hides; opened, it shows him in its panel, and Zizo dropped on him there
/// beats him.
/// </summary>
internal static class Level313Content
{
    public const int Id = 313;
    public const float FloorY = -2.8f;
    public static readonly Vector2 ZizoAt = new(2.1f, FloorY), MageAt = new(-1.5f, FloorY);

    private const string Root = "Level_id313/";
    private const string At = Root + "World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2A2238), P.Hex(0x4A3A5A),
            ("Whiff", "Swing"), ("Warp", "Warp"), ("Laugh", "Laugh2"), ("Burn", "Fire2"), ("Reset", "Reset"),
            ("Found", "Surprise"), ("FinalAttack", "Sword3"), ("Monster", "Monster2"));
        var world = root.AddChild("World");
        Hall(world);
        Mage(world, "DarkMage", MageAt, 50);
        var hiding = world.AddChild("PopupMage").With<LevelID313DarkMagePopup>();
        Mage(hiding, "DarkMage", MageAt, 3000);
        hiding.AddChild("ExMark").Sprite(ArtLibrary.Sprite("Star")).Color(P.Lemon).Scale(0.4f).Layer("Front", 3100).Inactive();
        hiding.Link<LevelID313DarkMagePopup, LevelID313DarkMage>("./DarkMage", (p, m) => p.darkMage = m)
            .Link<LevelID313DarkMagePopup>("./ExMark", (p, o) => p.exMark = o)
            .Link<LevelID313DarkMagePopup, LevelID313Controller>("/Controller", (p, c) => p.controller = c)
            .Then((go, _) =>
            {
                // The exclamation mark rides above the hiding mage's head.
                var mark = go.Transform.Find("ExMark")!;
                mark.SetParent(go.Transform.Find("DarkMage")!, false);
                mark.LocalPosition = new Vector3(0, 2.4f, 0);
                // Above the popup's panel, which is drawn on the front layer at order 1000 while he hides in it.
                foreach (var r in go.GetComponentsInChildren<SpriteRenderer>(true)) r.SortingLayerName = "Front";
            });

        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(1.0f, 1.7f).At(0, 0.85f))
            .With<LevelID313Zizo>(z => z.IsBackToPosition = true);
        StoryLevelKit.Member<Zizo>(zizo.AddChild("Figure").Scale(0.62f).Mirror(), "Zizo", 100);
        zizo.Link<LevelID313Zizo, LevelID313DarkMage>("/World/DarkMage", (z, m) => z.darkMage = m)
            .Link<LevelID313Zizo, CharacterBase>("./Figure", (z, c) => z.chara = c)
            .Link<LevelID313Zizo, LevelID313Controller>("/Controller", (z, c) => z.controller = c);

        root.AddChild("Controller").With<LevelID313Controller>()
            .Link<LevelID313Controller, LevelID313DarkMagePopup>(At + "PopupMage", (c, p) => c.darkMagePopup = p)
            .Link<LevelID313Controller, LevelID313Zizo>(At + "Zizo", (c, z) => c.zizo = z)
            .Link<LevelID313Controller, LevelID313DarkMage>(At + "DarkMage", (c, m) => c.darkmage = m);
    }

    /// <summary>The hall: dark stone, a long carpet, two tall windows with the night behind.</summary>
    private static void Hall(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(10f, 12f).Color(P.Hex(0x3A3048)).At(0, 2.6f).Layer("Bg", 1);
        foreach (float side in new[] { -1f, 1f })
        {
            world.AddChild(side < 0 ? "WindowLeft" : "WindowRight").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.0f, 2.0f).Color(P.Hex(0x1A1E3A))
                .At(side * 2.2f, 1.0f).Layer("Bg", 2);
            world.AddChild(side < 0 ? "MoonLeft" : "MoonRight").Sprite(ArtLibrary.Sprite("Star")).Scale(0.2f).Color(P.Cream)
                .At(side * 2.2f + 0.2f, 1.6f).Layer("Bg", 3);
        }
        world.AddChild("Floor").Quad(10f, 6f).Color(P.Hex(0x2A2430)).At(0, FloorY - 3f).Layer("Bg", 4);
        world.AddChild("Carpet").Quad(10f, 0.9f).Color(P.Hex(0x6A2436)).At(0, FloorY - 0.4f).Layer("Bg", 5);
    }

    /// <summary>A dark mage with the flame on his staff, the flame he throws and its burst where it lands.</summary>
    private static void Mage(ObjectBuilder parent, string name, Vector2 at, int order)
    {
        var mage = parent.AddChild(name).At(at.X, at.Y).Collider(ColliderShape.Box(1.1f, 2.0f, trigger: true).At(0, 1.0f))
            .With<LevelID313DarkMage>();
        var figure = mage.AddChild("Figure").Scale(0.66f);
        StoryLevelKit.Member<CharacterBase>(figure, "DarkMage", order);
        mage.AddChild("StickPos").At(0.2f, 1.5f);
        mage.AddChild("FlameOnStick").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.28f).At(0.2f, 1.55f).Layer("Front", order + 40);
        mage.AddChild("AttackingFlame").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.5f).Layer("Front", order + 41).Inactive();
        mage.AddChild("FlameBurst").With<ParticleSystem>(ps =>
        {
            ps.Looping = false;
            ps.Duration = 0.5f;
            ps.EmissionRate = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, 30));
            ps.Shape = ParticleShape.Circle;
            ps.Radius = 0.3f;
            ps.StartLifetime = new MinMax(0.4f, 0.8f);
            ps.StartSpeed = new MinMax(1.5f, 3f);
            ps.StartSize = new MinMax(0.2f, 0.45f);
            ps.StartColor = P.Hex(0xFF7A2A);
            ps.StartColor2 = P.Lemon;
            ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 0.5f, 0.2f, 0f));
            ps.SortingLayerName = "Front";
            ps.SortingOrder = order + 42;
        }).With<AutoDestroy>(a => a.TimeToDestory = 1.2f).Inactive();
        mage.Link<LevelID313DarkMage, CharacterBase>("./Figure", (m, c) => m.chara = c)
            .Link<LevelID313DarkMage, Transform>("./StickPos", (m, t) => m.stickPos = t)
            .Link<LevelID313DarkMage>("./FlameOnStick", (m, o) => m.flameOnStick = o)
            .Link<LevelID313DarkMage>("./AttackingFlame", (m, o) => m.attackingFlame = o)
            .Link<LevelID313DarkMage>("./FlameBurst", (m, o) => m.attackingFlameExec = o)
            .Then((go, _) => go.GetComponent<LevelID313DarkMage>()!.col = go.GetComponent<BoxCollider2D>());
    }
}
