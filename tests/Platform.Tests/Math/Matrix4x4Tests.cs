/*
 * Checks the 4x4 matrix: building from translation, rotation and scale, inversion, products, point
 * and vector transforms, and element access. Vectors stand to the right of the matrix, so a * b
 * applies b first, and elements are addressed by row, then column. The Transforms table feeds the
 * two theories on TRS through the Trs helper, while the other tests build their own matrices.
 * Expected results come from quaternion and vector arithmetic, hand-worked numbers or algebraic
 * identities.
 */
using Xunit;
using static Platform.Tests.Math.MathAssert;

namespace Platform.Tests.Math;

public class Matrix4x4Tests
{
    /// <summary>
    /// No row may have a zero scale, because the inverse theory shares this table and a flattened
    /// matrix cannot be undone. The -1 in one row adds a mirrored case.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float, float, float, float> Transforms => new()
    {
        // translation, euler rotation, scale
        { 0, 0, 0, 0, 0, 0, 1, 1, 1 },
        { 10, -5, 3, 0, 0, 90, 1, 1, 1 },
        { 1, 2, 3, 30, 45, 60, 2, 3, 4 },
        { -7, 0.5f, 100, 170, -20, 5, 0.25f, 1, -1 },
        { 500, -300, 25, 10, 200, 300, 0.1f, 0.2f, 5 },
    };

    private static Matrix4x4 Trs(float tx, float ty, float tz, float rx, float ry, float rz, float sx, float sy, float sz)
        => Matrix4x4.TRS(V(tx, ty, tz), Quaternion.Euler(rx, ry, rz), V(sx, sy, sz));

    [Theory]
    [MemberData(nameof(Transforms))]
    public void TRS_scales_then_rotates_then_translates(float tx, float ty, float tz, float rx, float ry, float rz, float sx, float sy, float sz)
    {
        Matrix4x4 m = Trs(tx, ty, tz, rx, ry, rz, sx, sy, sz);
        Quaternion r = Quaternion.Euler(rx, ry, rz);
        Vector3 p = V(0.5f, -2, 3);
        // Worked out without a matrix, in the order the test name gives. Scaling after rotating
        // would differ for the rows with uneven scales.
        Vector3 expected = V(tx, ty, tz) + r * Vector3.Scale(V(sx, sy, sz), p);
        // Float error grows with the coordinates, so the tolerance does too: 1e-5 times one plus
        // the distance, or about 0.006 for the row whose translation is some 583 units long.
        float tolerance = 1e-6f * (1f + expected.Magnitude) * 10f;
        Near(expected, m.MultiplyPoint3x4(p), tolerance);
        Near(expected, m.MultiplyPoint(p), tolerance);
        // A direction takes scale and rotation but no translation.
        Near(r * Vector3.Scale(V(sx, sy, sz), p), m.MultiplyVector(p), tolerance);
    }

    [Theory]
    [MemberData(nameof(Transforms))]
    public void Inverse_of_TRS_undoes_it(float tx, float ty, float tz, float rx, float ry, float rz, float sx, float sy, float sz)
    {
        Matrix4x4 m = Trs(tx, ty, tz, rx, ry, rz, sx, sy, sz);
        // Both orders are checked, since an inverse has to work from the left and from the right.
        Near(Matrix4x4.Identity, m.Inverse * m, 1e-4f);
        Near(Matrix4x4.Identity, m * m.Inverse, 1e-4f);
        Vector3 p = V(4, -1, 0.25f);
        Near(p, m.Inverse.MultiplyPoint3x4(m.MultiplyPoint3x4(p)), 1e-6f * (1f + m.MultiplyPoint3x4(p).Magnitude) * 10f);
    }

    [Fact]
    public void Parent_child_composition_maps_child_space_to_world()
    {
        // A parent at (10, 0, 0), turned a quarter about z and doubled, holding a child one unit along its x.
        Matrix4x4 parent = Matrix4x4.TRS(V(10, 0, 0), Quaternion.Euler(0, 0, 90), V(2, 2, 2));
        Matrix4x4 child = Matrix4x4.TRS(V(1, 0, 0), Quaternion.Euler(0, 90, 0), V(1, 1, 1));
        Matrix4x4 world = parent * child;

        // The child's origin (1, 0, 0) is doubled to (2, 0, 0), turned to (0, 2, 0) and moved to
        // (10, 2, 0).
        Near(V(10, 2, 0), world.MultiplyPoint3x4(Vector3.Zero));
        // The child's forward turns to +x under its own yaw, then to +y under the parent's roll, doubled.
        Near(V(10, 4, 0), world.MultiplyPoint3x4(Vector3.Forward));

        Vector3 p = V(0.3f, -1.2f, 2.5f);
        Near(parent.MultiplyPoint3x4(child.MultiplyPoint3x4(p)), world.MultiplyPoint3x4(p), 1e-4f);
        Near(p, world.Inverse.MultiplyPoint3x4(world.MultiplyPoint3x4(p)), 1e-4f);
        // Undoing a product reverses the order: the parent, applied last, is undone first.
        Near(child.Inverse * parent.Inverse, world.Inverse, 1e-5f);
    }

