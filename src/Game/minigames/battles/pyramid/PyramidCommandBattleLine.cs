/*
 * Draws one link as a line of two points and remembers its two buttons, by which the controller's
 * GetLine finds it. Init has to come before Highlight, which does nothing without a controller and
 * a renderer.
 */
using Platform;

namespace Morvane;

/// <summary>A link between two command buttons: dim, or lit while it leads from the last chosen button.</summary>
public class PyramidCommandBattleLine : Component
{
    public List<PyramidCommandBattleButton> buttons = new();
    public LineRenderer? line;
    public PyramidCommandBattleController? controller;

    public void Init(PyramidCommandBattleButton b1, PyramidCommandBattleButton b2, PyramidCommandBattleController owner)
    {
        SceneObject.SetActive(true);
        controller = owner;
        buttons = new List<PyramidCommandBattleButton> { b1, b2 };
        line ??= GetComponent<LineRenderer>();
        if (line != null)
        {
            line.UseWorldSpace = false;
            line.PositionCount = 2;
            // Both ends are local positions read in the line's own space, so they meet the buttons
            // only where that space matches the one of the buttons' parent.
            line.SetPosition(0, b1.Transform.LocalPosition);
            line.SetPosition(1, b2.Transform.LocalPosition);
        }
        Highlight(false);
    }

    public void Highlight(bool on)
    {
        if (line == null || controller == null) return;
        var c = on ? controller.selectedColor : controller.disableColor;
        line.StartColor = c;
        line.EndColor = c;
    }
}
