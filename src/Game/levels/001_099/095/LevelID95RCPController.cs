using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 95's crossing: the ordinary raft, but with a bag among the passengers that must never be left alone on a
/// bank. Whenever everybody else is on the other bank from the bag, the bone crow swoops down and carries it off,
/// and the level fails once the snatch has played; solved, the crow flies away.
/// </summary>
public class LevelID95RCPController : RCPController
{
    public RCPUnit? bag;
    public LevelID95BoneCrow? boneCrow;

    private bool isFailing;

    public override void Failed()
    {
        if (isFailing) return;
        isFailing = true;
        StartSequence(CoFailed());
    }

    public override void OnRaftArrival() { }

    public override void Complete()
    {
        boneCrow?.Escape();
        base.Complete();
    }

    /// <summary>The bag left on a bank with nobody else: the passengers aboard already count for the bank the raft
    /// is heading to. The outnumbering rule of the plain crossing does not apply here.</summary>
    public override bool CheckMiss(bool isOtherSide)
    {
        if (bag == null) return false;
        var others = units.Where(u => u != bag).ToList();
        if (!bag.IsOtherSide && others.All(u => u.IsOtherSide)) return true;
        if (bag.IsOtherSide && others.All(u => !u.IsOtherSide)) return true;
        return false;
    }

    public IEnumerator CoFailed()
    {
        if (boneCrow != null && bag != null) yield return boneCrow.CoSnatchBag(bag, this);
        CurrentLevel?.FailAndReloadLevel();
    }

    /// <summary>Everyone but the bag starts at the crow.</summary>
    public void Surprise()
    {
        foreach (var u in units)
            if (u != bag) u.chara?.PlayAnimSimple("Surprise");
    }
}
