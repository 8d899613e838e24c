using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 297's door: the solved puzzle does not lead back to the world and its door. The completion sound plays, the
/// puzzle fades straight into the closing scene, and the level ends on its own victory message with the special
/// fanfare. A second report while that runs is ignored, so the level ends once.
/// </summary>
public class LevelID297Controller : DoorPuzzleController
{
    public SceneObject? CompleteScene;
    public int CompleteMessageId;

    private bool completing;

    private static Level? CurrentLevel => GameController.Instance?.level;

    /// <summary>The puzzle's report; the door time is of no use, since no door opens.</summary>
    public override void Complete(float doorTime)
    {
        if (completing || CurrentLevel is { IsFinished: true }) return;
        completing = true;
        StartSequence(CoComplete2());
    }

    public IEnumerator CoComplete2()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        yield return new WaitForSeconds(0.5f);
        if (fade != null) yield return fade.CoFadeOut(1f);
        puzzle?.SceneObject.SetActive(false);
        CompleteScene?.SetActive(true);
        if (fade != null) yield return fade.CoFadeIn(1f);
        level?.CompleteSpecial(CompleteMessageId, true);
    }
}
