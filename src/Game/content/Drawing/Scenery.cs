/*
 * Yields named pieces of map and title art, each pairing a size with a painter that fills a Raster
 * when it is called. All is the one way in: it lists the pieces lazily and hands out the private
 * painters as delegates, so enumerating it paints nothing by itself. A painter keeps no state
 * between calls and works from back to front, since each Draw covers what came before; reordering
 * the calls changes the picture. Coordinates are the painters' units with y up, so they must be
 * kept in step with the width and height given in All.
 */
using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The stage map's scenery and the title screen's: the ground of each chapter, its landmarks, the
/// road between the chips, the title boards and the cloud over the unopened part of the map.</summary>
public static class Scenery
{
    public const string Road = "Map/Road", TitleBoard = "Map/TitleBoard", CloudBank = "Map/CloudBank", BarFrame = "Ui/BarFrame", BarFill = "Ui/BarFill";
    public const string GatewayHole = "Map/GatewayHole", GatewayStairs = "Map/GatewayStairs";

    /// <summary>
    /// Themes count from 1, so the first ground is "Map/Ground1". All names its pieces through this
    /// method too, which keeps lookups and pieces in agreement.
    /// </summary>
    public static string Ground(int theme) => "Map/Ground" + theme;

    /// <summary>
    /// Leaves outline and shade at Paint's defaults; with no line colour given, Draw falls back to
    /// the palette's ink.
    /// </summary>
    private static Paint Fill(Color c) => new(c);

    public static IEnumerable<ArtPiece> All()
    {
        for (int theme = 1; theme <= ChapterScenery.Themes; theme++)
        {
            // Declared inside the loop so each painter captures its own look, even if it runs
            // after the loop has moved on.
            var look = ChapterScenery.Look(theme);
            yield return new ArtPiece(Ground(theme), 360, 360, r => PaintGround(r, look), Tile: true);
        }
        yield return new ArtPiece(Road, 256, 48, r =>
        {
            // The corner radius equals the half height, 18, which turns both ends of the road into
            // half circles.
            r.Draw(RoundBox(128, 24, 126, 18, 18), new Paint(P.Hex(0xE9CF9A), 3, 0.3f, Color.Lerp(P.Brown, P.Ink, 0.45f)));
            r.Draw(RoundBox(128, 30, 110, 3, 3), Paint.Flat(P.White.WithAlpha(0.25f)));
        }, Tile: false);
        yield return new ArtPiece(TitleBoard, 512, 150, PaintTitleBoard);
        yield return new ArtPiece(CloudBank, 360, 130, PaintCloudBank, Tile: true);
        yield return new ArtPiece(BarFrame, 480, 48, r => r.Draw(RoundBox(240, 24, 236, 20, 20), new Paint(P.Ink, 3, 0.4f, P.Hex(0xFFF3D9))));
        // Sixteen units smaller than the frame both ways (480 - 464 and 48 - 32), which leaves an
        // 8-unit rim all round when it is centred at the same scale.
        yield return new ArtPiece(BarFill, 464, 32, r =>
        {
            r.Draw(RoundBox(232, 16, 228, 13, 13), new Paint(P.ButtonGold, 2.5f, 1f, Color.Lerp(P.ButtonGold, P.Ink, 0.6f)));
            r.Draw(RoundBox(232, 21, 216, 3, 3), Paint.Flat(P.White.WithAlpha(0.45f)));
        });
        yield return new ArtPiece(GatewayHole, 128, 96, r =>
        {
            r.Draw(Ellipse(64, 44, 58, 34), new Paint(P.DarkWood, 3, 0.5f));
            r.Draw(Ellipse(64, 40, 44, 24), Paint.Flat(P.Ink));
        });
        yield return new ArtPiece(GatewayStairs, 128, 96, r =>
        {
            r.Draw(RoundBox(64, 48, 58, 42, 10), new Paint(P.DarkStone, 3, 0.6f));
            // Steps run from the top down: centres at y 74, 58, 42 and 26, half widths 44, 38, 32
            // and 26, and 0 to 60% ink. Narrowing and darkening together make them seem to sink.
            for (int i = 0; i < 4; i++) r.Draw(RoundBox(64, 74 - i * 16, 44 - i * 6, 5, 2), Paint.Flat(Color.Lerp(P.Stone, P.Ink, 0.2f * i)));
        });
        yield return new ArtPiece("Map/House", 160, 160, PaintHouse, 0.5f, 0f);
        yield return new ArtPiece("Map/Well", 112, 128, PaintWell, 0.5f, 0f);
        yield return new ArtPiece("Map/Pine", 128, 192, r => PaintPine(r, P.Forest, false), 0.5f, 0f);
        yield return new ArtPiece("Map/SnowPine", 128, 192, r => PaintPine(r, P.Hex(0x3F7A66), true), 0.5f, 0f);
        yield return new ArtPiece("Map/Stalagmite", 96, 160, PaintStalagmite, 0.5f, 0f);
        yield return new ArtPiece("Map/Crystal", 112, 128, PaintCrystal, 0.5f, 0f);
        yield return new ArtPiece("Map/Snowman", 96, 144, PaintSnowman, 0.5f, 0f);
        yield return new ArtPiece("Map/Tower", 128, 224, r => PaintTower(r, P.Stone, P.ButtonRed), 0.5f, 0f);
        yield return new ArtPiece("Map/DarkTower", 128, 224, r => PaintTower(r, P.Hex(0x4A4160), P.Plum), 0.5f, 0f);
        yield return new ArtPiece("Map/Column", 80, 176, PaintColumn, 0.5f, 0f);
        yield return new ArtPiece("Map/DeadTree", 128, 176, PaintDeadTree, 0.5f, 0f);
    }

