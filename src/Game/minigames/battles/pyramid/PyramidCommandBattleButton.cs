/*
 * Keeps one command button in one of three states, disabled, selecting or selected, with its
 * colours and IsInactive changed together. The controller sets the state; a tap only passes the
 * button to the controller's SelectButton, which may answer with SetSelected.
 */
using Platform;

namespace Morvane;

/// <summary>A command of the pyramid battle: attack with a strength, guard, or recover fully. Tapped while it can be
/// chosen, it becomes the next step of the path.</summary>
public class PyramidCommandBattleButton : Unit
{
    public enum Type { Attack = 0, Guard = 1, Recover = 2 }

    public Vector2Int Pos;
    public Type type;
    public int val = 1;
    public PyramidCommandBattleController? controller;
    public SpriteRenderer? button;
    public SpriteRenderer? icon;
    public SceneObject? selector;
    public SceneObject? selectedCircle;
    /// <summary>
    /// Neighbours on the path; the controller's Start adds the missing return links and drops null
    /// and self entries.
    /// </summary>
    public List<PyramidCommandBattleButton> nexts = new();

    public PyramidCommandBattleButton() => interaction = Interaction.Touch;

    public void InitGame(PyramidCommandBattleController owner)
    {
        controller = owner;
        int t = (int)type;
        // A type with no entry in the owner's icons leaves the sprite as it was.
        if (icon != null && t >= 0 && t < owner.icons.Count) icon.Sprite = owner.icons[t];
        SetDisabled();
    }

    public void SetDisabled()
    {
        if (button != null && controller != null) button.Color = controller.disableColor;
        if (icon != null) icon.Color = new Color(1, 1, 1, 0.5f);
        selector?.SetActive(false);
        selectedCircle?.SetActive(false);
        IsInactive = true;
    }

    public void SetSelecting()
    {
        if (button != null && controller != null) button.Color = controller.selectingColor;
        if (icon != null) icon.Color = Color.White;
        selector?.SetActive(true);
        selectedCircle?.SetActive(false);
        // Only this state leaves the button active, and SelectButton refuses an inactive one.
        IsInactive = false;
    }

    public void SetSelected()
    {
        if (button != null && controller != null) button.Color = controller.selectedColor;
        if (icon != null) icon.Color = Color.White;
        selector?.SetActive(false);
        IsInactive = true;
    }

    public override bool Detect()
    {
        // No check is made here, because SelectButton itself ignores taps that come during a
        // command, after the end or on a button not on offer.
        controller?.SelectButton(this);
        return base.Detect();
    }
}
