/*
 * Builds the pictures of the box-pushing boards as named pieces, each a size in pixels with a
 * painter that composes Shapes on a raster. All lists the pieces and hands over painters that run
 * only when called. Pictures that differ by state or colour share one painter and pass in what
 * changes, so they keep the same outline and can replace each other in place. Painters lay shapes
 * from back to front, which makes the order of the Draw calls part of the picture; y grows
 * upwards.
 */
using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The pictures of the box-pushing boards: floor tiles, stone blocks, cups, the floor plates that
/// light up under them, the lamps of doors and the cracked stages of a breaking box.</summary>
public static class SokobanArt
{
    public const string Tile = "Sokoban/Tile", TileDark = "Sokoban/TileDark", Block = "Sokoban/Block", Cup = "Sokoban/Cup",
        Plate = "Sokoban/Plate", PlateOn = "Sokoban/PlateOn", LampOff = "Sokoban/LampOff", LampOn = "Sokoban/LampOn",
        Undo = "Sokoban/Undo", Fence = "Sokoban/Fence", Goal = "Sokoban/Goal", Snow = "Sokoban/Snow", SnowDark = "Sokoban/SnowDark",
        Snowball = "Sokoban/Snowball", Hole = "Sokoban/Hole", HoleFilled = "Sokoban/HoleFilled", Selector = "Sokoban/Selector",
        IceBlock = "Sokoban/IceBlock", Stone = "Sokoban/Stone", StoneDark = "Sokoban/StoneDark";

    public static string CrackedBox(int stage) => "Sokoban/Cracked" + stage;

    /// <summary>Zizo in his winter coat for the snow box puzzle, by stance: 0 standing facing down, 1 leaping
    /// down, 2 standing sideways, 3 leaping sideways, 4 standing facing up, 5 leaping up, 6 joy.</summary>
    public static string SnowHero(int stance) => "Sokoban/SnowHero" + stance;

    public static IEnumerable<ArtPiece> All()
    {
        // The argument name Tile belongs to ArtPiece and is unrelated to the constant Tile. It is
        // set for the pictures that PaintTile fills to the very edge.
        yield return new ArtPiece(Tile, 128, 128, r => PaintTile(r, P.Hex(0xD9C7A3)), Tile: true);
        yield return new ArtPiece(TileDark, 128, 128, r => PaintTile(r, P.Hex(0xCDB993)), Tile: true);
        yield return new ArtPiece(Block, 128, 128, PaintBlock);
        // The last two numbers are the pivot as fractions of the size: 0.12 * 128 is about 15,
        // inside the foot, which spans y 5 to 19. Redrawing the foot elsewhere means changing this
        // too.
        yield return new ArtPiece(Cup, 112, 128, PaintCup, 0.5f, 0.12f);
        yield return new ArtPiece(Plate, 128, 128, r => PaintPlate(r, P.DarkStone, P.Stone));
        yield return new ArtPiece(PlateOn, 128, 128, r => PaintPlate(r, P.Orange, P.Gold));
        yield return new ArtPiece(LampOff, 64, 64, r => PaintLamp(r, P.DarkStone));
        yield return new ArtPiece(LampOn, 64, 64, r => PaintLamp(r, P.Lemon));
        yield return new ArtPiece(Undo, 96, 96, PaintUndo);
        yield return new ArtPiece(Fence, 128, 128, PaintFence);
        yield return new ArtPiece(Goal, 128, 128, PaintGoal);
        yield return new ArtPiece(Snow, 128, 128, r => PaintTile(r, P.Hex(0xF2F7FB)), Tile: true);
        yield return new ArtPiece(SnowDark, 128, 128, r => PaintTile(r, P.Hex(0xE1ECF4)), Tile: true);
        yield return new ArtPiece(Snowball, 128, 128, PaintSnowball, 0.5f, 0.08f);
        yield return new ArtPiece(Hole, 128, 128, PaintHole);
        yield return new ArtPiece(HoleFilled, 128, 128, PaintHoleFilled);
        // With y upwards the corner at (32, 16) is the lowest, so the triangle points down.
        yield return new ArtPiece(Selector, 64, 64, r => r.Draw(Round(Polygon(10, 54, 54, 54, 32, 16), 4), new Paint(P.Gold)));
        yield return new ArtPiece(IceBlock, 128, 128, PaintIceBlock);
        yield return new ArtPiece(Stone, 128, 128, r => PaintTile(r, P.Hex(0xB3AEC4)), Tile: true);
        yield return new ArtPiece(StoneDark, 128, 128, r => PaintTile(r, P.Hex(0xA29CB6)), Tile: true);
        for (int stance = 0; stance < 7; stance++)
        {
            // Each painter needs its own copy, since the for variable is shared by the rounds and
            // would stand at 7 once the loop is done.
            int st = stance;
            // One pivot serves the seven stances, at y 0.041 * 176, about 7, near the soles of the
            // standing boots. A leap therefore shows as height above the pivot.
            yield return new ArtPiece(SnowHero(st), 112, 176, r => PaintSnowHero(r, st), 0.5f, 0.041f);
        }
        for (int stage = 0; stage < 3; stage++)
        {
            // Copied for the same reason as the stance; a late painter would otherwise see stage
            // 3.
            int s = stage;
            yield return new ArtPiece(CrackedBox(s), 128, 128, r => PaintCracked(r, s), 0.5f, 0.06f);
        }
    }

