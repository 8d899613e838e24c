using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// One of level 332's two arrow buttons. Held where it was touched it drives Vadar its way; pulled a unit or more
/// away it comes loose and follows the finger instead. Dropped onto the other arrow, the two join into the stop arrow.
/// </summary>
public class LevelID332MoveButton : DragAndDropUnit
{
    public LevelID332MoveButton? other;
    public float snapLength = 1f;
    public LevelID332StopButton? stopButton;
    public Vector3 centerPoint;
    public bool isMoved;
    public float moveDetectLength = 1f;
    public LevelID332Vadar? vadar;
    public bool isLeft;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        centerPoint = point;
        isMoved = false;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (!isMoved)
        {
            if (Vector3.Distance(Flat(point), Flat(centerPoint)) >= moveDetectLength)
            {
                isMoved = true;
                level?.PlaySEInList("ButtonMove");
            }
            else
            {
                vadar?.Move(isLeft ? -1 : 1);
                return false;
            }
        }
        if (vadar != null) vadar.isMoving = false;
        return base.UpdateDrag(point, offset);
    }

    public override void EndDrag()
    {
        if (vadar != null) vadar.isMoving = false;
        if (other != null && other.SceneObject.ActiveSelf && Vector3.Distance(Flat(Transform.Position), Flat(other.Transform.Position)) <= snapLength)
        {
            Snap();
            return;
        }
        base.EndDrag();
    }

    private void Snap()
    {
        IsDragging = false;
        SoundManager.Instance?.PlaySE("Solved", false);
        stopButton?.Show(Transform.Position);
        SceneObject.SetActive(false);
        other?.SceneObject.SetActive(false);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, v.Y, 0);
}
