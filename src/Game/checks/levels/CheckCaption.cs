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

    /// <summary>A line of text at a height from the top of the screen, in UI units.</summary>
    public static Text Line(Canvas canvas, string name, float fromTop, string text, int size = 30, Color? color = null)
    {
        var label = UIBuild.Label(canvas, name, new Vector2(0.5f, 1f), new Vector2(0, -fromTop), new Vector2(680, size + 16), size, color ?? Ink);
        label.Value = text;
        return label;
    }
}
