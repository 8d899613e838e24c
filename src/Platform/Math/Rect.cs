using System.Globalization;

namespace Platform;

/// <summary>
/// An axis-aligned 2D rectangle from (X, Y), its minimum corner, with y growing up.
/// Width and height are expected to be non-negative.
/// </summary>
public struct Rect : IEquatable<Rect>
{
    public float X, Y, Width, Height;

    public Rect(float x, float y, float width, float height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public Rect(Vector2 position, Vector2 size)
    {
        X = position.X;
        Y = position.Y;
        Width = size.X;
        Height = size.Y;
    }

    public static Rect Zero => new(0f, 0f, 0f, 0f);

    public static Rect MinMaxRect(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>Setting it moves the left edge and keeps the right one.</summary>
    public float XMin
    {
        readonly get => X;
        set
        {
            float xMax = X + Width;
            X = value;
            Width = xMax - value;
        }
    }

    /// <summary>Setting it moves the right edge and keeps the left one.</summary>
    public float XMax
    {
        readonly get => X + Width;
        set => Width = value - X;
    }

    /// <summary>Setting it moves the bottom edge and keeps the top one.</summary>
    public float YMin
    {
        readonly get => Y;
        set
        {
            float yMax = Y + Height;
            Y = value;
            Height = yMax - value;
        }
    }

    /// <summary>Setting it moves the top edge and keeps the bottom one.</summary>
    public float YMax
    {
        readonly get => Y + Height;
        set => Height = value - Y;
    }

    /// <summary>The minimum corner; setting it moves the rectangle and keeps its size.</summary>
    public Vector2 Position
    {
        readonly get => new(X, Y);
        set
        {
            X = value.X;
            Y = value.Y;
        }
    }

    /// <summary>Setting it moves the rectangle and keeps its size.</summary>
    public Vector2 Center
    {
        readonly get => new(X + Width * 0.5f, Y + Height * 0.5f);
        set
        {
            X = value.X - Width * 0.5f;
            Y = value.Y - Height * 0.5f;
        }
    }

    /// <summary>Setting it keeps the minimum corner.</summary>
    public Vector2 Size
    {
        readonly get => new(Width, Height);
        set
        {
            Width = value.X;
            Height = value.Y;
        }
    }

    /// <summary>Setting it keeps the maximum corner.</summary>
    public Vector2 Min
    {
        readonly get => new(X, Y);
        set
        {
            XMin = value.X;
            YMin = value.Y;
        }
    }

    /// <summary>Setting it keeps the minimum corner.</summary>
    public Vector2 Max
    {
        readonly get => new(X + Width, Y + Height);
        set
        {
            XMax = value.X;
            YMax = value.Y;
        }
    }

    /// <summary>Minimum edges are inside, maximum edges are not, so tiled rectangles never share a point.</summary>
    public readonly bool Contains(Vector2 point)
        => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    /// <summary>True when the interiors overlap; rectangles that only touch along an edge do not.</summary>
    public readonly bool Overlaps(Rect other)
        => other.X + other.Width > X && other.X < X + Width && other.Y + other.Height > Y && other.Y < Y + Height;

    /// <summary>Exact component equality.</summary>
    public static bool operator ==(Rect a, Rect b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;

    public static bool operator !=(Rect a, Rect b) => !(a == b);

    public readonly bool Equals(Rect other)
        => X.Equals(other.X) && Y.Equals(other.Y) && Width.Equals(other.Width) && Height.Equals(other.Height);

    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);

    /// <summary>"(x:0.00, y:0.00, width:0.00, height:0.00)", invariant culture.</summary>
    public override readonly string ToString()
        => "(x:" + X.ToString("F2", CultureInfo.InvariantCulture) + ", y:" + Y.ToString("F2", CultureInfo.InvariantCulture)
            + ", width:" + Width.ToString("F2", CultureInfo.InvariantCulture) + ", height:" + Height.ToString("F2", CultureInfo.InvariantCulture) + ")";
}
