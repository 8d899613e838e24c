using Platform;

namespace Morvane;

/// <summary>
/// The ground test the physics walkers share: rays against the layer "Floor" only, raised a little above the
/// caster, counting only hits on colliders of other objects.
/// </summary>
internal static class GroundRays
{
    public const string FLOOR_LAYER = "Floor";
    public const float RAISE = 0.05f;

    // Reused by every ground test of a thread (each engine runs on one), so carrying allocates nothing per frame.
    [ThreadStatic] private static List<RaycastHit2D>? hits;

    /// <summary>The layer "Floor" alone; no layer at all when the game has none of that name.</summary>
    private static int FloorMask
    {
        get
        {
            int layer = LayerMask.NameToLayer(FLOOR_LAYER);
            return layer is >= 0 and < 32 ? 1 << layer : 0;
        }
    }

    /// <summary>The first qualifying hit of a ray from <paramref name="origin"/>, or false.</summary>
    public static bool Cast(SceneObject caster, Vector2 origin, Vector2 direction, float length, out Vector2 hitPoint)
    {
        hitPoint = default;
        if (length <= 0f) return false;
        var list = hits ??= new List<RaycastHit2D>(8);
        Physics2D.RaycastNonAlloc(origin, direction, list, length, FloorMask);
        foreach (var hit in list)
        {
            if (hit.Collider == null || ReferenceEquals(hit.Collider.SceneObject, caster)) continue;
            hitPoint = hit.Point;
            return true;
        }
        return false;
    }

    /// <summary>The x of the left and right side rays: the collider's edges moved inwards by <paramref name="inset"/>.</summary>
    public static (float Left, float Right) Sides(Collider2D? col, float x, float inset)
    {
        float half = col != null ? col.Bounds.Extents.X : 0f;
        return (x + inset - half, x - inset + half);
    }

    /// <summary>The point lies inside the collider's bounds in x and y.</summary>
    public static bool Contains(Collider2D? col, Vector3 point)
    {
        if (col == null) return false;
        var b = col.Bounds;
        return b.Contains(new Vector3(point.X, point.Y, b.Center.Z));
    }

    /// <summary>A capsule's offset and size scaled by the world scale.</summary>
    public static Rect RectOf(CapsuleCollider2D? col, Transform t)
    {
        if (col == null) return default;
        var s = t.LossyScale;
        return new Rect(col.Offset.X * s.X, col.Offset.Y * s.Y, col.Size.X * s.X, col.Size.Y * s.Y);
    }
}
