using Morvane.Content.Drawing;
using Morvane.Data;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The frozen-pond set: ten ponds of five by six, where a launched hero slides until it strikes a piece and the
/// piece slides on; every lizardman must go into a hole or off the ice, and no hero may follow. From one swipe to
/// six, with Zave joining Zizo from pond 5. Stage n is entry n − 1.
/// </summary>
internal static class IcePushSet
{
    public const int Id = 5;
    public const int Music = 8;
    public const int Width = 5, Height = 6;
    public const float Tile = 1.0f, BoardY = 0.2f;

    /// <summary>The ponds, top row first, in the legend of <see cref="IcePushOutBoard"/>.</summary>
    public static readonly string[][] Stages =
    {
        new[] { ".#P..", ".#...", "....#", ".....", "...#.", "..E.." },
        new[] { ".....", ".E#..", ".....", ".....", "..#..", "#...P" },
        new[] { "...#.", "..EP.", "#o.E.", ".....", ".....", "....#" },
        new[] { "....o", ".P.#.", "E...E", ".#...", "....o", "....." },
        new[] { "...o#", ".oQ..", "...PE", "E....", "..#.#", "....." },
        new[] { "...#.", "..E..", "....#", ".oEE.", ".P.#.", "..#.." },
        new[] { ".....", ".....", "P.E..", ".E..E", ".#...", "....Q" },
        new[] { "..#..", "....E", "#....", ".P...", "E.QE#", "....#" },
        new[] { "#.P..", "..##.", "..#..", "..E..", "E.Q.E", ".E.oo" },
        new[] { "oE#E#", "....P", "..E..", "....#", "...E.", "#.Q.." },
    };

    public static readonly (int stage, int coins)[] Rewards = { (2, 1), (5, 2), (8, 3), (10, 5) };

    /// <summary>The stored record of a pond: the heroes first (hero 0 is the one selected), then the rest in reading order.</summary>
    public static IcePushOutPuzzleData Data(string[] rows)
    {
        int h = rows.Length, w = rows[0].Length;
        var d = new IcePushOutPuzzleData { size = new Vector2Int(w, h) };
        var rest = new List<Vector3Int>();
        var heroes = new SortedDictionary<int, Vector3Int>();
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                int y = h - 1 - r;
                switch (IcePushOutBoard.PieceOf(rows[r][x]))
                {
                    case (IcePushOutPiece.Type.Player, int hero): heroes[hero] = new Vector3Int(-hero - 1, x, y); break;
                    case (IcePushOutPiece.Type.Wall, _): rest.Add(new Vector3Int(IcePushOutPuzzleWithData.WallKind, x, y)); break;
                    case (IcePushOutPiece.Type.Hole, _): rest.Add(new Vector3Int(IcePushOutPuzzleWithData.HoleKind, x, y)); break;
                    case (IcePushOutPiece.Type.Enemy, _): rest.Add(new Vector3Int(IcePushOutPuzzleWithData.EnemyKind, x, y)); break;
                }
            }
        d.data.AddRange(heroes.Values);
        d.data.AddRange(rest);
        return d;
    }

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_Sp" + Id).With<SpBonusLevelIcePushOutPuzzle>(l =>
        {
            StoryLevelKit.Sounds(l, ("PushOut", "Bound"), ("Hit", "Hit"), ("Fall", "Fall"));
            foreach (var s in Stages) l.puzzleDataList.Add(Data(s));
        });
        LevelsContent.Sky(root, P.Hex(0xA9C8E0), P.Hex(0xEEF4FA));
        root.AddChild("Snow").Quad(9f, 6f).Color(P.Hex(0xEEF4FA)).At(0, -4.5f).Layer("Bg", 1);
        Board(root, Tile).At(0, BoardY);
        root.Link<SpBonusLevelIcePushOutPuzzle, IcePushOutPuzzleWithData>("./Board", (l, b) => l.puzzle = b);
    }

    /// <summary>The data-fed pond "Board" under <paramref name="parent"/>: its rim and hidden templates of the ice, a
    /// rock, a hole, a lizardman and the two heroes.</summary>
    public static ObjectBuilder Board(ObjectBuilder parent, float tile)
    {
        var skin = IcePushOutBoard.Skin.Pond;
        var board = parent.AddChild("Board").With<IcePushOutPuzzleWithData>(b =>
        {
            b.gridSize = new Vector2Int(Width, Height);
            b.tileSize = new Vector2(tile, tile);
        });
        // The rim lies under the pond's layer, so a hole (its sprites renumbered by row) still shows above it.
        board.AddChild("Rim").Quad(Width * tile + 0.25f, Height * tile + 0.25f).Color(skin.Rim).Layer("Bg", 5);
        var floors = board.AddChild("Floors");
        floors.AddChild("IceTemplate").Sprite(ArtLibrary.Sprite(TileGameArt.Ice)).CellSized(tile).Layer("Back", 1).Inactive();
        var pieces = board.AddChild("Pieces");
        pieces.AddChild("RockTemplate").With<IcePushOutPiece>(p => p.type = IcePushOutPiece.Type.Wall).Inactive()
            .AddChild("Body").Sprite(ArtLibrary.Sprite(SokobanArt.Block)).CellSized(tile, 1.036f);
        pieces.AddChild("HoleTemplate").With<IcePushOutPiece>(p => p.type = IcePushOutPiece.Type.Hole).Inactive()
            .AddChild("Body").Sprite(ArtLibrary.Sprite(SokobanArt.Hole)).CellSized(tile, 1.092f);
        IcePushOutBoard.Slider(pieces, skin.Enemy, Vector3.Zero, tile, IcePushOutPiece.Type.Enemy, false, "EnemyTemplate").Inactive();
        IcePushOutBoard.Slider(pieces, skin.Heroes[0], Vector3.Zero, tile, IcePushOutPiece.Type.Player, false, "HeroTemplate0").Inactive();
        IcePushOutBoard.Slider(pieces, skin.Heroes[1], Vector3.Zero, tile, IcePushOutPiece.Type.Player, false, "HeroTemplate1").Inactive();
        board.Link<IcePushOutPuzzleWithData>("./Floors/IceTemplate", (b, o) => b.cellPrefab = o)
            .Link<IcePushOutPuzzleWithData, IcePushOutPiece>("./Pieces/RockTemplate", (b, p) => b.wallPrefab = p)
            .Link<IcePushOutPuzzleWithData, IcePushOutPiece>("./Pieces/HoleTemplate", (b, p) => b.holePrefab = p)
            .Link<IcePushOutPuzzleWithData, IcePushOutPiece>("./Pieces/EnemyTemplate", (b, p) => b.enemyPrefab = p)
            .Link<IcePushOutPuzzleWithData, IcePushOutPiece>("./Pieces/HeroTemplate0", (b, p) => b.playerPrefabs.Add(p))
            .Link<IcePushOutPuzzleWithData, IcePushOutPiece>("./Pieces/HeroTemplate1", (b, p) => b.playerPrefabs.Add(p));
        return board;
    }
}
