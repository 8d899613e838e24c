using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The pictures of the tap-away, domino, thief, dice, number, switch-stand and gem levels, in the props' style.</summary>
public static class BoardGameArt
{
    public const string TapTile = "TapTile", TapBlock = "TapBlock", TapArrow = "TapArrow";
    public const string DominoCell = "DominoCell", DominoBody = "DominoBody", DominoPulse = "DominoPulse";
    public const string HexCell = "HexCell", HexBush = "HexBush";
    public const string RingCell = "RingCell", RingFlash = "RingFlash";
    public const string SumTile = "SumTile", SumSlot = "SumSlot", SumPlate = "SumPlate";
    public const string PotEmpty = "PotEmpty", PotFlower = "PotFlower", SwitchStand = "SwitchStand";
    public const string GemSlot = "GemSlot", GemPlus = "GemPlus", GemMinus = "GemMinus", GemEquals = "GemEquals";

    /// <summary>The gems of the gem game by number − 3: ruby, sapphire, topaz, amethyst, emerald, diamond.</summary>
    public static readonly string[] GemStones = { "GemStone3", "GemStone4", "GemStone5", "GemStone6", "GemStone7", "GemStone8" };

    /// <summary>The numbers 1 to <see cref="NumberCount"/> in white bars, to be tinted; number n is entry n − 1.</summary>
    public const int NumberCount = 30;

    public static string Number(int n) => "Number" + n;

    /// <summary>The die faces by number − 1.</summary>
    public static readonly string[] DiceFaces = { "Dice1", "Dice2", "Dice3", "Dice4", "Dice5", "Dice6" };

    // Pip places on a face, in thirds of its width from the centre.
    private static readonly (int X, int Y)[][] Pips =
    {
        new[] { (0, 0) },
        new[] { (-1, 1), (1, -1) },
        new[] { (-1, 1), (0, 0), (1, -1) },
        new[] { (-1, 1), (1, 1), (-1, -1), (1, -1) },
        new[] { (-1, 1), (1, 1), (0, 0), (-1, -1), (1, -1) },
        new[] { (-1, 1), (1, 1), (-1, 0), (1, 0), (-1, -1), (1, -1) },
    };

    /// <summary>The domino symbols by id: sun, moon, leaf, drop.</summary>
    public static readonly string[] DominoSymbols = { "DominoSun", "DominoMoon", "DominoLeaf", "DominoDrop" };

    private static ArtPiece Piece(string name, Action<Raster> paint, int w = 128, int h = 128) => new(name, w, h, paint, 0.5f, 0.5f);

    private static void Stone(Raster r, Sdf shape, Platform.Color colour)
    {
        r.Draw(shape, new Paint(colour, 4, 1f, P.Ink));
        r.Draw(Ellipse(50, 80, 14, 7), Paint.NoLine(P.White, 0.2f));
    }

    private static void PaintPot(Raster r)
    {
        r.Draw(Polygon(30, 60, 98, 60, 88, 12, 40, 12), new Paint(P.Hex(0xC8703F), 3, 1f, P.Ink));
        r.Draw(RoundBox(64, 60, 38, 8, 4), new Paint(P.Hex(0xD98A55), 3, 0.8f, P.Ink));
    }

