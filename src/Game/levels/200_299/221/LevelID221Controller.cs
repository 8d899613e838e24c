using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 221's puzzle under the leaves: solved, it opens no door; the world comes back with the heap gone, Zizo
/// surprised and Crow pulling a face, and the level is won. A second report while that runs is ignored.
/// </summary>
public class LevelID221Controller : DoorPuzzleController
{
    public LevelID221Leaves? leaves;
    public Zizo? zizo;
    public Crow? crow;

    private bool completing;

    private static Level? CurrentLevel => GameController.Instance?.level;

    /// <summary>The door time is not used: there is no door here.</summary>
    public override void Complete(float doorTime)
    {
        if (completing || CurrentLevel is { IsFinished: true }) return;
        completing = true;
        StartSequence(CoComplete2());
    }

    public override void OnSwitchScene()
    {
        base.OnSwitchScene();
        zizo?.PlayAnimSimple("Surprise");
        crow?.ShowFace(0);
        leaves?.SceneObject.SetActive(false);
    }

    public IEnumerator CoComplete2()
    {
        CurrentLevel?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        yield return new WaitForSeconds(0.5f);
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        OnSwitchScene();
        if (fade != null) yield return fade.CoFadeIn(0.5f);
        CurrentLevel?.PlaySound("Surprise");
        yield return new WaitForSeconds(0.5f);
        CurrentLevel?.Complete();
    }
}
