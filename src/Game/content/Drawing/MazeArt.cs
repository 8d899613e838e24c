using Platform;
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
        // The town's horse, side on, facing right.
        yield return new ArtPiece("MazeHorse", 192, 160, r =>
        {
            var brown = P.Hex(0xA8693F);
            r.Draw(Capsule(42, 40, 60, 124, 11), Paint.NoLine(P.Hex(0x5A3A26), 0.6f)); // tail, behind
            foreach (var x in new[] { 140f, 122f, 64f, 46f })
                r.Draw(Capsule(x, 16, x - 2, 66, 9), new Paint(x is 122f or 46f ? Color.Lerp(brown, P.DarkWood, 0.4f) : brown, 3, 0.6f, P.Ink));
            r.Draw(Blend(6, Ellipse(94, 78, 62, 30), Capsule(136, 88, 156, 128, 16)), new Paint(brown, 3, 0.9f, P.Ink));
            r.Draw(Rotate(Ellipse(164, 128, 26, 14), 164, 128, 25), new Paint(brown, 3, 0.9f, P.Ink));
            r.Draw(Capsule(148, 146, 126, 96, 7), Paint.NoLine(P.Hex(0x5A3A26), 0.6f)); // mane
            r.Draw(Circle(168, 136, 3.5f), Paint.Flat(P.Ink));
            r.Draw(Polygon(152, 140, 146, 156, 142, 138), new Paint(brown, 2, 0.5f, P.Ink));
            r.Draw(RoundBox(96, 92, 22, 6, 3), Paint.Flat(P.Red)); // saddle cloth
            foreach (var x in new[] { 140f, 122f, 64f, 46f }) r.Draw(RoundBox(x - 1, 14, 10, 5, 2), Paint.Flat(P.Charcoal));
        }, 0.5f, 0f);
        // A town house that blocks a street.
        yield return Piece("MazeHouse", r =>
        {
            r.Draw(RoundBox(64, 46, 46, 38, 4), new Paint(P.Cream, 3, 0.8f, P.Ink));
            r.Draw(Polygon(8, 80, 64, 122, 120, 80), new Paint(P.Red, 3, 0.8f, P.Ink));
            r.Draw(RoundBox(64, 30, 12, 22, 3), new Paint(P.DarkWood, 2, 0.5f, P.Ink));
            r.Draw(RoundBox(36, 56, 10, 10, 2), new Paint(P.Sky, 2, 0.4f, P.Ink));
            r.Draw(RoundBox(92, 56, 10, 10, 2), new Paint(P.Sky, 2, 0.4f, P.Ink));
        });
        // A chained padlock barring the gate; one falls for each key.
        yield return new ArtPiece("MazeLockBar", 160, 96, r =>
        {
            r.Draw(RoundBox(80, 56, 72, 8, 4), new Paint(P.Steel, 3, 0.6f, P.Ink));
            r.Draw(Ring(80, 52, 14, 6), new Paint(P.Gold, 2, 0.6f, P.Ink));
            r.Draw(RoundBox(80, 30, 22, 18, 5), new Paint(P.Gold, 3, 0.9f, P.Ink));
            r.Draw(Circle(80, 32, 4), Paint.Flat(P.Ink));
        });
        // The door marks of the cellar maze.
        yield return Piece("MazeSun", r =>
        {
            r.Draw(Star(64, 64, 58, 40, 12), new Paint(P.Orange, 3, 0.6f, P.Ink));
            r.Draw(Circle(64, 64, 34), new Paint(P.Gold, 3, 0.9f, P.Ink));
        });
        yield return Piece("MazeMoon", r => r.Draw(Subtract(Circle(60, 64, 52), Circle(88, 78, 44)), new Paint(P.Lemon, 3, 0.9f, P.Ink)));
        // A wall torch with no flame.
        yield return new ArtPiece("MazeTorchCold", 64, 128, r =>
        {
            r.Draw(Taper(32, 6, 32, 96, 6, 10), new Paint(P.DarkWood, 3, 0.8f, P.Ink));
            r.Draw(RoundBox(32, 104, 16, 10, 3), new Paint(P.DarkStone, 3, 0.6f, P.Ink));
            r.Draw(Ellipse(32, 114, 12, 5), Paint.Flat(P.Charcoal));
        }, 0.5f, 0f);
        // A rock that fills a cell for good.
        yield return Piece("MazeRock", r => r.Draw(Blend(10, Circle(50, 52, 34), Circle(84, 60, 30), RoundBox(64, 36, 48, 16, 10)), new Paint(P.Stone, 3, 1f)));
    }
}
