namespace Platform;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger on the screen this frame; positions in screen pixels from the bottom-left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

/// <summary>Keys the game and the desktop controls use.</summary>
public enum Key
{
    None, Escape, Space, Enter, Backspace, Tab,
    Left, Right, Up, Down, PageUp, PageDown, Home, End,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

/// <summary>
/// The one input state of the engine. Sources (the window backend, the manual source of tests and
/// playthrough scripts) write raw state at any time: fingers down and where, mouse, keys, device motion.
/// At the start of each frame the state is turned into this frame's touches with phases and the key and
/// button edges, which stay fixed for the whole frame. A finger pressed and lifted between two frames is
/// still seen: it begins in one frame and ends in the next.
/// </summary>
public sealed partial class InputState
{
    private sealed class RawFinger
    {
        public Vector2 Position;
        public bool Down;
        public bool Seen;
        public bool LiftPending;
        public bool Cancel;
    }

    // Fingers by id in id order; a sorted list is walked by index, where a sorted dictionary's walk allocates.
    private readonly SortedList<int, RawFinger> raw = new();
    private readonly List<int> gone = new();
    private readonly Dictionary<int, Vector2> lastPositions = new();
    private readonly List<Touch> touches = new();
    private readonly bool[] keysRaw = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] keysNow = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] keysPrev = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] keyPulse = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] mouseRaw = new bool[3];
    private readonly bool[] mouseNow = new bool[3];
    private readonly bool[] mousePrev = new bool[3];
    private readonly bool[] mousePulse = new bool[3];
    private readonly object gate = new();
    private Vector2 mouseRawPos;

    // ---- written by sources ----

    /// <summary>Puts a finger down, or moves it, at a screen point.</summary>
    public void SetFinger(int fingerId, Vector2 screenPosition)
    {
        lock (gate)
        {
            if (!raw.TryGetValue(fingerId, out var f) || f.LiftPending)
            {
                if (f is { LiftPending: true })
                {
                    // A new press before the old lift was seen: let the lift be seen first.
                    f.Position = screenPosition;
                    return;
                }
                f = new RawFinger();
                raw[fingerId] = f;
            }
            f.Position = screenPosition;
            f.Down = true;
        }
    }

    /// <summary>Lifts a finger; it reads as ended in the next frame that has seen it begin.</summary>
    public void LiftFinger(int fingerId)
    {
        lock (gate)
        {
            if (raw.TryGetValue(fingerId, out var f)) f.LiftPending = true;
        }
    }

    /// <summary>Cancels a finger (the system took the touch away).</summary>
    public void CancelFinger(int fingerId)
    {
        lock (gate)
        {
            if (raw.TryGetValue(fingerId, out var f)) { f.LiftPending = true; f.Cancel = true; }
        }
    }

    public bool IsFingerDown(int fingerId)
    {
        lock (gate) return raw.TryGetValue(fingerId, out var f) && !f.LiftPending;
    }

    public void SetMousePosition(Vector2 screenPosition)
    {
        lock (gate) mouseRawPos = screenPosition;
    }

    /// <summary>Holds (true) or releases a mouse button: 0 primary, 1 secondary, 2 middle.</summary>
    public void SetMouseButton(int button, bool down)
    {
        if ((uint)button >= 3) return;
        lock (gate)
        {
            if (down && !mouseRaw[button]) mousePulse[button] = true;
            mouseRaw[button] = down;
        }
    }

    public void SetKey(Key key, bool down)
    {
        lock (gate)
        {
            if (down && !keysRaw[(int)key]) keyPulse[(int)key] = true;
            keysRaw[(int)key] = down;
        }
    }

    /// <summary>Presses and releases a key so that the next frame sees it go down, the one after up.</summary>
    public void TapKey(Key key)
    {
        lock (gate)
        {
            keyPulse[(int)key] = true;
            keysRaw[(int)key] = false;
        }
    }

    /// <summary>Device acceleration in g (x right, y up the screen, z out of it; -1 z lying flat face up).</summary>
    public Vector3 RawAcceleration { get; set; } = new(0, 0, -1);

    /// <summary>Device rotation rate in radians per second.</summary>
    public Vector3 RawRotationRate { get; set; }

    /// <summary>Device attitude as the gravity direction in device space.</summary>
    public Vector3 RawGravity { get; set; } = new(0, 0, -1);

    // ---- read by the game (fixed for the frame) ----

    /// <summary>The frame the state was last turned over in.</summary>
    public int Frame { get; private set; }

    public IReadOnlyList<Touch> Touches => blocked ? Array.Empty<Touch>() : touches;
    public int TouchCount => blocked ? 0 : touches.Count;
    public Touch GetTouch(int index) => Touches[index];

    public Vector2 MousePosition { get; private set; }
    public bool GetMouseButton(int button) => !blocked && (uint)button < 3 && mouseNow[button];
    public bool GetMouseButtonDown(int button) => !blocked && (uint)button < 3 && mouseNow[button] && !mousePrev[button];
    public bool GetMouseButtonUp(int button) => !blocked && (uint)button < 3 && !mouseNow[button] && mousePrev[button];

    public bool GetKey(Key key) => keysNow[(int)key];
    public bool GetKeyDown(Key key) => keysNow[(int)key] && !keysPrev[(int)key];
    public bool GetKeyUp(Key key) => !keysNow[(int)key] && keysPrev[(int)key];
    public bool AnyKeyDown
    {
        get
        {
            for (int i = 1; i < keysNow.Length; i++) if (keysNow[i] && !keysPrev[i]) return true;
            return false;
        }
    }

    public Vector3 Acceleration { get; private set; } = new(0, 0, -1);
    public Vector3 RotationRate { get; private set; }
    public Vector3 Gravity { get; private set; } = new(0, 0, -1);

    internal void BeginFrame(int frame)
    {
        lock (gate)
        {
            Frame = frame;
            touches.Clear();
            gone.Clear();
            for (int i = 0; i < raw.Count; i++)
            {
                int id = raw.Keys[i];
                var f = raw.Values[i];
                if (!f.Seen)
                {
                    f.Seen = true;
                    lastPositions[id] = f.Position;
                    touches.Add(new Touch(id, f.Position, Vector2.Zero, TouchPhase.Began));
                    continue;
                }
                var last = lastPositions.TryGetValue(id, out var lp) ? lp : f.Position;
                var delta = f.Position - last;
                lastPositions[id] = f.Position;
                if (f.LiftPending)
                {
                    touches.Add(new Touch(id, f.Position, delta, f.Cancel ? TouchPhase.Canceled : TouchPhase.Ended));
                    gone.Add(id);
                }
                else
                {
                    touches.Add(new Touch(id, f.Position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
                }
            }
            foreach (var id in gone)
            {
                raw.Remove(id);
                lastPositions.Remove(id);
            }

            Array.Copy(mouseNow, mousePrev, mouseNow.Length);
            for (int b = 0; b < mouseNow.Length; b++)
            {
                // A click shorter than a frame is seen as one frame down.
                mouseNow[b] = mouseRaw[b] || (mousePulse[b] && !mousePrev[b]);
                mousePulse[b] = false;
            }
            MousePosition = mouseRawPos;

            Array.Copy(keysNow, keysPrev, keysNow.Length);
            for (int k = 0; k < keysNow.Length; k++)
            {
                keysNow[k] = keysRaw[k] || (keyPulse[k] && !keysPrev[k]);
                keyPulse[k] = false;
            }

            Acceleration = RawAcceleration;
            RotationRate = RawRotationRate;
            Gravity = RawGravity;
        }
    }

    internal void EndFrame() { }
}
