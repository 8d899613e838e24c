using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Random points inside a box collider's world bounds, for the spawners.</summary>
internal static class BoxArea
{
    /// <summary>x drawn first, then y; z 0.</summary>
    public static Vector3 RandomPoint(BoxCollider2D? area)
    {
        if (area == null) return Vector3.Zero;
        var b = area.Bounds;
        float x = Util.RandF(b.Center.X - b.Extents.X, b.Center.X + b.Extents.X);
        float y = Util.RandF(b.Center.Y - b.Extents.Y, b.Center.Y + b.Extents.Y);
        return new Vector3(x, y, 0);
    }
}
