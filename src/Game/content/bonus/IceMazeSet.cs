using Morvane.Content.Drawing;
using Morvane.Data;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The ice-cellar set: ten frozen cellars of six by seven where Zizo slides until a rock, snow or a piece stops him,
/// and leaves by the stairs. Rocks only at first, then snow to stop on, holes to fall through, a key for the locked
/// door in front of the stairs, an ice block to push, his sword for a lizardman in the way, and the three together;
/// from three swipes to twelve. Stage n is entry n − 1.
/// </summary>
internal static class IceMazeSet
{
    public const int Id = 10;
    public const int Music = 8;
    public const int Width = 6, Height = 7;
    public const float Tile = 1.0f, BoardY = -0.3f;

    /// <summary>The cellars, top row first, in the legend of <see cref="IceMazeBoard"/>.</summary>
    public static readonly string[][] Stages =
    {
        new[] { "......", "......", "..X..#", "##....", "......", "....#.", "..#.#P" },
        new[] { "...#..", ".....#", "..#.X.", "....#.", ".##...", "......", ".P..#." },
        new[] { "......", "......", "P.*...", "#.....", "...#.#", ".#..X.", "#.**.." },
        new[] { "......", "..#X..", "......", ".*#.*o", ".o...#", "#....o", ".#...P" },
        new[] { "#.#K.P", "......", "...*..", "#.....", "...#..", "..DX#.", ".#.#.o" },
        new[] { "o*.#..", "...#X#", ".B....", "......", ".....#", "P.#...", ".#...." },
        new[] { ".oP.S#", "#....#", "....#o", ".E..X.", "......", "......", "...*.#" },
        new[] { ".*.#.#", "o*....", "......", ".KB...", "##....", "..D...", ".#X##P" },
        new[] { "#.....", ".E...o", "#...P*", "......", "o..#..", ".K#XDS", ".#.###" },
        new[] { "#..#..", "..#E..", ".*....", "..B.#.", ".K.DX#", ".#S.#.", "...P*o" },
    };

    public static readonly (int stage, int coins)[] Rewards = { (3, 1), (6, 2), (8, 3), (10, 5) };

