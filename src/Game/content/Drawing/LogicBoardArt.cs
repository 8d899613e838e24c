using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The pictures of the frog-leap pond and the five-symbol square, in the props' style.</summary>
public static class LogicBoardArt
{
    public const string Pad = "PegPad", PadMark = "PegPadMark", Frog = "PegFrog", KingFrog = "PegKingFrog", FrogRing = "PegFrogRing";
    /// <summary>A frog seen from the side, facing right: mirrored, it faces left, so a frog shows its way.</summary>
    public const string FrogSide = "PegFrogSide";
    public const string Undo = "BoardUndo", UndoOff = "BoardUndoOff";
    public const string SquareCell = "LatinCell", SquareTile = "LatinTile", SquareGlow = "LatinGlow", SquarePin = "LatinPin";

    public const string LightSlot = "LightSlot", LightCorner = "LightCorner", LightStraight = "LightStraight", LightJunction = "LightJunction";
    public const string LightTarget = "LightTarget", LightTargetLit = "LightTargetLit", LightSource = "LightSource";

    /// <summary>The symbols of the square by id: sun, moon, leaf, drop, star.</summary>
    public static readonly string[] Symbols = { "LatinSun", "LatinMoon", "LatinLeaf", "LatinDrop", "LatinStar" };

    private static ArtPiece Piece(string name, Action<Raster> paint, int w = 128, int h = 128) => new(name, w, h, paint, 0.5f, 0.5f);

    private static void PaintFrog(Raster r, bool king)
    {
        var body = king ? P.Hex(0x4FAF6A) : P.Leaf;
        r.Draw(Ellipse(64, 50, 44, 32), new Paint(body, 4, 1f, P.Ink));
        r.Draw(Ellipse(64, 42, 28, 18), Paint.NoLine(P.Lemon, 0.6f));
        foreach (int x in new[] { 40, 88 })
        {
            r.Draw(Circle(x, 80, 16), new Paint(body, 4, 1f, P.Ink));
            r.Draw(Circle(x, 82, 9), Paint.Flat(P.White));
            r.Draw(Circle(x + (x < 64 ? 2 : -2), 82, 5), Paint.Flat(P.Ink));
        }
        r.Draw(Capsule(50, 56, 78, 56, 2.5f), Paint.Flat(P.Ink));
        if (king) r.Draw(Polygon(40, 98, 88, 98, 96, 126, 80, 110, 64, 126, 48, 110, 32, 126), new Paint(P.Gold, 3, 1f, P.Ink));
    }

    private static void PaintSideFrog(Raster r)
    {
        var body = P.Leaf;
        var dark = Color.Lerp(body, P.Ink, 0.25f);
        // The folded hind leg behind the body, its long foot along the ground.
        r.Draw(Union(Ellipse(40, 42, 24, 20), Capsule(18, 20, 60, 20, 7)), new Paint(dark, 4, 1f, P.Ink));
        r.Draw(Union(Ellipse(62, 50, 40, 27), Circle(90, 64, 24)), new Paint(body, 4, 1f, P.Ink));
        r.Draw(Ellipse(72, 40, 26, 12), Paint.NoLine(P.Lemon, 0.6f));
        r.Draw(Capsule(88, 40, 96, 16, 6), new Paint(body, 4, 1f, P.Ink));
        // The eye on top of the head, looking ahead, and the wide mouth.
        r.Draw(Circle(92, 88, 13), new Paint(body, 4, 1f, P.Ink));
        r.Draw(Circle(94, 89, 8), Paint.Flat(P.White));
        r.Draw(Circle(98, 89, 4.5f), Paint.Flat(P.Ink));
        r.Draw(Capsule(96, 58, 112, 62, 2.5f), Paint.Flat(P.Ink));
    }

    private static void PaintUndo(Raster r, Color fill)
    {
        r.Draw(Circle(64, 64, 56), new Paint(fill, 4, 1f, P.Ink));
        r.Draw(Subtract(Ring(64, 58, 28, 12), Polygon(64, 58, 20, 110, 20, 58)), Paint.Flat(P.White));
        r.Draw(Polygon(22, 72, 50, 96, 52, 56), Paint.Flat(P.White));
    }

