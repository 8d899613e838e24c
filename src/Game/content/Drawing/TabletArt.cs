using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The stone tablet of light, whole and broken into six fragments. Every fragment is painted on the whole
/// tablet's area with the whole tablet's pivot, so a fragment put at the tablet's place sits where it belongs; each
/// shows its piece of the stone with its share of the carving.</summary>
public static class TabletArt
{
    public const string Whole = "Tablet/Whole";
    public const int Width = 360, Height = 240, Pieces = 6;

    public static string Body(int i) => "Tablet/Body" + i;

    private static readonly Platform.Color Stone = P.Hex(0x9A94A0), Carving = P.Hex(0xF2D98A);

    // The cracks: two running up (x about 120 and 240) and one across (y about 120), meeting at A and B.
    private static readonly float[] CrackA = { 118, 0, 128, 40, 112, 80, 124, 120, 116, 160, 130, 200, 120, 240 };
    private static readonly float[] CrackB = { 244, 0, 232, 40, 248, 80, 236, 120, 246, 160, 234, 200, 242, 240 };
    private static readonly float[] CrossLeft = { 0, 116, 40, 128, 80, 110 }, CrossMid = { 160, 132, 200, 112 }, CrossRight = { 280, 128, 320, 110, 360, 122 };

    /// <summary>Fragment i's outline in the painters' area: 0-2 the bottom row left to right, 3-5 the top row.</summary>
    public static float[] Outline(int i)
    {
        static IEnumerable<float> Pts(float[] a, int from, int to)
        {
            // Points from index from to index to of a polyline, either way.
            int step = to >= from ? 1 : -1;
            for (int k = from; k != to + step; k += step) { yield return a[2 * k]; yield return a[2 * k + 1]; }
        }
        static IEnumerable<float> Rev(float[] a)
        {
            for (int k = a.Length / 2 - 1; k >= 0; k--) { yield return a[2 * k]; yield return a[2 * k + 1]; }
        }
        var list = new List<float>();
        switch (i)
        {
            case 0: list.AddRange(new float[] { 0, 0 }); list.AddRange(Pts(CrackA, 0, 3)); list.AddRange(Rev(CrossLeft)); break;
            case 1: list.AddRange(Pts(CrackA, 0, 0)); list.AddRange(Pts(CrackB, 0, 3)); list.AddRange(Rev(CrossMid)); list.AddRange(Pts(CrackA, 3, 1)); break;
            case 2: list.AddRange(Pts(CrackB, 0, 0)); list.AddRange(new float[] { 360, 0 }); list.AddRange(Rev(CrossRight)); list.AddRange(Pts(CrackB, 3, 1)); break;
            case 3: list.AddRange(CrossLeft); list.AddRange(Pts(CrackA, 3, 6)); list.AddRange(new float[] { 0, 240 }); break;
            case 4: list.AddRange(Pts(CrackA, 3, 3)); list.AddRange(CrossMid); list.AddRange(Pts(CrackB, 3, 6)); list.AddRange(Pts(CrackA, 6, 4)); break;
            default: list.AddRange(Pts(CrackB, 3, 3)); list.AddRange(CrossRight); list.AddRange(new float[] { 360, 240 }); list.AddRange(Pts(CrackB, 6, 4)); break;
        }
        return list.ToArray();
    }

    private static Sdf Slab => RoundBox(Width / 2f, Height / 2f, Width / 2f - 2, Height / 2f - 2, 18);

    /// <summary>The carving: a sun in a ring with eight rays, and a line of signs under and over it.</summary>
    private static Sdf CarvingShape => Union(
        Ring(180, 120, 44, 8), Circle(180, 120, 18),
        Union(Enumerable.Range(0, 8).Select(k =>
        {
            float a = k * MathF.PI / 4f;
            return Capsule(180 + 58 * MathF.Cos(a), 120 + 58 * MathF.Sin(a), 180 + 84 * MathF.Cos(a), 120 + 84 * MathF.Sin(a), 5);
        }).ToArray()),
        Union(Enumerable.Range(0, 5).Select(k => RegularPolygon(60 + k * 60, 26, 9, 3 + k % 3)).ToArray()),
        Union(Enumerable.Range(0, 5).Select(k => RegularPolygon(60 + k * 60, 214, 9, 5 - k % 3)).ToArray()));

    private static Paint StonePaint => new(Stone, 3f, 1f, P.Ink);
    private static Paint CarvingPaint => new(Carving, 2f, 0.5f, P.Hex(0x6A5A3A));

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(Whole, Width, Height, r =>
        {
            r.Draw(Slab, StonePaint);
            r.Draw(CarvingShape, CarvingPaint);
        });
        for (int i = 0; i < Pieces; i++)
        {
            var cut = Polygon(Outline(i));
            yield return new ArtPiece(Body(i), Width, Height, r =>
            {
                r.Draw(Intersect(Slab, cut), StonePaint);
                r.Draw(Intersect(CarvingShape, Intersect(cut, Round(Slab, -8))), CarvingPaint);
            });
        }
    }
}
