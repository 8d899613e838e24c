using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A button of the code chest's row: pressed, it stays down (and cannot be pressed again) until the
/// row is reset; a wrong press resets the whole row.</summary>
public class LevelID17Button : Unit
{
    /// <summary>The value this button enters.</summary>
    public int id;
    public LevelID17Chest? chest;
    public SceneObject? buttonOff;
    public SceneObject? buttonOn;
    /// <summary>Lit; left to the scripts that reuse the button.</summary>
    public bool IsOn { get; set; }

    public LevelID17Button() => interaction = Interaction.Touch;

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
        bool ok = chest != null && chest.OnPressButton(this);
        UpdateButton(true);
        level?.PlaySound("Switch3");
        if (!ok)
        {
            yield return new WaitForSeconds(0.5f);
            level?.PlaySound("Cancel");
            chest?.ResetButtons();
            level?.SetInputState(true);
        }
        else if (chest != null && chest.CheckUnlock())
        {
            yield return new WaitForSeconds(0.2f);
            level?.SetInputState(true);
        }
        else level?.SetInputState(true);
    }
}
