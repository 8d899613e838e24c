using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 256's door: the solved puzzle brings the world back and the door opens, then Zave and Zizo start at what
/// stands behind it, and the level ends on the dark fanfare.
/// </summary>
public class LevelID256Controller : DoorPuzzleController
{
    public ZaveCore? zave;
    public Zizo? zizo;

    private bool completing;

    private static Level? CurrentLevel => GameController.Instance?.level;

    /// <summary>The solved puzzle's report; a second report while the door opens changes nothing.</summary>
    public override void Complete(float doorTime)
    {
        if (completing || CurrentLevel is { IsFinished: true }) return;
        completing = true;
        StartSequence(CoComplete2(doorTime));
    }

    public IEnumerator CoComplete2(float doorTime)
    {
        SoundManager.Instance?.StopBGM();
        CurrentLevel?.SetInputState(false);
        yield return new WaitForSeconds(0.5f);
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        OnSwitchScene();
        if (fade != null) yield return fade.CoFadeIn(0.5f);
        OpenDoor(doorTime);
        if (doorTime > 0f) yield return new WaitForSeconds(doorTime);
        zave?.PlayAnimSimple("Surprise");
        zizo?.PlayAnimSimple("Surprise");
        SoundManager.Instance?.PlaySE("Surprise");
        yield return new WaitForSeconds(0.5f);
        CurrentLevel?.CompleteWithDarkSound();
    }
}
