/*
 * Supplies the pictures of one chapter's story levels as named pieces, each with a canvas size, a
 * painter that draws on a Raster and, for many, a pivot. All hands them out one by one; short
 * pictures are painted in lambdas there, longer ones in the Paint methods below it. Coordinates
 * are canvas units with y growing upwards, so low numbers are near the ground. Painters work back
 * to front: a later Draw covers an earlier one, so the order of calls is part of the picture.
 */
using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>Pictures of the fourth chapter's story levels: the smithy's forge, anvil and stone (cold and glowing),
/// the cracked floor and its water jet, a thin waterfall, the one-eyed snake, the bone crow, the crystal's sphere.</summary>
public static class ChapterFourArt
{
    /// <summary>
    /// All yields one piece for each name, so a new name needs a piece there too.
    /// ChapterFourPropArt uses the same Ch4/ prefix, so look at its names as well before adding
    /// one.
    /// </summary>
    public const string Anvil = "Ch4/Anvil", AnvilHot = "Ch4/AnvilHot", Forge = "Ch4/Forge", Stone = "Ch4/Stone", StoneHot = "Ch4/StoneHot",
        Crack = "Ch4/Crack", Hole = "Ch4/Hole", Jet = "Ch4/Jet", JetTop = "Ch4/JetTop", Fall = "Ch4/Fall", Splash = "Ch4/Splash",
        SnakeCoil = "Ch4/SnakeCoil", SnakeHead = "Ch4/SnakeHead", SnakeSqueeze = "Ch4/SnakeSqueeze", BoneCrow = "Ch4/BoneCrow",
        SalamanderDead = "Ch4/SalamanderDead", Knife = "Ch4/Knife", Fruit = "Ch4/Fruit", Splat = "Ch4/Splat", Crystal = "Ch4/Crystal",
        CrystalSphere = "Ch4/CrystalSphere", CrystalTarget = "Ch4/CrystalTarget", Cracks = "Ch4/Cracks";

    /// <summary>
    /// Keeps the ink outline the same on solid parts, with only the colour varying. The jet, its
    /// foam, the waterfall and the splash build their own Paint instead, to get a blue line.
    /// </summary>
    private static Paint Fill(Color c) => new(c, 3f, 1f, P.Ink);

