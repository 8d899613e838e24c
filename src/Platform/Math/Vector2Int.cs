/*
 * Holds a pair of ints as a mutable value type with component-wise arithmetic and equality, and
 * bridges it to the float Vector2. Going out to Vector2 is implicit, while coming back goes
 * through RoundToInt, FloorToInt or CeilToInt, so the caller chooses how fractions are dropped.
 * Magnitude and Distance switch to float before they multiply, whereas SqrMagnitude and the
 * arithmetic operators stay in int and keep its range limits.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>An integer 2D vector, for grid cells and pixel coordinates; y grows up.</summary>
public struct Vector2Int : IEquatable<Vector2Int>
{
    public int X, Y;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector2Int(int x, int y)
    {
        X = x;
        Y = y;
    }

    public static Vector2Int Zero => new(0, 0);
    public static Vector2Int One => new(1, 1);
    public static Vector2Int Up => new(0, 1);
    public static Vector2Int Down => new(0, -1);
    public static Vector2Int Left => new(-1, 0);
    public static Vector2Int Right => new(1, 0);

    /// <summary>0 → X, 1 → Y.</summary>
    public int this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            _ => throw new IndexOutOfRangeException("Vector2Int index must be 0 or 1."),
        };
        // An index other than 0 or 1 throws before either component is written.
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                default: throw new IndexOutOfRangeException("Vector2Int index must be 0 or 1.");
            }
        }
    }

    /// <summary>
    /// The casts make each product a float one, so X = 50000 gives 2.5e9 here, a square that no
    /// longer fits in an int.
    /// </summary>
    public readonly float Magnitude => MathF.Sqrt((float)X * X + (float)Y * Y);

    /// <summary>Computed in int arithmetic, so it overflows past ±46340 per component.</summary>
    public readonly int SqrMagnitude => X * X + Y * Y;

    public static float Distance(Vector2Int a, Vector2Int b)
    {
        // Casting before subtracting keeps far-apart coordinates from wrapping in int; (1, 2) to
        // (4, 6) gives -3 and -4, hence 5.
        float dx = (float)a.X - b.X, dy = (float)a.Y - b.Y;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>
    /// Works per component, so the result may equal neither input: (1, 5) and (3, 2) give (1, 2).
    /// </summary>
    public static Vector2Int Min(Vector2Int a, Vector2Int b) => new(Maths.Min(a.X, b.X), Maths.Min(a.Y, b.Y));

    public static Vector2Int Max(Vector2Int a, Vector2Int b) => new(Maths.Max(a.X, b.X), Maths.Max(a.Y, b.Y));

    /// <summary>Halves round to even, as Maths.RoundToInt.</summary>
    public static Vector2Int RoundToInt(Vector2 v) => new(Maths.RoundToInt(v.X), Maths.RoundToInt(v.Y));

    /// <summary>
    /// Rounds towards negative infinity, so -0.5 lands in cell -1, where a plain int cast would
    /// give 0.
    /// </summary>
    public static Vector2Int FloorToInt(Vector2 v) => new(Maths.FloorToInt(v.X), Maths.FloorToInt(v.Y));

    public static Vector2Int CeilToInt(Vector2 v) => new(Maths.CeilToInt(v.X), Maths.CeilToInt(v.Y));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2Int operator -(Vector2Int a) => new(-a.X, -a.Y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2Int operator *(Vector2Int a, int d) => new(a.X * d, a.Y * d);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2Int operator *(int d, Vector2Int a) => new(a.X * d, a.Y * d);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator ==(Vector2Int a, Vector2Int b) => a.X == b.X && a.Y == b.Y;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator !=(Vector2Int a, Vector2Int b) => !(a == b);

    /// <summary>
    /// Floats hold integers exactly only up to 2^24, so 16777217 becomes 16777216. Mixed sums such
    /// as Vector2Int + Vector2 rely on this conversion and yield a Vector2.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static implicit operator Vector2(Vector2Int v) => new(v.X, v.Y);

    public readonly bool Equals(Vector2Int other) => X == other.X && Y == other.Y;

    public override readonly bool Equals(object? obj) => obj is Vector2Int other && Equals(other);

    /// <summary>
    /// Hashes the same two fields that Equals compares; changing X or Y of a value changes its
    /// hash.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y);

    /// <summary>"(x, y)", invariant culture.</summary>
    public override readonly string ToString()
        => "(" + X.ToString(CultureInfo.InvariantCulture) + ", " + Y.ToString(CultureInfo.InvariantCulture) + ")";
}
