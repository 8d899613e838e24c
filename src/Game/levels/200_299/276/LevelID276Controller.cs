using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 276's door frame with Zave casting: starting the puzzle raises her staff and fades slowly to it; solved, it
/// fades back to a calmed scene (the dragon's sweat and shaking gone, the spell's lines wiped away, the baron's face
/// eased when the scene has one), a sigh of relief sounds and the level is won. No door opens here.
/// </summary>
public class LevelID276Controller : DoorPuzzleController
{
    public ZaveCore? zave;
    public SceneObject? particleOnStick;
    public SceneObject? dragonSweat;
    public Shaker? shaker;
    public SceneObject? baronHead1;
    public SceneObject? baronHead2;

    private bool completing;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public override void StartPuzzle()
    {
        zave?.PlayAnimSimple("Magic");
        particleOnStick?.SetActive(true);
        base.StartPuzzle();
    }

    public override IEnumerator CoStartPuzzle()
    {
        var level = CurrentLevel;
        level?.PlaySEInList("StartPuzzle");
        level?.SetInputState(false);
        if (fade != null) yield return fade.CoFadeOut(1f);
        world?.SetActive(false);
        // The spell's lines are drawn over the world; they go with it, and the solved puzzle wipes them for good.
        SetLinesActive(false);
        puzzle?.SceneObject.SetActive(true);
        if (fade != null) yield return fade.CoFadeIn(1f);
        level?.SetInputState(true);
    }

    /// <summary>The solved puzzle's report: the calm ending runs once, whatever else reports.</summary>
    public override void Complete(float doorTime)
    {
        if (completing || CurrentLevel is { IsFinished: true }) return;
        completing = true;
        StartSequence(CoComplete2(doorTime));
    }

    public IEnumerator CoComplete2(float doorTime)
    {
        var level = CurrentLevel;
        GameController.Instance?.PlayCompleteSound();
        level?.SetInputState(false);
        yield return new WaitForSeconds(0.5f);
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        OnSwitchScene();
        if (fade != null) yield return fade.CoFadeIn(0.5f);
        level?.PlaySEInList("Relief");
        yield return new WaitForSeconds(doorTime);
        level?.Complete();
    }

    private void SetLinesActive(bool on)
    {
        foreach (var line in GetComponentsInChildren<LineRenderer>(includeInactive: true))
            if (line.SceneObject != SceneObject) line.SceneObject.SetActive(on);
    }

    public override void OnSwitchScene()
    {
        SetLinesActive(false);
        dragonSweat?.SetActive(false);
        if (shaker != null)
        {
            // Back to where it rested before it is switched off, so the calm dragon does not stay caught mid-jolt.
            shaker.StopShaking();
            shaker.Enabled = false;
        }
        if (baronHead1 != null)
        {
            baronHead1.SetActive(false);
            baronHead2?.SetActive(true);
        }
        zave?.PlayDefault();
        particleOnStick?.SetActive(false);
        base.OnSwitchScene();
    }
}
