namespace Platform;

/// <summary>
/// An on-screen stick that appears where a finger touches down anywhere on the screen: dragging away from that
/// point gives <see cref="Direction"/>, a vector whose length is the drag over <see cref="Range"/> pixels, at most
/// 1 (so both components are in −1…1). Lifting the finger gives zero. It follows one finger at a time and reads
/// its touches before ordinary components update, so they see this frame's direction.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class FloatingJoystick : Component
{
    private int finger = -1;
    private SpriteRenderer? ring, knob;

    /// <summary>Drag distance in screen pixels for a full deflection; 0 means a tenth of the screen width.</summary>
    public float Range { get; set; }

    /// <summary>Deflections shorter than this (0…1) read as zero.</summary>
    public float DeadZone { get; set; }

    /// <summary>A finger that comes down on a UI element (a button over the play area) is left to it: the stick
    /// neither takes it nor shows under it. Off unless asked for.</summary>
    public bool IgnoreTouchesOverUI { get; set; }

    /// <summary>Whether the stick is drawn (a ring where the finger came down and a knob under it).</summary>
    public bool ShowVisuals { get; set; } = true;

    /// <summary>The pictures of the ring and the knob, each drawn across its size; without one, a plain square.</summary>
    public Sprite? RingSprite { get; set; }
    public Sprite? KnobSprite { get; set; }

    public Vector2 Direction { get; private set; }
    public float Horizontal => Direction.X;
    public float Vertical => Direction.Y;

    public bool IsHeld => finger >= 0;

    /// <summary>Where the drag began and where the finger is, in screen pixels.</summary>
    public Vector2 Origin { get; private set; }
    public Vector2 Handle { get; private set; }

    private float RangePixels => Range > 0f ? Range : SceneObject.engine.Screen.Width * 0.1f;

    protected override void Update()
    {
        var input = SceneObject.engine.Input;
        bool found = false;
        foreach (var t in input.Touches)
        {
            if (finger < 0 && t.Phase == TouchPhase.Began && !(IgnoreTouchesOverUI && IsOverUI(t.Position)))
            {
                finger = t.FingerId;
                Origin = t.Position;
            }
            if (t.FingerId != finger) continue;
            found = true;
            Handle = t.Position;
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) { Release(); found = false; }
            break;
        }
        // A finger that vanished without an end (blocked input, a lost focus) lets go too.
        if (!found && finger >= 0) Release();
        if (finger >= 0)
        {
            var d = (Handle - Origin) / RangePixels;
            float len = d.Magnitude;
            if (len > 1f) d /= len;
            Direction = len < DeadZone || len <= 1e-6f ? Vector2.Zero : d;
        }
        UpdateVisuals();
    }

    private static readonly List<UI.RaycastResult> uiHits = new();

    private static bool IsOverUI(Vector2 screen)
    {
        if (UI.EventSystem.Current is null) return false;
        uiHits.Clear();
        UI.EventSystem.RaycastAll(screen, uiHits);
        return uiHits.Count > 0;
    }

    private void Release()
    {
        finger = -1;
        Direction = Vector2.Zero;
    }

    protected override void OnDisable()
    {
        Release();
        UpdateVisuals();
    }

    private void UpdateVisuals()
    {
        bool show = ShowVisuals && finger >= 0 && Camera.Main is not null;
        if (!show)
        {
            if (ring is not null) ring.Enabled = false;
            if (knob is not null) knob.Enabled = false;
            return;
        }
        ring ??= Part("Joystick ring", new Color(1f, 1f, 1f, 0.18f), 0);
        knob ??= Part("Joystick knob", new Color(1f, 1f, 1f, 0.45f), 1);
        var cam = Camera.Main!;
        var o = cam.ScreenToWorldPoint(new Vector3(Origin.X, Origin.Y, 1));
        var edge = cam.ScreenToWorldPoint(new Vector3(Origin.X + RangePixels, Origin.Y, 1));
        float r = MathF.Abs(edge.X - o.X);
        var h = cam.ScreenToWorldPoint(new Vector3(Origin.X + Direction.X * RangePixels, Origin.Y + Direction.Y * RangePixels, 1));
        ring.Enabled = knob.Enabled = true;
        ring.Transform.Position = new Vector3(o.X, o.Y, 0);
        Size(ring, RingSprite, r * 2f);
        knob.Transform.Position = new Vector3(h.X, h.Y, 0);
        Size(knob, KnobSprite, r * 0.8f);
    }

    private static void Size(SpriteRenderer part, Sprite? sprite, float across)
    {
        part.Sprite = sprite;
        if (sprite is null)
        {
            part.Transform.LocalScale = Vector3.One;
            part.QuadSize = new Vector2(across, across);
            return;
        }
        float side = MathF.Max(sprite.Size.X, sprite.Size.Y);
        float s = side > 0f ? across / side : across;
        part.Transform.LocalScale = new Vector3(s, s, 1f);
    }

    private SpriteRenderer Part(string name, Color c, int order)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(Transform, false);
        var r = go.AddComponent<SpriteRenderer>();
        r.Color = c;
        r.SortingLayerName = "Overlay";
        r.SortingOrder = 20000 + order;
        return r;
    }
}
