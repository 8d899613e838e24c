using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>Props of the first chapter's story levels: the coin pot, the fallen log, the iron gate, the
/// classroom's blackboard and desk, and the stone stand before a locked door.</summary>
public static class StoryPropArt
{
    public const string Pot = "Story/Pot", Log = "Story/Log", Gate = "Story/Gate", Blackboard = "Story/Blackboard",
        Desk = "Story/Desk", Stand = "Story/Stand", Ledge = "Story/Ledge";

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(Pot, 128, 128, PaintPot, 0.5f, 0f);
        yield return new ArtPiece(Log, 256, 96, PaintLog);
        yield return new ArtPiece(Gate, 192, 256, PaintGate, 0.5f, 0f);
        yield return new ArtPiece(Blackboard, 256, 160, PaintBlackboard);
        yield return new ArtPiece(Desk, 160, 96, PaintDesk, 0.5f, 0f);
        yield return new ArtPiece(Stand, 96, 112, PaintStand, 0.5f, 0f);
        yield return new ArtPiece(Ledge, 256, 96, PaintLedge, 0.5f, 1f);
    }

    private static void PaintPot(Raster r)
    {
        // A round clay pot with a lip; a few coins show at its mouth.
        r.Draw(Union(Ellipse(64, 52, 54, 50), RoundBox(64, 104, 36, 10, 5)), new Paint(P.Hex(0xB86A3C), 3, 0.9f));
        r.Draw(RoundBox(64, 104, 30, 5, 3), Paint.Flat(P.Hex(0x5A2E1A)));
        r.Draw(Ellipse(64, 52, 42, 6), Paint.Flat(P.Hex(0x8E4C2A).WithAlpha(0.6f)));
        foreach (var x in new[] { 48f, 64f, 80f }) r.Draw(Ellipse(x, 112, 9, 5), new Paint(P.Gold, 1.5f, 0.6f));
    }

    private static void PaintLog(Raster r)
    {
        r.Draw(RoundBox(124, 48, 112, 34, 30), new Paint(P.Wood, 3, 0.9f));
        for (int i = 0; i < 4; i++) r.Draw(RoundBox(60 + i * 40, 48 + (i % 2) * 8 - 4, 14, 1.5f, 1), Paint.Flat(P.DarkWood.WithAlpha(0.6f)));
        // The cut end, with its rings.
        r.Draw(Ellipse(226, 48, 22, 32), new Paint(P.Hex(0xE2B77A), 3, 0.5f));
        r.Draw(Ring(226, 48, 12, 2.5f), Paint.Flat(P.DarkWood.WithAlpha(0.7f)));
    }

    private static void PaintGate(Raster r)
    {
        // Iron bars held by two cross bars, spiked at the top.
        for (int i = 0; i < 6; i++)
        {
            float x = 22 + i * 29.6f;
            r.Draw(Union(RoundBox(x, 118, 6, 112, 3), Polygon(x - 11, 226, x + 11, 226, x, 248)), new Paint(P.Steel, 3, 0.8f));
        }
        foreach (var y in new[] { 40f, 170f }) r.Draw(RoundBox(96, y, 90, 9, 4), new Paint(P.DarkStone, 3, 0.8f));
    }

    private static void PaintBlackboard(Raster r)
    {
        r.Draw(RoundBox(128, 80, 124, 76, 8), new Paint(P.Wood, 3, 0.8f));
        r.Draw(RoundBox(128, 82, 110, 62, 4), Paint.NoLine(P.Hex(0x2F4A3A), 0.3f));
        // Chalk: a sum and a line of writing.
        r.Draw(Capsule(40, 110, 92, 110, 2.5f), Paint.Flat(P.White.WithAlpha(0.8f)));
        r.Draw(Capsule(110, 104, 124, 118, 2.5f), Paint.Flat(P.White.WithAlpha(0.8f)));
        r.Draw(Capsule(110, 118, 124, 104, 2.5f), Paint.Flat(P.White.WithAlpha(0.8f)));
        r.Draw(Capsule(140, 110, 200, 110, 2.5f), Paint.Flat(P.White.WithAlpha(0.8f)));
        r.Draw(Capsule(40, 70, 180, 70, 2.5f), Paint.Flat(P.White.WithAlpha(0.6f)));
        r.Draw(Capsule(40, 46, 140, 46, 2.5f), Paint.Flat(P.White.WithAlpha(0.6f)));
    }

    private static void PaintDesk(Raster r)
    {
        r.Draw(RoundBox(80, 78, 74, 10, 4), new Paint(P.Wood, 3, 0.9f));
        foreach (var x in new[] { 22f, 138f }) r.Draw(RoundBox(x, 36, 6, 36, 2), new Paint(P.DarkWood, 3, 0.8f));
    }

    private static void PaintStand(Raster r)
    {
        // A stone pedestal with a brass plate: what the locked door's puzzle is set in.
        r.Draw(RoundBox(48, 44, 30, 44, 6), new Paint(P.Stone, 3, 0.9f));
        r.Draw(RoundBox(48, 96, 42, 10, 4), new Paint(P.DarkStone, 3, 0.8f));
        r.Draw(RoundBox(48, 56, 18, 14, 3), new Paint(P.Gold, 2, 0.7f));
    }

    private static void PaintLedge(Raster r)
    {
        // A rock shelf; its top edge is the pivot, where feet stand.
        r.Draw(Blend(8, RoundBox(128, 66, 124, 26, 10), Polygon(10, 60, 246, 60, 200, 6, 60, 10)), new Paint(P.Stone, 3, 0.8f));
        r.Draw(RoundBox(128, 88, 122, 4, 2), Paint.Flat(P.Grass));
    }
}
