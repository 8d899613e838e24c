/*
 * Holds a 4x4 float matrix and the arithmetic for placing, combining, projecting and undoing
 * transforms. TRS builds a matrix from translation, rotation and scale, the * operator chains
 * matrices, and the Multiply methods carry points or directions through the result. The indexer
 * addresses the sixteen fields by memory offset, and the row and column accessors, hashing and
 * text output go through it, so they all rest on the declared field order. Arithmetic returns new
 * values; only the fields themselves, the indexer setter, SetColumn and SetRow change a matrix in
 * place.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform;

/// <summary>
/// A 4x4 matrix acting on column vectors (M * v), so in A * B, B is applied first.
/// Field Mrc is row r, column c. Fields are laid out column by column (column-major memory).
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct Matrix4x4 : IEquatable<Matrix4x4>
{
    /// <summary>
    /// The declaration order is part of the contract: the indexer reaches a field by stepping
    /// column * 4 + row floats from M00. Row 1, column 3 gives offset 13, which is M13. Reordering
    /// these fields, or putting another before or among them, would make the indexer return the
    /// wrong elements without any error.
    /// </summary>
    public float M00, M10, M20, M30;
    public float M01, M11, M21, M31;
    public float M02, M12, M22, M32;
    public float M03, M13, M23, M33;

    /// <summary>Builds the matrix from its four columns.</summary>
    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
    {
        M00 = column0.X; M10 = column0.Y; M20 = column0.Z; M30 = column0.W;
        M01 = column1.X; M11 = column1.Y; M21 = column1.Z; M31 = column1.W;
        M02 = column2.X; M12 = column2.Y; M22 = column2.Z; M32 = column2.W;
        M03 = column3.X; M13 = column3.Y; M23 = column3.Z; M33 = column3.W;
    }

    public static Matrix4x4 Identity => new()
    {
        M00 = 1f,
        M11 = 1f,
        M22 = 1f,
        M33 = 1f,
    };

    /// <summary>
    /// Also the answer of Inverse when no usable inverse exists, so callers can compare with it to
    /// detect that case.
    /// </summary>
    public static Matrix4x4 Zero => default;

    public float this[int row, int column]
    {
        readonly get
        {
            // Must run before the access below, because Unsafe.Add does no bounds checking and a
            // bad index would read memory outside the struct.
            CheckIndex(row, column);
            // The getter is readonly, so M00 is only available as a read-only reference; AsRef
            // turns it into the kind Unsafe.Add accepts, and nothing is written through it.
            return Unsafe.Add(ref Unsafe.AsRef(in M00), column * 4 + row);
        }
        set
        {
            CheckIndex(row, column);
            Unsafe.Add(ref M00, column * 4 + row) = value;
        }
    }

    private static void CheckIndex(int row, int column)
    {
        // The cast to uint folds the negative test into the upper one: -1 becomes 4294967295 and
        // fails. Row and column are tested separately because a combined offset could hide a
        // mistake: row 5, column 0 would land on offset 5, which is M11.
        if ((uint)row > 3u || (uint)column > 3u)
            throw new IndexOutOfRangeException("Matrix4x4 row and column must be 0..3.");
    }

    public readonly Vector4 GetColumn(int index)
    {
        CheckIndex(0, index);
        return new Vector4(this[0, index], this[1, index], this[2, index], this[3, index]);
    }

    public readonly Vector4 GetRow(int index)
    {
        CheckIndex(index, 0);
        return new Vector4(this[index, 0], this[index, 1], this[index, 2], this[index, 3]);
    }

    /// <summary>
    /// A bad index throws on the first write, before any element has changed, so the matrix is
    /// never left half updated. SetRow behaves the same way.
    /// </summary>
    public void SetColumn(int index, Vector4 column)
    {
        this[0, index] = column.X;
        this[1, index] = column.Y;
        this[2, index] = column.Z;
        this[3, index] = column.W;
    }

    public void SetRow(int index, Vector4 row)
    {
        this[index, 0] = row.X;
        this[index, 1] = row.Y;
        this[index, 2] = row.Z;
        this[index, 3] = row.W;
    }

    /// <summary>Translation * rotation * scale: scales first, then rotates, then moves.</summary>
    public static Matrix4x4 TRS(Vector3 translation, Quaternion rotation, Vector3 scale)
    {
        float x = rotation.X, y = rotation.Y, z = rotation.Z, w = rotation.W;
        // Squared length of the quaternion. When it is 0, s becomes 0 as well, every product below
        // vanishes and the rotation part falls back to identity instead of dividing by zero.
        float n = x * x + y * y + z * z + w * w;
        // 2 / n rather than 2 keeps a slightly unnormalised quaternion from skewing the basis.
        float s = n > 0f ? 2f / n : 0f;
        // Each product already contains the factor 2 / n. For 90 degrees about z, z and w are both
        // about 0.7071, so zz and wz come to 1; M00 is then 0 and M10 is scale.X, which turns +x
        // towards +y.
        float xx = x * x * s, yy = y * y * s, zz = z * z * s;
        float xy = x * y * s, xz = x * z * s, yz = y * z * s;
        float wx = w * x * s, wy = w * y * s, wz = w * z * s;

        Matrix4x4 m;
        // Each column of the rotation is multiplied by one scale component, which equals rotation
        // * scale, so the scale acts along the axes before rotation. Scaling rows instead would
        // stretch the already rotated result.
        m.M00 = (1f - (yy + zz)) * scale.X;
        m.M10 = (xy + wz) * scale.X;
        m.M20 = (xz - wy) * scale.X;
        m.M30 = 0f;
        m.M01 = (xy - wz) * scale.Y;
        m.M11 = (1f - (xx + zz)) * scale.Y;
        m.M21 = (yz + wx) * scale.Y;
        m.M31 = 0f;
        m.M02 = (xz + wy) * scale.Z;
        m.M12 = (yz - wx) * scale.Z;
        m.M22 = (1f - (xx + yy)) * scale.Z;
        m.M32 = 0f;
        // The translation is stored unscaled and unrotated since it is applied last. With the
        // bottom row at 0, 0, 0, 1, w stays 1 for points, which is why MultiplyPoint3x4 can skip
        // the divide for these matrices.
        m.M03 = translation.X;
        m.M13 = translation.Y;
        m.M23 = translation.Z;
        m.M33 = 1f;
        return m;
    }

    /// <summary>
    /// Element (r, c) is row r of a dotted with column c of b. The product goes into a separate
    /// local, so no input is overwritten while still needed.
    /// </summary>
    public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b)
    {
        Matrix4x4 m;
        m.M00 = a.M00 * b.M00 + a.M01 * b.M10 + a.M02 * b.M20 + a.M03 * b.M30;
        m.M01 = a.M00 * b.M01 + a.M01 * b.M11 + a.M02 * b.M21 + a.M03 * b.M31;
        m.M02 = a.M00 * b.M02 + a.M01 * b.M12 + a.M02 * b.M22 + a.M03 * b.M32;
        m.M03 = a.M00 * b.M03 + a.M01 * b.M13 + a.M02 * b.M23 + a.M03 * b.M33;

        m.M10 = a.M10 * b.M00 + a.M11 * b.M10 + a.M12 * b.M20 + a.M13 * b.M30;
        m.M11 = a.M10 * b.M01 + a.M11 * b.M11 + a.M12 * b.M21 + a.M13 * b.M31;
        m.M12 = a.M10 * b.M02 + a.M11 * b.M12 + a.M12 * b.M22 + a.M13 * b.M32;
        m.M13 = a.M10 * b.M03 + a.M11 * b.M13 + a.M12 * b.M23 + a.M13 * b.M33;

        m.M20 = a.M20 * b.M00 + a.M21 * b.M10 + a.M22 * b.M20 + a.M23 * b.M30;
        m.M21 = a.M20 * b.M01 + a.M21 * b.M11 + a.M22 * b.M21 + a.M23 * b.M31;
        m.M22 = a.M20 * b.M02 + a.M21 * b.M12 + a.M22 * b.M22 + a.M23 * b.M32;
        m.M23 = a.M20 * b.M03 + a.M21 * b.M13 + a.M22 * b.M23 + a.M23 * b.M33;

        m.M30 = a.M30 * b.M00 + a.M31 * b.M10 + a.M32 * b.M20 + a.M33 * b.M30;
        m.M31 = a.M30 * b.M01 + a.M31 * b.M11 + a.M32 * b.M21 + a.M33 * b.M31;
        m.M32 = a.M30 * b.M02 + a.M31 * b.M12 + a.M32 * b.M22 + a.M33 * b.M32;
        m.M33 = a.M30 * b.M03 + a.M31 * b.M13 + a.M32 * b.M23 + a.M33 * b.M33;
        return m;
    }

    /// <summary>
    /// Keeps the resulting w and does not divide by it, unlike MultiplyPoint. An input W of 1 picks
    /// up the translation column; 0 leaves it out.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 operator *(Matrix4x4 m, Vector4 v) => new(
        m.M00 * v.X + m.M01 * v.Y + m.M02 * v.Z + m.M03 * v.W,
        m.M10 * v.X + m.M11 * v.Y + m.M12 * v.Z + m.M13 * v.W,
        m.M20 * v.X + m.M21 * v.Y + m.M22 * v.Z + m.M23 * v.W,
        m.M30 * v.X + m.M31 * v.Y + m.M32 * v.Z + m.M33 * v.W);

    /// <summary>Transforms a point (w = 1) and divides by the resulting w, for projections.</summary>
    public readonly Vector3 MultiplyPoint(Vector3 p)
    {
        float x = M00 * p.X + M01 * p.Y + M02 * p.Z + M03;
        float y = M10 * p.X + M11 * p.Y + M12 * p.Z + M13;
        float z = M20 * p.X + M21 * p.Y + M22 * p.Z + M23;
        float w = M30 * p.X + M31 * p.Y + M32 * p.Z + M33;
        // A w of 0 throws nothing: the float division gives infinity, and the components come out
        // infinite or NaN. With a bottom row of 0, 0, 1, 0 and p.Z = 2, w is 2 and the result is
        // halved.
        float inv = 1f / w;
        return new Vector3(x * inv, y * inv, z * inv);
    }

    /// <summary>Transforms a point by the affine part only (ignores the bottom row); the fast path for TRS matrices.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Vector3 MultiplyPoint3x4(Vector3 p) => new(
        M00 * p.X + M01 * p.Y + M02 * p.Z + M03,
        M10 * p.X + M11 * p.Y + M12 * p.Z + M13,
        M20 * p.X + M21 * p.Y + M22 * p.Z + M23);

    /// <summary>Transforms a direction: rotation and scale, no translation.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Vector3 MultiplyVector(Vector3 v) => new(
        M00 * v.X + M01 * v.Y + M02 * v.Z,
        M10 * v.X + M11 * v.Y + M12 * v.Z,
        M20 * v.X + M21 * v.Y + M22 * v.Z);

    /// <summary>
    /// For a pure rotation this equals the inverse, at far less cost; with scale or translation
    /// present it does not.
    /// </summary>
    public readonly Matrix4x4 Transpose
    {
        get
        {
            Matrix4x4 t;
            t.M00 = M00; t.M01 = M10; t.M02 = M20; t.M03 = M30;
            t.M10 = M01; t.M11 = M11; t.M12 = M21; t.M13 = M31;
            t.M20 = M02; t.M21 = M12; t.M22 = M22; t.M23 = M32;
            t.M30 = M03; t.M31 = M13; t.M32 = M23; t.M33 = M33;
            return t;
        }
    }

    /// <summary>
    /// Expands along the top two rows: each s minor is paired with the c minor of the two remaining
    /// columns, with alternating signs from the column order. A diagonal of 2, 3, 4, 1 gives s0 =
    /// 6, c5 = 4 and a determinant of 24. The final cast can round a tiny value to 0 although
    /// Inverse, which tests its own double, still succeeds, as with a uniform scale of 1e-20.
    /// </summary>
    public readonly float Determinant
    {
        get
        {
            // The casts come before the multiplication so that the products are formed in double;
            // casting the finished difference would keep the float rounding error.
            double s0 = (double)M00 * M11 - (double)M10 * M01;
            double s1 = (double)M00 * M12 - (double)M10 * M02;
            double s2 = (double)M00 * M13 - (double)M10 * M03;
            double s3 = (double)M01 * M12 - (double)M11 * M02;
            double s4 = (double)M01 * M13 - (double)M11 * M03;
            double s5 = (double)M02 * M13 - (double)M12 * M03;
            double c5 = (double)M22 * M33 - (double)M32 * M23;
            double c4 = (double)M21 * M33 - (double)M31 * M23;
            double c3 = (double)M21 * M32 - (double)M31 * M22;
            double c2 = (double)M20 * M33 - (double)M30 * M23;
            double c1 = (double)M20 * M32 - (double)M30 * M22;
            double c0 = (double)M20 * M31 - (double)M30 * M21;
            return (float)(s0 * c5 - s1 * c4 + s2 * c3 + s3 * c2 - s4 * c1 + s5 * c0);
        }
    }

    /// <summary>
    /// General inverse, computed in double precision. A singular matrix (determinant exactly 0)
    /// answers Zero instead of throwing; a nearly singular one answers large values.
    /// </summary>
    public readonly Matrix4x4 Inverse
    {
        get
        {
            // Widening every element first makes all later products double without a cast in each
            // term.
            double m00 = M00, m01 = M01, m02 = M02, m03 = M03;
            double m10 = M10, m11 = M11, m12 = M12, m13 = M13;
            double m20 = M20, m21 = M21, m22 = M22, m23 = M23;
            double m30 = M30, m31 = M31, m32 = M32, m33 = M33;

            // 2x2 minors of the top two rows (s) and the bottom two rows (c).
            double s0 = m00 * m11 - m10 * m01;
            double s1 = m00 * m12 - m10 * m02;
            double s2 = m00 * m13 - m10 * m03;
            double s3 = m01 * m12 - m11 * m02;
            double s4 = m01 * m13 - m11 * m03;
            double s5 = m02 * m13 - m12 * m03;
            double c5 = m22 * m33 - m32 * m23;
            double c4 = m21 * m33 - m31 * m23;
            double c3 = m21 * m32 - m31 * m22;
            double c2 = m20 * m33 - m30 * m23;
            double c1 = m20 * m32 - m30 * m22;
            double c0 = m20 * m31 - m30 * m21;

            double det = s0 * c5 - s1 * c4 + s2 * c3 + s3 * c2 - s4 * c1 + s5 * c0;
            // NaN or infinite elements make det non-finite and also answer Zero, so they do not
            // spread into the result.
            if (det == 0.0 || !double.IsFinite(det)) return Zero;
            double k = 1.0 / det;

            Matrix4x4 r;
            // Each element is a signed cofactor, taken from the transposed position, times 1 /
            // det. Columns 0 and 1 of the result use the c minors, columns 2 and 3 the s minors.
            // For the diagonal 2, 3, 4, 1, M00 is 3 * 4 / 24 = 0.5.
            r.M00 = (float)((m11 * c5 - m12 * c4 + m13 * c3) * k);
            r.M01 = (float)((-m01 * c5 + m02 * c4 - m03 * c3) * k);
            r.M02 = (float)((m31 * s5 - m32 * s4 + m33 * s3) * k);
            r.M03 = (float)((-m21 * s5 + m22 * s4 - m23 * s3) * k);

            r.M10 = (float)((-m10 * c5 + m12 * c2 - m13 * c1) * k);
            r.M11 = (float)((m00 * c5 - m02 * c2 + m03 * c1) * k);
            r.M12 = (float)((-m30 * s5 + m32 * s2 - m33 * s1) * k);
            r.M13 = (float)((m20 * s5 - m22 * s2 + m23 * s1) * k);

            r.M20 = (float)((m10 * c4 - m11 * c2 + m13 * c0) * k);
            r.M21 = (float)((-m00 * c4 + m01 * c2 - m03 * c0) * k);
            r.M22 = (float)((m30 * s4 - m31 * s2 + m33 * s0) * k);
            r.M23 = (float)((-m20 * s4 + m21 * s2 - m23 * s0) * k);

            r.M30 = (float)((-m10 * c3 + m11 * c1 - m12 * c0) * k);
            r.M31 = (float)((m00 * c3 - m01 * c1 + m02 * c0) * k);
            r.M32 = (float)((-m30 * s3 + m31 * s1 - m32 * s0) * k);
            r.M33 = (float)((m20 * s3 - m21 * s1 + m22 * s0) * k);
            return r;
        }
    }

    /// <summary>Exact element equality.</summary>
    public static bool operator ==(Matrix4x4 a, Matrix4x4 b)
        => a.M00 == b.M00 && a.M10 == b.M10 && a.M20 == b.M20 && a.M30 == b.M30
        && a.M01 == b.M01 && a.M11 == b.M11 && a.M21 == b.M21 && a.M31 == b.M31
        && a.M02 == b.M02 && a.M12 == b.M12 && a.M22 == b.M22 && a.M32 == b.M32
        && a.M03 == b.M03 && a.M13 == b.M13 && a.M23 == b.M23 && a.M33 == b.M33;

    /// <summary>
    /// Being the negation of ==, it is true for a matrix holding NaN even when compared with
    /// itself.
    /// </summary>
    public static bool operator !=(Matrix4x4 a, Matrix4x4 b) => !(a == b);

    /// <summary>
    /// Compares through Vector4.Equals, column by column, matching the four columns GetHashCode
    /// combines; change both together so that equal matrices keep equal hashes.
    /// </summary>
    public readonly bool Equals(Matrix4x4 other)
        => GetColumn(0).Equals(other.GetColumn(0)) && GetColumn(1).Equals(other.GetColumn(1))
        && GetColumn(2).Equals(other.GetColumn(2)) && GetColumn(3).Equals(other.GetColumn(3));

    public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && Equals(other);

    public override readonly int GetHashCode()
        => HashCode.Combine(GetColumn(0), GetColumn(1), GetColumn(2), GetColumn(3));

    /// <summary>Four rows separated by newlines, tab-separated, five decimals, invariant culture.</summary>
    public override readonly string ToString() => ToString("F5");

    /// <summary>
    /// The format applies to each element separately. Tabs and newlines go only between items, so
    /// the text has no trailing separator.
    /// </summary>
    public readonly string ToString(string format)
    {
        var sb = new System.Text.StringBuilder(200);
        for (int r = 0; r < 4; r++)
        {
            for (int c = 0; c < 4; c++)
            {
                if (c > 0) sb.Append('\t');
                sb.Append(this[r, c].ToString(format, CultureInfo.InvariantCulture));
            }
            if (r < 3) sb.Append('\n');
        }
        return sb.ToString();
    }
}
