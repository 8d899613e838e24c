/*
 * Paints the separate sprites a character is assembled from: head, body, arm, leg and, where the
 * look asks for them, tail and held item. Cast.AllPieces runs For on each look; For names the
 * pieces and pairs each with a callback that runs the matching painter. The painters keep no state
 * and take proportions and many of their colours from the Look. CastRig asks for the sprites by
 * the same names and hangs them on its joints, so names and pivots here must agree with it. Later
 * shapes cover earlier ones, y grows upward, and characters face right.
 */
using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The body parts of a character, each painted on its own so poses can move them.</summary>
internal static class CastParts
{
    /// <summary>
    /// Head canvas size in pixels. Both reach beyond the canvas: HeadH enters the Face joint in
    /// CastRig, and HeadW limits how far the bird's beak sticks out.
    /// </summary>
    public const int HeadW = 136, HeadH = 168;
    /// <summary>
    /// The neck, about which the head turns, as a fraction of the height: 168 × 0.08 = 13.44 pixels
    /// up. CastRig places the face from it, at 64 − 13.44 − 8 = 42.56 pixels above the neck, so the
    /// face follows a change here.
    /// </summary>
    public const float HeadPivotY = 0.08f;
    // The head's centre in its canvas; the face sits a little forward of it.
    public const float HeadCx = 68, HeadCy = 64;

    /// <summary>
    /// A lazy iterator: nothing is named until the caller enumerates it, and each painter waits
    /// inside its callback until that is run on a raster.
    /// </summary>
    public static IEnumerable<ArtPiece> For(Look l)
    {
        // CastRig.Build puts together the same prefix and suffixes to look its sprites up, so a
        // rename has to be made in both places.
        string n = "Cast/" + l.Name + "/";
        yield return new ArtPiece(n + "Head", HeadW, HeadH, r => Head(r, l), 0.5f, HeadPivotY);
        yield return new ArtPiece(n + "Body", 128, 96, r => Body(r, l), 0.5f, 0.1f);
        // One arm drawing serves both ArmBack and ArmFront, as one leg serves both legs. The pivot
        // falls at (24, 61.9), by the shoulder end of the capsule, so the arm swings from the
        // shoulder.
        yield return new ArtPiece(n + "Arm", 48, 72, r => Arm(r, l), 0.5f, 0.86f);
        yield return new ArtPiece(n + "Leg", 48, 60, r => Leg(r, l), 0.5f, 0.88f);
        // The thick root at (84, 44) lies by the pivot, 0.85 × 96 = 81.6 and 0.7 × 64 = 44.8, so
        // the tail wags from the root and the thin tip swings.
        if (l.Tail) yield return new ArtPiece(n + "Tail", 96, 64, r => r.Draw(Taper(84, 44, 14, 14, 14, 4), new Paint(l.Skin)), 0.85f, 0.7f);
        // Build tests Tail and Item in the same way before asking for these sprites; the
        // conditions must stay alike, or the rig would ask for a piece that is not yielded here.
        if (l.Item != ItemKind.None) yield return new ArtPiece(n + "Item", 64, 160, r => Item(r, l), 0.5f, 0.3f);
    }

