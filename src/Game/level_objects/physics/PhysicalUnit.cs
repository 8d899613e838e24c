using Platform;

namespace Morvane;

/// <summary>
/// A drag-and-drop unit whose dragging moves its physics body, so after the release the body simply goes on
/// falling and colliding: no trigger test and no way home.
/// </summary>
public class PhysicalUnit : DragAndDropUnit
{
    public Rigidbody2D? rb;

    /// <summary>Kept while dragged, for scripts.</summary>
    public Vector2 velocity;

    public Vector2 lastPosition;

    protected override void Awake()
    {
        base.Awake();
        rb = GetComponent<Rigidbody2D>();
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        velocity = Vector2.Zero;
        lastPosition = rb != null ? rb.Position : new Vector2(Transform.Position.X, Transform.Position.Y);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        // Always kept on screen: IgnoreScreenBounds does not apply here.
        var target = point + offset + draggingOffset;
        if (level != null) target = level.AdjustPosition(this, target);
        if (restrictionArea != null) target = AdjustPosition(target);
        var to = new Vector2(target.X, target.Y);
        if (rb != null) rb.MovePosition(to);
        else Transform.Position = target;
        float dt = Time.DeltaTime;
        velocity = dt > 0f ? (to - lastPosition) / dt : Vector2.Zero;
        lastPosition = to;
        return false;
    }

    // The body carries on under physics; only the unit's own dragging flag is put down.
    public override void EndDrag() => IsDragging = false;
}
