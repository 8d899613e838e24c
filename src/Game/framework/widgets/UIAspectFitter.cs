/*
 * Measures the object in Start and shrinks it if it is too wide; isUpdated makes later UpdateScale
 * calls do nothing until it is cleared.
 */
using Platform;
using Platform.UI;

namespace Kestrune.Module;

/// <summary>Scales a UI object down once, when it (or its widest child) is wider than its share of the visible width.</summary>
public class UIAspectFitter : Component
{
    public float maxScaleRatio = 0.95f;
    public bool isUpdated;
    public bool IgnoreChildren;

    protected override void Start() => UpdateScale();

    public void UpdateScale()
    {
        if (isUpdated) return;
        float width;
        if (IgnoreChildren) width = Math.Max(0f, WidthOf(SceneObject));
        else
        {
            width = 0f;
            foreach (var rt in GetComponentsInChildren<RectTransform>(true)) width = Math.Max(width, WidthOf(rt.SceneObject));
        }
        var scaler = GetComponentInParent<CanvasScaler>(true);
        float refHeight = scaler?.ReferenceResolution.Y ?? 1280f;
        var screen = SceneObject.Engine.Screen;
        // Visible width in canvas units, taking the height as fixed: 1280 on a 1080 by 2400 screen
        // gives 576. A width of 720 against 0.95 of that is a ratio of about 1.32, so the scale
        // becomes about 0.76.
        float visible = refHeight * screen.Width / screen.Height;
        float ratio = width / (maxScaleRatio * visible);
        if (ratio > 1f) Transform.LocalScale = Vector3.One / ratio;
        isUpdated = true;
    }

    private static float WidthOf(SceneObject go)
        => go.GetComponent<RectTransform>() is { } rt ? rt.Rect.Width * go.Transform.LocalScale.X : 0f;
}
