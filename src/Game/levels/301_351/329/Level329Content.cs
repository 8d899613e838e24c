using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 329, the reckoning halls: four halls of the dark castle, one after another, each with a number over its
/// arch and three doors whose sums of three take away as well as add, and miss the number by one either way. Lay
/// the door's answer tile on it and take Zizo and Zave through the door that makes the hall's number; a wrong door
/// leads back to the first hall.
/// </summary>
internal static class Level329Content
{
    public const int Id = 329;

    /// <summary>Per hall: the number over the arch, its doors' sums left to right (a negative term is taken away), and
    /// where each door's tile lies (a slot index under the doors).</summary>
    public static readonly SumMazeBoard.Hall[] Halls =
    {
        new(11, new[] { new[] { 9, -3, 4 }, new[] { 8, 5, -2 }, new[] { 6, -1, 7 } }, new[] { 1, 2, 0 }),
        new(14, new[] { new[] { 7, 9, -3 }, new[] { 9, -2, 8 }, new[] { 8, 8, -2 } }, new[] { 2, 0, 1 }),
        new(6, new[] { new[] { 9, -5, 2 }, new[] { 8, -4, 3 }, new[] { 8, -5, 2 } }, new[] { 1, 2, 0 }),
        new(17, new[] { new[] { 9, 8, -1 }, new[] { 9, -1, 9 }, new[] { 6, 9, 3 } }, new[] { 1, 0, 2 }),
    };

    public static readonly SumMazeBoard.Look Castle = new(P.Hex(0x5E586E), P.Hex(0x2A2438), Spread: 2.35f);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x1E1A2E), P.Dusk);
        root.AddChild("Floor").Quad(9f, 5f).Color(P.Hex(0x3A3646)).At(0, -4.6f).Layer("Bg", 2);
        // Torches between the doors, low enough to stay clear of the sums.
        foreach (var x in new[] { -1.175f, 1.175f })
            root.AddChild(x < 0 ? "TorchLeft" : "TorchRight").Sprite(ArtLibrary.Sprite("Torch")).At(x, 0.3f).Scale(0.45f).Layer("Back", 1);
        SumMazeBoard.Build(root, Halls, Castle);
    }
}
