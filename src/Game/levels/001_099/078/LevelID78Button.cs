using Platform;

namespace Morvane;

/// <summary>
/// Level 78's button. Pressed (let go before the finger has travelled <see cref="kDetectLen"/>) it makes the
/// flower shoot at Zizo; dragged, it moves, and let go over Zizo it becomes his shield.
/// </summary>
public class LevelID78Button : DragAndDropUnit
{
    public LevelID78Zizo? zizo;

    /// <summary>The last finger point while it is not yet a drag.</summary>
    public Vector3 touchPoint;
    public bool dragStarted;

    /// <summary>How far the finger has moved so far.</summary>
    public float moveLen;

    /// <summary>Finger travel that turns a press into a drag.</summary>
    public const float kDetectLen = 0.2f;

    public void Pressed() => zizo?.StartAttack();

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

    public override void EndDrag()
    {
        if (!dragStarted) Pressed();
        if (zizo?.col != null && IsIntersects(zizo.col))
        {
            IsDragging = false;
            zizo.SetShield();
            SceneObject.SetActive(false);
            return;
        }
        base.EndDrag();
    }
}
