using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The snowy mountain pass: a snowman with coal eyes and a carrot nose, the signal horn on its stand, the
/// padlock of the pass gate and the boot prints in the snow.</summary>
public static class MountainPassArt
{
    public const string Snowman = "Pass/Snowman", Horn = "Pass/Horn", Padlock = "Pass/Padlock", Prints = "Pass/Prints";

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(Snowman, 128, 192, PaintSnowman, 0.5f, 0f);
        yield return new ArtPiece(Horn, 256, 160, PaintHorn, 0.5f, 0f);
        yield return new ArtPiece(Padlock, 96, 128, PaintPadlock);
        yield return new ArtPiece(Prints, 64, 96, PaintPrints);
    }

    private static void PaintSnowman(Raster r)
    {
        var snow = new Paint(P.Hex(0xF8FBFF), 3, 0.9f, P.Hex(0x5A6A80));
        r.Draw(Union(Ellipse(64, 44, 50, 40), Circle(64, 104, 34), Circle(64, 150, 26)), snow);
        // Stick arms, coal buttons and eyes, a carrot nose and a red scarf.
        r.Draw(Union(Capsule(34, 108, 6, 132, 3), Capsule(94, 108, 122, 130, 3), Capsule(14, 126, 8, 140, 2.5f)), Paint.Flat(P.DarkWood));
        foreach (var y in new[] { 98f, 114f, 60f }) r.Draw(Circle(64, y, 4.5f), Paint.Flat(P.Charcoal));
        foreach (var x in new[] { 54f, 74f }) r.Draw(Circle(x, 156, 4), Paint.Flat(P.Charcoal));
        r.Draw(Polygon(62, 148, 66, 142, 92, 140), new Paint(P.Orange, 2, 0.6f, P.Hex(0x8A4010)));
        r.Draw(RoundBox(64, 128, 30, 6, 5), new Paint(P.Red, 2, 0.8f, P.Hex(0x7A1010)));
        r.Draw(RoundBox(80, 112, 6, 14, 4), new Paint(P.Red, 2, 0.8f, P.Hex(0x7A1010)));
    }

    private static void PaintHorn(Raster r)
    {
        // A long wooden horn lying on a forked stand, its bell to the right, banded in brass.
        foreach (var x in new[] { 70f, 186f }) r.Draw(Union(Capsule(x, 6, x, 70, 6), Capsule(x, 70, x - 14, 86, 5), Capsule(x, 70, x + 14, 86, 5)), new Paint(P.DarkWood, 3, 0.8f, P.Ink));
        r.Draw(Taper(14, 96, 204, 96, 7, 22), new Paint(P.Wood, 3, 1f, P.Ink));
        r.Draw(Ellipse(220, 96, 18, 40), new Paint(P.Wood, 3, 1f, P.Ink));
        r.Draw(Ellipse(224, 96, 9, 28), Paint.Flat(P.DarkWood));
        foreach (var x in new[] { 60f, 120f, 180f }) r.Draw(Intersect(Taper(14, 96, 204, 96, 8, 23), RoundBox(x, 96, 5, 40, 1)), Paint.NoLine(P.Gold, 0.8f));
        r.Draw(Circle(12, 96, 7), new Paint(P.Gold, 2, 0.8f, P.Ink));
    }

    private static void PaintPadlock(Raster r)
    {
        r.Draw(Ring(48, 78, 24, 6), new Paint(P.Steel, 3, 0.8f, P.Ink));
        r.Draw(RoundBox(48, 44, 36, 30, 8), new Paint(P.Gold, 3, 1f, P.Ink));
        r.Draw(Union(Circle(48, 50, 7), Polygon(43, 50, 53, 50, 51, 28, 45, 28)), Paint.Flat(P.Ink));
    }

    private static void PaintPrints(Raster r)
    {
        // Two boot prints, one after the other, pressed grey-blue into the snow.
        var print = new Paint(P.Hex(0xB8C8DC), 2, 0.3f, P.Hex(0x4A5A70));
        r.Draw(Ellipse(22, 26, 11, 17), print);
        r.Draw(Ellipse(44, 68, 11, 17), print);
    }
}
