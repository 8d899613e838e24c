using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>Pictures of the dark castle's halls: the great black bell that tolls over the road to the exit.</summary>
public static class CastleCurioArt
{
    public const string DarkBell = "Castle/DarkBell";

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
    }
}
