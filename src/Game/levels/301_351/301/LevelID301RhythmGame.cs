using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 301's two-lane rhythm: the sample flashes the board's (and the door's) lights lane by lane, the
/// player's turn is tapped on the two heads of the drum. The hidden coin goes to a turn that switches on exactly the
/// configured number of notes in each lane, right rhythm or not.</summary>
public class LevelID301RhythmGame : RhythmGameW
{
    public LevelID301Controller? controller;
    public LevelID301Board? board;
    public LevelID301Door? door;
    /// <summary>Entry 0 the count of lit notes for lane 1, entry 1 for lane 2.</summary>
    public List<int> noteCountForCoin = new();
    public ZenthicCoin? coin;

    public override void StartSamplePlay()
    {
        // One run at a time: a tap during a turn does not start the sample over it.
        if (!IsPlayable || IsPlaying) return;
        SoundManager.Instance?.PauseBGM();
        CurrentLevel?.SetInputState(false);
        if (board != null) board.IsInactive = true;
        if (door != null) door.IsInactive = true;
        base.StartSamplePlay();
        CurrentLevel?.PlaySEInList("StartPlay");
    }

    public override void StartGamePlay()
    {
        if (!IsPlayable || IsPlaying) return;
        SoundManager.Instance?.PauseBGM();
        base.StartGamePlay();
        CurrentLevel?.PlaySEInList("StartPlay");
    }

    public override void OnSampleNodePlay(int id)
    {
        board?.OnPlay(id);
        door?.OnPlay(id);
    }

    public override void OnSamplePlayEnd()
    {
        board?.EndPlay();
        SoundManager.Instance?.ResumeBGM();
        CurrentLevel?.SetInputState(true);
        SceneObject.SetActive(false);
        var b = board;
        var d = door;
        void Reopen()
        {
            if (b != null) b.IsInactive = false;
            if (d != null) d.IsInactive = false;
        }
        if (GameController.Instance is { } gc) gc.DelayedAction(Reopen, LevelID301Controller.ReopenDelay);
        else Reopen();
    }

    public override void OnGamePlayEnd(bool isSuccess)
    {
        CheckCoin();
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

    /// <summary>The coin for the configured counts of lit notes per lane.</summary>
    public void CheckCoin()
    {
        if (coin == null || noteCountForCoin.Count < 2) return;
        int lane1 = notes1.Count(n => n is { IsOn: true });
        int lane2 = notes2.Count(n => n is { IsOn: true });
        if (lane1 == noteCountForCoin[0] && lane2 == noteCountForCoin[1]) coin.ShowAndAquire();
    }
}
