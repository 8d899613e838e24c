using Platform;

namespace Morvane;

/// <summary>A drag unit that is pushed back out of its obstacle boxes every frame of the drag.</summary>
public class ObstacleDragUnit : DragAndDropUnit
{
    public List<DragObstacle> obstacles = new();
    public float hitRadius = 0.2f;

    /// <summary>The world position at the end of the previous frame of the drag.</summary>
    public Vector3 lastPos;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        lastPos = Transform.Position;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        // Each obstacle reads the position the previous one left.
        foreach (var o in obstacles)
            if (o != null) o.AdjustPosition(this, lastPos, hitRadius);
        lastPos = Transform.Position;
        return result;
    }
}
