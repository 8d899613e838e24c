/*
 * Paints the sprites of the ending and credits from simple shapes. All pairs a name with a canvas
 * size and a painter, and the scene builders later ask for the picture by the same name constant.
 * A painter receives a Raster and draws in that canvas's own coordinates, with y growing upwards.
 * Later shapes cover earlier ones, so the order of Draw calls is the order from back to front.
 */
using Morvane.Content.Drawing;
using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Ending;

/// <summary>The pictures only the ending and the credits use: the moon, the campfire, the spell's light, the
/// demon's shadow, the stars of the constellation, the sun, the easel, the drum, a note of music, the maker's crest.</summary>
public static class EndingArt
{
    /// <summary>
    /// These names are the link between All and the places that use the art; a new picture needs
    /// both a constant here and an entry in All.
    /// </summary>
    public const string Moon = "Ending/Moon", Campfire = "Ending/Campfire", LightBurst = "Ending/LightBurst",
        Shade = "Ending/DemonShade", Twinkle = "Ending/Twinkle", Easel = "Ending/Easel", Drum = "Ending/Drum",
        Note = "Ending/Note", Crest = "Ending/Crest", Sun = "Ending/Sun";

    /// <summary>
    /// Night is shared by the Ending scene's camera, its logo page with cover, and the top of the
    /// last picture's sky. Those have to stay the same colour for the cut to the logo to go unseen.
    /// </summary>
    public static readonly Color Night = P.Hex(0x1E1B3A), NightLow = P.Hex(0x3A3A6E), Dawn = P.Hex(0xF6B07A);

