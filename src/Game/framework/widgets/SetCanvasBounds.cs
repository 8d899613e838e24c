/*
 * Maps the safe area to panel anchors. Awake stores the panel's original anchors before
 * ApplySafeArea overwrites them, and RemoveSafeArea puts them back. Update compares the screen
 * with the values kept by Remember and reapplies on a difference, so a removal lasts until the
 * next such change.
 */
using Platform;
using Platform.UI;

namespace Kestrune.UI;

/// <summary>Keeps a panel on the screen's safe area by its anchors, again whenever the screen or the safe area changes.</summary>
public class SetCanvasBounds : Component
{
    public RectTransform? panel;
    public Vector2 _anchorMin;
    public Vector2 _anchorMax;
    public int lastScreenWidth;
    public int lastScreenHeight;
    public Rect lastSafeArea;

    protected override void Awake()
    {
        panel = RectTransform.Of(SceneObject);
        _anchorMin = panel.AnchorMin;
        _anchorMax = panel.AnchorMax;
        Remember();
        ApplySafeArea();
    }

    protected override void Update()
    {
        var s = SceneObject.Engine.Screen;
        if (s.Width == lastScreenWidth && s.Height == lastScreenHeight && s.SafeArea == lastSafeArea) return;
        Remember();
        ApplySafeArea();
    }

    private void Remember()
    {
        var s = SceneObject.Engine.Screen;
        lastScreenWidth = s.Width;
        lastScreenHeight = s.Height;
        lastSafeArea = s.SafeArea;
    }

    public void ApplySafeArea()
    {
        if (panel == null) return;
        var s = SceneObject.Engine.Screen;
        var safe = s.SafeArea;
        // Anchors are fractions of the screen: with height 2000 and a safe area from 100 to 1900,
        // they run from 0.05 to 0.95 vertically.
        panel.AnchorMin = new Vector2(safe.X / s.Width, safe.Y / s.Height);
        panel.AnchorMax = new Vector2((safe.X + safe.Width) / s.Width, (safe.Y + safe.Height) / s.Height);
    }

    public void RemoveSafeArea()
    {
        if (panel == null) return;
        panel.AnchorMin = _anchorMin;
        panel.AnchorMax = _anchorMax;
    }
}
