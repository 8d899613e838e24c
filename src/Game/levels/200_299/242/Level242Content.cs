using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 242, the killer machine: in a workshop of the dark castle a steel machine swings its blade arm at Zizo, high
/// or low, eight times. Before each blow one of the two lenses in its visor lights: red means the blow comes at the
/// height of the lit lens, blue at the other height. The green button makes Zizo jump over a low blow, the blue one
/// makes him duck under a high one. Seven blows on, it turns angry and strikes sooner; after the last it blows up.
/// </summary>
internal static class Level242Content
{
    public const int Id = 242;
    public const float GroundY = -2.6f, ZizoX = -1.4f, MachineX = 1.5f;

    /// <summary>The first blows, the same every play: red top, red bottom, blue top. The rest are drawn at random.</summary>
    public static readonly int[] FirstAttacks = { 0, 1, 2 };

    public const float AttackInterval = 2.0f, AngryInterval = 1.5f;

    public static readonly Color Red = P.Hex(0xF03A2E), Blue = P.Hex(0x3AA0F0);

    public static readonly (string Key, string Effect)[] Sounds =
    {
        ("Jump", "Jump"), ("Bend", "Swing"), ("Lose", "Lose"), ("Idle", "Select4"), ("Attack", "Strike"),
        ("Angry", "Monster2"), ("Crash", "Shock"), ("Explosion", "SmallBomb"),
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x3A3444), P.Hex(0x6A5A60), Sounds);
        Workshop(root);

        var zizo = StoryLevelKit.Member<Zizo>(root.AddChild("Zizo").At(ZizoX, GroundY).Scale(0.7f), "Zizo", 40);
        zizo.Then((go, _) => PoseClipBaker.AddMove(go, "Bend", Level226Content.Bend, 0.1f, 1f));

        var machine = root.AddChild("Machine").At(MachineX, GroundY);
        KillerMachineLook.Build(machine);
        machine.With<CharacterBase>().Then((go, _) =>
        {
            var c = go.GetComponent<CharacterBase>()!;
            c.anim = go.GetComponent<SimpleAnimationController>();
            c.dead = LevelsContent.Dissolvable(go);
        });

        var game = root.AddChild("Game").With<JumpAndBendGame>();
        Button(root, "UpButton", -1.3f, ActionGameArt.JumpButton, ActionGameArt.JumpButtonDown);
        Button(root, "DownButton", 1.3f, ActionGameArt.BendButton, ActionGameArt.BendButtonDown);
        foreach (var (name, y) in new[] { ("HitHigh", GroundY + 1.3f), ("HitLow", GroundY + 0.35f) })
        {
            var fx = game.AddChild(name).At(ZizoX, y).Sprite(ArtLibrary.Sprite("Star")).Scale(0.6f).Color(P.Lemon).Layer("Front", 30).Inactive().With<HitEffect>();
            fx.Then((go, _) =>
            {
                var h = go.GetComponent<HitEffect>()!;
                h.sr = go.GetComponent<SpriteRenderer>();
                h.dead = LevelsContent.Dissolvable(go);
            });
        }
        game.Link<JumpAndBendGame, SpriteButton>("/UpButton", (g, b) => g.buttonUp = b)
            .Link<JumpAndBendGame, SpriteButton>("/DownButton", (g, b) => g.buttonDown = b)
            .Link<JumpAndBendGame, Zizo>("/Zizo", (g, z) => g.zizo = z)
            .Link<JumpAndBendGame, HitEffect>("./HitHigh", (g, h) => g.hitEffectUp = h)
            .Link<JumpAndBendGame, HitEffect>("./HitLow", (g, h) => g.hitEffectDown = h);

        machine.With<LevelID242KillerMachine>(m =>
        {
            m.actionIds.AddRange(FirstAttacks);
            m.eyeColores.Add(Red);
            m.eyeColores.Add(Blue);
            m.attackInterval = AttackInterval;
            m.angryModeInterval = AngryInterval;
            m.boostColor = P.Hex(0xE87060);
        }).Then((go, _) =>
        {
            var m = go.GetComponent<LevelID242KillerMachine>()!;
            m.chara = go.GetComponent<CharacterBase>();
            var t = go.Transform;
            m.eyes.Add(t.Find("Body/Head/EyeTop")!.SceneObject.GetComponent<SpriteRenderer>()!);
            m.eyes.Add(t.Find("Body/Head/EyeBottom")!.SceneObject.GetComponent<SpriteRenderer>()!);
            m.head = t.Find("Body/Head/Visor")!.SceneObject.GetComponent<SpriteRenderer>();
            m.angryEffect = t.Find("Body/Steam")!.SceneObject;
            m.angryIcon = t.Find("Body/Head/AngryMark")!.SceneObject;
            m.explosion = t.Find("Explosion")!.SceneObject;
        }).Link<LevelID242KillerMachine, JumpAndBendGame>("/Game", (m, g) => m.controller = g);
    }

    /// <summary>The workshop: a dark brick wall with gears and chains, an iron floor.</summary>
    private static void Workshop(ObjectBuilder root)
    {
        root.AddChild("Wall").Quad(9f, 9f).Color(P.Hex(0x4A4250)).At(0, 2.0f).Layer("Bg", 1);
        for (int row = 0; row < 6; row++)
            for (int i = 0; i < 5; i++)
                root.AddChild($"Brick{row}{i}").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x564C5C))
                    .At(-3.6f + i * 1.8f + (row % 2) * 0.9f, GroundY + 0.8f + row * 1.0f).Scale(1.6f, 0.85f).Layer("Bg", 2);
        root.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x2E2A32)).At(0, GroundY - 2f).Layer("Bg", 3);
        root.AddChild("Edge").Quad(9f, 0.2f).Color(P.Hex(0x6A6A76)).At(0, GroundY - 0.05f).Layer("Bg", 4);
        root.AddChild("Gear").Sprite(ArtLibrary.Sprite(GearArt.Gear)).Color(P.Hex(0x8A8290)).At(-2.6f, 2.4f).Scale(1.1f).Layer("Bg", 5);
        root.AddChild("Gear2").Sprite(ArtLibrary.Sprite(GearArt.Gear)).Color(P.Hex(0x8A8290)).At(-1.7f, 1.6f).Scale(0.7f).Layer("Bg", 5);
        root.AddChild("Chain").Quad(0.08f, 3f).Color(P.Charcoal).At(3.0f, 2.5f).Layer("Bg", 5);
    }

    private static void Button(ObjectBuilder root, string name, float x, string art, string pressed)
    {
        var b = root.AddChild(name).At(x, -3.95f).Collider(ColliderShape.Box(1.3f, 1.3f)).With<SpriteButton>(s =>
        {
            s.FixedOrder = true;
            s.pressedImageTime = 0.15f;
        });
        b.AddChild("Normal").Sprite(ArtLibrary.Sprite(art)).Scale(0.95f).Layer("Front", 20);
        b.AddChild("Pressed").Sprite(ArtLibrary.Sprite(pressed)).Scale(0.95f).Layer("Front", 20).Inactive();
        b.Link<SpriteButton>("./Normal", (s, o) => s.imageNom = o).Link<SpriteButton>("./Pressed", (s, o) => s.imagePressed = o);
    }
}