    private static void PaintTile(Raster r, Color c)
    {
        // The base fills all 128 pixels with square corners and no line, so neighbouring tiles
        // meet without a gap. The face above leaves 4 pixels of it showing, which makes a joint of
        // 8 between two tiles.
        r.Draw(RoundBox(64, 64, 64, 64, 0), new Paint(Color.Lerp(c, P.Brown, 0.25f), 0, 0));
        r.Draw(RoundBox(64, 64, 60, 60, 8), new Paint(c, 0, 0.5f));
        r.Draw(Circle(36, 90, 4), Paint.Flat(Color.Lerp(c, P.Brown, 0.3f)));
        r.Draw(Circle(92, 34, 3), Paint.Flat(Color.Lerp(c, P.Brown, 0.3f)));
    }

    private static void PaintBlock(Raster r)
    {
        r.Draw(RoundBox(64, 60, 58, 56, 10), new Paint(P.Stone));
        r.Draw(RoundBox(64, 104, 50, 10, 6), Paint.Flat(P.White.WithAlpha(0.25f)));
        // The three strokes share their end points (60, 40) and (60, 80), so they read as one
        // stepped groove.
        r.Draw(Capsule(28, 40, 60, 40, 2.5f), Paint.Flat(P.DarkStone.WithAlpha(0.7f)));
        r.Draw(Capsule(60, 40, 60, 80, 2.5f), Paint.Flat(P.DarkStone.WithAlpha(0.7f)));
        r.Draw(Capsule(60, 80, 100, 80, 2.5f), Paint.Flat(P.DarkStone.WithAlpha(0.7f)));
    }

    private static void PaintCup(Raster r)
    {
        r.Draw(RoundBox(56, 12, 30, 7, 4), new Paint(P.Orange));
        r.Draw(RoundBox(56, 32, 7, 18, 3), new Paint(P.Orange));
        // The box keeps the ellipse only from y 36 to 96, giving a bowl with a flat top, and the
        // rim from 88 to 104 hides that cut. The stem reaches y 50, so the bowl must come after it
        // to cover its end.
        r.Draw(Union(Intersect(Ellipse(56, 82, 44, 46), RoundBox(56, 66, 50, 30, 0)), RoundBox(56, 96, 44, 8, 4)), new Paint(P.Gold));
        r.Draw(Circle(56, 68, 9), new Paint(P.Red, 2));
        r.Draw(Ellipse(38, 80, 6, 12), Paint.Flat(P.White.WithAlpha(0.55f)));
    }

    private static void PaintPlate(Raster r, Color edge, Color face)
    {
        r.Draw(Circle(64, 64, 46), new Paint(edge, 3, 0.6f));
        r.Draw(Circle(64, 64, 34), new Paint(face, 2, 0.8f));
        // Mixed from the face colour, so the star follows it from unlit to lit.
        r.Draw(Round(Star(64, 64, 18, 8), 2), Paint.NoLine(Color.Lerp(face, P.White, 0.5f), 0.4f));
    }

    private static void PaintLamp(Raster r, Color glass)
    {
        r.Draw(Circle(32, 32, 24), new Paint(P.DarkWood));
        r.Draw(Circle(32, 32, 16), new Paint(glass, 2));
        r.Draw(Circle(26, 38, 4), Paint.Flat(P.White.WithAlpha(0.6f)));
    }

