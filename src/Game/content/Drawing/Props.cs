/*
 * Lists the level props as named art pieces and holds the code that paints them. All yields one
 * piece after another through Piece, with short drawings written inline and longer ones in a Paint
 * method; both are passed as delegates, so listing the pieces does not draw them. A painter works
 * on its own canvas with y growing upwards, and later shapes cover earlier ones, so the order of
 * the Draw calls is part of the picture. Pairs such as Door and DoorOpen repeat coordinates so
 * that one can take the other's place, and must be edited together.
 */
using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The props of the levels, each painted in the house style.</summary>
public static class Props
{
    /// <summary>
    /// The defaults give a 128 by 128 canvas anchored at its centre. px and py are fractions of the
    /// canvas, so a prop that stands on the ground passes 0.5 and 0, the middle of the bottom edge.
    /// Coordinates inside a painter are absolute, so changing w or h does not rescale the drawing.
    /// </summary>
    private static ArtPiece Piece(string name, Action<Raster> paint, int w = 128, int h = 128, float px = 0.5f, float py = 0.5f)
        => new(name, w, h, paint, px, py);

    /// <summary>
    /// Relies on Paint's defaults: an outline of 3, full shade and no line colour of its own.
    /// </summary>
    private static Paint Fill(Color c) => new(c);

