using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The pictures of the waking stones: a stone hub with its shut socket, a carved arm that runs from the
/// hub to the cell's edge (so neighbouring arms meet), and the opened eye. Only the arms turn; hub and eye stay
/// upright so their light keeps coming from the upper left.</summary>
public static class RotationPuzzleArt
{
    public const string Hub = "RotStoneHub", Arm = "RotStoneArm", Eye = "RotStoneEye";

    private static ArtPiece Piece(string name, Action<Raster> paint) => new(name, 128, 128, paint, 0.5f, 0.5f);

    public static IEnumerable<ArtPiece> All()
    {
        yield return Piece(Hub, r =>
        {
            r.Draw(Circle(64, 64, 31), new Paint(P.Stone, 4, 1f, P.Ink));
            r.Draw(Circle(64, 64, 14), new Paint(P.Charcoal, 3, 0.5f, P.Ink));
        });
        // Pointing right at rest; cut flat at the picture's edge so it meets the neighbour's arm.
        yield return Piece(Arm, r =>
        {
            r.Draw(Capsule(64, 64, 150, 64, 17), new Paint(P.Cream, 5, 0.4f, P.Ink));
            r.Draw(Capsule(88, 64, 150, 64, 4), Paint.Flat(P.Hex(0xC9A86A)));
        }) with { Tile = true };
        yield return Piece(Eye, r =>
        {
            r.Draw(Circle(64, 64, 25), new Paint(P.Paper, 4, 0.6f, P.Ink));
            r.Draw(Circle(64, 64, 16), new Paint(P.Teal, 3, 1f, P.Ink));
            r.Draw(Circle(64, 64, 7), Paint.Flat(P.Ink));
            r.Draw(Circle(57, 71, 4), Paint.Flat(P.White));
        });
    }
}
