namespace Platform.UI;

/// <summary>Keeps its rectangle on the screen's safe area (clear of notches), by its anchors.</summary>
public sealed class SafeAreaFitter : Component, ILayoutSelfController
{
    public void SetLayout()
    {
        var screen = SceneObject.engine.Screen;
        var safe = screen.SafeArea;
        var rt = RectTransform.Of(SceneObject);
        var min = new Vector2(safe.XMin / screen.Width, safe.YMin / screen.Height);
        var max = new Vector2(safe.XMax / screen.Width, safe.YMax / screen.Height);
        if (rt.AnchorMin == min && rt.AnchorMax == max && rt.SizeDelta == Vector2.Zero) return;
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
    }
}
