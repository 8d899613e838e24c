using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The maze families' floors and markers, in the props' style.</summary>
public static class MazeArt
{
    private static ArtPiece Piece(string name, Action<Raster> paint, int w = 128, int h = 128) => new(name, w, h, paint, 0.5f, 0.5f);

    public static IEnumerable<ArtPiece> All()
    {
        // A worn stone slab: it crumbles once walked over.
        yield return Piece("MazeTile", r =>
        {
            r.Draw(RoundBox(64, 64, 58, 58, 12), new Paint(P.Hex(0xCDBFA6), 3, 0.8f, P.Ink));
            r.Draw(Capsule(30, 40, 52, 30, 2), Paint.Flat(P.Hex(0xA8997F)));
            r.Draw(Capsule(84, 92, 100, 80, 2), Paint.Flat(P.Hex(0xA8997F)));
        });
        // A slab set in gold: it never falls.
        yield return Piece("MazeTileFixed", r =>
        {
            r.Draw(RoundBox(64, 64, 58, 58, 12), new Paint(P.Gold, 3, 0.8f, P.DarkWood));
            r.Draw(RoundBox(64, 64, 40, 40, 8), new Paint(P.Lemon, 2, 0.6f, P.Orange));
        });
        // The ring on a cell the hero may step onto.
        yield return Piece("MazeSelect", r => r.Draw(Ring(64, 64, 50, 6), new Paint(P.Hex(0x9FF3E8), 2, 0.3f, P.Ink)));
        // The glow under the selected hero.
        yield return Piece("MazeHeroMark", r => r.Draw(Ellipse(64, 64, 56, 24), new Paint(P.Lemon, 2, 0f, P.DarkWood)), 128, 128);
        // A one-way arrow plate, pointing up.
        yield return Piece("MazeArrow", r =>
        {
            r.Draw(RoundBox(64, 64, 50, 50, 10), new Paint(P.Hex(0x4F9BE0), 3, 0.7f, P.Navy));
            r.Draw(Polygon(64, 108, 104, 66, 78, 66, 78, 24, 50, 24, 50, 66, 24, 66), new Paint(P.White, 2, 0.4f, P.Navy));
        });
        // Raised spikes of a trap, and its lowered plate.
        yield return Piece("MazeTrap", r =>
        {
            r.Draw(RoundBox(64, 40, 52, 14, 6), new Paint(P.DarkStone, 3, 0.6f));
            for (int i = 0; i < 4; i++)
                r.Draw(Polygon(24 + i * 27, 50, 37 + i * 27, 112, 50 + i * 27, 50), new Paint(P.Steel, 2, 0.8f, P.Charcoal));
        });
        yield return Piece("MazeSwitch", r =>
        {
            r.Draw(RoundBox(64, 56, 46, 22, 10), new Paint(P.DarkStone, 3, 0.6f));
            r.Draw(Ellipse(64, 70, 30, 14), new Paint(P.ButtonRed, 3, 0.8f));
        });
        // A clipped hedge block of the garden maze.
        yield return Piece("MazeHedge", r =>
        {
            r.Draw(Blend(8, RoundBox(64, 52, 56, 44, 16), Circle(38, 92, 22), Circle(70, 100, 24), Circle(98, 90, 20)), new Paint(P.Forest, 3, 1f, P.Ink));
            r.Draw(Circle(44, 66, 6), Paint.Flat(P.Leaf));
            r.Draw(Circle(86, 50, 5), Paint.Flat(P.Leaf));
        });
        // A cave mouth in a mound of rock.
        yield return Piece("MazeCave", r =>
        {
            r.Draw(Blend(10, Circle(64, 58, 46), RoundBox(64, 36, 54, 20, 10)), new Paint(P.Stone, 3, 1f, P.Ink));
            r.Draw(Intersect(Ellipse(64, 40, 28, 34), RoundBox(64, 46, 40, 30, 0)), new Paint(P.Charcoal, 2, 0.2f, P.Ink));
        });
        // A rock that fills a cell for good.
        yield return Piece("MazeRock", r => r.Draw(Blend(10, Circle(50, 52, 34), Circle(84, 60, 30), RoundBox(64, 36, 48, 16, 10)), new Paint(P.Stone, 3, 1f)));
    }
}
