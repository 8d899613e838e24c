using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The pictures of the crystal lock: a socket of the board and a crystal cell, both upright triangles with
/// their pivot on the centre of the triangle, so a half turn makes the upside-down one.</summary>
public static class CrystalArt
{
    public const string Socket = "CrystalSocket", Cell = "CrystalCell";

    /// <summary>Pixels across a triangle's side, and its height.</summary>
    public const int Side = 128;
    public static readonly int Height = (int)MathF.Round(Side * MathF.Sqrt(3f) / 2f);

    /// <summary>The world size of a picture's side at scale 1.</summary>
    public const float SideUnits = Side / ArtLibrary.PixelsPerUnit;

    private static float[] Triangle(float inset)
    {
        // Shrunk towards the centre of the triangle, a third of the way up.
        float cx = Side / 2f, cy = Height / 3f, k = 1f - inset;
        return new[] { cx - cx * k, cy - cy * k, cx + cx * k, cy - cy * k, cx, cy + (Height - cy) * k };
    }

    public static IEnumerable<ArtPiece> All()
    {
        // A socket cut into the lock: a dark hollow a little smaller than its cell, so the grid reads between them.
        yield return new ArtPiece(Socket, Side, Height, r =>
        {
            r.Draw(Round(Polygon(Triangle(0.16f)), 4), new Paint(P.Hex(0x39425E), 3, 0.8f, P.Ink));
            r.Draw(Polygon(Triangle(0.5f)), Paint.NoLine(P.Hex(0x2C334A), 0.4f));
        }, 0.5f, 1f / 3f);
        // A crystal cell fills its triangle edge to edge, so the cells of one crystal join; the crystal draws its
        // outline round its own shape. Pale, so the crystal's colour tints it; a bright table facet in the middle.
        yield return new ArtPiece(Cell, Side, Height, r =>
        {
            r.Draw(Polygon(0, 0, Side, 0, Side / 2f, Height), Paint.NoLine(P.Hex(0xD6DCE8), 1f));
            r.Draw(Polygon(Triangle(0.55f)), Paint.NoLine(P.White, 0.5f));
        }, 0.5f, 1f / 3f, Tile: true);
    }
}
