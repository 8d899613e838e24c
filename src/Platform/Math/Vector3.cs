using System.Globalization;
using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>A 3D vector or point. Left-handed: x right, y up, z forward (into the screen).</summary>
public struct Vector3 : IEquatable<Vector3>
{
    public float X, Y, Z;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector3(float x, float y, float z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    /// <summary>z = 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector3(float x, float y)
    {
        X = x;
        Y = y;
        Z = 0f;
    }

    public static Vector3 Zero => new(0f, 0f, 0f);
    public static Vector3 One => new(1f, 1f, 1f);
    public static Vector3 Up => new(0f, 1f, 0f);
    public static Vector3 Down => new(0f, -1f, 0f);
    public static Vector3 Left => new(-1f, 0f, 0f);
    public static Vector3 Right => new(1f, 0f, 0f);
    /// <summary>(0, 0, 1), into the screen.</summary>
    public static Vector3 Forward => new(0f, 0f, 1f);
    /// <summary>(0, 0, -1), out of the screen.</summary>
    public static Vector3 Back => new(0f, 0f, -1f);

    /// <summary>0 → X, 1 → Y, 2 → Z.</summary>
    public float this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            2 => Z,
            _ => throw new IndexOutOfRangeException("Vector3 index must be 0, 1 or 2."),
        };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                case 2: Z = value; break;
                default: throw new IndexOutOfRangeException("Vector3 index must be 0, 1 or 2.");
            }
        }
    }

    public readonly float Magnitude
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => MathF.Sqrt(X * X + Y * Y + Z * Z);
    }

    public readonly float SqrMagnitude
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => X * X + Y * Y + Z * Z;
    }

    /// <summary>Unit-length copy; the zero vector when the magnitude is below 1e-5.</summary>
    public readonly Vector3 Normalized
    {
        get
        {
            float m = Magnitude;
            return m < 1e-5f ? Zero : new Vector3(X / m, Y / m, Z / m);
        }
    }

    /// <summary>Makes this unit length in place; becomes zero when the magnitude is below 1e-5.</summary>
    public void Normalize() => this = Normalized;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    /// <summary>Cross(Right, Up) == Forward.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 Cross(Vector3 a, Vector3 b)
        => new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    public static float Distance(Vector3 a, Vector3 b) => (a - b).Magnitude;

    /// <summary>t is clamped to 0..1.</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t)
        => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t);

    /// <summary>Steps current towards target by at most maxDistanceDelta without overshooting.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        Vector3 d = target - current;
        float sq = d.SqrMagnitude;
        if (sq == 0f || (maxDistanceDelta >= 0f && sq <= maxDistanceDelta * maxDistanceDelta)) return target;
        return current + d * (maxDistanceDelta / MathF.Sqrt(sq));
    }

    /// <summary>Shortens vector to maxLength if it is longer; keeps its direction.</summary>
    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        float sq = vector.SqrMagnitude;
        if (sq <= maxLength * maxLength) return vector;
        return vector * (maxLength / MathF.Sqrt(sq));
    }

    /// <summary>Unsigned angle in degrees, 0..180; 0 if either vector is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
        // + 0f turns a -0 dot into +0, otherwise atan2(0, -0) would call a zero vector 180° away.
        => MathF.Atan2(Cross(from, to).Magnitude, Dot(from, to) + 0f) * Maths.Rad2Deg;

    /// <summary>
    /// Angle in degrees from → to, positive when the turn is a positive rotation about axis
    /// (SignedAngle(Right, Up, Forward) == 90). Zero-axis-component turns count as positive.
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        Vector3 c = Cross(from, to);
        float a = MathF.Atan2(c.Magnitude, Dot(from, to) + 0f) * Maths.Rad2Deg;
        return Dot(axis, c) < 0f ? -a : a;
    }

    /// <summary>Component-wise product.</summary>
    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Min(a.Z, b.Z));

    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Max(a.Z, b.Z));

    /// <summary>Mirrors direction about the plane with the given unit normal.</summary>
    public static Vector3 Reflect(Vector3 direction, Vector3 normal) => direction - 2f * Dot(direction, normal) * normal;

    /// <summary>Projection of vector onto the line of onNormal (need not be unit); zero if onNormal is ~zero.</summary>
    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        float sq = onNormal.SqrMagnitude;
        if (sq < 1e-15f) return Zero;
        return onNormal * (Dot(vector, onNormal) / sq);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator -(Vector3 a) => new(-a.X, -a.Y, -a.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator *(Vector3 a, float d) => new(a.X * d, a.Y * d, a.Z * d);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator *(float d, Vector3 a) => new(a.X * d, a.Y * d, a.Z * d);

    /// <summary>Component-wise product.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator *(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator /(Vector3 a, float d) => new(a.X / d, a.Y / d, a.Z / d);

    /// <summary>Component-wise quotient.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator /(Vector3 a, Vector3 b) => new(a.X / b.X, a.Y / b.Y, a.Z / b.Z);

    /// <summary>Exact component equality.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator ==(Vector3 a, Vector3 b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    /// <summary>Drops z.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static implicit operator Vector2(Vector3 v) => new(v.X, v.Y);

    /// <summary>w = 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static implicit operator Vector4(Vector3 v) => new(v.X, v.Y, v.Z, 0f);

    public readonly bool Equals(Vector3 other) => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z);

    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);

    /// <summary>"(x, y, z)" with two decimals, invariant culture.</summary>
    public override readonly string ToString() => ToString("F2");

    /// <summary>"(x, y, z)" with each component in the given numeric format, invariant culture.</summary>
    public readonly string ToString(string format)
        => "(" + X.ToString(format, CultureInfo.InvariantCulture) + ", " + Y.ToString(format, CultureInfo.InvariantCulture)
            + ", " + Z.ToString(format, CultureInfo.InvariantCulture) + ")";
}
