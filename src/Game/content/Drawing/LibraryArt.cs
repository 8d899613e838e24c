using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The study of level 76: a book's spine (pale, so a tint gives each book its colour; its pivot at the
/// bottom of the spine) and the padlock on the chest.</summary>
public static class LibraryArt
{
    public const string Book = "Library/Book", Padlock = "Library/Padlock";

    /// <summary>The spine's size in pixels (at 100 a unit).</summary>
    public const int BookW = 64, BookH = 256;

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(Book, BookW, BookH, PaintBook, 0.5f, 0f);
        yield return new ArtPiece(Padlock, 96, 112, PaintPadlock);
    }

    private static void PaintBook(Raster r)
    {
        r.Draw(RoundBox(32, 128, 29, 125, 5), new Paint(P.White, 3, 0.8f));
        // Gilt bands near both ends and a label between them.
        foreach (var y in new[] { 30f, 44f, 212f, 226f }) r.Draw(RoundBox(32, y, 27, 3, 1), Paint.Flat(P.Gold));
        r.Draw(RoundBox(32, 150, 16, 34, 3), new Paint(P.Cream, 2, 0.3f));
        r.Draw(RoundBox(32, 158, 9, 2, 1), Paint.Flat(P.Ink.WithAlpha(0.6f)));
        r.Draw(RoundBox(32, 146, 9, 2, 1), Paint.Flat(P.Ink.WithAlpha(0.6f)));
    }

    private static void PaintPadlock(Raster r)
    {
        r.Draw(Ring(48, 74, 24, 9), new Paint(P.Steel, 3, 0.6f));
        r.Draw(RoundBox(48, 42, 36, 30, 8), new Paint(P.Gold, 3, 0.9f));
        r.Draw(Circle(48, 48, 7), Paint.Flat(P.Ink));
        r.Draw(RoundBox(48, 34, 3, 10, 1), Paint.Flat(P.Ink));
    }
}
