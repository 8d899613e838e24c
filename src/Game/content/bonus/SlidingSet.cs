using Morvane.Content.Drawing;
using Morvane.Data;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The sliding-shelf set: ten boards of four by four, from two wares to five among a few stone posts, each
/// needing more moves than the one before. Stage n is entry n − 1. The loader places pieces at the board's grid
/// points in the world, so the board stands at the origin.
/// </summary>
internal static class SlidingSet
{
    public const int Id = 3;
    public const int Music = 6;
    public const int Width = 4, Height = 4;
    public const float Tile = 1.2f, Rim = 0.22f;

    /// <summary>A stage: where each ware belongs and the posts, and where the wares start, both top row first in the
    /// legend of <see cref="TileSlidingBoard"/>.</summary>
    public sealed record Stage(string[] Cells, string[] Tiles);

    public static readonly Stage[] Stages =
    {
        new(new[] { "....", ".2..", ".1..", "...." }, new[] { "....", "....", "2...", ".1.." }),
        new(new[] { "..#.", ".1..", "....", "..2." }, new[] { "..#.", "...2", "..1.", "...." }),
        new(new[] { ".3.2", "....", "....", ".1#." }, new[] { "..3.", "1...", "..2.", "..#." }),
        new(new[] { ".1..", "2...", "...3", "..##" }, new[] { "..3.", "..2.", "...1", "..##" }),
        new(new[] { "..3.", ".#.4", "...2", ".1.." }, new[] { "....", "3#..", ".1..", "2.4." }),
        new(new[] { "43..", "....", "..2.", "#.#1" }, new[] { "...3", "1...", "2...", "#4#." }),
        new(new[] { "2..1", "4.#.", ".#..", "..3." }, new[] { "4..3", "..#.", ".#.1", ".2.." }),
        new(new[] { "1...", "2#..", "..5.", ".4.3" }, new[] { "....", ".#..", ".4.1", "352." }),
        new(new[] { "..54", "3#2.", "#...", "1..." }, new[] { ".31.", ".#..", "#..2", "4..5" }),
        new(new[] { ".3.5", "..#.", ".4#1", "..2." }, new[] { "....", ".2#.", "1.#3", "54.." }),
    };

    /// <summary>The wares of tiles 1 to 6.</summary>
    public static readonly TileSlidingBoard.Ware[] Wares =
        { new("Apple"), new("Key"), new("Gem"), new("Mushroom", 0.3f), new("Heart"), new("Star") };

    public static readonly (int stage, int coins)[] Rewards = { (2, 1), (5, 2), (8, 3), (10, 5) };