    private static void PaintUndo(Raster r)
    {
        // An arrow bending back to the left.
        var arc = Intersect(Subtract(Circle(52, 46, 32), Circle(52, 46, 18)), RoundBox(68, 46, 30, 40, 0));
        // The bars continue the cut arc: its middle radius is 25, so its ends lie at 46 + 25 = 71
        // and 46 - 25 = 21, and its thickness of 14 is twice their half height. The arrow's tip is
        // on the upper line, at y 71.
        r.Draw(Union(arc, RoundBox(44, 71, 10, 7, 3), RoundBox(44, 21, 12, 7, 3), Round(Polygon(10, 71, 36, 90, 36, 52), 3)), new Paint(P.White));
    }

    private static void PaintFence(Raster r)
    {
        // Pointed planks held by two cross bars.
        for (int i = 0; i < 4; i++)
        {
            // A step of 28 with planks 22 wide leaves gaps of 6 pixels.
            float x = 22 + i * 28;
            r.Draw(Union(RoundBox(x, 56, 11, 52, 3), Round(Polygon(x - 11, 104, x + 11, 104, x, 122), 2)), new Paint(P.Wood));
        }
        foreach (var y in new[] { 34f, 84f }) r.Draw(RoundBox(64, y, 60, 7, 3), new Paint(P.DarkWood));
    }

    private static void PaintGoal(Raster r)
    {
        r.Draw(RoundBox(64, 64, 56, 56, 12), new Paint(P.Hex(0xE8D9A8), 3, 0.5f, P.Brown));
        r.Draw(Round(Polygon(64, 104, 96, 64, 76, 64, 76, 28, 52, 28, 52, 64, 32, 64), 4), new Paint(P.ButtonGreen, 3));
    }

    private static void PaintSnowball(Raster r)
    {
        r.Draw(Circle(64, 56, 50), new Paint(P.White, 3, 0.9f));
        r.Draw(Ellipse(46, 74, 12, 8), Paint.Flat(P.Hex(0xDCE8F2)));
        r.Draw(Ellipse(82, 40, 9, 6), Paint.Flat(P.Hex(0xDCE8F2)));
    }

    private static void PaintHole(Raster r)
    {
        r.Draw(Ellipse(64, 64, 54, 46), new Paint(P.Hex(0xBFD8EA), 3, 0.6f));
        // Set 4 lower than the rim, so the rim shows 16 pixels above and 8 below, which gives the
        // hole its depth.
        r.Draw(Ellipse(64, 60, 42, 34), Paint.NoLine(P.Navy, 0.4f));
        r.Draw(Ellipse(52, 70, 12, 5), Paint.Flat(P.Water.WithAlpha(0.7f)));
    }

    private static void PaintHoleFilled(Raster r)
    {
        r.Draw(Ellipse(64, 64, 54, 46), new Paint(P.Hex(0xBFD8EA), 3, 0.6f));
        r.Draw(Ellipse(64, 66, 42, 32), new Paint(P.White, 2, 0.8f));
    }

    private static void PaintIceBlock(Raster r)
    {
        r.Draw(RoundBox(64, 60, 56, 54, 10), new Paint(P.Hex(0xA9D6F0), 3, 0.9f));
        r.Draw(Capsule(34, 90, 60, 64, 4), Paint.Flat(P.White.WithAlpha(0.7f)));
        r.Draw(Capsule(70, 96, 84, 82, 3), Paint.Flat(P.White.WithAlpha(0.6f)));
    }

