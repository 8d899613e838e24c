using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>Pictures of the dark castle's halls: the great black bell that tolls over the road to the exit, the hall's
/// iron chandelier, and the sleep mark of a sleeper.</summary>
public static class CastleCurioArt
{
    public const string DarkBell = "Castle/DarkBell", Chandelier = "Castle/Chandelier", Zzz = "Castle/Zzz";

    private static Paint Fill(Platform.Color c) => new(c, 3f, 1f, P.Ink);

    public static IEnumerable<ArtPiece> All()
    {
        // The bell hangs from its crown: the pivot is at the top.
        yield return new ArtPiece(DarkBell, 200, 230, r =>
        {
            r.Draw(Ring(100, 214, 14, 7), Fill(P.Hex(0x3A3448)));
            r.Draw(Round(Polygon(30, 26, 170, 26, 150, 70, 138, 170, 116, 198, 84, 198, 62, 170, 50, 70), 10), Fill(P.Hex(0x2E2838)));
            r.Draw(RoundBox(100, 28, 86, 10, 6), Fill(P.Hex(0x4A4058)));
            r.Draw(RoundBox(100, 120, 46, 5, 2), Paint.Flat(P.Hex(0x8E5AC8)));
            r.Draw(Circle(100, 12, 12), Fill(P.Hex(0x4A4058)));
            r.Draw(Ellipse(78, 140, 10, 36), Paint.Flat(P.White.WithAlpha(0.12f)));
        }, 0.5f, 1f);
        // The chandelier hangs from its ring at the top: an iron wheel with five candles.
        yield return new ArtPiece(Chandelier, 300, 170, r =>
        {
            r.Draw(Ring(150, 156, 10, 6), Fill(P.Hex(0x4A4058)));
            r.Draw(Capsule(150, 146, 150, 70, 5), Fill(P.Hex(0x4A4058)));
            for (int i = 0; i < 5; i++)
            {
                float x = 30 + i * 60;
                r.Draw(Capsule(150, 70, x, 44, 4), Fill(P.Hex(0x4A4058)));
                r.Draw(RoundBox(x, 50, 9, 16, 3), Fill(P.Cream));
                r.Draw(Ellipse(x, 78, 6, 11), Paint.NoLine(P.Orange, 0.4f));
                r.Draw(Ellipse(x, 76, 3, 6), Paint.Flat(P.Lemon));
            }
            r.Draw(Ellipse(150, 40, 140, 12), Fill(P.Hex(0x3A3448)));
            r.Draw(Circle(150, 22, 14), Fill(P.Hex(0x4A4058)));
        }, 0.5f, 1f);
        yield return new ArtPiece(Zzz, 120, 110, r =>
        {
            void Z(float x, float y, float s)
            {
                var line = new Paint(P.Hex(0xC8D8F8), 2.5f, 0.3f, P.Ink);
                r.Draw(Union(Capsule(x, y + s, x + s, y + s, s * 0.14f), Capsule(x + s, y + s, x, y, s * 0.14f), Capsule(x, y, x + s, y, s * 0.14f)), line);
            }
            Z(10, 10, 34);
            Z(56, 46, 26);
            Z(90, 78, 18);
        });
    }
}
