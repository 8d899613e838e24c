/*
 * Describes the pictures as ArtPiece entries, each pairing a name and pixel size with a routine
 * that paints on a Raster when called. All yields the entries, and the Paint methods and inline
 * lambdas do the drawing from back to front, in pixels with y growing upward. The colour fields
 * are shared between routines, so changing one can alter several parts or pictures.
 */
using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The pictures of the later chapter-six story levels: the stone dragon's head whose mouth opens, the
/// bone turtle and its shell, the winged flymen, and the roof and night sky of the star figure.</summary>
public static class DragonMouthArt
{
    public const string DragonHeadClosed = "Ch6D/DragonHeadClosed", DragonHeadOpen = "Ch6D/DragonHeadOpen", Jewel = "Ch6D/Jewel",
        MagicCircle = "Ch6D/MagicCircle", BoneTurtle = "Ch6D/BoneTurtle", Shell = "Ch6D/Shell", Flyman = "Ch6D/Flyman";

    private static Paint Fill(Color c) => new(c);

    /// <summary>
    /// The names are narrower than the uses: Horn also colours the teeth, and Belly the spikes
    /// along the top of the head.
    /// </summary>
    private static readonly Color Scale = P.Hex(0x6E8F6A), Belly = P.Hex(0xB9C48A), Horn = P.Hex(0xE8DDBE), Maw = P.Hex(0x3A1E26);

