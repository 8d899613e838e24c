using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 261's door: solved, the puzzle brings the view back to the world, the door opens in two sounded steps of a
/// second each (whatever time the puzzle asks for), and the level ends on its completion picture. A second report
/// while that runs is ignored.
/// </summary>
public class LevelID261Controller : DoorPuzzleController
{
    public CompleteImageLevel? completeImageLevel;

    public const float StepTime = 1f;

    private bool completing;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public override void Complete(float doorTime)
    {
        if (completing || CurrentLevel is { IsFinished: true }) return;
        completing = true;
        StartSequence(CoComplete2());
    }

    public IEnumerator CoComplete2()
    {
        SoundManager.Instance?.StopBGM();
        var level = CurrentLevel;
        level?.SetInputState(false);
        yield return new WaitForSeconds(0.5f);
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        OnSwitchScene();
        if (fade != null) yield return fade.CoFadeIn(0.5f);
        level?.PlaySEInList("Open");
        doorAnim?.PlayAnimSimple("Open", false);
        yield return new WaitForSeconds(StepTime);
        level?.PlaySEInList("Open2");
        yield return new WaitForSeconds(StepTime);
        if (completeImageLevel != null) completeImageLevel.Complete();
        else level?.Complete();
    }
}
