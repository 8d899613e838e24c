using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 20, the garden of stones: a bed of eighteen slots in the castle garden and nine stone dominoes beside
/// it. Lay them all so that every pair of halves from two dominoes that touch shows the same sign.
/// </summary>
internal static class Level020Content
{
    public const int Id = 20;

    public const float Tile = 0.9f, BoardY = 1.9f;

    /// <summary>The bed, top row first: # a slot, . no slot.</summary>
    public static readonly string[] Bed =
    {
        "#.###",
        "#####",
        "#####",
        "###.#",
    };

    /// <summary>The dominoes in the tray, in order: horizontal or not, the sign of half 0 and of half 1
    /// (0 sun, 1 moon, 2 leaf, 3 drop), and where the piece waits, board-local.</summary>
    public static readonly (bool Horizontal, int A, int B, float X, float Y)[] Dominoes =
    {
        (true, 2, 0, -2.55f, -2.8f), (true, 0, 0, -0.45f, -2.8f), (true, 2, 0, 1.65f, -2.8f),
        (false, 2, 2, -2.7f, -4.9f), (false, 0, 0, -1.55f, -4.9f), (false, 3, 0, -0.4f, -4.9f),
        (false, 2, 1, 0.75f, -4.9f), (false, 0, 0, 1.9f, -4.9f),
        (true, 2, 0, -0.45f, -6.45f),
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom, ("PutPiece", "Landing"), ("NG", "Miss"));
        root.AddChild("Lawn").Quad(8f, 12f).Color(P.Hex(0x8CCB74)).At(0, -2.0f).Layer("Bg", 1);
        root.AddChild("Hedge").Quad(8f, 0.9f).Color(P.Forest).At(0, 4.2f).Layer("Bg", 2);
        root.AddChild("TreeRight").Sprite(ArtLibrary.Sprite("Tree")).At(1.5f, 4.45f).Scale(0.6f).Layer("Bg", 3);
        root.AddChild("Path").Quad(7.4f, 5.3f).Color(P.Hex(0xE3C48E)).At(0, -2.3f).Layer("Bg", 2);
        DominoBoard(root, Bed, Dominoes, Tile, BoardY);
    }

    /// <summary>A domino board under <paramref name="parent"/> at (0, <paramref name="y"/>): a slot for every # of
    /// <paramref name="rows"/>, and the dominoes off the board where they wait, named "Domino" and their index.</summary>
    public static ObjectBuilder DominoBoard(ObjectBuilder parent, string[] rows, (bool Horizontal, int A, int B, float X, float Y)[] dominoes, float tile, float y)
    {
        int w = rows[0].Length, h = rows.Length;
        var board = parent.AddChild("Board").At(0, y).With<DominoPuzzle>(b =>
        {
            b.gridSize = new Vector2Int(w, h);
            b.tileSize = new Vector2(tile, tile);
            foreach (var name in BoardGameArt.DominoSymbols)
            {
                b.symbolSprites.Add(ArtLibrary.Sprite(name));
                b.highlightSprites.Add(ArtLibrary.Sprite(BoardGameArt.DominoPulse));
            }
        });
        board.AddChild("Bed").Quad(w * tile + 0.3f, h * tile + 0.3f).Color(P.Hex(0x6B4A36)).Layer("Back", 0);
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                int cy = h - 1 - r;
                var at = BoardGrid.CellPoint(w, h, tile, x, cy);
                if (rows[r][x] != '#')
                {
                    board.AddChild($"Gap{x}_{cy}").Quad(tile, tile).Color(P.Hex(0x8CCB74)).At(at.X, at.Y).Layer("Back", 1);
                    continue;
                }
                var pos = new Vector2Int(x, cy);
                var cell = board.AddChild($"Cell{x}_{cy}").At(at.X, at.Y).With<DominoPuzzleGrid>(g => g.Pos = pos);
                cell.AddChild("Slot").Sprite(ArtLibrary.Sprite(BoardGameArt.DominoCell)).Scale(tile * 0.82f).Layer("Back", 2);
                cell.AddChild("Glow").Sprite(ArtLibrary.Sprite(BoardGameArt.DominoPulse)).Scale(tile * 0.8f).Layer("Back", 3).Inactive();
                cell.Link<DominoPuzzleGrid>("./Glow", (c, o) => c.highlight = o);
            }
        for (int i = 0; i < dominoes.Length; i++)
        {
            var d = dominoes[i];
            var step = d.Horizontal ? new Vector2(tile, 0) : new Vector2(0, tile);
            var piece = board.AddChild("Domino" + i).At(d.X, d.Y)
                .Collider(ColliderShape.Box(d.Horizontal ? 2 * tile : tile, d.Horizontal ? tile : 2 * tile).At(step.X / 2f, step.Y / 2f))
                .With<DominoPuzzlePiece>(p => p.IsHorizontal = d.Horizontal);
            var body = piece.AddChild("Body").Sprite(ArtLibrary.Sprite(BoardGameArt.DominoBody)).Scale(tile * 0.8f).Order(0);
            if (!d.Horizontal) body.Rotate(90f);
            Half(piece, "Half0", Vector2.Zero, d.A, tile);
            Half(piece, "Half1", step, d.B, tile);
            piece.Link<DominoPuzzlePiece, DominoPuzzlePiecePart>("./Half0", (p, o) => p.parts.Add(o))
                .Link<DominoPuzzlePiece, DominoPuzzlePiecePart>("./Half1", (p, o) => p.parts.Add(o));
        }
        return board;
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
