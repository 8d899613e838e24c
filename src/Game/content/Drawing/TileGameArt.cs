using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The pictures of the tile and ice boards: ice floor, the stairs down out of the ice cave.</summary>
public static class TileGameArt
{
    public const string Ice = "Tiles/Ice", IceDark = "Tiles/IceDark", Stairs = "Tiles/Stairs", Wood = "Tiles/Wood", Slot = "Tiles/Slot",
        Orb = "Tiles/Orb", Link = "Tiles/Link", Bubble = "Tiles/Bubble",
        PaintOff = "Tiles/PaintOff", PaintOn = "Tiles/PaintOn", Edge = "Tiles/Edge", EdgeCorner = "Tiles/EdgeCorner",
        Plaque = "Tiles/Plaque", PlaqueFrame = "Tiles/PlaqueFrame";

    /// <summary>A number clue of the painting board, unmet or met.</summary>
    public static string Clue(int n, bool met) => (met ? "Tiles/ClueOn" : "Tiles/Clue") + n;

    public const int MaxClue = 6;

    /// <summary>The path tile of a kind of the tile path game: the kind's name lists its open sides.</summary>
    public static string Path(string kind) => "Tiles/Path" + kind;

    public static readonly string[] PathKinds = { "TB", "LR", "TR", "BR", "BL", "TL", "BLT" };

    public static IEnumerable<ArtPiece> All()
    {
        foreach (var kind in PathKinds)
        {
            var k = kind;
            yield return new ArtPiece(Path(k), 128, 128, r => PaintPath(r, k));
        }
        yield return new ArtPiece(Ice, 128, 128, r => PaintIce(r, P.Hex(0xCFE8F7)), Tile: true);
        yield return new ArtPiece(IceDark, 128, 128, r => PaintIce(r, P.Hex(0xBBDDF2)), Tile: true);
        yield return new ArtPiece(Stairs, 128, 128, PaintStairs);
        yield return new ArtPiece(Wood, 128, 128, PaintWood);
        yield return new ArtPiece(Slot, 128, 128, PaintSlot, Tile: true);
        yield return new ArtPiece(Orb, 128, 128, PaintOrb);
        // A plain band that fills its texture: it only bridges the gap between two orbs, behind them.
        yield return new ArtPiece(Link, 64, 32, r => r.Draw(RoundBox(32, 16, 32, 16, 0), Paint.NoLine(P.White, 0.4f)), Tile: true);
        yield return new ArtPiece(Bubble, 128, 112, PaintBubble);
        yield return new ArtPiece(Plaque, 100, 128, PaintPlaque);
        yield return new ArtPiece(PlaqueFrame, 100, 128, r => r.Draw(Subtract(RoundBox(50, 64, 48, 62, 14), RoundBox(50, 64, 38, 52, 8)), new Paint(P.Gold, 2.5f, 0.8f)));
        yield return new ArtPiece(PaintOff, 128, 128, r => PaintMosaic(r, P.Hex(0xE6DCC8)), Tile: true);
        yield return new ArtPiece(PaintOn, 128, 128, r => PaintMosaic(r, P.Hex(0x4F7FC9)), Tile: true);
        yield return new ArtPiece(Edge, 128, 16, r => r.Draw(RoundBox(64, 8, 64, 8, 0), Paint.Flat(P.Ink)), Tile: true);
        // The bottom and left edges joined, each bar on its side of the box.
        yield return new ArtPiece(EdgeCorner, 128, 128, r => r.Draw(Union(RoundBox(64, 8, 64, 8, 0), RoundBox(8, 64, 8, 64, 0)), Paint.Flat(P.Ink)), Tile: true);
        for (int n = 1; n <= MaxClue; n++)
        {
            int k = n;
            yield return new ArtPiece(Clue(k, false), 96, 96, r => PaintClue(r, k, P.DarkStone));
            yield return new ArtPiece(Clue(k, true), 96, 96, r => PaintClue(r, k, P.ButtonGreen));
        }
    }

    private static void PaintIce(Raster r, Color c)
    {
        r.Draw(RoundBox(64, 64, 64, 64, 0), new Paint(Color.Lerp(c, P.Navy, 0.2f), 0, 0));
        r.Draw(RoundBox(64, 64, 61, 61, 6), new Paint(c, 0, 0.6f));
        // Two glints: the floor reads as slippery at a glance.
        r.Draw(Capsule(30, 92, 54, 104, 3.5f), Paint.Flat(P.White.WithAlpha(0.75f)));
        r.Draw(Capsule(74, 40, 92, 50, 2.5f), Paint.Flat(P.White.WithAlpha(0.55f)));
    }