    public static IEnumerable<ArtPiece> All()
    {
        yield return Piece("RoundBox", r => r.Draw(RoundBox(64, 64, 56, 56, 18), Fill(P.Cream)));
        yield return Piece("Circle", r => r.Draw(Circle(64, 64, 58), Fill(P.Cream)));
        yield return Piece("Hexagon", r => r.Draw(RegularPolygon(64, 64, 58, 6, 30), Fill(P.Teal)));
        yield return Piece("Triangle", r => r.Draw(Round(RegularPolygon(64, 56, 50, 3), 6), Fill(P.Orange)));
        yield return Piece("Star", r => r.Draw(Round(Star(64, 62, 58, 26), 4), Fill(P.Gold)));
        // PaintGem runs here and returns the painter, unlike the method names passed elsewhere, so
        // one drawing serves both gem colours.
        yield return Piece("Gem", PaintGem(P.Hex(0x4FD1E8)));
        yield return Piece("GemRed", PaintGem(P.Red));
        yield return Piece("Coin", PaintCoin);
        yield return Piece("Heart", r =>
        {
            r.Draw(Heart(64, 66, 104), Fill(P.Red));
            r.Draw(Ellipse(42, 82, 10, 7), Paint.Flat(P.White.WithAlpha(0.55f)));
        });
        yield return Piece("Key", PaintKey);
        yield return Piece("Door", PaintDoor, 128, 192, 0.5f, 0f);
        yield return Piece("DoorOpen", PaintDoorOpen, 128, 192, 0.5f, 0f);
        yield return Piece("Chest", PaintChest, 160, 128, 0.5f, 0f);
        // Taller than the closed chest by 48 units to make room for the raised lid, with the same
        // width and bottom anchor so that the body stays put when the two are swapped.
        yield return Piece("ChestOpen", PaintChestOpen, 160, 176, 0.5f, 0f);
        yield return Piece("Bag", PaintBag, 128, 128, 0.5f, 0f);
        yield return Piece("BagOpen", PaintBagOpen, 128, 128, 0.5f, 0f);
        yield return Piece("Clothes", PaintClothes);
        // A quarter of 192 is 48, which puts the anchor inside the grip (y 16 to 52), so the sword
        // turns about the place where it is held.
        yield return Piece("Sword", PaintSword, 64, 192, 0.5f, 0.25f);
        yield return Piece("Bow", PaintBow, 96, 192);
        yield return Piece("Arrow", PaintArrow, 192, 48);
        yield return Piece("Fire", PaintFire, 128, 160, 0.5f, 0f);
        yield return Piece("WaterDrop", r =>
        {
            // Blend melts the circle and the pointed polygon together with a soft join, where
            // Union would leave a crease at each side.
            r.Draw(Blend(10, Circle(64, 50, 36), Polygon(64, 118, 36, 52, 92, 52)), Fill(P.Water));
            r.Draw(Ellipse(50, 58, 7, 12), Paint.Flat(P.White.WithAlpha(0.6f)));
        });
        yield return Piece("Water", PaintWaterPool, 256, 96);
        yield return Piece("Cloud", r => r.Draw(Blend(12, Circle(70, 70, 34), Circle(112, 60, 28), Circle(36, 54, 24), RoundBox(78, 48, 62, 18, 18)), new Paint(P.White, 3, 0.8f)), 160, 112);
        yield return Piece("Tree", PaintTree, 160, 224, 0.5f, 0f);
        yield return Piece("Rock", r => r.Draw(Blend(8, Polygon(14, 10, 114, 10, 104, 56, 70, 82, 30, 64), Circle(66, 40, 30)), Fill(P.Stone)), 128, 96, 0.5f, 0f);
        // Marked as a tile, so the painter fills the canvas to its edges and must keep its pattern
        // in step from one copy to the next.
        yield return Piece("Wall", PaintWall) with { Tile = true };
        yield return Piece("Floor", PaintFloor, 128, 64) with { Tile = true };
        yield return Piece("Crate", PaintCrate, 128, 128, 0.5f, 0f);
        yield return Piece("Barrel", PaintBarrel, 112, 136, 0.5f, 0f);
        yield return Piece("Bomb", PaintBomb);
        yield return Piece("Potion", PaintPotion, 96, 128, 0.5f, 0f);
        yield return Piece("Scroll", PaintScroll, 128, 96);
        yield return Piece("Bush", r => r.Draw(Blend(10, Circle(40, 40, 30), Circle(80, 50, 36), Circle(118, 38, 26), RoundBox(80, 22, 66, 18, 12)), Fill(P.Forest)), 160, 96, 0.5f, 0f);
        // The ellipse is centred on the bottom edge, and the box, which starts at y 0, keeps just
        // its upper half.
        yield return Piece("Hill", r => r.Draw(Intersect(Ellipse(128, 0, 124, 110), RoundBox(128, 60, 128, 60, 0)), new Paint(P.Grass, 3, 0.6f)), 256, 120, 0.5f, 0f);
        yield return Piece("Mountain", PaintMountain, 256, 192, 0.5f, 0f);
        yield return Piece("Torch", PaintTorch, 64, 176, 0.5f, 0f);
        yield return Piece("Ladder", PaintLadder, 80, 224, 0.5f, 0f);
        yield return Piece("Apple", r =>
        {
            r.Draw(Blend(8, Circle(50, 50, 34), Circle(78, 50, 34)), Fill(P.Red));
            r.Draw(Capsule(64, 82, 68, 100, 3), Fill(P.Brown));
            r.Draw(Rotate(Ellipse(82, 96, 14, 7), 82, 96, 20), Fill(P.Leaf));
            r.Draw(Ellipse(48, 64, 6, 9), Paint.Flat(P.White.WithAlpha(0.5f)));
        });
        yield return Piece("Mushroom", r =>
        {
            r.Draw(RoundBox(64, 34, 16, 28, 10), Fill(P.Cream));
            // The box starts at y 62, so it cuts the ellipse to a dome from 62 to 106 with a flat
            // underside that meets the stem's top.
            r.Draw(Intersect(Ellipse(64, 64, 54, 42), RoundBox(64, 90, 60, 28, 0)), Fill(P.Red));
            foreach (var (x, y, rad) in new[] { (44f, 86f, 8f), (70f, 98f, 7f), (90f, 80f, 6f) }) r.Draw(Circle(x, y, rad), Paint.Flat(P.White));
        }, 128, 112, 0.5f, 0f);
        yield return Piece("Flag", r =>
        {
            // The pole stands at x 20, close to the anchor of 0.15 times 128, or 19.2, so the flag
            // is placed by its pole and not by the middle of the cloth.
            r.Draw(RoundBox(20, 88, 4, 86, 2), Fill(P.DarkWood));
            r.Draw(Polygon(24, 168, 112, 148, 24, 120), Fill(P.Red));
            r.Draw(Circle(20, 176, 7), Fill(P.Gold));
        }, 128, 184, 0.15f, 0f);
        yield return Piece("Shadow", r => r.Draw(Ellipse(64, 16, 58, 13), Paint.Flat(P.Ink.WithAlpha(0.25f))), 128, 32);
        yield return Piece("Sweat", r =>
        {
            r.Draw(Blend(5, Circle(24, 20, 14), Polygon(24, 54, 11, 20, 37, 20)), Fill(P.Sky));
            r.Draw(Ellipse(19, 22, 3, 5), Paint.Flat(P.White.WithAlpha(0.7f)));
        }, 48, 64);
    }

