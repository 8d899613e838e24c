/*
 * Checks the float and integer vector types: lengths, angles, interpolation, projection,
 * conversions, indexing, text and rounding. Many tests run one case through the 2D and 3D types
 * together, so that the two cannot drift apart. Near allows for float error, while Assert.Equal is
 * used where the arithmetic should come out exactly. The only outside state touched is the current
 * culture, which the test that changes it puts back.
 */
using System.Globalization;
using Xunit;
using static Platform.Tests.Math.MathAssert;

namespace Platform.Tests.Math;

public class VectorTests
{
    /// <summary>
    /// Very short vectors have no dependable direction and become zero. The cutoff lies between
    /// 1e-6, which gives zero, and 2e-5, which still gives a unit vector.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 0.6f, 0.8f)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1e-6f, 0, 0, 0)]
    [InlineData(-2e-5f, 0, -1, 0)]
    public void Normalized_is_unit_length_or_zero_for_tiny_vectors(float x, float y, float nx, float ny)
    {
        Near(new Vector2(nx, ny), new Vector2(x, y).Normalized);
        Near(V(nx, ny, 0), V(x, y, 0).Normalized);
        // Swapping the components puts x into z, so that the third component is covered as well.
        Near(V(0, ny, nx), V(0, y, x).Normalized);
        var v = new Vector2(x, y);
        // Normalize changes v in place and must agree with the Normalized property, including for
        // tiny vectors.
        v.Normalize();
        Near(new Vector2(nx, ny), v);
    }

    /// <summary>
    /// A positive signed angle is counter-clockwise. A zero vector has no direction, and its angle
    /// to anything is given as 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1, 90, 90)]
    [InlineData(0, 1, 1, 0, 90, -90)]
    [InlineData(1, 0, -1, 0, 180, 180)]
    [InlineData(1, 0, 1, 1, 45, 45)]
    [InlineData(1, 0, 1, -1, 45, -45)]
    [InlineData(2, 0, 5, 0, 0, 0)]
    [InlineData(1, 0, 0, 0, 0, 0)]
    [InlineData(-1, -1, 0, 0, 0, 0)]
    public void Angles_between_2D_vectors(float ax, float ay, float bx, float by, float angle, float signedAngle)
    {
        var a = new Vector2(ax, ay);
        var b = new Vector2(bx, by);
        Near(angle, Vector2.Angle(a, b), 1e-4f);
        Near(signedAngle, Vector2.SignedAngle(a, b), 1e-4f);
        // The 2D vectors convert implicitly to 3D with z = 0, so the same expected angles hold.
        Near(angle, Vector3.Angle(a, b), 1e-4f);
        Near(signedAngle, Vector3.SignedAngle(a, b, Vector3.Forward), 1e-4f);
        // Seen from the opposite axis the sign flips, except for a half turn: the signed angle is
        // reported as 180 and not as -180.
        Near(-signedAngle == -180 ? 180 : -signedAngle, Vector3.SignedAngle(a, b, Vector3.Back), 1e-4f);
    }

    /// <summary>
    /// The cosine of 0.01 degrees rounds to 1 in float, so an angle taken from the dot product
    /// alone would be 0 and miss the tolerance.
    /// </summary>
    [Fact]
    public void Small_angles_stay_accurate()
        => Near(0.01f, Vector3.Angle(Vector3.Right, Quaternion.Euler(0, 0, 0.01f) * Vector3.Right), 1e-4f);

    [Fact]
    public void Cross_follows_the_rotation_convention()
    {
        // A positive turn about the cross product takes the first vector towards the second.
        Assert.Equal(Vector3.Forward, Vector3.Cross(Vector3.Right, Vector3.Up));
        Assert.Equal(Vector3.Right, Vector3.Cross(Vector3.Up, Vector3.Forward));
        // Ties Cross to AngleAxis: the product serves as the axis, so a flipped sign in either one
        // would turn Right to Down.
        Near(Vector3.Up, Quaternion.AngleAxis(90, Vector3.Cross(Vector3.Right, Vector3.Up)) * Vector3.Right);
    }

    [Fact]
    public void Perpendicular_turns_counter_clockwise()
    {
        var v = new Vector2(3, 1);
        // A quarter turn maps (x, y) to (-y, x).
        Assert.Equal(new Vector2(-1, 3), Vector2.Perpendicular(v));
        Near(90f, Vector2.SignedAngle(v, Vector2.Perpendicular(v)), 1e-4f);
    }

