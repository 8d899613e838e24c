using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The symbol square family: an N × N square of N symbols, each to appear once in every row and every column; the
/// givens are pinned to their cells and the board scatters the rest in a basket beside it. The host level and the
/// family's tests build their boards here, from a <see cref="Stage"/>.
/// </summary>
internal static class FiveTileBoard
{
    /// <summary>A square: <paramref name="Rows"/> top row first, in the <see cref="Legend"/>, as many rows as
    /// columns; cells <paramref name="Tile"/> wide; the loose tiles scattered over <paramref name="Tray"/> (none: the
    /// board has nowhere to put them); drawn in <paramref name="Look"/> (the quilt's own when none is given).</summary>
    public sealed record Stage(string[] Rows, float Tile = 1f, Basket? Tray = null, Skin? Look = null);

    /// <summary>The area the loose tiles are scattered over: its centre and size in the parent's space.</summary>
    public sealed record Basket(Vector2 At, Vector2 Size);

    /// <summary>The pictures of the cells, their glow, the tiles and their pins, one picture per symbol id, and the
    /// colour a repeated symbol blinks in.</summary>
    public sealed record Skin(string Cell, string Glow, string Tile, string Pin, string[] Symbols, Color Clash)
    {
        public static readonly Skin Quilt = new(LogicBoardArt.SquareCell, LogicBoardArt.SquareGlow, LogicBoardArt.SquareTile,
            LogicBoardArt.SquarePin, LogicBoardArt.Symbols, P.Hex(0xFF6A5A));
    }

    /// <summary>'0' to '9' a given of that symbol id, '.' an empty cell.</summary>
    public const string Legend = "0-9 .";

    /// <summary>The symbol id a letter of the legend gives, -1 for an empty cell.</summary>
    public static int Symbol(char c) => c == '.' ? -1 : c is >= '0' and <= '9' ? c - '0'
        : throw new ArgumentException($"'{c}' is not in the symbol square's legend \"{Legend}\"");

    /// <summary>The board "Board" under <paramref name="parent"/>: "Cells" with a cell "Cell" x "_" y (its square and
    /// its glow) per square, a pinned tile "Given" x "_" y per given, and the basket "Tray" beside it under
    /// <paramref name="parent"/>.</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, Stage stage, string name = "Board")
    {
        var skin = stage.Look ?? Skin.Quilt;
        var rows = stage.Rows;
        int n = rows.Length;
        float size = stage.Tile;
        for (int r = 0; r < n; r++)
            if (rows[r].Length != n) throw new ArgumentException($"row {r} of a {n}-row square has {rows[r].Length} cells");
        var board = parent.AddChild(name).With<FiveTilePuzzle>(b =>
        {
            b.gridSize = new Vector2Int(n, n);
            b.tileSize = new Vector2(size, size);
            foreach (var symbol in skin.Symbols) b.symbols.Add(ArtLibrary.Sprite(symbol));
        });
        var cells = board.AddChild("Cells");
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                var at = BoardGrid.CellPoint(n, n, size, x, y);
                var cell = cells.AddChild($"Cell{x}_{y}").At(at.X, at.Y).With<FiveTilePuzzleCell>();
                cell.AddChild("Square").Sprite(ArtLibrary.Sprite(skin.Cell)).CellSized(size, 1.17f).Layer("Back", -20);
                cell.AddChild("Glow").Sprite(ArtLibrary.Sprite(skin.Glow)).CellSized(size, 1.17f).Layer("Back", -19).Inactive();
                cell.Link<FiveTilePuzzleCell>("./Glow", (c, o) => c.highlight = o);
            }
        for (int r = 0; r < n; r++)
            for (int x = 0; x < n; x++)
            {
                int id = Symbol(rows[r][x]);
                if (id < 0) continue;
                int y = n - 1 - r;
                var at = BoardGrid.CellPoint(n, n, size, x, y);
                var tile = board.AddChild($"Given{x}_{y}").Sprite(ArtLibrary.Sprite(skin.Tile)).At(at.X, at.Y).CellSized(size, 1.26f).Layer("Back", 0)
                    .Collider(ColliderShape.Box(0.95f, 0.95f)).With<FiveTilePuzzleTile>(t =>
                    {
                        t.id = id;
                        t.FixedOrder = true;
                    }).With<ShakeController>();
                // A symbol id the skin has no picture for is told by the board when it starts.
                var picture = id < skin.Symbols.Length ? ArtLibrary.Sprite(skin.Symbols[id]) : null;
                tile.AddChild("Symbol").Sprite(picture).Scale(0.78f).Layer("Back", 1)
                    .With<AutoBlink>(b =>
                    {
                        b.color2 = skin.Clash;
                        b.Enabled = false;
                    });
                tile.AddChild("Pin").Sprite(ArtLibrary.Sprite(skin.Pin)).At(0.34f, 0.34f).Scale(0.2f).Layer("Back", 2);
                tile.Link<FiveTilePuzzleTile, SpriteRenderer>("./Symbol", (t, o) => t.symbol = o)
                    .Link<FiveTilePuzzleTile, AutoBlink>("./Symbol", (t, o) => t.ngBlink = o)
                    .Link<FiveTilePuzzleTile>("./Pin", (t, o) => t.fixedMark = o)
                    .Then((go, _) => go.GetComponent<FiveTilePuzzleTile>()!.shake = go.GetComponent<ShakeController>());
            }
        if (stage.Tray is { } basket)
        {
            var tray = parent.AddChild("Tray").At(basket.At.X, basket.At.Y).Collider(ColliderShape.Box(basket.Size.X, basket.Size.Y));
            board.Then((go, _) => go.GetComponent<FiveTilePuzzle>()!.tileBoardCol = tray.SceneObject.GetComponent<BoxCollider2D>());
        }
        return board;
    }
}
