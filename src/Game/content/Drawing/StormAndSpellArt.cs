using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>Pictures of the last levels of the third chapter: the storm clouds and their bolts, the recipe under
/// its masks and the candle, the bag and the bone crow, the symbol game's shapes and orb, and the yeti's icicle.</summary>
public static class StormAndSpellArt
{
    public const string StormCloud = "Ch3S/StormCloud", Bolt = "Ch3S/Bolt", Spark = "Ch3S/Spark", CloudShadow = "Ch3S/CloudShadow";

    public const string Candle = "Ch3S/Candle", Crust = "Ch3S/Crust";

    public const string RuneCircleSmall = "Ch3S/RuneCircleSmall", RuneCircle = "Ch3S/RuneCircle", RuneCircleLarge = "Ch3S/RuneCircleLarge",
        RuneSquare = "Ch3S/RuneSquare", RuneL = "Ch3S/RuneL", Orb = "Ch3S/Orb", OrbGlow = "Ch3S/OrbGlow", Tablet = "Ch3S/Tablet";

    public const string Icicle = "Ch3S/Icicle";

    /// <summary>The rune shapes are drawn at half the size they show at (their drawings are scaled by 2).</summary>
    public const float RuneDrawingScale = 2f;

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
            r.Draw(bolt, new Paint(P.Lemon, 2f, 0.4f, P.Hex(0x6A4A08)));
            r.Draw(Polygon(40, 240, 26, 160, 36, 160, 22, 60, 28, 60, 46, 120, 38, 120, 48, 200, 42, 200, 50, 240), Paint.Flat(P.White));
        });
        // A cloud's shadow on the ground, solid so the scene sets how dark it falls.
        yield return new ArtPiece(CloudShadow, 128, 40, r => r.Draw(Ellipse(64, 20, 60, 17), Paint.Flat(P.Ink)));
        // A candle in its brass holder, standing on its pivot; the flame is drawn apart, on the wick.
        yield return new ArtPiece(Candle, 96, 160, r =>
        {
            r.Draw(Ellipse(48, 14, 44, 11), new Paint(P.Hex(0xC9A23A)));
            r.Draw(Ring(78, 30, 10, 5), new Paint(P.Hex(0xC9A23A)));
            r.Draw(RoundBox(48, 26, 20, 8, 4), new Paint(P.Hex(0xB08A2A)));
            r.Draw(RoundBox(48, 86, 17, 56, 6), new Paint(P.Cream));
            r.Draw(Ellipse(40, 138, 6, 10), Paint.Flat(P.White));
            r.Draw(RoundBox(48, 150, 2, 8, 1), Paint.Flat(P.Ink));
        }, 0.5f, 0f);
        // A dusty crust over writing: blotchy grey with darker flecks, rubbed away by the finger.
        yield return new ArtPiece(Crust, 256, 128, r =>
        {
            r.Draw(RoundBox(128, 64, 124, 60, 10), Paint.Flat(P.Hex(0x9A948A)));
            for (int i = 0; i < 22; i++)
            {
                float x = 14 + (i * 67) % 228, y = 12 + (i * 41) % 104;
                r.Draw(Circle(x, y, 5 + (i * 7) % 9), Paint.Flat(i % 3 == 0 ? P.Hex(0x7E786E) : P.Hex(0xB0AA9E)));
            }
        }, Tile: true);
        // The symbol game's rune shapes: pale strokes the scene tints, with a dark rim so they read on any backdrop.
        foreach (var (name, r) in new[] { (RuneCircleSmall, 50f), (RuneCircle, 100f), (RuneCircleLarge, 150f) })
        {
            int size = (int)(2 * r + 8);
            yield return new ArtPiece(name, size, size, ra => ra.Draw(Ring(size / 2f, size / 2f, r - 5f, 9f), new Paint(P.White, 2.5f, 0.3f, P.Ink)));
        }
        yield return new ArtPiece(RuneSquare, 168, 168, r =>
        {
            r.Draw(Subtract(RoundBox(84, 84, 80, 80, 6), RoundBox(84, 84, 70, 70, 3)), new Paint(P.White, 2.5f, 0.3f, P.Ink));
            r.Draw(Circle(84, 84, 10), new Paint(P.White, 2.5f, 0.3f, P.Ink));
        });
        // An L drawn in the box it turns in, its corner at the box's lower left.
        yield return new ArtPiece(RuneL, 168, 168, r => r.Draw(Union(RoundBox(20, 84, 12, 80, 5), RoundBox(84, 16, 80, 12, 5)), new Paint(P.White, 2.5f, 0.3f, P.Ink)));
        yield return new ArtPiece(Orb, 220, 220, r =>
        {
            r.Draw(Circle(110, 110, 104), new Paint(P.Hex(0x5A4A9A), 3f, 0.9f));
            r.Draw(Circle(110, 110, 84), Paint.Flat(P.Hex(0x3A2E6A)));
            r.Draw(Ellipse(78, 148, 26, 16), Paint.Flat(P.Hex(0x9A8AD8)));
        });
        yield return new ArtPiece(OrbGlow, 256, 256, r =>
        {
            r.Draw(Circle(128, 128, 120), Paint.Flat(P.Lemon.WithAlpha(0.35f)));
            r.Draw(Star(128, 128, 112, 44, 8), new Paint(P.Lemon, 2.5f, 0.4f, P.Hex(0x6A4A08)));
            r.Draw(Circle(128, 128, 30), Paint.Flat(P.White));
        });
        yield return new ArtPiece(Tablet, 300, 180, r =>
        {
            r.Draw(RoundBox(150, 90, 144, 84, 18), new Paint(P.Stone));
            r.Draw(RoundBox(150, 90, 128, 68, 12), Paint.Flat(P.DarkStone));
        });
        // A hanging icicle: a lump of ice where it clings to the ceiling and a long point below.
        yield return new ArtPiece(Icicle, 72, 136, r =>
        {
            r.Draw(Blend(8, Polygon(8, 120, 64, 120, 38, 4), Ellipse(36, 118, 30, 12)), new Paint(P.Hex(0xBFE6FA), 3f, 1f, P.Ink));
            r.Draw(Polygon(24, 110, 32, 110, 36, 30), Paint.Flat(P.White.WithAlpha(0.8f)));
        });
        yield return new ArtPiece(Spark, 64, 64, r => r.Draw(Star(32, 32, 30, 10, 4), new Paint(P.Lemon, 1.5f, 0.3f, P.Hex(0x6A4A08))));
    }
}