    public static IEnumerable<ArtPiece> All()
    {
        // Both heads have the same size and bottom-centre pivot, so the open one can replace the
        // closed one on the same spot.
        yield return new ArtPiece(DragonHeadClosed, 384, 320, r => PaintHead(r, open: false), 0.5f, 0f);
        yield return new ArtPiece(DragonHeadOpen, 384, 320, r => PaintHead(r, open: true), 0.5f, 0f);
        yield return new ArtPiece(Jewel, 96, 96, r =>
        {
            r.Draw(RegularPolygon(48, 48, 40, 6, 30), Fill(P.Hex(0x5BD0E0)));
            r.Draw(RegularPolygon(48, 48, 20, 6, 30), Paint.NoLine(P.Hex(0xB8F2F8), 0.4f));
        });
        yield return new ArtPiece(BoneTurtle, 208, 112, PaintTurtle, 0.5f, 0f);
        yield return new ArtPiece(Shell, 96, 96, PaintShell);
        yield return new ArtPiece(Flyman, 128, 128, PaintFlyman);
        yield return new ArtPiece(MagicCircle, 192, 192, r =>
        {
            var glow = P.Hex(0xE07AE8);
            r.Draw(Ring(96, 96, 86, 6), new Paint(glow, 2f, 0.3f));
            r.Draw(Ring(96, 96, 62, 4), Paint.NoLine(glow, 0.3f));
            r.Draw(Round(Star(96, 96, 60, 24, 6), 2), Paint.NoLine(glow.WithAlpha(0.55f), 0.2f));
            // Eight dots, 45 degrees apart at radius 74, halfway between the rings at 62 and 86.
            // With radius 6 they cover 68 to 80 and fit in the gap.
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4f;
                r.Draw(Circle(96 + 74 * MathF.Cos(a), 96 + 74 * MathF.Sin(a), 6), Paint.NoLine(P.Lemon, 0.3f));
            }
        });
    }

    private static readonly Color Bone = P.Hex(0xEDE4CC), BoneShade = P.Hex(0xB8AC8C), Wing = P.Hex(0x6A4A8C);

    /// <summary>The bone turtle looking right: a ribbed shell of bone on four stubby legs, a skull head.</summary>
    private static void PaintTurtle(Raster r)
    {
        foreach (float x in new[] { 40f, 70f, 120f, 150f })
            r.Draw(Capsule(x, 12, x, 34, 10), Fill(BoneShade));
        r.Draw(Blend(8, Circle(176, 52, 22), Capsule(150, 46, 176, 50, 10)), Fill(Bone));
        r.Draw(Circle(182, 56, 6), Paint.Flat(P.Ink));
        // The box keeps only the part of the ellipse above y 30, which turns it into a dome with a
        // flat underside. Legs and head are drawn earlier, so the dome overlaps them.
        r.Draw(Intersect(Ellipse(96, 40, 76, 62), RoundBox(96, 70, 90, 40, 0)), Fill(Bone));
        // The ribs spread toward the top in proportion to their distance from the middle: the one
        // at 56 ends at 50, the one at 96 stays upright and the one at 136 ends at 142.
        foreach (float x in new[] { 56f, 96f, 136f })
            r.Draw(Capsule(x, 36, x + (x - 96) * 0.15f, 92, 5), Paint.Flat(BoneShade));
        r.Draw(Capsule(26, 38, 166, 38, 5), Paint.Flat(BoneShade));
    }

    /// <summary>The turtle curled into its shell: a round ribbed dome, legs and head drawn in.</summary>
    private static void PaintShell(Raster r)
    {
        r.Draw(Circle(48, 48, 42), Fill(Bone));
        // Each rib is a full diameter, so three angles make six evenly spaced spokes. At 90
        // degrees it runs from (48, 14) to (48, 82), short of the dome's edge.
        foreach (float a in new[] { 30f, 90f, 150f })
        {
            float c = MathF.Cos(a * MathF.PI / 180f), s = MathF.Sin(a * MathF.PI / 180f);
            r.Draw(Capsule(48 - 34 * c, 48 - 34 * s, 48 + 34 * c, 48 + 34 * s, 4), Paint.Flat(BoneShade));
        }
        r.Draw(Ring(48, 48, 24, 4), Paint.NoLine(BoneShade, 0.3f));
    }

    /// <summary>A flyman: a small round imp on bat wings, horns and a grin.</summary>
    private static void PaintFlyman(Raster r)
    {
        // The wings start at (64, 70), inside the body circle drawn later, which hides the joint.
        // The right side mirrors the left about x = 64 (x becomes 128 - x), so change both
        // together.
        r.Draw(Polygon(64, 70, 8, 100, 22, 70, 6, 56, 30, 50), Fill(Wing));
        r.Draw(Polygon(64, 70, 120, 100, 106, 70, 122, 56, 98, 50), Fill(Wing));
        r.Draw(Polygon(46, 92, 40, 118, 58, 98), Fill(P.Hex(0x3A2A4A)));
        r.Draw(Polygon(82, 92, 88, 118, 70, 98), Fill(P.Hex(0x3A2A4A)));
        r.Draw(Circle(64, 68, 30), Fill(P.Hex(0xA04A6A)));
        r.Draw(Circle(54, 74, 7), Paint.Flat(P.White));
        r.Draw(Circle(74, 74, 7), Paint.Flat(P.White));
        r.Draw(Circle(55, 73, 3.5f), Paint.Flat(P.Ink));
        r.Draw(Circle(73, 73, 3.5f), Paint.Flat(P.Ink));
        r.Draw(Capsule(52, 56, 76, 56, 3), Paint.Flat(P.Ink));
        r.Draw(Taper(64, 38, 64, 14, 6, 2), Fill(P.Hex(0xA04A6A)));
    }

    /// <summary>The head looks left: the skull on the right, the snout to the left, horns swept back; open, the
    /// lower jaw hangs and shows the dark way in with its teeth.</summary>
    private static void PaintHead(Raster r, bool open)
    {
        r.Draw(Taper(260, 250, 350, 300, 18, 6), Fill(Horn));
        r.Draw(Taper(300, 220, 376, 250, 16, 5), Fill(Horn));
        if (open)
        {
            // Order matters here: lower jaw, dark maw, teeth, then the skull, which covers the
            // roots of the upper teeth from y 162 up.
            r.Draw(Blend(16, RoundBox(170, 44, 130, 36, 30), Circle(290, 80, 66)), Fill(Scale));
            r.Draw(Blend(10, Ellipse(150, 124, 110, 44), Circle(250, 120, 40)), Fill(Maw));
            foreach (float x in new[] { 70f, 110f, 150f, 190f })
            {
                r.Draw(Polygon(x - 12, 172, x + 12, 172, x, 148), Fill(Horn));
                // The lower teeth stand on the jaw's top edge at y 80 (44 + 36).
                r.Draw(Polygon(x - 10, 80, x + 10, 80, x, 102), Fill(Horn));
            }
            r.Draw(Blend(18, RoundBox(160, 196, 130, 34, 30), Circle(280, 210, 84)), Fill(Scale));
        }
        else
        {
            r.Draw(Blend(20, RoundBox(160, 86, 134, 60, 40), Circle(280, 130, 96)), Fill(Scale));
            r.Draw(Capsule(40, 84, 230, 96, 3), Paint.Flat(P.Ink));
            foreach (float x in new[] { 80f, 130f, 180f })
                r.Draw(Polygon(x - 9, 92, x + 9, 92, x, 76), Fill(Horn));
        }
        // Eye, nostril and spikes are placed relative to this height, so they rise together by 50
        // when the mouth opens; the eye's centre goes from y 136 to 186.
        float top = open ? 226 : 176;
        r.Draw(Ellipse(290, top - 40, 30, 20), Fill(P.Lemon));
        r.Draw(Ellipse(296, top - 40, 8, 16), Paint.Flat(P.Ink));
        r.Draw(Circle(52, top - 44, 8), Paint.Flat(P.Ink));
        r.Draw(Circle(52, top - 10, 6), Paint.Flat(Belly));
        foreach (float x in new[] { 200f, 240f, 330f })
            r.Draw(Polygon(x - 16, top + 24, x + 16, top + 24, x, top + 50), Fill(Belly));
    }
}
