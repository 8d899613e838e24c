using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 283: whatever in the scene completes the level arrives at <see cref="Complete"/>, which does not end it at
/// once: under a black cover the world gives way to the closing scene, the view comes home, the scene's timeline
/// plays to its end, and only then does the level end, with the dark fanfare.
/// </summary>
public class LevelID283 : Level
{
    public SceneObject? game;
    public SceneObject? completeScene;
    public TimelineDirector? complete1Director;
    public FadeCanvas? fade;
    public CameraScrollController? cameraScrollController;

    /// <summary>The closing has begun: later calls change nothing.</summary>
    public bool IsCompleting { get; private set; }

    public override void Complete()
    {
        // The closing runs once, and never after the level has been lost.
        if (IsCompleting || IsFinished) return;
        IsCompleting = true;
        StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
    {
        if (fade != null) yield return fade.CoFadeOut(1f);
        game?.SetActive(false);
        completeScene?.SetActive(true);
        var gc = GameController.Instance;
        if (complete1Director != null) gc?.SetMuteStateInTimeline(complete1Director);
        cameraScrollController?.Reset();
        if (fade != null) yield return fade.CoFadeIn(1f);
        if (complete1Director != null && gc != null) yield return gc.CoPlayDirector(complete1Director, null);
        CompleteWithDarkSound();
    }
}
