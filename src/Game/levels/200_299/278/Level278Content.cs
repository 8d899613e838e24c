using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 278, the knotted door: a stone door in the hillside is sealed by a knot of light. The rune stone beside it
/// opens the knot: drag its eight stones until no two threads cross. The seal lets go, but the hill itself starts to
/// quake: Zizo and Vadar vanish in the dust, and Vadar comes back flying.
/// </summary>
internal static class Level278Content
{
    public const int Id = 278;
    public const float GroundY = -3.2f;
    public static readonly Vector2 DoorAt = new(0.9f, GroundY), StoneAt = new(-1.2f, GroundY + 0.75f);

    /// <summary>The board's centre in the puzzle view.</summary>
    public static readonly Vector2 KnotAt = new(0f, 0.4f);

    /// <summary>The victory message of the quake.</summary>
    public const int CompleteMessageId = 3437;

    /// <summary>The threads: a ring of eight stones, with the even stones tied across it in a square and one
    /// diagonal.</summary>
    public static readonly (int A, int B)[] Threads =
    {
        (0, 1), (1, 2), (2, 3), (3, 4), (4, 5), (5, 6), (6, 7), (7, 0), (0, 2), (2, 4), (4, 6), (6, 0), (0, 4),
    };

    public const float StartRadius = 2.8f, UntangledRadius = 1.6f;

    /// <summary>Stone i starts on the big circle at slot 3i: the ring is drawn as a star and crosses itself all over.</summary>
    public static readonly (float X, float Y)[] Start = Enumerable.Range(0, 8).Select(i => OnCircle(StartRadius, (3 * i) % 8)).ToArray();

    /// <summary>One untangled layout: stone i on a smaller circle, half a slot round from the big one's slot i.</summary>
    public static readonly (float X, float Y)[] Untangled = Enumerable.Range(0, 8).Select(i => OnCircle(UntangledRadius, i + 0.5f)).ToArray();

    private static (float X, float Y) OnCircle(float r, float slot)
    {
        float a = MathF.PI / 2f - slot * MathF.PI / 4f;
        return (r * MathF.Cos(a), r * MathF.Sin(a));
    }

    private const string At = "Level_id278/";

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<LevelID278Controller>(k, Id, ("Quake", "Quake"), ("Shock", "Shock"));
        var world = frame.World;
        LevelsContent.Sky(world, P.Hex(0x8EB8D8), P.Hex(0xE8E0C0));
        Hillside(world, "");
        var door = world.AddChild("Door").At(DoorAt.X, DoorAt.Y);
        door.AddChild("Stone").Sprite(ArtLibrary.Sprite("Door")).Scale(1.4f).Color(P.Hex(0xB0A898)).Layer("Back", 5);
        for (int i = 0; i < 4; i++)
            door.AddChild("Seal" + i).Quad(1.3f, 0.07f).Color(P.Hex(0x9FE3F0)).At(0, 1.3f).Rotate(i * 45f).Layer("Back", 6);