    /// <summary>
    /// Returns a painter that captures the colour; the facet shades are mixed from it, so a new gem
    /// needs only a new base colour.
    /// </summary>
    private static Action<Raster> PaintGem(Color c) => r =>
    {
        var outline = Polygon(34, 98, 94, 98, 120, 70, 64, 10, 8, 70);
        r.Draw(outline, Fill(c));
        // Moves the colour 45 percent of the way to white: a red byte of 224 becomes about 238 and
        // a green byte of 82 about 160.
        var light = Color.Lerp(c, P.White, 0.45f);
        var dark = Color.Lerp(c, P.Ink, 0.25f);
        r.Draw(Polygon(34, 98, 94, 98, 80, 70, 48, 70), new Paint(light, 0, 0));
        r.Draw(Polygon(48, 70, 80, 70, 64, 14), new Paint(Color.Lerp(c, P.White, 0.15f), 0, 0));
        r.Draw(Polygon(80, 70, 117, 70, 66, 13), new Paint(dark, 0, 0));
        // The facets have covered the inner part of the first outline, so the rim is laid again:
        // the full shape minus a copy shrunk by 3.5 leaves a band of that width just inside the
        // edge.
        r.Draw(Subtract(Round(outline, 0), Round(outline, -3.5f)), Paint.Flat(P.Ink));
        r.Draw(Capsule(40, 86, 52, 92, 2.5f), Paint.Flat(P.White.WithAlpha(0.8f)));
    };

    private static void PaintCoin(Raster r)
    {
        r.Draw(Circle(64, 64, 56), Fill(P.Gold));
        r.Draw(Ring(64, 64, 42, 4), Paint.Flat(Color.Lerp(P.Gold, P.Brown, 0.45f)));
        r.Draw(Round(Star(64, 62, 24, 11), 2), new Paint(P.Lemon, 2, 0.6f, Color.Lerp(P.Gold, P.Brown, 0.5f)));
    }

    private static void PaintKey(Raster r)
    {
        // The teeth reach up to y 62 and 61, past the shaft's lower edge at 58, so the union is
        // one solid piece with a single outline.
        var key = Union(Ring(40, 64, 22, 14), RoundBox(82, 64, 36, 6, 3), RoundBox(104, 52, 5, 10, 2), RoundBox(90, 54, 4, 7, 2));
        // Turning the finished union keeps the parts aligned, and the key can be laid out level
        // above.
        r.Draw(Rotate(key, 64, 64, 30), Fill(P.Gold));
    }

    private static void PaintDoor(Raster r)
    {
        var frame = Union(RoundBox(64, 90, 58, 90, 6), Circle(64, 130, 58));
        var arch = Intersect(frame, RoundBox(64, 96, 60, 96, 0));
        r.Draw(arch, Fill(P.DarkStone));
        // Ends 14 units short of the frame on both sides (x 20 to 108 inside 6 to 122), which
        // leaves the stone surround in view.
        var leaf = Intersect(Union(RoundBox(64, 82, 44, 82, 4), Circle(64, 124, 44)), RoundBox(64, 88, 46, 88, 0));
        r.Draw(leaf, Fill(P.Wood));
        // Draws the plank gaps at x 38, 64 and 90. They come before the iron bands so that the
        // bands run over them.
        for (int i = -1; i <= 1; i++) r.Draw(RoundBox(64 + i * 26, 86, 2, 70, 1), Paint.Flat(P.DarkWood.WithAlpha(0.7f)));
        r.Draw(RoundBox(64, 40, 44, 5, 2), Fill(P.DarkStone));
        r.Draw(RoundBox(64, 120, 44, 5, 2), Fill(P.DarkStone));
        r.Draw(Circle(92, 86, 7), Fill(P.Gold));
    }

    private static void PaintDoorOpen(Raster r)
    {
        var frame = Intersect(Union(RoundBox(64, 90, 58, 90, 6), Circle(64, 130, 58)), RoundBox(64, 96, 60, 96, 0));
        r.Draw(frame, Fill(P.DarkStone));
        // Repeats the leaf's shape from PaintDoor so that the opening is exactly where the closed
        // door was.
        var hole = Intersect(Union(RoundBox(64, 82, 44, 82, 4), Circle(64, 124, 44)), RoundBox(64, 88, 46, 88, 0));
        r.Gradient(hole, P.Hex(0x1E1828), P.Hex(0x4A3F5E));
        // The edge at x 20 is 166 units tall and the one at x 40 only 146, so the leaf looks swung
        // open at an angle.
        r.Draw(Polygon(20, 4, 40, 14, 40, 160, 20, 170), Fill(P.Wood));
    }

