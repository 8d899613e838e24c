using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The domino family: a bed of cells and two-halved dominoes dragged onto it, every pair of touching halves from two
/// dominoes to show the same sign. The host level and the family's tests build their boards here, from a
/// <see cref="Stage"/>.
/// </summary>
internal static class DominoBoard
{
    /// <summary>A bed: <paramref name="Rows"/> top row first, in the <see cref="Legend"/>, and its
    /// <paramref name="Pieces"/>, named "Domino" and their index; cells <paramref name="Tile"/> wide; drawn in
    /// <paramref name="Look"/> (the garden's own when none is given).</summary>
    public sealed record Stage(string[] Rows, Domino[] Pieces, float Tile = 1f, Skin? Look = null);

    /// <summary>A domino: lying or standing, the signs of half 0 (its left or lower half) and half 1, the cell half 0
    /// is laid on at the start (none: it waits off the board), and where it waits, board-local.</summary>
    public sealed record Domino(bool Horizontal, int A, int B, Vector2Int? Cell = null, float X = 0f, float Y = 0f);

    /// <summary>The picture of each sign, the colours of the bed and of a gap in it.</summary>
    public sealed record Skin(string[] Signs, Color Bed, Color Gap)
    {
        public static readonly Skin Garden = new(BoardGameArt.DominoSymbols, P.Hex(0x6B4A36), P.Hex(0x8CCB74));
    }

    /// <summary>'#' a cell, '.' a gap in the bed.</summary>
    public const string Legend = "# .";

    /// <summary>The board "Board" under <paramref name="parent"/>: the bed, a cell "Cell" x "_" y (its slot and its glow)
    /// for every '#' and a gap "Gap" x "_" y for every '.', and the dominoes.</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, Stage stage, string name = "Board")
    {
        var rows = stage.Rows;
        var skin = stage.Look ?? Skin.Garden;
        float tile = stage.Tile;
        int w = rows[0].Length, h = rows.Length;
        var board = parent.AddChild(name).With<DominoPuzzle>(b =>
        {
            b.gridSize = new Vector2Int(w, h);
            b.tileSize = new Vector2(tile, tile);
            foreach (var sign in skin.Signs)
            {
                b.symbolSprites.Add(ArtLibrary.Sprite(sign));
                b.highlightSprites.Add(ArtLibrary.Sprite(BoardGameArt.DominoPulse));
            }
        });
        board.AddChild("Bed").Quad(w * tile + 0.3f, h * tile + 0.3f).Color(skin.Bed).Layer("Back", 0);
        for (int r = 0; r < h; r++)
        {
            if (rows[r].Length != w) throw new ArgumentException($"row {r} of a bed {w} cells wide has {rows[r].Length}");
            for (int x = 0; x < w; x++)
            {
                int cy = h - 1 - r;
                var at = BoardGrid.CellPoint(w, h, tile, x, cy);
                char c = rows[r][x];
                if (c == '.')
                {
                    board.AddChild($"Gap{x}_{cy}").Quad(tile, tile).Color(skin.Gap).At(at.X, at.Y).Layer("Back", 1);
                    continue;
                }
                if (c != '#') throw new ArgumentException($"'{c}' at row {r}, column {x} is not in the domino bed's legend \"{Legend}\"");
                var pos = new Vector2Int(x, cy);
                var cell = board.AddChild($"Cell{x}_{cy}").At(at.X, at.Y).With<DominoPuzzleGrid>(g => g.Pos = pos);
                cell.AddChild("Slot").Sprite(ArtLibrary.Sprite(BoardGameArt.DominoCell)).CellSized(tile, 1.148f).Layer("Back", 2);
                cell.AddChild("Glow").Sprite(ArtLibrary.Sprite(BoardGameArt.DominoPulse)).CellSized(tile, 1.12f).Layer("Back", 3).Inactive();
                cell.Link<DominoPuzzleGrid>("./Glow", (c, o) => c.highlight = o);
            }
        }
        for (int i = 0; i < stage.Pieces.Length; i++) Piece(board, stage.Pieces[i], "Domino" + i, tile);
        return board;
    }

    /// <summary>One domino <paramref name="name"/> under <paramref name="board"/>: its body and its two halves, each with
    /// its sign and its pulse; the board gives the halves their pictures when it starts.</summary>
    public static ObjectBuilder Piece(ObjectBuilder board, Domino d, string name, float tile)
    {
        var step = d.Horizontal ? new Vector2(tile, 0) : new Vector2(0, tile);
        var piece = board.AddChild(name).At(d.X, d.Y)
            .Collider(ColliderShape.Box(d.Horizontal ? 2 * tile : tile, d.Horizontal ? tile : 2 * tile).At(step.X / 2f, step.Y / 2f))
            .With<DominoPuzzlePiece>(p =>
            {
                p.IsHorizontal = d.Horizontal;
                if (d.Cell is { } cell) p.Pos = cell;
            });
        var body = piece.AddChild("Body").Sprite(ArtLibrary.Sprite(BoardGameArt.DominoBody)).CellSized(tile, 2.144f).Order(0);
        if (!d.Horizontal) body.Rotate(90f);
        Half(piece, "Half0", Vector2.Zero, d.A, tile);
        Half(piece, "Half1", step, d.B, tile);
        piece.Link<DominoPuzzlePiece, DominoPuzzlePiecePart>("./Half0", (p, o) => p.parts.Add(o))
            .Link<DominoPuzzlePiece, DominoPuzzlePiecePart>("./Half1", (p, o) => p.parts.Add(o));
        return piece;
    }

    private static void Half(ObjectBuilder piece, string name, Vector2 at, int id, float tile)
    {
        var half = piece.AddChild(name).At(at.X, at.Y).With<DominoPuzzlePiecePart>(p => p.id = id);
        half.AddChild("Pulse").Sprite(null).Scale(tile * 0.72f).Order(1).Inactive();
        half.AddChild("Symbol").Sprite(null).Scale(tile * 0.5f).Order(2);
        half.Link<DominoPuzzlePiecePart, SpriteRenderer>("./Symbol", (p, o) => p.symbol = o)
            .Link<DominoPuzzlePiecePart, SpriteRenderer>("./Pulse", (p, o) => p.highlight = o);
    }
}
