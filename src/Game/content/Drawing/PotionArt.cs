/*
 * Paints the pot, mortar, flask and other brewing things from simple shapes and lists them as art
 * pieces. All pairs each name with a canvas size, a paint method and, for some, an anchor; the
 * methods are handed over as delegates, so listing the pieces calls none of them. A paint method
 * draws back to front on the Raster it is given, with y growing upwards, and keeps no state
 * between calls. Holes, glints and marks use Paint.Flat, which drops both outline and shading.
 */
using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>Zave's brewing things: the magic pot and its lid, the mortar and pestle, the mushroom's plate, the flask
/// and the mandragora in it, and the brazier's grate.</summary>
public static class PotionArt
{
    public const string PotBack = "Potion/PotBack", PotFront = "Potion/PotFront", Lid = "Potion/Lid", Mortar = "Potion/Mortar",
        Pestle = "Potion/Pestle", Plate = "Potion/Plate", Flask = "Potion/Flask", Mandragora = "Potion/Mandragora",
        Grate = "Potion/Grate", Powder = "Potion/Powder", Balloon = "Potion/Balloon";

    public static IEnumerable<ArtPiece> All()
    {
        // Shares its canvas size and anchor with the front layer so that the two line up when
        // placed at the same point; change both together.
        yield return new ArtPiece(PotBack, 224, 200, PaintPotBack, 0.5f, 0f);
        yield return new ArtPiece(PotFront, 224, 200, PaintPotFront, 0.5f, 0f);
        yield return new ArtPiece(Lid, 176, 64, PaintLid);
        yield return new ArtPiece(Mortar, 144, 96, PaintMortar, 0.5f, 0f);
        yield return new ArtPiece(Pestle, 40, 144, PaintPestle);
        yield return new ArtPiece(Plate, 160, 48, PaintPlate);
        yield return new ArtPiece(Flask, 128, 176, PaintFlask, 0.5f, 0f);
        yield return new ArtPiece(Mandragora, 96, 112, PaintMandragora);
        yield return new ArtPiece(Grate, 160, 96, PaintGrate, 0.5f, 0f);
        yield return new ArtPiece(Powder, 96, 40, PaintPowder);
        yield return new ArtPiece(Balloon, 160, 120, PaintBalloon);
    }

    // The pot is drawn in two layers: the dark inside behind the liquid, the glass belly and iron bands over it.
    private static void PaintPotBack(Raster r)
    {
        r.Draw(Ellipse(112, 96, 100, 88), Paint.Flat(P.Hex(0x2C2638)));
        // Mirrors the legs: the one starting at x 40 leans right to 54, the one at 184 leans left
        // to 170, so the feet stand wider than the tops.
        foreach (var x in new[] { 40f, 184f }) r.Draw(Capsule(x, 14, x + (x < 100 ? 14 : -14), 36, 8), new Paint(P.Charcoal, 3, 0.8f));
    }

    private static void PaintPotFront(Raster r)
    {
        // Cuts a smaller ellipse out of the belly and leaves a wall 12 units thick. The outer
        // radii of 100 and 88 repeat those of the back layer, so the edges meet.
        r.Draw(Subtract(Ellipse(112, 96, 100, 88), Ellipse(112, 96, 88, 76)), new Paint(P.Hex(0x4A4458), 3, 0.9f));
        // The low alpha keeps the liquid between the two layers visible through the glass.
        r.Draw(Ellipse(112, 96, 88, 76), Paint.Flat(P.White.WithAlpha(0.12f)));
        r.Draw(Ellipse(78, 130, 22, 30), Paint.Flat(P.White.WithAlpha(0.22f)));
        r.Draw(RoundBox(112, 178, 86, 14, 7), new Paint(P.Charcoal, 3, 0.9f));
        r.Draw(RoundBox(112, 60, 96, 5, 3), Paint.Flat(P.Charcoal.WithAlpha(0.6f)));
        r.Draw(Star(112, 100, 14, 6), Paint.Flat(P.Gold.WithAlpha(0.6f)));
    }

    private static void PaintLid(Raster r)
    {
        r.Draw(Ellipse(88, 26, 80, 18), new Paint(P.Steel, 3, 0.9f));
        r.Draw(Circle(88, 46, 11), new Paint(P.Gold, 3, 0.9f));
    }

