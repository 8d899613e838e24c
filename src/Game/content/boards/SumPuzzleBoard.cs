using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The sum puzzle family: a grid of number tiles switched on and off by a tap, with a target beside every row and
/// below every column that lights while the switched-on numbers of its line add up to it. The host level and the
/// family's tests build their boards here, from a <see cref="Stage"/>.
/// </summary>
internal static class SumPuzzleBoard
{
    /// <summary>A board: the tiles' <paramref name="Numbers"/> as rows, top row first (a number may be negative);
    /// the targets of the <paramref name="Columns"/>, left to right, and of the <paramref name="Rows"/>, top first;
    /// cells <paramref name="Tile"/> wide; drawn in <paramref name="Look"/> (the stones' own when none is given).</summary>
    public sealed record Stage(int[][] Numbers, int[] Columns, int[] Rows, float Tile = 1f, Skin? Look = null);

    /// <summary>The tile lit and unlit, the target's plate, the number pictures for 1, 2, … and for −1, −2, …, the ink
    /// of a tile's number, the backing's colour, a pin's picture (none: the tiles cannot be pinned), and how a target
    /// shows it is met: its number tinted <paramref name="Lit"/> or <paramref name="Unlit"/>, or, with no tint,
    /// swapped for the picture of the same number in <paramref name="TargetsOn"/> or <paramref name="TargetsOff"/>.</summary>
    public sealed record Skin(string TileOn, string TileOff, string Plate, string[] Numbers, string[] Minus, Color Ink, Color Backing,
        string? Pin, Color? Lit, Color Unlit, string[] TargetsOn, string[] TargetsOff)
    {
        private static readonly string[] Counted = Enumerable.Range(1, BoardGameArt.NumberCount).Select(BoardGameArt.Number).ToArray();

        /// <summary>Wooden stones in slots, the targets gold when met.</summary>
        public static readonly Skin Stones = new(BoardGameArt.SumTile, BoardGameArt.SumSlot, BoardGameArt.SumPlate, Counted, Array.Empty<string>(),
            P.Ink, P.DarkWood, null, P.Gold, P.Hex(0xD9D2C4), Counted, Counted);
    }

    /// <summary>The board "Board" under <paramref name="parent"/>; see <see cref="Build{TBoard}"/>.</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, Stage stage, string name = "Board") => Build<SumPuzzle>(parent, stage, name);

