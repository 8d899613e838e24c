using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The pictures of the block boards: a block square painted pale so a tint gives each piece its colour,
/// a sunk board cell, the crack a tap leaves, and the path tiles of the turning maze.</summary>
public static class BlockGameArt
{
    public const string Square = "Blocks/Square", Cell = "Blocks/Cell", Mark = "Blocks/Mark";
    /// <summary>The walker's hurry button: a clock face with speed lines.</summary>
    public const string Hurry = "Blocks/Hurry";
    /// <summary>A board's own reset: the blocks swept back down to the tray (not the HUD's reload arrow).</summary>
    public const string ClearBoard = "Blocks/ClearBoard";

    public const string PathCorner = "Blocks/PathCorner", PathStraight = "Blocks/PathStraight", PathJunction = "Blocks/PathJunction";

    /// <summary>The piece tints, one per piece id in turn.</summary>
    public static readonly Color[] Tints =
    {
        P.Hex(0xE86A5A), P.Hex(0x5AA7E8), P.Hex(0xF2C14E), P.Hex(0x74C27A), P.Hex(0xB07CD8), P.Hex(0xF08FB8), P.Hex(0x5CC8C0),
    };

    /// <summary>A square painted in tint <paramref name="id"/>, for boards that colour their squares themselves.</summary>
    public static string ColouredSquare(int id) => Square + (((id % Tints.Length) + Tints.Length) % Tints.Length);

    /// <summary>A square of tint <paramref name="id"/> once laid on the loom: flat, woven through with threads, so a
    /// laid block never reads as a loose one.</summary>
    public static string WovenSquare(int id) => Square + "Woven" + (((id % Tints.Length) + Tints.Length) % Tints.Length);

    public static Color Tint(int id) => Tints[((id % Tints.Length) + Tints.Length) % Tints.Length];

    // Squares, cells and path tiles fill their cell edge to edge, so they are painted as tiles.
    private static ArtPiece Piece(string name, Action<Raster> paint, bool tile = true) => new(name, 128, 128, paint, 0.5f, 0.5f, tile);

    public static IEnumerable<ArtPiece> All()
    {
        // A raised square with a light top face: tinted white it reads as a coloured block.
        yield return Piece(Square, r =>
        {
            r.Draw(RoundBox(64, 64, 62, 62, 12), Paint.NoLine(P.Hex(0xD0D0D0), 1f));
            r.Draw(RoundBox(64, 70, 46, 44, 10), Paint.NoLine(P.White, 0.4f));
        });
        for (int i = 0; i < Tints.Length; i++)
        {
            var c = Tints[i];
            yield return Piece(ColouredSquare(i), r =>
            {
                r.Draw(RoundBox(64, 64, 62, 62, 12), Paint.NoLine(Color.Lerp(c, P.Ink, 0.18f), 1f));
                r.Draw(RoundBox(64, 70, 46, 44, 10), Paint.NoLine(c, 0.4f));
            });
        }
        for (int i = 0; i < Tints.Length; i++)
        {
            var c = Tints[i];
            yield return Piece(WovenSquare(i), r =>
            {
                r.Draw(RoundBox(64, 64, 62, 62, 6), Paint.NoLine(Color.Lerp(c, P.Ink, 0.3f), 1f));
                // Weft across, warp down: light threads over the darker cloth.
                for (int t = 0; t < 4; t++)
                {
                    float at = 22 + t * 28;
                    r.Draw(Capsule(10, at, 118, at, 4.5f), Paint.NoLine(Color.Lerp(c, P.White, 0.25f), 0.2f));
                    r.Draw(Capsule(at, 10, at, 118, 2.5f), Paint.NoLine(Color.Lerp(c, P.Ink, 0.45f), 0.2f));
                }
            });
        }
        yield return Piece(Cell, r => r.Draw(RoundBox(64, 64, 60, 60, 10), new Paint(P.Hex(0xE9DFC8), 2, 0.3f, P.Hex(0x9C8460))));
        // The warning cross of a column left too low.
        yield return Piece(Mark, tile: false, paint: r =>
        {
            r.Draw(Capsule(34, 34, 94, 94, 11), new Paint(P.Red, 3, 0.6f, P.Ink));
            r.Draw(Capsule(34, 94, 94, 34, 11), new Paint(P.Red, 3, 0.6f, P.Ink));
        });
        yield return Piece(Hurry, tile: false, paint: r =>
        {
            for (int i = 0; i < 3; i++) r.Draw(Capsule(14, 44 + i * 20, 38 - i * 6, 44 + i * 20, 5), new Paint(P.White, 3, 0.4f, P.Ink));
            r.Draw(Circle(76, 64, 40), new Paint(P.Cream, 4, 0.6f, P.Ink));
            r.Draw(Capsule(76, 64, 76, 92, 5), Paint.Flat(P.Ink));
            r.Draw(Capsule(76, 64, 96, 56, 5), Paint.Flat(P.Ink));
        });
        yield return Piece(ClearBoard, tile: false, paint: r =>
        {
            r.Draw(RoundBox(40, 98, 16, 16, 4), new Paint(P.Hex(0xE86A5A), 3, 0.5f, P.Ink));
            r.Draw(RoundBox(88, 98, 16, 16, 4), new Paint(P.Hex(0x5AA7E8), 3, 0.5f, P.Ink));
            r.Draw(Union(RoundBox(64, 64, 8, 14, 3), Round(Polygon(38, 54, 90, 54, 64, 26), 3)), new Paint(P.White, 3, 0.5f, P.Ink));
            r.Draw(RoundBox(64, 16, 46, 7, 4), new Paint(P.Hex(0xC9A46A), 3, 0.5f, P.Ink));
        });
        // Path tiles at their unturned look: the corner opens up and right, the straight left and right,
        // the junction right, down and up.
        yield return Piece(PathCorner, r => PathTile(r, Union(Capsule(64, 64, 64, 128, 14), Capsule(64, 64, 128, 64, 14))));
        yield return Piece(PathStraight, r => PathTile(r, Capsule(0, 64, 128, 64, 14)));
        yield return Piece(PathJunction, r => PathTile(r, Union(Capsule(64, 0, 64, 128, 14), Capsule(64, 64, 128, 64, 14))));
    }

    private static void PathTile(Raster r, Sdf path)
    {
        r.Draw(RoundBox(64, 64, 62, 62, 8), new Paint(P.Hex(0x7FA05A), 2, 0.5f, P.Hex(0x4E6B34)));
        r.Draw(path, new Paint(P.Hex(0xE3C48E), 0, 0.4f));
    }
}
