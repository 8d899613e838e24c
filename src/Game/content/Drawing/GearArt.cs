using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>Pictures of Duzor's gate works: a brass gear, the gearbox with its empty socket, and the map chip that
/// carries the gear once it has been found.</summary>
public static class GearArt
{
    public const string Gear = "Ch4/Gear", GearBox = "Ch4/GearBox", GearChip = "Ch4/GearChip", Balloon = "Ch4/Balloon";

    private static Paint Fill(Color c) => new(c, 3f, 1f, P.Ink);

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(Gear, 128, 128, r => PaintGear(r, 64, 64, 40, P.Hex(0xD8A83A)));
        yield return new ArtPiece(GearBox, 256, 192, PaintGearBox);
        yield return new ArtPiece(GearChip, 112, 116, r =>
        {
            r.Draw(Circle(56, 50, 50), new Paint(Color.Lerp(P.ButtonGold, P.Ink, 0.4f), 3, 0));
            r.Draw(Circle(56, 60, 50), new Paint(P.ButtonGold, 3, 1f));
            PaintGear(r, 56, 60, 27, P.Hex(0xB07A28));
            r.Draw(Ellipse(40, 86, 18, 8), Paint.Flat(P.White.WithAlpha(0.35f)));
        });
        yield return new ArtPiece(Balloon, 192, 160, r =>
        {
            var bubble = Union(RoundBox(96, 92, 86, 62, 30), Polygon(56, 40, 84, 36, 44, 6));
            r.Draw(bubble, Fill(P.White));
        }, 0.3f, 0.05f);
    }

    /// <summary>A gear of body radius <paramref name="radius"/> with ten teeth and an axle hole.</summary>
    private static void PaintGear(Raster r, float cx, float cy, float radius, Color c)
    {
        var parts = new List<Sdf> { Circle(cx, cy, radius) };
        for (int i = 0; i < 10; i++)
            parts.Add(Rotate(RoundBox(cx, cy + radius + radius * 0.18f, radius * 0.2f, radius * 0.26f, 3f), cx, cy, i * 36f));
        var gear = Subtract(Union(parts.ToArray()), Circle(cx, cy, radius * 0.3f));
        r.Draw(gear, Fill(c));
        r.Draw(Ring(cx, cy, radius * 0.62f, 3f), Paint.Flat(Color.Lerp(c, P.Ink, 0.35f)));
    }

    /// <summary>An iron-bound wooden box: a window with the fixed gear's axle on the left and an empty socket on the right.</summary>
    private static void PaintGearBox(Raster r)
    {
        r.Draw(RoundBox(128, 96, 122, 88, 10), Fill(P.Hex(0x8A5A34)));
        r.Draw(RoundBox(128, 96, 104, 70, 8), Fill(P.Hex(0x3A2A22)));
        foreach (var y in new[] { 18f, 174f }) r.Draw(RoundBox(128, y, 122, 7, 3), Fill(P.Steel));
        foreach (var (x, y) in new[] { (18f, 18f), (238f, 18f), (18f, 174f), (238f, 174f) }) r.Draw(Circle(x, y, 7), Fill(P.DarkStone));
        r.Draw(Circle(84, 96, 9), Fill(P.Steel));
        r.Draw(Ring(176, 96, 40, 4), Paint.Flat(P.Hex(0x6A5A4A)));
        r.Draw(Circle(176, 96, 9), Fill(P.Steel));
    }
}