    /// <summary>
    /// Paints the shape of the head for its style. The changing expression is a sprite of its own,
    /// which CastRig lays over this one. There is no default case, so a style without a branch
    /// leaves the canvas blank.
    /// </summary>
    private static void Head(Raster r, Look l)
    {
        float cx = HeadCx, cy = HeadCy, hr = 44;
        var skull = Circle(cx, cy, hr);
        switch (l.Head)
        {
            case HeadStyle.Spiky:
                r.Draw(skull, new Paint(l.Skin));
                // The lambda acts as a half-plane: Intersect keeps the points where it is
                // negative, here y above 100 + 0.35 × (x − cx). The hairline is thus at 86 at the
                // back (x = cx − 40) and 114 at the front (x = cx + 40), leaving the brow bare.
                // The other caps of hair are cut the same way.
                r.Draw(Union(Intersect(Circle(cx - 2, cy + 8, hr + 4), (x, y) => 100 - y + 0.35f * (x - cx)),
                        Polygon(cx - 46, cy + 20, cx - 60, cy + 42, cx - 30, cy + 42),
                        Polygon(cx - 20, cy + 40, cx - 22, cy + 70, cx + 2, cy + 46),
                        Polygon(cx + 6, cy + 44, cx + 22, cy + 68, cx + 28, cy + 38),
                        Polygon(cx + 30, cy + 30, cx + 54, cy + 40, cx + 44, cy + 14)),
                    new Paint(l.Hair));
                r.Draw(RoundBox(cx, cy + 22, 40, 5, 4), new Paint(l.Trim, 2.5f, 0.5f));
                break;
            case HeadStyle.Scarf:
                r.Draw(skull, new Paint(l.Skin));
                r.Draw(Intersect(Circle(cx, cy + 6, hr + 3), (x, y) => 96 - y), new Paint(l.Hair));
                r.Draw(Polygon(cx - 40, cy + 34, cx - 62, cy + 54, cx - 34, cy + 52), new Paint(l.Hair));
                break;
            case HeadStyle.MageHat:
                // The long hair goes down before the skull so that it shows only around and behind
                // it; the fringe two lines on comes after the skull, to lie on the forehead.
                r.Draw(Union(Circle(cx - 4, cy - 4, hr + 6), RoundBox(cx - 28, cy - 26, 22, 30, 12)), new Paint(l.Hair));
                r.Draw(skull, new Paint(l.Skin));
                r.Draw(Intersect(Circle(cx + 4, cy + 14, hr), (x, y) => (cy + 14 - 0.4f * (x - cx)) - y), new Paint(l.Hair));
                r.Draw(Ellipse(cx, cy + 36, 58, 12), new Paint(l.Outfit));
                r.Draw(Round(Polygon(cx - 34, cy + 40, cx + 30, cy + 40, cx - 22, cy + 100), 3), new Paint(l.Outfit));
                r.Draw(RoundBox(cx - 2, cy + 44, 31, 5, 3), new Paint(l.Trim, 2.5f, 0.5f));
                r.Draw(Star(cx - 10, cy + 64, 9, 4), Paint.Flat(P.Lemon));
                break;
            case HeadStyle.Flame:
                // The middle flame ends at 64 + 100 + 2 = 166 of the canvas's 168 pixels, so a
                // taller one needs a larger HeadH, which also shifts the neck pivot.
                r.Draw(Blend(10, Taper(cx - 20, cy + 26, cx - 34, cy + 92, 26, 2), Taper(cx + 6, cy + 30, cx + 10, cy + 100, 26, 2), Taper(cx + 30, cy + 20, cx + 52, cy + 72, 20, 2)), new Paint(P.Orange, 3, 0.7f));
                r.Draw(Blend(8, Taper(cx - 14, cy + 30, cx - 20, cy + 76, 16, 1), Taper(cx + 10, cy + 30, cx + 12, cy + 84, 16, 1)), Paint.NoLine(P.Gold, 0.4f));
                r.Draw(skull, new Paint(l.Skin));
                r.Draw(Intersect(Circle(cx, cy + 8, hr + 2), (x, y) => (cy + 20 + 0.2f * (x - cx)) - y), new Paint(l.Hair));
                break;
            case HeadStyle.Hood:
            case HeadStyle.DarkHood:
                // The hood itself takes the Hair colour. The two hoods differ in the opening: Hood
                // shows skin, DarkHood a fixed dark hollow, so there l.Skin does not appear on the
                // head.
                r.Draw(Blend(12, Circle(cx - 4, cy + 4, hr + 12), Polygon(cx - 40, cy + 30, cx - 70, cy + 70, cx - 20, cy + 48)), new Paint(l.Hair));
                if (l.Head == HeadStyle.Hood) r.Draw(Circle(cx + 6, cy - 2, hr - 8), new Paint(l.Skin));
                else r.Draw(Circle(cx + 6, cy - 4, hr - 8), new Paint(P.Hex(0x17121F), 2, 0));
                break;
            case HeadStyle.Helmet:
                r.Draw(skull, new Paint(l.Skin));
                r.Draw(Intersect(Circle(cx, cy + 2, hr + 6), (x, y) => (cy + 8) - y), new Paint(P.Steel));
                r.Draw(RoundBox(cx + 14, cy - 2, 4, 20, 2), new Paint(P.Steel));
                r.Draw(Taper(cx - 6, cy + 50, cx - 24, cy + 86, 10, 4), new Paint(l.Trim));
                break;
            case HeadStyle.Lizard:
                r.Draw(Polygon(cx - 38, cy + 30, cx - 28, cy + 66, cx - 14, cy + 40, cx - 4, cy + 72, cx + 8, cy + 44, cx + 18, cy + 64, cx + 24, cy + 36), new Paint(l.Trim));
                // Blend melts skull and snout into one outline; drawn as two shapes they would
                // show a seam. The spines come first so that their bases are hidden.
                r.Draw(Blend(12, Circle(cx - 4, cy, hr - 2), Ellipse(cx + 36, cy - 14, 32, 20)), new Paint(l.Skin));
                r.Draw(Circle(cx + 56, cy - 6, 2.5f), Paint.Flat(P.Ink));
                r.Draw(Capsule(cx + 24, cy - 24, cx + 58, cy - 20, 1.6f), Paint.Flat(P.Ink));
                break;
            case HeadStyle.Ogre:
                r.Draw(Polygon(cx - 30, cy + 36, cx - 40, cy + 62, cx - 16, cy + 44), new Paint(P.Cream));
                r.Draw(Polygon(cx + 22, cy + 40, cx + 34, cy + 64, cx + 38, cy + 34), new Paint(P.Cream));
                r.Draw(Blend(14, Circle(cx, cy + 4, hr - 6), Ellipse(cx + 4, cy - 20, hr, 26)), new Paint(l.Skin));
                r.Draw(Ellipse(cx + 46, cy + 0, 8, 12), new Paint(l.Skin));
                r.Draw(Polygon(cx - 4, cy - 34, cx + 2, cy - 18, cx + 8, cy - 34), new Paint(P.Cream, 2, 0));
                r.Draw(Polygon(cx + 22, cy - 34, cx + 28, cy - 18, cx + 34, cy - 34), new Paint(P.Cream, 2, 0));
                break;
            case HeadStyle.Horned:
                // Two curved horns over a grey warlord's head with a crimson crest.
                r.Draw(Taper(cx - 24, cy + 30, cx - 50, cy + 96, 12, 2), new Paint(P.Cream));
                r.Draw(Taper(cx + 20, cy + 32, cx + 48, cy + 94, 12, 2), new Paint(P.Cream));
                r.Draw(skull, new Paint(l.Skin));
                r.Draw(Intersect(Circle(cx, cy + 4, hr + 2), (x, y) => (cy + 22) - y), new Paint(l.Hair));
                r.Draw(Polygon(cx - 8, cy + 40, cx + 2, cy + 74, cx + 12, cy + 40), new Paint(l.Trim));
                break;
            case HeadStyle.Monkey:
                // Round ears, brown fur, a pale muzzle and brow.
                r.Draw(Circle(cx - 42, cy + 6, 14), new Paint(l.Hair));
                r.Draw(Circle(cx + 40, cy + 10, 12), new Paint(l.Hair));
                r.Draw(Circle(cx, cy + 2, hr - 2), new Paint(l.Hair));
                r.Draw(Blend(8, Ellipse(cx + 10, cy - 14, 28, 20), Ellipse(cx + 6, cy + 14, 24, 14)), Paint.NoLine(l.Skin, 0.3f));
                r.Draw(Polygon(cx - 10, cy + 40, cx - 4, cy + 60, cx + 8, cy + 42), new Paint(l.Hair));
                break;
            case HeadStyle.Owl:
                // Ear tufts, a pale facial disc and a short hooked beak.
                r.Draw(Polygon(cx - 38, cy + 24, cx - 34, cy + 62, cx - 14, cy + 36), new Paint(l.Skin));
                r.Draw(Polygon(cx + 36, cy + 24, cx + 32, cy + 62, cx + 12, cy + 36), new Paint(l.Skin));
                r.Draw(Circle(cx, cy, hr - 2), new Paint(l.Skin));
                r.Draw(Ellipse(cx + 6, cy - 2, 30, 26), Paint.NoLine(l.Trim, 0.3f));
                r.Draw(Polygon(cx + 2, cy - 8, cx + 14, cy - 8, cx + 8, cy - 24), new Paint(P.Gold));
                break;
            case HeadStyle.Skull:
                // A bare skull: dark sockets and a row of teeth.
                r.Draw(Blend(10, Circle(cx, cy + 4, hr - 2), RoundBox(cx + 10, cy - 26, 24, 14, 6)), new Paint(l.Skin));
                r.Draw(Circle(cx + 4, cy + 4, 9), Paint.Flat(P.Ink));
                r.Draw(Circle(cx + 28, cy + 4, 8), Paint.Flat(P.Ink));
                r.Draw(Polygon(cx + 14, cy - 8, cx + 20, cy - 8, cx + 17, cy - 16), Paint.Flat(P.Ink));
                for (int i = 0; i < 4; i++) r.Draw(RoundBox(cx + 2 + i * 8, cy - 28, 1, 6, 0.5f), Paint.Flat(P.Ink.WithAlpha(0.7f)));
                break;
            case HeadStyle.Flower:
                // Two rings of petals behind a round face with a fanged mouth.
                for (int i = 0; i < 8; i++)
                {
                    // Eight petals 45° apart. The inner ring below is turned by half a step, so
                    // its petals fill the gaps: the second outer petal stands at 45°, the second
                    // inner one at 67.5°.
                    float a = i * MathF.PI / 4f;
                    r.Draw(Circle(cx + 38 * MathF.Cos(a), cy + 38 * MathF.Sin(a), 18), new Paint(l.Hair, 3, 0.8f));
                }
                for (int i = 0; i < 8; i++)
                {
                    float a = (i + 0.5f) * MathF.PI / 4f;
                    r.Draw(Circle(cx + 30 * MathF.Cos(a), cy + 30 * MathF.Sin(a), 12), new Paint(l.Trim, 2.5f, 0.6f));
                }
                // Radius 34 covers the petals' inner parts. The inner ring reaches 30 + 12 = 42
                // and the outer 38 + 18 = 56, so both still show around the face.
                r.Draw(Circle(cx, cy, hr - 10), new Paint(l.Skin));
                r.Draw(Ellipse(cx + 14, cy - 18, 14, 7), Paint.Flat(P.Hex(0x5A1224)));
                for (int i = 0; i < 3; i++) r.Draw(Polygon(cx + 5 + i * 8, cy - 13, cx + 12 + i * 8, cy - 13, cx + 8.5f + i * 8, cy - 20), Paint.Flat(P.White));
                break;
            case HeadStyle.Mushroom:
                // A pale stalk of a face under a broad, spotted dome of a cap.
                r.Draw(Blend(10, Circle(cx + 2, cy - 4, hr - 6), RoundBox(cx + 2, cy - 30, hr - 14, 14, 8)), new Paint(l.Skin));
                r.Draw(Intersect(Ellipse(cx, cy + 16, hr + 22, hr + 10), (x, y) => (cy + 16) - y), new Paint(l.Hair));
                // A darker, flat ellipse hides the straight cut of the dome and reads as the cap's
                // underside. At 66 to either side of 68 the cap spans 2 to 134 of 136 pixels,
                // which leaves no room to widen it.
                r.Draw(Ellipse(cx, cy + 17, hr + 22, 6), new Paint(Color.Lerp(l.Hair, P.Ink, 0.2f), 2.5f, 0.5f));
                r.Draw(Circle(cx - 30, cy + 34, 9), Paint.NoLine(l.Trim, 0.3f));
                r.Draw(Circle(cx + 4, cy + 52, 11), Paint.NoLine(l.Trim, 0.3f));
                r.Draw(Circle(cx + 38, cy + 30, 8), Paint.NoLine(l.Trim, 0.3f));
                r.Draw(Circle(cx - 8, cy + 28, 5), Paint.NoLine(l.Trim, 0.3f));
                break;
            case HeadStyle.Bird:
                // The beak tip is kept two pixels inside the canvas: 68 + 78 = 146 is over 134, so
                // it lands at 134. The skull, drawn next, covers the beak's root.
                r.Draw(Polygon(cx + 30, cy + 8, cx + 78 > HeadW - 2 ? HeadW - 2 : cx + 66, cy - 8, cx + 30, cy - 20), new Paint(P.Gold));
                r.Draw(Circle(cx, cy, hr - 2), new Paint(l.Skin));
                r.Draw(Polygon(cx - 12, cy + 38, cx - 4, cy + 62, cx + 6, cy + 40), new Paint(l.Skin));
                break;
        }
    }

