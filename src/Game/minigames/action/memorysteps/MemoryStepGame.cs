using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// The shell game on stepping stones: in each line one floor is safe. At the start the safe floor of every line is
/// pointed out in turn, from the last line back to the first, until the first step; before a line may be stepped
/// on, two of its floors change places a set number of times. A wrong floor gives way and fails the level; after
/// the last line the goal floor is offered, and reaching it completes the level.
/// </summary>
public class MemoryStepGame : Component
{
    public List<MemoryStepGameLine> lines = new();
    public MemoryStepGamePlayer? player;
    public MemoryStepGameFloor? goal;
    public AnimationCurve? swopCurve;
    public int currentIndex;

    public const float AnswerTime = 0.75f, SwopHeight = 20f;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        if (player == null) SceneDataWarning.Report(this, nameof(player), "is empty: nobody crosses the lines, so the game cannot be won");
        if (goal == null) SceneDataWarning.Report(this, nameof(goal), "is empty: the level completes as the last line is crossed");
        for (int i = 0; i < lines.Count; i++)
        {
            lines[i].InitGame(this);
            lines[i].SetSortOrder(100 - 5 * i);
        }
        if (goal != null) goal.game = this;
        StartSequence(CoShowAnswer());
        SetLine();
    }

    public void SetLine()
    {
        if (currentIndex < lines.Count) StartSequence(CoSetLine(lines[currentIndex]));
    }

    private IEnumerator CoSetLine(MemoryStepGameLine line)
    {
        while (line.swopTime > 0)
        {
            CurrentLevel?.PlaySound("Switch3");
            yield return line.CoSwop();
            yield return null;
            line.swopTime--;
        }
        line.ShowTarget(true);
    }

    public void HideAllAnswers()
    {
        foreach (var l in lines) l.HideAnswer();
    }

    public IEnumerator CoShowAnswer()
    {
        if (lines.Count == 0) yield break;
        int idx = lines.Count - 1;
        while (true)
        {
            lines[idx].ShowAnswer();
            CurrentLevel?.PlaySound("SwitchOn");
            yield return new WaitForSeconds(AnswerTime);
            lines[idx].HideAnswer();
            idx--;
            if (idx < 0) idx = lines.Count - 1;
            yield return null;
        }
    }

    public void OnPressFloor(MemoryStepGameFloor floor)
    {
        StopAllSequences();
        HideAllAnswers();
        StartSequence(floor == goal ? CoGoal() : CoMove(floor));
    }

    public IEnumerator CoMove(MemoryStepGameFloor floor)
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        if (currentIndex >= lines.Count) yield break;
        var line = lines[currentIndex];
        bool isCorrect = floor == line.CorrectFloor;
        line.ShowTarget(false);
        if (player != null) yield return player.CoMove(floor, isCorrect);
        if (!isCorrect)
        {
            level?.FailAndReloadLevel();
            yield break;
        }
        currentIndex++;
        if (currentIndex < lines.Count) SetLine();
        else if (goal != null) goal.ShowTarget(true);
        else
        {
            level?.Complete();
            yield break;
        }
        level?.SetInputState(true);
    }

    public IEnumerator CoGoal()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        goal?.ShowTarget(false);
        if (player != null && goal != null) yield return player.CoMove(goal, true);
        level?.Complete();
    }
}
