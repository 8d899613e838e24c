using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>Pictures of the last levels of the third chapter: the storm clouds and their bolts, the recipe under
/// its masks and the candle, the bag and the bone crow, the symbol game's shapes and orb, and the yeti's icicle.</summary>
public static class StormAndSpellArt
{
    public const string StormCloud = "Ch3S/StormCloud", Bolt = "Ch3S/Bolt", Spark = "Ch3S/Spark", CloudShadow = "Ch3S/CloudShadow";

    public static IEnumerable<ArtPiece> All()
    {
        // A heavy cloud, darker underneath where the rain gathers.
        yield return new ArtPiece(StormCloud, 220, 140, r =>
        {
            r.Draw(Blend(14, Circle(110, 84, 46), Circle(162, 72, 36), Circle(58, 70, 34), RoundBox(110, 52, 92, 26, 24)), new Paint(P.Hex(0x8E93A8), 3, 0.9f));
            r.Draw(RoundBox(110, 40, 84, 12, 12), Paint.Flat(P.Hex(0x6E7288)));
            r.Draw(Circle(92, 98, 16), Paint.Flat(P.Hex(0xB4B8CA)));
        });
        // A zigzag bolt drawn top to bottom: stretched along its height to reach from the cloud to the ground.
        yield return new ArtPiece(Bolt, 64, 256, r =>
        {
            var bolt = Polygon(40, 254, 18, 150, 34, 150, 12, 40, 30, 40, 24, 2, 52, 92, 34, 92, 54, 196, 38, 196, 58, 254);
            r.Draw(bolt, new Paint(P.Lemon, 2f, 0.4f, P.Hex(0xB07A10)));
            r.Draw(Polygon(40, 240, 26, 160, 36, 160, 22, 60, 28, 60, 46, 120, 38, 120, 48, 200, 42, 200, 50, 240), Paint.Flat(P.White));
        });
        // A cloud's shadow on the ground, solid so the scene sets how dark it falls.
        yield return new ArtPiece(CloudShadow, 128, 40, r => r.Draw(Ellipse(64, 20, 60, 17), Paint.Flat(P.Ink)));
        yield return new ArtPiece(Spark, 64, 64, r => r.Draw(Star(32, 32, 30, 10, 4), new Paint(P.Lemon, 1.5f, 0.3f, P.Hex(0xB07A10))));
    }
}