    /// <summary>The board "Board" under <paramref name="parent"/>, of <typeparamref name="TBoard"/>: its backing, a tile
    /// "Tile" x "_" y per cell (its background, its number and, with a pin picture, its pin), the targets
    /// "RowTarget" y to the right of the rows and "ColumnTarget" x below the columns.</summary>
    public static ObjectBuilder Build<TBoard>(ObjectBuilder parent, Stage stage, string name = "Board") where TBoard : SumPuzzle, new()
    {
        var skin = stage.Look ?? Skin.Stones;
        float tile = stage.Tile;
        var numbers = stage.Numbers;
        int w = numbers[0].Length, h = numbers.Length;
        for (int r = 0; r < h; r++)
            if (numbers[r].Length != w) throw new ArgumentException($"row {r} of a board {w} tiles wide has {numbers[r].Length}");
        if (stage.Columns.Length != w || stage.Rows.Length != h)
            throw new ArgumentException($"a board of {w}x{h} tiles needs {w} column and {h} row targets, not {stage.Columns.Length} and {stage.Rows.Length}");
        var board = parent.AddChild(name).With<TBoard>(b =>
        {
            b.gridSize = new Vector2Int(w, h);
            b.tileSize = new Vector2(tile, tile);
            b.SumSpriteStartNum = 1;
            foreach (var n in skin.Numbers) b.NumSprites.Add(ArtLibrary.Sprite(n));
            foreach (var n in skin.Minus) b.MinusSprites.Add(ArtLibrary.Sprite(n));
            foreach (var n in skin.TargetsOn) b.SumSpritesOn.Add(ArtLibrary.Sprite(n));
            foreach (var n in skin.TargetsOff) b.SumSpritesOff.Add(ArtLibrary.Sprite(n));
            b.tileOn = ArtLibrary.Sprite(skin.TileOn);
            b.tileOff = ArtLibrary.Sprite(skin.TileOff);
        });
        // The backing holds the targets too: one column to the right, one row below.
        board.AddChild("Backing").Sprite(ArtLibrary.Sprite("RoundBox")).Color(skin.Backing).At(tile / 2f, -tile / 2f)
            .Scale(tile * (w + 1) + 0.3f, tile * (h + 1) + 0.3f).Layer("Back", -5);
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                int y = h - 1 - r, num = numbers[r][x];
                var p = BoardGrid.CellPoint(w, h, tile, x, y);
                var t = board.AddChild($"Tile{x}_{y}").At(p.X, p.Y).With<SumPuzzleTile>(c => c.Num = num);
                t.AddChild("Bg").Sprite(null).Scale(tile * 0.9f).Layer("Back", 1);
                t.AddChild("Number").Sprite(null).Color(skin.Ink).Scale(tile * 0.5f).Layer("Back", 10);
                t.Link<SumPuzzleTile, SpriteRenderer>("./Bg", (c, o) => c.bg = o)
                    .Link<SumPuzzleTile, SpriteRenderer>("./Number", (c, o) => c.image = o);
                if (skin.Pin != null)
                {
                    t.AddChild("Pin").Sprite(ArtLibrary.Sprite(skin.Pin)).At(0.32f * tile, 0.32f * tile).Scale(0.22f * tile).Layer("Back", 11).Inactive();
                    t.Link<SumPuzzleTile>("./Pin", (c, o) => c.pin = o);
                }
            }
        for (int r = 0; r < h; r++)
        {
            var p = BoardGrid.CellPoint(w, h, tile, w, h - 1 - r);
            Target(board, skin, "RowTarget" + (h - 1 - r), p.X + 0.05f, p.Y, stage.Rows[r], tile);
        }
        for (int x = 0; x < w; x++)
        {
            var p = BoardGrid.CellPoint(w, h, tile, x, -1);
            Target(board, skin, "ColumnTarget" + x, p.X, p.Y - 0.05f, stage.Columns[x], tile);
        }
        board.Then((go, _) =>
        {
            var b = go.GetComponent<TBoard>()!;
            for (int x = 0; x < w; x++) b.sumX.Add(go.Transform.Find("ColumnTarget" + x)!.SceneObject.GetComponent<SumPuzzleSumView>()!);
            // The board reads its row targets bottom row first.
            for (int y = 0; y < h; y++) b.sumY.Add(go.Transform.Find("RowTarget" + y)!.SceneObject.GetComponent<SumPuzzleSumView>()!);
        });
        return board;
    }

    private static void Target(ObjectBuilder board, Skin skin, string name, float x, float y, int num, float tile)
    {
        var view = board.AddChild(name).At(x, y).With<SumPuzzleSumView>(v =>
        {
            v.Num = num;
            if (skin.Lit is not { } lit) return;
            v.IsColorMode = true;
            v.activeColor = lit;
            v.inactiveColor = skin.Unlit;
        });
        view.AddChild("Plate").Sprite(ArtLibrary.Sprite(skin.Plate)).CellSized(tile, 0.868f).Layer("Back", 2);
        // A tinted target shows its own number; the others get theirs from the board.
        var picture = skin.Lit != null && num >= 1 && num <= skin.Numbers.Length ? ArtLibrary.Sprite(skin.Numbers[num - 1]) : null;
        view.AddChild("Number").Sprite(picture).CellSized(tile, 0.7f).Layer("Back", 3);
        view.Link<SumPuzzleSumView, SpriteRenderer>("./Number", (c, o) => c.sprite = o);
    }
}
