using Morvane.Content.Drawing;
using Morvane.Data;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The symbol-square set: twelve squares from three to five symbols, each with one way to finish it, the givens
/// thinning as the set goes on. Stage n is entry n − 1. The board is the square's own, built from the stored
/// stage; its cells carry their own wooden backing, so the frame fits every size.
/// </summary>
internal static class FiveTileSet
{
    public const int Id = 1;
    public const int Music = 4;
    public const float Tile = 0.92f, BoardY = 1.05f;
    public static readonly Vector2 TrayAt = new(0f, -3.25f), TraySize = new(6.8f, 3.2f);

    /// <summary>The givens of each stage, top row first, in the legend of <see cref="FiveTileBoard"/>.</summary>
    public static readonly string[][] Stages =
    {
        new[] { ".0.", "0..", ".10" },
        new[] { "0.1", "2..", "..." },
        new[] { ".301", "1...", "02..", "3..0" },
        new[] { "..21", "310.", ".0..", "...0" },
        new[] { "..21", "1...", ".31.", "...2" },
        new[] { "3...", "..3.", "2.1.", ".1.." },
        new[] { ".240.", "2.03.", "0....", "312.0", ".0..." },
        new[] { "20.4.", "013.4", "...1.", ".....", ".3.02" },
        new[] { "..213", "2..4.", ".....", "021..", "..02." },
        new[] { "43..1", ".4...", "...3.", ".20.4", "..1.." },
        new[] { ".....", ".1..4", "..43.", ".4.0.", "2.0.." },
        new[] { "01...", "...1.", "...2.", "..4.3", "4...." },
    };

    /// <summary>A coin for the first square (so the reward is seen early), then more at each new size and the end.</summary>
    public static readonly (int stage, int coins)[] Rewards = { (1, 1), (3, 2), (7, 3), (12, 5) };

    /// <summary>The stored record of a stage: its side and its givens (symbol, column, row from the bottom).</summary>
    public static FiveTilePuzzleData Data(string[] rows)
    {
        int n = rows.Length;
        var d = new FiveTilePuzzleData { size = n };
        for (int r = 0; r < n; r++)
            for (int x = 0; x < n; x++)
            {
                int id = FiveTileBoard.Symbol(rows[r][x]);
                if (id >= 0) d.fixedTiles.Add(new Vector3Int(id, x, n - 1 - r));
            }
        return d;
    }

    public static void Build(SceneKit k)
    {
        var skin = FiveTileBoard.Skin.Quilt;
        var root = k.Object("Level_Sp" + Id).With<SpBonusLevelFiveTilePuzzle>(l =>
        {
            StoryLevelKit.Sounds(l, ("PutTile", "Switch"), ("Fixed", "Miss"), ("NG", "Bound"));
            foreach (var s in Stages) l.puzzleDataList.Add(Data(s));
        });
        LevelsContent.Sky(root, P.Hex(0x5B4A7A), P.Hex(0xC9B8E0));
        root.AddChild("Wall").Quad(8f, 11f).Color(P.Hex(0xE8D9C0)).At(0, -1.2f).Layer("Bg", 1);
        root.AddChild("Basket").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Wood).At(TrayAt.X, TrayAt.Y).Scale(TraySize.X + 0.3f, TraySize.Y + 0.3f).Layer("Bg", 2);
        Board(root, Tile, TrayAt, TraySize).At(0, BoardY);
        root.Link<SpBonusLevelFiveTilePuzzle, FiveTilePuzzleWithData>("./Board", (l, b) => l.puzzle = b);
    }

    /// <summary>The data-fed board "Board" under <paramref name="parent"/> with its cell and tile templates (cells
    /// <paramref name="tile"/> wide) and the area "Tray" beside it that the loose tiles are scattered over.</summary>
    public static ObjectBuilder Board(ObjectBuilder parent, float tile, Vector2 trayAt, Vector2 traySize)
    {
        var skin = FiveTileBoard.Skin.Quilt;
        var tray = parent.AddChild("Tray").At(trayAt.X, trayAt.Y).Collider(ColliderShape.Box(traySize.X, traySize.Y));
        var board = parent.AddChild("Board").With<FiveTilePuzzleWithData>(b =>
        {
            b.tileSize = new Vector2(tile, tile);
            foreach (var symbol in skin.Symbols) b.symbols.Add(ArtLibrary.Sprite(symbol));
        });
        var cells = board.AddChild("Cells");
        var cell = cells.AddChild("CellTemplate").With<FiveTilePuzzleCell>().Inactive();
        cell.AddChild("Backing").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkWood).Scale(tile * 1.3f).Layer("Bg", 3);
        cell.AddChild("Square").Sprite(ArtLibrary.Sprite(skin.Cell)).CellSized(tile, 1.17f).Layer("Back", -20);
        cell.AddChild("Glow").Sprite(ArtLibrary.Sprite(skin.Glow)).CellSized(tile, 1.17f).Layer("Back", -19).Inactive();
        cell.Link<FiveTilePuzzleCell>("./Glow", (c, o) => c.highlight = o);
        var piece = board.AddChild("TileTemplate").Sprite(ArtLibrary.Sprite(skin.Tile)).CellSized(tile, 1.26f).Layer("Back", 0)
            .Collider(ColliderShape.Box(0.95f, 0.95f)).With<FiveTilePuzzleTile>().With<ShakeController>().Inactive();
        piece.AddChild("Symbol").Sprite(null).Scale(0.78f).Layer("Back", 1).With<AutoBlink>(b =>
        {
            b.color2 = skin.Clash;
            b.Enabled = false;
        });
        piece.AddChild("Pin").Sprite(ArtLibrary.Sprite(skin.Pin)).At(0.34f, 0.34f).Scale(0.2f).Layer("Back", 2);
        piece.Link<FiveTilePuzzleTile, SpriteRenderer>("./Symbol", (t, o) => t.symbol = o)
            .Link<FiveTilePuzzleTile, AutoBlink>("./Symbol", (t, o) => t.ngBlink = o)
            .Link<FiveTilePuzzleTile>("./Pin", (t, o) => t.fixedMark = o)
            .Then((go, _) => go.GetComponent<FiveTilePuzzleTile>()!.shake = go.GetComponent<ShakeController>());
        board.Link<FiveTilePuzzleWithData, FiveTilePuzzleCell>("./Cells/CellTemplate", (b, c) => b.cellPrefab = c)
            .Link<FiveTilePuzzleWithData, FiveTilePuzzleTile>("./TileTemplate", (b, t) => b.tilePrefab = t)
            .Then((go, _) => go.GetComponent<FiveTilePuzzleWithData>()!.tileBoardCol = tray.SceneObject.GetComponent<BoxCollider2D>());
        return board;
    }
}
