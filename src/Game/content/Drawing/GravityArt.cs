/*
 * Supplies the pictures for four games: the ball maze, the weighing game, the ice tower and the
 * vents. All yields the maze's pieces itself and then passes on those of Weighing, IceTower and
 * Vents, so it is the one public way to the whole set. Each piece pairs a name constant with a
 * callback that paints when it is handed a Raster; enumerating paints nothing. Pictures that
 * differ in colour or a detail share a painter, as the two holes and the two plate tops do.
 * Coordinates are pixels with y going up, and later shapes cover earlier ones.
 */
using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The pictures of the tilt and weight games: the ball maze's marble, holes and wooden walls.</summary>
public static class GravityArt
{
    public const string Marble = "BallMaze/Marble", Hole = "BallMaze/Hole", GoalHole = "BallMaze/GoalHole",
        MazeWall = "BallMaze/Wall", MazeTray = "BallMaze/Tray";

    public const string PlateSocket = "Weighing/Socket", PlateTopOff = "Weighing/TopOff", PlateTopOn = "Weighing/TopOn",
        FloorHole = "Weighing/Hole", WeightTag = "Weighing/Tag";

    public const string Ghost = "IceTower/Ghost", GhostFrozen = "IceTower/GhostFrozen", IceBall = "IceTower/IceBall",
        IcicleSlab = "IceTower/IcicleSlab", FrostSeal = "IceTower/FrostSeal", IceBrick = "IceTower/Brick";

    /// <summary>
    /// Shared by the ice tower's pictures, so the frozen ghost, the shot, the slab and the seal
    /// keep the same ice; the brick has its own colours.
    /// </summary>
    private static readonly Color Ice = P.Hex(0xBFE6FA), DeepIce = P.Hex(0x6FB7E0);

    public const string VentOutlet = "Vents/Outlet", VentOutletSoft = "Vents/OutletSoft", VentSquashed = "Vents/Squashed";

