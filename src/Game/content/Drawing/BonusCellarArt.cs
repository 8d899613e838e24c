/*
 * Paints the header banner and the thumbnail of one bonus set, an icy floor with a rock and a
 * flight of steps. All yields both pieces with callbacks that draw on the raster they are given,
 * and both use PaintStairs at their own size.
 */
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The ice-cellar bonus set's header picture and thumbnail: ice slabs, a rock, slide marks and the stairs out.</summary>
public static class BonusCellarArt
{
    public const string Header = "BonusCellarHeader", Thumb = "BonusCellarThumb";

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(Header, 640, 200, r => PaintBanner(r, 640, 200), 0.5f, 0.5f);
        yield return new ArtPiece(Thumb, 128, 128, r =>
        {
            r.Draw(RoundBox(64, 64, 56, 56, 12), new Paint(P.Hex(0xCFE6F5), 4, 0.5f, P.Navy));
            r.Draw(RoundBox(40, 84, 16, 16, 5), new Paint(P.Stone, 3, 1f, P.Ink));
            PaintStairs(r, 86, 44, 20);
            // With its rounded end the mark stops at x = 66, exactly at the left edge of the
            // stairs.
            r.Draw(Capsule(30, 44, 62, 44, 4), Paint.Flat(P.Hex(0x7FA3C4)));
        }, 0.5f, 0.5f);
    }

    /// <summary>A cellar banner: a row of ice slabs with slide marks running from a rock to the stairs down.</summary>
    private static void PaintBanner(Raster r, int w, int h)
    {
        r.Draw(RoundBox(w / 2f, h / 2f, w / 2f - 6, h / 2f - 6, 28), new Paint(P.Hex(0x56708E), 5, 0.6f, P.Ink));
        r.Draw(RoundBox(w / 2f, h / 2f, w / 2f - 26, h / 2f - 26, 18), new Paint(P.Hex(0xDDEEF8), 3, 0.3f, P.Navy));
        // Slabs are centred from 95 to 545 in steps of 90, in two alternating blues. The rock and
        // the stairs reuse the first and last centres, so they must move with the row.
        for (int i = 0; i < 6; i++)
            r.Draw(RoundBox(95 + i * 90, h / 2f, 38, 38, 8), new Paint(i % 2 == 0 ? P.Hex(0xBFDDF0) : P.Hex(0xA9CBE4), 2.5f, 0.8f, P.Navy));
        r.Draw(RoundBox(95, h / 2f + 4, 30, 28, 9), new Paint(P.Stone, 3, 1f, P.Ink));
        // Each mark spans a gap between two slabs, the first running from 200 to 250 over the gap
        // at 223 to 237.
        for (int i = 0; i < 3; i++) r.Draw(Capsule(200 + i * 90, h / 2f - 6, 250 + i * 90, h / 2f - 6, 4), Paint.Flat(P.Hex(0x7FA3C4)));
        PaintStairs(r, 95 + 5 * 90, h / 2f, 30);
    }

    private static void PaintStairs(Raster r, float cx, float cy, float size)
    {
        r.Draw(RoundBox(cx, cy, size, size, size / 4f), new Paint(P.Hex(0x3A3040), 3, 0.6f, P.Ink));
        // Steps climb from lower right to upper left and get narrower: at size 30 the half widths
        // are 18, 13.5 and 9. The corner radius of 3 does not scale, so below a size of about 17
        // it would exceed a step's half height.
        for (int s = 0; s < 3; s++)
            r.Draw(RoundBox(cx + size * (0.35f - 0.35f * s), cy + size * (-0.5f + 0.5f * s), size * (0.6f - 0.15f * s), size * 0.18f, 3),
                new Paint(P.Hex(0x9A8A80), 2, 1f, P.Ink));
    }
}
