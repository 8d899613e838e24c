using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>Pictures of the desert chapter's story levels: the sandstone tomb's blocks and carvings, the secret wall on
/// the map and its widening cracks, the painted map on the tomb wall.</summary>
public static class DuneArt
{
    public const string SecretWall = "Dune/SecretWall", MapTablet = "Dune/MapTablet", Glyphs = "Dune/Glyphs", Block = "Dune/Block",
        SealedDoor = "Dune/SealedDoor", BombBug = "Dune/BombBug", WallHole = "Dune/WallHole";

    /// <summary>The crack stages on the secret wall, from a hairline to a web about to give way.</summary>
    public static readonly string[] WallCracks = { "Dune/Crack1", "Dune/Crack2", "Dune/Crack3" };

    private static readonly Color Sand = P.Hex(0xD9B26E), SandLight = P.Hex(0xEBCB8C), SandDark = P.Hex(0x9A7440);

    private static Paint Fill(Color c) => new(c, 3f, 1f, P.Ink);

    // Each stage keeps the lines before it and adds its own, so the crack only ever grows.
    private static readonly (float ax, float ay, float bx, float by)[][] CrackLines =
    {
        new[] { (80f, 80f, 60f, 104f), (80f, 80f, 100f, 58f) },
        new[] { (60f, 104f, 40f, 118f), (100f, 58f, 124f, 44f), (80f, 80f, 112f, 96f), (80f, 80f, 52f, 62f) },
        new[] { (40f, 118f, 26f, 140f), (124f, 44f, 140f, 24f), (112f, 96f, 136f, 118f), (52f, 62f, 30f, 40f), (80f, 80f, 84f, 130f), (80f, 80f, 70f, 30f) },
    };

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(SecretWall, 160, 160, PaintSecretWall);
        for (int s = 0; s < WallCracks.Length; s++)
        {
            int stage = s;
            yield return new ArtPiece(WallCracks[s], 160, 160, r => PaintCrack(r, stage));
        }
        yield return new ArtPiece(MapTablet, 192, 160, PaintMapTablet);
        yield return new ArtPiece(Glyphs, 128, 192, PaintGlyphs);
        yield return new ArtPiece(Block, 128, 64, r =>
        {
            r.Draw(RoundBox(64, 32, 60, 28, 4), Fill(Sand));
            r.Draw(RoundBox(64, 50, 54, 5, 2), Paint.Flat(SandLight));
        });
        yield return new ArtPiece(SealedDoor, 192, 256, PaintSealedDoor, 0.5f, 0f);
        yield return new ArtPiece(BombBug, 176, 128, PaintBombBug);
        yield return new ArtPiece(WallHole, 128, 128, r =>
        {
            r.Draw(Blend(10, Ellipse(64, 60, 46, 40), Circle(40, 84, 18), Circle(92, 40, 16)), Fill(P.Hex(0x2A1E16)));
            r.Draw(Circle(30, 22, 9), Fill(Sand));
            r.Draw(Circle(100, 18, 7), Fill(Sand));
        });
    }

    private static void PaintBombBug(Raster r)
    {
        // A beetle with a round shell, clear wings beating above it and a claw to hold its bomb.
        r.Draw(Ellipse(62, 96, 40, 22), new Paint(P.White.WithAlpha(0.55f), 2f, 0.3f, P.Ink));
        r.Draw(Ellipse(112, 98, 36, 20), new Paint(P.White.WithAlpha(0.55f), 2f, 0.3f, P.Ink));
        for (int i = 0; i < 3; i++) r.Draw(Capsule(60 + i * 24, 52, 52 + i * 24, 24, 3f), Paint.Flat(P.Ink));
        r.Draw(Ellipse(88, 62, 54, 32), Fill(P.Hex(0x3E6A4A)));
        r.Draw(Capsule(88, 34, 88, 90, 2f), Paint.Flat(P.Hex(0x28442E)));
        r.Draw(Circle(146, 66, 20), Fill(P.Hex(0x2E4A36)));
        r.Draw(Circle(152, 72, 6), Paint.Flat(P.Lemon));
        r.Draw(Capsule(150, 84, 164, 108, 2.5f), Paint.Flat(P.Ink));
        r.Draw(Capsule(158, 82, 172, 100, 2.5f), Paint.Flat(P.Ink));
    }

    private static void PaintSecretWall(Raster r)
    {
        r.Draw(RoundBox(80, 80, 72, 72, 10), Fill(Sand));
        for (int row = 0; row < 3; row++)
        {
            float y = 36 + row * 44;
            r.Draw(Capsule(14, y + 22, 146, y + 22, 1.5f), Paint.Flat(SandDark.WithAlpha(0.6f)));
            float x = row % 2 == 0 ? 56 : 104;
            r.Draw(Capsule(x, y - 20, x, y + 20, 1.5f), Paint.Flat(SandDark.WithAlpha(0.6f)));
        }
        // The hairline the player first notices: a darker seam across the middle block.
        r.Draw(Capsule(70, 86, 90, 74, 2f), Paint.Flat(SandDark));
    }

    private static void PaintCrack(Raster r, int stage)
    {
        for (int s = 0; s <= stage; s++)
            foreach (var (ax, ay, bx, by) in CrackLines[s])
                r.Draw(Capsule(ax, ay, bx, by, 5f + stage), Paint.Flat(P.Ink));
        // The dent the taps beat in, deeper at each stage.
        r.Draw(Circle(80, 80, 12 + 5 * stage), Paint.Flat(P.Ink));
    }

    private static void PaintMapTablet(Raster r)
    {
        // A map painted on the tomb wall: a winding road of chips, and a cracked spot beside one of them.
        r.Draw(RoundBox(96, 80, 90, 74, 8), Fill(P.Hex(0xC9A468)));
        r.Draw(RoundBox(96, 80, 78, 62, 6), Paint.Flat(P.Hex(0xE6CF98)));
        float[] xs = { 40, 76, 112, 148, 120 }, ys = { 36, 56, 44, 72, 108 };
        for (int i = 0; i + 1 < xs.Length; i++) r.Draw(Capsule(xs[i], ys[i], xs[i + 1], ys[i + 1], 4f), Paint.Flat(P.Hex(0xB08A50)));
        for (int i = 0; i < xs.Length; i++) r.Draw(Circle(xs[i], ys[i], 9), Fill(i == 3 ? P.Gold : P.Hex(0x8A6A9A)));
        r.Draw(RoundBox(150, 110, 14, 14, 3), Fill(Sand));
        foreach (var (ax, ay, bx, by) in new[] { (150f, 110f, 140f, 122f), (150f, 110f, 162f, 100f), (150f, 110f, 160f, 120f) })
            r.Draw(Capsule(ax, ay, bx, by, 2f), Paint.Flat(P.Ink));
    }

    private static void PaintGlyphs(Raster r)
    {
        r.Draw(RoundBox(64, 96, 56, 88, 6), Fill(SandLight));
        r.Draw(Ring(64, 156, 16, 5), Paint.Flat(SandDark));
        r.Draw(Capsule(64, 140, 64, 112, 3), Paint.Flat(SandDark));
        r.Draw(Triangle(64, 84, 22), Paint.Flat(SandDark));
        r.Draw(Capsule(36, 40, 92, 40, 3), Paint.Flat(SandDark));
        r.Draw(Circle(46, 24, 6), Paint.Flat(SandDark));
        r.Draw(Circle(82, 24, 6), Paint.Flat(SandDark));
    }

    private static Sdf Triangle(float cx, float cy, float size) => Polygon(cx - size, cy - size * 0.8f, cx + size, cy - size * 0.8f, cx, cy + size);

    private static void PaintSealedDoor(Raster r)
    {
        r.Draw(Polygon(12, 0, 180, 0, 170, 236, 22, 236), Fill(SandDark));
        r.Draw(RoundBox(96, 112, 62, 108, 4), Fill(P.Hex(0xB89058)));
        for (int row = 0; row < 5; row++)
            r.Draw(Capsule(38, 24 + row * 44, 154, 24 + row * 44, 1.5f), Paint.Flat(SandDark.WithAlpha(0.7f)));
        r.Draw(Circle(96, 150, 20), Fill(P.Gold));
        r.Draw(Star(96, 150, 12, 5, 4), Paint.Flat(SandDark));
    }
}
