using Platform;

namespace Morvane;

/// <summary>
/// A tapestry the finger lifts (or, with <see cref="IsHorizontal"/>, slides aside) to uncover what hangs behind it:
/// the drag moves its mask, its back and its touch box along their ranges while the tapestry itself stays put. Only
/// steps along the tapestry's own axis count; dragged back, it closes again.
/// </summary>
public class FlippingTapestry : DragAndDropUnit
{
    public Transform? mask;
    public Transform? back;
    public Vector2 maskYRange;
    public Vector2 backYRange;
    public Vector2 colliderYRange;
    public float touchMoveLen = 3f;
    public float OpenDetectPer = 0.5f;
    public float currentPer;
    public Vector3 lastPoint;
    public bool IsPlaySound = true;
    public bool isSoundPlayed;
    public bool IsHorizontal;

    public bool IsOpen => currentPer >= OpenDetectPer;

    protected override void Start()
    {
        base.Start();
        if (touchMoveLen <= 0f)
        {
            SceneDataWarning.Report(this, nameof(touchMoveLen), "is not positive: the tapestry uses 3");
            touchMoveLen = 3f;
        }
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        lastPoint = point;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        float dx = point.X - lastPoint.X, dy = point.Y - lastPoint.Y;
        lastPoint = point;
        float along = IsHorizontal ? dx : dy, across = IsHorizontal ? dy : dx;
        if (MathF.Abs(across) > MathF.Abs(along)) return false;
        currentPer = Maths.Clamp01(currentPer + along / touchMoveLen);
        SetAxis(mask, Maths.Lerp(maskYRange.X, maskYRange.Y, currentPer));
        SetAxis(back, Maths.Lerp(backYRange.X, backYRange.Y, currentPer));
        if (col != null)
        {
            float c = Maths.Lerp(colliderYRange.X, colliderYRange.Y, currentPer);
            col.Offset = IsHorizontal ? new Vector2(c, col.Offset.Y) : new Vector2(col.Offset.X, c);
            CalcRect();
        }
        if (IsPlaySound && !isSoundPlayed && currentPer >= OpenDetectPer)
        {
            isSoundPlayed = true;
            level?.PlaySound("Solved");
        }
        return false;
    }

    private void SetAxis(Transform? t, float v)
    {
        if (t == null) return;
        var p = t.LocalPosition;
        t.LocalPosition = IsHorizontal ? new Vector3(v, p.Y, p.Z) : new Vector3(p.X, v, p.Z);
    }
}
