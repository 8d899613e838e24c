using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// One wing of level 215's gate. Each wing reads its own finger; the left wing moves both, and only in a frame where
/// both fingers swipe the same way (outwards or upwards opens, inwards or downwards shuts). The wings share one
/// opening; narrowed to <see cref="detectScale"/> of their width they spring open and the level ends on its picture.
/// </summary>
public class LevelID215Door : MultiTouchUnit
{
    public LevelID215Door? Another;
    public Vector3 lastTouchPoint;
    public float currentMoveLen { get; set; }
    public bool IsLeftGate;

    /// <summary>The wing's picture: its x scale is the closed fraction (1 shut, 0 open).</summary>
    public Transform? gate;

    public Transform? thickness;

    /// <summary>The edge piece's local x with the wing open (x) and shut (y).</summary>
    public Vector2 thicknessXRange;

    public float scaleRatio = 0.5f;
    public float detectScale = 0.2f;
    public CompleteImageLevel? completeImageLevel;

    public bool IsTouching => IsCurrentDragging;

    /// <summary>Sprung open: the ending has been handed to the picture, once.</summary>
    public bool IsOpened { get; private set; }

    public LevelID215Door() => interaction = Interaction.None;

    public override void TouchDown(int fingerId, Vector3 point)
    {
        bool claims = currentFingerId == -1;
        base.TouchDown(fingerId, point);
        if (claims) lastTouchPoint = point;
    }

    public override void TouchMove(int fingerId, Vector3 point)
    {
        bool claims = currentFingerId == -1;
        base.TouchMove(fingerId, point);
        // Only the finger holding the wing swipes it: a second finger on the same wing would otherwise read the
        // gap between the two fingers as a swipe. A finger taking over starts from where it is.
        if (fingerId != currentFingerId) return;
        if (claims) lastTouchPoint = point;
        var d = point - lastTouchPoint;
        lastTouchPoint = point;
        currentMoveLen = MathF.Abs(d.X) >= MathF.Abs(d.Y) ? (IsLeftGate ? -d.X : d.X) : d.Y;
    }

    public void UpdateThicknessPos(float t)
    {
        if (thickness == null) return;
        var p = thickness.LocalPosition;
        thickness.LocalPosition = new Vector3(thicknessXRange.X + Maths.Clamp01(t) * (thicknessXRange.Y - thicknessXRange.X), p.Y, p.Z);
    }

    private void SetScale(float c)
    {
        if (gate != null) gate.LocalScale = new Vector3(c, 1, 1);
        UpdateThicknessPos(c);
    }

    protected override void LateUpdate()
    {
        if (!IsLeftGate) return;
        if (IsTouching && Another != null && gate != null && !IsOpened)
        {
            float a = currentMoveLen, b = Another.currentMoveLen;
            float m = a > 0f && b > 0f ? MathF.Max(a, b) : a < 0f && b < 0f ? MathF.Min(a, b) : 0f;
            float s = gate.LocalScale.X;
            float c = Maths.Clamp01(s - m * scaleRatio);
            SetScale(c);
            Another.SetScale(c);
            if (s >= 1f && c < 1f) SoundManager.Instance?.PlaySE("Door", false);
            else if (s < 1f && c >= 1f) SoundManager.Instance?.PlaySE("DoorClose", false);
            // Tested on its own, not after the opening sound: one quick flick from shut to nearly open still springs
            // the gate, instead of leaving it hanging open with no ending.
            if (s > detectScale && c <= detectScale)
            {
                IsOpened = true;
                SoundManager.Instance?.PlaySE("DoorClose", false);
                SetScale(0f);
                Another.SetScale(0f);
                completeImageLevel?.Complete();
            }
        }
        currentMoveLen = 0f;
        if (Another != null) Another.currentMoveLen = 0f;
    }
}
