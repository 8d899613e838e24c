using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The bonus sets' header pictures and thumbnails: a banner of each set's own board in the props' style.</summary>
public static class BonusArt
{
    public const string SquareHeader = "BonusSquareHeader", SquareThumb = "BonusSquareThumb";

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(SquareHeader, 640, 200, r => PaintSquareBanner(r, 640, 200), 0.5f, 0.5f);
        yield return new ArtPiece(SquareThumb, 128, 128, r => PaintSquareTiles(r, 64, 64, 30, 3), 0.5f, 0.5f);
    }

    /// <summary>A quilt-coloured banner with a small square of symbol tiles at each end.</summary>
    private static void PaintSquareBanner(Raster r, int w, int h)
    {
        r.Draw(RoundBox(w / 2f, h / 2f, w / 2f - 6, h / 2f - 6, 28), new Paint(P.Hex(0x7A5C9E), 5, 0.6f, P.Ink));
        r.Draw(RoundBox(w / 2f, h / 2f, w / 2f - 26, h / 2f - 26, 18), new Paint(P.Hex(0xE8D9C0), 3, 0.3f, P.DarkWood));
        PaintSquareTiles(r, 110, h / 2f, 24, 3);
        PaintSquareTiles(r, w - 110, h / 2f, 24, 3);
        // Stitches along the banner between the two squares.
        for (float x = 200; x <= w - 200; x += 30) r.Draw(Capsule(x - 8, h / 2f, x + 8, h / 2f, 3), Paint.Flat(P.Hex(0x7A5C9E)));
    }

    /// <summary>An n × n square of tiles, each with a symbol of the Latin square in turn.</summary>
    private static void PaintSquareTiles(Raster r, float cx, float cy, float cell, int n)
    {
        var colours = new[] { P.Orange, P.Violet, P.Leaf, P.Water, P.Red };
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float px = cx + (x - (n - 1) / 2f) * cell * 1.1f, py = cy + (y - (n - 1) / 2f) * cell * 1.1f;
                r.Draw(RoundBox(px, py, cell / 2f, cell / 2f, cell / 6f), new Paint(P.Paper, 2.5f, 1f, P.DarkWood));
                var c = colours[(x + y) % n];
                if ((x + y) % n == 0) r.Draw(Star(px, py, cell * 0.36f, cell * 0.18f, 5), new Paint(c, 2, 1f, P.Ink));
                else r.Draw(Circle(px, py, cell * 0.26f), new Paint(c, 2, 1f, P.Ink));
            }
    }
}
