using Kestrune.Engine;

namespace Morvane;

/// <summary>
/// A one-lane rhythm that opens a lock: the demonstration plays with the music paused and input off, the player's
/// run is tapped on a drum, and the bar hides once either ends. A run that matches the level's coin rule turns up
/// the hidden coin; a right run opens the lock, a wrong one sounds the fail and the music comes back.
/// </summary>
public abstract class RhythmLockGame : RhythmGame
{
    public ZenthicCoin? coin;

    /// <summary>The right run has been tapped: the level opens its lock.</summary>
    protected abstract void OnRunSucceeded();

    /// <summary>The level's rule for the hidden coin, read on the notes of the run just ended.</summary>
    public abstract bool IsCoinSuccess();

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
            OnRunSucceeded();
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
}