    /// <summary>
    /// The tests run in order and each special build returns early, so Plant wins over Wings and
    /// Wings over Robe. Bulk widens the robe and the tunic but not the plant or the bird.
    /// </summary>
    private static void Body(Raster r, Look l)
    {
        float cx = 64, w = 30 * l.Bulk;
        if (l.Plant)
        {
            // A thick stem, with a thorn either side.
            r.Draw(Taper(cx, 10, cx + 4, 78, 12, 8), new Paint(l.Outfit));
            r.Draw(Polygon(cx - 10, 40, cx - 24, 50, cx - 10, 50), new Paint(l.Trim, 2, 0.4f));
            r.Draw(Polygon(cx + 12, 60, cx + 26, 70, cx + 12, 70), new Paint(l.Trim, 2, 0.4f));
            return;
        }
        if (l.Wings)
        {
            r.Draw(Ellipse(cx, 40, 40, 34), new Paint(l.Outfit));
            if (l.Head == HeadStyle.Owl) r.Draw(Ellipse(cx + 6, 38, 22, 24), Paint.NoLine(l.Trim, 0.3f));
            r.Draw(Ellipse(cx + 8, 32, 22, 20), Paint.NoLine(l.Trim, 0.3f));
            return;
        }
        if (l.Robe)
        {
            r.Draw(Round(Polygon(cx - w, 66, cx + w, 66, cx + w + 16, 6, cx - w - 16, 6), 6), new Paint(l.Outfit));
            // The hem is the widest part: at Bulk 1.35 it reaches 40.5 + 20 = 60.5 either side of
            // 64. Above a Bulk of about 1.46 it would run off the 128-pixel canvas.
            r.Draw(RoundBox(cx, 12, w + 20, 5, 3), new Paint(l.Trim, 2.5f, 0.4f));
            r.Draw(RoundBox(cx + 4, 40, 5, 30, 3), Paint.Flat(l.Trim));
            return;
        }
        r.Draw(Round(Polygon(cx - w, 70, cx + w, 70, cx + w - 4, 10, cx - w + 4, 10), 8), new Paint(l.Outfit));
        r.Draw(RoundBox(cx, 22, w + 2, 6, 3), new Paint(l.Trim, 2.5f, 0.4f));
        r.Draw(RoundBox(cx + 6, 22, 6, 7, 2), new Paint(P.Gold, 2, 0.3f));
        r.Draw(Polygon(cx - 10, 75, cx + 10, 75, cx, 58), Paint.Flat(Color.Lerp(l.Outfit, P.Ink, 0.25f)));
    }

