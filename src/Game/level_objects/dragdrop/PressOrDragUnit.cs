using Platform;

namespace Morvane;

/// <summary>
/// A unit that is a button and can be dragged too: it does not move until the finger has travelled
/// <see cref="kDetectLen"/> in one touch, so a short touch is a press. Levels read <see cref="dragStarted"/> as the
/// touch ends.
/// </summary>
public class PressOrDragUnit : DragAndDropUnit
{
    /// <summary>The last finger point while it is not yet a drag.</summary>
    public Vector3 touchPoint;
    public bool dragStarted;

    /// <summary>How far the finger has moved so far.</summary>
    public float moveLen;

    /// <summary>Finger travel in one touch that turns a press into a drag.</summary>
    public const float kDetectLen = 0.2f;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        touchPoint = point;
        dragStarted = false;
        moveLen = 0f;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (!dragStarted)
        {
            moveLen += Vector3.Distance(touchPoint, point);
            touchPoint = point;
            if (moveLen < kDetectLen) return false;
            dragStarted = true;
        }
        return base.UpdateDrag(point, offset);
    }
}
