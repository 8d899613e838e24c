using Platform;

namespace Morvane;

/// <summary>A ground test that level scripts ask: rays straight down from the centre and both sides of a collider.</summary>
public class CheckGround : Component
{
    public Collider2D? col;
    public float rayLength = 1f;
    public float offsetX;
    public float offsetY = 0.05f;

    /// <summary>True with the first floor hit written to <paramref name="hitPoint"/>; false leaves it untouched.</summary>
    public bool IsGround(ref Vector3 hitPoint)
    {
        var p = Transform.Position;
        float oy = p.Y + offsetY;
        var (left, right) = GroundRays.Sides(col, p.X, offsetX);
        foreach (var x in stackalloc float[] { p.X, left, right })
        {
            if (!GroundRays.Cast(SceneObject, new Vector2(x, oy), Vector2.Down, rayLength, out var hit)) continue;
            hitPoint = new Vector3(hit.X, hit.Y, 0);
            return true;
        }
        return false;
    }
}
