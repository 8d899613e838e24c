using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 19, the frozen cellar: Zizo slides on the ice to the stairs out, behind a locked door. On ice he only
/// stops at rocks, snow and other pieces; a lizardman guards the key, and the sword that beats him lies on the way.
/// An ice block pushed against the rock on the left becomes the stopper the way back needs.
/// </summary>
internal static class Level019Content
{
    public const int Id = 19;

    public const float Tile = 0.95f, BoardY = -0.9f;

    /// <summary>Top row first (legend in <see cref="IceMazeBoard"/>).</summary>
    public static readonly string[] Map =
    {
        "####X#",
        "...oD.",
        ".**K..",
        "....E.",
        "#...S*",
        "#..BP.",
        "..B.**",
        "......",
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x9FC6E6), P.Hex(0xE4F1FA), IceMazeBoard.LevelSounds);
        root.AddChild("MountainLeft").Sprite(ArtLibrary.Sprite("Mountain")).At(-2.4f, 4.6f).Scale(1.3f).Layer("Bg", 1);
        root.AddChild("MountainRight").Sprite(ArtLibrary.Sprite("Mountain")).At(2.6f, 4.9f).Scale(1.1f).Layer("Bg", 1);
        root.AddChild("Snowfield").Quad(9f, 11f).Color(P.Hex(0xEEF5FB)).At(0, -2.4f).Layer("Bg", 2);
        // A swipe of a bit more than a cell moves the hero: the board is large on a phone.
        IceMazeBoard.Build(root, new(Map, Tile), "IceMaze").At(0, BoardY).With<IceMaze>(b => b.moveDetectLen = 1.2f);
    }
}
