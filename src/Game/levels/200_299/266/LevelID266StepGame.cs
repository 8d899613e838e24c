namespace Morvane;

/// <summary>
/// The step game of two sets of stones that take turns: after every jump one set sinks and the other rises (the stone
/// under Zizo stays as it is). Zizo left with no risen stone beside him fails the level; the game stops for good once
/// he has climbed onto Vadar.
/// </summary>
public class LevelID266StepGame : StepGameController
{
    /// <summary>Step updates done so far; its parity picks the set that is up.</summary>
    public int turn;

    public override void UpdateSteps()
    {
        if (player == null) return;
        bool anim = turn > 0;
        foreach (var s in steps)
        {
            if (s is not LevelID266StepGamePoint p || p.pos == player.pos) continue;
            if (turn % 2 == p.rotation) p.ShowStep(anim);
            else p.HideStep(anim);
        }
        if (turn > 0) CurrentLevel?.PlaySEInList("ShowSteps");
        turn++;
        base.UpdateSteps();
    }

    /// <summary>Zizo jumps; the stone he leaves stays, and the sets change only when he has landed.</summary>
    public override void Select(StepGamePoint step)
    {
        if (isPausing || player == null) return;
        isPausing = true;
        player.Move(step.pos);
    }

    public void StopGame()
    {
        foreach (var s in steps) s.SetActive(false);
        isPausing = true;
    }
}
