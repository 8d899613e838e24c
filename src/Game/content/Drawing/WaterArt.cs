using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>
/// The pictures of the water, snow and picture puzzles. A glass cup comes in one size per capacity, its pivot at the
/// middle of its lip so that a cup tilted over another pours from its mouth: the glass with a mark per unit, the
/// inside that clips the water, and the glow of a cup that will receive a pour.
/// </summary>
public static class WaterArt
{
    public const int MaxCupSize = 12;

    /// <summary>Cup pictures in pixels: inner half width, height of one unit, the base under the water.</summary>
    private const int CupWidth = 112, InnerHalf = 40, Unit = 24, Base = 14, LipRise = 4;
    private const float Cx = CupWidth / 2f;

    public static string CupGlass(int size) => "WaterCup/Glass" + Size(size);
    public static string CupInside(int size) => "WaterCup/Inside" + Size(size);
    public static string CupGlow(int size) => "WaterCup/Glow" + Size(size);

    private static int Size(int size) => Math.Clamp(size, 1, MaxCupSize);

    private static int CupHeight(int size) => Base + Size(size) * Unit + LipRise + 8;
    private static float Lip(int size) => Base + Size(size) * Unit + LipRise;

    /// <summary>The water's box, in the cup's own units from its pivot: its centre and size.</summary>
    public static Vector2 CupInsideCentre(int size) => new(0, (Base + Size(size) * Unit / 2f - Lip(size)) / ArtLibrary.PixelsPerUnit);

    public static Vector2 CupInsideSize(int size) => new(2 * InnerHalf / ArtLibrary.PixelsPerUnit, Size(size) * Unit / ArtLibrary.PixelsPerUnit);

    /// <summary>The glass body, in the cup's own units from its pivot (the touch box).</summary>
    public static Vector2 CupBodyCentre(int size) => new(0, (4f + Lip(size)) / 2f / ArtLibrary.PixelsPerUnit - Lip(size) / ArtLibrary.PixelsPerUnit);

    public static Vector2 CupBodySize(int size) => new(100f / ArtLibrary.PixelsPerUnit, (Lip(size) - 4f) / ArtLibrary.PixelsPerUnit);

    public const string Cobweb = "Rub/Cobweb";
    public const string Raft = "Raft/Raft", GoButton = "Raft/Go";
    public const string JigsawCell = "Jigsaw/Cell", JigsawGlow = "Jigsaw/Glow", JigsawCastle = "Jigsaw/Castle";
    public const int JigsawCastleSize = 390;
    public const string SnowPatch = "Snow/Patch", SnowPlug = "Snow/Plug";

    /// <summary>The snowball's drawings, smallest first; their widths are the sizes at which each takes over.</summary>
    public static string Snowball(int stage) => "Snow/Ball" + Math.Clamp(stage, 0, 2);

