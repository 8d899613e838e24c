using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 124's lane runner: the view opens close on the road and pulls back over the whole course; every line passed
/// pushes the lines still to come farther back; the dark trails that catch a hero who fell behind turn him to stone,
/// and outrunning them to the end plays the completion scene before the victory panel.
/// </summary>
public class LevelID124Controller : MathGameController
{
    public CameraScrollController? scrollController;
    public Transform? cameraTarget;
    public DarkTrailController? darkTrail;
    public SceneObject? game;
    public SceneObject? completeScene;
    public FadeCanvas? fade;
    public TimelineDirector? director;

    /// <summary>The orthographic size the opening pulls back to.</summary>
    public const float WideSize = 20f;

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

    public IEnumerator CoStartGame()
    {
        if (scrollController != null && cameraTarget != null) scrollController.SetTarget(cameraTarget);
        yield return new WaitForSeconds(3f);
        var cam = Camera.Main;
        if (cameraTarget == null) yield break;
        var from = cameraTarget.Position;
        float size = cam?.OrthographicSize ?? sizeStart;
        yield return LevelTime.CoTimeAction(2f, t =>
        {
            float f = Maths.Clamp01(t);
            if (cameraTarget != null) cameraTarget.Position = Vector3.Lerp(from, Vector3.Zero, f);
            if (cam != null && !cam.IsDestroyed) cam.OrthographicSize = size + (WideSize - size) * f;
        });
    }

    public override void GetItem(MathGameLine line)
    {
        base.GetItem(line);
        lineIntervalX += 1f;
    }

    public override void Failed()
    {
        if (IsFinished) return;
        IsFinished = true;
        StartSequence(CoFailed());
    }

    public IEnumerator CoFailed()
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

    /// <summary>Once only, and never after the run was lost: the family calls it every frame the course is done.</summary>
    public override void Complete()
    {
        if (IsFinished) return;
        IsFinished = true;
        player?.SetDisactive();
        // The play field this controller stands on is hidden half way, which would end a sequence of its own: the
        // level, which stays, carries it.
        var host = (Component?)CurrentLevel ?? this;
        host.StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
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
