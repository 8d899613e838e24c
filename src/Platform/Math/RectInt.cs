using System.Collections;
using System.Globalization;

namespace Platform;

/// <summary>
/// An integer rectangle from (X, Y), its minimum corner, with y growing up; covers the cells
/// X .. X + Width - 1 and Y .. Y + Height - 1 (maximum edges exclusive).
/// </summary>
public struct RectInt : IEquatable<RectInt>
{
    public int X, Y, Width, Height;

    public RectInt(int x, int y, int width, int height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public RectInt(Vector2Int position, Vector2Int size)
    {
        X = position.X;
        Y = position.Y;
        Width = size.X;
        Height = size.Y;
    }

    public static RectInt Zero => new(0, 0, 0, 0);

    /// <summary>Setting it moves the left edge and keeps the right one.</summary>
    public int XMin
    {
        readonly get => X;
        set
        {
            int xMax = X + Width;
            X = value;
            Width = xMax - value;
        }
    }

    /// <summary>Exclusive. Setting it moves the right edge and keeps the left one.</summary>
    public int XMax
    {
        readonly get => X + Width;
        set => Width = value - X;
    }

    /// <summary>Setting it moves the bottom edge and keeps the top one.</summary>
    public int YMin
    {
        readonly get => Y;
        set
        {
            int yMax = Y + Height;
            Y = value;
            Height = yMax - value;
        }
    }

    /// <summary>Exclusive. Setting it moves the top edge and keeps the bottom one.</summary>
    public int YMax
    {
        readonly get => Y + Height;
        set => Height = value - Y;
    }

    /// <summary>The minimum corner; setting it moves the rectangle and keeps its size.</summary>
    public Vector2Int Position
    {
        readonly get => new(X, Y);
        set
        {
            X = value.X;
            Y = value.Y;
        }
    }

    /// <summary>Setting it keeps the minimum corner.</summary>
    public Vector2Int Size
    {
        readonly get => new(Width, Height);
        set
        {
            Width = value.X;
            Height = value.Y;
        }
    }

    public readonly Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>Minimum edges inclusive, maximum edges exclusive.</summary>
    public readonly bool Contains(Vector2Int position)
        => position.X >= X && position.X < X + Width && position.Y >= Y && position.Y < Y + Height;

    /// <summary>True when they share at least one cell; rectangles that only touch along an edge do not.</summary>
    public readonly bool Overlaps(RectInt other)
        => other.X + other.Width > X && other.X < X + Width && other.Y + other.Height > Y && other.Y < Y + Height;

    /// <summary>Every cell inside, row by row from YMin (x varies fastest). A foreach over it does not allocate.</summary>
    public readonly PositionEnumerator AllPositionsWithin => new(this);

    public static bool operator ==(RectInt a, RectInt b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;

    public static bool operator !=(RectInt a, RectInt b) => !(a == b);

    public readonly bool Equals(RectInt other) => this == other;

    public override readonly bool Equals(object? obj) => obj is RectInt other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);

    /// <summary>"(x:0, y:0, width:0, height:0)", invariant culture.</summary>
    public override readonly string ToString()
        => "(x:" + X.ToString(CultureInfo.InvariantCulture) + ", y:" + Y.ToString(CultureInfo.InvariantCulture)
            + ", width:" + Width.ToString(CultureInfo.InvariantCulture) + ", height:" + Height.ToString(CultureInfo.InvariantCulture) + ")";

    /// <summary>Walks the cells of a RectInt; a struct so foreach stays allocation-free.</summary>
    public struct PositionEnumerator : IEnumerator<Vector2Int>, IEnumerable<Vector2Int>
    {
        private readonly int _xMin, _yMin, _xMax, _yMax;
        private int _x, _y;
        private bool _started;

        public PositionEnumerator(RectInt rect)
        {
            _xMin = rect.X;
            _yMin = rect.Y;
            _xMax = rect.X + rect.Width;
            _yMax = rect.Y + rect.Height;
            _x = _xMin;
            _y = _yMin;
            _started = false;
        }

        public readonly Vector2Int Current => new(_x, _y);

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (!_started)
            {
                _started = true;
                _x = _xMin;
                _y = _yMin;
                if (_xMin < _xMax && _yMin < _yMax) return true;
                _y = _yMax; // empty: park at the end so later calls stay false
                return false;
            }
            if (_y >= _yMax) return false;
            if (_x < _xMax - 1)
            {
                _x++;
                return true;
            }
            _x = _xMin;
            _y++;
            return _y < _yMax;
        }

        public void Reset() => _started = false;

        public readonly void Dispose()
        {
        }

        /// <summary>A fresh enumerator from the first cell, so the same value can be walked more than once.</summary>
        public readonly PositionEnumerator GetEnumerator()
        {
            PositionEnumerator e = this;
            e.Reset();
            return e;
        }

        readonly IEnumerator<Vector2Int> IEnumerable<Vector2Int>.GetEnumerator() => GetEnumerator();

        readonly IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