    /// <summary>The stored record of a stage: its cell values row by row from the bottom and its tiles.</summary>
    public static TileSlidingPuzzleData Data(Stage s)
    {
        int h = s.Cells.Length, w = s.Cells[0].Length;
        var d = new TileSlidingPuzzleData { boardSize = new Vector2Int(w, h), boardData = new List<int>(new int[w * h]) };
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                int y = h - 1 - r;
                d.boardData[x + w * y] = TileSlidingBoard.CellData(s.Cells[r][x]);
                if (TileSlidingBoard.TileOf(s.Tiles[r][x]) is var (id, _)) d.tiles.Add(new Vector3Int(id, x, y));
            }
        return d;
    }

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_Sp" + Id).With<SpBonusLevelTileSlidingPuzzle>(l =>
        {
            foreach (var s in Stages) l.puzzleDataList.Add(Data(s));
        });
        LevelsContent.Sky(root, P.Hex(0xE9C79A), P.Hex(0xF6E6C8));
        root.AddChild("BackWall").Quad(9f, 12f).Color(P.Hex(0xC99A66)).At(0, 0.5f).Layer("Bg", 1);
        root.AddChild("Counter").Quad(9f, 4.8f).Color(P.Hex(0x8A5A3A)).At(0, -5.4f).Layer("Bg", 2);
        root.AddChild("Barrel").Sprite(ArtLibrary.Sprite("Barrel")).At(-2.3f, -3.4f).Scale(0.6f).Layer("Bg", 3);
        root.AddChild("Crate").Sprite(ArtLibrary.Sprite("Crate")).At(2.2f, -3.5f).Scale(0.55f).Layer("Bg", 3);
        Board(root, Tile);
        root.Link<SpBonusLevelTileSlidingPuzzle, TileSlidingPuzzleWithData>("./Board", (l, b) => l.puzzle = b);
    }

    /// <summary>The data-fed board "Board" under <paramref name="parent"/>, at its origin: hidden templates of the
    /// floor looks (plain, and the faint ware of each tile's place), the post, the eight border pieces and a tile
    /// per ware.</summary>
    public static ObjectBuilder Board(ObjectBuilder parent, float tile)
    {
        var board = parent.AddChild("Board").With<TileSlidingPuzzleWithData>(b =>
        {
            b.gridSize = new Vector2Int(Width, Height);
            b.tileSize = new Vector2(tile, tile);
        });
        board.AddChild("Back").Quad(Width * tile, Height * tile).Color(P.DarkWood).Layer("Back", -1);
        var floors = board.AddChild("Floors");
        for (int v = 0; v <= Wares.Length; v++)
        {
            var floor = floors.AddChild("Floor" + v).Inactive();
            floor.AddChild("Slot").Sprite(ArtLibrary.Sprite(TileGameArt.Slot)).Scale(tile / 1.28f).Layer("Back", 1);
            if (v > 0)
                floor.AddChild("Ghost").Sprite(ArtLibrary.Sprite(Wares[v - 1].Picture)).Scale(Wares[v - 1].Scale * tile)
                    .Color(new Color(1f, 1f, 1f, 0.3f)).Layer("Back", 2);
            int index = v;
            board.Link<TileSlidingPuzzleWithData>("./Floors/Floor" + v, (b, o) =>
            {
                while (b.cells.Count <= index) b.cells.Add(null);
                b.cells[index] = o;
            });
        }
        board.AddChild("PostTemplate").Sprite(ArtLibrary.Sprite(SokobanArt.Block)).CellSized(tile, 1.036f).Inactive();
        board.Link<TileSlidingPuzzleWithData>("./PostTemplate", (b, o) => b.wallTemplate = o);
        // The border: corners are squares of the rim, edges one cell long.
        var frames = board.AddChild("Frames");
        var sizes = new[]
        {
            (Rim, Rim), (tile, Rim), (Rim, Rim), (Rim, tile), (Rim, tile), (Rim, Rim), (tile, Rim), (Rim, Rim),
        };
        for (int i = 0; i < sizes.Length; i++)
        {
            frames.AddChild("Frame" + i).Quad(sizes[i].Item1, sizes[i].Item2).Color(P.Hex(0x5A3A24)).Layer("Back", 0).Inactive();
            int index = i;
            board.Link<TileSlidingPuzzleWithData>("./Frames/Frame" + i, (b, o) =>
            {
                while (b.frames.Count <= index) b.frames.Add(null);
                b.frames[index] = o;
            });
        }
        var tiles = board.AddChild("Tiles");
        for (int id = 1; id <= Wares.Length; id++)
        {
            int tileId = id;
            var t = tiles.AddChild("TileTemplate" + id).With<TileSlidingGameTile>(x => x.id = tileId).Inactive();
            t.AddChild("Wood").Sprite(ArtLibrary.Sprite(TileGameArt.Wood)).CellSized(tile, 1.036f).Order(0);
            t.AddChild("Ware").Sprite(ArtLibrary.Sprite(Wares[id - 1].Picture)).At(0, 0.05f).Scale(Wares[id - 1].Scale * tile).Order(1);
            board.Link<TileSlidingPuzzleWithData, TileSlidingGameTile>("./Tiles/TileTemplate" + id, (b, x) => b.tilePrefabs.Add(x));
        }
        return board;
    }
}