    /// <summary>
    /// Runs lazily and builds new pieces on each enumeration. A pivot of 0.5, 0 is the middle of
    /// the bottom edge, for things that stand on the ground; 0.5, 1 is the middle of the top edge,
    /// from which the waterfall hangs.
    /// </summary>
    public static IEnumerable<ArtPiece> All()
    {
        // Cold and hot share one painter, size and pivot and differ only in two colours, so one
        // can take the other's place without its outline shifting. The stone pair below keeps the
        // same rule.
        yield return new ArtPiece(Anvil, 192, 128, r => PaintAnvil(r, P.Hex(0x5A5E6A), P.Hex(0x7E8494)), 0.5f, 0f);
        yield return new ArtPiece(AnvilHot, 192, 128, r => PaintAnvil(r, P.Hex(0xE2572E), P.Hex(0xFFB347)), 0.5f, 0f);
        yield return new ArtPiece(Forge, 224, 256, PaintForge, 0.5f, 0f);
        yield return new ArtPiece(Stone, 112, 80, r => PaintStone(r, P.Hex(0x8E8A82), P.Hex(0xB0ABA2)), 0.5f, 0f);
        yield return new ArtPiece(StoneHot, 112, 80, r => PaintStone(r, P.Hex(0xE0552E), P.Hex(0xFFC05A)), 0.5f, 0f);
        yield return new ArtPiece(Crack, 256, 64, r =>
        {
            r.Draw(RoundBox(128, 32, 124, 28, 6), Fill(P.Hex(0x9A8A70)));
            // The first three strokes share end points and make one zigzag from x 40 to 200; the
            // fourth branches off the middle stroke near (110, 33).
            foreach (var (ax, ay, bx, by) in new[] { (40f, 40f, 90f, 22f), (90f, 22f, 140f, 44f), (140f, 44f, 200f, 20f), (110f, 33f, 120f, 58f) })
                r.Draw(Capsule(ax, ay, bx, by, 3f), Paint.Flat(P.Ink));
        });
        yield return new ArtPiece(Hole, 256, 64, r =>
        {
            // The same slab as in Crack, on a canvas of the same size, so the two pictures line up
            // when swapped. Change both together.
            r.Draw(RoundBox(128, 32, 124, 28, 6), Fill(P.Hex(0x9A8A70)));
            r.Draw(Ellipse(128, 34, 70, 20), Fill(P.Hex(0x2E2A26)));
        });
        yield return new ArtPiece(Jet, 128, 256, r =>
        {
            r.Draw(RoundBox(64, 128, 44, 118, 20), new Paint(P.Hex(0x6EC6F0).WithAlpha(0.9f), 2.5f, 0.6f, P.Hex(0x1E5A88)));
            // Streaks at x 40, 56, 72 and 88 stay inside the water, which spans 20 to 108.
            for (int i = 0; i < 4; i++) r.Draw(Capsule(40 + i * 16, 20, 40 + i * 16, 236, 2.5f), Paint.Flat(P.White.WithAlpha(0.55f)));
        }, 0.5f, 0f);
        yield return new ArtPiece(JetTop, 192, 112, r =>
        {
            var foam = Union(Circle(60, 50, 34), Circle(100, 64, 40), Circle(140, 50, 32), Circle(96, 34, 30));
            r.Draw(foam, new Paint(P.Hex(0xD8F2FF), 3f, 0.7f, P.Hex(0x1E5A88)));
            foreach (var x in new[] { 30f, 96f, 162f }) r.Draw(Circle(x, 96, 8), Fill(P.Hex(0xBDE8FF)));
        });
        yield return new ArtPiece(Fall, 64, 256, r =>
        {
            r.Draw(RoundBox(32, 128, 22, 120, 8), new Paint(P.Hex(0x5CB8E8).WithAlpha(0.92f), 2.5f, 0.5f, P.Hex(0x1E5A88)));
            for (int i = 0; i < 3; i++) r.Draw(Capsule(20 + i * 12, 10, 20 + i * 12, 246, 2f), Paint.Flat(P.White.WithAlpha(0.6f)));
        }, 0.5f, 1f);
        yield return new ArtPiece(Splash, 128, 64, r =>
            r.Draw(Union(Circle(40, 22, 18), Circle(64, 30, 24), Circle(90, 22, 18)), new Paint(P.Hex(0xE2F6FF), 2.5f, 0.6f, P.Hex(0x1E5A88))), 0.5f, 0f);
        yield return new ArtPiece(SnakeCoil, 320, 256, PaintSnakeCoil, 0.5f, 0f);
        yield return new ArtPiece(SnakeHead, 192, 176, PaintSnakeHead);
        yield return new ArtPiece(SnakeSqueeze, 224, 256, PaintSnakeSqueeze, 0.5f, 0f);
        yield return new ArtPiece(BoneCrow, 192, 144, PaintBoneCrow);
        yield return new ArtPiece(SalamanderDead, 224, 96, r =>
        {
            r.Draw(Union(Ellipse(100, 40, 70, 24), Taper(160, 40, 214, 20, 16, 4), Circle(40, 46, 24)), Fill(P.Hex(0xB8593A)));
            // The eyes are crosses centred on (34, 54) and (46, 54). With arms reaching 5 to each
            // side they span 29-39 and 41-51, so they do not touch.
            foreach (var x in new[] { 34f, 46f })
            {
                r.Draw(Capsule(x - 5, 50, x + 5, 58, 2f), Paint.Flat(P.Ink));
                r.Draw(Capsule(x - 5, 58, x + 5, 50, 2f), Paint.Flat(P.Ink));
            }
        });
        yield return new ArtPiece(Knife, 128, 40, r =>
        {
            r.Draw(Polygon(44, 12, 120, 20, 44, 28), Fill(P.Hex(0xD8DDE6)));
            // The handle ends at x 46 and the blade starts at 44, so drawing the handle last hides
            // the blade's blunt end.
            r.Draw(RoundBox(26, 20, 20, 7, 3), Fill(P.DarkWood));
        });
        yield return new ArtPiece(Fruit, 96, 96, r =>
        {
            r.Draw(Circle(48, 42, 34), Fill(P.Hex(0xF08A2E)));
            r.Draw(Ellipse(66, 82, 14, 7), Fill(P.Leaf));
            r.Draw(Circle(36, 56, 8), Paint.Flat(P.White.WithAlpha(0.7f)));
        });
        yield return new ArtPiece(Splat, 128, 128, r =>
            r.Draw(Blend(6, Circle(64, 64, 30), Circle(30, 80, 12), Circle(100, 90, 10), Circle(96, 34, 13), Circle(34, 36, 10)), Fill(P.Hex(0xF6A04A))));
        yield return new ArtPiece(Crystal, 96, 160, r =>
        {
            r.Draw(Polygon(48, 156, 86, 110, 72, 20, 24, 20, 10, 110), Fill(P.Hex(0xBFA6F0)));
            r.Draw(Polygon(48, 150, 60, 110, 48, 26, 36, 110), Paint.Flat(P.White.WithAlpha(0.4f)));
            // Drawn last so that the base, whose top is at y 22, covers the crystal's lower edge
            // at y 20.
            r.Draw(RoundBox(48, 12, 34, 10, 4), Fill(P.DarkStone));
        }, 0.5f, 0f);
        yield return new ArtPiece(CrystalSphere, 96, 96, r =>
        {
            r.Draw(Circle(48, 48, 40), Fill(P.White));
            r.Draw(Circle(34, 62, 10), Paint.Flat(P.White.WithAlpha(0.8f)));
        });
        yield return new ArtPiece(CrystalTarget, 160, 160, r =>
        {
            r.Draw(Ring(80, 80, 62, 6), Fill(P.Gold));
            r.Draw(Ring(80, 80, 40, 4), Fill(P.Gold));
            r.Draw(Star(80, 80, 22, 9, 4), Fill(P.Gold));
        });
        yield return new ArtPiece(Cracks, 128, 128, r =>
        {
            r.Draw(Circle(64, 64, 56), Paint.Flat(P.Hex(0x7A6A5E).WithAlpha(0.35f)));
            // All four cracks start at the centre, so they read as one point of impact.
            foreach (var (ax, ay, bx, by) in new[] { (64f, 64f, 20f, 90f), (64f, 64f, 110f, 100f), (64f, 64f, 90f, 16f), (64f, 64f, 24f, 30f) })
                r.Draw(Capsule(ax, ay, bx, by, 3f), Paint.Flat(P.Ink));
        });
    }

