using Platform;

namespace Morvane;

/// <summary>A box that dragged units cannot cross: a unit's centre, with a margin, is held outside any
/// edge it was outside of in the previous frame.</summary>
public class DragObstacle : Component
{
    public BoxCollider2D? col;

    protected override void Awake() => col = GetComponent<BoxCollider2D>();

    /// <summary>Moves <paramref name="unit"/> out of the box, given where it was at the end of the last frame.</summary>
    public void AdjustPosition(Unit unit, Vector3 lastPos, float hitRadius)
    {
        if (col == null || unit == null) return;
        var b = col.Bounds;
        float left = b.Min.X, right = b.Max.X, bottom = b.Min.Y, top = b.Max.Y;
        var p = unit.Transform.Position;
        float x = p.X, y = p.Y, r = hitRadius;
        float dx = x - lastPos.X, dy = y - lastPos.Y;

        float newY = y;
        if (left <= x && x <= right)
        {
            if (dy >= 0f && y + r >= bottom && lastPos.Y <= bottom) newY = bottom - r;
            else if (dy <= 0f && y - r <= top && lastPos.Y >= top) newY = top + r;
        }
        // Tested on the unadjusted y.
        float newX = x;
        if (bottom <= y && y <= top)
        {
            if (dx >= 0f && x + r >= left && lastPos.X <= left) newX = left - r;
            else if (dx <= 0f && x - r <= right && lastPos.X >= right) newX = right + r;
        }
        unit.Transform.Position = new Vector3(newX, newY, 0);
    }
}
