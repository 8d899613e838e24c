using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 77's door puzzle: the opened chest does not open the door; the level fades to its closing
/// picture and ends with its own victory line.</summary>
public class LevelID77Controller : DoorPuzzleController
{
    public SceneObject? completeScene;

    /// <summary>The victory line shown instead of the level's completion text.</summary>
    public const int CompleteMessageId = 3001;

    private bool isCompleting;

    public override void Complete(float doorTime)
    {
        if (isCompleting) return;
        isCompleting = true;
        StartSequence(CoComplete2());
    }

    private IEnumerator CoComplete2()
    {
        var level = GameController.Instance?.level;
        SoundManager.Instance?.StopBGM();
        level?.SetInputState(false);
        yield return new WaitForSeconds(0.5f);
        if (fade != null) yield return fade.CoFadeOut(1f);
        puzzle?.SceneObject.SetActive(false);
        completeScene?.SetActive(true);
        if (fade != null) yield return fade.CoFadeIn(1f);
        level?.CompleteSpecial(CompleteMessageId, true);
    }
}