    /// <summary>The stored record of a cellar: its floor row by row from the bottom, the heroes first (hero 0 is the
    /// one selected), then the other pieces in reading order.</summary>
    public static IceMazeData Data(string[] rows, int id = 0)
    {
        int h = rows.Length, w = rows[0].Length;
        var d = new IceMazeData { id = id, size = new Vector2Int(w, h), FloorData = IceMazeBoard.Floor(rows) };
        var heroes = new SortedDictionary<int, IceMazeObjectData>();
        var rest = new List<IceMazeObjectData>();
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                if (IceMazeBoard.PieceOf(rows[r][x]) is not var (type, typeId)) continue;
                var e = new IceMazeObjectData { type = type, typeId = typeId, Pos = new Vector2Int(x, h - 1 - r) };
                if (type == IceMazeData.Type.Player) heroes[typeId] = e;
                else rest.Add(e);
            }
        d.data.AddRange(heroes.Values);
        d.data.AddRange(rest);
        return d;
    }

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_Sp" + Id).With<SpBonusLevelIceMaze>(l =>
        {
            StoryLevelKit.Sounds(l, IceMazeBoard.LevelSounds);
            for (int i = 0; i < Stages.Length; i++) l.puzzleDataList.Add(Data(Stages[i], i + 1));
        });
        LevelsContent.Sky(root, P.Hex(0x5E7FA6), P.Hex(0xC9DCEB));
        root.AddChild("CellarFloor").Quad(9f, 6f).Color(P.Hex(0x8FA6BE)).At(0, -5.2f).Layer("Bg", 1);
        Board(root, Tile).At(0, BoardY);
        root.Link<SpBonusLevelIceMaze, IceMazeWithData>("./Board", (l, b) => l.puzzle = b);
    }

    /// <summary>The data-fed maze "Board" under <paramref name="parent"/>: its rim, the dark water a hole opens on, and
    /// hidden templates of the ice and snow floors, every piece and both heroes.</summary>
    public static ObjectBuilder Board(ObjectBuilder parent, float tile)
    {
        var skin = IceMazeBoard.Skin.Cellar;
        var board = parent.AddChild("Board").With<IceMazeWithData>(b =>
        {
            b.gridSize = new Vector2Int(Width, Height);
            b.BoardSize = new Vector2Int(Width, Height);
            b.tileSize = new Vector2(tile, tile);
        });
        board.AddChild("Rim").Quad(Width * tile + 0.3f, Height * tile + 0.3f).Color(skin.Rim).Layer("Bg", 5);
        board.AddChild("Water").Quad(Width * tile, Height * tile).Color(P.Hex(0x1E3550)).Layer("Back", 0);
        var floor = board.AddChild("Floor");
        floor.AddChild("IceTemplate").Sprite(ArtLibrary.Sprite(TileGameArt.Ice)).CellSized(tile).Layer("Back", 1).Inactive();
        floor.AddChild("SnowTemplate").Sprite(ArtLibrary.Sprite(SokobanArt.Snow)).CellSized(tile).Layer("Back", 1).Inactive();
        var templates = board.AddChild("Templates");
        void Piece(IceMazeData.Type type, int id) => IceMazeBoard.Piece(templates, skin, type, id, Vector3.Zero, tile)?.Inactive();
        Piece(IceMazeData.Type.Wall, 0);
        Piece(IceMazeData.Type.IceBlock, 0);
        Piece(IceMazeData.Type.Key, 0);
        Piece(IceMazeData.Type.Door, 0);
        Piece(IceMazeData.Type.Stairs, 0);
        Piece(IceMazeData.Type.Sword, 0);
        Piece(IceMazeData.Type.Sword, 1);
        Piece(IceMazeData.Type.Enemy, 0);
        Piece(IceMazeData.Type.Enemy, 1);
        IceMazeBoard.Hero(templates, skin, 0, Vector3.Zero, tile, false).Inactive();
        IceMazeBoard.Hero(templates, skin, 1, Vector3.Zero, tile, false).Inactive();
        const string T = "./Templates/";
        board.Link<IceMazeWithData>("./Floor/IceTemplate", (b, o) => b.normalFloorPrefab = o)
            .Link<IceMazeWithData>("./Floor/SnowTemplate", (b, o) => b.snowFloorPrefab = o)
            .Link<IceMazeWithData, IceMazeObject>(T + "Rock", (b, o) => b.wallPrefab = o)
            .Link<IceMazeWithData, IceMazeObject>(T + "IceBlock", (b, o) => b.iceBlockPrefab = o)
            .Link<IceMazeWithData, IceMazeObject>(T + "Key", (b, o) => b.keyPrefab = o)
            .Link<IceMazeWithData, IceMazeObject>(T + "Door", (b, o) => b.doorPrefab = o)
            .Link<IceMazeWithData, IceMazeObject>(T + "Stairs", (b, o) => b.stairsPrefab = o)
            .Link<IceMazeWithData, IceMazeObject>(T + "Sword", (b, o) => b.swordPrefabs.Add(o))
            .Link<IceMazeWithData, IceMazeObject>(T + "Sword1", (b, o) => b.swordPrefabs.Add(o))
            .Link<IceMazeWithData, IceMazeEnemy>(T + skin.Enemies[0], (b, e) => b.enemyPrefabs.Add(e))
            .Link<IceMazeWithData, IceMazeEnemy>(T + skin.Enemies[1], (b, e) => b.enemyPrefabs.Add(e))
            .Link<IceMazeWithData, IceMazePlayer>(T + "Hero", (b, p) => b.playerPrefabs.Add(p))
            .Link<IceMazeWithData, IceMazePlayer>(T + skin.Heroes[1], (b, p) => b.playerPrefabs.Add(p));
        return board;
    }
}
