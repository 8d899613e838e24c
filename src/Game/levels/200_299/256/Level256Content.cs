using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 256, the cellar door: in a cottage's cellar a locked door has a stone plate beside it. Tapped, the plate
/// shows a board of numbered stones: light stones so that each row and each column adds up to its target. Solved,
/// the door swings open on a dark passage where a pair of eyes glows, and Zave and Zizo start back in surprise.
/// </summary>
internal static class Level256Content
{
    public const int Id = 256;
    public const float GroundY = -3.0f, Tile = 1.35f;

    /// <summary>The stones' numbers, top row first.</summary>
    public static readonly int[][] Numbers =
    {
        new[] { 5, 2, 3 },
        new[] { 1, 4, 6 },
        new[] { 3, 2, 2 },
    };

    /// <summary>The targets of the rows, top first, and of the columns, left to right.</summary>
    public static readonly int[] RowTargets = { 8, 10, 5 }, ColumnTargets = { 8, 6, 9 };

    /// <summary>The one lighting that meets every target, top row first.</summary>
    public static readonly bool[][] Solution =
    {
        new[] { true, false, true },
        new[] { false, true, true },
        new[] { true, true, false },
    };

    private const string At = "Level_id256/World/";

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<LevelID256Controller>(k, Id);
        var world = frame.World;
        LevelsContent.Sky(world, P.Hex(0x4A3E36), P.Hex(0x6E5E50));
        world.AddChild("Wall").Quad(9f, 9f).Color(P.Hex(0x7A6A5C)).At(0, 1.6f).Layer("Bg", 1);
        for (int i = 0; i < 6; i++)
            world.AddChild("Course" + i).Quad(9f, 0.07f).Color(P.Hex(0x5E5046)).At(0, GroundY + 0.9f + 1.2f * i).Layer("Bg", 2);
        world.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x4E4238)).At(0, GroundY - 2f).Layer("Bg", 3);
        world.AddChild("Barrel").Sprite(ArtLibrary.Sprite("RoundBox")).At(-3.0f, GroundY + 0.6f).Scale(0.9f, 1.0f).Color(P.Wood).Layer("Back", 2);
        world.AddChild("Lamp").Sprite(ArtLibrary.Sprite("Torch")).At(-1.7f, GroundY + 3.2f).Scale(0.5f).Layer("Back", 3);

        // Behind the door: a dark passage, and the eyes that wait in it.
        world.AddChild("Passage").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0.6f, GroundY + 1.3f).Scale(1.45f).Layer("Back", 4);
        for (int i = 0; i < 2; i++)
            world.AddChild("Eye" + i).Sprite(ArtLibrary.Sprite("Circle")).At(0.4f + 0.4f * i, GroundY + 1.9f).Scale(0.13f).Color(P.Lemon).Layer("Back", 5);
        var door = world.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(0.6f, GroundY + 1.3f).Scale(1.45f).Layer("Back", 6);

        var plate = world.AddChild("Plate").Sprite(ArtLibrary.Sprite("RoundBox")).At(2.6f, GroundY + 1.8f).Scale(0.9f).Color(P.Hex(0x5E6678)).Layer("Back", 12)
            .Collider(ColliderShape.Box(1.2f, 1.2f)).With<DoorPuzzleStand>(s => s.interaction = Unit.Interaction.Touch);
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
                world.AddChild($"Stone{c}{r}").Sprite(ArtLibrary.Sprite("Circle")).At(2.6f + (c - 1) * 0.26f, GroundY + 1.8f + (1 - r) * 0.26f)
                    .Scale(0.17f).Color(P.Hex(0xA8A090)).Layer("Back", 13);

        var zizo = world.AddChild("Zizo").At(-1.0f, GroundY).Scale(0.7f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 20);
        var zave = world.AddChild("Zave").At(-2.1f, GroundY).Scale(0.66f);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 18);

        var puzzle = frame.Puzzle();
        LevelsContent.Sky(puzzle, P.Hex(0x3E3430), P.Hex(0x241E1A));
        SumPuzzleBoard.Build(puzzle, new(Numbers, ColumnTargets, RowTargets, Tile)).At(-0.6f, 0.6f)
            .Link<SumPuzzle, DoorPuzzle>("Level_id256/Puzzle", (b, d) => b.doorPuzzle = d);

        frame.Close(puzzle, plate, door);
        frame.Controller
            .Link<LevelID256Controller, ZaveCore>(At + "Zave", (c, z) => c.zave = z)
            .Link<LevelID256Controller, Zizo>(At + "Zizo", (c, z) => c.zizo = z);
    }
}
