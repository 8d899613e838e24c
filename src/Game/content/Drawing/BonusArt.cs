/*
 * Paints a wide banner and a square thumbnail for each bonus set, from rounded boxes, circles and
 * other shapes at fixed coordinates. All hands out the pieces one by one, each carrying a callback
 * that paints when it is given a raster, so enumerating by itself draws nothing. Banners have a
 * painter method each, while thumbnails are painted inline, sharing the helpers for symbol tiles,
 * lily pads and frog faces. Later shapes cover earlier ones, so the painters go from frame to
 * field to details. Coordinates grow upwards, and nothing is shared between callbacks but the
 * names and the palette.
 */
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The bonus sets' header pictures and thumbnails: a banner of each set's own board in the props' style.</summary>
public static class BonusArt
{
    /// <summary>
    /// Names come in pairs, and All yields a 640 by 200 piece for the header and a 128 by 128 piece
    /// for the thumb. A new pair has no picture until both entries are added there.
    /// </summary>
    public const string SquareHeader = "BonusSquareHeader", SquareThumb = "BonusSquareThumb";
    public const string PondHeader = "BonusPondHeader", PondThumb = "BonusPondThumb";
    public const string ShelfHeader = "BonusShelfHeader", ShelfThumb = "BonusShelfThumb";
    public const string StonesHeader = "BonusStonesHeader", StonesThumb = "BonusStonesThumb";
    public const string IceHeader = "BonusIceHeader", IceThumb = "BonusIceThumb";
    public const string MazeHeader = "BonusMazeHeader", MazeThumb = "BonusMazeThumb";
    public const string CratesHeader = "BonusCratesHeader", CratesThumb = "BonusCratesThumb";
    public const string GardenHeader = "BonusGardenHeader", GardenThumb = "BonusGardenThumb";
    public const string BattleHeader = "BonusBattleHeader", BattleThumb = "BonusBattleThumb";

