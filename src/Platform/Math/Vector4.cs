/*
 * Models a mutable value type of four floats with arithmetic, interpolation, projection and
 * formatting. The length-based methods build on Magnitude or SqrMagnitude, and Normalized and
 * Project return zero for tiny vectors instead of dividing by a near-zero length. Only the
 * indexer's setter, Normalize and direct field writes change an instance; the operators and static
 * methods return new values. Equality comes in two forms that differ on NaN: == and != follow
 * float comparison, while Equals and GetHashCode serve collections.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>A 4-component vector, also used for homogeneous coordinates and matrix rows/columns.</summary>
public struct Vector4 : IEquatable<Vector4>
{
    public float X, Y, Z, W;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector4(float x, float y, float z, float w)
    {
        X = x;
        Y = y;
        Z = z;
        W = w;
    }

    public static Vector4 Zero => new(0f, 0f, 0f, 0f);
    public static Vector4 One => new(1f, 1f, 1f, 1f);

    /// <summary>0 → X, 1 → Y, 2 → Z, 3 → W.</summary>
    public float this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            2 => Z,
            3 => W,
            _ => throw new IndexOutOfRangeException("Vector4 index must be 0..3."),
        };
        // Writes to the instance it is called on, so setting an index on a copy leaves the source
        // vector unchanged.
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                case 2: Z = value; break;
                case 3: W = value; break;
                default: throw new IndexOutOfRangeException("Vector4 index must be 0..3.");
            }
        }
    }

    public readonly float Magnitude
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => MathF.Sqrt(X * X + Y * Y + Z * Z + W * W);
    }

    /// <summary>
    /// Skips the square root, so compare it with a squared length: a limit of 3 becomes 9.
    /// </summary>
    public readonly float SqrMagnitude
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => X * X + Y * Y + Z * Z + W * W;
    }

    /// <summary>Unit-length copy; the zero vector when the magnitude is below 1e-5.</summary>
    public readonly Vector4 Normalized
    {
        get
        {
            float m = Magnitude;
            // The test comes before the divisions so a near-zero length can't blow up into huge or
            // NaN components. For (0, 3, 0, 4) the length is 5 and the result is (0, 0.6, 0, 0.8).
            return m < 1e-5f ? Zero : new Vector4(X / m, Y / m, Z / m, W / m);
        }
    }

    /// <summary>Makes this unit length in place; becomes zero when the magnitude is below 1e-5.</summary>
    public void Normalize() => this = Normalized;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Dot(Vector4 a, Vector4 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;

    public static float Distance(Vector4 a, Vector4 b) => (a - b).Magnitude;

    /// <summary>t is clamped to 0..1.</summary>
    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

    /// <summary>
    /// A t outside 0..1 extrapolates: from 2 to 6 with t = 1.5 gives 8. At t = 1 rounding may leave
    /// the result slightly off b, because it is computed as a plus the difference.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 LerpUnclamped(Vector4 a, Vector4 b, float t)
        => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t, a.W + (b.W - a.W) * t);

    /// <summary>Steps current towards target by at most maxDistanceDelta without overshooting.</summary>
    public static Vector4 MoveTowards(Vector4 current, Vector4 target, float maxDistanceDelta)
    {
        Vector4 d = target - current;
        float sq = d.SqrMagnitude;
        // Returning here for sq == 0 keeps the division below from being 0 / 0. The sign check is
        // needed because squaring hides a negative step, which must not count as reaching the
        // target; such a step moves away from it.
        if (sq == 0f || (maxDistanceDelta >= 0f && sq <= maxDistanceDelta * maxDistanceDelta)) return target;
        // Scales the difference to the step length: with a distance of 5 and a step of 2, the
        // factor is 0.4.
        return current + d * (maxDistanceDelta / MathF.Sqrt(sq));
    }

    /// <summary>Component-wise product.</summary>
    public static Vector4 Scale(Vector4 a, Vector4 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z, a.W * b.W);

    /// <summary>
    /// A NaN in either input carries through to that component, as MathF.Min and MathF.Max return
    /// NaN then.
    /// </summary>
    public static Vector4 Min(Vector4 a, Vector4 b)
        => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Min(a.Z, b.Z), MathF.Min(a.W, b.W));

    public static Vector4 Max(Vector4 a, Vector4 b)
        => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Max(a.Z, b.Z), MathF.Max(a.W, b.W));

    /// <summary>Projection of vector onto the line of onNormal (need not be unit); zero if onNormal is ~zero.</summary>
    public static Vector4 Project(Vector4 vector, Vector4 onNormal)
    {
        float sq = onNormal.SqrMagnitude;
        // This limit is on the squared length, about 3.2e-8 as a length, so Project accepts far
        // shorter vectors than Normalized does.
        if (sq < 1e-15f) return Zero;
        // Dividing by the squared length makes up for onNormal not being unit, without a square
        // root. For (2, 3, 0, 0) onto (2, 0, 0, 0), the factor is 4 / 4 = 1 and the result is (2,
        // 0, 0, 0).
        return onNormal * (Dot(vector, onNormal) / sq);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.W + b.W);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z, a.W - b.W);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 operator -(Vector4 a) => new(-a.X, -a.Y, -a.Z, -a.W);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 operator *(Vector4 a, float d) => new(a.X * d, a.Y * d, a.Z * d, a.W * d);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 operator *(float d, Vector4 a) => new(a.X * d, a.Y * d, a.Z * d, a.W * d);

    /// <summary>
    /// A zero d doesn't throw; float division gives infinities, or NaN for zero components.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 operator /(Vector4 a, float d) => new(a.X / d, a.Y / d, a.Z / d, a.W / d);

    /// <summary>Exact component equality.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator ==(Vector4 a, Vector4 b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z && a.W == b.W;

    /// <summary>
    /// Being the negation of ==, it is true for a vector with a NaN component even when compared
    /// with itself.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator !=(Vector4 a, Vector4 b) => !(a == b);

    /// <summary>Drops w (no perspective divide).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static implicit operator Vector3(Vector4 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// float.Equals treats NaN as equal to NaN, unlike ==, so a vector holding NaN can still be
    /// found as a key.
    /// </summary>
    public readonly bool Equals(Vector4 other)
        => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z) && W.Equals(other.W);

    public override readonly bool Equals(object? obj) => obj is Vector4 other && Equals(other);

    /// <summary>
    /// Hashes the same four components that Equals compares. Changing a component while the vector
    /// is a key in a hash table changes its hash.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);

    /// <summary>"(x, y, z, w)" with two decimals, invariant culture.</summary>
    public override readonly string ToString() => ToString("F2");

    /// <summary>"(x, y, z, w)" with each component in the given numeric format, invariant culture.</summary>
    public readonly string ToString(string format)
        => "(" + X.ToString(format, CultureInfo.InvariantCulture) + ", " + Y.ToString(format, CultureInfo.InvariantCulture)
            + ", " + Z.ToString(format, CultureInfo.InvariantCulture) + ", " + W.ToString(format, CultureInfo.InvariantCulture) + ")";
}
