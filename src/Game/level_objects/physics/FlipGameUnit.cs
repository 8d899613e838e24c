using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A unit of the gravity-flip game: its gravity can be reversed, and it reaches its goal with a chime and a
/// dissolve. When every unit of the game has reached its goal, the game is complete.
/// </summary>
public class FlipGameUnit : Component
{
    /// <summary>True while this unit's gravity is reversed.</summary>
    public bool IsFlip;

    public bool IsFinished;
    public bool IsGoaled;

    public void Flip(bool isFlip)
    {
        bool changed = isFlip != IsFlip;
        IsFlip = isFlip;
        if (changed) Transform.Rotation = Transform.Rotation * Quaternion.Euler(180f, 0, 0);
        var rb = GetComponent<Rigidbody2D>();
        if (rb == null) return;
        rb.GravityScale = isFlip ? -1f : 1f;
        rb.Velocity = Vector2.Zero;
        // A resting body sleeps; the new gravity must reach it.
        rb.WakeUp();
    }

    public void Goal()
    {
        if (IsGoaled) return;
        IsFinished = true;
        GameController.Instance?.SoundAndVibration("Solved2", Vibration.Mode.Nope);
        GetComponent<PhysicalDragUnit>()?.SetFinish();
        var rb = GetComponent<Rigidbody2D>();
        if (rb != null)
        {
            rb.BodyType = RigidbodyType2D.Kinematic;
            rb.Simulated = false;
            rb.Velocity = Vector2.Zero;
        }
        GetComponent<NoiseDead>()?.Dead(1f, 0f, false);
        StartSequence(CoGoal());
    }

    private IEnumerator CoGoal()
    {
        yield return new WaitForSeconds(1f);
        IsGoaled = true;
        var level = GameController.Instance?.level;
        if (level == null || level.IsFinished) yield break;
        foreach (var u in FindAll<FlipGameUnit>())
            if (!u.IsGoaled) yield break;
        Complete();
    }

    /// <summary>Every unit of the game is home; the base completes the level.</summary>
    public virtual void Complete() => GameController.Instance?.level?.Complete();
}