    /// <summary>
    /// A t above 1 gives the end point and a t below 0 the start point, with no extrapolation.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5)]
    [InlineData(2, 10)]
    [InlineData(-1, 0)]
    public void Lerp_clamps_t(float t, float expected)
    {
        Assert.Equal(V(expected, 0, 0), Vector3.Lerp(Vector3.Zero, V(10, 0, 0), t));
        Assert.Equal(new Vector2(0, expected), Vector2.Lerp(Vector2.Zero, new Vector2(0, 10), t));
        Assert.Equal(new Vector4(0, 0, 0, expected), Vector4.Lerp(Vector4.Zero, new Vector4(0, 0, 0, 10), t));
    }

    /// <summary>
    /// The target (3, 4) is 5 away, so steps of 5 and 20 both end on it, while a step of 2 covers 2
    /// units along (0.6, 0.8).
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(20, 5)]
    [InlineData(5, 5)]
    public void MoveTowards_steps_without_overshooting(float step, float expectedDistance)
    {
        Vector3 target = V(3, 4, 0);
        Near(expectedDistance, Vector3.MoveTowards(Vector3.Zero, target, step).Magnitude);
        Near(target.Normalized * expectedDistance, Vector3.MoveTowards(Vector3.Zero, target, step));
        Near(new Vector2(0.6f, 0.8f) * expectedDistance, Vector2.MoveTowards(Vector2.Zero, new Vector2(3, 4), step));
    }

    /// <summary>
    /// The input is 5 long. A limit of 2 shortens it, and a limit of 10 must leave it alone and not
    /// stretch it.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(10, 5)]
    public void ClampMagnitude_only_shortens(float max, float expected)
    {
        Near(expected, Vector3.ClampMagnitude(V(0, 3, 4), max).Magnitude);
        Near(V(0, 0.6f, 0.8f), Vector3.ClampMagnitude(V(0, 3, 4), max).Normalized);
        Near(expected, Vector2.ClampMagnitude(new Vector2(3, 4), max).Magnitude);
    }

    [Fact]
    public void Reflect_mirrors_about_the_normal()
    {
        // Reflection is v - 2 * dot(v, n) * n. Here the dot product is -1, so y goes from -1 to 1
        // and x is kept.
        Near(V(1, 1, 0), Vector3.Reflect(V(1, -1, 0), Vector3.Up));
        Near(new Vector2(-2, 3), Vector2.Reflect(new Vector2(2, 3), Vector2.Right));
    }

    [Fact]
    public void Project_onto_a_non_unit_direction()
    {
        // The direction need not be of unit length, because the result is divided by its squared
        // length: 30 / 100 * 10 = 3.
        Near(V(3, 0, 0), Vector3.Project(V(3, 4, 5), V(10, 0, 0)));
        // A zero direction would mean dividing by zero, so the projection has to be zero instead
        // of NaN.
        Near(Vector3.Zero, Vector3.Project(V(3, 4, 5), Vector3.Zero));
        Near(new Vector2(2, 2), Vector2.Project(new Vector2(4, 0), new Vector2(1, 1)));
    }

    [Fact]
    public void Conversions_between_dimensions()
    {
        // The conversions are implicit. Going up a dimension fills the new component with 0, also
        // for the w of a Vector4, and going down drops the extra ones.
        Vector3 v3 = new Vector2(1, 2);
        Assert.Equal(V(1, 2, 0), v3);
        Vector2 v2 = V(1, 2, 3);
        Assert.Equal(new Vector2(1, 2), v2);
        Vector4 v4 = V(1, 2, 3);
        Assert.Equal(new Vector4(1, 2, 3, 0), v4);
        Vector3 back = new Vector4(1, 2, 3, 4);
        Assert.Equal(V(1, 2, 3), back);
        Vector3 fromInt = new Vector3Int(1, -2, 3);
        Assert.Equal(V(1, -2, 3), fromInt);
        Vector2 fromInt2 = new Vector2Int(-4, 5);
        Assert.Equal(new Vector2(-4, 5), fromInt2);
    }

    [Fact]
    public void Component_wise_operators()
    {
        Assert.Equal(new Vector2(3, -8), new Vector2(1, 2) * new Vector2(3, -4));
        Assert.Equal(V(2, 6, 12), V(1, 2, 3) * V(2, 3, 4));
        Assert.Equal(V(2, 6, 12), Vector3.Scale(V(1, 2, 3), V(2, 3, 4)));
        // Min and Max work per component, so the result can mix both inputs: y comes from the
        // second vector here, x and z from the first.
        Assert.Equal(V(1, -5, 3), Vector3.Min(V(1, 2, 3), V(4, -5, 6)));
        Assert.Equal(V(4, 2, 6), Vector3.Max(V(1, 2, 3), V(4, -5, 6)));
    }

    [Fact]
    public void Indexer_reads_and_writes_components()
    {
        Vector3 v = V(1, 2, 3);
        v[2] = 9;
        Assert.Equal(V(1, 2, 9), v);
        Assert.Equal(2f, v[1]);
        // An index outside the components throws, above the range as well as below it.
        Assert.Throws<IndexOutOfRangeException>(() => v[3]);
        Vector2Int g = new(4, 5);
        g[0] = 7;
        Assert.Equal(new Vector2Int(7, 5), g);
        Assert.Throws<IndexOutOfRangeException>(() => new Vector4()[-1]);
    }

    [Fact]
    public void ToString_is_culture_invariant()
    {
        // The culture outlives this test on its thread, so the finally block restores it even when
        // an assertion fails.
        CultureInfo saved = CultureInfo.CurrentCulture;
        try
        {
            // German formatting writes a decimal comma, so text that followed the current culture
            // would read 1,50 and fail.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("(1.50, -2.25)", new Vector2(1.5f, -2.25f).ToString());
            Assert.Equal("(1.50, -2.25, 3.00)", V(1.5f, -2.25f, 3).ToString());
            Assert.Equal("(1.500, 0.000, 0.000, 1.000)", new Vector4(1.5f, 0, 0, 1).ToString("F3"));
            // Rounds 1234.6 up and inserts no thousands separator.
            Assert.Equal("(1235, 2)", new Vector2(1234.6f, 2).ToString("F0"));
            Assert.Equal("(3, -4)", new Vector2Int(3, -4).ToString());
            Assert.Equal("(3, -4, 1000)", new Vector3Int(3, -4, 1000).ToString());
            Assert.Equal("(x:1.50, y:0.00, width:2.00, height:3.25)", new Rect(1.5f, 0, 2, 3.25f).ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// RoundToInt sends halves to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. Floor goes
    /// down for negatives too, -2.5 to -3, and ceiling goes up, -0.6 to 0.
    /// </summary>
    [Theory]
    [InlineData(2.5f, -2.5f, 2, -2, 2, -3, 3, -2)]
    [InlineData(3.5f, 0.4f, 4, 0, 3, 0, 4, 1)]
    [InlineData(-0.6f, 7f, -1, 7, -1, 7, 0, 7)]
    public void Rounding_to_int_vectors(float x, float y, int rx, int ry, int fx, int fy, int cx, int cy)
    {
        Assert.Equal(new Vector2Int(rx, ry), Vector2Int.RoundToInt(new Vector2(x, y)));
        Assert.Equal(new Vector2Int(fx, fy), Vector2Int.FloorToInt(new Vector2(x, y)));
        Assert.Equal(new Vector2Int(cx, cy), Vector2Int.CeilToInt(new Vector2(x, y)));
        // The 3D checks put y first and x last, so that the z component is rounded as well.
        Assert.Equal(new Vector3Int(ry, 0, rx), Vector3Int.RoundToInt(V(y, 0, x)));
        Assert.Equal(new Vector3Int(fy, 0, fx), Vector3Int.FloorToInt(V(y, 0, x)));
        Assert.Equal(new Vector3Int(cy, 0, cx), Vector3Int.CeilToInt(V(y, 0, x)));
    }

    [Fact]
    public void Int_vector_metrics()
    {
        Assert.Equal(25, new Vector2Int(3, -4).SqrMagnitude);
        Near(5f, new Vector2Int(3, -4).Magnitude);
        Near(5f, Vector2Int.Distance(new Vector2Int(1, 1), new Vector2Int(4, 5)));
        // The offset is (1, 2, -2), whose squares sum to 9.
        Near(3f, Vector3Int.Distance(Vector3Int.Zero, new Vector3Int(1, 2, -2)));
        // Magnitude is taken in float, so it stays right where the int square would overflow.
        Near(70000f * MathF.Sqrt(2f), new Vector2Int(70000, 70000).Magnitude, 1f);
        Assert.Equal(new Vector2Int(1, -4), Vector2Int.Min(new Vector2Int(1, 2), new Vector2Int(3, -4)));
        Assert.Equal(new Vector3Int(3, 2, 0), Vector3Int.Max(new Vector3Int(1, 2, 0), new Vector3Int(3, -4, -1)));
    }
}
