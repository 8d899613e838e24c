using System.Globalization;
using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>A 2D vector or point; y grows up.</summary>
public struct Vector2 : IEquatable<Vector2>
{
    public float X, Y;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector2(float x, float y)
    {
        X = x;
        Y = y;
    }

    public static Vector2 Zero => new(0f, 0f);
    public static Vector2 One => new(1f, 1f);
    public static Vector2 Up => new(0f, 1f);
    public static Vector2 Down => new(0f, -1f);
    public static Vector2 Left => new(-1f, 0f);
    public static Vector2 Right => new(1f, 0f);

    /// <summary>0 → X, 1 → Y.</summary>
    public float this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            _ => throw new IndexOutOfRangeException("Vector2 index must be 0 or 1."),
        };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                default: throw new IndexOutOfRangeException("Vector2 index must be 0 or 1.");
            }
        }
    }

    public readonly float Magnitude
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => MathF.Sqrt(X * X + Y * Y);
    }

    public readonly float SqrMagnitude
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => X * X + Y * Y;
    }

    /// <summary>Unit-length copy; the zero vector when the magnitude is below 1e-5.</summary>
    public readonly Vector2 Normalized
    {
        get
        {
            float m = Magnitude;
            return m < 1e-5f ? Zero : new Vector2(X / m, Y / m);
        }
    }

    /// <summary>Makes this unit length in place; becomes zero when the magnitude is below 1e-5.</summary>
    public void Normalize() => this = Normalized;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;

    public static float Distance(Vector2 a, Vector2 b) => (a - b).Magnitude;

    /// <summary>t is clamped to 0..1.</summary>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    /// <summary>Steps current towards target by at most maxDistanceDelta without overshooting.</summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        Vector2 d = target - current;
        float sq = d.SqrMagnitude;
        if (sq == 0f || (maxDistanceDelta >= 0f && sq <= maxDistanceDelta * maxDistanceDelta)) return target;
        return current + d * (maxDistanceDelta / MathF.Sqrt(sq));
    }

    /// <summary>Shortens vector to maxLength if it is longer; keeps its direction.</summary>
    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength)
    {
        float sq = vector.SqrMagnitude;
        if (sq <= maxLength * maxLength) return vector;
        return vector * (maxLength / MathF.Sqrt(sq));
    }

    /// <summary>Unsigned angle in degrees, 0..180; 0 if either vector is zero.</summary>
    public static float Angle(Vector2 from, Vector2 to)
        // + 0f turns a -0 dot into +0, otherwise atan2(0, -0) would call a zero vector 180° away.
        => MathF.Atan2(MathF.Abs(from.X * to.Y - from.Y * to.X), Dot(from, to) + 0f) * Maths.Rad2Deg;

    /// <summary>Angle in degrees from → to, positive counter-clockwise, in (-180, 180].</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        float a = MathF.Atan2(from.X * to.Y - from.Y * to.X + 0f, Dot(from, to) + 0f) * Maths.Rad2Deg;
        return a == -180f ? 180f : a;
    }

    /// <summary>Component-wise product.</summary>
    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);

    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));

    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    /// <summary>Mirrors direction about the line with the given unit normal.</summary>
    public static Vector2 Reflect(Vector2 direction, Vector2 normal) => direction - 2f * Dot(direction, normal) * normal;

    /// <summary>Projection of vector onto the line of onNormal (need not be unit); zero if onNormal is ~zero.</summary>
    public static Vector2 Project(Vector2 vector, Vector2 onNormal)
    {
        float sq = onNormal.SqrMagnitude;
        if (sq < 1e-15f) return Zero;
        return onNormal * (Dot(vector, onNormal) / sq);
    }

    /// <summary>The vector turned 90° counter-clockwise: (-y, x).</summary>
    public static Vector2 Perpendicular(Vector2 direction) => new(-direction.Y, direction.X);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.X + b.X, a.Y + b.Y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 operator -(Vector2 a) => new(-a.X, -a.Y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 operator *(Vector2 a, float d) => new(a.X * d, a.Y * d);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 operator *(float d, Vector2 a) => new(a.X * d, a.Y * d);

    /// <summary>Component-wise product.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 operator /(Vector2 a, float d) => new(a.X / d, a.Y / d);

    /// <summary>Component-wise quotient.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 operator /(Vector2 a, Vector2 b) => new(a.X / b.X, a.Y / b.Y);

    /// <summary>Exact component equality.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator ==(Vector2 a, Vector2 b) => a.X == b.X && a.Y == b.Y;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    /// <summary>Adds z = 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static implicit operator Vector3(Vector2 v) => new(v.X, v.Y, 0f);

    public readonly bool Equals(Vector2 other) => X.Equals(other.X) && Y.Equals(other.Y);

    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y);

    /// <summary>"(x, y)" with two decimals, invariant culture.</summary>
    public override readonly string ToString() => ToString("F2");

    /// <summary>"(x, y)" with each component in the given numeric format, invariant culture.</summary>
    public readonly string ToString(string format)
        => "(" + X.ToString(format, CultureInfo.InvariantCulture) + ", " + Y.ToString(format, CultureInfo.InvariantCulture) + ")";
}
