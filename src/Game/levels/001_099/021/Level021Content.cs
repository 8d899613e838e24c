using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 21, the treasure shelf: the wares of a village shop were shuffled. Zizo slides each tile along the shelf
/// until every ware lies on its own place, shown faintly in the wood; the corner post never moves.
/// </summary>
internal static class Level021Content
{
    public const int Id = 21;

    public const float Tile = 1.6f, BoardY = 0.2f;

    /// <summary>Where the tiles start, top row first: a digit a tile of that id, '.' an empty place, '#' the post.</summary>
    public static readonly string[] Start = { "31.", "26.", "#45" };

    /// <summary>Where each tile belongs ('.' a place no tile needs).</summary>
    public static readonly string[] Target = { "123", "456", "#.." };

    /// <summary>The picture of tile 1 to 6.</summary>
    public static readonly string[] Wares = { "Apple", "Key", "Gem", "Mushroom", "Heart", "Star" };

    /// <summary>Each picture's size on a tile, as a share of the cell: the pictures are not drawn to one size.</summary>
    private static readonly float[] WareScale = { 0.5f, 0.5f, 0.5f, 0.3f, 0.5f, 0.5f };

    public static List<int> Data()
    {
        int w = Target[0].Length, h = Target.Length;
        var data = new int[w * h];
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                char c = Target[r][x];
                data[x + (h - 1 - r) * w] = c == '#' ? -1 : char.IsDigit(c) ? c - '0' : 0;
            }
        return data.ToList();
    }

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xE9C79A), P.Hex(0xF6E6C8));
        root.AddChild("BackWall").Quad(9f, 12f).Color(P.Hex(0xC99A66)).At(0, 0.5f).Layer("Bg", 1);
        root.AddChild("Counter").Quad(9f, 3.2f).Color(P.Hex(0x8A5A3A)).At(0, -4.6f).Layer("Bg", 2);
        root.AddChild("Barrel").Sprite(ArtLibrary.Sprite("Barrel")).At(-2.9f, -3.1f).Scale(0.7f).Layer("Bg", 3);
        root.AddChild("Crate").Sprite(ArtLibrary.Sprite("Crate")).At(2.8f, -3.2f).Scale(0.65f).Layer("Bg", 3);

        int w = Start[0].Length, h = Start.Length;
        var board = root.AddChild("SlidingTiles").At(0, BoardY).With<TileSlidingGameBoard>(b =>
        {
            b.gridSize = new Vector2Int(w, h);
            b.tileSize = new Vector2(Tile, Tile);
            b.data = Data();
        });
        board.AddChild("Frame").Quad(w * Tile + 0.4f, h * Tile + 0.4f).Color(P.DarkWood).Layer("Back", 0);
        var places = board.AddChild("Places");
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                int y = h - 1 - r;
                var at = BoardGrid.CellPoint(w, h, Tile, x, y);
                places.AddChild($"Place{x}_{y}").Sprite(ArtLibrary.Sprite(TileGameArt.Slot)).At(at.X, at.Y).Scale(Tile / 1.28f).Layer("Back", 1);
                char c = Target[r][x];
                if (char.IsDigit(c))
                    places.AddChild($"Ghost{c}").Sprite(ArtLibrary.Sprite(Wares[c - '1'])).At(at.X, at.Y).Scale(WareScale[c - '1'] * Tile)
                        .Color(new Color(1f, 1f, 1f, 0.3f)).Layer("Back", 2);
            }
        // The corner post, drawn where the data holds a wall.
        board.AddChild("PostTemplate").Sprite(ArtLibrary.Sprite(SokobanArt.Block)).Scale(Tile * 0.74f).Inactive();
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                char c = Start[r][x];
                if (!char.IsDigit(c)) continue;
                var at = BoardGrid.CellPoint(w, h, Tile, x, h - 1 - r);
                var tile = board.AddChild("Tile" + c).At(at.X, at.Y).With<TileSlidingGameTile>(t => t.id = c - '0');
                tile.AddChild("Wood").Sprite(ArtLibrary.Sprite(TileGameArt.Wood)).Scale(Tile * 0.74f).Order(0);
                tile.AddChild("Ware").Sprite(ArtLibrary.Sprite(Wares[c - '1'])).At(0, 0.05f).Scale(WareScale[c - '1'] * Tile).Order(1);
            }
        board.Then((go, _) =>
        {
            var b = go.GetComponent<TileSlidingGameBoard>()!;
            b.wallTemplate = go.Transform.Find("PostTemplate")!.SceneObject;
            b.tiles = go.GetComponentsInChildren<TileSlidingGameTile>(true);
        });
        // The shop's list on the counter: where every ware goes, since the tiles hide most of the faint places.
        const float mini = 0.55f;
        var list = root.AddChild("ShopList").At(0.95f, -3.85f);
        list.AddChild("Paper").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Cream).Scale((w * mini + 0.3f) / 1.28f, (h * mini + 0.3f) / 1.28f).Layer("Back", 5);
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                var at = BoardGrid.CellPoint(w, h, mini, x, h - 1 - r);
                char c = Target[r][x];
                if (char.IsDigit(c))
                    list.AddChild($"Mini{c}").Sprite(ArtLibrary.Sprite(Wares[c - '1'])).At(at.X, at.Y).Scale(WareScale[c - '1'] * mini * 1.2f).Layer("Back", 6);
                else if (c == '#')
                    list.AddChild("MiniPost").Quad(mini * 0.8f, mini * 0.8f).Color(P.Stone).At(at.X, at.Y).Layer("Back", 6);
            }
        var zizo = root.AddChild("Zizo").At(-1.7f, -4.5f).Scale(0.8f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();
    }
}
