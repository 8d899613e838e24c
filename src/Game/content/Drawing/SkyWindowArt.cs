using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>Pictures of level 207's turning sky: the rainbow that rises where the sun and the moon meet.</summary>
public static class SkyWindowArt
{
    public const string Rainbow = "Ch6/Rainbow", SkyDisc = "Ch6/SkyDisc";

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(SkyDisc, 256, 256, r =>
        {
            r.Draw(Circle(128, 128, 122), new Paint(P.Hex(0x27306A), 4f, 0.3f));
            r.Draw(Subtract(Circle(128, 128, 118), RoundBox(128, 40, 140, 88, 0)), new Paint(P.Hex(0x8FD3F4), 0f, 0.3f));
            r.Draw(Ellipse(92, 196, 26, 10), Paint.Flat(P.White.WithAlpha(0.55f)));
            r.Draw(Ellipse(170, 172, 20, 8), Paint.Flat(P.White.WithAlpha(0.45f)));
        });
        // Bands from the outside in, each cut off at the baseline so only the arch shows.
        yield return new ArtPiece(Rainbow, 256, 144, r =>
        {
            var bands = new[] { P.Red, P.Orange, P.Gold, P.Leaf, P.Water, P.Violet };
            var below = RoundBox(128, -70, 200, 78, 0);
            for (int i = 0; i < bands.Length; i++)
                r.Draw(Subtract(Ring(128, 10, 116 - i * 12, 12), below), new Paint(bands[i], 0f, 0.4f));
        }, 0.5f, 0.1f);
    }
}
