/*
 * Describes each picture as an ArtPiece: a name, a size in pixels, a paint routine and, where one
 * is given, a pivot in fractions of the picture. All only hands out these descriptions; the shapes
 * are drawn when a piece's routine is called with a Raster. The routines work in pixels with y
 * growing upward, and they draw from back to front, so the order of the Draw calls decides what
 * covers what. The constants and Crank supply the names, and no state passes from one picture to
 * another.
 */
using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>Pictures of the second chapter's story levels: garden plants and the roots they hide (one a screaming
/// mandragora), the guard dog awake, barking and asleep, its bone, the crow's pearl, the well with its crank and bucket,
/// the sprout that grows a coin, the magic ring, Pegasus and the flower behind the bushes.</summary>
public static class ChapterTwoArt
{
    /// <summary>
    /// Pictures are looked up by name, so a constant added here needs its own piece in All. The
    /// crank's four names are missing from this list because Crank builds them.
    /// </summary>
    public const string Leaves = "Ch2/Leaves", Turnip = "Ch2/Turnip", Mandragora = "Ch2/Mandragora",
        Dog = "Ch2/Dog", DogBark = "Ch2/DogBark", DogSleep = "Ch2/DogSleep", Bone = "Ch2/Bone", Pearl = "Ch2/Pearl",
        WellBase = "Ch2/WellBase", WellRoof = "Ch2/WellRoof", Bucket = "Ch2/Bucket", Sprout = "Ch2/Sprout",
        Ring = "Ch2/Ring", Pegasus = "Ch2/Pegasus", Flower = "Ch2/Flower", Rope = "Ch2/Rope";

    /// <summary>The well's crank in its four turns, a quarter apart.</summary>
    public static string Crank(int step) => "Ch2/Crank" + ((step % 4 + 4) % 4);

    /// <summary>
    /// The common paint for solid shapes, with an ink outline 3 wide. Marks that lie on top of a
    /// shape, such as eyes, glints and veins, use Paint.Flat instead.
    /// </summary>
    private static Paint Fill(Color c) => new(c, 3f, 1f, P.Ink);

