using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The pictures of the later chapter-six story levels: the stone dragon's head whose mouth opens, the
/// bone turtle and its shell, the winged flymen, and the roof and night sky of the star figure.</summary>
public static class DragonMouthArt
{
    public const string DragonHeadClosed = "Ch6D/DragonHeadClosed", DragonHeadOpen = "Ch6D/DragonHeadOpen", Jewel = "Ch6D/Jewel",
        MagicCircle = "Ch6D/MagicCircle";

    private static Paint Fill(Color c) => new(c);

    private static readonly Color Scale = P.Hex(0x6E8F6A), Belly = P.Hex(0xB9C48A), Horn = P.Hex(0xE8DDBE), Maw = P.Hex(0x3A1E26);

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(DragonHeadClosed, 384, 320, r => PaintHead(r, open: false), 0.5f, 0f);
        yield return new ArtPiece(DragonHeadOpen, 384, 320, r => PaintHead(r, open: true), 0.5f, 0f);
        yield return new ArtPiece(Jewel, 96, 96, r =>
        {
            r.Draw(RegularPolygon(48, 48, 40, 6, 30), Fill(P.Hex(0x5BD0E0)));
            r.Draw(RegularPolygon(48, 48, 20, 6, 30), Paint.NoLine(P.Hex(0xB8F2F8), 0.4f));
        });
        yield return new ArtPiece(MagicCircle, 192, 192, r =>
        {
            var glow = P.Hex(0xE07AE8);
            r.Draw(Ring(96, 96, 86, 6), Paint.NoLine(glow, 0.3f));
            r.Draw(Ring(96, 96, 62, 4), Paint.NoLine(glow, 0.3f));
            r.Draw(Round(Star(96, 96, 60, 24, 6), 2), Paint.NoLine(glow.WithAlpha(0.55f), 0.2f));
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4f;
                r.Draw(Circle(96 + 74 * MathF.Cos(a), 96 + 74 * MathF.Sin(a), 6), Paint.NoLine(P.Lemon, 0.3f));
            }
        });
    }

    /// <summary>The head looks left: the skull on the right, the snout to the left, horns swept back; open, the
    /// lower jaw hangs and shows the dark way in with its teeth.</summary>
    private static void PaintHead(Raster r, bool open)
    {
        r.Draw(Taper(260, 250, 350, 300, 18, 6), Fill(Horn));
        r.Draw(Taper(300, 220, 376, 250, 16, 5), Fill(Horn));
        if (open)
        {
            r.Draw(Blend(16, RoundBox(170, 44, 130, 36, 30), Circle(290, 80, 66)), Fill(Scale));
            r.Draw(Blend(10, Ellipse(150, 124, 110, 44), Circle(250, 120, 40)), Fill(Maw));
            foreach (float x in new[] { 70f, 110f, 150f, 190f })
            {
                r.Draw(Polygon(x - 12, 172, x + 12, 172, x, 148), Fill(Horn));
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
        float top = open ? 226 : 176;
        r.Draw(Ellipse(290, top - 40, 30, 20), Fill(P.Lemon));
        r.Draw(Ellipse(296, top - 40, 8, 16), Paint.Flat(P.Ink));
        r.Draw(Circle(52, top - 44, 8), Paint.Flat(P.Ink));
        r.Draw(Circle(52, top - 10, 6), Paint.Flat(Belly));
        foreach (float x in new[] { 200f, 240f, 330f })
            r.Draw(Polygon(x - 16, top + 24, x + 16, top + 24, x, top + 50), Fill(Belly));
    }
}
