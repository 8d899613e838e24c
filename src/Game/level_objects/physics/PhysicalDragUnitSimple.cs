using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A physics character the finger carries: picked up only while it stands on a floor, it follows the finger by at
/// most <see cref="maxMoveLen"/> a physics step, cannot be lifted more than <see cref="jumpHeight"/> above where it
/// was picked up, and drops when pulled too low (or, with <see cref="IsFallOnNoFloor"/>, carried off the floor).
/// It reads the first finger itself unless other code drives it (<see cref="IsMultiTouchControl"/>).
/// </summary>
public class PhysicalDragUnitSimple : Component
{
    public float jumpHeight = 2.5f;
    public float maxMoveLen = 1f;
    public BoxCollider2D? restrictionArea;
    public int dir = 1;
    public Rigidbody2D? rb;
    public CapsuleCollider2D? col;
    public Rect rect;
    public Vector2 lastTouchPoint;
    public Vector2 currentTouchPoint;
    public bool isDragging;
    public Vector2 dragStartPosition;
    public bool isHitHeight;
    public float posY;
    public bool IsFallOnNoFloor;
    public float fallDistance = 5f;
    public bool IsMultiTouchControl;
    public BoxCollider2D? touchArea;
    public bool IsDisableInput { get; set; }
    public float defaultGravity = 1f;
    public bool IsOppositeDirection;
    public bool _isGround;
    public Vector3 groundPoint;
    public bool IsInScreen;

    public bool IsDragging => isDragging;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>();
        col = GetComponent<CapsuleCollider2D>();
        rect = GroundRays.RectOf(col, Transform);
        defaultGravity = rb != null && rb.GravityScale > 0f ? rb.GravityScale : 1f;
    }

    private static Level? Lv => GameController.Instance?.level;

    private Vector2 BodyPosition => rb != null ? rb.Position : new Vector2(Transform.Position.X, Transform.Position.Y);

    private void SetBodyPosition(Vector2 p)
    {
        if (rb != null) rb.Position = p;
        else Transform.Position = new Vector3(p.X, p.Y, Transform.Position.Z);
    }

    public virtual void SetDir(int d)
    {
        dir = d;
        bool turned = d == 1;
        if (IsOppositeDirection) turned = !turned;
        Transform.Rotation = turned ? Quaternion.Euler(0, 180f, 0) : Quaternion.Identity;
    }

    protected override void Update()
    {
        var lv = Lv;
        if ((lv != null && lv.disableInput) || IsDisableInput) return;
        if (!IsMultiTouchControl && InputManager.Instance is { } im)
        {
            if (im.State == InputManager.TouchState.Up) CancelDrag();
            else if (im.State == InputManager.TouchState.Down) TouchDown(touchPosition);
            if (isDragging) UpdateDrag(touchPosition);
        }
        if (isDragging) return;
        var p = BodyPosition;
        var q = AdjustPosition(new Vector3(p.X, p.Y, 0));
        if (IsInScreen) q = AdjustPositionWithScreenRect(q);
        if (q.X != p.X || q.Y != p.Y) SetBodyPosition(new Vector2(q.X, q.Y));
    }

    /// <summary>Begins a drag when the point is on the character (or its touch area) and it stands on a floor.</summary>
    public virtual void TouchDown(Vector3 point)
    {
        Collider2D? area = touchArea != null ? touchArea : col;
        if (!GroundRays.Contains(area, point) || !IsGround(jumpHeight * 0.2f, 0.05f)) return;
        lastTouchPoint = new Vector2(point.X, point.Y);
        currentTouchPoint = lastTouchPoint;
        dragStartPosition = BodyPosition;
        isDragging = true;
        if (rb != null) rb.GravityScale = 0f;
    }

    public virtual void UpdateDrag(Vector3 point)
    {
        currentTouchPoint = new Vector2(point.X, point.Y);
        float dx = BodyPosition.X - dragStartPosition.X;
        if (Maths.Abs(dx) >= 0.1f) SetDir(dx >= 0f ? 1 : -1);
    }

    public virtual void CancelDrag()
    {
        isDragging = false;
        if (rb != null) rb.GravityScale = defaultGravity;
    }

    protected override void FixedUpdate()
    {
        if (!isDragging) return;
        var m = currentTouchPoint - lastTouchPoint;
        if (m.Magnitude > maxMoveLen) m = m.Normalized * maxMoveLen;
        var body = BodyPosition;
        float x = body.X + m.X;
        float y = Maths.Min(body.Y + m.Y, dragStartPosition.Y + jumpHeight);
        var q = AdjustPosition(new Vector3(x, y, 0));
        if (IsInScreen) q = AdjustPositionWithScreenRect(q);
        SetBodyPosition(new Vector2(q.X, q.Y));
        lastTouchPoint = currentTouchPoint;
        if (y < dragStartPosition.Y - jumpHeight * 0.5f || (IsFallOnNoFloor && !IsGround(fallDistance, 0f))) CancelDrag();
    }

    /// <summary>Rays down from the centre, the left and the right side (inset <paramref name="offsetX"/>).</summary>
    public virtual bool IsGround(float rayLength, float offsetX)
    {
        var p = Transform.Position;
        float oy = p.Y + GroundRays.RAISE;
        var (left, right) = GroundRays.Sides(col, p.X, offsetX);
        foreach (var x in stackalloc float[] { p.X, left, right })
        {
            if (!GroundRays.Cast(SceneObject, new Vector2(x, oy), Vector2.Down, rayLength, out var hit)) continue;
            _isGround = true;
            groundPoint = new Vector3(hit.X, hit.Y, 0);
            return true;
        }
        _isGround = false;
        return false;
    }

    /// <summary>Stops any drag and freezes the character (kinematic, still, out of the simulation), or frees it.</summary>
    public void SetKinematic(bool isKinematic)
    {
        CancelDrag();
        if (rb == null) return;
        rb.BodyType = isKinematic ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
        rb.Velocity = Vector2.Zero;
        rb.Simulated = !isKinematic;
    }

    /// <summary>The first finger's point in the world.</summary>
    public Vector3 touchPosition
    {
        get
        {
            var im = InputManager.Instance;
            if (im == null) return Vector3.Zero;
            var w = im.ToWorldPoint(im.TouchPosition);
            return new Vector3(w.X, w.Y, 0);
        }
    }

    public Vector3 AdjustPosition(Vector3 position)
        => restrictionArea == null ? position : RectClamp.Clamp(position, rect, restrictionArea.Bounds);

    public Vector3 AdjustPositionWithScreenRect(Vector3 position)
    {
        var lv = Lv;
        return lv == null ? position : RectClamp.Clamp(position, rect, lv.ScreenBounds());
    }
}
