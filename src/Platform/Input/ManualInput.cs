namespace Platform;

/// <summary>
/// Scripted input for tests and playthroughs: fingers by id pressed, moved and lifted at screen or world
/// points, the mouse, keys and device motion. It writes the same input state the window backend writes;
/// what it sets is seen from the next frame on.
/// </summary>
public sealed partial class ManualInput
{
    private readonly Engine engine;

    public ManualInput(Engine engine) => this.engine = engine;

    private InputState State => engine.Input;

    /// <summary>The screen point of a world point through the main camera (the point itself with no camera).</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        engine.MakeCurrent();
        var cam = Camera.Main;
        if (cam is null) return new Vector2(world.X, world.Y);
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public void Press(int fingerId, Vector2 screen) => State.SetFinger(fingerId, screen);
    public void MoveTo(int fingerId, Vector2 screen) => State.SetFinger(fingerId, screen);
    public void Release(int fingerId) => State.LiftFinger(fingerId);
    public void Cancel(int fingerId) => State.CancelFinger(fingerId);

    public void PressWorld(int fingerId, Vector3 world) => Press(fingerId, WorldToScreen(world));
    public void MoveToWorld(int fingerId, Vector3 world) => MoveTo(fingerId, WorldToScreen(world));

    public void MouseMove(Vector2 screen) => State.SetMousePosition(screen);

    public void MouseDown(Vector2 screen, int button = 0)
    {
        State.SetMousePosition(screen);
        State.SetMouseButton(button, true);
    }

    public void MouseUp(int button = 0) => State.SetMouseButton(button, false);

    public void KeyDown(Key key) => State.SetKey(key, true);
    public void KeyUp(Key key) => State.SetKey(key, false);
    public void TapKey(Key key) => State.TapKey(key);

    /// <summary>Device acceleration in g.</summary>
    public void SetAcceleration(Vector3 g) => State.RawAcceleration = g;

    /// <summary>Device rotation rate in radians per second.</summary>
    public void SetRotationRate(Vector3 rate) => State.RawRotationRate = rate;

    public void SetGravity(Vector3 g) => State.RawGravity = g;
}