    /// <summary>
    /// The usual look, an ink outline 3 wide. Shapes that need another outline build their Paint
    /// directly.
    /// </summary>
    private static Paint Fill(Color c) => new(c, 3f, 1f, P.Ink);

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(Marble, 96, 96, r =>
        {
            r.Draw(Circle(48, 48, 42), Fill(Color.Lerp(P.Steel, P.Navy, 0.45f)));
            // The highlight sits up and to the left of the centre, which makes the disc read as a
            // ball.
            r.Draw(Circle(34, 62, 11), Paint.NoLine(P.White, 0.2f));
        });
        yield return new ArtPiece(Hole, 128, 128, r => PaintHole(r, P.DarkStone, false));
        yield return new ArtPiece(GoalHole, 128, 128, r => PaintHole(r, P.Gold, true));
        yield return new ArtPiece(MazeWall, 128, 128, r =>
        {
            r.Draw(RoundBox(64, 64, 62, 62, 10), Fill(P.DarkWood));
            // The lighter face is set 8 above the middle, leaving 26 of dark wood below it and 10
            // above, so the block seems to have a front side.
            r.Draw(RoundBox(64, 72, 50, 44, 8), Paint.NoLine(P.Wood, 0.6f));
        }, Tile: true);
        yield return new ArtPiece(MazeTray, 128, 128, r =>
        {
            r.Draw(RoundBox(64, 64, 62, 62, 6), new Paint(P.Cream, 0f, 0.3f));
        }, Tile: true);
        // A group must be passed on here to be listed, since these iterators are private.
        foreach (var p in Weighing()) yield return p;
        foreach (var p in IceTower()) yield return p;
        foreach (var p in Vents()) yield return p;
    }

    /// <summary>The vents' outlets in the floor: an iron pipe, a pipe with a soft red cap that can be pressed, and that
    /// cap pressed flat.</summary>
    private static IEnumerable<ArtPiece> Vents()
    {
        yield return new ArtPiece(VentOutlet, 128, 96, r =>
        {
            r.Draw(RoundBox(64, 30, 44, 26, 6), Fill(P.Steel));
            r.Draw(Ellipse(64, 58, 48, 16), Fill(Color.Lerp(P.Steel, P.Ink, 0.2f)));
            r.Draw(Ellipse(64, 60, 32, 9), Paint.Flat(P.Charcoal));
        });
        // The pipe is the same box here and in the squashed picture, on the same canvas, so
        // swapping one for the other moves only the cap.
        yield return new ArtPiece(VentOutletSoft, 128, 96, r =>
        {
            r.Draw(RoundBox(64, 26, 40, 22, 6), Fill(P.Steel));
            r.Draw(Union(Ellipse(64, 58, 46, 20), RoundBox(64, 48, 46, 12, 6)), Fill(P.Red));
            r.Draw(Ellipse(64, 64, 18, 6), Paint.Flat(Color.Lerp(P.Red, P.Ink, 0.5f)));
        });
        yield return new ArtPiece(VentSquashed, 128, 96, r =>
        {
            r.Draw(RoundBox(64, 26, 40, 22, 6), Fill(P.Steel));
            // Pressed, the cap is wider and lower: 54 to each side instead of 46, with its top at
            // 56 instead of 78.
            r.Draw(Ellipse(64, 46, 54, 10), Fill(Color.Lerp(P.Red, P.Ink, 0.15f)));
        });
    }

    /// <summary>The ice tower's ghost, free and frozen into a block, the ice shot, the icicle slab, the door's frost
    /// seal and the tower's bricks.</summary>
    private static IEnumerable<ArtPiece> IceTower()
    {
        yield return new ArtPiece(Ghost, 112, 128, r =>
        {
            PaintGhost(r, P.White);
        });
        yield return new ArtPiece(GhostFrozen, 128, 128, r =>
        {
            // The block is drawn first and the ghost inside it is only a pale shape with two eyes,
            // not a call to PaintGhost, so changes to the free ghost don't reach it.
            r.Draw(RoundBox(64, 64, 58, 58, 12), new Paint(Ice, 3f, 1f, P.Ink));
            r.Draw(Ellipse(64, 66, 26, 34), Paint.NoLine(Color.Lerp(Ice, P.White, 0.6f), 0.3f));
            r.Draw(Circle(55, 74, 5), Paint.NoLine(DeepIce, 0f));
            r.Draw(Circle(73, 74, 5), Paint.NoLine(DeepIce, 0f));
            r.Draw(Capsule(22, 100, 40, 112, 3), Paint.NoLine(P.White, 0f));
        });
        yield return new ArtPiece(IceBall, 96, 96, r =>
        {
            r.Draw(Circle(48, 48, 30), new Paint(Ice, 3f, 1f, P.Ink));
            r.Draw(Round(Star(48, 48, 22, 8, 6), 1.5f), Paint.NoLine(P.White, 0.2f));
        });
        yield return new ArtPiece(IcicleSlab, 256, 96, r =>
        {
            r.Draw(RoundBox(128, 70, 122, 20, 8), new Paint(Ice, 3f, 1f, P.Ink));
            // Six icicles, 40 apart from x = 28 to 228, are centred on the slab. Their bases at 54
            // overlap its lower edge at 50, so no gap shows. The tips alternate: even ones reach
            // down to 24, odd ones to 10.
            for (int i = 0; i < 6; i++)
            {
                float x = 28 + i * 40;
                r.Draw(Polygon(x - 12, 54, x + 12, 54, x, 54 - 30 - (i % 2) * 14), new Paint(Ice, 2.5f, 0.8f, P.Ink));
            }
        });
        yield return new ArtPiece(FrostSeal, 128, 128, r =>
        {
            r.Draw(Circle(64, 64, 56), new Paint(Color.Lerp(Ice, P.White, 0.3f), 3f, 1f, P.Ink));
            // Each bar runs right through the centre, so three of them at 0, 60 and 120 degrees
            // make six arms. The white disc then covers the crossing.
            for (int i = 0; i < 3; i++) r.Draw(Rotate(Capsule(64, 22, 64, 106, 4), 64, 64, i * 60f), Paint.NoLine(DeepIce, 0.2f));
            r.Draw(Circle(64, 64, 12), Paint.NoLine(P.White, 0.2f));
        });
        yield return new ArtPiece(IceBrick, 128, 64, r =>
        {
            r.Draw(RoundBox(64, 32, 62, 30, 6), new Paint(P.Hex(0x8FA6BE), 2f, 0.6f, P.Hex(0x5D7189)));
            r.Draw(RoundBox(64, 40, 48, 12, 5), Paint.NoLine(P.Hex(0xA9BDD1), 0.3f));
        }, Tile: true);
    }

    private static void PaintGhost(Raster r, Color body)
    {
        // The head, the body and three round feet are one union, so a single outline runs around
        // the whole ghost with no lines where the parts meet.
        r.Draw(Union(Circle(56, 80, 40), RoundBox(56, 46, 40, 34, 6), Circle(28, 14, 12), Circle(56, 14, 12), Circle(84, 14, 12)), new Paint(body, 3f, 1f, P.Ink));
        r.Draw(Ellipse(44, 84, 7, 10), Paint.Flat(P.Ink));
        r.Draw(Ellipse(70, 84, 7, 10), Paint.Flat(P.Ink));
        r.Draw(Ellipse(57, 62, 8, 6), Paint.Flat(P.Charcoal));
    }

    /// <summary>The weighing game's floor button seen from the front: its stone socket, and its top, grey or lit.</summary>
    private static IEnumerable<ArtPiece> Weighing()
    {
        yield return new ArtPiece(PlateSocket, 192, 96, r =>
        {
            // The socket reaches 90 to each side and the button's top 80, so a stone edge stays
            // visible when both are centred on the same spot.
            r.Draw(Ellipse(96, 40, 90, 34), Fill(P.DarkStone));
            r.Draw(Ellipse(96, 48, 74, 22), Paint.NoLine(P.Charcoal, 0.2f));
        });
        yield return new ArtPiece(PlateTopOff, 192, 96, r => PaintTop(r, P.Stone));
        yield return new ArtPiece(PlateTopOn, 192, 96, r => PaintTop(r, P.Gold));
        yield return new ArtPiece(FloorHole, 192, 96, r =>
        {
            // The fill is ink already, so the outline is charcoal; an ink one would not show.
            r.Draw(Ellipse(96, 48, 90, 36), new Paint(P.Ink, 3f, 0f, P.Charcoal));
            r.Draw(Ellipse(96, 56, 70, 20), Paint.NoLine(Color.Lerp(P.Ink, P.Navy, 0.3f), 0f));
        });
        yield return new ArtPiece(WeightTag, 96, 96, r =>
        {
            r.Draw(Polygon(30, 86, 66, 86, 84, 12, 12, 12), Fill(P.DarkStone));
            // The ring is centred on the weight's top edge at y = 86, so its lower half merges
            // with the body and its upper half forms the handle.
            r.Draw(Ring(48, 86, 9, 4), Paint.NoLine(P.DarkStone, 0.3f));
        });
    }

    /// <summary>
    /// Derives three tones from one colour: a darker side, the face itself and a lighter middle.
    /// The side goes first because the face must cover its upper part; both are 80 to each side, so
    /// their edges line up.
    /// </summary>
    private static void PaintTop(Raster r, Color face)
    {
        r.Draw(RoundBox(96, 38, 80, 22, 18), Fill(Color.Lerp(face, P.Ink, 0.35f)));
        r.Draw(Ellipse(96, 56, 80, 28), Fill(face));
        r.Draw(Ellipse(96, 60, 56, 16), Paint.NoLine(Color.Lerp(face, P.White, 0.3f), 0.3f));
    }

    /// <summary>A round hole in the board: its rim of <paramref name="rim"/>, a dark well; the goal's carries a star.</summary>
    private static void PaintHole(Raster r, Color rim, bool goal)
    {
        // The circles shrink from 54 to 40 to 30 while their centres drop from 64 to 62 to 58.
        // They must be drawn in this order, as each would hide the smaller ones.
        r.Draw(Circle(64, 64, 54), Fill(rim));
        r.Draw(Circle(64, 62, 40), new Paint(P.Charcoal, 2f, 0.2f, P.Ink));
        r.Draw(Circle(64, 58, 30), Paint.NoLine(Color.Lerp(P.Charcoal, P.Ink, 0.6f), 0f));
        if (goal) r.Draw(Round(Star(64, 60, 16, 7), 1.5f), Paint.NoLine(P.Lemon, 0.3f));
    }
}
