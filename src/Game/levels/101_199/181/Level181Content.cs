using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 181, the gem formula door: an Ifrit floats before a door locked with gem sums, and Zave frets beside Zizo.
/// The stand before the door opens its lock: three sums carved above show how the gems add up, and two below want
/// their answer gems. The one gem the carved sums never show must be worked out from what is left. Right, the
/// Ifrit is bested and fades away; wrong, it laughs and burns the pair.
/// </summary>
internal static class Level181Content
{
    public const int Id = 181;
    public const float FloorY = -4.3f, IfritScale = 0.75f;
    public static readonly Vector2 IfritAt = new(1.2f, -3.4f);

    /// <summary>The carved sums: red and red make purple, blue and red green, blue and blue the pale blue diamond.</summary>
    public static readonly (int A, int B, bool Plus)[] Samples = { (3, 3, true), (4, 3, true), (4, 4, true) };

    /// <summary>The sums the lock asks, in an order drawn at random: the gem the carvings never show (yellow) plus
    /// red; the pale blue diamond less yellow.</summary>
    public static readonly (int A, int B, bool Plus)[] Asked = { (5, 3, true), (8, 5, false) };

    private const string At = "Level_id181/World/";

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<LevelID181Controller>(k, Id,
            ("Gem", "PickItem"), ("Surprise", "Surprise"), ("Monster", "Monster1"), ("Laugh", "Laugh2"), ("Fire", "Fire2"));
        var world = frame.World;
        LevelsContent.Sky(world, P.Hex(0x4A2820), P.Hex(0x7A4030));
        Hall(world);

        world.AddChild("Door").Sprite(ArtLibrary.Sprite(DuneArt.SealedDoor)).At(1.2f, FloorY + 0.15f).Scale(1.6f).Layer("Back", 2);
        var stand = world.AddChild("Lock").At(-0.4f, -1.6f).Collider(ColliderShape.Box(1.3f, 1.6f)).With<DoorPuzzleStand>(s => s.interaction = Unit.Interaction.Touch);
        stand.AddChild("Stand").Sprite(ArtLibrary.Sprite(BoardGameArt.SwitchStand)).Layer("Back", 3);
        stand.AddChild("Stone").Sprite(ArtLibrary.Sprite(BoardGameArt.GemStones[0])).At(0, 0.85f).Scale(0.4f).Layer("Back", 4);

