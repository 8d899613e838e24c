/*
 * Checks the axis-aligned box: containment, overlap, growth, its linked properties and closest
 * points. Boxes are built from a centre and a full size, or from two corners through SetMinMax,
 * and faces count as part of the box. The shared Cube is copied into a local before a test changes
 * it, which relies on Bounds being a value type. Comparisons are exact nearly throughout, because
 * the coordinates are small numbers that floats hold without rounding or corners that must be kept
 * as given.
 */
using Xunit;
using static Platform.Tests.Math.MathAssert;

namespace Platform.Tests.Math;

public class BoundsTests
{
    /// <summary>
    /// The second argument is the full size, so this spans -1 to 1 on each axis.
    /// </summary>
    private static readonly Bounds Cube = new(Vector3.Zero, V(2, 2, 2));

    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(1, 0, 0, true)]
    [InlineData(-1, 0, 0, true)]
    [InlineData(0, 1, 0, true)]
    [InlineData(0, 0, -1, true)]
    [InlineData(1, 1, 1, true)]
    [InlineData(-1, -1, -1, true)]
    [InlineData(1.0001f, 0, 0, false)]
    [InlineData(0, -1.0001f, 0, false)]
    [InlineData(0, 0, 1.0001f, false)]
    public void Contains_includes_every_face(float x, float y, float z, bool inside)
        => Assert.Equal(inside, Cube.Contains(V(x, y, z)));

    /// <summary>
    /// Here the lowest and highest z are both 5, so only a point at exactly 5 passes both inclusive
    /// comparisons.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 5, true)]
    [InlineData(-1, 0, 5, true)]
    [InlineData(0, 0, 5.001f, false)]
    [InlineData(0, 0, 4.999f, false)]
    [InlineData(0, 0, 0, false)]
    [InlineData(1.001f, 0, 5, false)]
    public void A_zero_depth_box_contains_points_at_its_own_z(float x, float y, float z, bool inside)
    {
        var flat = new Bounds(V(0, 0, 5), V(2, 2, 0));
        Assert.Equal(inside, flat.Contains(V(x, y, z)));
    }

    [Theory]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-3.3f, 0.9f)]
    [InlineData(1e-3f, 12345.678f)]
    public void Faces_set_through_SetMinMax_stay_exactly_inside(float min, float max)
    {
        // For 0.001 and 12345.678 the centre is near 6172.84, where neighbouring floats lie about
        // 0.0005 apart. A minimum rebuilt as centre minus extent could not come back as exactly
        // 0.001, so the equalities below hold only if both corners survive unrounded.
        var b = new Bounds();
        b.SetMinMax(V(min, min, min), V(max, max, max));
        Assert.True(b.Contains(V(max, max, max)));
        Assert.True(b.Contains(V(min, min, min)));
        Assert.Equal(V(min, min, min), b.Min);
        Assert.Equal(V(max, max, max), b.Max);
    }

    /// <summary>
    /// A box centred at 2 with size 2 starts at 1, just where the cube ends, and counts as
    /// touching. Centred at 2.0001 it starts at 1.0001 and misses.
    /// </summary>
    [Theory]
    // centre and size of the second box; the first is the 2x2x2 cube at the origin
    [InlineData(3, 0, 0, 2, 2, 2, false)]
    [InlineData(2, 0, 0, 2, 2, 2, true)]  // touching faces
    [InlineData(2, 2, 2, 2, 2, 2, true)]  // touching corners
    [InlineData(1.5f, 0.5f, 0, 1, 1, 1, true)]
    [InlineData(0, 0, 0, 0.5f, 0.5f, 0.5f, true)] // inside
    [InlineData(0, 2.0001f, 0, 2, 2, 2, false)]
    [InlineData(0, 0, 1, 2, 2, 0, true)]   // flat box lying on the top face
    [InlineData(0, 0, 1.001f, 2, 2, 0, false)]
    public void Intersects_counts_touching_boxes(float cx, float cy, float cz, float sx, float sy, float sz, bool expected)
    {
        var other = new Bounds(V(cx, cy, cz), V(sx, sy, sz));
        Assert.Equal(expected, Cube.Intersects(other));
        // Overlap must not depend on which box is asked.
        Assert.Equal(expected, other.Intersects(Cube));
    }

    /// <summary>
    /// Each box is 4 wide, so a centre at x = 4 starts at 2, the first box's edge. With no depth, a
    /// z offset of 0.5 is enough to part them.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0, true)]
    [InlineData(4, 0, 0, true)]   // edge to edge
    [InlineData(3, 3, 0.5f, false)]
    public void Zero_depth_boxes_intersect_only_in_the_same_plane(float cx, float cy, float cz, bool expected)
    {
        var a = new Bounds(Vector3.Zero, V(4, 4, 0));
        var b = new Bounds(V(cx, cy, cz), V(4, 4, 0));
        Assert.Equal(expected, a.Intersects(b));
    }

    [Fact]
    public void Encapsulate_grows_just_enough()
    {
        Bounds b = Cube;
        b.Encapsulate(V(3, 0, 0));
        Assert.Equal(V(-1, -1, -1), b.Min);
        Assert.Equal(V(3, 1, 1), b.Max);
        // A point already inside must not shrink or move the box.
        b.Encapsulate(V(0, 0, 0));
        Assert.Equal(V(3, 1, 1), b.Max);
        // This box covers y from -6 to -4 and z from -5 to 5, so those faces move out while x,
        // only -0.5 to 0.5, leaves the wider range alone.
        b.Encapsulate(new Bounds(V(0, -5, 0), V(1, 2, 10)));
        Assert.Equal(V(-1, -6, -5), b.Min);
        Assert.Equal(V(3, 1, 5), b.Max);
    }

    [Fact]
    public void Expand_grows_the_size_by_the_amount()
    {
        Bounds b = Cube;
        // The amount is added to the whole size, so each face moves out by only half of it, 1.
        b.Expand(2);
        Assert.Equal(V(4, 4, 4), b.Size);
        Assert.Equal(V(2, 2, 2), b.Extents);
        Assert.Equal(Vector3.Zero, b.Center);
        // Axes grow separately, and a negative amount shrinks: z goes from 4 to 2.
        b.Expand(V(2, 0, -2));
        Assert.Equal(V(6, 4, 2), b.Size);
    }

    [Fact]
    public void Setting_extents_size_or_center_keeps_the_other()
    {
        var b = new Bounds(V(1, 2, 3), V(2, 4, 6));
        Assert.Equal(V(1, 2, 3), b.Extents);
        // Extents are half the size, so 5 gives a size of 10 about an unmoved centre.
        b.Extents = V(5, 5, 5);
        Assert.Equal(V(1, 2, 3), b.Center);
        Assert.Equal(V(10, 10, 10), b.Size);
        // Moving the centre carries the faces along and keeps the extents of 5.
        b.Center = V(0, 0, 0);
        Assert.Equal(V(-5, -5, -5), b.Min);
        b.Size = V(2, 2, 2);
        Assert.Equal(V(1, 1, 1), b.Max);
    }

    /// <summary>
    /// Each coordinate is clamped to the box on its own. For (-2, 3, 0) that gives (-1, 1, 0), and
    /// the squared distance is 1 + 4 = 5. A point inside is its own closest point, at distance 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0)]
    [InlineData(3, 0, 0, 1, 0, 0, 4)]
    [InlineData(-2, 3, 0, -1, 1, 0, 5)]
    [InlineData(2, 2, 2, 1, 1, 1, 3)]
    public void ClosestPoint_and_SqrDistance(float px, float py, float pz, float cx, float cy, float cz, float sqr)
    {
        Assert.Equal(V(cx, cy, cz), Cube.ClosestPoint(V(px, py, pz)));
        Near(sqr, Cube.SqrDistance(V(px, py, pz)));
    }

    [Fact]
    public void Equality_compares_the_box()
    {
        var a = new Bounds(V(1, 1, 1), V(2, 2, 2));
        // The same box reached by another route: corners 0 and 2 give centre 1 and size 2.
        var b = new Bounds();
        b.SetMinMax(Vector3.Zero, V(2, 2, 2));
        Assert.True(a == b);
        b.Expand(0.5f);
        Assert.True(a != b);
    }
}