    private static void PaintChest(Raster r)
    {
        r.Draw(RoundBox(80, 42, 70, 38, 8), Fill(P.Wood));
        r.Draw(Intersect(RoundBox(80, 84, 70, 30, 28), RoundBox(80, 84, 70, 30, 0)), Fill(P.Brown));
        // Covers the line where the lid, which starts at y 54, overlaps the body, which ends at
        // 80.
        r.Draw(RoundBox(80, 76, 72, 6, 3), Fill(P.Gold));
        r.Draw(RoundBox(36, 60, 6, 58, 2), Fill(P.Gold));
        r.Draw(RoundBox(124, 60, 6, 58, 2), Fill(P.Gold));
        r.Draw(RoundBox(80, 70, 12, 15, 4), Fill(P.Gold));
        r.Draw(Circle(80, 72, 4), Paint.Flat(P.Ink));
    }

    /// <summary>The chest with its lid thrown back: the lid's inside above, gold heaped in the dark opening.</summary>
    private static void PaintChestOpen(Raster r)
    {
        r.Draw(Polygon(14, 90, 24, 160, 136, 160, 146, 90), Fill(P.DarkWood));
        r.Draw(RoundBox(80, 156, 58, 5, 3), Fill(P.Gold));
        r.Draw(RoundBox(42, 126, 5, 30, 2), Fill(P.Gold));
        r.Draw(RoundBox(118, 126, 5, 30, 2), Fill(P.Gold));
        // Laid over the foot of the lid and before the gold, so the heap stands out against the
        // dark.
        r.Draw(RoundBox(80, 84, 66, 12, 5), Paint.Flat(P.Ink));
        r.Draw(Blend(6, Circle(54, 86, 13), Circle(80, 92, 16), Circle(106, 86, 13)), Fill(P.Gold));
        r.Draw(Circle(72, 98, 4), Paint.Flat(P.Lemon));
        r.Draw(Circle(100, 92, 3), Paint.Flat(P.Lemon));
        // Comes after the opening and the gold so that the front of the chest, up to y 80, hides
        // their lower parts and the heap seems to sit inside.
        r.Draw(RoundBox(80, 42, 70, 38, 8), Fill(P.Wood));
        r.Draw(RoundBox(80, 78, 72, 5, 3), Fill(P.Gold));
        r.Draw(RoundBox(36, 42, 6, 38, 2), Fill(P.Gold));
        r.Draw(RoundBox(124, 42, 6, 38, 2), Fill(P.Gold));
        r.Draw(RoundBox(80, 62, 12, 14, 4), Fill(P.Gold));
        r.Draw(Circle(80, 64, 4), Paint.Flat(P.Ink));
    }

    private static void PaintBag(Raster r)
    {
        r.Draw(Blend(14, Circle(64, 46, 44), RoundBox(64, 92, 20, 14, 6)), Fill(P.Hex(0xD9A86A)));
        r.Draw(RoundBox(64, 86, 28, 5, 3), Fill(P.Brown));
        r.Draw(Circle(64, 44, 12), Paint.Flat(P.Hex(0xB9844C)));
        r.Draw(Polygon(52, 110, 64, 98, 76, 110, 64, 122), Fill(P.Hex(0xD9A86A)));
    }

    /// <summary>The bag untied: its neck folded down around a dark opening, so what rises from it seems to come out.</summary>
    private static void PaintBagOpen(Raster r)
    {
        r.Draw(Circle(64, 46, 44), Fill(P.Hex(0xD9A86A)));
        r.Draw(Ellipse(64, 84, 34, 12), Fill(P.Hex(0x6B4A2A)));
        // Sits 3 units lower than the rim's ellipse, so the rim shows 8 units at the top and 2 at
        // the bottom, as if seen slightly from above.
        r.Draw(Ellipse(64, 81, 26, 7), Paint.Flat(P.Hex(0x3A2816)));
        r.Draw(Circle(64, 40, 12), Paint.Flat(P.Hex(0xB9844C)));
    }

