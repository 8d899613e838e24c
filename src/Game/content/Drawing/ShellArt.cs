/*
 * Builds the popup and hint pictures as named pieces, each a pixel size with a painter that fills
 * a raster from the distance functions of Shapes. All hands the painters over unrun, so drawing
 * happens only when one is called with a raster. Speaker and Phone draw what an on and an off icon
 * share and go first, so that the mark of the state lies on top. Coordinates start at the lower
 * left with y upwards.
 */
using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The icons of the settings, language and information popups, the hint button's blinking ring and the
/// pointing hand of the hint pictures, in the skin's style.</summary>
public static class ShellArt
{
    public const string Ring = "Ui/HintRing", SoundOn = "Ui/IconSoundOn", SoundOff = "Ui/IconSoundOff",
        VibrationOn = "Ui/IconVibrationOn", VibrationOff = "Ui/IconVibrationOff", Globe = "Ui/IconGlobe",
        Info = "Ui/IconInfo", Cloud = "Ui/IconCloud", Hand = "Ui/HintHand", ToggleOn = "Ui/ToggleOn", ToggleOff = "Ui/ToggleOff";

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(Ring, 128, 128, r => r.Draw(Ring(64, 64, 54, 10), new Paint(P.Lemon, 2, 0.4f)));
        yield return new ArtPiece(SoundOn, 96, 96, r =>
        {
            Speaker(r);
            // Two sound waves: arcs of rings about the speaker, cut to the wedge in front of it.
            var front = Polygon(40, 48, 96, 4, 96, 92);
            // Both rings share the centre (36, 48), so along the axis the waves cover x 54.5 to
            // 61.5 and 72.5 to 79.5, clear of the cone that ends at 48.
            r.Draw(Union(Intersect(Ring(36, 48, 22, 7), front), Intersect(Ring(36, 48, 40, 7), front)), new Paint(P.White, 3, 0.4f));
        });
        yield return new ArtPiece(SoundOff, 96, 96, r =>
        {
            Speaker(r);
            r.Draw(Union(Capsule(58, 34, 84, 62, 6), Capsule(58, 62, 84, 34, 6)), new Paint(P.ButtonRed, 3, 0.4f));
        });
        yield return new ArtPiece(VibrationOn, 96, 96, r =>
        {
            Phone(r);
            r.Draw(Union(Capsule(14, 32, 14, 64, 4), Capsule(82, 32, 82, 64, 4)), new Paint(P.White, 3, 0.3f));
        });
        yield return new ArtPiece(VibrationOff, 96, 96, r =>
        {
            Phone(r);
            r.Draw(Capsule(18, 14, 78, 82, 6), new Paint(P.ButtonRed, 3, 0.4f));
        });
        yield return new ArtPiece(Globe, 96, 96, r =>
        {
            r.Draw(Circle(48, 48, 40), new Paint(P.ButtonBlue));
            // The upper and lower bands sit 20 from the middle, where half the disc's chord is
            // about 34.6, hence their half width of 34. The meridian is an ellipse less one 5
            // pixels smaller.
            var lines = Union(Ring(48, 48, 40, 5), Subtract(Ellipse(48, 48, 18, 40), Ellipse(48, 48, 13, 35)),
                RoundBox(48, 48, 40, 2.5f, 1), RoundBox(48, 68, 34, 2.5f, 1), RoundBox(48, 28, 34, 2.5f, 1));
            r.Draw(Intersect(lines, Circle(48, 48, 40)), Paint.Flat(P.White));
        });
        yield return new ArtPiece(Info, 96, 96, r =>
        {
            r.Draw(Circle(48, 48, 40), new Paint(P.ButtonBlue));
            r.Draw(Union(Circle(48, 72, 7), RoundBox(48, 38, 7, 20, 3)), Paint.Flat(P.White));
        });
        yield return new ArtPiece(Cloud, 96, 96, r =>
            r.Draw(Blend(6, Circle(34, 44, 20), Circle(56, 54, 24), Circle(74, 40, 16), RoundBox(52, 34, 36, 12, 10)), new Paint(P.White)));
        // The pivot is a fraction of the size: 0.35 * 96 is about 34 and 0.97 * 128 about 124, the
        // tip of the index finger (114 plus its radius 10). Move the two together.
        yield return new ArtPiece(Hand, 96, 128, PaintHand, 0.35f, 0.97f);
        for (int d = 0; d <= 9; d++)
        {
            // The painter may run after the loop has moved on, and a for variable is shared by its
            // rounds: without the copy it could see d at 10 and index past the end of segments.
            int digit = d;
            yield return new ArtPiece(Digit(digit), 48, 72, r => PaintDigit(r, digit));
        }
        yield return new ArtPiece(ToggleOn, 160, 80, r => Toggle(r, P.ButtonGreen, 118));
        yield return new ArtPiece(ToggleOff, 160, 80, r => Toggle(r, P.ButtonGrey, 42));
    }

    public static string Digit(int d) => "Ui/Digit" + d;

    // Segments a…g of each digit, clockwise from the top, g across the middle.
    private static readonly string[] segments = { "abcdef", "bc", "abged", "abgcd", "fgbc", "afgcd", "afgedc", "abc", "abcdefg", "abcdfg" };

    /// <summary>A counter digit of rounded bars, gold with the house outline.</summary>
    private static void PaintDigit(Raster r, int d) => PaintDigit(r, d, 0f, 0f, P.Gold);

    /// <summary>A digit of rounded bars in a 48 × 72 box whose lower left corner is at (<paramref name="x0"/>, <paramref name="y0"/>).</summary>
    internal static void PaintDigit(Raster r, int d, float x0, float y0, Color fill)
    {
        float l = x0 + 10, rt = x0 + 38, top = y0 + 64, mid = y0 + 36, bot = y0 + 8;
        // A radius, not a width. Bars stop 4 short of the corners and their round ends still
        // overlap: in a box at (0, 0), a ends at (34, 64) and b starts at (38, 60), about 5.7
        // apart against 11.
        const float w = 5.5f;
        var bars = new List<Sdf>();
        foreach (char c in segments[d])
            bars.Add(c switch
            {
                'a' => Capsule(l + 4, top, rt - 4, top, w),
                'b' => Capsule(rt, top - 4, rt, mid + 4, w),
                'c' => Capsule(rt, mid - 4, rt, bot + 4, w),
                'd' => Capsule(l + 4, bot, rt - 4, bot, w),
                'e' => Capsule(l, mid - 4, l, bot + 4, w),
                'f' => Capsule(l, top - 4, l, mid + 4, w),
                _ => Capsule(l + 4, mid, rt - 4, mid, w),
            });
        r.Draw(Union(bars.ToArray()), new Paint(fill, 3, 0.6f));
    }

    private static void Speaker(Raster r)
        => r.Draw(Union(RoundBox(20, 48, 10, 14, 3), Round(Polygon(22, 34, 46, 14, 46, 82, 22, 62), 2)), new Paint(P.White));

    private static void Phone(Raster r)
    {
        r.Draw(RoundBox(48, 48, 22, 38, 8), new Paint(P.Steel));
        r.Draw(RoundBox(48, 50, 15, 28, 3), Paint.Flat(P.Navy));
    }

    /// <summary>
    /// The two knob positions passed in, 42 and 118, lie 38 either side of the middle, which leaves
    /// 10 pixels between knob and track end.
    /// </summary>
    private static void Toggle(Raster r, Color track, float knobX)
    {
        r.Draw(RoundBox(80, 40, 74, 32, 32), new Paint(track, 3, 0.6f));
        r.Draw(Circle(knobX, 40, 26), new Paint(P.White));
    }

    /// <summary>A hand pointing up with its index finger; the fingertip is the pivot.</summary>
    private static void PaintHand(Raster r)
    {
        var skin = P.SkinLight;
        var palm = Union(RoundBox(46, 40, 28, 30, 14), Capsule(34, 114, 34, 56, 10), Capsule(54, 62, 54, 52, 9),
            Capsule(68, 60, 68, 48, 8), Capsule(20, 52, 10, 70, 8));
        r.Draw(palm, new Paint(skin));
        // Drawn last to cover the palm's lower edge at y 10.
        r.Draw(RoundBox(46, 8, 24, 8, 4), new Paint(P.ButtonBlue));
    }
}
