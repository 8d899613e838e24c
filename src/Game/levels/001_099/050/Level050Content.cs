using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 50, the counting door: the tower door is sealed by a plaque of sums. Tapping the plaque brings up the
/// lock: nine number panels go into a three-by-three grid so that each row and each column adds up to the number
/// beside it. Solved, the plaque shows the numbers where they were laid and the door dissolves.
/// </summary>
internal static class Level050Content
{
    public const int Id = 50;

    public const float Tile = 1.15f;

    /// <summary>The targets: the rows top first, then the columns left to right.</summary>
    public static readonly int[] RowSums = { 12, 14, 19 }, ColumnSums = { 10, 15, 20 };

    /// <summary>The panels in the tray, in order.</summary>
    public static readonly int[] Panels = { 7, 3, 9, 1, 5, 8, 2, 6, 4 };

    public static readonly Vector2 BoardAt = new(-0.55f, 1.35f);

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<DoorPuzzleController>(k, Id, ("Put", "Switch"));
        var world = frame.World;

        // The world: the tower wall, its sealed door and the plaque above it.
        LevelsContent.Sky(world, P.SkyTop, P.SkyBottom);
        world.AddChild("Tower").Quad(6.2f, 9f).Color(P.Hex(0xB9B2C4)).At(0, 0.8f).Layer("Bg", 1);
        world.AddChild("Ground").Quad(8f, 4f).Color(P.Hex(0x8CBF6E)).At(0, -4.2f).Layer("Bg", 2);
        world.AddChild("DoorOpen").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0, -1.45f).Scale(1.7f).Layer("Back", 1);
        var door = world.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(0, -1.45f).Scale(1.7f).Layer("Back", 2);
        var plaque = world.AddChild("Plaque").At(0, 3.05f).Collider(ColliderShape.Box(2.2f, 2.2f)).With<DoorPuzzleStand>(s => s.interaction = Unit.Interaction.Touch);
        plaque.AddChild("Back").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkWood).Scale(2.0f).Layer("Back", -5);
        Grid<DragSumPuzzleForStand>(plaque, "Stand", Vector2.Zero, 0.36f, forStand: true);
        var zizo = world.AddChild("Zizo").At(-2.1f, -2.9f).Scale(0.7f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();

        // The lock behind the plaque, hidden until it is tapped.
        var puzzle = frame.Puzzle();
        LevelsContent.Sky(puzzle, P.Hex(0x4B3F66), P.Hex(0x2E2742));
        puzzle.AddChild("Panel").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x6B5A4A)).At(0, 1.1f).Scale(5.6f, 4.6f).Layer("Back", 0);
        var board = Grid<DragSumPuzzle>(puzzle, "Board", BoardAt, 1f, forStand: false);

        frame.Close(puzzle, plaque, door);
        board.Link<DragSumPuzzle, DoorPuzzle>("/Puzzle", (b, d) => b.doorPuzzle = d)
            .Link<DragSumPuzzle, DragSumPuzzleForStand>("/World/Plaque/Stand", (b, s) => b.puzzleForStand = s);
    }

    /// <summary>The grid, its sums and its panels (in the tray for the puzzle, hidden on the grid's own
    /// coordinates for the stand), under <paramref name="parent"/>.</summary>
    private static ObjectBuilder Grid<T>(ObjectBuilder parent, string name, Vector2 at, float scale, bool forStand) where T : DragSumPuzzle, new()
    {
        var board = parent.AddChild(name).At(at.X, at.Y).Scale(scale).With<T>(b =>
        {
            b.gridSize = new Vector2Int(3, 3);
            b.tileSize = new Vector2(Tile, Tile);
            b.sumDefaultColor = P.Hex(0xD9D2C4);
            b.sumLightColor = P.Lemon;
            for (int n = 1; n <= BoardGameArt.NumberCount; n++) b.numSprites.Add(ArtLibrary.Sprite(BoardGameArt.Number(n)));
        });
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
            {
                var p = BoardGrid.CellPoint(3, 3, Tile, x, y);
                var cell = board.AddChild($"Cell{x}_{y}").At(p.X, p.Y);
                cell.AddChild("Slot").Sprite(ArtLibrary.Sprite(BoardGameArt.SumSlot)).CellSized(Tile, 1.092f).Layer("Back", 2);
                if (forStand) continue;
                cell.With<DragSumPuzzleCell>();
                cell.AddChild("Mark").Sprite(ArtLibrary.Sprite(BoardGameArt.DominoPulse)).CellSized(Tile, 1.05f).Layer("Back", 3).Inactive();
                cell.Link<DragSumPuzzleCell>("./Mark", (c, o) => c.highlight = o);
            }
        for (int i = 0; i < 3; i++)
        {
            // Row i counted from the top is grid row 2 - i.
            var rowAt = BoardGrid.CellPoint(3, 3, Tile, 3, 2 - i);
            Sum(board, "RowSum" + i, rowAt.X + 0.1f, rowAt.Y, RowSums[i], new Vector2Int(-1, 2 - i));
            var colAt = BoardGrid.CellPoint(3, 3, Tile, i, -1);
            Sum(board, "ColumnSum" + i, colAt.X, colAt.Y - 0.1f, ColumnSums[i], new Vector2Int(i, -1));
        }
        for (int i = 0; i < Panels.Length; i++)
        {
            int num = Panels[i];
            // Five in the upper row of the tray, four below, centred under the screen.
            int row = i < 5 ? 0 : 1, col = i < 5 ? i : i - 5, count = row == 0 ? 5 : 4;
            float tx = (col - (count - 1) / 2f) * 1.2f - at.X, ty = -2.3f - row * 1.2f - at.Y;
            var panel = board.AddChild("Panel" + num).At(forStand ? 0 : tx, forStand ? 0 : ty)
                .Collider(ColliderShape.Box(Tile * 0.9f, Tile * 0.9f)).With<DragSumPuzzlePanel>(p => p.Num = num);
            panel.AddChild("Tile").Sprite(ArtLibrary.Sprite(BoardGameArt.SumTile)).CellSized(Tile, 1.008f).Order(0);
            panel.AddChild("Number").Sprite(null).Color(P.Ink).Scale(Tile * 0.62f).Order(1);
            panel.Link<DragSumPuzzlePanel, SpriteRenderer>("./Number", (c, o) => c.sr = o);
        }
        return board;
    }

    private static void Sum(ObjectBuilder board, string name, float x, float y, int num, Vector2Int pos)
    {
        var sum = board.AddChild(name).At(x, y).With<DragSumPuzzleSum>(s =>
        {
            s.Num = num;
            s.Pos = pos;
        });
        sum.AddChild("Plate").Sprite(ArtLibrary.Sprite(BoardGameArt.SumPlate)).CellSized(Tile, 0.868f).Layer("Back", 2);
        sum.AddChild("Number").Sprite(null).Scale(Tile * 0.55f).Layer("Back", 3);
        sum.Link<DragSumPuzzleSum, SpriteRenderer>("./Number", (c, o) => c.sr = o);
    }
}