    private static void PaintAnvil(Raster r, Color body, Color light)
    {
        // Horn to the left, a flat face, a waist and a heavy foot.
        var top = Union(RoundBox(110, 100, 66, 16, 4), Taper(44, 104, 6, 100, 14, 4));
        // The waist runs 2 units up into the top block, whose underside is at y 84, and just meets
        // the foot at y 40. Moving the foot down would open a gap; the union draws the three as
        // one outline.
        var waist = Polygon(80, 86, 140, 86, 124, 40, 96, 40);
        var foot = RoundBox(110, 22, 56, 18, 5);
        r.Draw(Union(top, waist, foot), Fill(body));
        r.Draw(RoundBox(110, 110, 60, 4, 2), Paint.Flat(light));
    }

    private static void PaintForge(Raster r)
    {
        // A brick hearth with a glowing mouth and a hood over it.
        r.Draw(RoundBox(112, 70, 100, 68, 8), Fill(P.Hex(0x8A4A3A)));
        // Odd rows shift by half the 40-unit step to give a brick bond: row 0 has centres at x 32,
        // 72, 112 and so on, row 1 at 52, 92, 132. Bricks are 32 by 22, which leaves joints of 8
        // both ways.
        for (int row = 0; row < 4; row++)
            for (int i = 0; i < 5; i++)
                r.Draw(RoundBox(32 + i * 40 + (row % 2) * 20, 16 + row * 30, 16, 11, 3), Paint.Flat(P.Hex(0x9E5A46)));
        // The mouth must follow the bricks to cover them, and the fire goes on top of it, from
        // orange to the lemon core.
        r.Draw(Ellipse(112, 84, 62, 30), Fill(P.Hex(0x2E1A14)));
        r.Draw(Union(Circle(86, 84, 18), Circle(112, 92, 24), Circle(138, 84, 18)), Paint.NoLine(P.Orange, 0.6f));
        r.Draw(Union(Circle(100, 86, 10), Circle(124, 88, 11)), Paint.Flat(P.Lemon));
        r.Draw(Polygon(20, 150, 204, 150, 150, 246, 74, 246), Fill(P.Hex(0x4E4A52)));
    }

    private static void PaintStone(Raster r, Color body, Color light)
    {
        r.Draw(Blend(8, Ellipse(56, 32, 46, 26), Circle(40, 44, 20)), Fill(body));
        r.Draw(Ellipse(42, 46, 14, 7), Paint.Flat(light.WithAlpha(0.8f)));
    }

