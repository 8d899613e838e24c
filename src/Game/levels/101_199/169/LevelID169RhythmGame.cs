/*
 * Ties the base RhythmGame to level 169 by adding knock poses, sounds and controller calls around
 * the base steps. Both bars use this class: the sample goes through the OnSample callbacks and the
 * player's try through the OnGame ones, each moving the figure set in characterAnim.
 */
using Kestrune.Engine;

namespace Morvane;

/// <summary>Level 169's knock bars: the mage's knock heard as a sample, and Zizo's try tapped on the door.</summary>
public class LevelID169RhythmGame : RhythmGame
{
    public LevelID169Controller? controller;
    public SimpleAnimationController? characterAnim;

    public override void StartSamplePlay() => base.StartSamplePlay();

    public override void OnSampleNodePlay()
    {
        base.OnSampleNodePlay();
        characterAnim?.PlayAnimSimple("Knocking");
    }

    public override void OnSamplePlayEnd()
    {
        base.OnSamplePlayEnd();
        controller?.EndSamplePlay();
    }

    public override void StartGamePlay()
    {
        // After a failure or a cancel, the controller's ResetGamePlay resumes the music paused
        // here.
        SoundManager.Instance?.PauseBGM();
        CurrentLevel?.PlaySEInList("StartGame");
        base.StartGamePlay();
    }

    public override void OnGameNodePlay()
    {
        base.OnGameNodePlay();
        characterAnim?.PlayAnimSimple("Knocking");
    }

    public override void OnGamePlayEnd(bool isSuccess)
    {
        base.OnGamePlayEnd(isSuccess);
        if (isSuccess) controller?.ClearGame();
        else
        {
            CurrentLevel?.PlaySound("Denied");
            controller?.ResetGamePlay();
        }
    }

    /// <summary>
    /// A cancel takes the same way back as a failed try, with a different sound.
    /// </summary>
    public override void OnCanceled()
    {
        base.OnCanceled();
        CurrentLevel?.PlaySound("Cancel");
        controller?.ResetGamePlay();
    }
}
