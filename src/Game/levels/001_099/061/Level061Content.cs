using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 61, the mosaic floor: the floor of the mage tower is laid in bordered patches. A tap on a patch paints all
/// of it blue, or clears it; the numbers beside the rows and under the columns say how many blue tiles each line
/// needs. With every number met, the level is won.
/// </summary>
internal static class Level061Content
{
    public const int Id = 61;

    public const float Tile = 1.2f, BoardX = 0.35f, BoardY = -0.9f;

    /// <summary>The patches, top row first, by number.</summary>
    public static readonly string[] Patches =
    {
        "6604",
        "5002",
        "7112",
        "7133",
    };

    /// <summary>Blue tiles each row needs, bottom row first, and each column, left to right.</summary>
    public static readonly int[] RowClues = { 3, 2, 1, 2 }, ColumnClues = { 2, 3, 2, 1 };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x5B4A78), P.Hex(0x9C86B8), ("On", "Switch2"), ("Off", "Cancel"));
        root.AddChild("Wall").Quad(9f, 12f).Color(P.Hex(0x7D6B93)).At(0, 1.5f).Layer("Bg", 1);
        root.AddChild("Floor").Quad(9f, 7f).Color(P.Hex(0xA89878)).At(0, -3.2f).Layer("Bg", 2);
        root.AddChild("Window").Sprite(ArtLibrary.Sprite("Circle")).At(-1.3f, 2.7f).Scale(0.8f).Color(P.Hex(0xFFE9A8)).Layer("Bg", 3);

        int w = Patches[0].Length, h = Patches.Length;
        var board = root.AddChild("TilePaint").At(BoardX, BoardY).With<TilePaint>(b =>
        {
            b.gridSize = new Vector2Int(w, h);
            b.tileSize = new Vector2(Tile, Tile);
            b.cellSprites = new List<Sprite> { ArtLibrary.Sprite(TileGameArt.PaintOff)!, ArtLibrary.Sprite(TileGameArt.PaintOn)! };
            b.numSprites = Enumerable.Range(1, TileGameArt.MaxClue).Select(n => ArtLibrary.Sprite(TileGameArt.Clue(n, false))!).ToList();
            b.numSpritesOn = Enumerable.Range(1, TileGameArt.MaxClue).Select(n => ArtLibrary.Sprite(TileGameArt.Clue(n, true))!).ToList();
            b.answerOff = Color.White;
            b.answerOn = Color.White;
        });
        board.AddChild("Frame").Quad(w * Tile + 0.3f, h * Tile + 0.3f).Color(P.Hex(0x4A3B5C)).Layer("Back", 0);
        var cells = board.AddChild("Cells");
        float s = Tile / 1.28f;
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                int y = h - 1 - r;
                var at = BoardGrid.CellPoint(w, h, Tile, x, y);
                int id = Patches[r][x] - '0';
                var cell = cells.AddChild($"Cell{x}_{y}").At(at.X, at.Y).Sprite(ArtLibrary.Sprite(TileGameArt.PaintOff)).Scale(s).Layer("Back", 1)
                    .With<TilePaintCell>(c => c.id = id);
                // Bottom, top, left, right, and the corner joining bottom and left (local to the scaled cell).
                cell.AddChild("Bottom").Sprite(ArtLibrary.Sprite(TileGameArt.Edge)).At(0, -0.64f).Layer("Back", 3).Inactive();
                cell.AddChild("Top").Sprite(ArtLibrary.Sprite(TileGameArt.Edge)).At(0, 0.64f).Layer("Back", 3).Inactive();
                cell.AddChild("Left").Sprite(ArtLibrary.Sprite(TileGameArt.Edge)).At(-0.64f, 0).Rotate(90f).Layer("Back", 3).Inactive();
                cell.AddChild("Right").Sprite(ArtLibrary.Sprite(TileGameArt.Edge)).At(0.64f, 0).Rotate(90f).Layer("Back", 3).Inactive();
                cell.AddChild("Corner").Sprite(ArtLibrary.Sprite(TileGameArt.EdgeCorner)).At(-0.08f, -0.08f).Layer("Back", 3).Inactive();
                cell.Then((go, _) =>
                {
                    var c = go.GetComponent<TilePaintCell>()!;
                    c.sr = go.GetComponent<SpriteRenderer>();
                    foreach (var n in new[] { "Bottom", "Top", "Left", "Right", "Corner" }) c.lines.Add(go.Transform.Find(n)!.SceneObject);
                });
            }
        for (int y = 0; y < h; y++)
            Clue(board, new Vector2Int(-1, y), RowClues[y], BoardGrid.CellPoint(w, h, Tile, -1, y));
        for (int x = 0; x < w; x++)
            Clue(board, new Vector2Int(x, -1), ColumnClues[x], BoardGrid.CellPoint(w, h, Tile, x, -1));

        var zave = root.AddChild("Zave").At(1.45f, 2.6f).Scale(0.8f).Mirror();
        LevelsContent.CastMember(zave, "Zave", 20).With<CharacterBase>();
    }

    private static void Clue(ObjectBuilder board, Vector2Int pos, int num, Vector3 at)
        => board.AddChild($"Clue{pos.X}_{pos.Y}").At(at.X, at.Y).Sprite(ArtLibrary.Sprite(TileGameArt.Clue(num, false))).Scale(0.8f).Layer("Back", 4)
            .With<TilePaintAnswer>(a =>
            {
                a.Pos = pos;
                a.num = num;
            })
            .Then((go, _) => go.GetComponent<TilePaintAnswer>()!.sr = go.GetComponent<SpriteRenderer>());
}
