/*
 * Supplies four small effect pictures as named pieces, each pairing a canvas size with a painter
 * that All hands out. Coordinates have y growing upwards, and later draws cover earlier ones.
 */
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>Pictures of the later first-chapter levels: the exclamation mark of a guard who has spotted
/// someone, a snore bubble, a wisp of smoke and a raindrop.</summary>
public static class ChapterOneArt
{
    public const string ExMark = "Ch1/ExMark", Snore = "Ch1/Snore", Smoke = "Ch1/Smoke", Rain = "Ch1/Rain";

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(ExMark, 64, 128, r =>
        {
            r.Draw(RoundBox(32, 80, 12, 38, 11), new Paint(P.Red));
            r.Draw(Circle(32, 20, 13), new Paint(P.Red));
        });
        yield return new ArtPiece(Snore, 96, 96, r =>
        {
            r.Draw(Circle(56, 58, 30), new Paint(P.White));
            r.Draw(Circle(22, 20, 9), new Paint(P.White));
            r.Draw(Polygon(42, 72, 68, 72, 44, 46, 68, 46, 68, 40, 40, 40, 40, 46, 60, 66, 42, 66), Paint.Flat(P.Navy));
        });
        yield return new ArtPiece(Smoke, 96, 128, r => r.Draw(Blend(10, Circle(48, 30, 20), Circle(60, 66, 16), Circle(42, 100, 13)), new Paint(P.Hex(0x9A9A9A), 2f, 0.6f)));
        yield return new ArtPiece(Rain, 256, 256, r =>
        {
            for (int i = 0; i < 14; i++)
            {
                // Stepping by 53 and 89 and wrapping scatters the drops without a random source,
                // so the pattern is the same at each painting. Drop 5 gets x = 16 + 265 % 224 = 57
                // and y = 28 + 445 % 200 = 73. The offsets and wraps keep whole drops inside the
                // canvas.
                float x = 16 + (i * 53) % 224, y = 28 + (i * 89) % 200;
                r.Draw(RoundBox(x, y, 6, 16, 5), new Paint(P.Water));
            }
        });
    }
}
