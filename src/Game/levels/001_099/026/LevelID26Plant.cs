using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A plant of level 26, pulled by dragging upwards: the drag stretches it without moving it, and stretched far
/// enough it comes out. An ordinary plant comes out quietly; the mandragora screams, and the level is decided
/// when its scream ends.
/// </summary>
public class LevelID26Plant : DragAndDropUnit
{
    public LevelID26Controller? controller;
    public SceneObject? plant;
    public Vector3 startPoint;
    public const float pullDistanceRatio = 1.0f;
    public const float detectPullLen = 4.0f;
    public SimpleAnimationController? anim;
    public AudioClip? screamSound;

    /// <summary>The stretch the drag never goes past.</summary>
    public const float MaxStretch = 4.8f;

    /// <summary>Seconds of the scream clip before the scream is heard, and how long the hearing lasts.</summary>
    public const float ScreamDelay = 1.5f, HearingWindow = 2f;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        startPoint = point;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        float s = Math.Clamp(1f + pullDistanceRatio * (point.Y - startPoint.Y), 1f, MaxStretch);
        if (plant != null) plant.Transform.LocalScale = new Vector3(1, s, 1);
        if (s < detectPullLen) return false;
        PullOut();
        // Pulling out switches input off, which lets go of the drag without ending it: end it here.
        EndDrag();
        return true;
    }

    public override void EndDrag()
    {
        IsDragging = false;
        if (plant != null) plant.Transform.LocalScale = Vector3.One;
    }

    public void PullOut()
    {
        IsInactive = true;
        SetInputState(false);
        PlaySound("Capped");
        if (controller != null && controller.IsMandragora(this))
        {
            StartSequence(CoScream());
            return;
        }
        if (anim != null) anim.PlayAnim("PullOut", () => SetInputState(true), false);
        else SetInputState(true);
    }

    public IEnumerator CoScream()
    {
        if (anim != null) anim.PlayAnim("Scream", EndScream, false);
        yield return new WaitForSeconds(ScreamDelay);
        SoundManager.Instance?.StopBGM();
        (level ?? GameController.Instance?.level)?.PlaySound(screamSound);
        float window = HearingWindow;
        while (true)
        {
            if (controller != null && !controller.IsShocked && !controller.IsMute())
            {
                controller.Shock();
                yield break;
            }
            window -= Time.DeltaTime;
            if (window <= 0f) yield break;
            yield return null;
        }
    }

    /// <summary>The scream's clip has ended: a Zave who heard it has fainted, one who did not has won.</summary>
    public void EndScream()
    {
        var lv = level ?? GameController.Instance?.level;
        if (controller == null || lv == null || lv.IsFinished) return;
        if (controller.IsShocked) lv.FailAndReloadLevel();
        else controller.Complete();
    }
}