    private static void PaintMortar(Raster r)
    {
        r.Draw(Union(Ellipse(72, 56, 66, 34), RoundBox(72, 10, 40, 10, 5)), new Paint(P.Hex(0xA7A1B0), 3, 0.9f));
        r.Draw(Ellipse(72, 78, 54, 10), Paint.Flat(P.Hex(0x5C566A)));
    }

    private static void PaintPestle(Raster r)
    {
        // Joining the shapes before painting gives them one outline; drawn apart, the second would
        // put its own line across the joint.
        r.Draw(Union(Capsule(20, 30, 20, 132, 8), Circle(20, 22, 15)), new Paint(P.Hex(0xB9B2C2), 3, 0.9f));
    }

    private static void PaintPlate(Raster r)
    {
        r.Draw(Ellipse(80, 24, 74, 18), new Paint(P.Cream, 3, 0.8f));
        r.Draw(Ellipse(80, 26, 54, 10), Paint.Flat(P.Hex(0xD8C8A8)));
    }

    private static void PaintFlask(Raster r)
    {
        // A round-bellied flask of clear glass with a cork; whatever is inside shows through.
        r.Draw(Union(Circle(64, 62, 56), RoundBox(64, 132, 18, 30, 6)), new Paint(P.White.WithAlpha(0.18f), 3, 0.3f, P.Hex(0x34445A)));
        // Spans y 158 to 174 and so overlaps the neck, which ends at 162, leaving no gap under the
        // cork.
        r.Draw(RoundBox(64, 166, 16, 8, 3), new Paint(P.Wood, 2.5f, 0.8f));
        r.Draw(Ellipse(40, 82, 10, 18), Paint.Flat(P.White.WithAlpha(0.35f)));
    }

    private static void PaintMandragora(Raster r)
    {
        // A pale root with a face, stubby arms and a tuft of leaves.
        foreach (var (x, t) in new[] { (36f, -30f), (60f, 30f) }) r.Draw(Rotate(Ellipse(x, 86, 8, 18), x, 80, t), new Paint(P.Leaf, 2.5f, 0.8f));
        // Drawn after the leaves so that the root covers their lower ends.
        r.Draw(Union(Ellipse(48, 48, 26, 32), Capsule(40, 20, 34, 4, 5), Capsule(56, 20, 62, 4, 5)), new Paint(P.Hex(0xE8D2A8), 3, 0.9f));
        r.Draw(Capsule(24, 48, 12, 36, 4), new Paint(P.Hex(0xE8D2A8), 2.5f, 0.9f));
        r.Draw(Capsule(72, 48, 84, 36, 4), new Paint(P.Hex(0xE8D2A8), 2.5f, 0.9f));
        r.Draw(Circle(40, 54, 3.5f), Paint.Flat(P.Ink));
        r.Draw(Circle(56, 54, 3.5f), Paint.Flat(P.Ink));
        r.Draw(Ellipse(48, 40, 6, 4), Paint.Flat(P.Hex(0x8A4A3A)));
    }

    private static void PaintGrate(Raster r)
    {
        r.Draw(RoundBox(80, 40, 72, 34, 8), new Paint(P.DarkStone, 3, 0.9f));
        // Puts bars at x 44, 68, 92 and 116, centred on the 160-wide canvas. They run from y 60 to
        // 88, so their lower half overlaps the box, which ends at 74.
        for (int i = 0; i < 4; i++) r.Draw(RoundBox(44 + i * 24, 74, 5, 14, 2), new Paint(P.Charcoal, 2, 0.8f));
        r.Draw(Ellipse(80, 44, 50, 14), Paint.Flat(P.Hex(0x8A3A2A)));
    }

    private static void PaintPowder(Raster r) => r.Draw(Ellipse(48, 16, 42, 12), new Paint(P.Hex(0xC9A0D8), 2, 0.6f));

    private static void PaintBalloon(Raster r)
    {
        r.Draw(Union(Ellipse(84, 68, 72, 46), Polygon(40, 30, 60, 26, 24, 2)), new Paint(P.White, 3, 0.5f));
        // Crosses the next stroke at 84, 68, the centre of the balloon's ellipse, so moving the
        // ellipse means moving both strokes.
        r.Draw(Capsule(70, 52, 98, 84, 5), Paint.Flat(P.Red));
        r.Draw(Capsule(70, 84, 98, 52, 5), Paint.Flat(P.Red));
    }
}
