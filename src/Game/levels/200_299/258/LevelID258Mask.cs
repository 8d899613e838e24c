using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 258's lens: one finger drags it by the finger's movement, kept on screen and clear of the HUD; two
/// fingers pinch it bigger or smaller within <see cref="scaleRange"/>. What it covers shows the hidden figures.
/// </summary>
public class LevelID258Mask : Component
{
    public bool isTouching;
    public Vector3 lastTouchPoint;
    public Collider2D? col;
    public Vector2 scaleRange = new(0.6f, 2f);
    public float scaleFactor = 1f;
    public float currentScale = 1f;
    public Vector3 lastTouchPos;

    protected override void Start() => currentScale = Transform.LocalScale.X;

    protected override void Update()
    {
        var level = GameController.Instance?.level;
        var im = InputManager.Instance;
        if (level == null || im == null || level.disableInput) return;

        if (im.IsMultiTouch)
        {
            UpdateScaling(im.PinchLen());
            // A pinch ends the drag: the lens must not jump when one finger lifts and the other is still down.
            isTouching = false;
        }
        else if (im.State == InputManager.TouchState.Down && !im.IsPointerOverUIObject())
        {
            isTouching = true;
            lastTouchPoint = im.WorldTouchPosition;
        }
        else if (im.State == InputManager.TouchState.Up)
        {
            isTouching = false;
        }

        if (!isTouching) return;
        var p = im.WorldTouchPosition;
        var d = p - lastTouchPoint;
        var pos = Transform.Position + new Vector3(d.X, d.Y, 0f);
        Transform.Position = col != null ? level.AdjustPosition(col, pos) : pos;
        lastTouchPoint = p;
    }

    public bool IsInMask(Vector3 point) => col != null && col.OverlapPoint(new Vector2(point.X, point.Y));

    public void UpdateScaling(float v)
    {
        currentScale = Math.Clamp(currentScale + scaleFactor * v, scaleRange.X, scaleRange.Y);
        Transform.LocalScale = new Vector3(currentScale, currentScale, currentScale);
    }
}
