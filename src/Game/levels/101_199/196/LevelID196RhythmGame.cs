namespace Morvane;

/// <summary>Level 196's rhythm bar: the dwarf king's demonstration, and the player's run on the drum.</summary>
public class LevelID196RhythmGame : RhythmLockGame
{
    public LevelID196DwarfKing? dwarfKing;
    public LevelID196Controller? controller;

    public override void OnSampleNodePlay() => dwarfKing?.OnPlay();

    public override void OnSamplePlayEnd()
    {
        dwarfKing?.anim?.PlayAnimSimple("Default");
        base.OnSamplePlayEnd();
    }

    protected override void OnRunSucceeded() => controller?.StartSequence(controller.CoComplete());

    /// <summary>The rhythm played backwards: note i as pattern entry n − 1 − i.</summary>
    public override bool IsCoinSuccess()
    {
        int n = noteDatas.Count;
        if (n == 0 || notes.Count != n) return false;
        for (int i = 0; i < n; i++)
            if (notes[i] == null || notes[i]!.IsOn != noteDatas[n - 1 - i]) return false;
        return true;
    }
}
