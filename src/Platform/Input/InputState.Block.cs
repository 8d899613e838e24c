namespace Platform;

public sealed partial class InputState
{
    private bool blocked;

    /// <summary>
    /// While something modal covers the game (a rewarded video), the game sees no touches and no mouse
    /// buttons; the cover reads <see cref="RawTouches"/> and <see cref="RawMouseButton"/> instead.
    /// </summary>
    public bool Blocked
    {
        get => blocked;
        set => blocked = value;
    }

    /// <summary>This frame's touches whether or not the game is blocked.</summary>
    public IReadOnlyList<Touch> RawTouches => touches;

    public bool RawMouseButtonDown(int button) => (uint)button < 3 && mouseNow[button] && !mousePrev[button];
    public bool RawMouseButton(int button) => (uint)button < 3 && mouseNow[button];
}
