using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The tap-away family: a tapped block slides the way its arrow points and leaves the board when nothing stands
/// in its way. The host level and the family's tests build their boards here, from a <see cref="Stage"/>.
/// </summary>
internal static class TapAwayBoard
{
    /// <summary>A board: <paramref name="Rows"/> top row first, in the <see cref="Legend"/>, cells
    /// <paramref name="Tile"/> wide.</summary>
    public sealed record Stage(string[] Rows, float Tile = 1f);

    /// <summary>'^' '&gt;' 'v' '&lt;' a block pointing up, right, down, left; '.' a free cell.</summary>
    public const string Legend = "^ > v < .";

    /// <summary>The block's direction for a letter of the legend (0 up, 1 right, 2 down, 3 left), -1 for a free cell.</summary>
    public static int Direction(char c) => c == '.' ? -1 : "^>v<".IndexOf(c) is >= 0 and var d ? d
        : throw new ArgumentException($"'{c}' is not in the tap-away legend \"{Legend}\"");

    /// <summary>The board "Board" under <paramref name="parent"/>: its rim, a floor square per cell and a block per
    /// arrow, each block named after its starting cell ("Block" x "_" y).</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, Stage stage)
    {
        var rows = stage.Rows;
        float tile = stage.Tile;
        int w = rows[0].Length, h = rows.Length;
        var board = parent.AddChild("Board").With<TapAway>(b =>
        {
            b.gridSize = new Vector2Int(w, h);
            b.tileSize = new Vector2(tile, tile);
        });
        board.AddChild("Rim").Quad(w * tile + 0.35f, h * tile + 0.35f).Color(P.Hex(0x8A6A48)).Layer("Back", 0);
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                int cy = h - 1 - r;
                var at = BoardGrid.CellPoint(w, h, tile, x, cy);
                board.AddChild($"Tile{x}_{cy}").Sprite(ArtLibrary.Sprite(BoardGameArt.TapTile)).At(at.X, at.Y).CellSized(tile, 1.064f).Layer("Back", 1);
                int dir = Direction(rows[r][x]);
                if (dir < 0) continue;
                var block = board.AddChild($"Block{x}_{cy}").At(at.X, at.Y).With<TapAwayPiece>(p => p.dir = dir);
                block.AddChild("Body").Sprite(ArtLibrary.Sprite(BoardGameArt.TapBlock)).CellSized(tile, 1.008f).Order(10);
                block.AddChild("Arrow").Sprite(ArtLibrary.Sprite(BoardGameArt.TapArrow)).CellSized(tile, 0.644f).Order(11);
                block.Link<TapAwayPiece>("./Arrow", (p, o) => p.arrow = o);
            }
        return board;
    }
}
