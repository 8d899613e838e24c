/*
 * Paints the tactics and bridge pictures from simple shapes and hands them out as named pieces.
 * All() yields one piece at a time through the Piece helper, which pairs a name with a paint
 * callback, so nothing is drawn until a caller runs that callback on a raster. Inside a callback
 * the draw order matters, as later shapes cover earlier ones. Coordinates start at the bottom left
 * with y upwards, and (64, 64) is the middle of the 128 by 128 area.
 */
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The pictures of the tactics boards and the bridge: flagstones (three wears of the older board's), the
/// glow of a cell a strike reaches, hit-point pips full and lost, the strike flash, the blast and the bridge's
/// planks and magic glow.</summary>
public static class TacticsArt
{
    public const string Tile = "TacticsTile", TileWorn = "TacticsTileWorn", TileMoss = "TacticsTileMoss", Glow = "TacticsGlow";
    public const string Pip = "TacticsPip", PipLost = "TacticsPipLost", Flash = "TacticsFlash", Blast = "TacticsBlast";
    public const string Plank = "BridgePlank", Barrier = "BridgeBarrier", Clock = "BridgeClock", Go = "BridgeGo", Back = "BridgeBack";

    /// <summary>
    /// The two halves put the pivot at the centre, so pictures placed at one point line up.
    /// </summary>
    private static ArtPiece Piece(string name, Action<Raster> paint, int w = 128, int h = 128) => new(name, w, h, paint, 0.5f, 0.5f);

    public static IEnumerable<ArtPiece> All()
    {
        // The stone spans 6 to 122 on both axes (64 ± 58). The worn and mossy stones repeat this
        // box and rim colour, so change all three together or mixed floors stop matching.
        yield return Piece(Tile, r => r.Draw(RoundBox(64, 64, 58, 58, 12), new Paint(P.Hex(0xC9BFA8), 4, 0.9f, P.Hex(0x6B5E4A))));
        yield return Piece(TileWorn, r =>
        {
            r.Draw(RoundBox(64, 64, 58, 58, 12), new Paint(P.Hex(0xBFB49C), 4, 0.9f, P.Hex(0x6B5E4A)));
            r.Draw(Capsule(30, 84, 70, 58, 2.5f), Paint.Flat(P.Hex(0x8C7F68)));
        });
        yield return Piece(TileMoss, r =>
        {
            r.Draw(RoundBox(64, 64, 58, 58, 12), new Paint(P.Hex(0xC4BBA2), 4, 0.9f, P.Hex(0x6B5E4A)));
            // The centres lie about 17 apart and the radii add up to 24, so the circles overlap
            // and blend into one patch.
            r.Draw(Blend(6, Circle(36, 36, 14), Circle(52, 30, 10)), Paint.NoLine(P.Hex(0x7FA35A), 0.6f));
        });
        yield return Piece(Glow, r =>
        {
            r.Draw(RoundBox(64, 64, 50, 50, 10), Paint.Flat(P.Hex(0xFF9A5A).WithAlpha(0.35f)));
            // A frame 10 wide (58 − 48) with the stones' outer size. The fill reaches 50, so it
            // runs 2 under the frame and leaves no gap.
            r.Draw(Subtract(RoundBox(64, 64, 58, 58, 14), RoundBox(64, 64, 48, 48, 8)), new Paint(P.Hex(0xFF6A3D), 3, 0.3f, P.Hex(0x8A2A10)));
        });
        yield return Piece(Pip, r => r.Draw(Heart(64, 66, 100), new Paint(P.Red, 5, 1f, P.Ink)));
        // Same heart as the full pip, so swapping the two changes only the colour.
        yield return Piece(PipLost, r => r.Draw(Heart(64, 66, 100), new Paint(P.Hex(0x5A5560), 5, 0.6f, P.Ink)));
        yield return Piece(Flash, r => r.Draw(Round(Star(64, 64, 60, 22, 8), 3), new Paint(P.Lemon, 3, 0.5f, P.Hex(0x8A3A08))));
        yield return Piece(Blast, r =>
        {
            r.Draw(Round(Star(64, 64, 62, 34, 10), 4), new Paint(P.Orange, 3, 0.6f, P.Hex(0x8A2A10)));
            r.Draw(Circle(64, 64, 26), Paint.NoLine(P.Lemon, 0.4f));
        });
        yield return Piece(Plank, r => r.Draw(RoundBox(64, 64, 60, 22, 6), new Paint(P.Hex(0xA0703E), 4, 0.9f, P.DarkWood)), 128, 128);
        yield return Piece(Clock, r =>
        {
            r.Draw(Circle(64, 64, 54), new Paint(P.Cream, 5, 0.8f, P.Ink));
            // The long hand points up and the short one right: three o'clock.
            r.Draw(Capsule(64, 64, 64, 100, 5), Paint.Flat(P.Ink));
            r.Draw(Capsule(64, 64, 90, 64, 5), Paint.Flat(P.Ink));
        });
        yield return Piece(Go, r =>
        {
            r.Draw(Circle(64, 64, 56), new Paint(P.Hex(0x4FAF6A), 4, 1f, P.Ink));
            // An arrow with its tip at y = 100, pointing up; the one for Back has its tip at y =
            // 28, pointing down.
            r.Draw(Round(Polygon(64, 100, 96, 58, 76, 58, 76, 30, 52, 30, 52, 58, 32, 58), 3), Paint.Flat(P.White));
        });
        yield return Piece(Back, r =>
        {
            r.Draw(Circle(64, 64, 56), new Paint(P.Hex(0xE0824A), 4, 1f, P.Ink));
            r.Draw(Round(Polygon(64, 28, 32, 70, 52, 70, 52, 98, 76, 98, 76, 70, 96, 70), 3), Paint.Flat(P.White));
        });
        yield return Piece(Barrier, r =>
        {
            r.Draw(RoundBox(64, 64, 54, 58, 18), Paint.NoLine(P.Hex(0x9FB4FF).WithAlpha(0.22f), 0.2f));
            // The rim is 5 wide and is drawn over the edge of the faint fill, hiding where that
            // ends.
            r.Draw(Subtract(RoundBox(64, 64, 56, 60, 20), RoundBox(64, 64, 51, 55, 16)), new Paint(P.Hex(0xB9A8F5), 2, 0.4f, P.Hex(0x3A2A6A)));
        });
    }
}
