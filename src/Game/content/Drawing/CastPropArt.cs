using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>What the cast members' own operations show beside them: the salamander's fire breath and the
/// tornado that carries a character off.</summary>
public static class CastPropArt
{
    public const string FireBreath = "Cast/Props/FireBreath", Tornado = "Cast/Props/Tornado";

    public static IEnumerable<ArtPiece> All()
    {
        // A jet of flame from its left end (the mouth) widening to the right.
        yield return new ArtPiece(FireBreath, 224, 112, r =>
        {
            r.Draw(Blend(12, Taper(10, 56, 150, 56, 10, 34), Circle(176, 60, 32), Circle(150, 30, 18), Circle(160, 86, 20)),
                new Paint(P.Orange, 3, 0.7f, P.Hex(0xB8362E)));
            r.Draw(Blend(10, Taper(14, 56, 130, 58, 5, 18), Circle(156, 60, 16)), Paint.NoLine(P.Lemon, 0.4f));
        }, 0f, 0.5f);
        // A grey funnel of wind bands, narrow at its foot.
        yield return new ArtPiece(Tornado, 160, 224, r =>
        {
            for (int i = 0; i < 6; i++)
            {
                float y = 20 + i * 36, half = 18 + i * 11;
                r.Draw(Ellipse(80 + (i % 2 == 0 ? -6 : 6), y, half, 14), new Paint(P.Stone.WithAlpha(0.85f), 2.5f, 0.5f));
            }
        }, 0.5f, 0f);
    }
}
