using P = Morvane.Content.Drawing.Palette;
using F = Morvane.Content.VadarFlightBoard;

namespace Morvane.Content;

/// <summary>
/// Level 264, up the gas shaft: Vadar flaps up with every tap while poison gas rises behind him. The first vent
/// puffs from the start and only lets him by if it is tapped shut; a crow patrols across the middle; the last vent
/// is passed by waiting for its rest.
/// </summary>
internal static class Level264Content
{
    public const int Id = 264;

    public static readonly F.Stage Stage = new(
        StartY: 0f, GoalY: 22f, GasY: -11f, GasSpeed: 0.55f,
        Vents: new F.Vent[] { new(7.8f, Left: true, Interval: 0.5f, ActiveTime: 2.5f, Squash: true), new(16f, Left: false, Interval: 2.2f, ActiveTime: 1.4f, StartTime: 0f) },
        Guards: new F.Guard[] { new(10.5f, -2.4f, 2.4f, 1.6f) });

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2B2F3A), P.Hex(0x1E2129), F.Sounds);
        F.Build<LevelID264Controller>(root, Stage);
    }
}
