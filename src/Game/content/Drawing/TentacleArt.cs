using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The tentacle maze: the tentacles that come up out of a floor Zizo has left.</summary>
public static class TentacleArt
{
    public const string Tentacles = "Tentacle/Tentacles";

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(Tentacles, 128, 128, PaintTentacles);
    }

    /// <summary>A dark crack in the floor with three curling tentacles rising from it, pale suckers on their insides.</summary>
    private static void PaintTentacles(Raster r)
    {
        r.Draw(Ellipse(64, 30, 50, 16), new Paint(P.Hex(0x2A1E30), 2.5f, 0.3f));
        var flesh = P.Hex(0x9A4E9E);
        (float bx, float tx, float ty, float hook)[] arms = { (34, 18, 92, -14), (64, 70, 118, 12), (94, 110, 86, 14) };
        foreach (var (bx, tx, ty, hook) in arms)
        {
            var mid = (x: (bx + tx) / 2f - hook * 0.6f, y: (30 + ty) / 2f);
            r.Draw(Blend(6, Taper(bx, 30, mid.x, mid.y, 11, 8), Taper(mid.x, mid.y, tx, ty, 8, 3), Circle(tx + hook * 0.4f, ty - 6, 5)), new Paint(flesh, 3, 0.8f));
            for (int i = 1; i <= 3; i++)
            {
                float t = i / 4f;
                float sx = bx + (mid.x - bx) * t * 1.6f, sy = 30 + (mid.y - 30) * t * 1.6f;
                if (sy > mid.y) { sx = mid.x + (tx - mid.x) * (t * 1.6f - 1f); sy = mid.y + (ty - mid.y) * (t * 1.6f - 1f); }
                r.Draw(Circle(sx + 4, sy, 2.6f), Paint.Flat(P.Pink));
            }
        }
    }
}
