using Platform;

namespace Kestrune.Module;

/// <summary>
/// Fits the camera to a 720 × 1280 design at 100 pixels per unit: screens up to that tall see it whole (with bars at
/// the sides when asked), taller screens see more above and below, and <see cref="OrthoScale"/> tells others by how much.
/// </summary>
public class OrthoCameraAspectFitter : Component
{
    public float baseWidth = 720f;
    public float baseHeight = 1280f;
    public float pixelPerUnit = 100f;
    public bool setViewportRect;
    public bool isPostionAdjustToSafeArea;

    public float OrthoScale { get; private set; } = 1f;

    protected override void Awake() => AspectFit();

    public void AspectFit()
    {
        var screen = SceneObject.Engine.Screen;
        float w = screen.Width, h = screen.Height;
        float r = h / w, b = baseHeight / baseWidth;
        var cam = GetComponent<Camera>();
        float size = baseHeight * 0.5f / pixelPerUnit;
        if (r < b)
        {
            OrthoScale = 1f;
            if (cam == null) return;
            cam.OrthographicSize = size;
            if (setViewportRect)
            {
                float d = baseWidth / (baseHeight / h * w);
                cam.Rect = new Rect((1f - d) / 2f, 0f, d, 1f);
            }
            return;
        }
        float f = r / b;
        OrthoScale = f;
        if (cam == null) return;
        cam.OrthographicSize = size * f;
        if (isPostionAdjustToSafeArea)
        {
            var safe = screen.SafeArea;
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, cam.OrthographicSize * (1f - (safe.Y + safe.Height) / h), p.Z);
        }
    }
}
