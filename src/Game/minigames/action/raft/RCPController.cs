using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The river crossing: passengers stand on two banks, one above the other, and a raft of limited load carries them
/// across when the go button is tapped. Where players are outnumbered by the others on a bank, on the bank the raft
/// leaves (judged half way across) or on the one it reaches, the others attack and the level fails. It is solved
/// when every player is on the other bank and every other passenger still on the start bank. The checks are
/// virtual, so a level can change the rules.
/// </summary>
public class RCPController : Component
{
    public RCPRaft? raft;
    public List<RCPUnit> units = new();
    public RCPButton? button;
    public BoxCollider2D? area1Col;
    public BoxCollider2D? area2Col;
    public float TimeToMove = 2f;
    public bool IsAlwaysShowWeight;

    private bool isEnded;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        CheckScene();
        foreach (var u in units) u.InitGame(this);
        if (button != null) button.controller = this;
        if (raft != null)
        {
            raft.controller = this;
            raft.UpdateText();
        }
    }

    /// <summary>Names what the scene left out, once, and makes it safe: a crossing without a raft or a bank
    /// could not be judged.</summary>
    private void CheckScene()
    {
        if (units.RemoveAll(u => u == null) > 0) SceneDataWarning.Report(this, nameof(units), "holds empty entries; they are left out");
        if (raft == null) SceneDataWarning.Report(this, nameof(raft), "is empty: nobody can cross, so the puzzle cannot be won");
        else if (raft.poses.Count < 2) SceneDataWarning.Report(raft, nameof(RCPRaft.poses), $"holds {raft.poses.Count} docking places, not 2: the raft stays where it is");
        if (button == null) SceneDataWarning.Report(this, nameof(button), "is empty: the raft can never be sent across");
        if (area1Col == null) SceneDataWarning.Report(this, nameof(area1Col), "is empty: a passenger dropped on the start bank goes back where it was");
        if (area2Col == null) SceneDataWarning.Report(this, nameof(area2Col), "is empty: a passenger dropped on the other bank goes back where it was");
        if (TimeToMove <= 0f)
        {
            SceneDataWarning.Report(this, nameof(TimeToMove), $"is {TimeToMove}; a crossing takes 1 s");
            TimeToMove = 1f;
        }
    }

    /// <summary>The level fails a second later.</summary>
    public virtual void Failed()
    {
        if (isEnded) return;
        isEnded = true;
        var lv = CurrentLevel;
        if (lv == null) return;
        var gc = GameController.Instance;
        if (gc != null) gc.DelayedAction(lv.FailAndReloadLevel, 1f);
        else lv.FailAndReloadLevel();
    }

    public virtual void OnRaftArrival() { }

    /// <summary>Every player on the other bank, every other passenger on the start bank.</summary>
    public virtual bool CheckComplete() => units.All(u => u.IsOtherSide == u.IsPlayer);

    public virtual void Complete()
    {
        if (isEnded) return;
        isEnded = true;
        CurrentLevel?.Complete();
    }

    /// <summary>Whether the players on that bank are outnumbered; if so they lose and the others attack.</summary>
    public virtual bool CheckMiss(bool isOtherSide)
    {
        var bank = units.Where(u => u.IsOtherSide == isOtherSide).ToList();
        int p = bank.Count(u => u.IsPlayer), o = bank.Count - p;
        if (p == 0 || p >= o) return false;
        foreach (var u in bank)
        {
            if (u.IsPlayer) u.Lose();
            else u.Attack();
        }
        GameController.Instance?.PlayVibration(Vibration.Mode.Nope);
        CurrentLevel?.PlaySound("Monster1");
        return true;
    }

    /// <summary>From the go button: everyone aboard now belongs to the far bank, and the raft sets off.</summary>
    public void StartMove()
    {
        if (raft == null) return;
        button?.Hide();
        CurrentLevel?.SetInputState(false);
        GameController.Instance?.PlayVibration(Vibration.Mode.Nope);
        foreach (var u in raft.units) u.IsOtherSide = !u.IsOtherSide;
        StartSequence(CoMove());
    }

    public IEnumerator CoMove()
    {
        var r = raft!;
        float t = 0f;
        bool isChecked = false, isGameOver = false;
        // One step per frame of the fixed 60 Hz clock.
        while (t <= TimeToMove)
        {
            t += Time.DeltaTime;
            float k = Maths.Clamp01(t / TimeToMove);
            r.UpdateMove(k);
            if (!isChecked && k >= 0.5f)
            {
                isChecked = true;
                // The raft still belongs to the bank it is leaving; those aboard already count for the other one.
                if (CheckMiss(r.IsOtherSide))
                {
                    isGameOver = true;
                    break;
                }
            }
            yield return null;
        }
        foreach (var u in units) u.SetSpriteSortOrder();
        if (!isGameOver)
        {
            r.UpdateMove(1f);
            r.IsOtherSide = !r.IsOtherSide;
            if (CheckMiss(r.IsOtherSide)) isGameOver = true;
            else
            {
                OnRaftArrival();
                if (CheckComplete()) Complete();
                else
                {
                    button?.UpdateView();
                    CurrentLevel?.SetInputState(true);
                }
                yield break;
            }
        }
        Failed();
    }
}
