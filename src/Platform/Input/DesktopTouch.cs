namespace Platform;

/// <summary>
/// Turns a desktop mouse into touches on the input state, for a game written for touch screens:
/// the primary button is finger <see cref="MouseFingerId"/>; while Ctrl is held with the button, a second finger
/// (<see cref="SecondFingerId"/>) mirrors the mouse about the screen's centre, so dragging pinches and twists;
/// with Shift held as well the two fingers keep their distance and move together. Letting go of Ctrl lifts the
/// second finger, letting go of the button lifts both.
/// </summary>
public sealed class DesktopTouch
{
    public const int MouseFingerId = 10;
    public const int SecondFingerId = 11;

    private readonly InputState input;
    private bool mouseDown, secondDown, together;
    private Vector2 offset, lastMouse;

    public DesktopTouch(InputState input) => this.input = input;

    /// <summary>Where the second finger is (meaningful while <see cref="SecondDown"/>).</summary>
    public Vector2 SecondPosition { get; private set; }

    public bool SecondDown => secondDown;

    /// <summary>Feeds one reading: the mouse position in screen pixels, the primary button, Ctrl and Shift.</summary>
    public void Update(Vector2 mouse, bool button, bool ctrl, bool shift, Vector2 screenSize)
    {
        if (button) input.SetFinger(MouseFingerId, mouse);
        else if (mouseDown) input.LiftFinger(MouseFingerId);
        mouseDown = button;

        bool wantSecond = button && ctrl;
        if (wantSecond)
        {
            var centre = screenSize * 0.5f;
            var mirrored = centre * 2f - mouse;
            if (!secondDown) { SecondPosition = mirrored; together = false; }
            if (shift && !together)
            {
                // From here on both move as one: keep the current gap.
                together = true;
                offset = SecondPosition - lastMouse;
            }
            else if (!shift) together = false;
            SecondPosition = together ? mouse + offset : mirrored;
            input.SetFinger(SecondFingerId, SecondPosition);
        }
        else if (secondDown) input.LiftFinger(SecondFingerId);
        secondDown = wantSecond;
        lastMouse = mouse;
    }
}