    /// <summary>
    /// Shared by the coil, head and squeeze pictures so that the snake's skin matches across them.
    /// </summary>
    private static readonly Color SnakeSkin = P.Hex(0x6A9A3A), SnakeBelly = P.Hex(0xD8D07A);

    private static void PaintSnakeCoil(Raster r)
    {
        // Three heavy coils stacked on the ground, the neck rising out of the top one.
        r.Draw(Ellipse(160, 44, 146, 38), Fill(SnakeSkin));
        // Each coil overlaps the one below: the bottom one reaches y 82 and this one starts at 58.
        // Drawing upwards puts the higher coil in front.
        r.Draw(Ellipse(160, 92, 120, 34), Fill(SnakeSkin));
        r.Draw(Ellipse(160, 140, 90, 30), Fill(SnakeSkin));
        r.Draw(Taper(170, 150, 186, 222, 34, 28), Fill(SnakeSkin));
        // Belly patches come last so that no coil hides them: three on the bottom coil, two on the
        // middle one, one on the top.
        foreach (var (x, y) in new[] { (80f, 44f), (150f, 30f), (230f, 46f), (110f, 96f), (200f, 98f), (150f, 146f) })
            r.Draw(Ellipse(x, y, 14, 6), Paint.Flat(SnakeBelly.WithAlpha(0.7f)));
    }

    private static void PaintSnakeHead(Raster r)
    {
        // A wide head with one great eye in the middle of it and two fangs.
        r.Draw(Ellipse(96, 86, 86, 64), Fill(SnakeSkin));
        // The fangs' bases at y 34 lie inside the head, whose lowest point is y 22, so they stay
        // joined to it while the tips hang down to y 4.
        r.Draw(Polygon(60, 34, 70, 4, 80, 34), Fill(P.White));
        r.Draw(Polygon(112, 34, 122, 4, 132, 34), Fill(P.White));
        r.Draw(Circle(96, 100, 38), Fill(P.Hex(0xF4E36A)));
        r.Draw(Ellipse(96, 100, 10, 30), Paint.Flat(P.Ink));
        r.Draw(Circle(84, 116, 7), Paint.Flat(P.White.WithAlpha(0.85f)));
    }

    private static void PaintSnakeSqueeze(Raster r)
    {
        // The coils wound tight round someone: a tall twist with a boot sticking out at the bottom.
        r.Draw(RoundBox(92, 14, 18, 10, 4), Fill(P.Navy));
        // Five coils, 38 apart and 48 tall, overlap by 10, while their half-width shrinks from 86
        // to 62. The boot is drawn before them so that the lowest coil, starting at y 14, covers
        // its upper part.
        for (int i = 0; i < 5; i++) r.Draw(Ellipse(112, 38 + i * 38, 86 - i * 6, 24), Fill(SnakeSkin));
        r.Draw(Taper(150, 200, 166, 224, 28, 24), Fill(SnakeSkin));
        r.Draw(Polygon(60, 130, 50, 160, 74, 150), Fill(P.Hair));
    }

    private static void PaintBoneCrow(Raster r)
    {
        // A crow of bare bones: skull with a hooked beak, a ribbed body, wings of long bones.
        var bone = P.Hex(0xEDE6D2);
        // Each wing is two long bones meeting near (96, 80). They are drawn first so that the
        // body, which reaches y 88 there, covers the joints.
        r.Draw(Union(Capsule(30, 110, 96, 80, 8), Capsule(40, 130, 100, 86, 6), Capsule(162, 110, 96, 80, 8), Capsule(152, 130, 96, 86, 6)), Fill(bone));
        r.Draw(Ellipse(96, 66, 34, 22), Fill(bone));
        for (int i = 0; i < 3; i++) r.Draw(Capsule(78 + i * 14, 54, 78 + i * 14, 78, 2.5f), Paint.Flat(P.Hex(0x8E8676)));
        r.Draw(Circle(132, 78, 20), Fill(bone));
        // The beak starts at x 148, inside the skull's edge at 152, and points right, so the crow
        // faces right.
        r.Draw(Polygon(148, 84, 184, 70, 150, 66), Fill(P.Hex(0xD8C88E)));
        r.Draw(Circle(134, 82, 6), Paint.Flat(P.Hex(0xE2403A)));
        r.Draw(Union(Capsule(86, 44, 80, 20, 3), Capsule(104, 44, 110, 20, 3)), Fill(bone));
    }
}
