using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The thermometers family: straight thermometers lying on a grid, filled from the bulb one cell a tap, with the
/// count of filled cells each column and row must hold under and beside the grid. The host levels build their boards
/// here from a <see cref="Stage"/>: the one played behind the door and the copy shown in the world.
/// </summary>
internal static class ThermometersBoard
{
    /// <summary>A grid <paramref name="W"/> by <paramref name="H"/> of cells <paramref name="Tile"/> wide; the
    /// thermometers, bulb first, on cells (x, y) from the bottom left; the counts each column (left to right) and each
    /// row (bottom up) must hold. The board played behind the door sits under a sky of <paramref name="SkyTop"/> to
    /// <paramref name="SkyBottom"/>.</summary>
    public sealed record Stage(int W, int H, (int X, int Y)[][] Tubes, int[] Columns, int[] Rows, float Tile = 1.3f,
        Color? SkyTop = null, Color? SkyBottom = null);

    /// <summary>A board "<paramref name="name"/>" centred at <paramref name="at"/>: its cells "Cells/Cell{x}{y}", its
    /// numbers "Col{x}" below and "Row{y}" left, and for the played board (not <paramref name="isWorld"/>) its door-puzzle
    /// part, panel and the mark button "CheckButton".</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, string name, Vector2 at, float scale, bool isWorld, Stage s)
    {
        float tile = s.Tile;
        int most = Math.Max(s.Columns.Max(), s.Rows.Max());
        var board = parent.AddChild(name).At(at.X, at.Y).Scale(scale).With<Thermometers>(t =>
        {
            t.BoardSize = new Vector2Int(s.W, s.H);
            t.gridSize = new Vector2Int(s.W, s.H);
            t.tileSize = new Vector2(tile, tile);
            t.IsWorld = isWorld;
            foreach (var sp in ThermometerArt.Empty) t.pieceSprites.Add(ArtLibrary.Sprite(sp));
            foreach (var sp in ThermometerArt.Filled) t.pieceSpritesOn.Add(ArtLibrary.Sprite(sp));
            for (int n = 1; n <= Math.Max(4, most); n++) t.numSprites.Add(ArtLibrary.Sprite(BoardGameArt.Number(n)));
            t.defaultColor = P.Hex(0xEEF3F8);
            t.collectColor = P.Hex(0xF2C94C);
            foreach (var tube in s.Tubes)
                t.Pieces.Add(new ThermometersPiece { poses = tube.Select(c => new Vector2Int(c.X, c.Y)).ToList() });
        });
        if (!isWorld)
        {
            board.With<DoorPuzzle>();
            LevelsContent.Sky(board, s.SkyTop ?? P.Hex(0x4B5A78), s.SkyBottom ?? P.Hex(0x2E3650)).At(-0.5f, -1.2f);
            board.AddChild("Panel").Quad((s.W + 0.3f) * tile, (s.H + 0.3f) * tile).Color(P.Hex(0x8A93A6)).Layer("Back", 0);
        }
        float ox = -(s.W - 1) / 2f * tile, oy = -(s.H - 1) / 2f * tile;
        var cells = board.AddChild("Cells");
        for (int y = 0; y < s.H; y++)
            for (int x = 0; x < s.W; x++)
            {
                var cell = cells.AddChild($"Cell{x}{y}").At(ox + x * tile, oy + y * tile).With<ThermometersCell>();
                cell.AddChild("Back").Quad(tile * 0.94f, tile * 0.94f).Color(P.Hex(0xC9D3E0)).Order(1);
                cell.AddChild("Tube").Sprite(ArtLibrary.Sprite(ThermometerArt.Empty[1])).CellSized(tile, 1.254f).Order(2);
                cell.AddChild("Mark").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.25f * tile / 1.3f).Color(P.Hex(0x3A3F55)).Order(3).Inactive();
                cell.Link<ThermometersCell, SpriteRenderer>("./Tube", (c, o) => c.piece = o)
                    .Link<ThermometersCell>("./Mark", (c, o) => c.checkMark = o);
            }
        for (int x = 0; x < s.W; x++) Number(board, $"Col{x}", ox + x * tile, oy - tile, s.Columns[x], new Vector2Int(x, -1), tile);
        for (int y = 0; y < s.H; y++) Number(board, $"Row{y}", ox - tile, oy + y * tile, s.Rows[y], new Vector2Int(-1, y), tile);
        if (!isWorld)
        {
            // Two units under the column numbers, whatever the cell size: the flag keeps its own size.
            var check = board.AddChild("CheckButton").At(ox + (s.W - 0.9f) * tile, oy - tile - 2.08f).Collider(ColliderShape.Box(1.2f, 1.2f))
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

    private static void Number(ObjectBuilder board, string name, float x, float y, int answer, Vector2Int pos, float tile)
    {
        board.AddChild(name).At(x, y).Sprite(ArtLibrary.Sprite(BoardGameArt.Number(answer))).Scale(0.8f * tile / 1.3f).Order(4)
            .With<ThermometersNum>(n => { n.Answer = answer; n.Pos = pos; });
    }
}
