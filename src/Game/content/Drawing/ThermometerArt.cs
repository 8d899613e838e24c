using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The thermometer cells, drawn pointing right (the board turns them): a glass bulb, body and tip, each empty
/// or filled with red.</summary>
public static class ThermometerArt
{
    public static readonly string[] Empty = { "ThermoBulb", "ThermoBody", "ThermoTip" };
    public static readonly string[] Filled = { "ThermoBulbOn", "ThermoBodyOn", "ThermoTipOn" };

    private static readonly Color Glass = P.Hex(0xEEF3F8), Red = P.Hex(0xD9423A), Rim = P.Hex(0x4A5568);

    // The glass tube runs through the cell's middle; the bulb is round, the tip rounds its end.
    private static Sdf Shape(int type) => type switch
    {
        0 => Union(Circle(60, 64, 44), RoundBox(100, 64, 30, 22, 4)),
        1 => RoundBox(64, 64, 66, 22, 2),
        _ => Capsule(-8, 64, 96, 64, 22),
    };

    private static Sdf Inside(int type) => type switch
    {
        0 => Union(Circle(60, 64, 32), RoundBox(100, 64, 30, 12, 2)),
        1 => RoundBox(64, 64, 66, 12, 1),
        _ => Capsule(-8, 64, 90, 64, 12),
    };

    public static IEnumerable<ArtPiece> All()
    {
        for (int type = 0; type < 3; type++)
        {
            int t = type;
            // The tube runs to the cell's edges to join its neighbours, as tiles do.
            yield return new ArtPiece(Empty[t], 128, 128, r => r.Draw(Shape(t), new Paint(Glass, 3, 0.6f, Rim)), 0.5f, 0.5f, Tile: true);
            yield return new ArtPiece(Filled[t], 128, 128, r =>
            {
                r.Draw(Shape(t), new Paint(Glass, 3, 0.6f, Rim));
                r.Draw(Inside(t), Paint.NoLine(Red, 0.8f));
            }, 0.5f, 0.5f, Tile: true);
        }
    }
}