    private static void Arm(Raster r, Look l)
    {
        // The square root makes limbs thicken more slowly than the body. At Bulk 1.6 the arm's
        // radius is 12.6, not 16, and the hand, one pixel larger and centred 16 up, stays on the
        // canvas.
        float t = 10 * MathF.Sqrt(l.Bulk);
        if (l.Plant)
        {
            // A leaf hanging from the stem, its vein down the middle.
            r.Draw(Round(Polygon(24, 66, 40, 40, 24, 4, 8, 40), 4), new Paint(l.Outfit, 3, 0.7f));
            r.Draw(Capsule(24, 62, 24, 10, 1.2f), Paint.Flat(l.Legs));
            return;
        }
        if (l.Wings)
        {
            r.Draw(Round(Polygon(24, 64, 38, 40, 30, 6, 18, 20, 12, 48), 3), new Paint(Color.Lerp(l.Outfit, P.Ink, 0.15f)));
            return;
        }
        // Sleeves match a robe, but take the trim colour over a tunic.
        r.Draw(Capsule(24, 60, 24, 24, t), new Paint(l.Robe ? l.Outfit : l.Trim));
        r.Draw(Circle(24, 16, t + 1), new Paint(l.Skin));
    }

    private static void Leg(Raster r, Look l)
    {
        if (l.Plant)
        {
            // Roots spread on the ground.
            r.Draw(Blend(6, Taper(24, 46, 11, 10, 8, 3), Taper(24, 46, 37, 11, 8, 3), Taper(24, 46, 24, 9, 7, 3)), new Paint(l.Legs));
            return;
        }
        if (l.Wings)
        {
            r.Draw(Capsule(24, 50, 24, 12, 3), new Paint(P.Gold, 2.5f, 0));
            r.Draw(Capsule(24, 10, 36, 8, 3), new Paint(P.Gold, 2.5f, 0));
            return;
        }
        r.Draw(Capsule(24, 48, 24, 20, 10 * MathF.Sqrt(l.Bulk)), new Paint(l.Legs));
        // The boot is centred at 28, ahead of the leg's 24, so the toe points the way the
        // character faces.
        r.Draw(Union(Ellipse(28, 12, 16, 10), RoundBox(24, 18, 12, 6, 4)), new Paint(P.DarkWood));
    }