        var stone = world.AddChild("RuneStone").At(StoneAt.X, StoneAt.Y).Collider(ColliderShape.Box(1.2f, 1.5f))
            .With<DoorPuzzleStand>(s => s.interaction = Unit.Interaction.Touch);
        stone.AddChild("Face").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.0f, 1.3f).Color(P.Hex(0x7A7488)).Layer("Back", 12);
        for (int i = 0; i < 8; i++)
        {
            var (x, y) = Start[i];
            stone.AddChild("Dot" + i).Sprite(ArtLibrary.Sprite("Circle")).At(x * 0.15f, y * 0.15f).Scale(0.12f).Color(UntangleBoard.CharmStone).Layer("Back", 13);
        }

        var zizo = world.AddChild("Zizo").At(-2.6f, GroundY).Scale(0.72f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 40);
        var vadar = world.AddChild("Vadar").At(2.8f, GroundY).Scale(0.72f).Mirror();
        StoryLevelKit.Member<CharacterBase>(vadar, "Vadar", 40);

        var puzzle = frame.Puzzle();
        LevelsContent.Sky(puzzle, P.Hex(0x2B2145), P.Hex(0x4A3A63));
        puzzle.AddChild("Slab").Sprite(ArtLibrary.Sprite("RoundBox")).At(KnotAt.X, KnotAt.Y).Scale(6.6f / 1.12f).Color(P.Hex(0x4A4060)).Layer("Back", 0);
        UntangleBoard.Build(puzzle.AddChild("Board").At(KnotAt.X, KnotAt.Y), "Knot",
                new(Threads, Start, UntangleBoard.CharmThread, UntangleBoard.CharmCrossed, UntangleBoard.CharmStone))
            .Link<UntanglePuzzle, DoorPuzzle>(At + "Puzzle", (u, d) => u.doorPuzzle = d);

        Quake(frame.Root);
        frame.Close(puzzle, stone, null);
        frame.Controller.With<LevelID278Controller>(c => c.CompleteMessageId = CompleteMessageId)
            .Link<LevelID278Controller>(At + "CompleteScene", (c, s) => c.CompleteScene = s)
            .Link<LevelID278Controller, SimpleAnimationController>(At + "CompleteScene/Hill", (c, a) => c.completeBgAnim = a)
            .Link<LevelID278Controller, CharacterBase>(At + "CompleteScene/Zizo", (c, z) => c.zizoFinal = z)
            .Link<LevelID278Controller, CharacterBase>(At + "CompleteScene/Vadar", (c, v) => c.vadarFinal = v)
            .Link<LevelID278Controller, CharacterBase>(At + "CompleteScene/Aloft/Vadar", (c, v) => c.vadarFlying = v);
    }

    /// <summary>A grassy hillside with the hill's flank rising behind; <paramref name="prefix"/> names a second copy.</summary>
    private static ObjectBuilder Hillside(ObjectBuilder parent, string prefix)
    {
        var hill = parent.AddChild(prefix + "Hill");
        hill.AddChild("Flank").Sprite(ArtLibrary.Sprite("Hill")).At(0.6f, GroundY - 0.2f).Scale(3.4f, 3.2f).Color(P.Hex(0x7FA86A)).Layer("Bg", 2);
        hill.AddChild("Rocks").Sprite(ArtLibrary.Sprite("Rock")).At(-3.2f, GroundY + 0.2f).Scale(0.8f, 0.6f).Color(P.Stone).Layer("Bg", 3);
        hill.AddChild("Grass").Quad(9f, 5f).Color(P.Hex(0x6E9E50)).At(0, GroundY - 2.5f).Layer("Bg", 4);
        return hill;
    }

    /// <summary>The quake: the same hillside, cracked, shaking; Zizo and Vadar where they stood, and Vadar's flying
    /// figure waiting unseen in the sky.</summary>
    private static void Quake(ObjectBuilder root)
    {
        var scene = root.AddChild("CompleteScene").Inactive();
        LevelsContent.Sky(scene, P.Hex(0xA8B0B8), P.Hex(0xE0D0B0));
        var hill = Hillside(scene, "");
        for (int i = 0; i < 3; i++)
            hill.AddChild("Crack" + i).Quad(0.08f, 1.1f).Color(P.Hex(0x3A3028)).At(-1.8f + 1.9f * i, GroundY - 0.7f).Rotate(-25f + 25f * i).Layer("Bg", 5);
        var player = hill.SceneObject.AddComponent<ClipPlayer>();
        player.AddClip(new AnimationClip("Shake") { WrapMode = ClipWrapMode.Loop, Length = 0.2f }
            .Position("", (0f, Vector3.Zero), (0.05f, new Vector3(0.09f, -0.03f, 0)), (0.1f, Vector3.Zero), (0.15f, new Vector3(-0.09f, 0.03f, 0)), (0.2f, Vector3.Zero)), "Shake");
        hill.With<SimpleAnimationController>(a => a.anim = player);
        var zizo = scene.AddChild("Zizo").At(-1.2f, GroundY).Scale(0.8f);
        StoryLevelKit.Member<CharacterBase>(zizo, "Zizo", 40);
        var vadar = scene.AddChild("Vadar").At(1.2f, GroundY).Scale(0.8f).Mirror();
        StoryLevelKit.Member<CharacterBase>(vadar, "Vadar", 40);
        var sky = scene.AddChild("Aloft").Inactive();
        var flying = sky.AddChild("Vadar").At(0.4f, 1.6f).Scale(0.85f);
        StoryLevelKit.Member<CharacterBase>(flying, "Vadar", 60);
        flying.Then((go, _) => LevelsContent.HoldPose(go, "Flying"));
    }
}
