using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The dark castle's floor pieces: the pressure plate with its rune, the push buttons set in the floor and
/// the pits between the flagstones.</summary>
public static class CastleFloorArt
{
    private static ArtPiece Piece(string name, Action<Raster> paint, int w = 128, int h = 128) => new(name, w, h, paint, 0.5f, 0.5f);

    public static IEnumerable<ArtPiece> All()
    {
        // A pressure plate standing proud of the floor, and the same plate pressed flush.
        yield return Piece("CastlePlateUp", r =>
        {
            r.Draw(RoundBox(64, 54, 56, 30, 12), new Paint(P.DarkStone, 3, 0.6f, P.Ink));
            r.Draw(RoundBox(64, 70, 50, 26, 10), new Paint(P.Stone, 3, 0.9f, P.Ink));
        });
        yield return Piece("CastlePlateDown", r =>
        {
            r.Draw(RoundBox(64, 58, 56, 28, 12), new Paint(P.DarkStone, 3, 0.6f, P.Ink));
            r.Draw(RoundBox(64, 60, 48, 20, 9), new Paint(P.Hex(0x8C8896), 2, 0.5f, P.Ink));
        });
        // The plate's rune: dark while nothing stands on it, glowing while something does.
        yield return Piece("CastleRuneDim", r =>
        {
            r.Draw(Ring(64, 64, 40, 8), Paint.Flat(P.Hex(0x4A4656)));
            r.Draw(Star(64, 64, 26, 11, 4), Paint.Flat(P.Hex(0x4A4656)));
        });
        yield return Piece("CastleRuneLit", r =>
        {
            r.Draw(Ring(64, 64, 40, 10), new Paint(P.Lemon, 2, 0.3f, P.DarkWood));
            r.Draw(Star(64, 64, 30, 12, 4), new Paint(P.Lemon, 2, 0.3f, P.DarkWood));
        });
        // A floor button with an arrow pointing right, raised and pressed.
        yield return Piece("CastleButtonUp", r =>
        {
            r.Draw(Circle(64, 58, 54), new Paint(P.DarkStone, 3, 0.6f, P.Ink));
            r.Draw(Circle(64, 70, 48), new Paint(P.ButtonGold, 3, 0.9f, P.DarkWood));
            r.Draw(Polygon(34, 58, 34, 82, 64, 82, 64, 100, 96, 70, 64, 40, 64, 58), new Paint(P.White, 2, 0.4f, P.DarkWood));
        });
        yield return Piece("CastleButtonDown", r =>
        {
            r.Draw(Circle(64, 58, 54), new Paint(P.DarkStone, 3, 0.6f, P.Ink));
            r.Draw(Circle(64, 60, 46), new Paint(P.Orange, 3, 0.6f, P.DarkWood));
            r.Draw(Polygon(34, 48, 34, 72, 64, 72, 64, 90, 96, 60, 64, 30, 64, 48), new Paint(P.Lemon, 2, 0.3f, P.DarkWood));
        });
        // A pit in the flagstones, black at the bottom.
        yield return Piece("CastlePit", r =>
        {
            r.Draw(RoundBox(64, 64, 58, 58, 8), new Paint(P.Hex(0x2A2432), 3, 0.3f, P.Ink));
            r.Draw(RoundBox(64, 56, 48, 46, 6), Paint.Flat(P.Hex(0x0E0A14)));
        });
    }
}
