using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 320's sealed door: once its lock is solved the door does not swing open. Back in the hall it dissolves, the
/// party cheers, and the level ends on the picture of the hall beyond with its own victory message and the special
/// fanfare. Input stays off from the solved lock to the victory screen, and a second report is ignored.
/// </summary>
public class LevelID320Controller : DoorPuzzleController
{
    public SceneObject? completeScene;
    public List<CharacterBase> charas = new();
    public int completeMessageId = 3041;

    private bool completing;

    private static Level? CurrentLevel => GameController.Instance?.level;

    /// <summary>The solved lock's report; the door time is of no use here, the door always dissolves over a second.</summary>
    public override void Complete(float doorTime)
    {
        if (completing || CurrentLevel is { IsFinished: true }) return;
        completing = true;
        StartSequence(CoComplete2());
    }

    public IEnumerator CoComplete2()
    {
        SoundManager.Instance?.StopBGM();
        CurrentLevel?.SetInputState(false);
        yield return new WaitForSeconds(0.5f);
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        OnSwitchScene();
        if (fade != null) yield return fade.CoFadeIn(0.5f);
        GameController.Instance?.SoundAndVibration("Door", Vibration.Mode.Nope);
        doorDead?.Dead(1f, 0f, false);
        foreach (var c in charas) c?.PlayAnimSimple("Win");
        yield return new WaitForSeconds(1f);
        if (fade != null) yield return fade.CoFadeOut(1f);
        world?.SetActive(false);
        completeScene?.SetActive(true);
        if (fade != null) yield return fade.CoFadeIn(1f);
        CurrentLevel?.CompleteSpecial(completeMessageId, true);
    }
}
