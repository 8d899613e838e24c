using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 52, the quarry stack: a tower of cut stones beside the quarry's height mark. Knock stones out so the
/// rest settle with the top of the tower exactly at the mark: that row full, nothing above it.
/// </summary>
internal static class Level052Content
{
    public const int Id = 52;

    public const float Tile = 1.05f, BoardY = -1.2f;

    /// <summary>The stack, top row first: each letter is one stone; '.' is empty.</summary>
    public static readonly string[] Stack =
    {
        "AAB.",
        "CDBE",
        "CDFE",
        "GGFH",
        "IJJH",
        "IKKK",
    };

    public const int Line = 3;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xF3D9A4), P.Hex(0xE0B27A), ("Break", "Hit2"));
        root.AddChild("Cliff").Quad(8f, 9f).Color(P.Hex(0xB98B5E)).At(0, 0.5f).Layer("Bg", 1);
        root.AddChild("Ground").Quad(8f, 4f).Color(P.Hex(0x8A6A48)).At(0, -6.2f).Layer("Bg", 2);
        var board = StackBoard(root, Stack, Tile, BoardY, Line);

        var zizo = root.AddChild("Zizo").At(3.0f, -4.1f).Scale(0.42f).Mirror();
        LevelsContent.CastMember(zizo, "Zizo", 40).With<CharacterBase>();
    }

    /// <summary>A breaking-block board under <paramref name="parent"/> at (0, <paramref name="y"/>): one stone per letter of
    /// <paramref name="rows"/>, named "Block" and its letter, the height mark at the top of row <paramref name="line"/> and
    /// the hidden failure marker.</summary>
    public static ObjectBuilder StackBoard(ObjectBuilder parent, string[] rows, float tile, float y, int line) =>
        StackBoard<BreakBlockGame>(parent, rows, tile, y, line);

    /// <summary>The same board run by a <typeparamref name="T"/> (a breaking-block game of its own rules).</summary>
    public static ObjectBuilder StackBoard<T>(ObjectBuilder parent, string[] rows, float tile, float y, int line) where T : BreakBlockGame, new()
    {
        int w = rows[0].Length, h = rows.Length;
        var board = parent.AddChild("Board").At(0, y).With<T>(b =>
        {
            b.gridSize = new Vector2Int(w, h);
            b.tileSize = new Vector2(tile, tile);
            b.CompleteLine = line;
        });
        board.AddChild("Back").Quad(w * tile + 0.2f, h * tile + 0.1f).Color(P.Hex(0x6E5238).WithAlpha(0.45f)).At(0, 0.05f).Layer("Back", 0);
        float markY = (line + 1 - h / 2f) * tile;
        board.AddChild("Mark").Quad(w * tile + 0.9f, 0.09f).Color(P.Gold).At(0, markY).Layer("Front", 0);
        board.AddChild("MarkFlag").Sprite(ArtLibrary.Sprite("Flag")).At(-(w * tile) / 2f - 0.45f, markY).Scale(0.5f).Layer("Front", 1);
        board.AddChild("Blinker").Sprite(ArtLibrary.Sprite(BlockGameArt.Mark)).Scale(tile * 0.7f).Layer("Front", 2).Inactive();
        board.Link<BreakBlockGame>("./Blinker", (c, o) => c.blinkerTemplate = o);

        var letters = new SortedDictionary<char, List<Vector2Int>>();
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
                if (rows[r][x] != '.')
                {
                    if (!letters.TryGetValue(rows[r][x], out var cells)) letters[rows[r][x]] = cells = new List<Vector2Int>();
                    cells.Add(new Vector2Int(x, h - 1 - r));
                }
        int n = 0;
        foreach (var (letter, cells) in letters)
        {
            var min = new Vector2Int(cells.Min(c => c.X), cells.Min(c => c.Y));
            var size = new Vector2Int(cells.Max(c => c.X) - min.X + 1, cells.Max(c => c.Y) - min.Y + 1);
            var mask = new List<bool>(new bool[size.X * size.Y]);
            foreach (var c in cells) mask[c.X - min.X + (c.Y - min.Y) * size.X] = true;
            var at = BoardGrid.CellPoint(w, h, tile, min.X, min.Y);
            var block = board.AddChild("Block" + letter).At(at.X, at.Y).With<BreakBlock>(b =>
            {
                b.Size = size;
                b.data = mask;
            });
            block.AddChild("Pivot");
            var tint = Color.Lerp(BlockGameArt.Tint(n++), P.Stone, 0.35f);
            foreach (var c in cells)
            {
                var m = c - min;
                float cx = m.X * tile, cy = m.Y * tile, e = tile / 2f - 0.03f;
                block.AddChild($"Sq{m.X}_{m.Y}").Sprite(ArtLibrary.Sprite(BlockGameArt.Square)).At(cx, cy).CellSized(tile, 0.98f).Color(tint).Order(1);
                bool Has(int dx, int dy) => cells.Contains(new Vector2Int(c.X + dx, c.Y + dy));
                if (!Has(0, 1)) block.AddChild($"T{m.X}_{m.Y}").Quad(tile, 0.07f).Color(P.Ink).At(cx, cy + e).Order(2);
                if (!Has(0, -1)) block.AddChild($"B{m.X}_{m.Y}").Quad(tile, 0.07f).Color(P.Ink).At(cx, cy - e).Order(2);
                if (!Has(1, 0)) block.AddChild($"R{m.X}_{m.Y}").Quad(0.07f, tile).Color(P.Ink).At(cx + e, cy).Order(2);
                if (!Has(-1, 0)) block.AddChild($"L{m.X}_{m.Y}").Quad(0.07f, tile).Color(P.Ink).At(cx - e, cy).Order(2);
            }
            block.Then((go, _) =>
            {
                var b = go.GetComponent<BreakBlock>()!;
                b.pivot = go.Transform.Find("Pivot");
                b.dead = LevelsContent.Dissolvable(go);
            });
        }
        return board;
    }
}
