using Platform;

namespace Morvane;

/// <summary>
/// Level 88's on-screen jump button. A tap makes the hero jump; a finger that travels far enough first drags the
/// button instead, so it can be put under a jump as a stepping stone. After the first tap it is only a button.
/// </summary>
public class LevelID88JumpButton : DragAndDropUnit
{
    public LevelID88Player? player;
    public Transform? standPoint;
    public BoxCollider2D? detectCol;
    public Vector3 lastTouchPoint;
    public bool dragStarted;
    public float detectLen = 0.5f;
    public float moveLen;
    public bool disableDrag;
    public bool isMoved;
    public bool isSound;

    /// <summary>The finger path that turns a touch into a drag once the button has been moved before.</summary>
    public const float MovedDetectLen = 0.2f;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        lastTouchPoint = point;
        dragStarted = false;
        moveLen = 0f;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (disableDrag) return true;
        if (!dragStarted)
        {
            moveLen += Vector3.Distance(lastTouchPoint, point);
            lastTouchPoint = point;
            if (moveLen < (isMoved ? MovedDetectLen : detectLen)) return false;
            dragStarted = true;
            isMoved = true;
            if (!isSound)
            {
                isSound = true;
                level?.PlaySound("Solved");
            }
        }
        return base.UpdateDrag(point, offset);
    }

    public override void EndDrag()
    {
        if (!dragStarted)
        {
            player?.Jump();
            disableDrag = true;
        }
        base.EndDrag();
    }
}
