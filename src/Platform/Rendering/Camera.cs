namespace Platform;

/// <summary>
/// An orthographic camera looking along +z. <see cref="OrthographicSize"/> is half the view's height in
/// world units; <see cref="Rect"/> is the viewport as a fraction of the screen. Screen points are pixels
/// from the bottom-left corner; viewport points run 0..1 over the camera's rectangle.
/// </summary>
public sealed partial class Camera : Component
{
    public float OrthographicSize { get; set; } = 6.4f;
    public Color BackgroundColor { get; set; } = new Color(0.19f, 0.3f, 0.47f);
    public Rect Rect { get; set; } = new Rect(0, 0, 1, 1);

    /// <summary>Cameras draw from low to high depth.</summary>
    public float Depth { get; set; }

    /// <summary>The main camera: the first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            var engine = Engine.CurrentOrNull;
            if (engine is null) return null;
            // The cameras that are enabled and active, kept as they come and go, so the lookup allocates nothing.
            var live = liveCameras.GetOrCreateValue(engine);
            Camera? tagged = null, any = null;
            foreach (var c in live)
            {
                if (c.IsDestroyed || !c.IsActiveAndEnabled) continue;
                if (c.CompareTag("MainCamera")) tagged = First(tagged, c);
                else any = First(any, c);
            }
            return tagged ?? any;
        }
    }

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Engine, List<Camera>> liveCameras = new();

    /// <summary>The one met first in hierarchy order (only compared when a scene has several cameras).</summary>
    private static Camera First(Camera? a, Camera b)
    {
        if (a is null) return b;
        foreach (var go in a.SceneObject.Engine.Scenes.AllObjectsInOrder())
        {
            if (ReferenceEquals(go, a.SceneObject)) return a;
            if (ReferenceEquals(go, b.SceneObject)) return b;
        }
        return a;
    }

    protected override void OnEnable()
    {
        var live = liveCameras.GetOrCreateValue(SceneObject.Engine);
        if (!live.Contains(this)) live.Add(this);
    }

    protected override void OnDisable() => liveCameras.GetOrCreateValue(SceneObject.Engine).Remove(this);

    /// <summary>The viewport in screen pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            var s = SceneObject.engine.Screen;
            return new Rect(Rect.X * s.Width, Rect.Y * s.Height, Rect.Width * s.Width, Rect.Height * s.Height);
        }
    }

    /// <summary>Width over height of the viewport.</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0 ? r.Width / r.Height : 1f;
        }
    }

    public Vector3 ViewportToWorldPoint(Vector3 v)
    {
        float h = OrthographicSize * 2f;
        float w = h * Aspect;
        var local = new Vector3((v.X - 0.5f) * w, (v.Y - 0.5f) * h, v.Z);
        return Transform.Position + Transform.Rotation * local;
    }

    public Vector3 WorldToViewportPoint(Vector3 p)
    {
        float h = OrthographicSize * 2f;
        float w = h * Aspect;
        var local = Quaternion.Inverse(Transform.Rotation) * (p - Transform.Position);
        return new Vector3(local.X / w + 0.5f, local.Y / h + 0.5f, local.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var r = PixelRect;
        return ViewportToWorldPoint(new Vector3((screen.X - r.X) / r.Width, (screen.Y - r.Y) / r.Height, screen.Z));
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var r = PixelRect;
        return new Vector3(r.X + v.X * r.Width, r.Y + v.Y * r.Height, v.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3((screen.X - r.X) / r.Width, (screen.Y - r.Y) / r.Height, screen.Z);
    }

    /// <summary>A ray from the camera's near plane through a screen point, along the camera's forward.</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var p = ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0));
        var forward = Transform.Forward;
        return new Ray(p - forward * 1000f, forward);
    }
}
