using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 288, the frozen lake of the far north: the stairs down to the boat house stand behind a locked door on the
/// lake's far shore. On the ice Zizo only stops at rocks, snow and other pieces; the key lies past a lizardman, and
/// the sword that beats him is boxed in by an ice block that has to be knocked away first.
/// </summary>
internal static class Level288Content
{
    public const int Id = 288;

    public const float Tile = 0.8f, BoardY = -0.55f;

    /// <summary>Top row first (legend in <see cref="IceMazeBoard"/>).</summary>
    public static readonly string[] Map =
    {
        "####X##",
        "....D.*",
        "...o...",
        ".......",
        "*.*B.*#",
        ".##....",
        "*B.S#..",
        ".*E.K.*",
        "P#..#..",
        "..o#*..",
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x8FB3D6), P.Hex(0xE2EEF8), IceMazeBoard.LevelSounds);
        root.AddChild("FarPeak").Sprite(ArtLibrary.Sprite("Mountain")).Color(P.Hex(0xC9D8E8)).At(-2.8f, 4.7f).Scale(1.2f).Layer("Bg", 1);
        root.AddChild("NearPeak").Sprite(ArtLibrary.Sprite("Mountain")).At(2.5f, 4.5f).Scale(1.4f).Layer("Bg", 1);
        root.AddChild("Shore").Quad(9f, 12f).Color(P.Hex(0xF1F6FB)).At(0, -2.6f).Layer("Bg", 2);
        root.AddChild("Lake").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0xB7D3EA)).At(0, BoardY).Scale(6.4f, 8.6f).Layer("Bg", 3);
        IceMazeBoard.Build(root, new(Map, Tile), "IceMaze").At(0, BoardY).With<IceMaze>(b => b.moveDetectLen = 1.0f);
    }
}
