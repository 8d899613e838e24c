using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>
/// An axis-aligned 3D box. 2D shapes use zero depth (Min.Z == Max.Z). The corners are stored,
/// so edges given through SetMinMax or Encapsulate are kept exactly and edge tests stay reliable.
/// </summary>
public struct Bounds : IEquatable<Bounds>
{
    private Vector3 _min, _max;

    public Bounds(Vector3 center, Vector3 size)
    {
        Vector3 extents = size * 0.5f;
        _min = center - extents;
        _max = center + extents;
    }

    /// <summary>Setting it moves the box and keeps its size.</summary>
    public Vector3 Center
    {
        readonly get => (_min + _max) * 0.5f;
        set
        {
            Vector3 extents = Extents;
            _min = value - extents;
            _max = value + extents;
        }
    }

    /// <summary>Full size; setting it keeps the center.</summary>
    public Vector3 Size
    {
        readonly get => _max - _min;
        set => Extents = value * 0.5f;
    }

    /// <summary>Half the size; setting it keeps the center.</summary>
    public Vector3 Extents
    {
        readonly get => (_max - _min) * 0.5f;
        set
        {
            Vector3 center = Center;
            _min = center - value;
            _max = center + value;
        }
    }

    /// <summary>Setting it keeps Max.</summary>
    public Vector3 Min
    {
        readonly get => _min;
        set => _min = value;
    }

    /// <summary>Setting it keeps Min.</summary>
    public Vector3 Max
    {
        readonly get => _max;
        set => _max = value;
    }

    public void SetMinMax(Vector3 min, Vector3 max)
    {
        _min = min;
        _max = max;
    }

    /// <summary>Inclusive on every face, so a zero-depth box contains the points at its own z.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly bool Contains(Vector3 point)
        => point.X >= _min.X && point.X <= _max.X
        && point.Y >= _min.Y && point.Y <= _max.Y
        && point.Z >= _min.Z && point.Z <= _max.Z;

    /// <summary>Inclusive: boxes that only touch on a face, edge or corner intersect.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly bool Intersects(Bounds other)
        => _min.X <= other._max.X && _max.X >= other._min.X
        && _min.Y <= other._max.Y && _max.Y >= other._min.Y
        && _min.Z <= other._max.Z && _max.Z >= other._min.Z;

    /// <summary>Grows the box just enough to contain point.</summary>
    public void Encapsulate(Vector3 point)
    {
        _min = Vector3.Min(_min, point);
        _max = Vector3.Max(_max, point);
    }

    /// <summary>Grows the box just enough to contain other.</summary>
    public void Encapsulate(Bounds other)
    {
        _min = Vector3.Min(_min, other._min);
        _max = Vector3.Max(_max, other._max);
    }

    /// <summary>Grows the size by amount on every axis (each face moves out by amount / 2).</summary>
    public void Expand(float amount)
    {
        float half = amount * 0.5f;
        Vector3 h = new(half, half, half);
        _min -= h;
        _max += h;
    }

    /// <summary>Grows the size by amount per axis (each face moves out by half of it).</summary>
    public void Expand(Vector3 amount)
    {
        Vector3 h = amount * 0.5f;
        _min -= h;
        _max += h;
    }

    /// <summary>The point of the box nearest to point; point itself when inside.</summary>
    public readonly Vector3 ClosestPoint(Vector3 point) => new(
        Maths.Clamp(point.X, _min.X, _max.X),
        Maths.Clamp(point.Y, _min.Y, _max.Y),
        Maths.Clamp(point.Z, _min.Z, _max.Z));

    /// <summary>Squared distance from point to the box; 0 inside.</summary>
    public readonly float SqrDistance(Vector3 point) => (ClosestPoint(point) - point).SqrMagnitude;

    /// <summary>Exact equality of the corners.</summary>
    public static bool operator ==(Bounds a, Bounds b) => a._min == b._min && a._max == b._max;

    public static bool operator !=(Bounds a, Bounds b) => !(a == b);

    public readonly bool Equals(Bounds other) => _min.Equals(other._min) && _max.Equals(other._max);

    public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(_min, _max);

    /// <summary>"Center: (x, y, z), Extents: (x, y, z)" with two decimals, invariant culture.</summary>
    public override readonly string ToString() => "Center: " + Center.ToString() + ", Extents: " + Extents.ToString();
}