    /// <summary>
    /// The size is written twice for a banner, once for the piece and once for its painter, and the
    /// two must agree. The painters take frames from w and h but place their rows at fixed steps
    /// chosen for 640, so another width would leave a row off centre. The closing 0.5f pair puts
    /// the pivot at the middle.
    /// </summary>
    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(SquareHeader, 640, 200, r => PaintSquareBanner(r, 640, 200), 0.5f, 0.5f);
        // Three tiles at a pitch of 33 have centres at 31, 64 and 97, so with half sides of 15 the
        // block covers 16 to 112 and keeps clear of the edges.
        yield return new ArtPiece(SquareThumb, 128, 128, r => PaintSquareTiles(r, 64, 64, 30, 3), 0.5f, 0.5f);
        yield return new ArtPiece(ShelfHeader, 640, 200, r => PaintShelfBanner(r, 640, 200), 0.5f, 0.5f);
        yield return new ArtPiece(ShelfThumb, 128, 128, r =>
        {
            r.Draw(RoundBox(64, 64, 56, 56, 10), new Paint(P.DarkWood, 4, 0.5f, P.Ink));
            // The remainder of i gives the column and the quotient the row, so centres fall at 40
            // and 88. Leaving out i = 3 opens the gap at the upper right, (88, 88).
            for (int i = 0; i < 4; i++)
                if (i != 3) r.Draw(RoundBox(40 + (i % 2) * 48, 40 + (i / 2) * 48, 20, 20, 5), new Paint(P.Wood, 3, 1f, P.Ink));
        }, 0.5f, 0.5f);
        yield return new ArtPiece(StonesHeader, 640, 200, r => PaintStonesBanner(r, 640, 200), 0.5f, 0.5f);
        yield return new ArtPiece(StonesThumb, 128, 128, r =>
        {
            r.Draw(RoundBox(64, 64, 56, 56, 12), new Paint(P.DarkWood, 4, 0.5f, P.Ink));
            // Stone 1 is column 1, row 0, so the gold one lies at the lower right, (86, 42).
            for (int i = 0; i < 4; i++)
                r.Draw(Circle(42 + (i % 2) * 44, 42 + (i / 2) * 44, 17), new Paint(i == 1 ? P.Gold : P.Hex(0xD9D2C4), 3, 1f, P.Ink));
        }, 0.5f, 0.5f);
        yield return new ArtPiece(IceHeader, 640, 200, r => PaintIceBanner(r, 640, 200), 0.5f, 0.5f);
        yield return new ArtPiece(IceThumb, 128, 128, r =>
        {
            r.Draw(RoundBox(64, 64, 56, 56, 12), new Paint(P.Hex(0xCFE6F5), 4, 0.5f, P.Navy));
            r.Draw(Circle(84, 44, 16), new Paint(P.Ink, 3, 1f, P.Navy));
            r.Draw(Capsule(30, 80, 70, 80, 5), Paint.Flat(P.Hex(0x7FA3C4)));
        }, 0.5f, 0.5f);
        yield return new ArtPiece(BattleHeader, 640, 200, r => PaintBattleBanner(r, 640, 200), 0.5f, 0.5f);
        yield return new ArtPiece(BattleThumb, 128, 128, r =>
        {
            r.Draw(RoundBox(64, 64, 56, 56, 12), new Paint(P.Hex(0x4F5D7A), 4, 0.5f, P.Ink));
            for (int i = 0; i < 4; i++) r.Draw(RoundBox(40 + (i % 2) * 48, 40 + (i / 2) * 48, 20, 20, 4), new Paint(P.Hex(0xB7C0CF), 3, 1f, P.Ink));
            // Runs from the centre of stone 0 to the centre of stone 3, and is drawn after the
            // stones so that it lies over them.
            r.Draw(Capsule(40, 40, 88, 88, 5), Paint.Flat(P.Gold));
        }, 0.5f, 0.5f);
        yield return new ArtPiece(GardenHeader, 640, 200, r => PaintGardenBanner(r, 640, 200), 0.5f, 0.5f);
        yield return new ArtPiece(GardenThumb, 128, 128, r =>
        {
            r.Draw(RoundBox(64, 64, 56, 56, 12), new Paint(P.Hex(0x6FA85A), 4, 0.5f, P.Ink));
            // One tile 80 wide carries both signs, gold on its left half and violet on its right.
            // Its top edge is at 70, just under the single tile that starts at 72.
            r.Draw(RoundBox(64, 50, 40, 20, 6), new Paint(P.Hex(0xF4EAD2), 3, 1f, P.Ink));
            r.Draw(Circle(44, 50, 9), new Paint(P.Gold, 2, 1f, P.Ink));
            r.Draw(Circle(84, 50, 9), new Paint(P.Violet, 2, 1f, P.Ink));
            r.Draw(RoundBox(84, 88, 20, 16, 6), new Paint(P.Hex(0xF4EAD2), 3, 1f, P.Ink));
        }, 0.5f, 0.5f);
        yield return new ArtPiece(CratesHeader, 640, 200, r => PaintCratesBanner(r, 640, 200), 0.5f, 0.5f);
        yield return new ArtPiece(CratesThumb, 128, 128, r =>
        {
            r.Draw(RoundBox(64, 64, 56, 56, 12), new Paint(P.Hex(0x6B4A36), 4, 0.5f, P.Ink));
            r.Draw(RoundBox(52, 58, 24, 24, 4), new Paint(P.Wood, 3, 1f, P.Ink));
            // The ends are rounded by the radius of 3, so the band reaches from 29 to 75 and stays
            // inside the crate's 28 to 76.
            r.Draw(Capsule(32, 58, 72, 58, 3), Paint.Flat(P.DarkWood));
            r.Draw(Circle(92, 92, 10), new Paint(P.Lemon, 2, 1f, P.Ink));
        }, 0.5f, 0.5f);
        yield return new ArtPiece(MazeHeader, 640, 200, r => PaintMazeBanner(r, 640, 200), 0.5f, 0.5f);
        yield return new ArtPiece(MazeThumb, 128, 128, r =>
        {
            r.Draw(RoundBox(64, 64, 56, 56, 12), new Paint(P.Hex(0x5B4A7A), 4, 0.5f, P.Ink));
            // Skipping i = 2 drops the upper left slab at (40, 88). Slab 3 has to stay, because
            // the gold disc below is painted at its centre, (88, 88).
            for (int i = 0; i < 4; i++)
                if (i != 2) r.Draw(RoundBox(40 + (i % 2) * 48, 40 + (i / 2) * 48, 20, 20, 5), new Paint(P.Hex(0xD8C9A8), 3, 1f, P.Ink));
            r.Draw(Circle(88, 88, 9), new Paint(P.Gold, 2, 1f, P.Ink));
        }, 0.5f, 0.5f);
        yield return new ArtPiece(PondHeader, 640, 200, r => PaintPondBanner(r, 640, 200), 0.5f, 0.5f);
        yield return new ArtPiece(PondThumb, 128, 128, r =>
        {
            r.Draw(Circle(64, 64, 58), new Paint(P.Water, 4, 0.5f, P.Ink));
            PaintPad(r, 44, 52, 22);
            PaintPad(r, 86, 78, 22);
            // Painted after both pads and 4 above the first pad's centre, so the face sits on the
            // leaf with the rim showing round it.
            PaintFrogFace(r, 44, 56, 16);
        }, 0.5f, 0.5f);
    }

    /// <summary>A quilt-coloured banner with a small square of symbol tiles at each end.</summary>
    private static void PaintSquareBanner(Raster r, int w, int h)
    {
        // The banners share this frame: an outer box 6 in from the edge and an inner field 26 in,
        // which leaves a coloured border 20 wide. At 640 by 200 the field runs from 26 to 614
        // across and 26 to 174 up, and the contents must fit in it.
        r.Draw(RoundBox(w / 2f, h / 2f, w / 2f - 6, h / 2f - 6, 28), new Paint(P.Hex(0x7A5C9E), 5, 0.6f, P.Ink));
        r.Draw(RoundBox(w / 2f, h / 2f, w / 2f - 26, h / 2f - 26, 18), new Paint(P.Hex(0xE8D9C0), 3, 0.3f, P.DarkWood));
        // Each block reaches 38.4 from its centre, so the left one ends near 148 and the right one
        // starts near 492, leaving the middle free for the stitches.
        PaintSquareTiles(r, 110, h / 2f, 24, 3);
        PaintSquareTiles(r, w - 110, h / 2f, 24, 3);
        // Stitches along the banner between the two squares.
        for (float x = 200; x <= w - 200; x += 30) r.Draw(Capsule(x - 8, h / 2f, x + 8, h / 2f, 3), Paint.Flat(P.Hex(0x7A5C9E)));
    }

    /// <summary>An n × n square of tiles, each with a symbol of the Latin square in turn.</summary>
    private static void PaintSquareTiles(Raster r, float cx, float cy, float cell, int n)
    {
        // The index below runs up to n - 1, so n may be at most 5 unless colours are added. With n
        // = 3 only orange, violet and leaf are used.
        var colours = new[] { P.Orange, P.Violet, P.Leaf, P.Water, P.Red };
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // Subtracting (n - 1) / 2 centres the block on (cx, cy) for odd and even n alike,
                // and the factor 1.1 leaves a gap of a tenth of a cell. For n = 3 and cell 24 the
                // offsets are -26.4, 0 and 26.4.
                float px = cx + (x - (n - 1) / 2f) * cell * 1.1f, py = cy + (y - (n - 1) / 2f) * cell * 1.1f;
                r.Draw(RoundBox(px, py, cell / 2f, cell / 2f, cell / 6f), new Paint(P.Paper, 2.5f, 1f, P.DarkWood));
                // Adding the row to the column shifts the order by one per row, so a symbol comes
                // once in each row and column. For n = 3 the lowest row is orange, violet, leaf
                // and the next is violet, leaf, orange.
                var c = colours[(x + y) % n];
                // Index 0 alone gets a star; the other symbols are discs told apart by colour.
                if ((x + y) % n == 0) r.Draw(Star(px, py, cell * 0.36f, cell * 0.18f, 5), new Paint(c, 2, 1f, P.Ink));
                else r.Draw(Circle(px, py, cell * 0.26f), new Paint(c, 2, 1f, P.Ink));
            }
    }

    /// <summary>A pond banner: water with a row of lily pads, frogs on some of them, one of them crowned.</summary>
    private static void PaintPondBanner(Raster r, int w, int h)
    {
        r.Draw(RoundBox(w / 2f, h / 2f, w / 2f - 6, h / 2f - 6, 28), new Paint(P.Hex(0x3E8A4F), 5, 0.6f, P.Ink));
        r.Draw(RoundBox(w / 2f, h / 2f, w / 2f - 26, h / 2f - 26, 18), new Paint(P.Water, 3, 0.4f, P.Navy));
        for (int i = 0; i < 5; i++)
        {
            // Pads stand 100 apart and step between heights 92 and 110, so the row looks afloat
            // rather than lined up.
            float x = 120 + i * 100, y = h / 2f + (i % 2 == 0 ? -8 : 10);
            PaintPad(r, x, y, 34);
            // The frog must follow its own pad to lie on top of it.
            if (i is 0 or 2 or 3) PaintFrogFace(r, x, y + 4, 24);
            // The crown's base at y + 30 clears the frog's eyes, which end near y + 25. The dip at
            // y + 36 between two tips at y + 48 gives it its points.
            if (i == 2) r.Draw(Polygon(x - 16, y + 30, x - 10, y + 48, x, y + 36, x + 10, y + 48, x + 16, y + 30), new Paint(P.Gold, 2.5f, 1f, P.Ink));
        }
    }

    /// <summary>
    /// The notch is a triangle with its tip at the pad's centre. It reaches 1.1 times the size,
    /// past the rim, so the cut opens fully to the right. Cutting before painting lets the outline
    /// follow the notch.
    /// </summary>
    private static void PaintPad(Raster r, float x, float y, float size)
        => r.Draw(Subtract(Ellipse(x, y, size, size * 0.72f), Polygon(x, y, x + size * 1.1f, y + size * 0.3f, x + size * 1.1f, y - size * 0.2f)), new Paint(P.Leaf, 3, 0.8f, P.Ink));

    /// <summary>
    /// All parts scale with size. The eyes reach 0.88 of it above the centre while the head stops
    /// at 0.75, so they bulge over the top, and a caller needs to leave that room.
    /// </summary>
    private static void PaintFrogFace(Raster r, float x, float y, float size)
    {
        r.Draw(Ellipse(x, y, size, size * 0.75f), new Paint(P.Hex(0x4FAF6A), 3, 1f, P.Ink));
        foreach (float dx in new[] { -0.45f, 0.45f })
        {
            r.Draw(Circle(x + dx * size, y + size * 0.6f, size * 0.28f), new Paint(P.Paper, 2, 1f, P.Ink));
            r.Draw(Circle(x + dx * size, y + size * 0.6f, size * 0.12f), Paint.Flat(P.Ink));
        }
    }

    /// <summary>A shelf banner: a wooden board with a row of sliding crates and one gap to slide into.</summary>
    private static void PaintShelfBanner(Raster r, int w, int h)
    {
        r.Draw(RoundBox(w / 2f, h / 2f, w / 2f - 6, h / 2f - 6, 28), new Paint(P.Hex(0x8A5A3A), 5, 0.6f, P.Ink));
        r.Draw(RoundBox(w / 2f, h / 2f, w / 2f - 26, h / 2f - 26, 14), new Paint(P.DarkWood, 3, 0.3f, P.Ink));
        for (int i = 0; i < 6; i++)
        {
            // Leaves the place at x = 446 empty. The opening between the neighbours is 100 wide,
            // enough for a crate of 68 with the usual 16 on both sides.
            if (i == 4) continue;
            float x = 110 + i * 84;
            r.Draw(RoundBox(x, h / 2f, 34, 34, 8), new Paint(P.Wood, 3, 1f, P.Ink));
            r.Draw(Capsule(x - 22, h / 2f + 14, x + 22, h / 2f + 14, 3), Paint.Flat(P.DarkWood));
        }
    }

    /// <summary>A banner of counting stones: a row of round stones, some lit gold, between two target plates.</summary>
    private static void PaintStonesBanner(Raster r, int w, int h)
    {
        r.Draw(RoundBox(w / 2f, h / 2f, w / 2f - 6, h / 2f - 6, 28), new Paint(P.Hex(0x4F6E9A), 5, 0.6f, P.Ink));
        r.Draw(RoundBox(w / 2f, h / 2f, w / 2f - 26, h / 2f - 26, 18), new Paint(P.DarkWood, 3, 0.3f, P.Ink));
        for (int i = 0; i < 6; i++)
        {
            float x = 95 + i * 90;
            // Stones 1, 2 and 4 are gold, at x = 185, 275 and 455.
            r.Draw(Circle(x, h / 2f, 32), new Paint(i is 1 or 2 or 4 ? P.Gold : P.Hex(0xD9D2C4), 3, 1f, P.Ink));
            // A small highlight towards the upper left, partly see-through so the stone's own
            // colour tints it.
            r.Draw(Circle(x - 9, h / 2f + 9, 7), Paint.Flat(P.Paper.WithAlpha(0.6f)));
        }
    }

    /// <summary>A frozen pond banner: ice slabs, a hole in them and slide marks towards it.</summary>
    private static void PaintIceBanner(Raster r, int w, int h)
    {
        r.Draw(RoundBox(w / 2f, h / 2f, w / 2f - 6, h / 2f - 6, 28), new Paint(P.Hex(0x7FA3C4), 5, 0.6f, P.Ink));
        r.Draw(RoundBox(w / 2f, h / 2f, w / 2f - 26, h / 2f - 26, 18), new Paint(P.Hex(0xE3F1FA), 3, 0.3f, P.Navy));
        // The four marks drop by 4 each, from height 120 to 108, which leads the eye down to the
        // hole centred at 94.
        for (int i = 0; i < 4; i++) r.Draw(Capsule(140 + i * 70, h / 2f + 20 - i * 4, 190 + i * 70, h / 2f + 20 - i * 4, 4), Paint.Flat(P.Hex(0xA9C8E0)));
        r.Draw(Ellipse(w - 130, h / 2f - 6, 60, 36), new Paint(P.Navy, 4, 0.8f, P.Ink));
        // The dark inside is centred 4 higher than the rim, so the rim shows 16 deep below and 8
        // above, which gives the hole depth.
        r.Draw(Ellipse(w - 130, h / 2f - 2, 44, 24), Paint.Flat(P.Hex(0x1F2A4A)));
    }

    /// <summary>A falling-floor banner: a row of floor slabs with gaps where slabs have fallen, a gem and the goal door.</summary>
    private static void PaintMazeBanner(Raster r, int w, int h)
    {
        r.Draw(RoundBox(w / 2f, h / 2f, w / 2f - 6, h / 2f - 6, 28), new Paint(P.Hex(0x5B4A7A), 5, 0.6f, P.Ink));
        r.Draw(RoundBox(w / 2f, h / 2f, w / 2f - 26, h / 2f - 26, 18), new Paint(P.Hex(0x2E2540), 3, 0.3f, P.Ink));
        for (int i = 0; i < 6; i++)
        {
            // Slabs remain at x = 100, 276, 452 and 540. Places 2 and 5 must be kept, since the
            // gem and the door stand on them.
            if (i is 1 or 3) continue;
            float x = 100 + i * 88;
            r.Draw(RoundBox(x, h / 2f, 36, 36, 8), new Paint(P.Hex(0xD8C9A8), 3, 1f, P.Ink));
        }
        // This and the door repeat the loop's start of 100 and step of 88, so a change to the row
        // has to be made in all three places.
        r.Draw(Circle(100 + 2 * 88, h / 2f, 16), new Paint(P.Gold, 3, 1f, P.Ink));
        r.Draw(RoundBox(100 + 5 * 88, h / 2f + 4, 22, 30, 10), new Paint(P.DarkWood, 3, 1f, P.Ink));
    }

    /// <summary>A storeroom banner: crates on a plank floor, one on its plate, and the lit lamp of the door.</summary>
    private static void PaintCratesBanner(Raster r, int w, int h)
    {
        r.Draw(RoundBox(w / 2f, h / 2f, w / 2f - 6, h / 2f - 6, 28), new Paint(P.Hex(0x6B4A36), 5, 0.6f, P.Ink));
        r.Draw(RoundBox(w / 2f, h / 2f, w / 2f - 26, h / 2f - 26, 18), new Paint(P.Hex(0xC9A77C), 3, 0.3f, P.DarkWood));
        for (int i = 0; i < 4; i++)
        {
            float x = 120 + i * 110;
            // The plate goes down before its crate, which then hides most of it. It stays visible
            // as a strip 6 high below the crate and 8 wide at the sides.
            if (i == 2) r.Draw(RoundBox(x, h / 2f - 30, 44, 12, 4), new Paint(P.Lemon, 2, 1f, P.Ink));
            r.Draw(RoundBox(x, h / 2f, 36, 36, 6), new Paint(P.Wood, 3, 1f, P.Ink));
            r.Draw(Capsule(x - 26, h / 2f, x + 26, h / 2f, 4), Paint.Flat(P.DarkWood));
        }
        // Starts at x = 508, clear of the last crate, which ends at 486.
        r.Draw(Circle(w - 110, h / 2f, 22), new Paint(P.Lemon, 3, 1f, P.Ink));
    }

    /// <summary>A garden banner: a bed of tiles with signs, two of them touching with the same sign.</summary>
    private static void PaintGardenBanner(Raster r, int w, int h)
    {
        r.Draw(RoundBox(w / 2f, h / 2f, w / 2f - 6, h / 2f - 6, 28), new Paint(P.Hex(0x6FA85A), 5, 0.6f, P.Ink));
        r.Draw(RoundBox(w / 2f, h / 2f, w / 2f - 26, h / 2f - 26, 18), new Paint(P.Hex(0x6B4A36), 3, 0.3f, P.Ink));
        // One colour per tile, so the list must have at least as many entries as the loop has
        // steps. Equal neighbours make the matching pairs: gold at 0 and 1, water at 3 and 4.
        Platform.Color[] signs = { P.Gold, P.Gold, P.Violet, P.Water, P.Water, P.Leaf };
        for (int i = 0; i < 6; i++)
        {
            float x = 110 + i * 84;
            r.Draw(RoundBox(x, h / 2f, 38, 38, 8), new Paint(P.Hex(0xF4EAD2), 3, 1f, P.Ink));
            r.Draw(Circle(x, h / 2f, 16), new Paint(signs[i], 3, 1f, P.Ink));
        }
    }

    /// <summary>A battle-stones banner: a row of stones, one lit where a strike lands, and two crossed blades.</summary>
    private static void PaintBattleBanner(Raster r, int w, int h)
    {
        r.Draw(RoundBox(w / 2f, h / 2f, w / 2f - 6, h / 2f - 6, 28), new Paint(P.Hex(0x4F5D7A), 5, 0.6f, P.Ink));
        r.Draw(RoundBox(w / 2f, h / 2f, w / 2f - 26, h / 2f - 26, 18), new Paint(P.Hex(0x2F3A52), 3, 0.3f, P.Ink));
        for (int i = 0; i < 5; i++)
        {
            float x = 130 + i * 95;
            // Stone 2 falls at 130 + 2 * 95 = 320, the middle of the banner, so the lit stone lies
            // right where the blades cross.
            r.Draw(RoundBox(x, h / 2f, 36, 36, 6), new Paint(i == 2 ? P.Lemon : P.Hex(0xB7C0CF), 3, 1f, P.Ink));
        }
        // The blades come last so that they lie over the lit stone, their ends reaching just past
        // its corners.
        r.Draw(Capsule(w / 2f - 40, h / 2f - 40, w / 2f + 40, h / 2f + 40, 6), Paint.Flat(P.Paper));
        r.Draw(Capsule(w / 2f - 40, h / 2f + 40, w / 2f + 40, h / 2f - 40, 6), Paint.Flat(P.Paper));
    }
}