    /// <summary>
    /// An iterator: each enumeration builds the pieces anew, and none of the painting happens while
    /// it runs.
    /// </summary>
    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(Leaves, 112, 112, PaintLeaves, 0.5f, 0f);
        // Both roots share one size and a pivot 48 pixels up (0.3 of 160), so one can take the
        // other's place without a jump.
        yield return new ArtPiece(Turnip, 112, 160, r => PaintRoot(r, false), 0.5f, 0.3f);
        yield return new ArtPiece(Mandragora, 112, 160, r => PaintRoot(r, true), 0.5f, 0.3f);
        // The two waking dogs share size and pivot, so switching between them moves only the
        // muzzle. The pivot at the bottom centre is the ground line, which the sleeping dog's
        // wider picture keeps too.
        yield return new ArtPiece(Dog, 192, 160, r => PaintDog(r, bark: false), 0.5f, 0f);
        yield return new ArtPiece(DogBark, 192, 160, r => PaintDog(r, bark: true), 0.5f, 0f);
        yield return new ArtPiece(DogSleep, 208, 112, PaintDogSleep, 0.5f, 0f);
        yield return new ArtPiece(Bone, 128, 56, r =>
        {
            // The shaft and four knobs are joined before drawing so that one outline runs round
            // the whole bone. Drawn one by one, they would show ink lines where they overlap.
            var bone = Union(RoundBox(64, 28, 40, 9, 8), Circle(22, 38, 13), Circle(22, 18, 13), Circle(106, 38, 13), Circle(106, 18, 13));
            r.Draw(bone, Fill(P.Cream));
        });
        yield return new ArtPiece(Pearl, 56, 56, r =>
        {
            r.Draw(Circle(28, 28, 22), Fill(P.Hex(0xF3EEF6)));
            r.Draw(Circle(21, 35, 6), Paint.Flat(P.White.WithAlpha(0.9f)));
        });
        yield return new ArtPiece(WellBase, 224, 150, PaintWellBase, 0.5f, 0f);
        yield return new ArtPiece(WellRoof, 256, 230, PaintWellRoof, 0.5f, 0f);
        yield return new ArtPiece(Bucket, 96, 96, r =>
        {
            r.Draw(Polygon(18, 70, 78, 70, 68, 10, 28, 10), Fill(P.Wood));
            r.Draw(RoundBox(48, 58, 30, 3, 1), Paint.Flat(P.DarkWood.WithAlpha(0.7f)));
            r.Draw(RoundBox(48, 28, 24, 3, 1), Paint.Flat(P.DarkWood.WithAlpha(0.7f)));
            // The box takes y 42 to 66 out of the ring, which leaves the upper arc as the handle,
            // its ends just below the bucket's rim at 70.
            r.Draw(Subtract(Ring(48, 66, 24, 3), RoundBox(48, 54, 40, 12, 0)), Fill(P.Steel));
        });
        // Yields Ch2/Crank0 to Ch2/Crank3. Crank folds any other step into that range, so -1
        // becomes 3 and 5 becomes 1.
        for (int i = 0; i < 4; i++)
        {
            // The paint routine may run after the loop has ended, so it needs its own copy.
            // Captured directly, i would then be 4 for all the cranks, and each would be painted
            // at 360 degrees.
            int step = i;
            yield return new ArtPiece(Crank(i), 112, 112, r => PaintCrank(r, step * 90f));
        }
        // The pivot is at the top centre, so the rope hangs down from the point where it is
        // placed.
        yield return new ArtPiece(Rope, 16, 128, r => r.Draw(RoundBox(8, 64, 3, 62, 2), new Paint(P.Hex(0xC9A66B), 1.5f, 0.6f)), 0.5f, 1f);
        yield return new ArtPiece(Sprout, 96, 128, PaintSprout, 0.5f, 0f);
        yield return new ArtPiece(Ring, 96, 96, r =>
        {
            // With arguments, Ring is the shape method from Shapes; alone, as in the piece's name
            // above, it is this class's string constant.
            r.Draw(Ring(48, 40, 28, 8), Fill(P.Gold));
            r.Draw(RegularPolygon(48, 74, 16, 6, 0), Fill(P.Hex(0x4FD1E8)));
            r.Draw(Circle(43, 79, 4), Paint.Flat(P.White.WithAlpha(0.85f)));
        });
        yield return new ArtPiece(Pegasus, 288, 224, PaintPegasus, 0.5f, 0f);
        yield return new ArtPiece(Flower, 96, 144, r =>
        {
            r.Draw(Capsule(48, 6, 48, 80, 4), Fill(P.Forest));
            r.Draw(Rotate(Ellipse(30, 40, 16, 7), 30, 40, 30), Fill(P.Leaf));
            r.Draw(Rotate(Ellipse(66, 52, 16, 7), 66, 52, -30), Fill(P.Leaf));
            // Six petals, 60 degrees apart on a circle of radius 20. Each has radius 14, so
            // neighbours overlap but leave a gap of radius 6 in the middle, which the centre of
            // radius 11 drawn afterwards covers.
            for (int k = 0; k < 6; k++)
            {
                float a = k * MathF.PI / 3f;
                r.Draw(Circle(48 + 20 * MathF.Cos(a), 104 + 20 * MathF.Sin(a), 14), Fill(P.Hex(0x7FA8F0)));
            }
            r.Draw(Circle(48, 104, 11), Fill(P.Lemon));
        });
    }

    private static void PaintLeaves(Raster r)
    {
        // The turning point (40, 12) is the leaf's lower tip (52 - 40), so the leaf swings about
        // its foot. The right leaf mirrors it across x = 56 with the opposite angle.
        r.Draw(Rotate(Ellipse(40, 52, 13, 40), 40, 12, 28), Fill(P.Leaf));
        r.Draw(Rotate(Ellipse(72, 52, 13, 40), 72, 12, -28), Fill(P.Leaf));
        r.Draw(Ellipse(56, 60, 14, 48), Fill(P.Hex(0x6DBE4A)));
        r.Draw(Capsule(56, 20, 56, 92, 1.5f), Paint.Flat(P.Forest.WithAlpha(0.7f)));
    }

    /// <summary>A root pulled from the ground, its leaves on top: a plain turnip, or the mandragora with arms and a screaming face.</summary>
    private static void PaintRoot(Raster r, bool mandragora)
    {
        r.Draw(Rotate(Ellipse(44, 128, 10, 26), 44, 104, 24), Fill(P.Leaf));
        r.Draw(Rotate(Ellipse(68, 128, 10, 26), 68, 104, -24), Fill(P.Leaf));
        r.Draw(Ellipse(56, 134, 10, 24), Fill(P.Hex(0x6DBE4A)));
        if (!mandragora)
        {
            // The triangle's top edge at y 44 lies inside the circle, whose bottom is at 36, so
            // the two overlap and Blend can melt the tip into the bulb under one outline.
            r.Draw(Blend(10, Circle(56, 70, 34), Polygon(44, 44, 68, 44, 56, 6)), Fill(P.Hex(0xF1E6EE)));
            // Cutting the band from the same circle makes the purple top follow the bulb's curve;
            // the box keeps only what lies above y 82. Move or resize both circles together.
            r.Draw(Intersect(Circle(56, 70, 34), RoundBox(56, 96, 40, 14, 0)), Paint.Flat(P.Hex(0xB566A8)));
            return;
        }
        var skin = P.Hex(0xB88A5A);
        // Arms flung up, two legs of root.
        r.Draw(Capsule(28, 74, 10, 100, 6), Fill(skin));
        r.Draw(Capsule(84, 74, 102, 100, 6), Fill(skin));
        r.Draw(Capsule(46, 36, 38, 8, 7), Fill(skin));
        r.Draw(Capsule(66, 36, 74, 8, 7), Fill(skin));
        // The body comes after the limbs because their inner ends, such as (28, 74) and (46, 36),
        // lie inside this ellipse and are hidden by it.
        r.Draw(Ellipse(56, 66, 32, 40), Fill(skin));
        // Angry brows, eyes shut tight, a wide open mouth.
        r.Draw(Capsule(40, 86, 50, 80, 2.5f), Paint.Flat(P.Ink));
        r.Draw(Capsule(72, 86, 62, 80, 2.5f), Paint.Flat(P.Ink));
        r.Draw(Capsule(42, 76, 50, 74, 2f), Paint.Flat(P.Ink));
        r.Draw(Capsule(70, 76, 62, 74, 2f), Paint.Flat(P.Ink));
        r.Draw(Ellipse(56, 52, 12, 16), new Paint(P.Hex(0x5A1E22), 2.5f, 0.4f, P.Ink));
        r.Draw(Ellipse(56, 44, 7, 5), Paint.Flat(P.Hex(0xD8505A)));
    }

    /// <summary>A sitting guard dog facing right, ears up; barking, its mouth is open.</summary>
    private static void PaintDog(Raster r, bool bark)
    {
        var fur = P.Hex(0xC98B4E);
        var dark = P.Hex(0x7A4E2A);
        r.Draw(Capsule(34, 40, 14, 84, 7), Fill(fur));
        r.Draw(Ellipse(78, 50, 46, 40), Fill(fur));
        r.Draw(RoundBox(110, 26, 12, 26, 8), Fill(fur));
        r.Draw(RoundBox(60, 20, 16, 18, 8), Fill(fur));
        r.Draw(Ellipse(80, 44, 24, 22), Paint.Flat(P.Cream.WithAlpha(0.8f)));
        // The head, high and to the right.
        r.Draw(Circle(134, 108, 32), Fill(fur));
        r.Draw(Rotate(Ellipse(116, 136, 11, 22), 116, 136, 20), Fill(dark));
        if (bark)
        {
            // The jaws turn by opposite angles about points near the muzzle's root, so they part
            // toward the front. The nose goes up with the upper jaw, from y 106 to 116.
            r.Draw(Rotate(RoundBox(166, 108, 20, 9, 6), 160, 108, 16), Fill(P.Cream));
            r.Draw(Rotate(RoundBox(164, 90, 18, 8, 6), 160, 96, -22), Fill(P.Cream));
            // Drawn after both jaws, so the red wedge fills the opening between them.
            r.Draw(Polygon(150, 102, 182, 116, 180, 88), Paint.Flat(P.Hex(0x8E2A2A)));
            r.Draw(Circle(182, 116, 6), Fill(P.Ink));
        }
        else
        {
            r.Draw(RoundBox(166, 100, 20, 14, 10), Fill(P.Cream));
            r.Draw(Circle(184, 106, 6), Fill(P.Ink));
            r.Draw(Capsule(160, 90, 174, 92, 1.5f), Paint.Flat(P.Ink));
        }
        r.Draw(Circle(140, 118, 5), Paint.Flat(P.Ink));
        r.Draw(Circle(138, 120, 1.8f), Paint.Flat(P.White));
        // The collar comes last so that it lies over both the head and the chest.
        r.Draw(RoundBox(120, 80, 16, 5, 3), Fill(P.Red));
    }

    /// <summary>The dog lying asleep, head on its paws.</summary>
    private static void PaintDogSleep(Raster r)
    {
        var fur = P.Hex(0xC98B4E);
        r.Draw(Capsule(22, 24, 6, 40, 6), Fill(fur));
        r.Draw(Ellipse(90, 34, 64, 28), Fill(fur));
        r.Draw(RoundBox(156, 14, 30, 9, 8), Fill(fur));
        r.Draw(Circle(162, 50, 28), Fill(fur));
        r.Draw(Rotate(Ellipse(146, 70, 10, 20), 146, 70, 50), Fill(P.Hex(0x7A4E2A)));
        r.Draw(RoundBox(188, 42, 14, 12, 9), Fill(P.Cream));
        // The nose reaches x 205 in a picture 208 wide, so the head has no room to move right
        // unless the picture grows.
        r.Draw(Circle(200, 46, 5), Fill(P.Ink));
        r.Draw(Capsule(160, 56, 174, 54, 2f), Paint.Flat(P.Ink));
    }

    private static void PaintWellBase(Raster r)
    {
        r.Draw(RoundBox(112, 62, 100, 56, 10), Fill(P.Stone));
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 4; i++)
            {
                float x = 36 + i * 50 + (row % 2) * 25, y = 30 + row * 34;
                // The odd row is shifted by half a step, which puts its stones at x 61, 111, 161
                // and 211. The last would stick out past the wall's edge at 212, so it is skipped.
                if (x < 200) r.Draw(RoundBox(x, y, 20, 13, 5), new Paint(P.Hex(0xA8A3AE), 2f, 0.7f, P.Ink));
            }
        r.Draw(RoundBox(112, 122, 108, 12, 8), Fill(P.DarkStone));
        r.Draw(Ellipse(112, 124, 90, 7), Paint.Flat(P.Ink.WithAlpha(0.8f)));
    }

    private static void PaintWellRoof(Raster r)
    {
        // The posts stand 98 pixels either side of the centre, within the rim's 108 in
        // PaintWellBase. Both pictures pivot at the bottom centre, so placed at one point they
        // line up.
        r.Draw(RoundBox(30, 80, 8, 80, 3), Fill(P.DarkWood));
        r.Draw(RoundBox(226, 80, 8, 80, 3), Fill(P.DarkWood));
        r.Draw(RoundBox(128, 140, 100, 6, 3), Fill(P.Wood));
        r.Draw(Polygon(4, 168, 252, 168, 200, 226, 56, 226), Fill(P.Red));
        r.Draw(RoundBox(128, 170, 124, 5, 3), Paint.Flat(P.Hex(0x7A2A22)));
    }

    /// <summary>The crank's wheel hub with its arm and handle turned <paramref name="degrees"/>.</summary>
    private static void PaintCrank(Raster r, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        // The handle circles the hub at radius 38: step 0 puts it at (94, 56), step 1 at (56, 94).
        // With its own radius of 10 it stays inside the 112-pixel picture at each quarter.
        float hx = 56 + 38 * MathF.Cos(a), hy = 56 + 38 * MathF.Sin(a);
        r.Draw(Capsule(56, 56, hx, hy, 6), Fill(P.DarkWood));
        r.Draw(Circle(hx, hy, 10), Fill(P.Wood));
        // Drawn last to hide the arm's inner end.
        r.Draw(Circle(56, 56, 13), Fill(P.Steel));
    }

    private static void PaintSprout(Raster r)
    {
        r.Draw(Capsule(48, 4, 48, 84, 4), Fill(P.Forest));
        r.Draw(Rotate(Ellipse(28, 60, 20, 9), 28, 60, 25), Fill(P.Leaf));
        r.Draw(Rotate(Ellipse(68, 70, 20, 9), 68, 70, -25), Fill(P.Leaf));
        r.Draw(Ellipse(48, 100, 16, 20), Fill(P.Gold));
        r.Draw(Ellipse(42, 106, 4, 7), Paint.Flat(P.White.WithAlpha(0.6f)));
    }

    /// <summary>The winged horse, facing right, wings raised.</summary>
    private static void PaintPegasus(Raster r)
    {
        var coat = P.Hex(0xF4F1FA);
        var mane = P.Hex(0xB9A8F0);
        // The far wing and far pair of legs come before the body, the near legs after it, and the
        // near wing over the mane; this order alone gives the horse its depth.
        r.Draw(Rotate(Ellipse(110, 170, 60, 24), 110, 150, 35), Fill(P.White));
        r.Draw(Capsule(106, 54, 100, 10, 8), Fill(coat));
        r.Draw(Capsule(176, 54, 184, 10, 8), Fill(coat));
        r.Draw(Ellipse(142, 76, 64, 32), Fill(coat));
        r.Draw(Capsule(126, 60, 118, 12, 8), Fill(coat));
        r.Draw(Capsule(190, 64, 200, 16, 8), Fill(coat));
        r.Draw(Capsule(196, 90, 222, 140, 16), Fill(coat));
        r.Draw(Rotate(Ellipse(240, 146, 28, 15), 240, 146, -20), Fill(coat));
        r.Draw(Capsule(80, 86, 48, 50, 9), Fill(mane));
        r.Draw(Rotate(Ellipse(204, 134, 8, 28), 204, 134, -30), Fill(mane));
        r.Draw(Rotate(Ellipse(170, 158, 62, 26), 150, 140, 55), Fill(P.White));
        r.Draw(Circle(240, 152, 4), Paint.Flat(P.Ink));
        // Each hoof shares its x with the lower end of a leg above and sits 2 pixels lower, so a
        // moved leg needs its hoof moved too.
        foreach (var (x, y) in new[] { (100f, 8f), (118f, 10f), (184f, 8f), (200f, 14f) }) r.Draw(RoundBox(x, y, 8, 4, 2), Fill(P.Gold));
    }
}
