/*
 * Each touch passes the button to the controller, which holds the row's shared progress, and the
 * answer decides between resetting the row and checking for the finished code.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A button of the fenced door's code lock; a wrong press resets the row.</summary>
public class LevelID17DoorButton : Unit
{
    public int id;
    public LevelID17DoorButtonController? controller;
    public SceneObject? buttonOff;
    public SceneObject? buttonOn;
    public bool IsOn { get; set; }

    public LevelID17DoorButton() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        StartSequence(CoPressed());
        return base.Detect();
    }

    public void UpdateButton(bool on) => CodeRow.Show(this, buttonOn, buttonOff, on);

    public void Reset() => UpdateButton(false);

    private IEnumerator CoPressed()
    {
        level?.SetInputState(false);
        bool ok = controller != null && controller.OnPressButton(this);
        UpdateButton(true);
        level?.PlaySound("Switch3");
        if (!ok)
        {
            // The wrong button stays shown pressed for this half second, with input off until the
            // row is reset.
            yield return new WaitForSeconds(0.5f);
            level?.PlaySound("Cancel");
            controller?.ResetButtons();
            level?.SetInputState(true);
            yield break;
        }
        controller?.CheckUnlock();
        // Input stays off after the last right press: the controller's completion sets IsUnlocked
        // before its first wait, then completes the puzzle.
        if (controller is not { IsUnlocked: true }) level?.SetInputState(true);
    }
}
