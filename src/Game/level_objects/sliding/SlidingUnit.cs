using Platform;

namespace Morvane;

/// <summary>
/// A unit dragged along one local axis, like a drawer or a lever: it moves by a fraction of the finger's
/// movement, only after the finger has covered a start length, and never leaves a band around the position
/// it started at. On release its trigger is tested; it does not go back.
/// </summary>
public class SlidingUnit : Unit
{
    public enum Dir { Horizontal = 0, Vertical = 1 }

    public Dir dir = Dir.Horizontal;
    public float minDistance = -2f;
    public float maxDistance = 2f;
    public float dragRatio = 0.5f;
    public float dragStartLength;
    public bool IsStartLengthOnce;
    public Vector3 lastPoint;
    public bool isDragStarted;
    public bool isMoved;

    /// <summary>Where the unit stands in its band: 0 at the lower end, 1 at the upper end.</summary>
    public float CurrentRatio
    {
        get
        {
            float p = Axis(Transform.LocalPosition), d = Axis(defaultPos);
            // A band with equal ends has one place only: the ratio is 0 there, not a division by zero.
            float span = maxDistance - minDistance;
            return span == 0f ? 0f : (p - d - minDistance) / span;
        }
    }

    private float Axis(Vector3 v) => dir == Dir.Horizontal ? v.X : v.Y;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        lastPoint = point;
        IsDragging = true;
        isDragStarted = dragStartLength <= 0f;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (!isDragStarted)
        {
            if (dir == Dir.Horizontal)
            {
                if (Maths.Abs(point.X - lastPoint.X) >= dragStartLength || (IsStartLengthOnce && isMoved))
                {
                    isDragStarted = true;
                    isMoved = true;
                    lastPoint = point;
                }
            }
            else if (Maths.Abs(point.Y - lastPoint.Y) >= dragStartLength)
            {
                isDragStarted = true;
                lastPoint = point;
            }
            // The frame that covers the start length does not move the unit.
            return false;
        }
        MoveBy(Axis(point) - Axis(lastPoint));
        lastPoint = point;
        return false;
    }

    public override void EndDrag()
    {
        IsDragging = false;
        Detect();
    }

    /// <summary>Moves as if the finger had moved by <paramref name="vec"/>, without the start length.</summary>
    public void ForceDrag(Vector2 vec) => MoveBy(dir == Dir.Horizontal ? vec.X : vec.Y);

    private void MoveBy(float fingerDelta)
    {
        var p = Transform.LocalPosition;
        float v = Axis(p) + fingerDelta * dragRatio;
        // Lower end first, then upper: with the ends crossed the unit sits at the upper one.
        v = Maths.Max(v, Axis(defaultPos) + minDistance);
        v = Maths.Min(v, Axis(defaultPos) + maxDistance);
        if (dir == Dir.Horizontal) p.X = v;
        else p.Y = v;
        Transform.LocalPosition = p;
    }
}

/// <summary>Drives several sliding units with the same finger; it neither moves nor tests a trigger itself.</summary>
public class MultiSlidingUnit : Unit
{
    public List<SlidingUnit> slidingUnits = new();

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        foreach (var u in slidingUnits) u.StartDrag(point, offset);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool any = false;
        foreach (var u in slidingUnits) any |= u.UpdateDrag(point, offset);
        return any;
    }

    public override void EndDrag()
    {
        foreach (var u in slidingUnits) u.EndDrag();
    }
}
