using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Level 69's ending: a fade to the completion picture, its timeline played to the end with the camera
/// following its track, and the victory panel in the HUD.</summary>
public class LevelID69Controller : Component
{
    public SceneObject? world;
    public SceneObject? completeScene;
    public TimelineDirector? director;
    public FadeCanvas? fade;

    /// <summary>The timeline's output that moves the main camera.</summary>
    public const string CameraTrack = "Animation Track (3)";

    private bool isStarted;

    public void Complete() => StartSequence(CoComplete());

    public IEnumerator CoComplete()
    {
        if (isStarted) yield break;
        isStarted = true;
        var gc = GameController.Instance;
        var level = gc?.level;
        level?.SetInputState(false);
        if (fade != null) yield return fade.CoFadeOut(1f);
        world?.SetActive(false);
        completeScene?.SetActive(true);
        if (director != null && gc != null)
        {
            gc.SetupTrackBindingToMainCamera(director, CameraTrack);
            gc.SetMuteStateInTimeline(director);
        }
        if (fade != null) yield return fade.CoFadeIn(0.5f);
        if (director != null && gc != null) yield return gc.CoPlayDirector(director, null);
        level?.CompleteWithUIVictory();
    }
}
