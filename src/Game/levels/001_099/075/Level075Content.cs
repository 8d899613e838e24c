using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 75, the dwarf who trims a block: three blocks must fill the smithy's stone frame, but the U-shaped one
/// has a square too many and fits nowhere. Laid with that square on the dwarf's anvil, it is struck off, and the
/// rest of the block fits in the corner the other two leave.
/// </summary>
internal static class Level075Content
{
    public const int Id = 75;

    public const float Tile = 1.0f, BoardY = 1.6f, GroundY = -2.6f;

    /// <summary>The frame, top row first: every cell must be filled.</summary>
    public const int Columns = 4, Rows = 3;

    /// <summary>The blocks: id, mask (bottom row first, row-major), mask width, where it waits (world, its mask
    /// cell (0, 0)), and its colour.</summary>
    public static readonly (int Id, int[] Mask, int Width, Vector2 Waiting)[] Pieces =
    {
        // The blocks wait apart from each other, none touching another.
        (1, new[] { 1, 1, 1, 1 }, 2, new Vector2(0.55f, -4.4f)),
        (2, new[] { 0, 1, 0, 1, 1, 1 }, 2, new Vector2(2.0f, -2.5f)),
        // The U: its top-left square is the one too many.
        (3, new[] { 1, 1, 1, 1, 0, 1 }, 3, new Vector2(-2.9f, -4.2f)),
    };

    /// <summary>The square of block 3 the dwarf can strike off: its mask cell and index.</summary>
    public static readonly Vector2Int Extra = new(0, 1);

