using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 291's crossing: the heroes and their bag must reach the far bank, and Mash, who starts there, must be
/// ferried to the near one. The raft is judged as the family judges it, half way over for the bank it leaves and on
/// arrival for the bank it reaches, but the rule is Mash's: wherever he and the bag are together with none of the
/// heroes, he steals it and the level is lost. Nobody else is ever outnumbered here.
/// </summary>
public class LevelID291RCPController : RCPController
{
    public LevelID291Mash? mash;
    public RCPUnit? bag;

    private bool isFailing;

    protected override void Start()
    {
        if (mash == null) SceneDataWarning.Report(this, nameof(mash), "is empty: nobody can steal the bag");
        if (bag == null) SceneDataWarning.Report(this, nameof(bag), "is empty: there is nothing to steal");
        base.Start();
    }

    public override void Failed()
    {
        if (isFailing) return;
        isFailing = true;
        StartSequence(CoFailed());
    }

    public IEnumerator CoFailed()
    {
        CurrentLevel?.SetInputState(false);
        if (mash != null && bag != null) yield return mash.CoStealBag(bag);
        Surprise();
        yield return new WaitForSeconds(1f);
        CurrentLevel?.FailAndReloadLevel();
    }

    /// <summary>The bank's passengers (those aboard count for the bank the raft is bound for): a miss is the bag
    /// there with Mash and none of the heroes.</summary>
    public override bool CheckMiss(bool isOtherSide) => IsBagStolen(units.Where(u => u.IsOtherSide == isOtherSide).ToList());

    public bool IsBagStolen(List<RCPUnit> units)
    {
        if (mash == null || bag == null || !units.Contains(mash) || !units.Contains(bag)) return false;
        return !units.Any(u => u.IsPlayer && u != bag && u != mash);
    }

    /// <summary>Everyone of the crossing but the thief and the bag starts at the theft.</summary>
    public void Surprise()
    {
        foreach (var u in units)
            if (u != bag && u != mash) u.chara?.PlayAnimSimple("Surprise");
    }
}
