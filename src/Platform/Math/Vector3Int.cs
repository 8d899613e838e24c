/*
 * Holds three ints as a mutable value type and mirrors the basic Vector3 operations in integer
 * form. Values widen to Vector3 implicitly, but narrowing needs an explicit choice of RoundToInt,
 * FloorToInt or CeilToInt, each applied per component. Lengths and distances are computed in
 * float, while SqrMagnitude and the arithmetic operators remain in int. Equality and hashing both
 * use all three components, so equal values hash alike.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>An integer 3D vector, for grid cells; same axes as Vector3.</summary>
public struct Vector3Int : IEquatable<Vector3Int>
{
    public int X, Y, Z;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector3Int(int x, int y, int z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public static Vector3Int Zero => new(0, 0, 0);
    public static Vector3Int One => new(1, 1, 1);
    public static Vector3Int Up => new(0, 1, 0);
    public static Vector3Int Down => new(0, -1, 0);
    public static Vector3Int Left => new(-1, 0, 0);
    public static Vector3Int Right => new(1, 0, 0);
    /// <summary>
    /// One step along +z, the same direction as Vector3.Forward.
    /// </summary>
    public static Vector3Int Forward => new(0, 0, 1);
    public static Vector3Int Back => new(0, 0, -1);

    /// <summary>0 → X, 1 → Y, 2 → Z.</summary>
    public int this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            2 => Z,
            _ => throw new IndexOutOfRangeException("Vector3Int index must be 0, 1 or 2."),
        };
        // Writes just the selected component; an index outside 0..2 throws and leaves the value
        // unchanged.
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                case 2: Z = value; break;
                default: throw new IndexOutOfRangeException("Vector3Int index must be 0, 1 or 2.");
            }
        }
    }

    /// <summary>
    /// Each square is taken in float, so (30000, 30000, 30000) gives about 51961.5 although the
    /// squares sum to 2.7e9, beyond int range.
    /// </summary>
    public readonly float Magnitude => MathF.Sqrt((float)X * X + (float)Y * Y + (float)Z * Z);

    /// <summary>Computed in int arithmetic, so it overflows for components past about ±26000.</summary>
    public readonly int SqrMagnitude => X * X + Y * Y + Z * Z;

    public static float Distance(Vector3Int a, Vector3Int b)
    {
        // The differences are formed in float because an int subtraction of distant coordinates
        // could wrap; the price is rounding once a coordinate exceeds 2^24.
        float dx = (float)a.X - b.X, dy = (float)a.Y - b.Y, dz = (float)a.Z - b.Z;
        // For (1, 2, 3) and (3, 5, 9) the differences are -2, -3 and -6, so the root of 49 gives
        // 7.
        return MathF.Sqrt(dx * dx + dy * dy + dz * dz);
    }

    /// <summary>
    /// Paired with Max, this turns any two opposite corners into the lowest and highest corner of
    /// the box they span.
    /// </summary>
    public static Vector3Int Min(Vector3Int a, Vector3Int b) => new(Maths.Min(a.X, b.X), Maths.Min(a.Y, b.Y), Maths.Min(a.Z, b.Z));

    public static Vector3Int Max(Vector3Int a, Vector3Int b) => new(Maths.Max(a.X, b.X), Maths.Max(a.Y, b.Y), Maths.Max(a.Z, b.Z));

    /// <summary>Halves round to even, as Maths.RoundToInt.</summary>
    public static Vector3Int RoundToInt(Vector3 v) => new(Maths.RoundToInt(v.X), Maths.RoundToInt(v.Y), Maths.RoundToInt(v.Z));

    /// <summary>
    /// Negative fractions go down rather than towards zero: (-0.2, 1.7, 3) becomes (-1, 1, 3).
    /// </summary>
    public static Vector3Int FloorToInt(Vector3 v) => new(Maths.FloorToInt(v.X), Maths.FloorToInt(v.Y), Maths.FloorToInt(v.Z));

    /// <summary>
    /// Rounds towards positive infinity, so (-0.2, 1.7, 3) becomes (0, 2, 3).
    /// </summary>
    public static Vector3Int CeilToInt(Vector3 v) => new(Maths.CeilToInt(v.X), Maths.CeilToInt(v.Y), Maths.CeilToInt(v.Z));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3Int operator -(Vector3Int a) => new(-a.X, -a.Y, -a.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3Int operator *(Vector3Int a, int d) => new(a.X * d, a.Y * d, a.Z * d);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3Int operator *(int d, Vector3Int a) => new(a.X * d, a.Y * d, a.Z * d);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator ==(Vector3Int a, Vector3Int b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator !=(Vector3Int a, Vector3Int b) => !(a == b);

    /// <summary>
    /// C# does not chain user-defined conversions implicitly, so reaching Vector2 or Vector4 from
    /// here takes an explicit step through Vector3.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static implicit operator Vector3(Vector3Int v) => new(v.X, v.Y, v.Z);

    public readonly bool Equals(Vector3Int other) => X == other.X && Y == other.Y && Z == other.Z;

    /// <summary>
    /// The type test ignores the implicit conversion, so a boxed Vector3 with the same numbers is
    /// not equal, and neither is null.
    /// </summary>
    public override readonly bool Equals(object? obj) => obj is Vector3Int other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);

    /// <summary>"(x, y, z)", invariant culture.</summary>
    public override readonly string ToString()
        => "(" + X.ToString(CultureInfo.InvariantCulture) + ", " + Y.ToString(CultureInfo.InvariantCulture)
            + ", " + Z.ToString(CultureInfo.InvariantCulture) + ")";
}
