using Platform;

namespace Morvane;

/// <summary>Level 101's forge area: a piece let go over it is heated.</summary>
public static class LevelID101Forge
{
    /// <summary>Whether the forge's box holds the point on x and y.</summary>
    public static bool Contains(BoxCollider2D? forgeCol, Vector3 p)
    {
        if (forgeCol == null) return false;
        var b = forgeCol.Bounds;
        return p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
    }
}
