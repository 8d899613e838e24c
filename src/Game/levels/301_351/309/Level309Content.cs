using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 309, the furnace door: deep in the dark castle a door is sealed by the heat of the furnace behind it, and the
/// window beside it shows nine thermometers on a five-by-five grid. Behind the door's plate they are filled by taps,
/// each tap one more cell from the bulb, until every column and row holds as many red cells as its number says; one
/// filling does it. Then the seal gives and Zave cheers.
/// </summary>
internal static class Level309Content
{
    public const int Id = 309;

    /// <summary>The thermometers, bulb first, on cells (x, y) from the bottom left.</summary>
    public static readonly (int X, int Y)[][] Tubes =
    {
        new[] { (4, 2), (3, 2), (2, 2), (1, 2) },
        new[] { (1, 3), (2, 3), (3, 3) },
        new[] { (0, 1), (0, 2), (0, 3) },
        new[] { (0, 4), (1, 4), (2, 4), (3, 4) },
        new[] { (2, 0), (3, 0), (4, 0) },
        new[] { (3, 1), (4, 1) },
        new[] { (2, 1), (1, 1) },
        new[] { (4, 3), (4, 4) },
        new[] { (1, 0), (0, 0) },
    };

    /// <summary>Filled cells each column (left to right) and each row (bottom up) must hold: one filling only.</summary>
    public static readonly int[] Columns = { 1, 3, 3, 3, 4 }, Rows = { 4, 1, 2, 3, 4 };

    /// <summary>How full each thermometer is in that filling.</summary>
    public static readonly int[] Solution = { 2, 2, 0, 3, 3, 1, 0, 2, 1 };

    public static readonly ThermometersBoard.Stage Stage = new(5, 5, Tubes, Columns, Rows, Tile: 1.05f,
        SkyTop: P.Hex(0x3A2E44), SkyBottom: P.Hex(0x1E1A26));

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<ThermometersLevelController>(k, Id, ("Fill", "Select4"), ("Empty", "Cancel"));
        var root = frame.Root;

        // The world: a hall of the dark castle, the sealed furnace door with its plate, the window with the gauges, Zave.
        var world = frame.World;
        LevelsContent.Sky(world, P.Hex(0x1E1A26), P.Hex(0x3A2E44));
        world.AddChild("Wall").Quad(9f, 10f).Color(P.Hex(0x3A3244)).At(0, 0.8f).Layer("Bg", 1);
        for (int i = 0; i < 8; i++)
            world.AddChild("Course" + i).Quad(9f, 0.05f).Color(P.Hex(0x2E2838)).At(0, -3f + 1.05f * i).Layer("Bg", 1);
        world.AddChild("Floor").Quad(9f, 3.4f).Color(P.Hex(0x241E2C)).At(0, -4.9f).Layer("Bg", 2);
        world.AddChild("FloorEdge").Quad(9f, 0.12f).Color(P.Hex(0x4A4058)).At(0, -3.2f).Layer("Bg", 3);
        world.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xE0672E).WithAlpha(0.16f)).At(-1.4f, -1.6f).Scale(2.3f, 2.8f).Layer("Bg", 3);
        world.AddChild("DoorOpen").Sprite(ArtLibrary.Sprite("DoorOpen")).At(-1.4f, -2.2f).Scale(1.5f).Layer("Back", 1);
        var door = world.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(-1.4f, -2.2f).Scale(1.5f).Color(P.Hex(0xE8A27A)).Layer("Back", 2);
        var plate = world.AddChild("Plate").Sprite(ArtLibrary.Sprite("RoundBox")).At(-1.4f, -0.3f).Scale(0.8f, 0.5f).Color(P.Hex(0xB89A6E)).Order(10)
            .Collider(ColliderShape.Box(1.4f, 1.4f)).With<DoorPuzzleStand>(s => s.interaction = Unit.Interaction.Touch);
        foreach (var (name, x) in new[] { ("TorchLeft", -3.2f), ("TorchRight", 0.15f) })
            world.AddChild(name).Sprite(ArtLibrary.Sprite("Torch")).At(x, -0.6f).Scale(0.55f).Layer("Bg", 4);
        world.AddChild("Window").Quad(2.7f, 2.7f).Color(P.Hex(0x1A1622)).At(1.7f, 1.0f).Layer("Back", 1);
        ThermometersBoard.Build(world, "WorldGauges", new Vector2(1.85f, 1.15f), 0.36f, isWorld: true, Stage);
        var zave = world.AddChild("Zave").At(1.6f, -3.4f).Scale(0.75f);
        LevelsContent.CastMember(zave, "Zave", 20).With<CharacterBase>();

        // Behind the plate: the gauges to fill, a panel, and the mark button.
        var puzzle = ThermometersBoard.Build(root, "Puzzle", new Vector2(0.45f, 1.0f), 1f, isWorld: false, Stage).Inactive();

        frame.Close(puzzle, plate, door, Color.White);
        frame.Controller.Link<ThermometersLevelController, SimpleAnimationController>("/World/Zave", (c, a) => c.zave = a)
            .Link<ThermometersLevelController, Thermometers>("/World/WorldGauges", (c, t) => c.thermometersWorld = t)
            .Link<ThermometersLevelController, Thermometers>("/Puzzle", (c, t) => c.thermometersPuzzle = t);
    }
}
