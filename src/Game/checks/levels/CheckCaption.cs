using Morvane.Content;
using Platform;
using Platform.UI;

namespace Morvane.Checks;

/// <summary>Screen text of the check levels: a caption saying what the scene shows, and live lines a check updates.</summary>
internal static class CheckCaption
{
    public static readonly Color Ink = new(0.2f, 0.16f, 0.3f);

    public static Canvas Canvas(ObjectBuilder root, string name)
    {
        var canvas = UIBuild.Canvas(name, RenderMode.ScreenSpaceOverlay, 5);
        canvas.Transform.SetParent(root.SceneObject.Transform, false);
        return canvas;
    }

    /// <summary>How far down the screen the HUD's top row reaches (its buttons and the video button's badge), in UI units.</summary>
    public const float HudTopRow = 270f;

    /// <summary>The check's caption: what to do, centred and wrapped to two lines at most, its top edge
    /// <paramref name="fromTop"/> down the screen (by default just under the HUD's top row).</summary>
    public static Text Caption(Canvas canvas, string text, int size = 26, Color? color = null, float fromTop = HudTopRow + 10f)
    {
        float height = 2 * (size + 10);
        var label = UIBuild.Label(canvas, "Caption", new Vector2(0.5f, 1f), new Vector2(0, -fromTop - height / 2), new Vector2(660, height), size, color ?? Ink);
        label.Value = text;
        return label;
    }

    /// <summary>A line of text at a height from the top of the screen, in UI units.</summary>
    public static Text Line(Canvas canvas, string name, float fromTop, string text, int size = 30, Color? color = null)
    {
        var label = UIBuild.Label(canvas, name, new Vector2(0.5f, 1f), new Vector2(0, -fromTop), new Vector2(680, size + 16), size, color ?? Ink);
        label.Value = text;
        return label;
    }
}
