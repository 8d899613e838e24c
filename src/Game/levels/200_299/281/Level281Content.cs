using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 281, the road of sums: Zizo runs down a three-lane road with his strength over his head while rows of
/// number gates come at him; a swipe takes him across. The dark mage glides behind him and strikes the moment Zizo
/// holds less than the best the rows so far allowed, so every row must be worked out: adding can beat doubling, a
/// loss can beat a halving, and a lizardman takes its own number off him.
/// </summary>
internal static class Level281Content
{
    public const int Id = 281;

    /// <summary>The rows, first to last (legend in <see cref="LaneRunnerBoard"/>); from 3 the best road ends on 72.</summary>
    public static readonly string[] Rows =
    {
        "+4 x2 -1",
        "x3 +10 /2",
        "e15 +5 -8",
        "/2 -10 e30",
        "x2 +20 e10",
        "x2 +30 -5",
    };

    public const int StartPower = 3;

    public static readonly LaneRunnerBoard.Stage Stage = new(new[] { -1.75f, 0f, 1.75f }, Rows, StartPower, StartLane: 1, Chaser: "DarkMage");

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x7FB4D9), P.Hex(0xCFE6C4), LaneRunnerBoard.Sounds);
        root.AddChild("Meadow").Quad(9f, 20f).Color(P.Hex(0x8DBF6A)).At(0, 0).Layer("Bg", 1);
        LaneRunnerBoard.Build(root, Stage);
    }
}
