using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Level 68's ending: a fade to the completion picture, whose timeline plays to its end before the level
/// completes with the dark fanfare.</summary>
public class LevelID68Controller : CompleteImageLevel
{
    public TimelineDirector? director;

    private bool isStarted;

    public override void Complete()
    {
        if (isStarted) return;
        isStarted = true;
        StartSequence(CoComplete2());
    }

    private IEnumerator CoComplete2()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        level?.SetInputState(false);
        gc?.PlayCompleteSound();
        if (fade != null) yield return fade.CoFadeOut(1f);
        world?.SetActive(false);
        completeScene?.SetActive(true);
        if (director != null) gc?.PlayDirector(director, null);
        if (fade != null) yield return fade.CoFadeIn(1f);
        while (director != null && director.Time < director.Duration) yield return null;
        yield return new WaitForSeconds(0.5f);
        level?.CompleteWithDarkSound();
    }
}
