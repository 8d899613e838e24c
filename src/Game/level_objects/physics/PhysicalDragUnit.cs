/*
 * Turns the finger into movement of a physics body in two stages. Update reads the finger each
 * frame, starts or ends the drag, holds the height when the side rays find no floor, and tests the
 * goal. FixedUpdate spends the finger's travel since the last physics step on the body. The two
 * stages share currentTouchPoint, lastTouchPoint, isHitHeight and posY. Gravity is switched off
 * when a drag begins and given back in the unit's own direction on release.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The hero of the gravity-flip game: carried by the finger like the simple walker, with the ground test run in
/// the direction of gravity (which the flip game can reverse). Carried off a ledge it keeps its height instead
/// of rising; standing on a floor inside its goal box it finishes, ending the level or handing the goal to the
/// flip game.
/// </summary>
public class PhysicalDragUnit : Component
{
    public float jumpHeight = 2.5f;
    public BoxCollider2D? restrictionArea;
    public BoxCollider2D? goalCol;
    public bool isFlip;
    public float raycastOffsetX = 0.05f;
    public int dir = 1;
    public float maxMoveLen = 1f;
    public Rigidbody2D? rb;
    public CapsuleCollider2D? col { get; private set; }
    public Rect rect;
    public Vector2 lastTouchPoint;
    public Vector2 currentTouchPoint;
    public bool IsDragging { get; set; }
    public Vector2 dragStartPosition;
    public bool isFinished;
    public bool isHitHeight;
    public float posY;
    public FlipGameUnit? flipGameUnit;
    public TouchScrollController? touchScrollController;
    public Collider2D? touchCol;
    public bool isDisableInput;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>();
        col = GetComponent<CapsuleCollider2D>();
        // Measured once here, so a later change of scale or capsule size does not reach the clamp
        // in FixedUpdate.
        rect = GroundRays.RectOf(col, Transform);
        touchCol ??= col;
        SetDir(1);
    }

    /// <summary>
    /// Both the sign of gravity for the ground rays and the gravity scale given back on release; a
    /// flipped unit gets -1 and falls upwards.
    /// </summary>
    private float G => flipGameUnit != null && flipGameUnit.IsFlip ? -1f : 1f;

    private Vector2 BodyPosition => rb != null ? rb.Position : new Vector2(Transform.Position.X, Transform.Position.Y);

    public void SetDir(int d)
    {
        dir = d;
        int facing = isFlip ? -d : d;
        var r = facing == 1 ? Quaternion.Identity : Quaternion.Euler(0, 180f, 0);
        // The rotation is rebuilt from nothing on each turn, so the half turn that
        // FlipGameUnit.Flip added must be put back or the hero would stand upright again.
        if (flipGameUnit != null && flipGameUnit.IsFlip) r = r * Quaternion.Euler(180f, 0, 0);
        Transform.Rotation = r;
    }

    /// <summary>
    /// FlipGameUnit calls this when its hero dies or reaches the goal; isFinished then ends both
    /// Update and FixedUpdate early.
    /// </summary>
    public void SetFinish()
    {
        IsDragging = false;
        isFinished = true;
    }

    /// <summary>
    /// Does from code what lifting the finger does in Update, and works even while input is
    /// disabled.
    /// </summary>
    public void ForceReleaseDrag()
    {
        IsDragging = false;
        if (rb != null) rb.GravityScale = G;
        touchScrollController?.DisableScroll(false);
    }

    public void DisableInput(bool disable)
    {
        isDisableInput = disable;
        if (disable) IsDragging = false;
    }

    /// <summary>Two side rays of <see cref="jumpHeight"/> in the direction of gravity.</summary>
    public bool IsGround() => IsGround(out _);

    /// <summary>As <see cref="IsGround()"/>; <paramref name="y"/> receives the unit's height in every case.</summary>
    public bool IsGround(out float y)
    {
        var p = Transform.Position;
        y = p.Y;
        float g = G;
        var (left, right) = GroundRays.Sides(col, p.X, raycastOffsetX);
        // The origin is raised against gravity: at height 3 the rays start at 3.05 going down, or
        // at 2.95 going up when flipped. With a jumpHeight of 2.5, a floor counts up to 2.45 from
        // the pivot, which also limits how far a drag can lift the unit.
        float oy = p.Y + GroundRays.RAISE * g;
        var down = new Vector2(0, -g);
        return GroundRays.Cast(SceneObject, new Vector2(left, oy), down, jumpHeight, out _)
            || GroundRays.Cast(SceneObject, new Vector2(right, oy), down, jumpHeight, out _);
    }

    protected override void Update()
    {
        var lv = GameController.Instance?.level;
        // This return also skips the goal test at the end.
        if (isFinished || (lv != null && lv.disableInput) || isDisableInput) return;
        var im = InputManager.Instance;
        if (im == null) return;
        var w = im.ToWorldPoint(im.TouchPosition);
        var finger = new Vector2(w.X, w.Y);
        if (im.State == InputManager.TouchState.Up)
        {
            IsDragging = false;
            if (rb != null) rb.GravityScale = G;
            touchScrollController?.DisableScroll(false);
        }
        else if (im.State == InputManager.TouchState.Down && GroundRays.Contains(touchCol, new Vector3(finger.X, finger.Y, 0)) && IsGround())
        {
            lastTouchPoint = finger;
            currentTouchPoint = finger;
            dragStartPosition = BodyPosition;
            IsDragging = true;
            if (rb != null) rb.GravityScale = 0f;
            touchScrollController?.DisableScroll(true);
        }
        if (IsDragging)
        {
            currentTouchPoint = finger;
            if (!IsGround(out float h))
            {
                // No floor within reach: the height is held, only the sideways movement counts.
                currentTouchPoint.Y = lastTouchPoint.Y;
                posY = h;
                isHitHeight = true;
            }
            else isHitHeight = false;
            float dx = BodyPosition.X - dragStartPosition.X;
            // Measured from where the drag began, so jitter does not turn the hero: picked up at x
            // 2, it faces right from about 2.1 and left from about 1.9, and in between keeps its
            // facing.
            if (Maths.Abs(dx) >= 0.1f) SetDir(dx >= 0f ? 1 : -1);
        }
        CheckGoal();
    }

    protected override void FixedUpdate()
    {
        if (!IsDragging || isFinished) return;
        var m = currentTouchPoint - lastTouchPoint;
        // Caps a step at one unit: finger travel of (3, 4) becomes (0.6, 0.8), and the rest is
        // dropped, not caught up later.
        if (m.Magnitude > 1f) m = m.Normalized;
        var body = BodyPosition;
        var p = new Vector3(body.X + m.X, isHitHeight ? posY : body.Y + m.Y, 0);
        // Clamped last, so the area wins over both the finger and a held height.
        if (restrictionArea != null) p = RectClamp.Clamp(p, rect, restrictionArea.Bounds);
        if (rb != null) rb.Position = new Vector2(p.X, p.Y);
        else Transform.Position = new Vector3(p.X, p.Y, Transform.Position.Z);
        // Marks the travel as spent; a second physics step before the next Update then moves
        // nothing instead of repeating it.
        lastTouchPoint = currentTouchPoint;
    }

    public bool CheckGoal()
    {
        // A flipped hero cannot finish, even inside the goal box.
        if (goalCol == null || col == null || (flipGameUnit != null && flipGameUnit.IsFlip)) return false;
        if (!goalCol.Bounds.Intersects(col.Bounds) || !IsGround()) return false;
        if (flipGameUnit != null)
        {
            var g = goalCol.Transform.Position;
            // Centred on the goal before Goal() takes the body out of the simulation; Goal() also
            // reaches SetFinish on this object, which keeps later frames from testing again.
            Transform.Position = new Vector3(g.X, g.Y, Transform.Position.Z);
            flipGameUnit.Goal();
            return true;
        }
        isFinished = true;
        GameController.Instance?.SoundAndVibration("Solved2", Vibration.Mode.Nope);
        GameController.Instance?.level?.Complete();
        SceneObject.SetActive(false);
        return true;
    }
}