    private static void PaintPath(Raster r, string sides)
    {
        var square = RoundBox(64, 64, 60, 60, 10);
        r.Draw(square, new Paint(P.Grass, 3, 0.7f));
        var parts = new List<Sdf> { Circle(64, 64, 17) };
        foreach (var side in sides)
            parts.Add(side switch
            {
                'T' => Capsule(64, 64, 64, 140, 17),
                'R' => Capsule(64, 64, 140, 64, 17),
                'B' => Capsule(64, 64, 64, -12, 17),
                _ => Capsule(64, 64, -12, 64, 17),
            });
        r.Draw(Intersect(Union(parts.ToArray()), RoundBox(64, 64, 58, 58, 8)), Paint.NoLine(P.Hex(0xE3C48E), 0.5f));
        r.Draw(Circle(30, 98, 5), Paint.Flat(P.Leaf));
        r.Draw(Circle(100, 30, 4), Paint.Flat(P.Leaf));
    }

    /// <summary>A thick ivory tile with its lower edge showing, as one lying in a heap.</summary>
    private static void PaintPlaque(Raster r)
    {
        r.Draw(RoundBox(50, 58, 46, 56, 12), new Paint(P.Hex(0x9C7C52), 3, 0.6f));
        r.Draw(RoundBox(50, 70, 44, 54, 11), new Paint(P.Hex(0xFBF3DF), 3, 0.8f));
    }

    private static void PaintMosaic(Raster r, Color c)
    {
        r.Draw(RoundBox(64, 64, 64, 64, 0), new Paint(Color.Lerp(c, P.Ink, 0.25f), 0, 0));
        r.Draw(RoundBox(64, 64, 58, 58, 6), Paint.NoLine(c, 0.6f));
        r.Draw(Circle(40, 88, 6), Paint.Flat(Color.Lerp(c, P.White, 0.35f)));
    }

    /// <summary>A round plate with the clue's number on it.</summary>
    private static void PaintClue(Raster r, int n, Color plate)
    {
        r.Draw(Circle(48, 48, 42), new Paint(plate, 3, 0.7f));
        ShellArt.PaintDigit(r, n, 24, 12, P.White);
    }

    /// <summary>A glossy round tile drawn near white, so a tint gives it its colour.</summary>
    private static void PaintOrb(Raster r)
    {
        r.Draw(RoundBox(64, 64, 56, 56, 22), new Paint(P.White, 3, 0.9f, P.Ink));
        r.Draw(Ellipse(46, 86, 16, 10), Paint.Flat(P.White.WithAlpha(0.8f)));
    }

    /// <summary>A speech balloon with a tail to the lower left, for a number.</summary>
    private static void PaintBubble(Raster r)
    {
        r.Draw(Union(RoundBox(68, 62, 56, 42, 20), Round(Polygon(22, 6, 40, 30, 58, 24), 3)), new Paint(P.White, 3, 0.5f));
    }

    /// <summary>A light wooden tile with a raised face, to carry a picture.</summary>
    private static void PaintWood(Raster r)
    {
        r.Draw(RoundBox(64, 60, 58, 56, 12), new Paint(P.Wood, 3, 0.9f));
        r.Draw(RoundBox(64, 66, 48, 44, 9), Paint.NoLine(Color.Lerp(P.Wood, P.Cream, 0.55f), 0.5f));
    }

    /// <summary>A recessed shelf cell where a tile belongs.</summary>
    private static void PaintSlot(Raster r)
    {
        r.Draw(RoundBox(64, 64, 64, 64, 0), new Paint(P.DarkWood, 0, 0));
        r.Draw(RoundBox(64, 64, 58, 58, 8), Paint.NoLine(Color.Lerp(P.DarkWood, P.Wood, 0.45f), 0.3f));
    }

    private static void PaintStairs(Raster r)
    {
        // A dark opening with stone steps going down into it.
        r.Draw(RoundBox(64, 64, 56, 56, 10), new Paint(P.DarkStone, 3, 0.5f));
        r.Draw(RoundBox(64, 60, 44, 44, 6), Paint.NoLine(P.Charcoal, 0.2f));
        for (int i = 0; i < 4; i++)
        {
            float y = 26 + i * 20, hw = 40 - i * 6;
            r.Draw(RoundBox(64, y, hw, 7, 2), new Paint(Color.Lerp(P.Stone, P.Charcoal, i * 0.22f), 2, 0.8f));
        }
    }
}