    private static void PaintClothes(Raster r)
    {
        var shirt = Polygon(30, 12, 98, 12, 98, 78, 122, 66, 112, 100, 84, 118, 44, 118, 16, 100, 6, 66, 30, 78);
        r.Draw(Round(shirt, 3), Fill(P.Blue));
        r.Draw(Polygon(50, 119, 64, 98, 78, 119), Fill(P.Cream));
        // Spans x 30 to 98, exactly the width of the shirt's body, so widening the shirt means
        // widening the belt.
        r.Draw(RoundBox(64, 44, 34, 5, 2), Fill(P.Brown));
        r.Draw(RoundBox(64, 44, 6, 7, 2), Fill(P.Gold));
    }

    private static void PaintSword(Raster r)
    {
        r.Draw(Polygon(24, 60, 40, 60, 40, 172, 32, 188, 24, 172), Fill(P.Steel));
        r.Draw(RoundBox(34, 120, 2, 52, 1), Paint.Flat(P.White.WithAlpha(0.6f)));
        // Drawn after the blade and reaching y 62, so it hides the blade's square base at 60.
        r.Draw(RoundBox(32, 56, 26, 6, 4), Fill(P.Gold));
        r.Draw(RoundBox(32, 34, 6, 18, 3), Fill(P.Brown));
        r.Draw(Circle(32, 12, 8), Fill(P.Gold));
    }

    private static void PaintBow(Raster r)
    {
        // Drawn first so that the limb covers both ends of the string.
        r.Draw(Capsule(40, 12, 40, 180, 1.5f), Paint.Flat(P.Cream));
        // Subtracts an ellipse that is smaller and set 8 units to the left, which makes a crescent
        // 14 units thick in the middle (x 66 to 80) and thinner towards the tips.
        var limb = Subtract(Ellipse(24, 96, 56, 88), Ellipse(16, 96, 50, 84));
        // Keeps x 20 to 100, which trims the crescent's tips on the left.
        r.Draw(Intersect(limb, RoundBox(60, 96, 40, 90, 0)), Fill(P.Wood));
        r.Draw(RoundBox(78, 96, 7, 16, 3), Fill(P.DarkWood));
    }

    private static void PaintArrow(Raster r)
    {
        r.Draw(RoundBox(96, 24, 70, 3.5f, 2), Fill(P.Wood));
        // The notch at x 166 is where the shaft ends, and the tip at 186 makes the arrow point
        // along positive x.
        r.Draw(Round(Polygon(186, 24, 160, 38, 166, 24, 160, 10), 1), Fill(P.Steel));
        r.Draw(Polygon(8, 38, 40, 24, 8, 10, 18, 24), Fill(P.Red));
        r.Draw(Polygon(30, 38, 56, 24, 30, 10, 40, 24), Fill(P.Red));
    }

    private static void PaintFire(Raster r)
    {
        // The circle is the base of the fire and the tapers are its tongues, each narrowing to a
        // radius of 2; the middle one ends at y 152, so its tip stays within the 160-high canvas.
        r.Draw(Blend(14, Circle(64, 48, 42), Taper(64, 60, 60, 152, 38, 2), Taper(40, 50, 24, 110, 20, 2), Taper(90, 50, 104, 118, 20, 2)), new Paint(P.Orange, 3, 0.7f, P.Hex(0xB8362E)));
        // Painted without a line, and smaller than the flame behind it, so the colours read as one
        // fire growing brighter towards the core.
        r.Draw(Blend(10, Circle(64, 42, 26), Taper(64, 50, 68, 112, 22, 1)), Paint.NoLine(P.Gold, 0.5f));
        r.Draw(Blend(8, Circle(64, 36, 13), Taper(64, 40, 62, 76, 10, 1)), Paint.Flat(P.Lemon));
    }

    private static void PaintCrate(Raster r)
    {
        r.Draw(RoundBox(64, 60, 58, 58, 6), Fill(P.Wood));
        // Takes a box of half size 44 from one of 58, leaving a frame 14 units wide around the
        // planks.
        r.Draw(Subtract(RoundBox(64, 60, 58, 58, 6), RoundBox(64, 60, 44, 44, 2)), new Paint(Color.Lerp(P.Wood, P.DarkWood, 0.35f), 3, 0.5f));
        r.Draw(Rotate(RoundBox(64, 60, 7, 56, 2), 64, 60, 45), new Paint(Color.Lerp(P.Wood, P.DarkWood, 0.35f), 3, 0.5f));
        foreach (var (x, y) in new[] { (14f, 10f), (114f, 10f), (14f, 110f), (114f, 110f) }) r.Draw(Circle(x, y, 3.5f), Paint.Flat(P.Steel));
    }

