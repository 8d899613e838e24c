/*
 * Keeps the saddle's usability in step with where the horse stands. Start and EndDrag both finish
 * in UpdateMyPoint, which sets the point's IsInactive from the horse's x. StartDrag hides the
 * mark, so it stays out of sight until the horse is let go.
 */
using Platform;

namespace Morvane;

/// <summary>Level 117's horse, dragged sideways along the cave floor; only once it stands far enough left can Zizo
/// use its saddle.</summary>
public class LevelID117Horse : DragAndDropUnit
{
    public Vector2 moveXRange;
    public MoveGamePoint? myPoint;
    public float showPointX;
    public LevelID117Controller? controller;
    public Transform? zizoPoint;

    protected override void Start()
    {
        base.Start();
        UpdateMyPoint();
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        // With Zizo in the saddle a drag would pull the point from under him, since he is not the
        // horse's child.
        if (controller != null && myPoint != null && controller.CurrentPoint == myPoint)
        {
            level?.CancelDrag(this);
            return;
        }
        myPoint?.Hide();
        base.StartDrag(point, offset);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (!IsDragging) return false;
        // Math.Max keeps the upper bound from dropping below the lower, on which Math.Clamp
        // throws.
        float x = Math.Clamp(point.X + offset.X + draggingOffset.X, moveXRange.X, Math.Max(moveXRange.X, moveXRange.Y));
        var p = Transform.Position;
        Transform.Position = new Vector3(x, p.Y, p.Z);
        return false;
    }

    public override void EndDrag()
    {
        base.EndDrag();
        UpdateMyPoint();
    }

    public void UpdateMyPoint()
    {
        if (myPoint == null) return;
        myPoint.IsInactive = Transform.Position.X > showPointX;
        var current = controller?.CurrentPoint;
        if (!myPoint.IsInactive && current != null && current.targets.Contains(myPoint) && current.IsFlip == myPoint.IsFlip) myPoint.Show();
        else myPoint.Hide();
    }
}
