using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 212, the marble lock: the vault door of an old tower is locked by a wooden maze. Behind the lock's plate,
/// tilt the phone to roll the marble into the gold-rimmed hole; a dark hole swallows it and the lock resets.
/// </summary>
internal static class Level212Content
{
    public const int Id = 212;
    public const float MazeY = -0.3f;

    /// <summary>The maze, top row first (legend in <see cref="BallMazeBoard"/>). Rolled as far as it goes each time,
    /// up, right, up, left, up, right and down bring the marble home; most other rolls end in a dark hole.</summary>
    public static readonly string[] Maze =
    {
        "########",
        "#X.....#",
        "#......#",
        "#..#...#",
        "##...#G#",
        "#...#..#",
        "#.XX.###",
        "#..X...#",
        "#o....##",
        "########",
    };

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<DoorPuzzleController>(k, Id);

        // The world: a tower's vault door in a stone wall, the lock's plate beside it, and Zizo waiting.
        var world = frame.World;
        LevelsContent.Sky(world, P.Hex(0x7E95B8), P.Hex(0xC9D3E2));
        world.AddChild("Tower").Quad(5.6f, 9.4f).Color(P.Hex(0x8A8478)).At(0, 0.3f).Layer("Bg", 1);
        for (int i = 0; i < 6; i++)
            world.AddChild("Course" + i).Quad(5.6f, 0.08f).Color(P.Hex(0x6F6A60)).At(0, -3.6f + 1.35f * i).Layer("Bg", 2);
        world.AddChild("Floor").Quad(9f, 2.4f).Color(P.Hex(0x5E574C)).At(0, -5.4f).Layer("Bg", 3);
        world.AddChild("Arch").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, -2.1f).Scale(2.2f, 3.0f).Color(P.Hex(0x3A3630)).Layer("Bg", 4);
        world.AddChild("DoorOpen").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0, -2.6f).Scale(1.45f).Layer("Back", 1);
        var door = world.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(0, -2.6f).Scale(1.45f).Layer("Back", 2);
        world.AddChild("TorchL").Sprite(ArtLibrary.Sprite("Torch")).At(-1.9f, -0.9f).Scale(0.55f).Layer("Back", 3);
        world.AddChild("TorchR").Sprite(ArtLibrary.Sprite("Torch")).At(1.9f, -0.9f).Scale(0.55f).Layer("Back", 3);
        var plate = world.AddChild("Plate").Sprite(ArtLibrary.Sprite(GravityArt.MazeTray)).At(2.2f, -2.0f).Scale(0.85f).Order(10)
            .Collider(ColliderShape.Box(1.28f, 1.28f)).With<DoorPuzzleStand>(s => s.interaction = Unit.Interaction.Touch);
        plate.AddChild("Rim").Sprite(ArtLibrary.Sprite(GravityArt.GoalHole)).At(0.25f, 0.25f).Scale(0.35f).Order(11);
        plate.AddChild("Marble").Sprite(ArtLibrary.Sprite(GravityArt.Marble)).At(-0.3f, -0.3f).Scale(0.3f).Order(12);
        var zizo = world.AddChild("Zizo").At(-2.2f, -4.4f).Scale(0.75f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();

        var puzzle = frame.Puzzle();
        LevelsContent.Sky(puzzle, P.Hex(0x4A3A2E), P.Hex(0x2A211B));
        // The maze is the puzzle itself: a solved maze reports to the door puzzle on its own object.
        BallMazeBoard.Build(puzzle, new(Maze, Tile: 0.76f, CentreY: MazeY));

        frame.Close(puzzle, plate, door);
    }
}
