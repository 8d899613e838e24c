using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The code lock of level 17's fenced door: its buttons pressed in the order of
/// <see cref="answers"/> complete the door puzzle, which lifts the fence.</summary>
public class LevelID17DoorButtonController : Component
{
    public List<int> answers = new();
    public List<LevelID17DoorButton> buttons = new();
    public int index;
    public bool IsUnlocked { get; private set; }
    public DoorPuzzle? doorPuzzle;

    public bool OnPressButton(LevelID17DoorButton button) => CodeRow.Press(answers, ref index, button.id);

    public void ResetButtons()
    {
        foreach (var b in buttons) b.UpdateButton(false);
        index = 0;
    }

    public bool CheckUnlock()
    {
        if (index < buttons.Count) return false;
        StartSequence(CoComplete());
        return true;
    }

    /// <summary>Every world button shown pressed: the code, once the door is open.</summary>
    public void ShowAnswers()
    {
        foreach (var b in buttons) b.UpdateButton(true);
    }

    private IEnumerator CoComplete()
    {
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        level?.PlaySound("Solved2");
        IsUnlocked = true;
        foreach (var b in buttons) b.IsInactive = true;
        yield return new WaitForSeconds(0.2f);
        doorPuzzle?.Complete(1f);
    }
}
