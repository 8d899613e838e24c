namespace Morvane;

/// <summary>Level 194's rhythm bar: the woodpecker's demonstration, and the player's run on the drum.</summary>
public class LevelID194RhythmGame : RhythmLockGame
{
    public LevelID194Woodpecker? woodpecker;
    public LevelID194Controller? controller;

    public override void OnSampleNodePlay() => woodpecker?.OnPlay();

    protected override void OnRunSucceeded() => controller?.Complete();

    /// <summary>The exact inverse of the rhythm: every note differs from its pattern entry.</summary>
    public override bool IsCoinSuccess()
    {
        if (notes.Count == 0 || notes.Count != noteDatas.Count) return false;
        for (int i = 0; i < notes.Count; i++)
            if (notes[i] == null || notes[i]!.IsOn == noteDatas[i]) return false;
        return true;
    }
}