    private static void PaintSnowHero(Raster r, int stance)
    {
        // 0/1 front, 2/3 side (facing right), 4/5 back, 6 joy; odd stances leap: lifted and stretched.
        bool leap = stance is 1 or 3 or 5, joy = stance == 6;
        // A stance outside 0 to 6 is not refused: it falls to the front view, standing.
        int view = stance switch { 2 or 3 => 1, 4 or 5 => 2, _ => 0 };
        // The whole figure rises by lift; stretch adds half its value to the coat's half height
        // and all of it to the head. The head's centre thus goes from 92 to 92 + 14 + 6 = 112, and
        // the hair tips reach 160 of the 176 pixels.
        float lift = leap ? 14 : 0, stretch = leap ? 6 : 0;
        var coat = P.Blue;
        // Boots, coat, arms.
        if (!leap)
        {
            r.Draw(RoundBox(42, 12, 10, 7, 4), new Paint(P.DarkWood));
            r.Draw(RoundBox(70, 12, 10, 7, 4), new Paint(P.DarkWood));
        }
        else r.Draw(RoundBox(56, 14 + lift, 18, 7, 4), new Paint(P.DarkWood));
        // Drawn after the boots to cover their tops.
        r.Draw(RoundBox(56, 40 + lift, 26, 24 + stretch / 2, 12), new Paint(coat));
        r.Draw(RoundBox(56, 36 + lift, 24, 4, 2), Paint.Flat(P.White.WithAlpha(0.8f)));
        if (joy || leap)
        {
            // Joy raises the arms with lift at 0; a sideways leap also shows both arms, unlike the
            // sideways stand.
            r.Draw(Capsule(32, 50 + lift, 18, 78 + lift, 6), new Paint(coat));
            r.Draw(Capsule(80, 50 + lift, 94, 78 + lift, 6), new Paint(coat));
        }
        else if (view != 1)
        {
            r.Draw(Capsule(30, 56, 26, 32, 6), new Paint(coat));
            r.Draw(Capsule(82, 56, 86, 32, 6), new Paint(coat));
        }
        else r.Draw(Capsule(58, 56, 64, 32, 6), new Paint(Color.Lerp(coat, P.Navy, 0.25f)));
        // Head with the spiky hair and the red band.
        float hy = 92 + lift + stretch;
        r.Draw(Circle(56, hy, 28), new Paint(P.SkinLight));
        var hair = Union(Circle(56, hy + 12, 24), Round(Polygon(34, hy + 14, 44, hy + 44, 52, hy + 22, 62, hy + 46, 68, hy + 22, 80, hy + 40, 78, hy + 12), 2));
        // From behind, a circle one pixel smaller than the head turns nearly all of the skin into
        // hair. The band follows, so it shows in each view.
        r.Draw(view == 2 ? Union(hair, Circle(56, hy, 27)) : hair, new Paint(P.Hair));
        r.Draw(RoundBox(56, hy + 8, 27, 4, 2), new Paint(P.Red, 2));
        if (view == 0)
        {
            if (joy)
            {
                r.Draw(Capsule(44, hy - 4, 50, hy, 1.5f), Paint.Flat(P.Ink));
                r.Draw(Capsule(62, hy, 68, hy - 4, 1.5f), Paint.Flat(P.Ink));
                r.Draw(Ellipse(56, hy - 14, 6, 4), Paint.Flat(P.Red));
            }
            else
            {
                // The face has to come after the hair, whose circle reaches down to hy - 12 and
                // would cover the eyes at hy - 4.
                r.Draw(Ellipse(46, hy - 4, 3, 4.5f), Paint.Flat(P.Ink));
                r.Draw(Ellipse(66, hy - 4, 3, 4.5f), Paint.Flat(P.Ink));
                r.Draw(Capsule(52, hy - 14, 60, hy - 14, 1.5f), Paint.Flat(P.Ink));
            }
        }
        else if (view == 1)
        {
            // One eye, right of the head's centre at 56, because the side view faces right.
            r.Draw(Ellipse(72, hy - 4, 3, 4.5f), Paint.Flat(P.Ink));
            r.Draw(Capsule(70, hy - 14, 76, hy - 13, 1.5f), Paint.Flat(P.Ink));
        }
    }

    private static void PaintCracked(Raster r, int stage)
    {
        var wood = Color.Lerp(P.Wood, P.DarkWood, 0.1f * stage);
        r.Draw(RoundBox(64, 60, 56, 56, 6), new Paint(wood));
        // A frame 14 pixels wide, 56 less 42, in a colour that stays the same while the boards
        // inside darken by a tenth per stage.
        r.Draw(Subtract(RoundBox(64, 60, 56, 56, 6), RoundBox(64, 60, 42, 42, 2)), new Paint(Color.Lerp(P.Wood, P.DarkWood, 0.35f), 3, 0.5f));
        var crack = Paint.Flat(P.Ink.WithAlpha(0.8f));
        if (stage >= 1)
        {
            r.Draw(Capsule(40, 96, 58, 70, 2.5f), crack);
            r.Draw(Capsule(58, 70, 50, 46, 2.5f), crack);
        }
        if (stage >= 2)
        {
            r.Draw(Capsule(88, 30, 72, 54, 3), crack);
            r.Draw(Capsule(72, 54, 92, 78, 3), crack);
            // Starts at (50, 46), where the first stage's crack ends. Stages add up, so stage 2
            // has the earlier strokes as well and this one lengthens them.
            r.Draw(Capsule(50, 46, 30, 30, 3), crack);
        }
    }
}