    public static IEnumerable<ArtPiece> All()
    {
        // A sunk floor square of the tap-away board.
        yield return Piece(TapTile, r => r.Draw(RoundBox(64, 64, 60, 60, 14), new Paint(P.Hex(0xE8D9B8), 2, 0.4f, P.DarkWood)));
        // A wooden block that slides when tapped.
        yield return Piece(TapBlock, r =>
        {
            r.Draw(RoundBox(64, 64, 56, 56, 16), new Paint(P.Wood, 3, 1f, P.DarkWood));
            r.Draw(RoundBox(64, 70, 44, 40, 12), Paint.NoLine(P.Hex(0xD9A066), 0.5f));
        });
        // The arrow painted on a block, pointing up.
        yield return Piece(TapArrow, r => r.Draw(Polygon(64, 112, 106, 66, 80, 66, 80, 20, 48, 20, 48, 66, 22, 66), new Paint(P.Cream, 3, 0.5f, P.DarkWood)));

        // An empty slot of the domino board.
        yield return Piece(DominoCell, r => r.Draw(RoundBox(64, 64, 58, 58, 10), new Paint(P.Hex(0x5E7A4E), 2, 0.3f, P.Hex(0x34472C))));
        // A domino of two halves side by side, its centre on the left half.
        yield return new ArtPiece(DominoBody, 256, 128, r =>
        {
            r.Draw(RoundBox(128, 64, 124, 60, 18), new Paint(P.Paper, 3, 1f, P.Ink));
            r.Draw(Capsule(128, 22, 128, 106, 2.5f), Paint.Flat(P.Hex(0xC9B99A)));
        }, 0.25f, 0.5f);
        // The glow behind a half that matches its neighbour.
        yield return Piece(DominoPulse, r => r.Draw(Ring(64, 64, 50, 10), new Paint(P.Lemon, 2, 0.2f, P.DarkWood)));
        yield return Piece(DominoSymbols[0], r =>
        {
            r.Draw(Star(64, 64, 50, 34, 10), new Paint(P.Orange, 3, 0.8f, P.Ink));
            r.Draw(Circle(64, 64, 28), new Paint(P.Gold, 3, 1f, P.Ink));
        });
        yield return Piece(DominoSymbols[1], r => r.Draw(Subtract(Circle(60, 64, 42), Circle(82, 76, 36)), new Paint(P.Violet, 3, 1f, P.Ink)));
        yield return Piece(DominoSymbols[2], r =>
        {
            r.Draw(Rotate(Ellipse(64, 64, 26, 46), 64, 64, -35), new Paint(P.Leaf, 3, 1f, P.Ink));
            r.Draw(Capsule(44, 36, 84, 92, 2.5f), Paint.Flat(P.Forest));
        });
        // A pointy-topped hexagon of trodden grass.
        yield return Piece(HexCell, r => r.Draw(RegularPolygon(64, 64, 60, 6), new Paint(P.Hex(0xB7DB8E), 3, 0.6f, P.Hex(0x2F6B3A))));
        // A round bush that closes a cell.
        yield return Piece(HexBush, r =>
        {
            r.Draw(Blend(8, Circle(44, 58, 28), Circle(84, 58, 28), Circle(64, 84, 30), RoundBox(64, 44, 44, 16, 10)), new Paint(P.Forest, 3, 1f, P.Ink));
            r.Draw(Circle(52, 80, 6), Paint.NoLine(P.Leaf, 0.3f));
            r.Draw(Circle(80, 66, 5), Paint.NoLine(P.Leaf, 0.3f));
        });
        // A disc of the battle ring, painted white so the side's colour tints it.
        yield return Piece(RingCell, r => r.Draw(Circle(64, 64, 56), new Paint(P.White, 4, 0.6f, P.Ink)));
        // The flash over the disc where the marker stops.
        yield return Piece(RingFlash, r => r.Draw(Circle(64, 64, 58), new Paint(P.White, 2, 0f, P.Charcoal)));
        for (int n = 0; n < DiceFaces.Length; n++)
        {
            var pips = Pips[n];
            yield return Piece(DiceFaces[n], r =>
            {
                r.Draw(RoundBox(64, 64, 54, 54, 16), new Paint(P.Paper, 4, 1f, P.Ink));
                foreach (var (x, y) in pips) r.Draw(Circle(64 + x * 28, 64 + y * 28, 10), new Paint(n == 0 ? P.Red : P.Ink, 0, 0.4f));
            });
        }
        // A wooden number panel, an empty slot of the grid and the plate under a sum.
        yield return Piece(SumTile, r => r.Draw(RoundBox(64, 64, 56, 56, 14), new Paint(P.Wood, 4, 1f, P.DarkWood)));
        yield return Piece(SumSlot, r => r.Draw(RoundBox(64, 64, 58, 58, 10), new Paint(P.Hex(0x8C7B6A), 3, 0.3f, P.Charcoal)));
        yield return Piece(SumPlate, r => r.Draw(Circle(64, 64, 54), new Paint(P.Charcoal, 3, 0.5f, P.Ink)));
        for (int n = 1; n <= NumberCount; n++)
        {
            int value = n;
            yield return new ArtPiece(Number(n), 128, 96, r =>
            {
                if (value < 10) ShellArt.PaintDigit(r, value, 40, 12, P.White);
                else
                {
                    ShellArt.PaintDigit(r, value / 10, 16, 12, P.White);
                    ShellArt.PaintDigit(r, value % 10, 64, 12, P.White);
                }
            });
        }
        // A clay pot, bare or with a red flower in bloom.
        yield return Piece(PotEmpty, r => PaintPot(r));
        yield return Piece(PotFlower, r =>
        {
            r.Draw(Capsule(64, 56, 64, 100, 3), Paint.Flat(P.Forest));
            r.Draw(Rotate(Ellipse(50, 76, 12, 6), 50, 76, 30), new Paint(P.Leaf, 2, 0.5f, P.Ink));
            r.Draw(Star(64, 104, 20, 10, 5), new Paint(P.Red, 3, 1f, P.Ink));
            r.Draw(Circle(64, 104, 6), Paint.NoLine(P.Gold));
            PaintPot(r);
        });
        // A stone stand with a row of four little levers on its top.
        yield return Piece(SwitchStand, r =>
        {
            r.Draw(RoundBox(64, 44, 34, 40, 6), new Paint(P.Stone, 3, 1f, P.Ink));
            r.Draw(RoundBox(64, 90, 52, 10, 5), new Paint(P.DarkStone, 3, 0.8f, P.Ink));
            for (int i = 0; i < 4; i++) r.Draw(Capsule(28 + i * 24, 98, 34 + i * 24, 116, 4), new Paint(P.ButtonRed, 2, 0.6f, P.Ink));
        });
        // Six cut stones, each its own colour and outline, so no two are mistaken.
        yield return Piece(GemStones[0], r => Stone(r, RegularPolygon(64, 64, 50, 8, 22.5f), P.Red));
        yield return Piece(GemStones[1], r => Stone(r, RoundBox(64, 64, 42, 42, 8), P.Blue));
        yield return Piece(GemStones[2], r => Stone(r, Round(RegularPolygon(64, 56, 54, 3), 4), P.Gold));
        yield return Piece(GemStones[3], r => Stone(r, RegularPolygon(64, 64, 52, 6, 30), P.Violet));
        yield return Piece(GemStones[4], r => Stone(r, Round(Polygon(64, 116, 100, 64, 64, 12, 28, 64), 3), P.Leaf));
        yield return Piece(GemStones[5], r => Stone(r, Polygon(30, 88, 98, 88, 112, 70, 64, 14, 16, 70), P.Sky));
        // The empty answer slot, and the signs between the stones.
        yield return Piece(GemSlot, r => r.Draw(Subtract(RoundBox(64, 64, 54, 54, 14), RoundBox(64, 64, 44, 44, 10)), new Paint(P.Cream, 2, 0.4f, P.Ink)));
        yield return Piece(GemPlus, r => r.Draw(Union(Capsule(34, 64, 94, 64, 9), Capsule(64, 34, 64, 94, 9)), new Paint(P.Cream, 3, 0.6f, P.Ink)));
        yield return Piece(GemMinus, r => r.Draw(Capsule(34, 64, 94, 64, 9), new Paint(P.Cream, 3, 0.6f, P.Ink)));
        yield return Piece(GemEquals, r => r.Draw(Union(Capsule(34, 50, 94, 50, 8), Capsule(34, 78, 94, 78, 8)), new Paint(P.Cream, 3, 0.6f, P.Ink)));
        yield return Piece(DominoSymbols[3], r => r.Draw(Blend(6, Circle(64, 50, 32), Polygon(64, 112, 36, 60, 92, 60)), new Paint(P.Water, 3, 1f, P.Ink)));
    }
}
