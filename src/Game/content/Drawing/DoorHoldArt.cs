using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The hall of the held door: its sliding wings, the sun seal over their seam, the floor plates that want
/// a friend's weight and the push buttons a finger holds.</summary>
public static class DoorHoldArt
{
    public const string Wing = "DoorHold/Wing", Seal = "DoorHold/Seal", Plate = "DoorHold/Plate", PlateDown = "DoorHold/PlateDown",
        Push = "DoorHold/Push", PushDown = "DoorHold/PushDown", Passage = "DoorHold/Passage";

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(Wing, 128, 320, PaintWing);
        yield return new ArtPiece(Seal, 112, 112, PaintSeal);
        yield return new ArtPiece(Plate, 128, 64, r => PaintPlate(r, false));
        yield return new ArtPiece(PlateDown, 128, 64, r => PaintPlate(r, true));
        yield return new ArtPiece(Push, 112, 80, r => PaintPush(r, false));
        yield return new ArtPiece(PushDown, 112, 80, r => PaintPush(r, true));
        yield return new ArtPiece(Passage, 256, 320, PaintPassage);
    }

    /// <summary>One wing: upright planks held by two iron bands, rivets, and a ring pull near the seam (the left edge).</summary>
    private static void PaintWing(Raster r)
    {
        r.Draw(RoundBox(64, 160, 60, 156, 4), new Paint(P.Wood, 3, 0.8f));
        for (int i = 1; i < 4; i++) r.Draw(RoundBox(4 + i * 30, 160, 1.5f, 150, 1), Paint.Flat(P.DarkWood.WithAlpha(0.6f)));
        foreach (var y in new[] { 64f, 256f })
        {
            r.Draw(RoundBox(64, y, 60, 11, 2), new Paint(P.Charcoal, 2.5f, 0.6f));
            for (int i = 0; i < 4; i++) r.Draw(Circle(18 + i * 30, y, 3.5f), Paint.Flat(P.Steel));
        }
        r.Draw(Ring(22, 160, 12, 3.5f), new Paint(P.Gold, 2, 0.6f));
    }

    /// <summary>A round gold seal with a sun on it.</summary>
    private static void PaintSeal(Raster r)
    {
        r.Draw(Circle(56, 56, 50), new Paint(P.Gold, 3, 0.9f));
        r.Draw(Ring(56, 56, 40, 2.5f), Paint.Flat(P.Orange.WithAlpha(0.7f)));
        r.Draw(Round(Star(56, 56, 30, 17, 8), 2), Paint.NoLine(P.Orange, 0.5f));
        r.Draw(Circle(56, 56, 13), new Paint(P.Lemon, 2, 0.5f));
    }

    /// <summary>A stone floor plate seen from the front: raised, or pressed flat into its frame.</summary>
    private static void PaintPlate(Raster r, bool down)
    {
        r.Draw(RoundBox(64, 18, 60, 14, 6), new Paint(P.DarkStone, 3, 0.6f));
        float h = down ? 8 : 20;
        r.Draw(RoundBox(64, 20 + h, 50, h, 6), new Paint(down ? P.Stone : P.Cream, 3, 0.8f));
    }

    /// <summary>A red push button in a brass collar, standing up or pushed in.</summary>
    private static void PaintPush(Raster r, bool down)
    {
        r.Draw(RoundBox(56, 16, 52, 12, 6), new Paint(P.Gold, 3, 0.7f));
        float h = down ? 10 : 26;
        r.Draw(Union(RoundBox(56, 24 + h / 2f, 34, h / 2f + 2, 4), Ellipse(56, 26 + h, 34, 12)), new Paint(down ? P.Hex(0xB8362E) : P.ButtonRed, 3, 0.9f));
        r.Draw(Ellipse(46, 30 + h, 12, 4), Paint.Flat(P.White.WithAlpha(down ? 0.2f : 0.5f)));
    }

    /// <summary>The passage behind the door: a dark corridor with a warm light at its far end.</summary>
    private static void PaintPassage(Raster r)
    {
        r.Gradient(RoundBox(128, 160, 124, 156, 0), P.Hex(0x2A2238), P.Hex(0x5A4A5E));
        r.Draw(RoundBox(128, 120, 34, 60, 20), Paint.NoLine(P.Lemon.WithAlpha(0.55f), 0.3f));
        r.Draw(RoundBox(128, 110, 18, 40, 12), Paint.NoLine(P.White.WithAlpha(0.6f), 0.2f));
    }
}
