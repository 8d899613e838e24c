using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 226, the ogre's club: an ogre blocks the mountain path and swings its club at Zizo, high or low, eight
/// times. Each swing is shown a moment before it comes (the club up high, or held low, and a red mark where it will
/// pass); the green button makes Zizo jump over a low blow, the blue one makes him duck under a high one.
/// </summary>
internal static class Level226Content
{
    public const int Id = 226;

    /// <summary>The ogre's swings in order: H high, L low.</summary>
    public const string Pattern = "HLLHLHHL";

    public const float GroundY = -2.6f, ZizoX = -1.3f, OgreX = 1.5f;

    public static readonly (string Key, string Effect)[] Sounds =
        { ("Jump", "Jump"), ("Bend", "Swing"), ("Lose", "Lose"), ("Warn", "Select4"), ("Swing", "Strike") };

    /// <summary>Ducking: knees bent, body and head low.</summary>
    public static readonly Pose Bend = new("Bend", Expression.Surprised,
        new PartPose(CastRig.Root, Dy: -0.28f), new PartPose(CastRig.Body, Turn: 25, Sy: 0.85f), new PartPose(CastRig.Head, Dx: 0.12f, Dy: -0.2f, Turn: 20),
        new PartPose(CastRig.LegFront, Turn: 50, Sy: 0.75f), new PartPose(CastRig.LegBack, Turn: -40, Sy: 0.75f), new PartPose(CastRig.ArmFront, Turn: 150));

    /// <summary>The club held low and back, ready to sweep along the ground.</summary>
    public static readonly Pose SwingLow = new("SwingLow", Expression.Angry,
        new PartPose(CastRig.Root, Dy: -0.08f), new PartPose(CastRig.Body, Turn: 12), new PartPose(CastRig.ArmFront, Turn: -60), new PartPose(CastRig.Head, Turn: 8));

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x9CC8E8), P.Hex(0xF2E2C4), Sounds);
        root.AddChild("Mountain").Sprite(ArtLibrary.Sprite("Mountain")).At(0.4f, 1.6f).Scale(2.4f).Layer("Bg", 1);
        root.AddChild("Path").Quad(9f, 4f).Color(P.Hex(0xB89A6A)).At(0, GroundY - 2f).Layer("Bg", 2);
        root.AddChild("Edge").Quad(9f, 0.2f).Color(P.Hex(0x8A6E48)).At(0, GroundY - 0.05f).Layer("Bg", 3);

        var zizo = StoryLevelKit.Member<Zizo>(root.AddChild("Zizo").At(ZizoX, GroundY).Scale(0.7f), "Zizo", 40);
        zizo.Then((go, _) => PoseClipBaker.AddMove(go, "Bend", Bend, 0.1f, 1f));
        var ogre = StoryLevelKit.Member<CharacterBase>(root.AddChild("Ogre").At(OgreX, GroundY).Scale(0.7f).Mirror(), "Ogre", 30);
        ogre.Then((go, _) =>
        {
            PoseClipBaker.AddMove(go, "SwingUp", StoryLevelKit.SwingUp, 0.25f, 1f);
            PoseClipBaker.AddMove(go, "SwingLow", SwingLow, 0.25f, 1f);
        });
        var marks = root.AddChild("Marks");
        Mark(marks, "MarkHigh", GroundY + 1.25f);
        Mark(marks, "MarkLow", GroundY + 0.3f);
        Swing(marks, "SwingHigh", GroundY + 1.25f);
        Swing(marks, "SwingLow", GroundY + 0.3f);

        var game = root.AddChild("Game").With<JumpAndBendGame>();
        var up = Button(root, "UpButton", -1.3f, ActionGameArt.JumpButton, ActionGameArt.JumpButtonDown);
        var down = Button(root, "DownButton", 1.3f, ActionGameArt.BendButton, ActionGameArt.BendButtonDown);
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
        ogre.With<LevelID226Ogre>(o =>
        {
            o.pattern = Pattern.Select(c => c == 'H').ToList();
            o.MaxTurn = Pattern.Length;
            o.attackInterval = 0.9f;
        }).Then((go, _) => go.GetComponent<LevelID226Ogre>()!.chara = go.GetComponent<CharacterBase>())
            .Link<LevelID226Ogre, JumpAndBendGame>("/Game", (o, g) => o.controller = g)
            .Link<LevelID226Ogre>("/Marks/MarkHigh", (o, m) => o.markHigh = m)
            .Link<LevelID226Ogre>("/Marks/MarkLow", (o, m) => o.markLow = m)
            .Link<LevelID226Ogre>("/Marks/SwingHigh", (o, m) => o.swingHigh = m)
            .Link<LevelID226Ogre>("/Marks/SwingLow", (o, m) => o.swingLow = m);
    }

    /// <summary>The warning where the next blow will pass: a red band across Zizo at that height.</summary>
    private static void Mark(ObjectBuilder parent, string name, float y)
        => parent.AddChild(name).At(ZizoX, y).Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.5f / 1.12f, 0.3f / 1.12f).Color(P.Red.WithAlpha(0.55f)).Layer("Front", 5).Inactive();

    /// <summary>The blow itself: a white streak from the ogre's club through Zizo's place.</summary>
    private static void Swing(ObjectBuilder parent, string name, float y)
        => parent.AddChild(name).At((ZizoX + OgreX) / 2f, y).Sprite(ArtLibrary.Sprite("RoundBox")).Scale(3.4f / 1.12f, 0.22f / 1.12f).Color(P.White.WithAlpha(0.85f)).Layer("Front", 6).Inactive();

    private static ObjectBuilder Button(ObjectBuilder root, string name, float x, string art, string pressed)
    {
        var b = root.AddChild(name).At(x, -3.95f).Collider(ColliderShape.Box(1.3f, 1.3f)).With<SpriteButton>(s =>
        {
            s.FixedOrder = true;
            s.pressedImageTime = 0.15f;
        });
        b.AddChild("Normal").Sprite(ArtLibrary.Sprite(art)).Scale(0.95f).Layer("Front", 20);
        b.AddChild("Pressed").Sprite(ArtLibrary.Sprite(pressed)).Scale(0.95f).Layer("Front", 20).Inactive();
        return b.Link<SpriteButton>("./Normal", (s, o) => s.imageNom = o).Link<SpriteButton>("./Pressed", (s, o) => s.imagePressed = o);
    }
}
