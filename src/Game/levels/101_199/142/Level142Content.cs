using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 142, the counting halls: three halls one after another, each with a number over its arch and three doors
/// showing sums. Lay each door's answer tile on it, then drag Zizo and Zave through the door whose sum is the hall's
/// number; any other door leads them back to the first hall.
/// </summary>
internal static class Level142Content
{
    public const int Id = 142;

    /// <summary>Per hall: the number over the arch, its doors' sums left to right, and where each door's tile lies
    /// (a slot index under the doors).</summary>
    public static readonly SumMazeBoard.Hall[] Halls =
    {
        new(7, new[] { new[] { 3, 5 }, new[] { 4, 3 }, new[] { 2, 4 } }, new[] { 2, 0, 1 }),
        new(9, new[] { new[] { 4, 5 }, new[] { 6, 4 }, new[] { 3, 3 } }, new[] { 1, 2, 0 }),
        new(12, new[] { new[] { 5, 6 }, new[] { 9, 4 }, new[] { 7, 5 } }, new[] { 0, 2, 1 }),
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x5B4A6E), P.Hex(0x2F2840));
        root.AddChild("Floor").Quad(9f, 5f).Color(P.Hex(0x8C7A68)).At(0, -4.6f).Layer("Bg", 2);
        SumMazeBoard.Build(root, Halls, SumMazeBoard.Stone);
    }
}
