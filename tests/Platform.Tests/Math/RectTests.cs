/*
 * Checks Rect and its integer counterpart RectInt: containment, overlap, moving of edges and
 * walking over cells. Both treat the minimum edges as inside and the maximum edges as outside, so
 * neighbours that touch share nothing. The float tests start from the common Box, while the
 * integer tests build their own rectangles.
 */
using Xunit;
using static Platform.Tests.Math.MathAssert;

namespace Platform.Tests.Math;

public class RectTests
{
    /// <summary>
    /// Spans x from 0 to 10 and y from 0 to 5; the expected values in the float tests follow from
    /// these numbers.
    /// </summary>
    private static readonly Rect Box = new(0, 0, 10, 5);

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(9.999f, 4.999f, true)]
    [InlineData(5, 2.5f, true)]
    [InlineData(10, 2, false)]
    [InlineData(5, 5, false)]
    [InlineData(10, 5, false)]
    [InlineData(-0.001f, 2, false)]
    [InlineData(2, -0.001f, false)]
    public void Contains_includes_the_minimum_edges_only(float x, float y, bool inside)
        => Assert.Equal(inside, Box.Contains(new Vector2(x, y)));

    [Theory]
    [InlineData(10, 0, 5, 5, false)]   // touching on the right edge
    [InlineData(-5, 0, 5, 5, false)]   // touching on the left edge
    [InlineData(0, 5, 10, 5, false)]   // touching on top
    [InlineData(10, 5, 1, 1, false)]   // touching at a corner
    [InlineData(9.9f, 4.9f, 1, 1, true)]
    [InlineData(2, 1, 1, 1, true)]     // inside
    [InlineData(-1, -1, 20, 20, true)] // around
    [InlineData(20, 20, 1, 1, false)]
    public void Overlaps_needs_shared_area(float x, float y, float w, float h, bool expected)
    {
        var other = new Rect(x, y, w, h);
        // Overlap must not depend on which rectangle asks, so both directions are checked. At
        // (9.9, 4.9) the shared area is only 0.1 by 0.1, which is enough.
        Assert.Equal(expected, Box.Overlaps(other));
        Assert.Equal(expected, other.Overlaps(Box));
    }

    [Fact]
    public void Edge_setters_keep_the_opposite_edge()
    {
        // The steps build on each other. The x span goes from 0..10 to 2..10 and then 2..4, the y
        // span from 0..5 to -1..5 and then -1..1, which gives the 2 by 2 rectangle compared below.
        Rect r = Box;
        r.XMin = 2;
        Assert.Equal(10f, r.XMax);
        Assert.Equal(8f, r.Width);
        r.YMin = -1;
        Assert.Equal(5f, r.YMax);
        r.XMax = 4;
        Assert.Equal(2f, r.XMin);
        r.YMax = 1;
        Assert.Equal(-1f, r.YMin);
        Assert.Equal(new Rect(2, -1, 2, 2), r);
        // Min and Max move a whole corner under the same rule: the opposite corner stays and the
        // size changes.
        r.Min = Vector2.Zero;
        Assert.Equal(new Vector2(4, 1), r.Max);
        r.Max = new Vector2(1, 1);
        Assert.Equal(Vector2.Zero, r.Min);
    }

    [Fact]
    public void Setting_the_center_moves_without_resizing()
    {
        Rect r = Box;
        // The corner is the center minus half the size: 0 - 5 = -5 and 0 - 2.5 = -2.5.
        r.Center = new Vector2(0, 0);
        Assert.Equal(new Rect(-5, -2.5f, 10, 5), r);
        Assert.Equal(new Vector2(10, 5), r.Size);
    }

    [Fact]
    public void MinMaxRect_builds_from_corners()
    {
        // The arguments are two corners, not a corner and a size, so the size is (4 - 1, 8 - 2) =
        // (3, 6).
        Rect r = Rect.MinMaxRect(1, 2, 4, 8);
        Assert.Equal(new Rect(new Vector2(1, 2), new Vector2(3, 6)), r);
        Near(new Vector2(2.5f, 5), r.Center);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 1, true)]
    [InlineData(4, 0, false)]
    [InlineData(0, 2, false)]
    [InlineData(-1, 0, false)]
    public void RectInt_Contains_excludes_the_maximum_edges(int x, int y, bool inside)
        => Assert.Equal(inside, new RectInt(0, 0, 4, 2).Contains(new Vector2Int(x, y)));

    /// <summary>
    /// Only whole cells count. The rectangle at (3, 1) shares just that cell, while the one from
    /// (-2, -2) with size 2 ends before cell 0.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 2, 2, false)]
    [InlineData(3, 1, 2, 2, true)]
    [InlineData(0, 2, 4, 1, false)]
    [InlineData(-2, -2, 2, 2, false)]
    [InlineData(-2, -2, 3, 3, true)]
    public void RectInt_Overlaps_needs_a_shared_cell(int x, int y, int w, int h, bool expected)
    {
        var a = new RectInt(0, 0, 4, 2);
        var b = new RectInt(x, y, w, h);
        Assert.Equal(expected, a.Overlaps(b));
        Assert.Equal(expected, b.Overlaps(a));
    }

    [Fact]
    public void AllPositionsWithin_walks_rows_with_x_fastest()
    {
        var r = new RectInt(new Vector2Int(1, 2), new Vector2Int(3, 2));
        var seen = new List<Vector2Int>();
        foreach (Vector2Int p in r.AllPositionsWithin) seen.Add(p);
        Assert.Equal(
            [new(1, 2), new(2, 2), new(3, 2), new(1, 3), new(2, 3), new(3, 3)],
            seen);
        // Each enumeration starts afresh, and the LINQ path agrees.
        var positions = r.AllPositionsWithin;
        Assert.Equal(6, positions.Count());
        Assert.Equal(seen, positions.ToList());
    }

    /// <summary>
    /// A negative size counts as empty, just like zero, and does not walk backwards.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 0)]
    [InlineData(-2, 3)]
    public void AllPositionsWithin_an_empty_rect_yields_nothing(int w, int h)
    {
        var e = new RectInt(0, 0, w, h).AllPositionsWithin.GetEnumerator();
        Assert.False(e.MoveNext());
        // A finished enumerator must stay finished when it is asked again.
        Assert.False(e.MoveNext());
    }

    [Fact]
    public void RectInt_edges_and_center()
    {
        var r = new RectInt(2, 3, 4, 6);
        Assert.Equal(6, r.XMax);
        Assert.Equal(9, r.YMax);
        Assert.Equal(new Vector2(4, 6), r.Center);
        r.XMin = 0;
        Assert.Equal(6, r.Width);
        Assert.Equal(6, r.XMax);
        // The bottom edge stays at 3, so the height becomes 4 - 3 = 1.
        r.YMax = 4;
        Assert.Equal(new Vector2Int(6, 1), r.Size);
    }
}