    private static void PaintGround(Raster r, ChapterLook look)
    {
        // Covers 0 to 360 both ways with square corners, so the tile's border pixels are fully
        // opaque.
        r.Draw(RoundBox(180, 180, 180, 180, 0), Paint.Flat(look.Ground));
        // Soft patches and tufts, placed so the tile repeats without a seam.
        var rng = new Random(look.Seed);
        // The seed fixes the sequence, so a theme gets the same ground each time. Adding, removing
        // or reordering a Next call shifts everything placed after it.
        for (int i = 0; i < 7; i++)
        {
            float x = 30 + rng.Next(300), y = 30 + rng.Next(300);
            r.Draw(Ellipse(x, y, 26 + rng.Next(26), 12 + rng.Next(10)), Paint.Flat(look.Patch.WithAlpha(0.55f)));
        }
        for (int i = 0; i < 10; i++)
        {
            // Positions run from 20 to 339. A tuft reaches 11.2 units sideways and 17.2 up, so at
            // most x 350.2 and y 356.2, and stays whole inside the tile.
            float x = 20 + rng.Next(320), y = 20 + rng.Next(320);
            if (look.Tufts)
            {
                r.Draw(Union(Capsule(x - 6, y, x - 9, y + 12, 2.2f), Capsule(x, y, x, y + 15, 2.2f), Capsule(x + 6, y, x + 9, y + 12, 2.2f)),
                    Paint.Flat(look.Detail));
            }
            else r.Draw(Ellipse(x, y, 5 + rng.Next(5), 3 + rng.Next(3)), Paint.Flat(look.Detail));
        }
    }

    private static void PaintTitleBoard(Raster r)
    {
        // A wooden board on two posts, the kind that stands at a region's border.
        r.Draw(RoundBox(120, 30, 10, 30, 4), Fill(P.DarkWood));
        r.Draw(RoundBox(392, 30, 10, 30, 4), Fill(P.DarkWood));
        // Painted after the posts, which rise to y 60, so the board hides them from its lower edge
        // at y 24 upward.
        r.Draw(RoundBox(256, 84, 248, 60, 18), new Paint(P.Wood, 4, 0.9f));
        r.Draw(RoundBox(256, 84, 232, 46, 12), Paint.Flat(Color.Lerp(P.Wood, P.Cream, 0.25f)));
        r.Draw(RoundBox(256, 124, 220, 3, 3), Paint.Flat(P.White.WithAlpha(0.3f)));
        // The nails sit on the left and right edges of the inner panel, 256 - 232 and 256 + 232.
        foreach (var x in new[] { 24f, 488f }) r.Draw(Circle(x, 84, 5), Paint.Flat(P.DarkWood));
    }

    private static void PaintCloudBank(Raster r)
    {
        // Tiles sideways: the puffs at the edges are cut where the next tile carries them on.
        // The cover hangs down over the map, so its puffs face down.
        var puffs = Union(RoundBox(180, 96, 180, 34, 0), Circle(30, 52, 40), Circle(110, 40, 38), Circle(190, 50, 44), Circle(270, 36, 36), Circle(345, 52, 40));
        r.Draw(puffs, new Paint(P.White, 0, 0.7f));
    }

    private static void PaintHouse(Raster r)
    {
        r.Draw(RoundBox(80, 46, 56, 42, 4), Fill(P.Cream));
        r.Draw(Round(Polygon(10, 84, 150, 84, 80, 150), 4), Fill(P.ButtonRed));
        r.Draw(RoundBox(80, 30, 14, 24, 4), Fill(P.DarkWood));
        r.Draw(RoundBox(46, 54, 12, 12, 3), Fill(P.Sky));
        r.Draw(RoundBox(114, 54, 12, 12, 3), Fill(P.Sky));
        // Comes after the roof so the chimney stands in front of the slope.
        r.Draw(RoundBox(112, 126, 8, 14, 2), Fill(P.DarkStone));
    }