    public static IEnumerable<ArtPiece> All()
    {
        // A lily pad a frog sits on, with its notch.
        yield return Piece(Pad, r => r.Draw(Subtract(Circle(64, 64, 56), Polygon(64, 64, 58, 128, 92, 128)), new Paint(P.Hex(0x7CC46A), 4, 0.7f, P.Hex(0x2F6B3A))));
        // The glow on a pad a frog can leap to.
        yield return Piece(PadMark, r => r.Draw(Ring(64, 64, 52, 12), new Paint(P.Lemon, 3, 0.2f, P.DarkWood)));
        yield return Piece(Frog, r => PaintFrog(r, false), 128, 128);
        yield return Piece(KingFrog, r => PaintFrog(r, true), 128, 128);
        yield return Piece(FrogSide, PaintSideFrog, 128, 128);
        // The ring under a chosen frog.
        yield return Piece(FrogRing, r => r.Draw(Ring(64, 64, 54, 10), new Paint(P.White, 3, 0.3f, P.DarkWood)));
        yield return Piece(Undo, r => PaintUndo(r, P.ButtonBlue));
        yield return Piece(UndoOff, r => PaintUndo(r, P.ButtonGrey));

        // The light board: a slot, and the pieces at rest (rot 0): a corner down and right, a straight down and up,
        // a junction right, down and up, and a crystal open upwards, dark and lit.
        yield return Piece(LightSlot, r => r.Draw(RoundBox(64, 64, 58, 58, 10), new Paint(P.White, 3, 0.3f, P.Charcoal)));
        var pipe = new Paint(P.Hex(0xD9C9A8), 4, 0.8f, P.Ink);
        // Pipes run to the picture's edge so that neighbouring pieces join.
        yield return Piece(LightCorner, r => r.Draw(Union(Capsule(64, 6, 64, 64, 16), Capsule(64, 64, 122, 64, 16)), pipe)) with { Tile = true };
        yield return Piece(LightStraight, r => r.Draw(Capsule(64, 6, 64, 122, 16), pipe)) with { Tile = true };
        yield return Piece(LightJunction, r => r.Draw(Union(Capsule(64, 6, 64, 122, 16), Capsule(64, 64, 122, 64, 16)), pipe)) with { Tile = true };
        yield return Piece(LightTarget, r =>
        {
            r.Draw(Capsule(64, 64, 64, 122, 14), pipe);
            r.Draw(RegularPolygon(64, 56, 34, 6, 30), new Paint(P.DarkStone, 4, 1f, P.Ink));
        }) with { Tile = true };
        yield return Piece(LightTargetLit, r =>
        {
            r.Draw(Capsule(64, 64, 64, 122, 14), new Paint(P.Lemon, 4, 0.8f, P.Ink));
            r.Draw(RegularPolygon(64, 56, 34, 6, 30), new Paint(P.Gold, 4, 1f, P.Ink));
        }) with { Tile = true };
        yield return Piece(LightSource, r =>
        {
            r.Draw(Star(64, 64, 54, 30, 8), new Paint(P.Lemon, 3, 0.8f, P.Orange));
            r.Draw(Circle(64, 64, 26), new Paint(P.Gold, 3, 1f, P.Ink));
        });

        // The square's empty cell, a loose tile, the glow of the cell under a dragged tile and the pin of a given.
        yield return Piece(SquareCell, r => r.Draw(RoundBox(64, 64, 58, 58, 10), new Paint(P.Hex(0xC9B99A), 3, 0.3f, P.DarkWood)));
        yield return Piece(SquareTile, r => r.Draw(RoundBox(64, 64, 54, 54, 14), new Paint(P.Paper, 4, 1f, P.DarkWood)));
        yield return Piece(SquareGlow, r => r.Draw(Subtract(RoundBox(64, 64, 60, 60, 12), RoundBox(64, 64, 46, 46, 8)), new Paint(P.Lemon, 3, 0.2f, P.DarkWood)));
        yield return Piece(SquarePin, r => r.Draw(Circle(64, 64, 40), new Paint(P.Red, 6, 1f, P.Ink)));
        yield return Piece(Symbols[0], r =>
        {
            r.Draw(Star(64, 64, 50, 34, 10), new Paint(P.Orange, 3, 0.8f, P.Ink));
            r.Draw(Circle(64, 64, 28), new Paint(P.Gold, 3, 1f, P.Ink));
        });
        yield return Piece(Symbols[1], r => r.Draw(Subtract(Circle(60, 64, 42), Circle(82, 76, 36)), new Paint(P.Violet, 3, 1f, P.Ink)));
        yield return Piece(Symbols[2], r =>
        {
            r.Draw(Rotate(Ellipse(64, 64, 26, 46), 64, 64, -35), new Paint(P.Leaf, 3, 1f, P.Ink));
            r.Draw(Capsule(44, 36, 84, 92, 2.5f), Paint.Flat(P.Forest));
        });
        yield return Piece(Symbols[3], r => r.Draw(Blend(6, Circle(64, 50, 32), Polygon(64, 112, 36, 60, 92, 60)), new Paint(P.Water, 3, 1f, P.Ink)));
        yield return Piece(Symbols[4], r => r.Draw(Star(64, 64, 50, 22, 5, 0), new Paint(P.Red, 3, 1f, P.Ink)));
    }
}
