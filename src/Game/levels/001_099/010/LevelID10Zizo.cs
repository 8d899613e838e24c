using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 10's Zizo, dragged by a finger of his own. With the phone upside down he falls away unless a finger
/// holds him; released in the gateway once the gate is nearly fully open, he passes through.
/// </summary>
public class LevelID10Zizo : MultiTouchDraggingUnit
{
    public bool IsFailed { get; private set; }
    public bool IsComplete { get; private set; }
    public LevelID10Gate? gate;

    /// <summary>The gateway; its transform is where Zizo passes.</summary>
    public BoxCollider2D? goalCol;

    public Zizo? zizo;

    /// <summary>World y a falling Zizo is carried to.</summary>
    public const float FallToY = 25f;

    public LevelID10Zizo() => interaction = Interaction.None;

    public void Fall()
    {
        IsFailed = true;
        StartSequence(CoFall());
    }

    protected override void Update()
    {
        base.Update();
        if (IsComplete || IsFailed) return;
        if (gate != null && gate.IsCurrentFlip && activeFingerIds.Count == 0) Fall();
    }

    public override void TouchUp(int fingerId, Vector3 point)
    {
        bool current = fingerId == currentFingerId;
        base.TouchUp(fingerId, point);
        if (!current || IsFailed || IsComplete) return;
        bool onGoal = col != null && goalCol != null && col.Bounds.Intersects(goalCol.Bounds);
        if (gate == null || !gate.EnableGoal() || !onGoal)
        {
            PlaySound("Reset");
            BackToDefaultPosition();
            return;
        }
        StartSequence(CoComplete());
    }

    private IEnumerator CoComplete()
    {
        IsComplete = true;
        SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        if (goalCol != null) Transform.Position = goalCol.Transform.Position;
        zizo?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        level?.Complete();
    }

    private IEnumerator CoFall()
    {
        PlaySound("Stupid");
        zizo?.ShowShadow(false);
        zizo?.HideSweat();
        zizo?.PlayAnimSimple("Fall");
        if (zizo != null)
        {
            var s = zizo.Transform.LocalScale;
            zizo.Transform.LocalScale = new Vector3(-s.X, -s.Y, s.Z);
        }
        var at = Transform.Position;
        var from = at + new Vector3(0, 3f, 0);
        var to = new Vector3(at.X, FallToY, at.Z);
        void Step(float t) => Transform.Position = Vector3.Lerp(from, to, Maths.Clamp01(t));
        if (GameController.Instance is { } gc) yield return gc.CoTimeAction(1f, Step);
        else Step(1f);
        SceneObject.SetActive(false);
        level?.FailAndReloadLevel();
    }
}
