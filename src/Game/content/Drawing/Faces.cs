/*
 * Supplies one small picture for each pairing of face style and expression. All yields them
 * lazily, each with a name, a size and a callback, and PaintFace draws when that callback is given
 * a Raster. The style decides the eye colour, the cheeks and whether there is a mouth, while the
 * expression picks the shapes. Coordinates are pixels with y going up, so the eyes at 28 lie above
 * the mouth near 14.
 */
using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The expressions a face can take; poses pick one.</summary>
public enum Expression { Normal, Happy, Surprised, Hurt, Angry, Dead, Closed }

/// <summary>Faces painted apart from heads, so a pose changes the expression without a new head.</summary>
public static class Faces
{
    public const int W = 72, H = 48;

    /// <summary>
    /// The enum members' own names form the key: Kind with Happy gives "Cast/FaceKindHappy", so
    /// renaming a member changes it.
    /// </summary>
    public static string Name(FaceStyle style, Expression e) => $"Cast/Face{style}{e}";

    public static IEnumerable<ArtPiece> All()
    {
        // Both enums are walked in full, so a new member gets a picture without an edit here. A
        // new expression still needs a case in PaintFace, whose switch has no default and would
        // draw neither eyes nor mouth.
        foreach (var style in Enum.GetValues<FaceStyle>())
            foreach (var e in Enum.GetValues<Expression>())
            {
                var s = style;
                var ex = e;
                yield return new ArtPiece(Name(s, ex), W, H, r => PaintFace(r, s, ex));
            }
    }

    private static void PaintFace(Raster r, FaceStyle style, Expression e)
    {
        // The eyes sit 14 either side of x = 36, the middle of W, where the mouths are centred
        // too.
        float lx = 22, rx = 50, ey = 28;
        Color eye = style switch { FaceStyle.Glow => P.Hex(0xFF4A5A), FaceStyle.Beast => P.Gold, _ => P.Ink };
        // Closed eyes are lines; a beast's yellow would vanish on its skin.
        Color arcs = style == FaceStyle.Beast ? P.Ink : eye;
        bool mouth = style != FaceStyle.Glow && style != FaceStyle.Bird;
        if (style == FaceStyle.Kind)
        {
            r.Draw(Ellipse(12, 16, 7, 4), Paint.Flat(P.Pink.WithAlpha(0.6f)));
            r.Draw(Ellipse(60, 16, 7, 4), Paint.Flat(P.Pink.WithAlpha(0.6f)));
        }
        // Draws both open eyes back to front. The bird's white goes down first because it is
        // larger and would hide the eye; the glow's halo is see-through, so it can lie on top.
        void Dots(float rad)
        {
            foreach (var x in new[] { lx, rx })
            {
                if (style == FaceStyle.Bird) r.Draw(Circle(x, ey, rad + 3), new Paint(P.White, 2, 0));
                r.Draw(style == FaceStyle.Beast ? Ellipse(x, ey, rad, rad + 1.5f) : Circle(x, ey, rad), Paint.Flat(eye));
                if (style == FaceStyle.Beast) r.Draw(Ellipse(x, ey, 1.4f, rad), Paint.Flat(P.Ink));
                else if (style == FaceStyle.Glow) r.Draw(Circle(x, ey, rad + 3), Paint.Flat(eye.WithAlpha(0.25f)));
                else r.Draw(Circle(x - 1.5f, ey + 2, 1.8f), Paint.Flat(P.White));
            }
        }
        switch (e)
        {
            case Expression.Normal:
                Dots(5);
                // Cutting away a circle 4 higher leaves the lower rim, a smile; Angry cuts from
                // below and gets a frown.
                if (mouth) r.Draw(Subtract(Circle(36, 14, 6), Circle(36, 18, 6)), Paint.Flat(P.Ink));
                break;
            case Expression.Happy:
                foreach (var x in new[] { lx, rx }) r.Draw(Subtract(Circle(x, ey - 4, 6), Circle(x, ey - 7, 6)), Paint.Flat(arcs));
                // The box covers y 4 to 16, so it keeps just the circle's lower half: an open
                // mouth with a flat top.
                if (mouth) r.Draw(Intersect(Circle(36, 16, 9), RoundBox(36, 10, 10, 6, 0)), new Paint(P.Red, 2, 0));
                break;
            case Expression.Surprised:
                Dots(6.5f);
                if (mouth) r.Draw(Ellipse(36, 10, 5, 6), new Paint(P.Hex(0x8A2F3A), 2, 0));
                break;
            case Expression.Hurt:
                // The sign mirrors the right eye, so both chevrons point at the nose, as in > <.
                foreach (var (x, dir) in new[] { (lx, 1f), (rx, -1f) })
                    r.Draw(Union(Capsule(x - 5 * dir, ey + 5, x + 4 * dir, ey, 1.8f), Capsule(x + 4 * dir, ey, x - 5 * dir, ey - 5, 1.8f)), Paint.Flat(eye));
                if (mouth) r.Draw(Union(Capsule(28, 12, 33, 15, 1.6f), Capsule(33, 15, 39, 11, 1.6f), Capsule(39, 11, 44, 14, 1.6f)), Paint.Flat(P.Ink));
                break;
            case Expression.Angry:
                Dots(4.5f);
                r.Draw(Capsule(lx - 7, ey + 10, lx + 6, ey + 6, 2f), Paint.Flat(P.Ink));
                r.Draw(Capsule(rx + 7, ey + 10, rx - 6, ey + 6, 2f), Paint.Flat(P.Ink));
                if (mouth) r.Draw(Subtract(Circle(36, 6, 6), Circle(36, 2, 6)), Paint.Flat(P.Ink));
                break;
            case Expression.Dead:
                foreach (var x in new[] { lx, rx })
                    r.Draw(Union(Capsule(x - 5, ey - 5, x + 5, ey + 5, 1.8f), Capsule(x - 5, ey + 5, x + 5, ey - 5, 1.8f)), Paint.Flat(style == FaceStyle.Glow ? eye : P.Ink));
                if (mouth) r.Draw(Capsule(30, 12, 42, 12, 1.6f), Paint.Flat(P.Ink));
                break;
            case Expression.Closed:
                foreach (var x in new[] { lx, rx }) r.Draw(Subtract(Circle(x, ey + 2, 6), Circle(x, ey + 5, 6)), Paint.Flat(arcs));
                if (mouth) r.Draw(Capsule(32, 13, 40, 13, 1.6f), Paint.Flat(P.Ink));
                break;
        }
    }
}
