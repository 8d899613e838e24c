using Kestrune.Engine;

namespace Morvane;

/// <summary>Level 46's rhythm bars: the soldier's knock played as the sample, and Zizo's knock played by the player.
/// Each hook runs the game's own step first (the play's start runs it last) and then moves the knocking figure or
/// tells the controller.</summary>
public class LevelID46RhythumGame : RhythmGame
{
    public LevelID46Controller? controller;
    public SimpleAnimationController? characterAnim;

    public override void StartSamplePlay() => base.StartSamplePlay();

    public override void StartGamePlay()
    {
        SoundManager.Instance?.PauseBGM();
        CurrentLevel?.PlaySEInList("StartGame");
        base.StartGamePlay();
        // Zizo's turn has begun: the button that starts it goes until the try is over.
        if (IsPlayable) ShowPlayButton(false);
    }

    private void ShowPlayButton(bool show) => playButton?.SceneObject.SetActive(show);

    public override void OnSampleNodePlay()
    {
        base.OnSampleNodePlay();
        characterAnim?.PlayAnimSimple("Knocking");
    }

    public override void OnGameNodePlay()
    {
        base.OnGameNodePlay();
        characterAnim?.PlayAnimSimple("Knocking");
    }

    public override void OnSamplePlayEnd()
    {
        base.OnSamplePlayEnd();
        controller?.StartSequence(controller.CoEndSamplePlay());
    }

    public override void OnGamePlayEnd(bool isSuccess)
    {
        base.OnGamePlayEnd(isSuccess);
        ShowPlayButton(true);
        if (controller == null) return;
        if (isSuccess)
        {
            controller.StartSequence(controller.CoClearGame());
            return;
        }
        CurrentLevel?.PlaySound("Denied");
        controller.ResetGamePlay();
    }

    public override void OnCanceled()
    {
        base.OnCanceled();
        ShowPlayButton(true);
        CurrentLevel?.PlaySound("Cancel");
        controller?.ResetGamePlay();
    }
}
