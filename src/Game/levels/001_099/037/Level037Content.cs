using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 37, out of the walled town: swipe the horse through the streets to the north gate. Three keys each
/// take a lock off the gate; soldiers stand in the streets, and the horse bolts straight on from any fire, so
/// each fire must be met from the side that runs it somewhere safe.
/// </summary>
internal static class Level037Content
{
    public const int Id = 37;

    /// <summary>Top row first: '#' house, 'H' the horse, 'E' a soldier, 'F' a fire, 'K' a key, 'D' the gate.</summary>
    public static readonly string[] Layout =
    {
        "##D###",
        "E....K",
        ".#F#.#",
        "K#.E..",
        "..F..#",
        "#.##.E",
        "..F...",
        "H.#.#K",
    };

    public static readonly Vector2Int Goal = new(2, 7), GoalDir = new(0, 1);

    public const float Tile = 0.95f, BoardX = 0f, BoardY = -0.5f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom, ("EnemyAttack", "Strike"), ("Whinny", "Surprise"));
        root.AddChild("Hills").Sprite(ArtLibrary.Sprite("Hill")).At(1.8f, 4.0f).Scale(1.6f).Layer("Bg", 1);
        // The town wall along the top, broken by the gate.
        for (int i = 0; i < 6; i++)
            root.AddChild("TownWall" + i).Sprite(ArtLibrary.Sprite("Wall")).At(-3.2f + i * 1.28f, BoardY + Tile * 4f + 0.55f).Scale(1f, 0.8f).Layer("Bg", 2);
        root.AddChild("Cobbles").Quad(Tile * 6 + 0.4f, Tile * 8 + 0.2f).Color(P.Hex(0xC9B9A0)).At(BoardX, BoardY).Layer("Bg", 3);
        root.AddChild("Road").Quad(Tile, 2f).Color(P.Hex(0xE3C48E)).At(BoardX + (Goal.X - 2.5f) * Tile, BoardY + Tile * 4f + 1f).Layer("Bg", 3);

        TownEscapeBoard.Build(root, Layout, Goal, GoalDir, Tile, BoardX, BoardY);
    }
}