    private static void PaintBarrel(Raster r)
    {
        // The ellipse curves the sides and the box cuts them off: at the ends, 64 units from the
        // middle, the half width is 0.6 times 62, or about 37, while the middle is held to 48.
        r.Draw(Intersect(Ellipse(56, 68, 62, 80), RoundBox(56, 68, 48, 64, 8)), Fill(P.Wood));
        for (int i = -1; i <= 1; i++) r.Draw(RoundBox(56 + i * 22, 68, 1.5f, 58, 1), Paint.Flat(P.DarkWood.WithAlpha(0.6f)));
        // Reuses the barrel's ellipse so that the hoops follow its curve. Their box is 50 wide on
        // each side against the body's 48, so they stand out by up to 2 units.
        foreach (var y in new[] { 28f, 108f }) r.Draw(Intersect(Ellipse(56, 68, 62, 80), RoundBox(56, y, 50, 6, 2)), new Paint(P.DarkStone, 2.5f, 0.5f));
    }

    private static void PaintBomb(Raster r)
    {
        r.Draw(Circle(58, 54, 44), Fill(P.Charcoal));
        r.Draw(RoundBox(82, 94, 12, 9, 3), Fill(P.DarkStone));
        r.Draw(Capsule(88, 104, 100, 116, 3), Fill(P.Cream));
        r.Draw(Star(104, 118, 10, 4, 6), Paint.NoLine(P.Gold, 0));
        r.Draw(Ellipse(40, 70, 10, 14), Paint.Flat(P.White.WithAlpha(0.3f)));
    }

    private static void PaintPotion(Raster r)
    {
        r.Draw(Blend(10, Circle(48, 44, 38), RoundBox(48, 92, 14, 20, 4)), Fill(P.Steel.WithAlpha(1f)));
        // The lambda is a shape too, negative below y 58, so it fills the bottle to a flat surface
        // there. The radius of 33 inside 38 leaves a rim of glass.
        r.Draw(Intersect(Circle(48, 44, 33), (x, y) => y - 58), Paint.NoLine(P.Pink, 0.6f));
        r.Draw(RoundBox(48, 116, 16, 8, 3), Fill(P.Wood));
        r.Draw(Ellipse(32, 52, 5, 10), Paint.Flat(P.White.WithAlpha(0.7f)));
    }

    private static void PaintScroll(Raster r)
    {
        r.Draw(RoundBox(64, 48, 46, 36, 4), Fill(P.Cream));
        for (int i = 0; i < 3; i++) r.Draw(RoundBox(64, 60 - i * 12, 30, 2, 1), Paint.Flat(P.Brown.WithAlpha(0.6f)));
        // Drawn after the page and its lines so that the rollers cover the page's side edges.
        foreach (var x in new[] { 16f, 112f }) r.Draw(RoundBox(x, 48, 9, 44, 8), Fill(Color.Lerp(P.Cream, P.Wood, 0.5f)));
        r.Draw(RoundBox(64, 48, 6, 38, 2), Paint.Flat(P.Red));
    }

    private static void PaintMountain(Raster r)
    {
        r.Draw(Round(Polygon(8, 4, 124, 184, 248, 4), 4), Fill(P.DarkStone));
        r.Draw(Round(Polygon(96, 142, 124, 184, 154, 140, 138, 130, 124, 144, 110, 128), 2), new Paint(P.White, 2.5f, 0.5f));
        // Comes last so that the nearer, lower peak overlaps the right flank of the tall one.
        r.Draw(Round(Polygon(150, 4, 200, 104, 250, 4), 3), Fill(P.Stone));
    }

    private static void PaintTorch(Raster r)
    {
        r.Draw(Taper(32, 6, 32, 100, 6, 10), Fill(P.DarkWood));
        r.Draw(RoundBox(32, 104, 16, 8, 3), Fill(P.DarkStone));
        r.Draw(Blend(8, Circle(32, 126, 16), Taper(32, 130, 30, 170, 14, 1)), new Paint(P.Orange, 3, 0.7f, P.Hex(0xB8362E)));
        r.Draw(Circle(32, 124, 8), Paint.Flat(P.Lemon));
    }

