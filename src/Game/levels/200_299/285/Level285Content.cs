using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 285, the sleeping door: a round stone door closes the way into the cliff, and set into it are nine carved
/// stones with their eyes shut. A tap on the door shows the same stones up close; turned so that every arm meets an
/// arm, they all open their eyes. Then the view goes back to the door, whose stones take the same turns, wake and
/// glow, and the whole door crumbles away.
/// </summary>
internal static class Level285Content
{
    public const int Id = 285;
    public const int W = 3, H = 3, Seed = 58;
    public const float Tile = 1.5f, BoardY = 0.6f, GroundY = -4.0f, InWorldTile = 0.62f;
    public static readonly Vector2 DoorAt = new(0.4f, -1.6f);

    /// <summary>The stones, top row first: their arms at rest and the turn that wakes them. Woken, they make a ring
    /// round the edge with a spur down to the centre stone.</summary>
    public static readonly RotationPuzzleBoard.Stone[] Stones =
    {
        new(0, 2, "RU", 90), new(1, 2, "RLU", 180), new(2, 2, "LU", 270),
        new(0, 1, "RL", 90), new(1, 1, "D", 180), new(2, 1, "DU", 0),
        new(0, 0, "RD", 270), new(1, 0, "DU", 90), new(2, 0, "RD", 180),
    };

    public static readonly RotationPuzzleBoard.Stage Stage = new(W, H, Seed, Tile, Stones, P.Hex(0x6E6A60), P.DarkStone);
    public static readonly RotationPuzzleBoard.Stage DoorStage = Stage with { Tile = InWorldTile };

    private const string At = "Level_id285/World/";

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<LevelID285Controller>(k, Id, ("Open", "Unlock"));
        var world = frame.World;
        LevelsContent.Sky(world, P.Hex(0x6A9AC8), P.Hex(0xE8D8B8));
        Cliff(world);

        var door = world.AddChild("Door").At(DoorAt.X, DoorAt.Y).Collider(ColliderShape.Box(3.0f, 3.0f))
            .With<DoorPuzzleStand>(s => s.interaction = Unit.Interaction.Touch);
        door.AddChild("Slab").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x8A8270)).Scale(3.3f).Layer("Back", 10);
        door.AddChild("Rim").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x9A927E)).Scale(3.0f).Layer("Back", 11);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            door.AddChild("Rune" + i).Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x5E584A)).At(1.3f * MathF.Cos(a), 1.3f * MathF.Sin(a)).Scale(0.16f).Layer("Back", 12);
        }
        var inset = world.AddChild("Inset").At(DoorAt.X, DoorAt.Y);
        inset.AddChild("Socket").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x4E4A40)).Scale(InWorldTile * W + 0.3f).Layer("Back", 13);
        RotationPuzzleBoard.InWorld(world, DoorStage, "PuzzleInWorld", "Back").At(DoorAt.X, DoorAt.Y)
            .Link<RotationPuzzleInWorld, RotationPuzzle>("Level_id285/Puzzle/Board", (c, b) => c.puzzle = b)
            .Then((go, _) =>
            {
                // The copy sits in the door's socket, above its stone.
                foreach (var r in go.GetComponentsInChildren<SpriteRenderer>(true)) r.SortingOrder += 20;
            });
        world.AddChild("PuzzleInWorldFlash").At(DoorAt.X, DoorAt.Y).Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xFFF0A0)).Scale(2.4f)
            .Layer("Back", 40).Inactive();

        var zizo = world.AddChild("Zizo").At(-2.4f, GroundY).Scale(0.62f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 50);
        var zave = world.AddChild("Zave").At(2.6f, GroundY).Scale(0.62f).Mirror();
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 50);

        var puzzle = frame.Puzzle();
        LevelsContent.Sky(puzzle, P.Hex(0x3A3630), P.Hex(0x5A544A));
        puzzle.AddChild("Wall").Quad(9f, 14f).Color(P.Hex(0x625C50)).Layer("Bg", 1);
        RotationPuzzleBoard.Build(puzzle, Stage).At(0, BoardY)
            .Link<RotationPuzzle, DoorPuzzle>("Level_id285/Puzzle", (b, d) => b.doorPuzzle = d);

        frame.Close(puzzle, door, door);
        frame.Controller.Then((go, _) => go.GetComponent<LevelID285Controller>()!.IsLevelID285 = true)
            .Link<LevelID285Controller, RotationPuzzleInWorld>(At + "PuzzleInWorld", (c, p) => c.puzzleInWorld = p)
            .Link<LevelID285Controller, SpriteRenderer>(At + "PuzzleInWorldFlash", (c, f) => c.puzzleInWorldFlash = f)
            .Then((go, kit) => go.GetComponent<LevelID285Controller>()!.puzzleInWorldDead = LevelsContent.Dissolvable(kit.Find(At + "Inset")));
    }

    /// <summary>The cliff face the door is cut into: rock, a ledge of grass at its foot, a shrub either side.</summary>
    private static void Cliff(ObjectBuilder world)
    {
        world.AddChild("Rock").Quad(9f, 8f).Color(P.Hex(0xA89878)).At(0, 0.2f).Layer("Bg", 1);
        for (int i = 0; i < 7; i++)
            world.AddChild("Stone" + i).Sprite(ArtLibrary.Sprite("Rock")).Color(P.Hex(0x988868)).At(-3.3f + i * 1.1f, 2.8f - (i % 3) * 0.7f).Scale(0.9f, 0.6f).Layer("Bg", 2);
        world.AddChild("Passage").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x2A2218)).At(DoorAt.X, DoorAt.Y).Scale(3.1f).Layer("Back", 5);
        world.AddChild("PassageLight").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xF0D890)).At(DoorAt.X, DoorAt.Y - 0.3f).Scale(1.2f, 1.6f).Layer("Back", 6);
        world.AddChild("Ground").Quad(9f, 4f).Color(P.Hex(0x7A9A5A)).At(0, GroundY - 2f).Layer("Bg", 3);
        world.AddChild("GroundEdge").Quad(9f, 0.14f).Color(P.Hex(0x5A7A3A)).At(0, GroundY + 0.02f).Layer("Bg", 4);
        world.AddChild("BushL").Sprite(ArtLibrary.Sprite("Bush")).At(-3.2f, GroundY + 0.1f).Scale(0.8f).Layer("Back", 3);
        world.AddChild("BushR").Sprite(ArtLibrary.Sprite("Bush")).At(3.4f, GroundY + 0.1f).Scale(0.7f).Layer("Back", 3);
    }
}
