/*
 * Moves a content rectangle by drag events, by inertia, by a spring back to its edges, or by
 * setting a normalized position. OnBeginDrag records where pointer and content started, OnDrag
 * places the content from those two points, and LateUpdate moves it once the drag has ended. These
 * paths write through SetContent, which holds locked axes still and raises OnValueChanged. Offset
 * and ContentBounds tell them how far the content is out of bounds. The velocity is measured in
 * LateUpdate during a drag and used up there afterwards.
 */
namespace Platform.UI;

public enum MovementType { Unrestricted, Elastic, Clamped }

/// <summary>
/// Scrolls a content rectangle inside a viewport by dragging. Past the content's edges the content
/// stretches elastically while dragged and springs back within <see cref="Elasticity"/> seconds when let
/// go (or stops at the edge when clamped); with inertia it keeps moving after a flick, slowing by
/// <see cref="DecelerationRate"/> per second. Scrolling runs on real time, so it works while the game is paused.
/// </summary>
public class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// pointerStart is in the viewport's local space and the other two are anchored positions of
    /// the content; prevPosition is where the last LateUpdate, or the start of the drag, found it.
    /// </summary>
    private Vector2 pointerStart, contentStart, prevPosition;
    private Vector2 velocity;
    private bool dragging;

    public RectTransform? Content { get; set; }
    public RectTransform? Viewport { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    public float DecelerationRate { get; set; } = 0.135f;
    public UIEvent<Vector2> OnValueChanged { get; private set; } = new();

    public Vector2 Velocity { get => velocity; set => velocity = value; }
    public bool IsDragging => dragging;

    public RectTransform ViewRect => Viewport ?? RectTransform.Of(SceneObject);

    /// <summary>Stops the movement at once (inertia and spring).</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>
    /// Clears the old speed so that an earlier flick is not blended into the next drag's velocity.
    /// </summary>
    public virtual void OnInitializePotentialDrag(PointerEventData e) => velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData e)
    {
        if (!IsActiveAndEnabled || Content is null) return;
        if (!ViewRect.ScreenPointToLocal(e.Position, Camera(), out pointerStart)) return;
        // The first drag frame brings the travel since the press; start from the press point.
        if (ViewRect.ScreenPointToLocal(e.PressPosition, Camera(), out var press)) pointerStart = press;
        contentStart = Content.AnchoredPosition;
        prevPosition = contentStart;
        dragging = true;
    }

    public virtual void OnDrag(PointerEventData e)
    {
        if (!dragging || Content is null) return;
        if (!ViewRect.ScreenPointToLocal(e.Position, Camera(), out var local)) return;
        // Measured from the start of the drag rather than added up per event, so damped or stopped
        // moves cause no drift and the content meets the pointer again on the way back.
        var target = contentStart + (local - pointerStart);
        var offset = Offset(target - Content.AnchoredPosition);
        // This puts the content exactly on the edge; the elastic case below then lets part of the
        // overshoot back in.
        target += offset;
        if (MovementType == MovementType.Elastic)
        {
            var view = ViewRect.Rect.Size;
            // Offset points back inside, so subtracting moves outwards. A pull of 100 past the
            // edge of a 500 wide view shows as about 49.5, and no pull reaches the full view size.
            if (offset.X != 0) target.X -= Rubber(offset.X, view.X);
            if (offset.Y != 0) target.Y -= Rubber(offset.Y, view.Y);
        }
        SetContent(target);
    }

    /// <summary>
    /// The velocity is left alone here, so LateUpdate carries on with the speed of the drag.
    /// </summary>
    public virtual void OnEndDrag(PointerEventData e) => dragging = false;

    private Camera? Camera() => GetComponentInParent<Canvas>(true)?.EventCamera;

    // The further past the edge, the less the content follows.
    private static float Rubber(float overStretch, float viewSize)
        => (1 - 1 / (MathF.Abs(overStretch) * 0.55f / Math.Max(1f, viewSize) + 1)) * viewSize * MathF.Sign(overStretch);

    private void SetContent(Vector2 p)
    {
        if (Content is null) return;
        var cur = Content.AnchoredPosition;
        if (!Horizontal) p.X = cur.X;
        if (!Vertical) p.Y = cur.Y;
        // An unchanged position raises no event, so a listener that sets the same position again
        // does not start another round.
        if (p == cur) return;
        Content.AnchoredPosition = p;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>How far the content must move (in the viewport's space) to be back within bounds, after a move of <paramref name="delta"/>.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (Content is null || MovementType == MovementType.Unrestricted) return Vector2.Zero;
        var (min, max) = ContentBounds();
        var view = ViewRect.Rect;
        // The bounds are shifted as if the move had been made, so a target can be tested before it
        // is written.
        min += delta;
        max += delta;
        var result = Vector2.Zero;
        if (Horizontal)
        {
            // ContentBounds makes the box at least as wide as the view, so a gap opens on one side
            // at a time. With the view's left edge at -250 and the content's at -200, the result
            // is -50.
            if (min.X > view.XMin) result.X = view.XMin - min.X;
            else if (max.X < view.XMax) result.X = view.XMax - max.X;
        }
        if (Vertical)
        {
            if (max.Y < view.YMax) result.Y = view.YMax - max.Y;
            else if (min.Y > view.YMin) result.Y = view.YMin - min.Y;
        }
        return result;
    }

    /// <summary>The content's box in the viewport's space, grown to the viewport's size when smaller (about its pivot).</summary>
    private (Vector2 min, Vector2 max) ContentBounds()
    {
        Span<Vector3> c = stackalloc Vector3[4];
        Content!.GetWorldCorners(c);
        var vt = ViewRect.Transform;
        var min = new Vector2(float.MaxValue, float.MaxValue);
        var max = new Vector2(float.MinValue, float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            // Taking the extremes of all four corners gives an upright box even when the content
            // is rotated against the viewport.
            var p = vt.InverseTransformPoint(c[i]);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        var view = ViewRect.Rect;
        var pivot = Content.Pivot;
        // Content smaller than the view would otherwise always count as out of bounds. With a
        // height of 300 in a 500 view and the pivot at the top, the missing 200 is added below, so
        // the content rests at the top.
        float ex = view.Width - (max.X - min.X), ey = view.Height - (max.Y - min.Y);
        if (ex > 0) { min.X -= ex * pivot.X; max.X += ex * (1 - pivot.X); }
        if (ey > 0) { min.Y -= ey * pivot.Y; max.Y += ey * (1 - pivot.Y); }
        return (min, max);
    }

    /// <summary>The scroll position, 0..1 per axis (0 left or bottom).</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null) return Vector2.Zero;
            var (min, max) = ContentBounds();
            var view = ViewRect.Rect;
            float rx = max.X - min.X - view.Width, ry = max.Y - min.Y - view.Height;
            // An axis with nothing to scroll reports 0, which also avoids dividing by zero.
            // Content 1500 wide in a 500 view, with its left edge 250 beyond the view's, gives 250
            // / 1000 = 0.25.
            return new Vector2(rx > 0 ? (view.XMin - min.X) / rx : 0f, ry > 0 ? (view.YMin - min.Y) / ry : 0f);
        }
        set
        {
            if (Content is null) return;
            var now = NormalizedPosition;
            var (min, max) = ContentBounds();
            var view = ViewRect.Rect;
            float rx = max.X - min.X - view.Width, ry = max.Y - min.Y - view.Height;
            var p = Content.AnchoredPosition;
            // Scrolling right moves the content left, hence the minus: going from 0.25 to 0.5 over
            // a range of 1000 shifts X by -250. Values outside 0..1 are not clamped and push the
            // content past its edge.
            if (rx > 0) p.X -= (value.X - now.X) * rx;
            if (ry > 0) p.Y -= (value.Y - now.Y) * ry;
            SetContent(p);
        }
    }

    public float VerticalNormalizedPosition { get => NormalizedPosition.Y; set => NormalizedPosition = new Vector2(NormalizedPosition.X, value); }
    public float HorizontalNormalizedPosition { get => NormalizedPosition.X; set => NormalizedPosition = new Vector2(value, NormalizedPosition.Y); }

    protected override void LateUpdate()
    {
        if (Content is null) return;
        float dt = Time.UnscaledDeltaTime;
        // The drag speed below is divided by dt.
        if (dt <= 0) return;
        var pos = Content.AnchoredPosition;
        var offset = Offset(Vector2.Zero);
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            for (int axis = 0; axis < 2; axis++)
            {
                float o = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? velocity.X : velocity.Y;
                float p = axis == 0 ? pos.X : pos.Y;
                if (MovementType == MovementType.Elastic && o != 0)
                {
                    // A critically damped spring back to the edge within about the elasticity time.
                    float target = p + o;
                    // v is passed by reference, so the speed of a flick carries into the spring
                    // instead of stopping dead at the edge.
                    p = SmoothDamp(p, target, ref v, Math.Max(0.01f, Elasticity), dt);
                    if (MathF.Abs(target - p) < 0.5f) { p = target; v = 0; }
                }
                else if (Inertia)
                {
                    // The rate is the share of speed left after one second, whatever the frame
                    // rate: at 0.135, a speed of 1000 falls to 135.
                    v *= MathF.Pow(DecelerationRate, dt);
                    // Decay alone would only approach zero, so slow movement is cut off.
                    if (MathF.Abs(v) < 1f) v = 0;
                    p += v * dt;
                }
                else v = 0;
                if (axis == 0) { pos.X = p; velocity.X = v; } else { pos.Y = p; velocity.Y = v; }
            }
            if (MovementType == MovementType.Clamped)
            {
                // Offset measures the real rectangle, so the content must be moved before the
                // overshoot can be read; one frame may therefore raise OnValueChanged twice.
                SetContent(pos);
                var back = Offset(Vector2.Zero);
                if (back != Vector2.Zero) { pos += back; velocity = Vector2.Zero; }
            }
            SetContent(pos);
        }
        if (dragging && Inertia)
        {
            var moved = (Content.AnchoredPosition - prevPosition) / dt;
            // Blending evens out jumpy frames: at dt 0.02 the velocity goes 20% of the way to the
            // latest speed. Holding the pointer still lets it fade, so letting go after a pause
            // causes no flick.
            velocity = Vector2.Lerp(velocity, moved, dt * 10f);
        }
        prevPosition = Content.AnchoredPosition;
    }

    /// <summary>
    /// One step of a critically damped spring, with exp a polynomial approximation of e^-x. With
    /// smoothTime 0.1, dt 0.02 and a start at rest 100 from the target, x is 0.4, exp about 0.67,
    /// and the distance left about 94.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        return target + (change + temp) * exp;
    }
}
