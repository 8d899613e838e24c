using Kestrune.Engine;

namespace Morvane;

/// <summary>Level 196's rhythm bar: the dwarf king's demonstration, and the player's run on the drum.</summary>
public class LevelID196RhythmGame : RhythmGame
{
    public LevelID196DwarfKing? dwarfKing;
    public LevelID196Controller? controller;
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

    public override void OnSampleNodePlay() => dwarfKing?.OnPlay();

    public override void OnSamplePlayEnd()
    {
        dwarfKing?.anim?.PlayAnimSimple("Default");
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
            controller?.StartSequence(controller.CoComplete());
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

    /// <summary>The rhythm played backwards: note i as pattern entry n − 1 − i.</summary>
    public bool IsCoinSuccess()
    {
        int n = noteDatas.Count;
        if (n == 0 || notes.Count != n) return false;
        for (int i = 0; i < n; i++)
            if (notes[i] == null || notes[i]!.IsOn != noteDatas[n - 1 - i]) return false;
        return true;
    }
}
