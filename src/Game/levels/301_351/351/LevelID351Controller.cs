using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 351, the flight home. When the dragon reaches the goal the screen fades to a cut-scene of the flight into the
/// dawn, and only when it has run to its end does the closing picture follow and the level complete.
/// </summary>
public class LevelID351Controller : CompleteImageLevel
{
    public CameraScrollController? cameraScrollController;
    public TimelineDirector? director;

    private bool isStarted;

    /// <summary>The flight's goal calls it; the closing runs once.</summary>
    public override void Complete()
    {
        if (isStarted) return;
        isStarted = true;
        StartSequence(CoComplete1());
    }

    private IEnumerator CoComplete1()
    {
        if (fade != null) yield return fade.CoFadeOut(fadeTime);
        cameraScrollController?.Reset();
        world?.SetActive(false);
        if (director != null)
        {
            director.SceneObject.SetActive(true);
            var gc = GameController.Instance;
            if (gc != null) gc.PlayDirector(director, OnDirectorPlayed);
            else OnDirectorPlayed();
        }
        else OnDirectorPlayed();
        if (fade != null) yield return fade.CoFadeIn(fadeTime);
    }

    /// <summary>The cut-scene has played to its end: the closing picture, then the completion.</summary>
    public void OnDirectorPlayed() => base.Complete();

    public override void OnSwitchCompleteScene()
    {
        base.OnSwitchCompleteScene();
        director?.SceneObject.SetActive(false);
    }
}
