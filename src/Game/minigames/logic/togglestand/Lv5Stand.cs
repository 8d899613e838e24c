using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The close-up of a stand with a row of switches and a key button: the right pattern fires the stand's
/// trigger, a wrong one turns every switch off. Leaving the panel, by the background or after the key, runs
/// the unit's action 1.
/// </summary>
public class Lv5Stand : Unit
{
    public List<bool> Answer = new();
    public List<ToggleButton> buttons = new();
    public Button? buttonKey;
    public bool disableInput;

    private const float EndWait = 0.5f;

    protected override void Start()
    {
        base.Start();
        // The key compares every answered switch; a switch it cannot find could never be set.
        if (buttons.Count < Answer.Count)
            SceneDataWarning.Report(this, nameof(buttons), $"holds {buttons.Count} switches for an answer of {Answer.Count}; the missing ones count as off");
        if (buttonKey == null) SceneDataWarning.Report(this, nameof(buttonKey), "is missing; the pattern can never be tried");
    }

    protected override void OnEnable()
    {
        disableInput = false;
        if (buttonKey != null) buttonKey.Interactable = true;
        SoundManager.Instance?.PlaySE("Select3", false);
    }

    public void OnPressToggleButton(int idx)
    {
        if (disableInput || idx < 0 || idx >= buttons.Count) return;
        SoundManager.Instance?.PlaySE("Switch2", false);
        buttons[idx].Toggle();
    }

    public void OnPressBackground()
    {
        if (disableInput) return;
        StartAction(1, this);
        SoundManager.Instance?.PlaySE("Cancel", false);
    }

    public void OnPressKeyButton()
    {
        if (disableInput) return;
        disableInput = true;
        if (buttonKey != null) buttonKey.Interactable = false;
        StartSequence(CheckAnswer() ? CoComplete() : CoMiss());
    }

    public bool CheckAnswer()
    {
        for (int i = 0; i < Answer.Count; i++)
        {
            bool on = i < buttons.Count && buttons[i].IsOn;
            if (on != Answer[i]) return false;
        }
        return true;
    }

    private IEnumerator CoComplete()
    {
        SoundManager.Instance?.PlaySE("OpenDoor", false);
        yield return new WaitForSeconds(EndWait);
        StartAction(1, this);
        ActionTrigger?.CheckTrigger();
    }

    private IEnumerator CoMiss()
    {
        foreach (var b in buttons) b.Reset(false);
        SoundManager.Instance?.PlaySE("Denied", false);
        yield return new WaitForSeconds(EndWait);
        StartAction(1, this);
    }
}
