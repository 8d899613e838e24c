using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 342, out of the castle town: the streets below the dark castle, wider and longer than the first walled
/// town's. Four keys each take a lock off the gate; the dark king's soldiers stand in the streets, and the horse
/// bolts straight on from any fire. Seven fires lie about, several of them aimed at a soldier, and the keys in the
/// far corners are reached only by a bolt started from the right side.
/// </summary>
internal static class Level342Content
{
    public const int Id = 342;

    /// <summary>Top row first: '#' house, 'H' the horse, 'E' a soldier, 'F' a fire, 'K' a key, 'D' the gate.</summary>
    public static readonly string[] Layout =
    {
        "###D###",
        ".K....E",
        "KF...##",
        "#..#.#K",
        "..#..F.",
        ".F.EKF.",
        ".F..E#.",
        "#E.FF##",
        "H...#.#",
    };

    public static readonly Vector2Int Goal = new(3, 8), GoalDir = new(0, 1);

    public const float Tile = 0.9f, BoardX = 0f, BoardY = -0.55f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x1E1A2E), P.Dusk, ("EnemyAttack", "Strike"), ("Whinny", "Surprise"));
        int w = Layout[0].Length, h = Layout.Length;
        root.AddChild("CastleStone").Quad(8f, Tile * h + 0.6f).Color(P.Hex(0x3A3646)).At(BoardX, BoardY).Layer("Bg", 2);
        root.AddChild("Cobbles").Quad(Tile * w + 0.2f, Tile * h + 0.2f).Color(P.Hex(0x9A94A8)).At(BoardX, BoardY).Layer("Bg", 3);
        TownEscapeBoard.Build(root, Layout, Goal, GoalDir, Tile, BoardX, BoardY);
    }
}
