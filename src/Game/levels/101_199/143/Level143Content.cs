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
        var puzzle = Board(root, "Puzzle", new Vector2(0.5f, 1.2f), 1f, isWorld: false).Inactive();

        frame.Close(puzzle, plate, door, Color.White);
        frame.Controller.Link<ThermometersLevelController, SimpleAnimationController>("/World/Zave", (c, a) => c.zave = a)
            .Link<ThermometersLevelController, Thermometers>("/World/WorldGauges", (c, t) => c.thermometersWorld = t)
            .Link<ThermometersLevelController, Thermometers>("/Puzzle", (c, t) => c.thermometersPuzzle = t);
    }

    /// <summary>A gauge board centred at <paramref name="at"/>: its cells in a group, its numbers below and left.</summary>
    private static ObjectBuilder Board(ObjectBuilder parent, string name, Vector2 at, float scale, bool isWorld)
    {
        var board = parent.AddChild(name).At(at.X, at.Y).Scale(scale).With<Thermometers>(t =>
        {
            t.BoardSize = new Vector2Int(4, 4);
            t.gridSize = new Vector2Int(4, 4);
            t.tileSize = new Vector2(Tile, Tile);
            t.IsWorld = isWorld;
            foreach (var s in ThermometerArt.Empty) t.pieceSprites.Add(ArtLibrary.Sprite(s));
            foreach (var s in ThermometerArt.Filled) t.pieceSpritesOn.Add(ArtLibrary.Sprite(s));
            for (int n = 1; n <= 4; n++) t.numSprites.Add(ArtLibrary.Sprite(BoardGameArt.Number(n)));
            t.defaultColor = P.Hex(0xEEF3F8);
            t.collectColor = P.Hex(0xF2C94C);
            foreach (var tube in Tubes)
                t.Pieces.Add(new ThermometersPiece { poses = tube.Select(c => new Vector2Int(c.X, c.Y)).ToList() });
        });
        if (!isWorld)
        {
            board.With<DoorPuzzle>();
            LevelsContent.Sky(board, P.Hex(0x4B5A78), P.Hex(0x2E3650)).At(-0.5f, -1.2f);
            board.AddChild("Panel").Quad(5.6f, 5.6f).Color(P.Hex(0x8A93A6)).Layer("Back", 0);
        }
        float origin = -1.5f * Tile;
        var cells = board.AddChild("Cells");
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
            {
                var cell = cells.AddChild($"Cell{x}{y}").At(origin + x * Tile, origin + y * Tile).With<ThermometersCell>();
                cell.AddChild("Back").Quad(Tile * 0.94f, Tile * 0.94f).Color(P.Hex(0xC9D3E0)).Order(1);
                cell.AddChild("Tube").Sprite(ArtLibrary.Sprite(ThermometerArt.Empty[1])).CellSized(Tile, 1.254f).Order(2);
                cell.AddChild("Mark").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.25f).Color(P.Hex(0x3A3F55)).Order(3).Inactive();
                cell.Link<ThermometersCell, SpriteRenderer>("./Tube", (c, o) => c.piece = o)
                    .Link<ThermometersCell>("./Mark", (c, o) => c.checkMark = o);
            }
        for (int x = 0; x < 4; x++) Number(board, $"Col{x}", origin + x * Tile, origin - Tile, Columns[x], new Vector2Int(x, -1));
        for (int y = 0; y < 4; y++) Number(board, $"Row{y}", origin - Tile, origin + y * Tile, Rows[y], new Vector2Int(-1, y));
        if (!isWorld)
        {
            var check = board.AddChild("CheckButton").At(origin + 3.1f * Tile, origin - 2.6f * Tile).Collider(ColliderShape.Box(1.2f, 1.2f))
                .With<ToggleSpriteButton>(b => b.FixedOrder = true);
            check.AddChild("CheckOff").Sprite(ArtLibrary.Sprite("Flag")).Scale(0.9f).Color(new Color(1f, 1f, 1f, 0.55f)).Order(5);
            check.AddChild("CheckOn").Sprite(ArtLibrary.Sprite("Flag")).Scale(0.9f).Order(5).Inactive();
            check.Then((go, _) =>
            {
                var b = go.GetComponent<ToggleSpriteButton>()!;
                b.on = go.Transform.Find("CheckOn")!.SceneObject;
                b.off = go.Transform.Find("CheckOff")!.SceneObject;
                go.Transform.Parent!.SceneObject.GetComponent<Thermometers>()!.checkButton = b;
            });
        }
        return board;
    }

    private static void Number(ObjectBuilder board, string name, float x, float y, int answer, Vector2Int pos)
    {
        board.AddChild(name).At(x, y).Sprite(ArtLibrary.Sprite(BoardGameArt.Number(answer))).Scale(0.8f).Order(4)
            .With<ThermometersNum>(n => { n.Answer = answer; n.Pos = pos; });
    }
}
