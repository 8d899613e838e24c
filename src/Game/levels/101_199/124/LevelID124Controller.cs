using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 124's lane runner: the view opens close on the road and pulls back over the whole course; every line passed
/// pushes the lines still to come farther back; the dark trails that catch a hero who fell behind turn him to stone,
/// and outrunning them to the end plays the completion scene before the victory panel.
/// </summary>
public class LevelID124Controller : DarkTrailRunController
{
    public TimelineDirector? director;

    /// <summary>The orthographic size the opening pulls back to.</summary>
    public const float WideSize = 20f;

    protected override float WideViewSize => WideSize;

    /// <summary>The completion timeline's output that moves the main camera.</summary>
    public const string CameraTrack = "Animation Track (3)";

    /// <summary>The camera's place and size when the level began: the completion scene is shown from there.</summary>
    private Vector3 cameraStart;
    private float sizeStart = 6.4f;

    protected override void Start()
    {
        base.Start();
        if (Camera.Main is { } cam)
        {
            cameraStart = cam.Transform.Position;
            sizeStart = cam.OrthographicSize;
        }
        StartSequence(CoStartGame());
    }

    public override IEnumerator CoFailed()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        player?.SetDisactive();
        yield return new WaitForSeconds(0.5f);
        darkTrail?.StopSpawn();
        level?.PlaySEInList("Dead");
        player?.GetComponentInChildren<SimpleAnimationController>()?.PlayAnimSimple("Stoned");
        yield return new WaitForSeconds(0.5f);
        player?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        level?.FailAndReloadLevel();
    }

    public override IEnumerator CoComplete()
    {
        var gc = GameController.Instance;
        var level = CurrentLevel;
        gc?.PlayCompleteSound();
        level?.SetInputState(false);
        darkTrail?.StopSpawn();
        yield return new WaitForSeconds(1f);
        if (fade != null) yield return fade.CoFadeOut(1f);
        game?.SetActive(false);
        completeScene?.SetActive(true);
        ResetCamera();
        if (director != null && gc != null)
        {
            gc.SetupTrackBindingToMainCamera(director, CameraTrack);
            gc.SetMuteStateInTimeline(director);
        }
        if (fade != null) yield return fade.CoFadeIn(1f);
        if (director != null && gc != null) yield return gc.CoPlayDirector(director, null);
        if (level == null || level.IsFinished) yield break;
        level.CompleteWithUIVictoryNoSound();
        SoundManager.Instance?.PlaySE("FanfareDark", false);
    }

    /// <summary>The completion scene is laid out for the camera's own place and size, not the pulled-back view.</summary>
    private void ResetCamera()
    {
        scrollController?.RemoveTarget();
        if (Camera.Main is not { } cam) return;
        cam.Transform.Position = cameraStart;
        cam.OrthographicSize = sizeStart;
    }
}