    private static void PaintWell(Raster r)
    {
        r.Draw(RoundBox(56, 26, 44, 22, 8), Fill(P.Stone));
        r.Draw(Union(RoundBox(20, 64, 5, 38, 2), RoundBox(92, 64, 5, 38, 2)), Fill(P.DarkWood));
        r.Draw(Round(Polygon(6, 96, 106, 96, 56, 124), 3), Fill(P.Brown));
        r.Draw(Ellipse(56, 44, 34, 6), Paint.Flat(P.Water));
    }

    private static void PaintPine(Raster r, Color green, bool snow)
    {
        r.Draw(RoundBox(64, 16, 9, 16, 3), Fill(P.DarkWood));
        for (int i = 0; i < 3; i++)
        {
            // Tiers start at y 30, 74 and 118 with half widths 58, 44 and 30. Each is 70 high but
            // only 44 above the last, so it overlaps the tier below by 26.
            float b = 30 + i * 44, w = 58 - i * 14;
            r.Draw(Round(Polygon(64 - w, b, 64 + w, b, 64, b + 70), 4), Fill(green));
            // The cap shares its tier's tip and is slightly wider than the slope at its base (0.45
            // against about 0.43 of w). The next tier, painted later, covers most of it.
            if (snow) r.Draw(Round(Polygon(64 - w * 0.45f, b + 40, 64 + w * 0.45f, b + 40, 64, b + 70), 3), Paint.Flat(P.White));
        }
    }

    private static void PaintStalagmite(Raster r)
    {
        r.Draw(Round(Polygon(8, 4, 88, 4, 52, 150), 5), Fill(P.Hex(0x8A7A6A)));
        r.Draw(Round(Polygon(52, 4, 92, 4, 74, 70), 3), Fill(P.Hex(0x6E6052)));
    }

    private static void PaintCrystal(Raster r)
    {
        r.Draw(Round(Polygon(20, 6, 44, 6, 36, 96), 2), Fill(P.Violet));
        r.Draw(Round(Polygon(46, 6, 74, 6, 58, 120), 2), Fill(P.Hex(0x9FE3F0)));
        r.Draw(Round(Polygon(72, 6, 96, 6, 92, 78), 2), Fill(P.Teal));
    }

    private static void PaintSnowman(Raster r)
    {
        r.Draw(Circle(48, 40, 36), Fill(P.White));
        r.Draw(Circle(48, 100, 26), Fill(P.White));
        r.Draw(Round(Polygon(48, 98, 48, 90, 72, 94), 1.5f), Fill(P.Orange));
        r.Draw(Circle(40, 106, 3), Paint.Flat(P.Ink));
        r.Draw(Circle(56, 106, 3), Paint.Flat(P.Ink));
        // The scarf spans y 71 to 81 and hides the joint where the two balls meet, near y 75.
        r.Draw(RoundBox(48, 76, 30, 5, 3), Fill(P.Red));
    }

    private static void PaintTower(Raster r, Color stone, Color roof)
    {
        r.Draw(RoundBox(64, 70, 40, 66, 4), Fill(stone));
        for (int i = 0; i < 3; i++) r.Draw(RoundBox(36 + i * 28, 140, 9, 8, 2), Fill(stone));
        // The roof's base at y 148 rests on the tops of the battlements, 140 + 8.
        r.Draw(Round(Polygon(14, 148, 114, 148, 64, 214), 4), Fill(roof));
        r.Draw(RoundBox(64, 92, 10, 16, 8), Paint.Flat(P.Ink));
        r.Draw(RoundBox(64, 24, 16, 22, 12), Fill(P.DarkWood));
    }

    private static void PaintColumn(Raster r)
    {
        r.Draw(RoundBox(40, 10, 34, 9, 3), Fill(P.Stone));
        r.Draw(RoundBox(40, 86, 22, 70, 3), Fill(P.Steel));
        // Starts at y 150, below the shaft's top at 156, so no gap shows between them.
        r.Draw(Round(Polygon(14, 150, 66, 150, 60, 166, 20, 166), 2), Fill(P.Stone));
    }

    private static void PaintDeadTree(Raster r)
    {
        // Joined before painting so no outline crosses the forks. Both twigs start on a branch's
        // centre line, so moving a branch means moving its twig.
        var trunk = Union(Taper(64, 16, 64, 110, 12, 8), Capsule(64, 80, 28, 130, 5), Capsule(64, 96, 104, 150, 5),
            Capsule(40, 114, 20, 120, 3.5f), Capsule(92, 134, 112, 128, 3.5f));
        r.Draw(trunk, Fill(P.Hex(0x4F3D5C)));
    }
}
