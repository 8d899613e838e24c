using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 71, the counting stones: a floor of numbered stones in the old observatory. Tapping a stone lights it;
/// each row and column must light exactly the stones that add up to the number beside it. All met, the level is
/// done: no door hosts this board, so the board completes the level itself.
/// </summary>
internal static class Level071Content
{
    public const int Id = 71;

    public const float Tile = 1.15f, BoardX = -0.4f, BoardY = 0.6f;

    /// <summary>The stones' numbers, top row first.</summary>
    public static readonly int[][] Numbers =
    {
        new[] { 7, 4, 5, 2 },
        new[] { 4, 3, 7, 4 },
        new[] { 4, 2, 5, 2 },
        new[] { 2, 1, 2, 3 },
    };

    /// <summary>The targets of the rows, top first, and of the columns, left to right.</summary>
    public static readonly int[] RowTargets = { 9, 11, 7, 4 }, ColumnTargets = { 6, 9, 12, 4 };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x3A3558), P.Hex(0x6B5E8E), ("Pin", "Switch"));
        root.AddChild("Floor").Quad(9f, 6f).Color(P.Hex(0x5E5470)).At(0, -4.6f).Layer("Bg", 1);
        root.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Lemon).At(2.4f, 4.6f).Scale(0.9f).Layer("Bg", 2);
        for (int i = 0; i < 5; i++)
            root.AddChild("Star" + i).Sprite(ArtLibrary.Sprite("Circle")).Color(P.Paper).At(-2.6f + i * 1.1f, 4.2f + (i % 2) * 0.5f).Scale(0.12f).Layer("Bg", 2);

        SumPuzzleBoard.Build(root, new(Numbers, ColumnTargets, RowTargets, Tile)).At(BoardX, BoardY);

        var zizo = root.AddChild("Zizo").At(0, -4.3f).Scale(0.7f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();
    }
}