    private static void PaintLadder(Raster r)
    {
        foreach (var x in new[] { 14f, 66f }) r.Draw(RoundBox(x, 112, 6, 110, 3), Fill(P.Wood));
        // Spaces six rungs 36 apart from y 24 to 204. Each spans x 18 to 62 and so overlaps the
        // rails, whose inner edges are at 20 and 60.
        for (int i = 0; i < 6; i++) r.Draw(RoundBox(40, 24 + i * 36, 22, 5, 2), Fill(P.Wood));
    }

    private static void PaintWaterPool(Raster r)
    {
        // Negative below a wave that moves between y 58 and 70 and repeats about every 113 units,
        // since x / 18 is in radians.
        Sdf body = (x, y) => y - (64 + 6 * MathF.Sin(x / 18f)) ;
        // The box reaches up to y 92, above the highest crest, so it shapes the sides and bottom
        // while the wave alone forms the surface.
        var pool = Intersect(body, RoundBox(128, 48, 124, 44, 20));
        r.Draw(pool, new Paint(P.Water, 3, 0.6f, P.Navy));
        // The remainder of i by 2 sets every second ripple 12 units lower, giving heights of 40,
        // 28, 40 and 28.
        for (int i = 0; i < 4; i++) r.Draw(Capsule(30 + i * 60, 40 - (i % 2) * 12, 52 + i * 60, 40 - (i % 2) * 12, 2.5f), Paint.Flat(P.White.WithAlpha(0.55f)));
    }

    private static void PaintTree(Raster r)
    {
        r.Draw(Taper(80, 16, 80, 110, 14, 11), Fill(P.Brown));
        r.Draw(Capsule(80, 80, 108, 110, 6), Fill(P.Brown));
        // Drawn over the trunk and the branch so that their upper ends disappear into the leaves.
        r.Draw(Blend(16, Circle(80, 160, 54), Circle(42, 126, 34), Circle(120, 124, 34), Circle(80, 118, 36)), Fill(P.Leaf));
        r.Draw(Circle(60, 176, 10), Paint.Flat(P.White.WithAlpha(0.22f)));
        r.Draw(Circle(104, 138, 7), Fill(P.Red));
        r.Draw(Circle(58, 122, 7), Fill(P.Red));
    }

    private static void PaintWall(Raster r)
    {
        // Lays the mortar colour under the bricks. Outline and shade are zero because a line or
        // light at the canvas edge would show as a grid once tiled.
        r.Draw(RoundBox(64, 64, 64, 64, 0), new Paint(P.Hex(0x8E8598), 0, 0));
        for (int row = 0; row < 4; row++)
            for (int col = -1; col < 3; col++)
            {
                // Odd rows shift by half of the 64-unit brick pitch. Starting at column -1 puts a
                // brick at x 0 in those rows, whose right half fills the left edge; its partner at
                // 128 is cut by the right edge. Bricks are 58 by 26 on a 64 by 32 pitch, leaving 6
                // units of mortar.
                float cx = col * 64 + 32 + (row % 2) * 32, cy = row * 32 + 16;
                r.Draw(RoundBox(cx, cy, 29, 13, 5), new Paint(row % 2 == col % 2 ? P.Stone : P.Hex(0xB6B0C0), 2, 0.6f, P.DarkStone));
            }
    }

    private static void PaintFloor(Raster r)
    {
        r.Draw(RoundBox(64, 28, 64, 28, 0), new Paint(P.Hex(0x8B5E3C), 0, 0));
        r.Draw(RoundBox(64, 56, 64, 8, 0), new Paint(P.Grass, 0, 0));
        // Hangs a scalloped edge below the grass. The circles are 18 wide but 16 apart, so they
        // overlap, and since 8 times 16 is the tile's width the spacing carries on into the next
        // copy.
        for (int i = 0; i < 8; i++) r.Draw(Circle(8 + i * 16, 48, 9), Paint.NoLine(P.Grass, 0));
        r.Draw(Circle(30, 22, 5), Paint.Flat(P.DarkWood.WithAlpha(0.6f)));
        r.Draw(Circle(94, 14, 4), Paint.Flat(P.DarkWood.WithAlpha(0.6f)));
    }
}
