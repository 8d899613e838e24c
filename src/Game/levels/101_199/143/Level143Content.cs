using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 143, the frost gauges: the mountain hut's door is frozen shut, and its window shows seven thermometers on a
/// four-by-four grid. Behind the door's plate they are filled by taps, each tap one more cell from the bulb, until every
/// column and row holds as many red cells as its number says; then the door thaws and Zave cheers.
/// </summary>
internal static class Level143Content
{
    public const int Id = 143;
    public const float Tile = 1.3f;

    /// <summary>The thermometers, bulb first, on cells (x, y) from the bottom left.</summary>
    public static readonly (int X, int Y)[][] Tubes =
    {
        new[] { (0, 0), (0, 1), (0, 2) },
        new[] { (1, 0), (2, 0), (3, 0) },
        new[] { (0, 3), (1, 3) },
        new[] { (1, 1), (1, 2) },
        new[] { (2, 1), (3, 1) },
        new[] { (3, 3), (2, 3) },
        new[] { (3, 2), (2, 2) },
    };

    /// <summary>Filled cells each column (left to right) and each row (bottom up) must hold: one filling only.</summary>
    public static readonly int[] Columns = { 1, 2, 2, 2 }, Rows = { 1, 2, 1, 3 };

    /// <summary>How full each thermometer is in that filling.</summary>
    public static readonly int[] Solution = { 0, 1, 1, 1, 1, 2, 1 };

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<ThermometersLevelController>(k, Id, ("Fill", "Select4"), ("Empty", "Cancel"));
        var root = frame.Root;

        // The world: a hut in the snow, its frozen door with the plate, the window showing the gauges, and Zave.
        var world = frame.World;
        LevelsContent.Sky(world, P.Hex(0xBFD9F0), P.Hex(0xEAF2FA));
        world.AddChild("Snow").Quad(8f, 4.6f).Color(P.Hex(0xF4F8FC)).At(0, -4.4f).Layer("Bg", 2);
        world.AddChild("Hut").Quad(6f, 6.4f).Color(P.Hex(0x8A5A3C)).At(0, 0.2f).Layer("Bg", 1);
        world.AddChild("Roof").Sprite(ArtLibrary.Sprite("Triangle")).At(0, 4.2f).Scale(6.6f, 2f).Color(P.Hex(0xE8EEF5)).Layer("Bg", 3);
        world.AddChild("DoorOpen").Sprite(ArtLibrary.Sprite("DoorOpen")).At(-1.3f, -2.1f).Scale(1.5f).Layer("Back", 1);
        var door = world.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(-1.3f, -2.1f).Scale(1.5f).Color(P.Hex(0xC9E4F5)).Layer("Back", 2);
        var plate = world.AddChild("Plate").Sprite(ArtLibrary.Sprite("RoundBox")).At(-1.3f, -0.2f).Scale(0.8f, 0.5f).Color(P.Hex(0xD9C39A)).Order(10)
            .Collider(ColliderShape.Box(1.4f, 1.4f)).With<DoorPuzzleStand>(s => s.interaction = Unit.Interaction.Touch);
        world.AddChild("Window").Quad(2.6f, 2.6f).Color(P.Hex(0x2E3B55)).At(1.5f, 0.6f).Layer("Back", 1);
        Board(world, "WorldGauges", new Vector2(1.5f, 0.6f), 0.45f, isWorld: true);
        var zave = world.AddChild("Zave").At(1.4f, -3.1f).Scale(0.75f);
        LevelsContent.CastMember(zave, "Zave", 20).With<CharacterBase>();

        // Behind the plate: the gauges to fill, a panel, and the mark button.
        var puzzle = Board(root, "Puzzle", new Vector2(0.5f, 1.05f), 1f, isWorld: false).Inactive();

        frame.Close(puzzle, plate, door, Color.White);
        frame.Controller.Link<ThermometersLevelController, SimpleAnimationController>("/World/Zave", (c, a) => c.zave = a)
            .Link<ThermometersLevelController, Thermometers>("/World/WorldGauges", (c, t) => c.thermometersWorld = t)
            .Link<ThermometersLevelController, Thermometers>("/Puzzle", (c, t) => c.thermometersPuzzle = t);
    }

    private static ObjectBuilder Board(ObjectBuilder parent, string name, Vector2 at, float scale, bool isWorld)
        => ThermometersBoard.Build(parent, name, at, scale, isWorld, new ThermometersBoard.Stage(4, 4, Tubes, Columns, Rows, Tile));
}
