using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The sliding-tile family: tiles showing wares slide along the rows and columns of a framed board, past its walls,
/// until each lies on its own place, shown faintly in the floor. The host levels and the family's tests build their
/// boards here, from a <see cref="Stage"/>.
/// </summary>
internal static class TileSlidingBoard
{
    /// <summary>A board: <paramref name="Cells"/> (the walls and each tile's place) and <paramref name="Tiles"/> (where
    /// the tiles start), both top row first in the <see cref="Legend"/> and of one size; cells
    /// <paramref name="Tile"/> wide; drawn in <paramref name="Look"/> (a plain shelf when none is given).</summary>
    public sealed record Stage(string[] Cells, string[] Tiles, float Tile = 1f, Skin? Look = null);

    /// <summary>A tile's picture and its size as a share of the cell: the pictures are not drawn to one size.</summary>
    public sealed record Ware(string Picture, float Scale = 0.5f);

    /// <summary>The wares of tiles 1, 2, … in order, the frame's colour and how far it reaches past the cells, and the
    /// picture of a wall (none: the board has no wall to copy).</summary>
    public sealed record Skin(Ware[] Wares, Color Frame, float Rim, string? Wall)
    {
        /// <summary>A wooden shelf with stone posts.</summary>
        public static Skin Shelf(params Ware[] wares) => new(wares, P.DarkWood, 0.4f, SokobanArt.Block);

        /// <summary>A door's steel lock.</summary>
        public static Skin Lock(params Ware[] wares) => new(wares, P.Steel, 0.5f, SokobanArt.Block);
    }

    /// <summary>Cells: '#' a wall, '1' to '9' the place of that tile, '.' a floor no tile needs. Tiles: '1' to '9' a
    /// tile of that id, 'a' to 'i' an ice tile of id 1 to 9 (it slides until it is stopped on the swipe board), '.' or
    /// '#' no tile.</summary>
    public const string Legend = "cells # 1-9 .  tiles 1-9 a-i . #";

    /// <summary>The board's cell data for a letter of the cells' rows: -1 a wall, else the id of the tile placed there.</summary>
    public static int CellData(char c) => c switch
    {
        '#' => -1,
        '.' => 0,
        >= '1' and <= '9' => c - '0',
        _ => throw new ArgumentException($"'{c}' is not in the sliding board's cell legend \"{Legend}\""),
    };

    /// <summary>The tile a letter of the tiles' rows starts: its id and type (0 normal, 1 ice), or none.</summary>
    public static (int Id, int Type)? TileOf(char c) => c switch
    {
        '.' or '#' => null,
        >= '1' and <= '9' => (c - '0', 0),
        >= 'a' and <= 'i' => (c - 'a' + 1, 1),
        _ => throw new ArgumentException($"'{c}' is not in the sliding board's tile legend \"{Legend}\""),
    };

    /// <summary>The drag board "Board" under <paramref name="parent"/>; see <see cref="Build{TBoard}"/>.</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, Stage stage, string name = "Board")
        => Build<TileSlidingGameBoard>(parent, stage, name);

    /// <summary>The board "Board" under <paramref name="parent"/>, a drag or a swipe board: its frame, "Places" with a
    /// slot "Place" x "_" y per cell and the faint ware "Ghost" id on each tile's place, the wall template
    /// "PostTemplate" and a tile "Tile" id per tile (its wood and its ware).</summary>
    public static ObjectBuilder Build<TBoard>(ObjectBuilder parent, Stage stage, string name = "Board") where TBoard : GameBoard, new()
    {
        var skin = stage.Look ?? Skin.Shelf();
        float size = stage.Tile;
        var cellRows = stage.Cells;
        int w = cellRows[0].Length, h = cellRows.Length;
        if (stage.Tiles.Length != h) throw new ArgumentException($"the tiles have {stage.Tiles.Length} rows for a board of {h}");
        for (int r = 0; r < h; r++)
            if (cellRows[r].Length != w || stage.Tiles[r].Length != w)
                throw new ArgumentException($"row {r} of a board {w} cells wide has {cellRows[r].Length} cells and {stage.Tiles[r].Length} tiles");
        var data = new List<int>(new int[w * h]);
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++) data[x + (h - 1 - r) * w] = CellData(cellRows[r][x]);

        var board = parent.AddChild(name).With<TBoard>(b =>
        {
            b.gridSize = new Vector2Int(w, h);
            b.tileSize = new Vector2(size, size);
            switch (b)
            {
                case TileSlidingGameBoard drag: drag.data = data; break;
                case TileSlidingGameBoard2 swipe: swipe.data = data; break;
                default: throw new ArgumentException($"{typeof(TBoard).Name} is not a sliding-tile board");
            }
        });
        board.AddChild("Frame").Quad(w * size + skin.Rim, h * size + skin.Rim).Color(skin.Frame).Layer("Back", 0);
        var places = board.AddChild("Places");
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                int y = h - 1 - r;
                var at = BoardGrid.CellPoint(w, h, size, x, y);
                places.AddChild($"Place{x}_{y}").Sprite(ArtLibrary.Sprite(TileGameArt.Slot)).At(at.X, at.Y).Scale(size / 1.28f).Layer("Back", 1);
                int id = data[x + y * w];
                if (id > 0 && WareOf(skin, id) is { } ware)
                    places.AddChild($"Ghost{id}").Sprite(ArtLibrary.Sprite(ware.Picture)).At(at.X, at.Y).Scale(ware.Scale * size)
                        .Color(new Color(1f, 1f, 1f, 0.3f)).Layer("Back", 2);
            }
        if (skin.Wall != null) board.AddChild("PostTemplate").Sprite(ArtLibrary.Sprite(skin.Wall)).CellSized(size, 1.036f).Inactive();
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                if (TileOf(stage.Tiles[r][x]) is not var (id, type)) continue;
                var at = BoardGrid.CellPoint(w, h, size, x, h - 1 - r);
                var tile = board.AddChild("Tile" + id).At(at.X, at.Y).With<TileSlidingGameTile>(t =>
                {
                    t.id = id;
                    t.type = type;
                });
                tile.AddChild("Wood").Sprite(ArtLibrary.Sprite(TileGameArt.Wood)).CellSized(size, 1.036f).Order(0);
                if (WareOf(skin, id) is { } ware)
                    tile.AddChild("Ware").Sprite(ArtLibrary.Sprite(ware.Picture)).At(0, 0.05f).Scale(ware.Scale * size).Order(1);
            }
        board.Then((go, _) =>
        {
            var tiles = go.GetComponentsInChildren<TileSlidingGameTile>(true);
            var wall = go.Transform.Find("PostTemplate")?.SceneObject;
            switch (go.GetComponent<TBoard>())
            {
                case TileSlidingGameBoard drag:
                    drag.tiles = tiles;
                    drag.wallTemplate = wall;
                    break;
                case TileSlidingGameBoard2 swipe:
                    swipe.tiles = tiles;
                    swipe.wallTemplate = wall;
                    break;
            }
        });
        return board;
    }

    private static Ware? WareOf(Skin skin, int id) => id >= 1 && id <= skin.Wares.Length ? skin.Wares[id - 1] : null;
}
