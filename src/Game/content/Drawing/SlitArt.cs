using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The pictures the slit puzzles cut into strips: each band of a picture holds something of its own, so a
/// strip can be told from its neighbours and its edges show where it joins them.</summary>
public static class SlitArt
{
    /// <summary>The mountain castle of level 70's gate: from the river at the bottom, through the gate and its trees,
    /// the walls, the towers under the peaks, to the sun in the sky.</summary>
    public const string Castle = "Slit/Castle";

    public const int CastleWidth = 500, CastleHeight = 550, CastleBands = 5;

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(Castle, CastleWidth, CastleHeight, PaintCastle, Tile: true);
    }

    private static Paint Fill(Color c) => new(c);

    private static void PaintCastle(Raster r)
    {
        const float w = CastleWidth, h = CastleHeight;
        var all = RoundBox(w / 2, h / 2, w / 2, h / 2, 0);
        r.Gradient(all, P.Hex(0x6FB2E8), P.Hex(0xCFE9F7));

        // Sky: the sun and two clouds (top band).
        r.Draw(Circle(395, 482, 42), new Paint(P.Lemon, 3, 0.6f));
        r.Draw(Blend(12, Circle(96, 492, 24), Circle(130, 500, 30), Circle(166, 488, 22), RoundBox(130, 478, 52, 12, 12)), new Paint(P.White, 3, 0.8f));
        r.Draw(Blend(10, Circle(262, 456, 18), Circle(288, 462, 22), RoundBox(282, 448, 38, 10, 10)), new Paint(P.White, 3, 0.8f));

        // Mountains: snowy peaks in the fourth band, their feet behind the walls.
        r.Draw(Round(Polygon(-20, 250, 110, 420, 200, 300, 290, 432, 400, 300, 470, 396, 540, 250), 3), Fill(P.Hex(0x8C93A8)));
        r.Draw(Round(Polygon(86, 390, 110, 420, 136, 386, 120, 376, 110, 390, 98, 378), 2), new Paint(P.White, 2.5f, 0.5f));
        r.Draw(Round(Polygon(262, 398, 290, 432, 320, 396, 304, 384, 290, 398, 276, 384), 2), new Paint(P.White, 2.5f, 0.5f));
        r.Draw(Round(Polygon(452, 372, 470, 396, 490, 370, 478, 364, 470, 374, 462, 364), 2), new Paint(P.White, 2.5f, 0.5f));

        // The grassy hill the castle stands on, and the meadow below it.
        r.Draw(Ellipse(250, 120, 330, 110), Fill(P.Grass));

        // The castle: two round towers with red roofs and flags, the keep between them, the wall and its gate.
        var wall = P.Hex(0xD8CDB8);
        r.Draw(RoundBox(250, 232, 150, 64, 2), Fill(wall));
        for (int i = 0; i < 7; i++) r.Draw(RoundBox(112 + i * 46, 302, 13, 10, 2), Fill(wall));
        r.Draw(RoundBox(250, 306, 58, 70, 2), Fill(P.Hex(0xE6DCC8)));
        r.Draw(RoundBox(250, 264, 14, 18, 12), Fill(P.Navy));
        foreach (float x in new[] { 112f, 388f })
        {
            r.Draw(RoundBox(x, 282, 34, 112, 4), Fill(wall));
            r.Draw(Round(Polygon(x - 46, 390, x + 46, 390, x, 440), 3), Fill(P.Red));
            r.Draw(Capsule(x, 440, x, 472, 2.5f), Fill(P.DarkWood));
            r.Draw(Polygon(x + 2, 472, x + 32, 462, x + 2, 452), new Paint(P.Gold, 2.5f, 0.4f));
            r.Draw(RoundBox(x, 330, 9, 15, 8), Fill(P.Navy));
            r.Draw(RoundBox(x, 250, 9, 15, 8), Fill(P.Navy));
        }
        r.Draw(Round(Polygon(184, 376, 316, 376, 250, 420), 3), Fill(P.Hex(0x3E6FB0)));
        // The gate, and the road from it down to the river.
        r.Draw(Union(RoundBox(250, 196, 34, 28, 2), Circle(250, 222, 34)), Fill(P.DarkWood));
        r.Draw(Capsule(250, 168, 250, 238, 1.5f), Paint.Flat(P.Hex(0x4A2F1E)));
        r.Draw(Round(Polygon(226, 168, 274, 168, 318, 60, 182, 60), 2), new Paint(P.Hex(0xE3C48E), 2.5f, 0.4f));

        // Trees either side of the gate (second band).
        foreach (var (x, y, s) in new[] { (52f, 150f, 1f), (140f, 128f, 0.8f), (364f, 132f, 0.85f), (448f, 154f, 1f) })
        {
            r.Draw(RoundBox(x, y - 24 * s, 7 * s, 22 * s, 3), Fill(P.Brown));
            r.Draw(Blend(8, Circle(x, y + 18 * s, 30 * s), Circle(x - 18 * s, y, 22 * s), Circle(x + 18 * s, y, 22 * s)), Fill(P.Forest));
        }

        // The river along the bottom, with its bridge where the road meets it.
        r.Draw(RoundBox(250, 34, 270, 30, 0), new Paint(P.Water, 3, 0.5f));
        r.Draw(Capsule(40, 30, 120, 30, 3), Paint.Flat(P.White.WithAlpha(0.6f)));
        r.Draw(Capsule(380, 42, 450, 42, 3), Paint.Flat(P.White.WithAlpha(0.6f)));
        r.Draw(RoundBox(250, 40, 78, 14, 4), Fill(P.Wood));
        for (int i = 0; i < 5; i++) r.Draw(RoundBox(190 + i * 30, 12, 4, 16, 2), Fill(P.DarkWood));
        r.Draw(Circle(88, 82, 10), Fill(P.Red));
        r.Draw(Circle(420, 88, 9), Fill(P.Lemon));
    }
}
