using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A hero of the gravity-flip game: its gravity can be reversed, it reaches its goal with a chime and a dissolve,
/// and it dies on live spikes. When every hero of its game has reached its goal, the game is complete.
/// </summary>
public class FlipGameUnit : Component
{
    public Rigidbody2D? rb;

    /// <summary>True while this unit's gravity is reversed (it stands on the flipped half).</summary>
    public bool IsFlip;

    public FlipGameController? controller;
    public bool IsGoaled { get; private set; }
    public SimpleAnimationController? anim;
    public bool IsFinished { get; private set; }

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>();
        anim ??= GetComponentInChildren<SimpleAnimationController>();
    }

    public void Init(FlipGameController controller) => this.controller = controller;

    public void Flip(bool isFlip)
    {
        bool changed = isFlip != IsFlip;
        IsFlip = isFlip;
        if (changed) Transform.Rotation = Transform.Rotation * Quaternion.Euler(180f, 0, 0);
        rb ??= GetComponent<Rigidbody2D>();
        if (rb == null) return;
        rb.GravityScale = isFlip ? -1f : 1f;
        rb.Velocity = Vector2.Zero;
        // A resting body sleeps; the new gravity must reach it.
        rb.WakeUp();
    }

    private void Stop()
    {
        GetComponent<PhysicalDragUnit>()?.SetFinish();
        rb ??= GetComponent<Rigidbody2D>();
        if (rb != null)
        {
            rb.BodyType = RigidbodyType2D.Kinematic;
            rb.Simulated = false;
            rb.Velocity = Vector2.Zero;
        }
        GetComponent<NoiseDead>()?.Dead(1f, 0f, false);
    }

    public void Dead()
    {
        if (IsFinished) return;
        IsFinished = true;
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        Stop();
        StartSequence(CoDead());
    }

    private IEnumerator CoDead()
    {
        yield return new WaitForSeconds(1f);
        var level = GameController.Instance?.level;
        if (level != null && !level.IsFinished) level.FailAndReloadLevel();
    }

    public void Goal()
    {
        if (IsGoaled || IsFinished) return;
        IsFinished = true;
        GameController.Instance?.SoundAndVibration("Solved2", Vibration.Mode.Nope);
        Stop();
        StartSequence(CoGoal());
    }

    private IEnumerator CoGoal()
    {
        yield return new WaitForSeconds(1f);
        IsGoaled = true;
        var level = GameController.Instance?.level;
        if (level == null || level.IsFinished) yield break;
        if (controller != null)
        {
            if (controller.CheckComplete()) Complete();
            yield break;
        }
        foreach (var u in FindAll<FlipGameUnit>())
            if (!u.IsGoaled) yield break;
        Complete();
    }

    /// <summary>Every unit of the game is home; the base completes the level.</summary>
    public virtual void Complete() => GameController.Instance?.level?.Complete();
}