        Ifrit(world);
        var zizo = world.AddChild("Zizo").At(-1.4f, FloorY).Scale(0.62f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 40);
        var zave = world.AddChild("Zave").At(-2.8f, FloorY).Scale(0.62f);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30)
            .Then((go, _) => FaceOverlayKit.Add(go.GetComponent<ZaveCore>()!, FaceStyle.Kind, Expression.Hurt));
        world.AddChild("Burn").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.9f).Layer("Front", 50).Inactive();

        var puzzle = frame.Puzzle();
        // The lock's face: a sandstone tablet of sums over a cloth of loose gems.
        MathGemBoard.Build(puzzle, new MathGemBoard.Look(P.Hex(0x4A2E22), P.Hex(0x2A1A14), P.Hex(0xC9A468), P.Hex(0x7A5A34), P.Hex(0x3A5A8A)),
            Samples, Asked, Asked.Length);
        frame.Close(puzzle, stand, null, Color.Black);

        frame.Controller.Link<LevelID181Controller, MathGemGame>("/Puzzle/Gems", (c, g) => c.game = g)
            .Link<LevelID181Controller, CharacterBase>(At + "Ifrit", (c, i) => c.ifrit = i)
            .Link<LevelID181Controller, Zizo>(At + "Zizo", (c, z) => c.zizo = z)
            .Link<LevelID181Controller, ZaveCore>(At + "Zave", (c, z) => c.zave = z)
            .Link<LevelID181Controller>(At + "Burn", (c, f) => c.fireParticle = f);
    }

    /// <summary>The Ifrit before the door, with the startled and the raging moves this level adds to its clips.</summary>
    private static void Ifrit(ObjectBuilder world)
    {
        var ifrit = world.AddChild("Ifrit").At(IfritAt.X, IfritAt.Y).Scale(IfritScale);
        IfritLook.Build(ifrit);
        var player = ifrit.SceneObject.GetComponent<ClipPlayer>()!;
        player.AddClip(Surprise(), "Surprise");
        player.AddClip(Angry(), "Angry");
        ifrit.With<CharacterBase>().Then((go, _) =>
        {
            var c = go.GetComponent<CharacterBase>()!;
            c.anim = go.GetComponent<SimpleAnimationController>();
            c.dead = LevelsContent.Dissolvable(go);
        });
    }

    /// <summary>Startled: the head jerks back, the hands fly open and the eyes go wide.</summary>
    private static AnimationClip Surprise()
    {
        var clip = new AnimationClip("Surprise") { WrapMode = ClipWrapMode.Once };
        clip.Rotation("Body/Head", (0f, Vector3.Zero), (0.12f, new Vector3(0, 0, -14)), (0.4f, new Vector3(0, 0, -8)));
        clip.Rotation("Body/ArmL", (0f, Vector3.Zero), (0.15f, new Vector3(0, 0, -70)));
        clip.Rotation("Body/ArmR", (0f, Vector3.Zero), (0.15f, new Vector3(0, 0, 70)));
        clip.Scale("Body/Head/EyeL", (0f, new Vector3(0.11f, 0.08f, 1)), (0.12f, new Vector3(0.15f, 0.15f, 1)));
        clip.Scale("Body/Head/EyeR", (0f, new Vector3(0.11f, 0.08f, 1)), (0.12f, new Vector3(0.15f, 0.15f, 1)));
        clip.Scale("Body/Head/Mouth", (0f, new Vector3(0.22f, 0.08f, 1)), (0.12f, new Vector3(0.16f, 0.16f, 1)));
        clip.Length = 0.4f;
        return clip;
    }

    /// <summary>Raging: fists raised and shaking, eyes glaring red, the mouth roaring.</summary>
    private static AnimationClip Angry()
    {
        var clip = new AnimationClip("Angry") { WrapMode = ClipWrapMode.Loop };
        clip.Rotation("Body/ArmL", (0f, new Vector3(0, 0, -120)), (0.1f, new Vector3(0, 0, -135)), (0.2f, new Vector3(0, 0, -120)));
        clip.Rotation("Body/ArmR", (0f, new Vector3(0, 0, 120)), (0.1f, new Vector3(0, 0, 135)), (0.2f, new Vector3(0, 0, 120)));
        clip.Rotation("Body/Head", (0f, new Vector3(0, 0, -4)), (0.1f, new Vector3(0, 0, 4)), (0.2f, new Vector3(0, 0, -4)));
        clip.Scale("Body/Head/Mouth", (0f, new Vector3(0.3f, 0.2f, 1)), (0.2f, new Vector3(0.3f, 0.2f, 1)));
        clip.Tint("Body/Head/EyeL", (0f, P.Red));
        clip.Tint("Body/Head/EyeR", (0f, P.Red));
        clip.Length = 0.2f;
        return clip;
    }

    /// <summary>The Ifrit's hall: a fire-lit sandstone wall with braziers over a dark floor.</summary>
    private static void Hall(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 10f).Color(P.Hex(0x9A5A3A)).At(0, 1.0f).Layer("Bg", 1);
        for (int row = 0; row < 8; row++)
            world.AddChild("Course" + row).Quad(9f, 0.06f).Color(P.Hex(0x7A4028)).At(0, -3.6f + 1.0f * row).Layer("Bg", 2);
        world.AddChild("Floor").Quad(9f, 3.4f).Color(P.Hex(0x4A2A1E)).At(0, FloorY - 1.5f).Layer("Bg", 2);
        world.AddChild("FloorEdge").Quad(9f, 0.14f).Color(P.Hex(0x2E1A12)).At(0, FloorY + 0.2f).Layer("Bg", 3);
        foreach (var x in new[] { -3.0f, 3.0f })
        {
            world.AddChild("Brazier" + (x < 0 ? "L" : "R")).Sprite(ArtLibrary.Sprite("Torch")).At(x, 1.8f).Scale(0.7f).Layer("Back", 4);
            world.AddChild("Glyphs" + (x < 0 ? "L" : "R")).Sprite(ArtLibrary.Sprite(DuneArt.Glyphs)).At(x, -0.6f).Scale(0.5f).Layer("Bg", 4);
        }
    }
}
