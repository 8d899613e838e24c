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

    private static Paint Fill(Color c) => new(c, 3f, 1f, P.Ink);

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(Marble, 96, 96, r =>
        {
            r.Draw(Circle(48, 48, 42), Fill(Color.Lerp(P.Steel, P.Navy, 0.45f)));
            r.Draw(Circle(34, 62, 11), Paint.NoLine(P.White, 0.2f));
        });
        yield return new ArtPiece(Hole, 128, 128, r => PaintHole(r, P.DarkStone, false));
        yield return new ArtPiece(GoalHole, 128, 128, r => PaintHole(r, P.Gold, true));
        yield return new ArtPiece(MazeWall, 128, 128, r =>
        {
            r.Draw(RoundBox(64, 64, 62, 62, 10), Fill(P.DarkWood));
            r.Draw(RoundBox(64, 72, 50, 44, 8), Paint.NoLine(P.Wood, 0.6f));
        }, Tile: true);
        yield return new ArtPiece(MazeTray, 128, 128, r =>
        {
            r.Draw(RoundBox(64, 64, 62, 62, 6), new Paint(P.Cream, 0f, 0.3f));
        }, Tile: true);
        foreach (var p in Weighing()) yield return p;
    }

    /// <summary>The weighing game's floor button seen from the front: its stone socket, and its top, grey or lit.</summary>
    private static IEnumerable<ArtPiece> Weighing()
    {
        yield return new ArtPiece(PlateSocket, 192, 96, r =>
        {
            r.Draw(Ellipse(96, 40, 90, 34), Fill(P.DarkStone));
            r.Draw(Ellipse(96, 48, 74, 22), Paint.NoLine(P.Charcoal, 0.2f));
        });
        yield return new ArtPiece(PlateTopOff, 192, 96, r => PaintTop(r, P.Stone));
        yield return new ArtPiece(PlateTopOn, 192, 96, r => PaintTop(r, P.Gold));
        yield return new ArtPiece(FloorHole, 192, 96, r =>
        {
            r.Draw(Ellipse(96, 48, 90, 36), new Paint(P.Ink, 3f, 0f, P.Charcoal));
            r.Draw(Ellipse(96, 56, 70, 20), Paint.NoLine(Color.Lerp(P.Ink, P.Navy, 0.3f), 0f));
        });
        yield return new ArtPiece(WeightTag, 96, 96, r =>
        {
            r.Draw(Polygon(30, 86, 66, 86, 84, 12, 12, 12), Fill(P.DarkStone));
            r.Draw(Ring(48, 86, 9, 4), Paint.NoLine(P.DarkStone, 0.3f));
        });
    }

    private static void PaintTop(Raster r, Color face)
    {
        r.Draw(RoundBox(96, 38, 80, 22, 18), Fill(Color.Lerp(face, P.Ink, 0.35f)));
        r.Draw(Ellipse(96, 56, 80, 28), Fill(face));
        r.Draw(Ellipse(96, 60, 56, 16), Paint.NoLine(Color.Lerp(face, P.White, 0.3f), 0.3f));
    }

    /// <summary>A round hole in the board: its rim of <paramref name="rim"/>, a dark well; the goal's carries a star.</summary>
    private static void PaintHole(Raster r, Color rim, bool goal)
    {
        r.Draw(Circle(64, 64, 54), Fill(rim));
        r.Draw(Circle(64, 62, 40), new Paint(P.Charcoal, 2f, 0.2f, P.Ink));
        r.Draw(Circle(64, 58, 30), Paint.NoLine(Color.Lerp(P.Charcoal, P.Ink, 0.6f), 0f));
        if (goal) r.Draw(Round(Star(64, 60, 16, 7), 1.5f), Paint.NoLine(P.Lemon, 0.3f));
    }
}
