using Platform;

namespace Morvane;

/// <summary>Level 4's attack button: a short touch attacks, a longer one drags the button aside (and uncovers
/// the secret button under it).</summary>
public class LevelID4AttackButton : DragAndDropUnit
{
    public LevelID4Ruroz? ruroz;
    public Vector3 touchPoint;
    public bool dragStarted;
    public float moveLen;

    /// <summary>How far the finger must travel in one touch before it is a drag.</summary>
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

    public override void EndDrag()
    {
        if (!dragStarted) ruroz?.Attack();
        base.EndDrag();
    }

    /// <summary>For a scene that binds the button's press to an attack.</summary>
    public void Pressed() => ruroz?.Attack();
}
