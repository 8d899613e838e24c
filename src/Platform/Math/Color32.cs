using System.Globalization;
using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>An RGBA colour with one byte per component, as stored in textures.</summary>
public struct Color32 : IEquatable<Color32>
{
    public byte R, G, B, A;

    public Color32(byte r, byte g, byte b, byte a)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    /// <summary>Each byte divided by 255.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    /// <summary>Each component clamped to 0..1 (NaN → 0), scaled by 255 and rounded to nearest.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte ToByte(float f)
    {
        // Written so NaN fails the first test and lands on 0.
        if (!(f > 0f)) return 0;
        if (f >= 1f) return 255;
        return (byte)(f * 255f + 0.5f);
    }

    public static bool operator ==(Color32 a, Color32 b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    public static bool operator !=(Color32 a, Color32 b) => !(a == b);

    public readonly bool Equals(Color32 other) => this == other;

    public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);

    public override readonly int GetHashCode() => R | G << 8 | B << 16 | A << 24;

    /// <summary>"RGBA(r, g, b, a)" with byte values, invariant culture.</summary>
    public override readonly string ToString()
        => "RGBA(" + R.ToString(CultureInfo.InvariantCulture) + ", " + G.ToString(CultureInfo.InvariantCulture) + ", "
            + B.ToString(CultureInfo.InvariantCulture) + ", " + A.ToString(CultureInfo.InvariantCulture) + ")";
}
