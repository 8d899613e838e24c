using Platform;

namespace Morvane;

/// <summary>
/// A drag unit confined to a region made of several boxes: an axis whose two leading corners would leave
/// every box keeps its last value while the other axis moves, so the unit slides along the region's walls.
/// The single <see cref="DragAndDropUnit.restrictionArea"/> is not used.
/// </summary>
public class DragAndDropUnitMultiRestrictions : DragAndDropOrderUnit
{
    /// <summary>Null: the unit follows freely. Empty: no corner is ever inside, so it never moves.</summary>
    public List<BoxCollider2D>? restrictionAreas;

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        var target = point + offset + draggingOffset;
        if (!IgnoreScreenBounds && level != null) target = level.AdjustPosition(this, target);
        Transform.Position = AdjustPositionMulti(target, Transform.Position);
        return false;
    }

    public Vector3 AdjustPositionMulti(Vector3 position, Vector3 lastPosition)
    {
        if (restrictionAreas == null) return position;
        CalcRect();
        float rx = rect.X, ry = rect.Y, w = rect.Width, h = rect.Height;
        var p = position;
        float sx = p.X - lastPosition.X >= 0f ? 0.5f : -0.5f;
        float sy = p.Y - lastPosition.Y >= 0f ? 0.5f : -0.5f;
        // One axis at a time: x is tested at the last height, then y at the x just decided, so an axis held by
        // a wall does not hold the other one while the finger runs on past the wall.
        float edgeX = p.X + rx + w * sx;
        bool xFree = Inside(new Vector2(edgeX, lastPosition.Y + ry + h / 2f)) && Inside(new Vector2(edgeX, lastPosition.Y + ry - h / 2f));
        float x = xFree ? p.X : lastPosition.X;
        float edgeY = p.Y + ry + h * sy;
        bool yFree = Inside(new Vector2(x + rx + w / 2f, edgeY)) && Inside(new Vector2(x + rx - w / 2f, edgeY));
        return new Vector3(x, yFree ? p.Y : lastPosition.Y, lastPosition.Z);
    }

    /// <summary>Whether some box of the list holds the point (each corner may be in a different box).</summary>
    private bool Inside(Vector2 point)
    {
        foreach (var area in restrictionAreas!)
            if (area != null && area.OverlapPoint(point)) return true;
        return false;
    }
}
