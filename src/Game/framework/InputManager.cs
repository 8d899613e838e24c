/*
 * Follows two touch slots from frame to frame: a finger claims a slot when its touch begins and
 * frees it when the touch ends, and the ids kept between frames decide which touches count. Update
 * tracks the fingers first and then derives the back key from the result. The move and pinch
 * queries compare the current positions with those saved at the start of tracking, so their
 * answers belong to the latest Update. The conversions rely on the current screen size and main
 * camera.
 */
using Platform;

namespace Kestrune.Engine;

/// <summary>
/// Turns the platform's touch list into a per-frame state for at most two fingers, reports the back key,
/// and answers the conversions and picking queries of level code. Updates before every other script so
/// its readers see this frame's state.
/// </summary>
[ExecutionOrder(-1000)]
public sealed partial class InputManager : SingletonComponent<InputManager>
{
    public enum TouchState { None = 0, Down = 1, Move = 2, Up = 3 }

    public const int MOUSE_FINGER_ID = 10;
    public const int FINGER_ID_NONE = -1;

    /// <summary>
    /// FINGER_ID_NONE marks a free slot. When the first finger lifts, the second keeps its own
    /// slot, and the next finger to touch becomes the first.
    /// </summary>
    private int activeFingerId = FINGER_ID_NONE;
    private int secondFingerId = FINGER_ID_NONE;
    private Vector3 lastTouchPosition;
    private Vector3 lastSecondTouchPosition;

    public TouchState State { get; private set; }
    public TouchState SecondTouchState { get; private set; }
    public Vector3 TouchPosition { get; private set; }
    public Vector3 SecondTouchPosition { get; private set; }
    public bool IsBackKeyTouch { get; private set; }
    public bool IsEnableInput { get; private set; } = true;

    /// <summary>
    /// Goes by the ids rather than the states, so it is already false in the frame a finger is
    /// reported as Up.
    /// </summary>
    public bool IsMultiTouch => activeFingerId != FINGER_ID_NONE && secondFingerId != FINGER_ID_NONE;
    public bool IsTouching => State is TouchState.Down or TouchState.Move;
    public Vector3 MultiTouchVec => SecondTouchPosition - TouchPosition;
    public float MultiTouchLen => MultiTouchVec.Magnitude;

    protected override void Update()
    {
        TrackFingers();
        // Needs the State computed just above: while the first finger is reported, its Up frame
        // included, the back key does not count.
        IsBackKeyTouch = State == TouchState.None && IsEnableInput && SceneObject.Engine.Input.GetKeyUp(Key.Escape);
    }

