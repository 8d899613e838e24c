using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 41, the mason's mosaic: a stone frame in the workshop floor and five coloured blocks on the bench below
/// it. Each block has one place in the frame; when all five lie in their places the frame sinks into the floor.
/// </summary>
internal static class Level041Content
{
    public const int Id = 41;

    public const float Tile = 0.8f, BoardY = 2.2f;

    /// <summary>The answer, top row first: every letter is one block (A is id 1, B id 2 …) lying where it belongs.</summary>
    public static readonly string[] Answer =
    {
        "AAAEE",
        "CADEE",
        "CBDDE",
        "CBBDE",
    };

    /// <summary>Where each block waits on the bench, board-local, by id order: the centre of its lowest-left mask cell.</summary>
    public static readonly Vector2[] Waiting =
    {
        new(-2.2f, -4.5f), new(-2.2f, -6.7f), new(-3.1f, -6.7f), new(-0.3f, -6.7f), new(1.6f, -6.7f),
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xC9B79C), P.Hex(0xA88F70));
        root.AddChild("Floor").Quad(8f, 9f).Color(P.Hex(0x8D7A62)).At(0, 0.6f).Layer("Bg", 1);
        root.AddChild("Bench").Quad(8f, 7.4f).Color(P.Hex(0x9E7048)).At(0, -3.6f).Layer("Bg", 2);
        root.AddChild("BenchEdge").Quad(7.8f, 0.18f).Color(P.DarkWood).At(0, 0.1f).Layer("Bg", 3);
        var board = JigsawBoard<BlockZigsawPuzzle>(root, Answer, Waiting, Tile, BoardY, new Rect(0, -0.5f, 7.3f, 9.1f));
        board.With<BlockZigsawPuzzle>(b => b.dragOrderUp = 10);

        var zizo = root.AddChild("Zizo").At(2.9f, 0.7f).Scale(0.42f);
        LevelsContent.CastMember(zizo, "Zizo", 40).With<CharacterBase>();
    }

    /// <summary>A jigsaw board of type <typeparamref name="T"/> under <paramref name="parent"/> at (0, <paramref name="y"/>):
    /// a cell for every letter of <paramref name="rows"/> (a '.' is no cell), and one block per letter waiting at its
    /// place in <paramref name="waiting"/>, named "Piece" and its id, with squares "Sq" and their mask cell. The blocks
    /// are kept inside <paramref name="tray"/> (world: the frame and the bench) while dragged.</summary>
    public static ObjectBuilder JigsawBoard<T>(ObjectBuilder parent, string[] rows, Vector2[] waiting, float tile, float y, Rect tray) where T : BlockZigsawPuzzle, new()
    {
        int w = rows[0].Length, h = rows.Length;
        var board = parent.AddChild("Board").At(0, y).With<T>(b =>
        {
            b.gridSize = new Vector2Int(w, h);
            b.tileSize = new Vector2(tile, tile);
        });
        var area = parent.AddChild("Tray").At(tray.X, tray.Y).Collider(ColliderShape.Box(tray.Width, tray.Height, true));
        board.AddChild("Frame").Quad(w * tile + 0.4f, h * tile + 0.4f).Color(P.DarkStone).Layer("Back", 0);
        var letters = new SortedDictionary<char, List<Vector2Int>>();
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                char c = rows[r][x];
                if (c == '.') continue;
                int cy = h - 1 - r;
                var at = BoardGrid.CellPoint(w, h, tile, x, cy);
                board.AddChild($"Cell{x}_{cy}").Sprite(ArtLibrary.Sprite(BlockGameArt.Cell)).At(at.X, at.Y).CellSized(tile, 0.96f).Layer("Back", 1);
                if (!letters.TryGetValue(c, out var cells)) letters[c] = cells = new List<Vector2Int>();
                cells.Add(new Vector2Int(x, cy));
            }
        int n = 0;
        foreach (var (letter, cells) in letters)
        {
            int id = letter - 'A' + 1;
            var min = new Vector2Int(cells.Min(c => c.X), cells.Min(c => c.Y));
            var size = new Vector2Int(cells.Max(c => c.X) - min.X + 1, cells.Max(c => c.Y) - min.Y + 1);
            var mask = new List<int>(new int[size.X * size.Y]);
            foreach (var c in cells) mask[c.X - min.X + (c.Y - min.Y) * size.X] = 1;
            var wait = n < waiting.Length ? waiting[n] : new Vector2(0, -4f);
            n++;
            var piece = board.AddChild("Piece" + id).At(wait.X, wait.Y)
                .Collider(ColliderShape.Box(size.X * tile, size.Y * tile, true).At((size.X - 1) * tile / 2f, (size.Y - 1) * tile / 2f))
                .With<BlockZigsawPiece>(p =>
                {
                    p.id = id;
                    p.size = size;
                    p.center = Vector2Int.Zero;
                    p.data = mask;
                    p.answerPos = min;
                });
            var tint = BlockGameArt.Tint(id - 1);
            foreach (var c in cells)
            {
                var m = c - min;
                var sq = piece.AddChild($"Sq{m.X}_{m.Y}").At(m.X * tile, m.Y * tile)
                    .Collider(ColliderShape.Box(tile, tile))
                    .With<BlockZigsawSinglePiece>(s => s.pos = m);
                sq.AddChild("Outline").Quad(tile * 1.08f, tile * 1.08f).Color(P.White.WithAlpha(0.35f)).Order(0);
                sq.AddChild("Body").Sprite(ArtLibrary.Sprite(BlockGameArt.Square)).CellSized(tile, 0.98f).Color(tint).Order(1);
                float e = tile / 2f - 0.03f;
                sq.AddChild("Top").Quad(tile, 0.07f).Color(P.Ink).At(0, e).Order(2);
                sq.AddChild("Bottom").Quad(tile, 0.07f).Color(P.Ink).At(0, -e).Order(2);
                sq.AddChild("Right").Quad(0.07f, tile).Color(P.Ink).At(e, 0).Order(2);
                sq.AddChild("Left").Quad(0.07f, tile).Color(P.Ink).At(-e, 0).Order(2);
                sq.Then((go, _) =>
                {
                    var s = go.GetComponent<BlockZigsawSinglePiece>()!;
                    s.sr = go.Transform.Find("Body")!.SceneObject.GetComponent<SpriteRenderer>();
                    s.outline = go.Transform.Find("Outline")!.SceneObject.GetComponent<SpriteRenderer>();
                    foreach (var side in new[] { "Top", "Bottom", "Right", "Left" }) s.edges.Add(go.Transform.Find(side)!.SceneObject);
                });
            }
            piece.Then((go, _) => go.GetComponent<BlockZigsawPiece>()!.restrictionArea = area.SceneObject.GetComponent<BoxCollider2D>());
        }
        return board;
    }
}
