using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A number-gate run chased by dark trails: three seconds in, the view glides to the middle of the road and zooms
/// out to the level's wide size; every line passed puts the lines still to come a unit further apart. The run is
/// lost or won once, and the winning ending, which hides the play field this controller stands on, is carried by
/// the level.
/// </summary>
public abstract class DarkTrailRunController : MathGameController
{
    public CameraScrollController? scrollController;
    public Transform? cameraTarget;
    public DarkTrailController? darkTrail;
    public SceneObject? game;
    public SceneObject? completeScene;
    public FadeCanvas? fade;

    /// <summary>The orthographic size the opening pulls back to.</summary>
    protected abstract float WideViewSize { get; }

    public abstract IEnumerator CoFailed();

    public abstract IEnumerator CoComplete();

    public IEnumerator CoStartGame()
    {
        if (scrollController != null && cameraTarget != null) scrollController.SetTarget(cameraTarget);
        yield return new WaitForSeconds(3f);
        if (cameraTarget == null) yield break;
        var cam = Camera.Main;
        var from = cameraTarget.Position;
        float size = cam?.OrthographicSize ?? 0f;
        float wide = WideViewSize;
        yield return LevelTime.CoTimeAction(2f, t =>
        {
            float f = Maths.Clamp01(t);
            if (cameraTarget != null) cameraTarget.Position = Vector3.Lerp(from, Vector3.Zero, f);
            if (cam != null && !cam.IsDestroyed) cam.OrthographicSize = size + (wide - size) * f;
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

    /// <summary>Once only, and never after the run was lost: the family calls it every frame the course is done.</summary>
    public override void Complete()
    {
        if (IsFinished) return;
        IsFinished = true;
        player?.SetDisactive();
        // The ending hides the play field this controller stands on, which would end a sequence of its own.
        Component host = CurrentLevel != null ? CurrentLevel : this;
        host.StartSequence(CoComplete());
    }
}
