/*
 * Turns the changing horizontal distance between two touches into how far the curtain is open.
 * Update polls the input: the first frame of a two-finger touch decides whether the gesture
 * counts, and later frames add the change to currentLength and let SetScale narrow both halves.
 * Scrolling and pinch zoom are off during a counted gesture and come back when it ends. The eagle
 * and one clock part read CurrentValue to decide whether they respond.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The window's curtain: two fingers that both start on it and spread apart open it, pinched together
/// they close it again.</summary>
public class ZaveRoomCurtain : Component
{
    public const float targetScale = 0.2f;
    public const float totalLength = 20f;

    public PinchZoomController? pinchZoomController;
    public TouchScrollController? touchScrollController;
    public Transform? curtainL;
    public Transform? curtainR;
    public float currentLength;
    public float lastDistanceX;
    public bool isMultiTouching;
    public bool isOpening;
    public BoxCollider2D? col;

    /// <summary>How far the curtain is open, 0 to 1.</summary>
    public float CurrentValue => currentLength / totalLength;

    protected override void Awake() => col ??= GetComponent<BoxCollider2D>();

    protected override void Update()
    {
        var level = GameController.Instance?.level;
        var im = InputManager.Instance;
        if (level == null || level.disableInput || im == null) return;
        if (im.IsMultiTouch)
        {
            var a = level.TouchPosition();
            var b = level.SecondTouchPosition();
            if (!isMultiTouching)
            {
                isMultiTouching = true;
                // Checked only as the touch begins, so fingers that slide onto the curtain later
                // do not move it.
                if (col != null && Inside(a) && Inside(b))
                {
                    isOpening = true;
                    lastDistanceX = MathF.Abs(a.X - b.X);
                    touchScrollController?.DisableScroll(true);
                    if (pinchZoomController != null) pinchZoomController.IsActive = false;
                }
            }
            else if (isOpening)
            {
                float d = MathF.Abs(a.X - b.X);
                // Fingers going from 3 to 5 apart add 2, a tenth of the full 20; a new gesture
                // carries on from the length already reached.
                currentLength = Math.Clamp(currentLength + d - lastDistanceX, 0f, totalLength);
                lastDistanceX = d;
                SetScale();
            }
        }
        else if (isMultiTouching)
        {
            isMultiTouching = false;
            isOpening = false;
            touchScrollController?.DisableScroll(false);
            if (pinchZoomController != null) pinchZoomController.IsActive = true;
        }
    }

    private bool Inside(Vector3 p)
    {
        var bounds = col!.Bounds;
        return bounds.Contains(new Vector3(p.X, p.Y, bounds.Center.Z));
    }

    public void SetScale()
    {
        // Length 0 gives scale 1, 10 gives 0.6 and 20 gives 0.2, so an open curtain still shows.
        float s = 1f - (1f - targetScale) * Maths.Clamp01(currentLength / totalLength);
        foreach (var half in new[] { curtainL, curtainR })
            if (half != null) half.LocalScale = new Vector3(s, 1f, 1f);
    }
}
