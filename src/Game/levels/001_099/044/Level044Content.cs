using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 44, the star-gazer's quilt: an unfinished quilt of five symbols, each to appear once in every row and
/// every column. The sewn-on patches are pinned; the loose ones lie in the basket below and are dragged onto the
/// empty squares. Two equal patches in a line blink.
/// </summary>
internal static class Level044Content
{
    public const int Id = 44;

    /// <summary>The sewn-on patches, top row first: a symbol id, or '.' for an empty square.</summary>
    public static readonly string[] Givens =
    {
        "2.3..",
        "43.2.",
        "..0..",
        ".1..3",
        "3..01",
    };

    public const int Size = 5;
    public const float Tile = 0.92f, BoardX = 0f, BoardY = 1.05f;

    /// <summary>The basket the loose patches are scattered in, in world units.</summary>
    public static readonly Vector2 TrayAt = new(0f, -3.15f), TraySize = new(5.8f, 2.4f);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x5B4A7A), P.Hex(0xC9B8E0), ("PutTile", "Switch"), ("Fixed", "Miss"), ("NG", "Bound"));
        root.AddChild("Wall").Quad(8f, 11f).Color(P.Hex(0xE8D9C0)).At(0, -1.2f).Layer("Bg", 1);
        root.AddChild("Frame").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkWood).At(BoardX, BoardY).Scale(Tile * Size + 0.5f).Layer("Bg", 2);
        root.AddChild("Basket").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Wood).At(TrayAt.X, TrayAt.Y).Scale(TraySize.X + 0.4f, TraySize.Y + 0.4f).Layer("Bg", 2);

        var board = root.AddChild("Board").At(BoardX, BoardY).With<FiveTilePuzzle>(b =>
        {
            b.gridSize = new Vector2Int(Size, Size);
            b.tileSize = new Vector2(Tile, Tile);
            foreach (var name in LogicBoardArt.Symbols) b.symbols.Add(ArtLibrary.Sprite(name));
        });
        var cellsParent = board.AddChild("Cells");
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var at = Point(x, y);
                var cell = cellsParent.AddChild($"Cell{x}_{y}").At(at.X, at.Y).With<FiveTilePuzzleCell>();
                cell.AddChild("Square").Sprite(ArtLibrary.Sprite(LogicBoardArt.SquareCell)).Scale(Tile * 0.95f).Layer("Back", -20);
                cell.AddChild("Glow").Sprite(ArtLibrary.Sprite(LogicBoardArt.SquareGlow)).Scale(Tile * 0.95f).Layer("Back", -19).Inactive();
                cell.Link<FiveTilePuzzleCell>("./Glow", (c, o) => c.highlight = o);
            }
        for (int r = 0; r < Size; r++)
            for (int x = 0; x < Size; x++)
            {
                char c = Givens[r][x];
                if (c == '.') continue;
                int y = Size - 1 - r, id = c - '0';
                var at = Point(x, y);
                var tile = board.AddChild($"Given{x}_{y}").Sprite(ArtLibrary.Sprite(LogicBoardArt.SquareTile)).At(at.X, at.Y).Scale(Tile * 0.9f).Layer("Back", 0)
                    .Collider(ColliderShape.Box(0.95f, 0.95f)).With<FiveTilePuzzleTile>(t =>
                    {
                        t.id = id;
                        t.FixedOrder = true;
                    }).With<ShakeController>();
                var symbol = tile.AddChild("Symbol").Sprite(ArtLibrary.Sprite(LogicBoardArt.Symbols[id])).Scale(0.78f).Layer("Back", 1)
                    .With<AutoBlink>(b =>
                    {
                        b.color2 = P.Hex(0xFF6A5A);
                        b.Enabled = false;
                    });
                tile.AddChild("Pin").Sprite(ArtLibrary.Sprite(LogicBoardArt.SquarePin)).At(0.34f, 0.34f).Scale(0.2f).Layer("Back", 2);
                tile.Then((go, _) =>
                {
                    var t = go.GetComponent<FiveTilePuzzleTile>()!;
                    var s = go.Transform.Find("Symbol")!.SceneObject;
                    t.symbol = s.GetComponent<SpriteRenderer>();
                    t.ngBlink = s.GetComponent<AutoBlink>();
                    t.fixedMark = go.Transform.Find("Pin")!.SceneObject;
                    t.shake = go.GetComponent<ShakeController>();
                });
            }
        var tray = root.AddChild("Tray").At(TrayAt.X, TrayAt.Y).Collider(ColliderShape.Box(TraySize.X, TraySize.Y));
        root.Then((go, kit) =>
        {
            board.SceneObject.GetComponent<FiveTilePuzzle>()!.tileBoardCol = tray.SceneObject.GetComponent<BoxCollider2D>();
        });
    }

    /// <summary>Board-local centre of cell (x, y).</summary>
    public static Vector2 Point(int x, int y) => BoardGrid.CellPoint(Size, Size, Tile, x, y);
}