    public static readonly Vector2 StrikeAt = new(-1.95f, GroundY + 1.05f);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x4A3A34), P.Hex(0x7A5A44), ("Break", "Hit2"));
        root.AddChild("Wall").Quad(9f, 9f).Color(P.Hex(0x6A5648)).At(0, 2.0f).Layer("Bg", 1);
        for (int i = 0; i < 5; i++)
            root.AddChild("Brick" + i).Sprite(ArtLibrary.Sprite("RoundBox")).At(-3.0f + i * 1.5f, -1.2f + (i % 2) * 0.5f).Scale(1.1f, 0.45f)
                .Color(P.Hex(0x7E685A)).Layer("Bg", 2);
        root.AddChild("Floor").Quad(9f, 5f).Color(P.Hex(0x4E3E34)).At(0, GroundY - 2.5f).Layer("Bg", 3);
        root.AddChild("Forge").Sprite(ArtLibrary.Sprite("Fire")).At(2.9f, GroundY - 1.6f).Scale(0.8f).Layer("Back", 1);

        // The anvil and the dwarf beside it.
        var anvil = root.AddChild("Anvil").At(StrikeAt.X, GroundY);
        anvil.AddChild("Foot").Quad(0.5f, 0.6f).Color(P.DarkStone).At(0, 0.3f).Layer("Back", 2);
        anvil.AddChild("Top").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, 0.75f).Scale(1.0f, 0.3f).Color(P.Steel).Layer("Back", 3);
        root.AddChild("Strike").At(StrikeAt.X, StrikeAt.Y).Collider(ColliderShape.Box(1.0f, 0.9f, trigger: true));
        root.AddChild("Spark").Sprite(ArtLibrary.Sprite("Star")).At(StrikeAt.X, StrikeAt.Y).Scale(0.7f).Color(P.Lemon).Layer("Front", 30)
            .Inactive().With<HitEffect>(h => h.IsDestroy = true)
            .Then((go, _) =>
            {
                var h = go.GetComponent<HitEffect>()!;
                h.sr = go.GetComponent<SpriteRenderer>();
                h.dead = LevelsContent.Dissolvable(go);
            });
        // The dwarf stands by the anvil, his whole figure inside the screen.
        var dwarf = root.AddChild("Dwarf").At(-2.85f, GroundY);
        StoryLevelKit.Member<CharacterBase>(dwarf, "Dwarf", 10);

        var tray = root.AddChild("Tray").At(0, -0.7f).Collider(ColliderShape.Box(7.0f, 8.4f, true));
        var board = root.AddChild("Board").At(0, BoardY).With<LevelID75TetrisPuzzle>(b =>
            {
                b.gridSize = new Vector2Int(Columns, Rows);
                b.tileSize = new Vector2(Tile, Tile);
                b.boardData = Enumerable.Repeat(1, Columns * Rows).ToList();
                b.dragOrderUp = 10;
            })
            .Link<LevelID75TetrisPuzzle, BoxCollider2D>("Strike", (b, c) => b.dwarfCol = c)
            .Link<LevelID75TetrisPuzzle, SimpleAnimationController>("Dwarf", (b, a) => b.dwarfAnim = a)
            .Link<LevelID75TetrisPuzzle, HitEffect>("Spark", (b, h) => b.effect = h)
            .Link<LevelID75TetrisPuzzle, BlockZigsawSinglePiece>($"./Piece3/Sq{Extra.X}_{Extra.Y}",
                (b, s) => b.breakableData.Add(new BreakablePieceData { piece = s, dataIndex = Extra.X + Extra.Y * 3 }));
        board.AddChild("Frame").Quad(Columns * Tile + 0.4f, Rows * Tile + 0.4f).Color(P.DarkStone).Layer("Back", 0);
        for (int y = 0; y < Rows; y++)
            for (int x = 0; x < Columns; x++)
            {
                var at = BoardGrid.CellPoint(Columns, Rows, Tile, x, y);
                board.AddChild($"Cell{x}_{y}").Sprite(ArtLibrary.Sprite(BlockGameArt.Cell)).At(at.X, at.Y).CellSized(Tile, 0.96f).Layer("Back", 1);
            }
        foreach (var (id, mask, width, waiting) in Pieces)
            Piece(board, tray, id, mask, width, new Vector2(waiting.X, waiting.Y - BoardY));
    }

    /// <summary>A block "Piece" + id under the board, waiting at a board-local point, with a square "Sq" + its mask
    /// cell for every 1 of its mask.</summary>
    private static void Piece(ObjectBuilder board, ObjectBuilder tray, int id, int[] mask, int width, Vector2 at)
    {
        int height = mask.Length / width;
        var piece = board.AddChild("Piece" + id).At(at.X, at.Y)
            .Collider(ColliderShape.Box(width * Tile, height * Tile, true).At((width - 1) * Tile / 2f, (height - 1) * Tile / 2f))
            .With<BlockZigsawPiece>(p =>
            {
                p.id = id;
                p.size = new Vector2Int(width, height);
                p.center = Vector2Int.Zero;
                p.data = mask.ToList();
            });
        var tint = BlockGameArt.Tint(id - 1);
        for (int i = 0; i < mask.Length; i++)
        {
            if (mask[i] == 0) continue;
            var m = new Vector2Int(i % width, i / width);
            var sq = piece.AddChild($"Sq{m.X}_{m.Y}").At(m.X * Tile, m.Y * Tile).Collider(ColliderShape.Box(Tile, Tile))
                .With<BlockZigsawSinglePiece>(s => s.pos = m);
            sq.AddChild("Outline").Quad(Tile * 1.08f, Tile * 1.08f).Color(P.White.WithAlpha(0.35f)).Order(0);
            sq.AddChild("Body").Sprite(ArtLibrary.Sprite(BlockGameArt.Square)).CellSized(Tile, 0.98f).Color(tint).Order(1);
            float e = Tile / 2f - 0.03f;
            sq.AddChild("Top").Quad(Tile, 0.07f).Color(P.Ink).At(0, e).Order(2);
            sq.AddChild("Bottom").Quad(Tile, 0.07f).Color(P.Ink).At(0, -e).Order(2);
            sq.AddChild("Right").Quad(0.07f, Tile).Color(P.Ink).At(e, 0).Order(2);
            sq.AddChild("Left").Quad(0.07f, Tile).Color(P.Ink).At(-e, 0).Order(2);
            sq.Then((go, _) =>
            {
                var s = go.GetComponent<BlockZigsawSinglePiece>()!;
                s.sr = go.Transform.Find("Body")!.SceneObject.GetComponent<SpriteRenderer>();
                s.outline = go.Transform.Find("Outline")!.SceneObject.GetComponent<SpriteRenderer>();
                foreach (var side in new[] { "Top", "Bottom", "Right", "Left" }) s.edges.Add(go.Transform.Find(side)!.SceneObject);
            });
        }
        piece.Then((go, _) => go.GetComponent<BlockZigsawPiece>()!.restrictionArea = tray.SceneObject.GetComponent<BoxCollider2D>());
    }
}
