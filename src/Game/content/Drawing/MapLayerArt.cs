/*
 * Describes six scenery pictures as vector shapes, each an ArtPiece that pairs a name and canvas
 * size with a painter. All() yields them lazily, and enumerating it paints nothing until a caller
 * runs a piece's painter on a Raster. Y grows upward, and later Draw calls cover earlier ones.
 */
using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The underground layer's scenery and the world map's lighthouse.</summary>
public static class MapLayerArt
{
    public const string Rock = "Underground/Rock", Crystal = "Underground/Crystal", Stalactite = "Underground/Stalactite",
        Lighthouse = "Map/Lighthouse", LighthouseFire = "Map/LighthouseFire", WayUp = "Underground/WayUp";

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(Rock, 256, 128, r =>
            r.Draw(Blend(16, Circle(62, 52, 40), Circle(140, 62, 50), Circle(206, 46, 34), RoundBox(128, 30, 116, 22, 12)), new Paint(P.Hex(0x3B3346), 3, 0.7f)), 0.5f, 0f);
        yield return new ArtPiece(Crystal, 96, 128, r =>
        {
            r.Draw(Round(Polygon(48, 124, 70, 60, 48, 4, 26, 60), 2), new Paint(P.Hex(0x6FD6E8), 3, 0.9f));
            r.Draw(Round(Polygon(80, 80, 92, 40, 78, 4, 64, 40), 2), new Paint(P.Hex(0x9A7BE0), 3, 0.9f));
        }, 0.5f, 0f);
        // Pivot height 1 puts the origin on the top edge, so the rock hangs from it: wide root at
        // y 154, tip at y 8.
        yield return new ArtPiece(Stalactite, 96, 160, r =>
            r.Draw(Round(Polygon(10, 154, 86, 154, 56, 60, 48, 8, 40, 70), 3), new Paint(P.Hex(0x4A4158), 3, 0.7f)), 0.5f, 1f);
        yield return new ArtPiece(WayUp, 128, 96, r =>
        {
            r.Draw(Polygon(34, 4, 94, 4, 118, 92, 10, 92), Paint.Flat(P.Lemon.WithAlpha(0.35f)));
            r.Draw(Union(Capsule(44, 8, 50, 90, 4), Capsule(84, 8, 78, 90, 4)), new Paint(P.Wood, 2));
            // The rungs sit at y 20, 40, 60 and 80, and their ends at x 48 and 80 overlap both
            // leaning rails.
            for (int i = 0; i < 4; i++) r.Draw(Capsule(48, 20 + i * 20, 80, 20 + i * 20, 3), new Paint(P.Wood, 2));
        });
        yield return new ArtPiece(Lighthouse, 96, 224, r =>
        {
            r.Draw(Polygon(22, 4, 74, 4, 62, 170, 34, 170), new Paint(P.White));
            // The band corners follow the tower's slope: at y 50 its left edge is near x 25.3 and
            // the band starts at 26, so the red stays inside the white.
            r.Draw(Union(Polygon(26, 50, 70, 50, 67, 80, 29, 80), Polygon(31, 120, 65, 120, 63, 146, 33, 146)), Paint.NoLine(P.Red));
            r.Draw(RoundBox(48, 186, 22, 16, 3), new Paint(P.Charcoal));
            r.Draw(Round(Polygon(22, 202, 74, 202, 48, 222), 2), new Paint(P.Red));
        }, 0.5f, 0f);
        yield return new ArtPiece(LighthouseFire, 96, 96, r =>
        {
            r.Draw(Circle(48, 48, 42), Paint.Flat(P.Lemon.WithAlpha(0.35f)));
            r.Draw(Round(Polygon(48, 84, 66, 44, 56, 20, 40, 20, 30, 44), 6), new Paint(P.Orange, 2));
            r.Draw(Round(Polygon(48, 62, 56, 38, 48, 24, 40, 38), 3), Paint.Flat(P.Lemon));
        });
    }
}
