using Platform;
using Platform.UI;

namespace Morvane.Playthrough;

/// <summary>Finds the UI button a script names: by its object's name, the text of its label, a path or a field chain.</summary>
public static class PlayButtons
{
    public static Button? Find(string name)
    {
        // A path names one button where several share a name (every popup has its "CloseButton").
        if (name.StartsWith('/'))
            return PlayTargets.FindObject(name, false, out _)?.GetComponent<Button>() is { Enabled: true } byPath ? byPath : null;
        // A field chain names the button a component holds (one box of a grid of copies, "Grid.boxes[4].button").
        if (name.Contains('.'))
            return PlayTargets.FindObject(name, false, out _)?.GetComponent<Button>() is { Enabled: true } byField ? byField : null;
        var buttons = EngineObject.FindAll<Button>();
        foreach (var b in buttons)
            if (b.Enabled && b.SceneObject.Name == name) return b;
        foreach (var b in buttons)
            if (b.Enabled && LabelOf(b) == name) return b;
        return null;
    }

    /// <summary>The text of the button's first label.</summary>
    private static string? LabelOf(Button b) => b.GetComponentInChildren<Text>()?.Value;

    /// <summary>The button's centre in screen pixels.</summary>
    public static Vector2 ScreenCentre(Button b)
    {
        var rt = b.GetComponent<RectTransform>();
        return rt == null ? Vector2.Zero : ScreenCentreOf(rt);
    }

    /// <summary>The centre of a UI rectangle in screen pixels.</summary>
    public static Vector2 ScreenCentreOf(RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        var canvas = rt.GetComponentInParent<Canvas>(true);
        var cam = canvas?.EventCamera;
        if (cam == null) return new Vector2(centre.X, centre.Y);
        var s = cam.WorldToScreenPoint(centre);
        return new Vector2(s.X, s.Y);
    }
}