    /// <summary>
    /// An iterator: the pieces are made as the caller walks through them, and the painters are
    /// passed along as delegates, not called here.
    /// </summary>
    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(Moon, 160, 160, PaintMoon);
        // The trailing 0.5 and 0 put the pivot at the bottom middle, so the y given to Prop is the
        // ground the piece stands on.
        yield return new ArtPiece(Campfire, 160, 96, PaintCampfire, 0.5f, 0f);
        yield return new ArtPiece(LightBurst, 256, 256, PaintLightBurst);
        yield return new ArtPiece(Shade, 256, 256, PaintShade, 0.5f, 0f);
        // Four points reaching 28 from the centre of a 64 canvas, which leaves 4 at the edges for
        // the rounding and the line.
        yield return new ArtPiece(Twinkle, 64, 64, r => r.Draw(Round(Star(32, 32, 28, 9, 4), 2), new Paint(P.Lemon, 2.5f, 0.6f)));
        yield return new ArtPiece(Easel, 160, 224, PaintEasel, 0.5f, 0f);
        yield return new ArtPiece(Drum, 160, 128, PaintDrum, 0.5f, 0f);
        yield return new ArtPiece(Note, 64, 96, PaintNote);
        yield return new ArtPiece(Crest, 256, 256, PaintCrest);
        yield return new ArtPiece(Sun, 192, 192, r =>
        {
            r.Draw(Circle(96, 96, 88), Paint.Flat(P.Lemon.WithAlpha(0.35f)));
            r.Draw(Circle(96, 96, 62), new Paint(P.Gold, 3, 0.5f));
        });
    }

    private static void PaintMoon(Raster r)
    {
        // The faint halo goes first; the disc of 60 then covers its middle and leaves a glow 16
        // wide. The craters come last, inside the disc.
        r.Draw(Circle(80, 80, 76), Paint.Flat(P.Lemon.WithAlpha(0.25f)));
        r.Draw(Circle(80, 80, 60), new Paint(P.Hex(0xFFF2C2), 3, 0.6f));
        r.Draw(Circle(60, 92, 12), Paint.Flat(P.Hex(0xE8D49A).WithAlpha(0.8f)));
        r.Draw(Circle(98, 62, 9), Paint.Flat(P.Hex(0xE8D49A).WithAlpha(0.8f)));
        r.Draw(Circle(96, 104, 6), Paint.Flat(P.Hex(0xE8D49A).WithAlpha(0.8f)));
    }

    private static void PaintCampfire(Raster r)
    {
        // The same log turned 12 degrees each way about its own centre, so the two cross under the
        // flames.
        r.Draw(Rotate(RoundBox(80, 24, 56, 10, 8), 80, 24, 12), new Paint(P.DarkWood, 3, 0.8f));
        r.Draw(Rotate(RoundBox(80, 24, 56, 10, 8), 80, 24, -12), new Paint(P.Wood, 3, 0.8f));
        // Blend melts the pointed triangle and the round base into one flame, and a smaller lemon
        // flame is laid inside it.
        r.Draw(Blend(10, Polygon(46, 30, 114, 30, 80, 92), Circle(80, 42, 24)), new Paint(P.Orange, 3, 0.7f));
        r.Draw(Blend(8, Polygon(62, 32, 98, 32, 80, 74), Circle(80, 40, 14)), Paint.NoLine(P.Lemon, 0.5f));
    }

    private static void PaintLightBurst(Raster r)
    {
        // Rays of the spell of light round a white heart.
        for (int i = 0; i < 12; i++)
        {
            // Twelve steps of 30 degrees close the circle. At i = 3 the ray points straight up and
            // ends at (128, 246), still inside the 256 canvas.
            float a = i * MathF.PI / 6f;
            float x = 128 + MathF.Cos(a) * 118, y = 128 + MathF.Sin(a) * 118;
            r.Draw(Taper(128, 128, x, y, 16, 2), Paint.Flat(P.Lemon.WithAlpha(0.55f)));
        }
        r.Draw(Circle(128, 128, 70), Paint.Flat(P.Lemon.WithAlpha(0.45f)));
        r.Draw(Circle(128, 128, 44), new Paint(P.White, 2.5f, 0.3f));
    }

    private static void PaintShade(Raster r)
    {
        // The demon Lugran as a great horned shadow with burning eyes, breaking apart at its edges.
        var body = Blend(18, Ellipse(128, 70, 96, 70), Circle(128, 160, 56),
            Polygon(84, 178, 50, 248, 104, 200), Polygon(172, 178, 206, 248, 152, 200));
        // Body, head and horns are blended into one shape before painting, so a single outline
        // runs round them all.
        r.Draw(body, new Paint(P.Hex(0x3A2448), 3, 0.7f));
        r.Draw(Ellipse(104, 166, 14, 8), Paint.NoLine(P.Hex(0xFF5A6E), 0.3f));
        r.Draw(Ellipse(152, 166, 14, 8), Paint.NoLine(P.Hex(0xFF5A6E), 0.3f));
        r.Draw(Polygon(100, 130, 156, 130, 128, 112), Paint.Flat(P.Hex(0x1A1024)));
        // Loose flecks near the shadow's outline, drawn after the body so they lie over it where
        // they touch.
        foreach (var (x, y) in new[] { (30f, 60f), (226f, 80f), (40f, 130f), (214f, 20f) })
            r.Draw(Circle(x, y, 9), new Paint(P.Hex(0x5A3A6E), 2, 0.5f));
    }

    private static void PaintEasel(Raster r)
    {
        // The legs stand 80 apart at the foot and lean in to 20 apart at the top.
        r.Draw(Capsule(40, 4, 70, 210, 6), new Paint(P.Wood, 3, 0.8f));
        r.Draw(Capsule(120, 4, 90, 210, 6), new Paint(P.Wood, 3, 0.8f));
        r.Draw(RoundBox(80, 70, 64, 6, 3), new Paint(P.DarkWood, 3, 0.8f));
        // The canvas on it: a hill, the sun and a tiny red-headbanded figure.
        r.Draw(RoundBox(80, 146, 66, 62, 4), new Paint(P.Paper, 3, 0.4f));
        // The hill's ellipse is wider than the canvas, so it is cut to a box 6 smaller on each
        // side than the paper, which leaves a clean margin.
        r.Draw(Intersect(Ellipse(80, 96, 80, 40), RoundBox(80, 146, 60, 56, 2)), Paint.NoLine(P.Grass, 0.4f));
        r.Draw(Circle(114, 180, 12), Paint.NoLine(P.Gold, 0.4f));
        r.Draw(Capsule(70, 128, 70, 150, 5), Paint.Flat(P.Blue));
        r.Draw(Circle(70, 158, 7), Paint.Flat(P.SkinLight));
        r.Draw(Capsule(63, 161, 77, 161, 2), Paint.Flat(P.Red));
    }

    private static void PaintDrum(Raster r)
    {
        r.Draw(RoundBox(80, 52, 66, 44, 10), new Paint(P.Red, 3, 0.9f));
        for (int i = 0; i < 5; i++)
        {
            // Five slanted cords start at x = 26, 53, 80, 107 and 134, and each leans 14 to the
            // right on its way up.
            float x = 26 + i * 27;
            r.Draw(Capsule(x, 14, x + 14, 90, 2.5f), Paint.Flat(P.Gold));
        }
        // Drawn after the cords, so the drumhead hides their ends where they reach under it.
        r.Draw(Ellipse(80, 98, 66, 18), new Paint(P.Cream, 3, 0.5f));
        r.Draw(Capsule(20, 120, 60, 100, 5), new Paint(P.Wood, 2.5f, 0.8f));
        r.Draw(Capsule(140, 120, 100, 100, 5), new Paint(P.Wood, 2.5f, 0.8f));
    }

    private static void PaintNote(Raster r)
    {
        // Head, stem and flag are joined before painting, so the ink covers them as one shape
        // without seams.
        r.Draw(Union(Ellipse(22, 20, 16, 12), Capsule(36, 22, 36, 84, 4), Taper(36, 84, 58, 62, 6, 3)), new Paint(P.Ink, 0f, 0.4f));
    }

    private static void PaintCrest(Raster r)
    {
        // The maker's crest: a gold ring, a star above a rune-like K, two wings of leaves.
        r.Draw(Circle(128, 128, 118), new Paint(P.Gold, 4, 0.8f));
        // The navy disc of 96 over the gold one of 118 leaves a ring 22 wide.
        r.Draw(Circle(128, 128, 96), new Paint(P.Navy, 3, 0.6f));
        r.Draw(Round(Star(128, 186, 24, 10), 2), new Paint(P.Lemon, 2.5f, 0.6f));
        r.Draw(Capsule(104, 70, 104, 160, 9), new Paint(P.Paper, 3, 0.5f));
        r.Draw(Capsule(110, 116, 156, 160, 9), new Paint(P.Paper, 3, 0.5f));
        r.Draw(Capsule(116, 112, 160, 70, 9), new Paint(P.Paper, 3, 0.5f));
        foreach (var side in new[] { -1f, 1f })
            for (int i = 0; i < 3; i++)
            {
                // The side factor mirrors the leaves about x = 128. For i = 0 the leaf centres are
                // at 52 and 204, both 76 from the middle; higher leaves move inwards and turn
                // further, from 30 to 60 degrees.
                float x = 128 + side * (60 - i * 6), y = 60 + i * 22;
                r.Draw(Rotate(Ellipse(x + side * 16, y, 16, 7), x + side * 16, y, side * (30 + i * 15)), new Paint(P.Leaf, 2.5f, 0.6f));
            }
    }
}
