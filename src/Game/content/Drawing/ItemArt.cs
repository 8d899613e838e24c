/*
 * Supplies the inventory's item pictures, plus the split dragon stone and the stamp. All yields
 * them one by one, and each carries a callback that paints later, when it is given a Raster.
 * Pictures tied to an item type go through Piece, which takes the key from Name; the other two use
 * fixed names. The list is written by hand, so a new item type has no picture until it gets an
 * entry here. Coordinates are pixels on a square of Size with y going up.
 */
using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The story items of the inventory, the cracked dragon stone, and the login card's stamp.</summary>
public static class ItemArt
{
    public const int Size = 128;
    public const string Stamp = "Ui/Stamp";
    public const string DragonStoneSeparated = "Item/DragonStoneSeparated";

    /// <summary>The picture of an item type ("Item/" + the type's name).</summary>
    public static string Name(Morvane.Data.ItemData.Type type) => "Item/" + type;

    /// <summary>
    /// Keys the picture through Name, so code that looks an item up by its type finds the same
    /// string.
    /// </summary>
    private static ArtPiece Piece(Morvane.Data.ItemData.Type type, Action<Raster> paint) => new(Name(type), Size, Size, paint);

    public static IEnumerable<ArtPiece> All()
    {
        yield return Piece(Data.ItemData.Type.Ocarina, r =>
        {
            // Blend melts the mouthpiece into the body with a soft join, where a plain union would
            // leave a crease.
            r.Draw(Blend(14, Ellipse(58, 60, 44, 30), Capsule(96, 72, 116, 84, 10)), new Paint(P.Sky));
            foreach (var (x, y) in new[] { (40, 66), (56, 72), (72, 70), (54, 50) }) r.Draw(Circle(x, y, 5), Paint.Flat(P.Navy));
        });
        yield return Piece(Data.ItemData.Type.Crown, r =>
        {
            r.Draw(Round(Polygon(18, 30, 110, 30, 116, 94, 88, 62, 64, 104, 40, 62, 12, 94), 4), new Paint(P.Gold));
            r.Draw(Circle(64, 46, 9), new Paint(P.Red));
        });
        yield return Piece(Data.ItemData.Type.WitchBook, r =>
        {
            r.Draw(RoundBox(64, 64, 42, 52, 6), new Paint(P.Plum));
            // The star is centred at 68, not 64, to sit in the middle of the cover that the spine
            // strip leaves free.
            r.Draw(Round(Star(68, 66, 20, 8), 1.5f), new Paint(P.Lemon, 2));
            r.Draw(RoundBox(26, 64, 5, 50, 3), Paint.Flat(P.Violet));
        });
        yield return Piece(Data.ItemData.Type.WorldMap, r =>
        {
            // The folds at x = 48 and 80 come from corners that step up and down; each top corner
            // is 72 above its bottom one, so the sheet keeps its height.
            r.Draw(Polygon(14, 24, 48, 34, 80, 22, 114, 32, 114, 104, 80, 94, 48, 106, 14, 96), new Paint(P.Cream));
            r.Draw(Blend(8, Circle(50, 66, 16), Circle(72, 58, 14)), Paint.NoLine(P.Grass));
            r.Draw(Capsule(84, 82, 98, 68, 3), Paint.Flat(P.Red));
            r.Draw(Capsule(84, 68, 98, 82, 3), Paint.Flat(P.Red));
        });
        // One hue for each tablet, in tablet order; the loop below needs six entries.
        var tabletHues = new[] { P.Teal, P.Blue, P.Violet, P.Orange, P.Leaf, P.Red };
        for (int i = 0; i < 6; i++)
        {
            // These copies belong to a single pass, so each callback keeps its own tablet's
            // values. The loop's i is shared by the passes, and a callback reading it would see
            // whatever it had become by then.
            var hue = tabletHues[i];
            int marks = i + 1;
            // Adding i to the enum value relies on the six tablet types being numbered in a row
            // from MagicTablet1.
            yield return Piece(Data.ItemData.Type.MagicTablet1 + i, r =>
            {
                r.Draw(RoundBox(64, 64, 38, 50, 10), new Paint(P.Stone));
                // Marks fill rows of three from the top left. The fifth, m = 4, has column 1 and
                // row 1, so it lands at x 64, y 58.
                for (int m = 0; m < marks; m++)
                    r.Draw(Circle(44 + (m % 3) * 20, 84 - (m / 3) * 26, 7), new Paint(hue, 2));
                r.Draw(Capsule(42, 30, 86, 30, 3), Paint.Flat(P.DarkStone));
            });
        }
        yield return Piece(Data.ItemData.Type.DragonStone, r =>
        {
            r.Draw(Round(Polygon(64, 116, 108, 76, 96, 18, 32, 18, 20, 76), 8), new Paint(P.DarkStone));
            r.Draw(Round(Polygon(58, 80, 72, 66, 62, 50), 2), Paint.Flat(P.Charcoal));
        });
        yield return new ArtPiece(DragonStoneSeparated, Size, Size, r =>
        {
            // The halves mirror each other about x = 64, so a change to one needs the matching
            // change to the other. The light goes last, over the gap and both inner edges.
            r.Draw(Round(Polygon(12, 76, 52, 118, 58, 70, 46, 18, 22, 20), 6), new Paint(P.DarkStone));
            r.Draw(Round(Polygon(116, 76, 76, 118, 70, 70, 82, 18, 106, 20), 6), new Paint(P.DarkStone));
            r.Draw(Circle(64, 64, 18), new Paint(P.Lemon, 2, 0.5f));
        });
        yield return Piece(Data.ItemData.Type.DragonStoneFirewood, r =>
        {
            // Each log turns about its own centre, so the two cross there; the darker one lies on
            // top.
            r.Draw(Rotate(RoundBox(64, 44, 48, 11, 8), 64, 44, 14), new Paint(P.Wood));
            r.Draw(Rotate(RoundBox(64, 44, 48, 11, 8), 64, 44, -14), new Paint(P.DarkWood));
            r.Draw(Round(Polygon(52, 62, 76, 62, 64, 110), 5), new Paint(P.Orange, 2));
        });
        yield return Piece(Data.ItemData.Type.DragonLight, r =>
        {
            r.Draw(Round(Star(64, 64, 56, 26, 8), 3), new Paint(P.Lemon, 2, 0.5f));
            // A radius of 24 stays just within the star's inner 26, so the disc leaves the notches
            // between the rays open.
            r.Draw(Circle(64, 64, 24), new Paint(P.Gold));
        });
        yield return Piece(Data.ItemData.Type.ScrollOfSealing, r =>
        {
            r.Draw(RoundBox(64, 64, 40, 46, 4), new Paint(P.Paper));
            // The rollers lie on the paper's edges, y 18 and 110, and are drawn after it to hide
            // them.
            r.Draw(Union(Capsule(22, 110, 106, 110, 9), Capsule(22, 18, 106, 18, 9)), new Paint(P.Wood));
            r.Draw(Circle(64, 60, 14), new Paint(P.Red));
        });
        yield return Piece(Data.ItemData.Type.DemonMedal, r =>
        {
            r.Draw(Circle(64, 60, 44), new Paint(P.Gold));
            r.Draw(Union(Polygon(44, 80, 52, 104, 60, 80), Polygon(68, 80, 76, 104, 84, 80), Circle(64, 60, 18)), new Paint(P.Plum, 2));
        });
        yield return Piece(Data.ItemData.Type.DemonFigurine, r =>
        {
            r.Draw(Blend(8, RoundBox(64, 40, 28, 30, 12), Circle(64, 84, 22)), new Paint(P.Plum));
            r.Draw(Union(Polygon(46, 96, 40, 120, 56, 102), Polygon(82, 96, 88, 120, 72, 102)), new Paint(P.Charcoal, 2));
            r.Draw(Union(Circle(56, 86, 4), Circle(72, 86, 4)), Paint.Flat(P.Red));
        });
        yield return Piece(Data.ItemData.Type.LostMemory, r =>
        {
            r.Draw(Ellipse(64, 64, 36, 46), new Paint(P.Pink.WithAlpha(0.85f)));
            r.Draw(Ellipse(52, 80, 8, 12), Paint.Flat(P.White.WithAlpha(0.7f)));
        });
        yield return Piece(Data.ItemData.Type.TabletMemory, r =>
        {
            // The same slab as the magic tablets; keep both shapes in step.
            r.Draw(RoundBox(64, 64, 38, 50, 10), new Paint(P.Stone));
            r.Draw(Ellipse(64, 66, 20, 26), new Paint(P.Pink, 2));
        });
        yield return Piece(Data.ItemData.Type.IlmasLetter, r =>
        {
            r.Draw(RoundBox(64, 64, 50, 34, 4), new Paint(P.Paper));
            // The flap's lines run from the upper corners to a point at 64, 60, which the heart
            // then covers like a seal.
            r.Draw(Union(Capsule(16, 96, 64, 60, 3), Capsule(64, 60, 112, 96, 3)), Paint.Flat(P.PanelEdge));
            r.Draw(Heart(64, 58, 26), new Paint(P.Red, 2));
        });
        yield return new ArtPiece(Stamp, Size, Size, r =>
        {
            // Ring and star have an outline width of 0 and the same red, so the stamp looks like
            // one colour of ink.
            r.Draw(Ring(64, 64, 50, 10), new Paint(P.Red, 0, 0.4f));
            r.Draw(Round(Star(64, 64, 34, 15), 2), new Paint(P.Red, 0, 0.4f));
        });
    }
}
