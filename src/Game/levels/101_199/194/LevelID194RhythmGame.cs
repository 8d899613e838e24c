using Kestrune.Engine;

namespace Morvane;

/// <summary>Level 194's rhythm bar: the woodpecker's demonstration, and the player's run on the drum.</summary>
public class LevelID194RhythmGame : RhythmGame
{
    public LevelID194Woodpecker? woodpecker;
    public LevelID194Controller? controller;
    public ZenthicCoin? coin;

    public override void StartSamplePlay()
    {
        SoundManager.Instance?.PauseBGM();
        CurrentLevel?.SetInputState(false);
        base.StartSamplePlay();
    }

    public override void StartGamePlay()
    {
        SoundManager.Instance?.PauseBGM();
        base.StartGamePlay();
    }

    public override void OnSampleNodePlay() => woodpecker?.OnPlay();

    public override void OnSamplePlayEnd()
    {
        SoundManager.Instance?.ResumeBGM();
        CurrentLevel?.SetInputState(true);
        SceneObject.SetActive(false);
    }

    public override void OnGamePlayEnd(bool isSuccess)
    {
        SceneObject.SetActive(false);
        if (IsCoinSuccess() && coin != null) coin.ShowAndAquire();
        if (isSuccess)
        {
            controller?.Complete();
            return;
        }
        CurrentLevel?.PlaySEInList("Failed");
        SoundManager.Instance?.ResumeBGM();
    }

    public override void OnCanceled()
    {
        SceneObject.SetActive(false);
        CurrentLevel?.PlaySound("Cancel");
        SoundManager.Instance?.ResumeBGM();
    }

    /// <summary>The exact inverse of the rhythm: every note differs from its pattern entry.</summary>
    public bool IsCoinSuccess()
    {
        if (notes.Count == 0 || notes.Count != noteDatas.Count) return false;
        for (int i = 0; i < notes.Count; i++)
            if (notes[i] == null || notes[i]!.IsOn == noteDatas[i]) return false;
        return true;
    }
}
