/*
 * Supplies the pictures of the moonlit, snowy, mimic and mine scenes. All() yields one ArtPiece
 * per constant, each carrying a painter that a caller runs later on a Raster; the three snowballs
 * share one painter that scales with the canvas. Shapes are laid from back to front, so the order
 * of the Draw calls decides what hides what. Y grows upward: a pivot height of 0 stands a figure
 * on its bottom edge, and 1 hangs it from the top.
 */
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>Pictures of the third chapter's night, snow, mimic, mine and spell levels: the moon and its beam (painted solid, shown see-through), the
/// snowballs, the wolf and the yeti, the mimic chest's teeth and legs, the mine cart and its rails, a puff of smoke.</summary>
public static class MoonlightMineArt
{
    public const string Moon = "Ch3M/Moon", Beam = "Ch3M/Beam", NightHill = "Ch3M/NightHill",
        MimicMouth = "Ch3M/MimicMouth", MimicLegs = "Ch3M/MimicLegs", MimicEyes = "Ch3M/MimicEyes", DungeonWall = "Ch3M/DungeonWall",
        Wolf = "Ch3M/Wolf", Yeti = "Ch3M/Yeti", SnowSmall = "Ch3M/SnowSmall", SnowMid = "Ch3M/SnowMid", SnowBig = "Ch3M/SnowBig",
        MineCart = "Ch3M/MineCart";

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(Moon, 160, 160, r =>
        {
            r.Draw(Circle(80, 80, 70), new Paint(P.Hex(0xF6EDBE), 3f, 0.7f));
            r.Draw(Circle(56, 96, 14), Paint.Flat(P.Hex(0xE2D59A)));
            r.Draw(Circle(100, 60, 18), Paint.Flat(P.Hex(0xE2D59A)));
            r.Draw(Circle(104, 108, 9), Paint.Flat(P.Hex(0xE2D59A)));
        });
        yield return new ArtPiece(Beam, 128, 256, r =>
        {
            // The beam narrows upward, from 88 pixels wide at y 6 to 40 at y 250, and the paler
            // core below tapers with it.
            r.Draw(Polygon(20, 6, 108, 6, 84, 250, 44, 250), new Paint(P.Hex(0xFFF3B8), 2f, 0.3f, P.Hex(0x6A5A20)));
            r.Draw(Polygon(46, 10, 82, 10, 72, 246, 56, 246), Paint.Flat(P.Hex(0xFFFBE4)));
        });
        // The mimic biting: the lid thrown up like a jaw, a row of teeth on each lip and a tongue in the dark.
        yield return new ArtPiece(MimicMouth, 160, 176, r =>
        {
            r.Draw(Polygon(14, 96, 30, 166, 130, 166, 146, 96), new Paint(P.Brown));
            r.Draw(RoundBox(80, 84, 66, 14, 6), Paint.Flat(P.Hex(0x3A0E14)));
            r.Draw(Ellipse(80, 84, 26, 9), Paint.Flat(P.Hex(0xD0506A)));
            for (int i = 0; i < 6; i++)
            {
                // Six teeth 21.6 apart put the centres at x 26 to 134, so the row spans 18 to 142
                // and stays inside the mouth, which spans 14 to 146. The tips overlap, one row
                // reaching down to y 84 and the other up to 88, so the bite looks closed.
                float x = 26 + i * 21.6f;
                r.Draw(Polygon(x - 8, 98, x + 8, 98, x, 84), new Paint(P.White, 1.5f, 0.4f));
                r.Draw(Polygon(x - 8, 74, x + 8, 74, x, 88), new Paint(P.White, 1.5f, 0.4f));
            }
            // The chest's body and its gold rim come after the teeth to cover the roots of the
            // lower row.
            r.Draw(RoundBox(80, 40, 70, 36, 8), new Paint(P.Wood));
            r.Draw(RoundBox(80, 74, 72, 5, 3), new Paint(P.Gold));
            r.Draw(RoundBox(36, 40, 6, 36, 2), new Paint(P.Gold));
            r.Draw(RoundBox(124, 40, 6, 36, 2), new Paint(P.Gold));
        }, 0.5f, 0f);
        yield return new ArtPiece(MimicLegs, 160, 64, r =>
        {
            foreach (float x in new[] { 40f, 120f })
            {
                // The test against the middle, x 80, mirrors the legs: the left one leans from 40
                // to 30, the right one from 120 to 130, and the feet turn outward likewise.
                r.Draw(Capsule(x, 56, x + (x < 80 ? -10 : 10), 16, 9), new Paint(P.Hex(0x7A4A6A)));
                r.Draw(Ellipse(x + (x < 80 ? -16 : 16), 12, 16, 8), new Paint(P.Hex(0x5E3452)));
            }
        }, 0.5f, 1f);
        yield return new ArtPiece(MimicEyes, 96, 48, r =>
        {
            foreach (float x in new[] { 28f, 68f })
            {
                r.Draw(Ellipse(x, 24, 16, 18), new Paint(P.Lemon));
                // Both pupils shift the same way, right and down, so the eyes look in one
                // direction instead of crossing.
                r.Draw(Ellipse(x + 2, 22, 5, 11), Paint.Flat(P.Ink));
            }
        });
        yield return new ArtPiece(DungeonWall, 128, 128, r =>
        {
            // Square corners and no outline fill the canvas to its edges, so no seam shows between
            // repeats.
            r.Draw(RoundBox(64, 64, 64, 64, 0), Paint.Flat(P.Hex(0x4A4658)));
            for (int row = 0; row < 4; row++)
                for (int col = -1; col < 3; col++)
                {
                    // Bricks sit on a 64 by 32 grid, and odd rows shift by half a brick. In row 1
                    // the columns -1 and 1 give x 0 and 128, so half a brick shows at each side
                    // and the halves join when the picture repeats. Four rows of 32 fill the
                    // height, and their even number keeps the stagger going from one repeat to the
                    // next.
                    float x = col * 64 + (row % 2) * 32 + 32, y = row * 32 + 16;
                    r.Draw(RoundBox(x, y, 29, 13, 4), new Paint(P.Hex(0x625C74), 2f, 0.5f, P.Hex(0x2E2A3A)));
                }
        }) with { Tile = true };
        yield return new ArtPiece(Wolf, 160, 112, r =>
        {
            var fur = new Paint(P.Hex(0x8A93A6));
            r.Draw(Taper(24, 60, 4, 84, 10, 4), fur);
            r.Draw(Capsule(40, 18, 40, 44, 7), fur);
            r.Draw(Capsule(104, 18, 104, 44, 7), fur);
            // The body follows the tail and legs so that it covers their upper ends.
            r.Draw(Ellipse(72, 56, 46, 24), fur);
            r.Draw(Polygon(112, 84, 122, 108, 130, 82), fur);
            r.Draw(Ellipse(124, 70, 22, 18), fur);
            r.Draw(Polygon(138, 72, 156, 62, 138, 58), new Paint(P.Hex(0x8A93A6)));
            r.Draw(Ellipse(72, 48, 30, 10), Paint.Flat(P.Hex(0xC9CFDA)));
            r.Draw(Circle(130, 74, 3.5f), Paint.Flat(P.Ink));
            r.Draw(Circle(155, 62, 3), Paint.Flat(P.Ink));
        }, 0.5f, 0f);
        yield return new ArtPiece(Yeti, 192, 256, r =>
        {
            var fur = new Paint(P.Hex(0xF2F5FA));
            r.Draw(Capsule(60, 20, 60, 60, 18), fur);
            r.Draw(Capsule(132, 20, 132, 60, 18), fur);
            // Blending body and head in one Draw gives them a single outline. The legs come before
            // it and the arms after it, so the arms hang in front.
            r.Draw(Blend(12, Ellipse(96, 110, 70, 64), Circle(96, 176, 48)), fur);
            r.Draw(Capsule(28, 150, 18, 70, 16), fur);
            r.Draw(Capsule(164, 150, 174, 70, 16), fur);
            r.Draw(Polygon(56, 206, 40, 246, 74, 214), new Paint(P.Cream));
            r.Draw(Polygon(136, 206, 152, 246, 118, 214), new Paint(P.Cream));
            r.Draw(Ellipse(96, 168, 32, 24), new Paint(P.Hex(0x9FB4D0), 2f, 0.5f));
            r.Draw(Circle(84, 176, 5), Paint.Flat(P.Ink));
            r.Draw(Circle(108, 176, 5), Paint.Flat(P.Ink));
            r.Draw(RoundBox(96, 156, 12, 4, 2), Paint.Flat(P.Ink));
        }, 0.5f, 0f);
        foreach (var (name, size) in new[] { (SnowSmall, 64), (SnowMid, 160), (SnowBig, 320) })
            yield return new ArtPiece(name, size, size, r =>
            {
                // The sizes are ints, so the float divisors matter: 64 / 40f gives a line of 1.6,
                // where whole numbers would give 1. The radius leaves a margin of 4, which makes
                // it 28 for the small ball and 156 for the big one.
                float c = size / 2f, rad = size / 2f - 4;
                r.Draw(Circle(c, c, rad), new Paint(P.White, size / 40f, 0.8f, P.Hex(0x34446A)));
                r.Draw(Circle(c - rad * 0.35f, c + rad * 0.1f, rad * 0.16f), Paint.Flat(P.Hex(0xDCE6F2)));
                r.Draw(Circle(c + rad * 0.3f, c - rad * 0.35f, rad * 0.12f), Paint.Flat(P.Hex(0xDCE6F2)));
                r.Draw(Circle(c + rad * 0.2f, c + rad * 0.45f, rad * 0.09f), Paint.Flat(P.Hex(0xDCE6F2)));
            });
        yield return new ArtPiece(MineCart, 192, 128, r =>
        {
            r.Draw(Polygon(14, 120, 178, 120, 158, 36, 34, 36), new Paint(P.Hex(0x7A6A5A)));
            r.Draw(RoundBox(96, 112, 86, 8, 3), new Paint(P.Steel));
            r.Draw(RoundBox(96, 70, 70, 5, 2), new Paint(P.Hex(0x5A4A3E)));
            // The wheels reach up to y 46, past the tub's bottom at 36, and are drawn later so
            // they sit in front of it.
            r.Draw(Circle(56, 26, 20), new Paint(P.Charcoal));
            r.Draw(Circle(136, 26, 20), new Paint(P.Charcoal));
            r.Draw(Circle(56, 26, 7), Paint.Flat(P.Steel));
            r.Draw(Circle(136, 26, 7), Paint.Flat(P.Steel));
        }, 0.5f, 0f);
        // The ellipse is centred on the bottom edge, and the box keeps just its upper half, giving
        // a hill 110 high with a flat foot on the pivot line.
        yield return new ArtPiece(NightHill, 256, 120, r =>
            r.Draw(Intersect(Ellipse(128, 0, 124, 110), RoundBox(128, 60, 128, 60, 0)), new Paint(P.Hex(0x2F4A5A), 3, 0.5f)), 0.5f, 0f);
    }
}