    private void TrackFingers()
    {
        // Copied before the early return below, so a frame without touches yields a move of zero
        // instead of repeating the last one.
        lastTouchPosition = TouchPosition;
        lastSecondTouchPosition = SecondTouchPosition;
        State = TouchState.None;
        SecondTouchState = TouchState.None;
        var touches = SceneObject.Engine.Input.Touches;
        if (touches.Count == 0)
        {
            // An empty list frees both slots without reporting Up, so a finger whose end never
            // arrived cannot keep a slot occupied.
            activeFingerId = FINGER_ID_NONE;
            secondFingerId = FINGER_ID_NONE;
            return;
        }
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            var p = new Vector3(t.Position.X, t.Position.Y, 0);
            switch (t.Phase)
            {
                case TouchPhase.Moved or TouchPhase.Stationary:
                    if (t.FingerId == activeFingerId) { TouchPosition = p; State = TouchState.Move; }
                    else if (t.FingerId == secondFingerId) { SecondTouchPosition = p; SecondTouchState = TouchState.Move; }
                    break;
                case TouchPhase.Ended or TouchPhase.Canceled:
                    // The id is freed at once, so a Began later in the same list can take the slot
                    // and replace this frame's Up with Down.
                    if (t.FingerId == activeFingerId) { TouchPosition = p; State = TouchState.Up; activeFingerId = FINGER_ID_NONE; }
                    else if (t.FingerId == secondFingerId) { SecondTouchPosition = p; SecondTouchState = TouchState.Up; secondFingerId = FINGER_ID_NONE; }
                    break;
                case TouchPhase.Began:
                    if (activeFingerId == FINGER_ID_NONE)
                    {
                        activeFingerId = t.FingerId;
                        // Old and new position start out equal; otherwise the jump from the
                        // previous touch's place would count as a move or a pinch.
                        TouchPosition = lastTouchPosition = p;
                        State = TouchState.Down;
                    }
                    else if (secondFingerId == FINGER_ID_NONE)
                    {
                        secondFingerId = t.FingerId;
                        SecondTouchPosition = lastSecondTouchPosition = p;
                        SecondTouchState = TouchState.Down;
                    }
                    // A third finger is ignored.
                    break;
            }
        }
    }

    /// <summary>The change of the fingers' distance this frame in screen fractions; 0 unless two fingers are tracked.</summary>
    public float PinchLen()
    {
        if (activeFingerId == FINGER_ID_NONE || secondFingerId == FINGER_ID_NONE) return 0f;
        float w = Screen.Width, h = Screen.Height;
        var now = SecondTouchPosition - TouchPosition;
        var last = lastSecondTouchPosition - lastTouchPosition;
        // Each axis is divided by its own screen size before the length is taken. On a screen 1000
        // wide, fingers level with each other that spread from 300 to 500 apart give 0.5 - 0.3 =
        // 0.2; closing in gives a negative value.
        float dNow = new Vector2(now.X / w, now.Y / h).Magnitude;
        float dLast = new Vector2(last.X / w, last.Y / h).Magnitude;
        return dNow - dLast;
    }

    public Vector2 GetScreenRatio(Vector2 position) => new(position.X / Screen.Width, position.Y / Screen.Height);

    public Vector2 ViewportPosition(Vector3 v) => new(v.X / Screen.Width, v.Y / Screen.Height);

    public Vector2 ViewportPosition() => ViewportPosition(TouchPosition);

    /// <summary>This frame's move of the first finger divided by the screen height on both axes; zero unless it is held.</summary>
    public Vector2 ViewportMove()
    {
        if (State != TouchState.Move) return Vector2.Zero;
        var d = TouchPosition - lastTouchPosition;
        // One divisor for both axes keeps the drag's direction: at height 1000, a move of (100,
        // 50) becomes (0.1, 0.05).
        float h = Screen.Height;
        return new Vector2(d.X / h, d.Y / h);
    }

    /// <summary>
    /// Does not look at State, unlike ViewportMove, so the last step in the Up frame is included.
    /// </summary>
    public Vector3 TouchMove() => TouchPosition - lastTouchPosition;

    public float DeltaTouchMoveLength() => TouchMove().Magnitude;

    public Vector3 ToWorldPoint(Vector3 screenPoint)
    {
        var cam = Camera.Main;
        // Without a main camera the screen point comes back unchanged.
        return cam is null ? screenPoint : cam.ScreenToWorldPoint(screenPoint);
    }

    public Vector3 WorldTouchPosition => ToWorldPoint(TouchPosition);

    /// <summary>Sets both finger ids to none.</summary>
    public void ResetTouch()
    {
        // State and the positions stay as they are until the next Update. Since only Began claims
        // a slot, a finger still down is ignored until it lifts and touches again.
        activeFingerId = FINGER_ID_NONE;
        secondFingerId = FINGER_ID_NONE;
    }

    /// <summary>Input enabled and the back key released this frame.</summary>
    public bool HandleKeyTouch() => IsEnableInput && SceneObject.Engine.Input.GetKeyUp(Key.Escape);

    /// <summary>Touches made from the mouse's primary button, as finger <see cref="MOUSE_FINGER_ID"/>.</summary>
    public Touch[] GetMouseTouches()
    {
        var input = SceneObject.Engine.Input;
        var list = new List<Touch>(2);
        var pos = input.MousePosition;
        if (input.GetMouseButtonDown(0)) list.Add(new Touch(MOUSE_FINGER_ID, pos, Vector2.Zero, TouchPhase.Began));
        else if (input.GetMouseButton(0)) list.Add(new Touch(MOUSE_FINGER_ID, pos, Vector2.Zero, TouchPhase.Moved));
        // Not an else branch: a press and release within one frame gives Began followed by Ended,
        // hence the capacity of two.
        if (input.GetMouseButtonUp(0)) list.Add(new Touch(MOUSE_FINGER_ID, pos, Vector2.Zero, TouchPhase.Ended));
        return list.ToArray();
    }
}