    private static void Item(Raster r, Look l)
    {
        // The hand holds the item at (32, 48).
        switch (l.Item)
        {
            // The grip spans y 32 to 56, around the hand's 48. The rig draws the front arm over
            // the item, so the fist closes over the grip.
            case ItemKind.Sword:
                r.Draw(Polygon(26, 62, 38, 62, 38, 144, 32, 156, 26, 144), new Paint(P.Steel));
                r.Draw(RoundBox(34, 108, 1.5f, 34, 1), Paint.Flat(P.White.WithAlpha(0.7f)));
                r.Draw(RoundBox(32, 60, 20, 5, 3), new Paint(P.Gold));
                r.Draw(RoundBox(32, 44, 5, 12, 2), new Paint(P.Brown));
                r.Draw(Circle(32, 28, 6), new Paint(P.Gold));
                break;
            case ItemKind.Book:
                r.Draw(RoundBox(32, 52, 22, 28, 4), new Paint(P.Red));
                r.Draw(RoundBox(36, 52, 14, 22, 2), Paint.Flat(P.Cream));
                r.Draw(Star(36, 52, 8, 3.5f), Paint.Flat(P.Gold));
                break;
            case ItemKind.Bow:
                r.Draw(Capsule(22, 6, 22, 150, 1.5f), Paint.Flat(P.Cream));
                // The stave is an outer ellipse less an inner one shifted left: 52 − 41 = 11
                // pixels thick in the middle, thinning toward the tips. The box cuts off
                // everything left of x = 14, leaving an open arc for the string.
                r.Draw(Intersect(Subtract(Ellipse(12, 78, 40, 74), Ellipse(6, 78, 35, 70)), RoundBox(40, 78, 26, 76, 0)), new Paint(P.Wood));
                break;
            case ItemKind.Knife:
                r.Draw(Polygon(28, 56, 38, 56, 38, 92, 28, 104), new Paint(P.Steel));
                r.Draw(RoundBox(33, 46, 5, 10, 2), new Paint(P.Brown));
                break;
            case ItemKind.Spear:
                r.Draw(RoundBox(32, 76, 3.5f, 76, 2), new Paint(P.Wood));
                r.Draw(Round(Polygon(32, 158, 22, 136, 32, 142, 42, 136), 1), new Paint(P.Steel));
                break;
            case ItemKind.Club:
                // Thin at the hand and heavy at the top. CastRig.RestTurn leans clubs by −40° at
                // rest, so the drawing itself stays upright.
                r.Draw(Taper(32, 36, 32, 140, 6, 18), new Paint(P.Wood));
                r.Draw(Circle(24, 120, 3), Paint.Flat(P.DarkWood));
                r.Draw(Circle(38, 104, 3), Paint.Flat(P.DarkWood));
                break;
            case ItemKind.FireOrb:
                // The ball's underside is at 72 − 16 = 56, 8 pixels above the hand's point, so the
                // orb hovers over the palm.
                r.Draw(Blend(8, Circle(32, 72, 16), Taper(32, 76, 30, 116, 12, 1)), new Paint(P.Orange, 3, 0.7f, P.Hex(0xB8362E)));
                r.Draw(Circle(32, 70, 8), Paint.Flat(P.Lemon));
                break;
            case ItemKind.Staff:
                // In the wearer's colours: the shaft like the legs, the orb like the trim.
                r.Draw(RoundBox(32, 78, 4, 72, 2), new Paint(l.Legs));
                r.Draw(Circle(32, 144, 9), new Paint(l.Trim));
                // A faint halo over the orb; its top, 144 + 15 = 159, just fits the 160-pixel
                // canvas.
                r.Draw(Circle(32, 144, 15), Paint.Flat(l.Trim.WithAlpha(0.25f)));
                break;
        }
    }
}
