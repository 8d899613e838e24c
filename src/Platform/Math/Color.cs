using System.Globalization;
using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>
/// A linear RGBA colour with float components, nominally 0..1. Values are never clamped here,
/// so HDR values and intermediate results survive arithmetic; conversions to bytes clamp.
/// </summary>
public struct Color : IEquatable<Color>
{
    public float R, G, B, A;

    /// <summary>Opaque colour (a = 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Color(float r, float g, float b)
    {
        R = r;
        G = g;
        B = b;
        A = 1f;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Color(float r, float g, float b, float a)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public static Color White => new(1f, 1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f, 1f);
    /// <summary>Transparent black (0, 0, 0, 0).</summary>
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Red => new(1f, 0f, 0f, 1f);
    public static Color Green => new(0f, 1f, 0f, 1f);
    public static Color Blue => new(0f, 0f, 1f, 1f);
    /// <summary>A warm yellow, (1, 0.92, 0.016, 1).</summary>
    public static Color Yellow => new(1f, 0.92f, 0.016f, 1f);
    public static Color Cyan => new(0f, 1f, 1f, 1f);
    public static Color Magenta => new(1f, 0f, 1f, 1f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color Grey => new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Perceived brightness: 0.299 R + 0.587 G + 0.114 B (alpha ignored).</summary>
    public readonly float Grayscale => 0.299f * R + 0.587f * G + 0.114f * B;

    /// <summary>Largest of R, G and B (alpha ignored).</summary>
    public readonly float MaxColorComponent => MathF.Max(MathF.Max(R, G), B);

    public readonly Color WithAlpha(float a) => new(R, G, B, a);

    /// <summary>t is clamped to 0..1; alpha is interpolated too.</summary>
    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color LerpUnclamped(Color a, Color b, float t)
        => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    /// <summary>Scales all four components, alpha included.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color operator *(Color a, float d) => new(a.R * d, a.G * d, a.B * d, a.A * d);

    /// <summary>Scales all four components, alpha included.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color operator *(float d, Color a) => new(a.R * d, a.G * d, a.B * d, a.A * d);

    /// <summary>Component-wise product (tinting).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color operator /(Color a, float d) => new(a.R / d, a.G / d, a.B / d, a.A / d);

    /// <summary>Exact component equality.</summary>
    public static bool operator ==(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    public static bool operator !=(Color a, Color b) => !(a == b);

    public static implicit operator Vector4(Color c) => new(c.R, c.G, c.B, c.A);

    public static implicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>"RRGGBB" in upper-case hex, no '#'; components are clamped and rounded to bytes.</summary>
    public readonly string ToHtmlRgb()
    {
        Color32 c = this;
        return string.Create(6, c, static (span, c) =>
        {
            WriteHex(span, 0, c.R);
            WriteHex(span, 2, c.G);
            WriteHex(span, 4, c.B);
        });
    }

    /// <summary>"RRGGBBAA" in upper-case hex, no '#'; components are clamped and rounded to bytes.</summary>
    public readonly string ToHtmlRgba()
    {
        Color32 c = this;
        return string.Create(8, c, static (span, c) =>
        {
            WriteHex(span, 0, c.R);
            WriteHex(span, 2, c.G);
            WriteHex(span, 4, c.B);
            WriteHex(span, 6, c.A);
        });
    }

    private static void WriteHex(Span<char> span, int at, byte value)
    {
        const string digits = "0123456789ABCDEF";
        span[at] = digits[value >> 4];
        span[at + 1] = digits[value & 0xF];
    }

    /// <summary>
    /// Parses "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" (hex, either case; alpha defaults to opaque)
    /// or one of the names white, black, red, green, blue, yellow, cyan, magenta, grey, gray, clear
    /// (case-insensitive). Answers false, and Clear, for anything else.
    /// </summary>
    public static bool TryParseHtml(string? html, out Color color)
    {
        color = Clear;
        if (string.IsNullOrEmpty(html)) return false;

        if (html[0] == '#')
        {
            ReadOnlySpan<char> hex = html.AsSpan(1);
            int r, g, b, a = 255;
            switch (hex.Length)
            {
                case 3:
                case 4:
                    // Short form: each digit is doubled, so "F" means 0xFF.
                    if (!TryNibble(hex[0], out r) || !TryNibble(hex[1], out g) || !TryNibble(hex[2], out b)) return false;
                    r *= 17; g *= 17; b *= 17;
                    if (hex.Length == 4)
                    {
                        if (!TryNibble(hex[3], out a)) return false;
                        a *= 17;
                    }
                    break;
                case 6:
                case 8:
                    if (!TryByte(hex, 0, out r) || !TryByte(hex, 2, out g) || !TryByte(hex, 4, out b)) return false;
                    if (hex.Length == 8 && !TryByte(hex, 6, out a)) return false;
                    break;
                default:
                    return false;
            }
            color = new Color32((byte)r, (byte)g, (byte)b, (byte)a);
            return true;
        }

        Color? named = html.ToLowerInvariant() switch
        {
            "white" => White,
            "black" => Black,
            "red" => Red,
            "green" => Green,
            "blue" => Blue,
            "yellow" => Yellow,
            "cyan" => Cyan,
            "magenta" => Magenta,
            "grey" => Grey,
            "gray" => Gray,
            "clear" => Clear,
            _ => null,
        };
        if (named is null) return false;
        color = named.Value;
        return true;
    }

    private static bool TryByte(ReadOnlySpan<char> hex, int at, out int value)
    {
        value = 0;
        if (!TryNibble(hex[at], out int hi) || !TryNibble(hex[at + 1], out int lo)) return false;
        value = hi << 4 | lo;
        return true;
    }

    private static bool TryNibble(char c, out int value)
    {
        if (c >= '0' && c <= '9') value = c - '0';
        else if (c >= 'a' && c <= 'f') value = c - 'a' + 10;
        else if (c >= 'A' && c <= 'F') value = c - 'A' + 10;
        else
        {
            value = 0;
            return false;
        }
        return true;
    }

    /// <summary>Hue h wraps into [0, 1) (0 = red, 1/3 = green, 2/3 = blue); s and v in 0..1; alpha 1.</summary>
    public static Color HsvToRgb(float h, float s, float v)
    {
        h = Maths.Repeat(h, 1f) * 6f;
        int sector = (int)h;
        float f = h - sector;
        float p = v * (1f - s);
        float q = v * (1f - s * f);
        float t = v * (1f - s * (1f - f));
        return sector switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }

    /// <summary>Hue h in [0, 1), saturation s and value v; alpha is ignored. Greys answer h = 0 (and s = 0).</summary>
    public static void RgbToHsv(Color rgb, out float h, out float s, out float v)
    {
        float max = MathF.Max(MathF.Max(rgb.R, rgb.G), rgb.B);
        float min = MathF.Min(MathF.Min(rgb.R, rgb.G), rgb.B);
        float delta = max - min;
        v = max;
        s = max > 0f ? delta / max : 0f;
        if (delta <= 0f)
        {
            h = 0f;
            return;
        }
        float sixths;
        if (max == rgb.R) sixths = (rgb.G - rgb.B) / delta;
        else if (max == rgb.G) sixths = 2f + (rgb.B - rgb.R) / delta;
        else sixths = 4f + (rgb.R - rgb.G) / delta;
        h = Maths.Repeat(sixths / 6f, 1f);
    }

    public readonly bool Equals(Color other) => R.Equals(other.R) && G.Equals(other.G) && B.Equals(other.B) && A.Equals(other.A);

    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);

    /// <summary>"RGBA(r, g, b, a)" with three decimals, invariant culture.</summary>
    public override readonly string ToString() => ToString("F3");

    public readonly string ToString(string format)
        => "RGBA(" + R.ToString(format, CultureInfo.InvariantCulture) + ", " + G.ToString(format, CultureInfo.InvariantCulture)
            + ", " + B.ToString(format, CultureInfo.InvariantCulture) + ", " + A.ToString(format, CultureInfo.InvariantCulture) + ")";
}
