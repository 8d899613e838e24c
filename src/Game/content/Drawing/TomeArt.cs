using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The locked tome of level 79: shut under a strap with a clasp plate for the padlock, and lying open on
/// its map to the treasure; and the key as the title draws it.</summary>
public static class TomeArt
{
    public const string Shut = "Tome/Shut", Open = "Tome/Open", TitleKey = "Tome/TitleKey";

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(Shut, 256, 300, PaintShut);
        yield return new ArtPiece(Open, 400, 260, PaintOpen);
        yield return new ArtPiece(TitleKey, 96, 48, PaintTitleKey);
    }

    private static void PaintShut(Raster r)
    {
        var cover = P.Hex(0x7A2E3A);
        r.Draw(RoundBox(134, 148, 110, 140, 10), new Paint(P.Cream, 4, 0.8f));
        r.Draw(RoundBox(124, 150, 112, 142, 12), new Paint(cover, 4, 0.9f));
        r.Draw(RoundBox(124, 150, 86, 116, 8), new Paint(Color.Lerp(cover, P.Ink, 0.15f), 3, 0.4f, P.Gold));
        // Gilt corners and a star in the middle of the cover.
        foreach (var (x, y) in new[] { (24f, 20f), (224f, 20f), (24f, 280f), (224f, 280f) })
            r.Draw(Circle(x, y, 12), new Paint(P.Gold, 3, 0.8f));
        r.Draw(Star(116, 170, 34, 15), new Paint(P.Gold, 3, 0.8f));
        // The strap over the opening edge, with its clasp plate where the padlock hangs.
        r.Draw(RoundBox(190, 140, 62, 22, 6), new Paint(P.Hex(0x5A3A24), 3, 0.7f));
        r.Draw(RoundBox(214, 140, 26, 30, 5), new Paint(P.Steel, 3, 0.8f));
    }

    private static void PaintOpen(Raster r)
    {
        var cover = P.Hex(0x7A2E3A);
        r.Draw(RoundBox(200, 126, 194, 120, 12), new Paint(cover, 4, 0.9f));
        foreach (float cx in new[] { 106f, 294f })
        {
            r.Draw(RoundBox(cx, 130, 90, 108, 6), new Paint(P.Cream, 3, 0.5f));
            for (int i = 0; i < 6; i++)
                r.Draw(Capsule(cx - 62, 200 - i * 22, cx + (i % 2 == 0 ? 58 : 40), 200 - i * 22, 3), Paint.Flat(P.Ink.WithAlpha(0.35f)));
        }
        // The right page's map: a dotted way to a cross, and a gem drawn beside it.
        r.Draw(Capsule(250, 60, 310, 90, 3), Paint.Flat(P.Red.WithAlpha(0.8f)));
        r.Draw(Capsule(302, 82, 318, 98, 4), Paint.Flat(P.Red));
        r.Draw(Capsule(318, 82, 302, 98, 4), Paint.Flat(P.Red));
        r.Draw(RegularPolygon(120, 70, 26, 6), new Paint(P.Sky, 3, 0.8f));
        r.Draw(Capsule(200, 10, 200, 244, 3), Paint.Flat(Color.Lerp(cover, P.Ink, 0.4f)));
    }

    /// <summary>A small key lying flat, bow to the left, in the title's colour.</summary>
    private static void PaintTitleKey(Raster r)
    {
        var gold = P.Gold;
        r.Draw(Ring(22, 24, 13, 8), new Paint(gold, 3, 0.8f));
        r.Draw(Union(Capsule(34, 24, 88, 24, 5), RoundBox(76, 14, 4, 8, 1), RoundBox(86, 14, 4, 8, 1)), new Paint(gold, 3, 0.8f));
    }
}
