using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The cats of the cat memory, each sitting upright, told apart by coat (cat 5 is the striped one that drops
/// in from above), and the little wooden stand their order is laid on.</summary>
public static class CatMemoryArt
{
    /// <summary>The cat of id n is entry n − 1: ginger, black, white, grey, striped brown.</summary>
    public static readonly string[] Cats = { "CatMemory/Ginger", "CatMemory/Black", "CatMemory/White", "CatMemory/Grey", "CatMemory/Tabby" };

    public const string Stand = "CatMemory/Stand", Frame = "CatMemory/Frame";

    private readonly record struct Coat(Color Fur, Color Belly, Color Eyes, Color? Stripes);

    private static readonly Coat[] Coats =
    {
        new(P.Orange, P.Cream, P.Leaf, null),
        new(P.Hex(0x4A4358), P.Hex(0x6A6178), P.Gold, null),
        new(P.Hex(0xF6F2EA), P.White, P.Sky, null),
        new(P.Hex(0x9AA3B5), P.Hex(0xC9CFDB), P.Gold, null),
        new(P.Hex(0xC08A54), P.Cream, P.Leaf, P.Hex(0x6B4129)),
    };

    public static IEnumerable<ArtPiece> All()
    {
        for (int i = 0; i < Cats.Length; i++)
        {
            var coat = Coats[i];
            yield return new ArtPiece(Cats[i], 128, 128, r => PaintCat(r, coat), 0.5f, 0f);
        }
        yield return new ArtPiece(Stand, 256, 160, PaintStand, 0.5f, 0f);
        yield return new ArtPiece(Frame, 128, 128, r =>
        {
            r.Draw(RoundBox(64, 64, 56, 56, 14), new Paint(P.DarkWood, 3, 0.8f, P.Ink));
            r.Draw(RoundBox(64, 64, 44, 44, 10), Paint.NoLine(P.Hex(0xE9D7B4), 0.4f));
        });
    }

    private static void PaintCat(Raster r, Coat c)
    {
        // One silhouette (tail, body, head, ears) under a single outline, then the markings over it.
        var tail = Union(Capsule(86, 14, 108, 30, 7), Capsule(108, 30, 112, 60, 7), Capsule(112, 60, 102, 78, 6));
        var body = Ellipse(60, 34, 30, 32);
        var head = Circle(60, 80, 25);
        var ears = Union(Polygon(38, 88, 40, 120, 60, 102), Polygon(60, 102, 80, 120, 82, 88));
        r.Draw(Union(tail, body, head, ears), new Paint(c.Fur, 4, 1f, P.Ink));
        if (c.Stripes is { } stripe)
        {
            foreach (var y in new[] { 46f, 32f, 18f }) r.Draw(Intersect(body, Capsule(30, y, 44, y + 4, 3)), Paint.Flat(stripe));
            foreach (var y in new[] { 46f, 32f, 18f }) r.Draw(Intersect(body, Capsule(76, y + 4, 90, y, 3)), Paint.Flat(stripe));
            r.Draw(Capsule(60, 96, 60, 104, 2.5f), Paint.Flat(stripe));
            r.Draw(Capsule(52, 95, 50, 101, 2.5f), Paint.Flat(stripe));
            r.Draw(Capsule(68, 95, 70, 101, 2.5f), Paint.Flat(stripe));
            r.Draw(Intersect(tail, Union(Capsule(100, 40, 120, 40, 3), Capsule(98, 62, 118, 66, 3))), Paint.Flat(stripe));
        }
        r.Draw(Ellipse(60, 28, 15, 20), Paint.NoLine(c.Belly, 0.5f));
        r.Draw(Polygon(44, 94, 45, 112, 56, 102), Paint.Flat(P.Pink));
        r.Draw(Polygon(64, 102, 75, 112, 76, 94), Paint.Flat(P.Pink));
        // Paws in front of the belly.
        foreach (var x in new[] { 48f, 72f }) r.Draw(Ellipse(x, 8, 10, 7), new Paint(c.Fur, 3, 0.6f, P.Ink));
        // Face: eyes with slit pupils, a pink nose, whiskers.
        foreach (var x in new[] { 50f, 70f })
        {
            r.Draw(Ellipse(x, 83, 6, 7), new Paint(c.Eyes, 2, 0.3f, P.Ink));
            r.Draw(Capsule(x, 79, x, 87, 1.6f), Paint.Flat(P.Ink));
        }
        r.Draw(Polygon(55, 75, 65, 75, 60, 70), Paint.Flat(P.Pink));
        r.Draw(Capsule(60, 70, 56, 66, 1.3f), Paint.Flat(P.Ink));
        r.Draw(Capsule(60, 70, 64, 66, 1.3f), Paint.Flat(P.Ink));
        foreach (var (dy, s) in new[] { (0f, 1f), (-5f, -1f) })
        {
            r.Draw(Capsule(44, 72 + dy, 26, 74 + dy + 2 * s, 1f), Paint.Flat(P.Ink.WithAlpha(0.7f)));
            r.Draw(Capsule(76, 72 + dy, 94, 74 + dy + 2 * s, 1f), Paint.Flat(P.Ink.WithAlpha(0.7f)));
        }
    }

    private static void PaintStand(Raster r)
    {
        // A little signboard on two legs: five frames in a row and a shelf under them.
        foreach (var x in new[] { 40f, 216f }) r.Draw(RoundBox(x, 30, 7, 30, 3), new Paint(P.DarkWood, 3, 0.8f, P.Ink));
        r.Draw(RoundBox(128, 100, 122, 50, 10), new Paint(P.Wood, 4, 0.9f, P.Ink));
        for (int i = 0; i < 5; i++) r.Draw(RoundBox(40 + 44 * i, 122, 18, 19, 4), new Paint(P.Hex(0xE9D7B4), 2, 0.3f, P.DarkWood));
        r.Draw(RoundBox(128, 62, 112, 4, 2), Paint.Flat(P.DarkWood));
    }
}
