using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 20, the garden of stones: a bed of eighteen slots in the castle garden and nine stone dominoes beside
/// it. Lay them all so that every pair of halves from two dominoes that touch shows the same sign.
/// </summary>
internal static class Level020Content
{
    public const int Id = 20;

    public const float Tile = 0.9f, BoardY = 1.9f;

    /// <summary>The bed, top row first (legend in <see cref="DominoBoard"/>).</summary>
    public static readonly string[] Bed =
    {
        "#.###",
        "#####",
        "#####",
        "###.#",
    };

    /// <summary>The dominoes in the tray, in order: lying or standing, the sign of half 0 and of half 1 (0 sun, 1 moon,
    /// 2 leaf, 3 drop), and where the piece waits, board-local.</summary>
    public static readonly DominoBoard.Domino[] Dominoes =
    {
        new(true, 2, 0, X: -2.55f, Y: -2.8f), new(true, 0, 0, X: -0.45f, Y: -2.8f), new(true, 2, 0, X: 1.65f, Y: -2.8f),
        new(false, 2, 2, X: -2.7f, Y: -4.9f), new(false, 0, 0, X: -1.55f, Y: -4.9f), new(false, 3, 0, X: -0.4f, Y: -4.9f),
        new(false, 2, 1, X: 0.75f, Y: -4.9f), new(false, 0, 0, X: 1.9f, Y: -4.9f),
        new(true, 2, 0, X: -0.45f, Y: -6.45f),
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom, ("PutPiece", "Landing"), ("NG", "Miss"));
        root.AddChild("Lawn").Quad(8f, 12f).Color(P.Hex(0x8CCB74)).At(0, -2.0f).Layer("Bg", 1);
        root.AddChild("Hedge").Quad(8f, 0.9f).Color(P.Forest).At(0, 4.2f).Layer("Bg", 2);
        root.AddChild("TreeRight").Sprite(ArtLibrary.Sprite("Tree")).At(1.5f, 4.45f).Scale(0.6f).Layer("Bg", 3);
        root.AddChild("Path").Quad(7.4f, 5.3f).Color(P.Hex(0xE3C48E)).At(0, -2.3f).Layer("Bg", 2);
        DominoBoard.Build(root, new(Bed, Dominoes, Tile)).At(0, BoardY);
    }
}
