using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The rainy lane's pictures: a broad leaf big enough to hold over a head, a puddle and a falling streak of rain.</summary>
public static class RainArt
{
    public const string Leaf = "Rain/Leaf", Puddle = "Rain/Puddle", Streak = "Rain/Streak";

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(Leaf, 224, 128, PaintLeaf);
        yield return new ArtPiece(Puddle, 192, 64, PaintPuddle);
        yield return new ArtPiece(Streak, 16, 64, PaintStreak);
    }

    private static void PaintLeaf(Raster r)
    {
        // A broad leaf lying on its side, its stem to the left and a vein down the middle with side veins.
        r.Draw(Capsule(14, 58, 40, 64, 4), new Paint(P.Forest, 2.5f, 0.6f));
        r.Draw(Round(Polygon(40, 64, 74, 104, 140, 110, 194, 88, 208, 64, 194, 40, 140, 18, 74, 24), 8), new Paint(P.Hex(0x4FA85A), 3, 0.9f));
        r.Draw(Capsule(36, 64, 206, 64, 2.5f), Paint.Flat(P.Forest.WithAlpha(0.7f)));
        for (int i = 0; i < 4; i++)
        {
            float x = 70 + i * 34;
            r.Draw(Capsule(x, 64, x + 26, 98 - i * 4, 2f), Paint.Flat(P.Forest.WithAlpha(0.55f)));
            r.Draw(Capsule(x, 64, x + 26, 30 + i * 4, 2f), Paint.Flat(P.Forest.WithAlpha(0.55f)));
        }
        r.Draw(Ellipse(96, 92, 26, 7), Paint.Flat(P.White.WithAlpha(0.25f)));
    }

    private static void PaintPuddle(Raster r)
    {
        r.Draw(Ellipse(96, 32, 90, 24), new Paint(P.Hex(0x5E7FA8), 2, 0.4f, P.Hex(0x3E5574)));
        r.Draw(Ellipse(76, 38, 40, 7), Paint.Flat(P.White.WithAlpha(0.3f)));
        r.Draw(Ring(124, 30, 14, 2f), Paint.Flat(P.White.WithAlpha(0.35f)));
    }

    private static void PaintStreak(Raster r) => r.Draw(Capsule(8, 8, 8, 56, 3f), new Paint(P.Hex(0xD8E6F4), 1.5f, 0f, P.Hex(0x3E5574)));
}
