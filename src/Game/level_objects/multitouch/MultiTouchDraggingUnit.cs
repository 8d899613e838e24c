using Platform;

namespace Morvane;

/// <summary>
/// A multi-touch piece dragged by its own finger while other fingers do other things. It follows the finger that
/// holds it with the grab offset of the touch-down; when that finger lifts, the next active finger to move takes
/// it over with the same offset.
/// </summary>
public class MultiTouchDraggingUnit : MultiTouchUnit
{
    public BoxCollider2D? restrictionArea;

    /// <summary>Unit position minus finger point at touch-down.</summary>
    public Vector3 draggingOffset;

    public bool ignoreScreenBounds;
    public bool isDragStart;

    /// <summary>Finger travel since touch-down, in world units.</summary>
    public float dragMoveLen;

    public Vector3 lastPoint;

    /// <summary>Travel after which <see cref="OnDragStart"/> is reported, once per touch.</summary>
    public const float DRAG_START_LEN = 0.1f;

    public override void TouchDown(int fingerId, Vector3 point)
    {
        if (currentFingerId == -1) currentFingerId = fingerId;
        if (fingerId != currentFingerId) return;
        dragMoveLen = 0f;
        isDragStart = false;
        lastPoint = point;
        draggingOffset = Transform.Position - point;
    }

    public override void TouchMove(int fingerId, Vector3 point)
    {
        if (currentFingerId == -1) currentFingerId = fingerId;
        if (fingerId != currentFingerId) return;
        var target = point + draggingOffset;
        if (!ignoreScreenBounds && level != null) target = level.AdjustPosition(this, target);
        if (restrictionArea != null) target = AdjustPosition(target);
        dragMoveLen += Vector3.Distance(lastPoint, point);
        lastPoint = point;
        if (!isDragStart && dragMoveLen >= DRAG_START_LEN)
        {
            isDragStart = true;
            OnDragStart();
        }
        Transform.Position = target;
    }

    public virtual void OnDragStart() { }

    /// <summary>Keeps the unit's rectangle (as last computed) inside <see cref="restrictionArea"/>: right edge,
    /// then left, then top, then bottom, so a unit larger than its area sits against the left and bottom.</summary>
    public Vector3 AdjustPosition(Vector3 position)
    {
        return restrictionArea == null ? position : RectClamp.Clamp(position, rect, restrictionArea.Bounds);
    }
}
