using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 121's two-lane rhythm: the sample is shown on the board's lights, the player's turn is tapped on
/// the two halves of the drum.</summary>
public class LevelID121RhythmGame : RhythmGameW
{
    public LevelID121Controller? controller;
    public LevelID121SampleBoard? board;

    public override void StartSamplePlay()
    {
        // One run at a time: a tap on the bell during the player's turn does not start the sample over it.
        if (!IsPlayable || IsPlaying) return;
        SoundManager.Instance?.PauseBGM();
        CurrentLevel?.SetInputState(false);
        if (board != null) board.IsInactive = true;
        base.StartSamplePlay();
    }

    public override void StartGamePlay()
    {
        if (!IsPlayable || IsPlaying) return;
        SoundManager.Instance?.PauseBGM();
        base.StartGamePlay();
    }

    public override void OnSampleNodePlay(int id) => board?.OnPlay(id);

    public override void OnSamplePlayEnd()
    {
        SoundManager.Instance?.ResumeBGM();
        CurrentLevel?.SetInputState(true);
        SceneObject.SetActive(false);
        var b = board;
        if (b == null) return;
        if (GameController.Instance is { } gc) gc.DelayedAction(() => b.IsInactive = false, 0.1f);
        else b.IsInactive = false;
    }

    public override void OnGamePlayEnd(bool isSuccess)
    {
        SceneObject.SetActive(false);
        if (isSuccess)
        {
            controller?.Complete();
            return;
        }
        CurrentLevel?.PlaySEInList("Failed");
        SoundManager.Instance?.ResumeBGM();
        controller?.CancelGamePlay();
    }

    public override void OnCanceled()
    {
        SceneObject.SetActive(false);
        CurrentLevel?.PlaySound("Cancel");
        SoundManager.Instance?.ResumeBGM();
        controller?.CancelGamePlay();
    }
}
