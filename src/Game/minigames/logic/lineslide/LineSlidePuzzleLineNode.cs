/*
 * Matches a pair of points in both orders, so a link listed by both its ends gets one node and one
 * drawn line.
 */
namespace Morvane;

/// <summary>One connection between two points, whichever way round.</summary>
public sealed class LineSlidePuzzleLineNode
{
    public readonly LineSlidePuzzlePoint[] points;

    public LineSlidePuzzleLineNode(LineSlidePuzzlePoint p1, LineSlidePuzzlePoint p2) => points = new[] { p1, p2 };

    public bool IsLine(LineSlidePuzzlePoint p1, LineSlidePuzzlePoint p2) =>
        (points[0] == p1 && points[1] == p2) || (points[0] == p2 && points[1] == p1);
}