    [Fact]
    public void Inverse_handles_general_non_affine_matrices()
    {
        // The last row is not 0, 0, 0, 1, so an inverse that treats the matrix as rotation, scale
        // and translation only would fail.
        var m = new Matrix4x4(
            new Vector4(2, 1, 0, 0.5f),
            new Vector4(-1, 3, 2, 0),
            new Vector4(0.5f, 0, 1, 1),
            new Vector4(4, -2, 1, 3));
        Near(Matrix4x4.Identity, m * m.Inverse, 1e-5f);
        Near(Matrix4x4.Identity, m.Inverse * m, 1e-5f);
        // The determinant of an inverse is the reciprocal of the original determinant.
        Near(m.Determinant, 1f / m.Inverse.Determinant, 1e-3f);
    }

    [Fact]
    public void Inverse_of_a_singular_matrix_is_all_zero()
    {
        Matrix4x4 flattened = Matrix4x4.TRS(V(1, 2, 3), Quaternion.Euler(10, 20, 30), V(1, 0, 1));
        // The second vector is twice the first and the fourth is the first plus the third, so only
        // two are independent.
        Matrix4x4 rankTwo = new(
            new Vector4(1, 2, 3, 4),
            new Vector4(2, 4, 6, 8),
            new Vector4(0, 1, 0, 1),
            new Vector4(1, 3, 3, 5));
        // Inverse signals a matrix that cannot be inverted by returning all zeros, not by
        // throwing, so callers have to compare with Zero to notice it.
        Assert.True(flattened.Inverse == Matrix4x4.Zero);
        Assert.True(rankTwo.Inverse == Matrix4x4.Zero);
        Assert.True(Matrix4x4.Zero.Inverse == Matrix4x4.Zero);
    }

    /// <summary>
    /// Rotation and translation leave volume alone, so only the scales count: 2 × 3 × 4 = 24.
    /// Mirroring one axis makes the result negative.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(2, 3, 4, 24)]
    [InlineData(-1, 1, 1, -1)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.125f)]
    public void Determinant_of_TRS_is_the_scale_volume(float sx, float sy, float sz, float expected)
        => Near(expected, Matrix4x4.TRS(V(9, 8, 7), Quaternion.Euler(33, 44, 55), V(sx, sy, sz)).Determinant, 1e-4f);

    [Fact]
    public void MultiplyPoint_divides_by_w_and_MultiplyPoint3x4_does_not()
    {
        Matrix4x4 m = Matrix4x4.Identity;
        m.SetRow(3, new Vector4(0, 0, 1, 0)); // w' = z, as a perspective projection does
        // For (2, 4, 2) the new last row makes w equal to z, 2, and dividing by it gives (1, 2,
        // 1).
        Near(V(1, 2, 1), m.MultiplyPoint(V(2, 4, 2)));
        Near(V(2, 4, 2), m.MultiplyPoint3x4(V(2, 4, 2)));
    }

    /// <summary>
    /// Right is tripled to (3, 0, 0) and then turned to (0, 3, 0); the large translation would be
    /// obvious if it leaked in.
    /// </summary>
    [Fact]
    public void MultiplyVector_ignores_translation()
        => Near(V(0, 3, 0), Matrix4x4.TRS(V(100, 200, 300), Quaternion.Euler(0, 0, 90), V(3, 3, 3)).MultiplyVector(Vector3.Right));

    [Fact]
    public void Rows_columns_and_fields_address_the_same_elements()
    {
        Matrix4x4 m = Matrix4x4.Identity;
        // The digits are row, then column, so M13 is the second entry of column 3 and the fourth
        // of row 1.
        m.M13 = 5;
        m[2, 0] = 7;
        Assert.Equal(5f, m[1, 3]);
        Assert.Equal(5f, m.GetColumn(3).Y);
        Assert.Equal(5f, m.GetRow(1).W);
        Assert.Equal(7f, m.M20);
        Assert.Equal(7f, m.GetColumn(0).Z);
        Assert.Equal(new Vector4(1, 0, 7, 0), m.GetColumn(0));
        // An index past the last row must throw, not read some other element.
        Assert.Throws<IndexOutOfRangeException>(() => m[4, 0]);
    }

    /// <summary>
    /// Equality is exact because rotation and scale do not touch this column.
    /// </summary>
    [Fact]
    public void TRS_puts_the_translation_in_the_last_column()
        => Assert.Equal(new Vector4(4, 5, 6, 1), Matrix4x4.TRS(V(4, 5, 6), Quaternion.Euler(1, 2, 3), V(2, 2, 2)).GetColumn(3));

    [Fact]
    public void Transpose_swaps_rows_and_columns()
    {
        // Sixteen different values make any misplaced element show up.
        var m = new Matrix4x4(new Vector4(1, 2, 3, 4), new Vector4(5, 6, 7, 8), new Vector4(9, 10, 11, 12), new Vector4(13, 14, 15, 16));
        Matrix4x4 t = m.Transpose;
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(m.GetRow(i), t.GetColumn(i));
            Assert.Equal(m.GetColumn(i), t.GetRow(i));
        }
    }

    [Fact]
    public void Product_of_matrices_matches_applying_them_in_turn()
    {
        var a = new Matrix4x4(new Vector4(1, 2, 0, 0), new Vector4(0, 1, 3, 0), new Vector4(4, 0, 1, 1), new Vector4(0, 2, 0, 1));
        var b = new Matrix4x4(new Vector4(2, 0, 1, 0), new Vector4(1, 1, 0, 2), new Vector4(0, 3, 1, 0), new Vector4(1, 0, 0, 1));
        var v = new Vector4(1, -2, 3, 0.5f);
        Vector4 expected = a * (b * v);
        Vector4 actual = (a * b) * v;
        // Exact equality is fair here: the entries are small whole numbers and one half, so
        // neither grouping rounds.
        Assert.Equal(expected, actual);
    }
}