    private static readonly int[] SnowballWidths = { 64, 128, 256 };

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(Cobweb, 160, 160, PaintCobweb);
        yield return new ArtPiece(Raft, 260, 115, PaintRaft);
        yield return new ArtPiece(GoButton, 112, 112, PaintGo);
        yield return new ArtPiece(JigsawCell, 128, 128, r => r.Draw(Subtract(RoundBox(64, 64, 63, 63, 6), RoundBox(64, 64, 58, 58, 4)), new Paint(P.Cream, 1.5f, 0f, P.Ink)));
        yield return new ArtPiece(JigsawGlow, 128, 128, r => r.Draw(Subtract(RoundBox(64, 64, 62, 62, 8), RoundBox(64, 64, 52, 52, 5)), new Paint(P.Lemon, 2.5f, 0.4f, P.Hex(0x6B4410))));
        yield return new ArtPiece(JigsawCastle, JigsawCastleSize, JigsawCastleSize, PaintCastle, Tile: true);
        for (int i = 0; i < 3; i++)
        {
            int stage = i, w = SnowballWidths[i];
            yield return new ArtPiece(Snowball(stage), w, w, r => PaintSnowball(r, w, stage), Tile: true);
        }
        yield return new ArtPiece(SnowPatch, 180, 110, r =>
            r.Draw(Union(Ellipse(90, 40, 85, 34), Circle(60, 62, 30), Circle(112, 66, 36)), new Paint(P.White, 3f, 0.7f, P.Ink)));
        yield return new ArtPiece(SnowPlug, 256, 128, r => r.Draw(Ellipse(128, 64, 124, 58), new Paint(P.White, 3f, 0.6f, P.Ink)));
        for (int s = 1; s <= MaxCupSize; s++)
        {
            int size = s;
            float lip = Lip(size), pivot = lip / CupHeight(size);
            yield return new ArtPiece(CupGlass(size), CupWidth, CupHeight(size), r => PaintGlass(r, size), 0.5f, pivot);
            yield return new ArtPiece(CupInside(size), CupWidth, CupHeight(size),
                r => r.Draw(RoundBox(Cx, Base + size * Unit / 2f + 2, InnerHalf, size * Unit / 2f + 2, 6), Paint.Flat(P.White)), 0.5f, pivot, Tile: true);
            yield return new ArtPiece(CupGlow(size), CupWidth, CupHeight(size), r =>
            {
                var outer = RoundBox(Cx, (2 + lip + 4) / 2f, 54, (lip + 4 - 2) / 2f, 12);
                r.Draw(Subtract(outer, RoundBox(Cx, (6 + lip) / 2f, 45, (lip - 6) / 2f, 9)), new Paint(P.Lemon, 3f, 0.4f, P.Hex(0x6B4410)));
            }, 0.5f, pivot);
        }
    }

    /// <summary>Clear glass with a thick foot, a rim, one mark per unit up the right side and a shine on the left.</summary>
    private static void PaintGlass(Raster r, int size)
    {
        float lip = Lip(size);
        var body = RoundBox(Cx, (4 + lip) / 2f, 48, (lip - 4) / 2f, 10);
        r.Draw(body, new Paint(Color.Lerp(P.Steel, P.White, 0.6f).WithAlpha(0.3f), 3.5f, 0.3f, P.Ink));
        r.Draw(RoundBox(Cx, 9, 46, 5, 4), new Paint(P.Steel.WithAlpha(0.55f), 0f, 0.5f));
        r.Draw(RoundBox(Cx, lip, 52, 5, 4), new Paint(P.Steel, 3f, 0.8f, P.Ink));
        for (int u = 1; u <= size; u++)
        {
            float y = Base + u * Unit;
            bool half = u % 5 == 0;
            r.Draw(Capsule(Cx + (half ? 22 : 28), y, Cx + 38, y, 1.6f), Paint.Flat(P.Ink.WithAlpha(0.55f)));
        }
        r.Draw(Capsule(Cx - 32, 22, Cx - 32, lip - 14, 4), Paint.Flat(P.White.WithAlpha(0.5f)));
    }

    /// <summary>A cobweb: eight threads from the middle and a sagging ring of silk between each pair.</summary>
    private static void PaintCobweb(Raster r)
    {
        var silk = new Paint(P.White.WithAlpha(0.9f), 1.5f, 0f, P.Ink.WithAlpha(0.8f));
        const float c = 80f;
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f + 0.2f;
            r.Draw(Capsule(c, c, c + 74 * MathF.Cos(a), c + 74 * MathF.Sin(a), 1.6f), silk);
        }
        foreach (float rad in new[] { 18f, 36f, 54f, 70f }) r.Draw(Ring(c, c, rad, 2.4f), silk);
    }

    /// <summary>Five logs side by side, bound by two ropes.</summary>
    private static void PaintRaft(Raster r)
    {
        for (int i = 0; i < 5; i++)
        {
            float x = 26 + i * 52;
            r.Draw(RoundBox(x, 57, 23, 53, 18), new Paint(i % 2 == 0 ? P.Wood : Color.Lerp(P.Wood, P.DarkWood, 0.35f), 3f, 0.8f, P.Ink));
        }
        foreach (float y in new[] { 28f, 86f }) r.Draw(RoundBox(130, y, 128, 5, 3), new Paint(P.Cream, 2.5f, 0.5f, P.Ink));
    }

    /// <summary>A round green button with an arrow pointing up, across the river.</summary>
    private static void PaintGo(Raster r)
    {
        r.Draw(Circle(56, 56, 50), new Paint(P.ButtonGreen, 3.5f, 1f, P.Ink));
        r.Draw(Polygon(56, 92, 84, 60, 66, 60, 66, 24, 46, 24, 46, 60, 28, 60), new Paint(P.White, 3f, 0.4f, P.Ink));
    }

    /// <summary>The tapestry's picture: a castle on a green hill under a morning sky, with the sun and a cloud.</summary>
    private static void PaintCastle(Raster r)
    {
        const float S = JigsawCastleSize;
        r.Gradient(RoundBox(S / 2, S / 2, S / 2, S / 2, 0), P.Hex(0x5FA8E0), P.Hex(0xCFE9F6));
        r.Draw(Circle(70, 320, 38), new Paint(P.Gold, 3f, 0.8f, P.Ink));
        r.Draw(Union(Circle(270, 320, 26), Circle(300, 330, 32), Circle(330, 318, 24)), new Paint(P.White, 3f, 0.5f, P.Ink));
        r.Draw(Ellipse(195, 20, 260, 140), new Paint(P.Grass, 3f, 0.8f, P.Ink));
        r.Draw(RoundBox(195, 170, 95, 60, 4), new Paint(P.Stone, 3f, 0.9f, P.Ink));
        foreach (float x in new[] { 95f, 295f })
        {
            r.Draw(RoundBox(x, 185, 28, 85, 4), new Paint(P.Stone, 3f, 0.9f, P.Ink));
            r.Draw(Polygon(x - 36, 268, x + 36, 268, x, 322), new Paint(P.Red, 3f, 0.9f, P.Ink));
        }
        r.Draw(RoundBox(195, 250, 34, 40, 4), new Paint(Color.Lerp(P.Stone, P.White, 0.2f), 3f, 0.9f, P.Ink));
        r.Draw(Polygon(155, 288, 235, 288, 195, 345), new Paint(P.Blue, 3f, 0.9f, P.Ink));
        r.Draw(Capsule(195, 345, 195, 372, 2.5f), Paint.Flat(P.Ink));
        r.Draw(Polygon(197, 372, 230, 363, 197, 354), new Paint(P.Gold, 2f, 0.5f, P.Ink));
        r.Draw(Union(RoundBox(195, 135, 24, 28, 12), RoundBox(195, 120, 24, 14, 0)), new Paint(P.DarkWood, 3f, 0.8f, P.Ink));
        foreach (float x in new[] { 140f, 250f }) r.Draw(RoundBox(x, 190, 12, 16, 6), new Paint(P.Navy, 2.5f, 0.5f, P.Ink));
        r.Draw(Capsule(40, 90, 120, 70, 6), Paint.Flat(P.Hex(0xC9A86A)));
    }

    /// <summary>A snowball: smooth when small, lumpier as it grows, the biggest with a twig and leaves rolled into it.</summary>
    private static void PaintSnowball(Raster r, int w, int stage)
    {
        float c = w / 2f, rad = w / 2f - 3f * w / 64f;
        float line = 2f + stage;
        var ball = stage == 0 ? Circle(c, c, rad)
            : Union(Circle(c, c, rad * 0.94f), Circle(c - rad * 0.5f, c + rad * 0.55f, rad * 0.42f), Circle(c + rad * 0.6f, c - rad * 0.4f, rad * 0.38f));
        r.Draw(ball, new Paint(P.White, line, 0.8f, P.Ink));
        r.Draw(Circle(c + rad * 0.25f, c - rad * 0.2f, rad * 0.12f), Paint.Flat(P.Hex(0xD9E6F2)));
        r.Draw(Circle(c - rad * 0.3f, c - rad * 0.45f, rad * 0.08f), Paint.Flat(P.Hex(0xD9E6F2)));
        if (stage == 2)
        {
            r.Draw(Capsule(c - rad * 0.1f, c + rad * 0.1f, c + rad * 0.55f, c + rad * 0.45f, 4f), new Paint(P.DarkWood, 2f, 0.5f, P.Ink));
            r.Draw(Ellipse(c + rad * 0.6f, c + rad * 0.5f, 12f, 7f), new Paint(P.Leaf, 2f, 0.5f, P.Ink));
        }
    }
}
