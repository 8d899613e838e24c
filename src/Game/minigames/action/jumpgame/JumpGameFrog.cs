/*
 * Moves a frog through a jump and keeps the playfield scrolled while it rests. Jump starts CoJump,
 * which raises the frog along the curve and hands over to CoFall; that lowers it every frame until
 * CheckStand finds a footing. IsJumping spans the whole flight, blocking a second jump and the
 * scrolling in Update. On landing the frog becomes a child of what it stands on, and the next jump
 * finds the ladybug through that parent.
 */
using Kestrune.Engine;
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>The frog of the jump game: it leaps along the height curve from ladybug to ladybug with the level's
/// input off, and wins on landing on the goal ladybug.</summary>
public class JumpGameFrog : Component
{
    public SimpleAnimationController? anim;
    public float jumpHeight;
    public float jumpTime;
    public AnimationCurve? jumpCurve;
    public float fallSpeed = 5f;
    public float fallUpVal = 1.02f;
    public AudioClip? jumpSound;
    public bool IsJumping { get; protected set; }
    public Transform? defaultParent;
    public Transform? scrollTarget;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public void Jump()
    {
        if (IsJumping) return;
        StartSequence(CoJump());
    }

    public IEnumerator CoJump()
    {
        IsJumping = true;
        CurrentLevel?.SetInputState(false);
        // The ladybug is reached through the parent, so it must be told before the frog is moved
        // to defaultParent.
        Transform.Parent?.SceneObject.GetComponent<JumpGameLadybug>()?.OffFrog();
        if (defaultParent != null) Transform.SetParent(defaultParent, true);
        anim?.PlayAnimSimple("LeapPose");
        SoundManager.Instance?.PlaySE(jumpSound, false);
        // Read after the change of parent, since the rise and fall work in the new parent's local
        // space. With jumpHeight 3, a curve value of 0.5 lifts the frog 1.5 above this point; with
        // no curve it does not rise.
        var s = Transform.LocalPosition;
        Action<float> rise = t => Transform.LocalPosition = new Vector3(s.X, s.Y + (jumpCurve?.Evaluate(Maths.Clamp01(t)) ?? 0f) * jumpHeight, s.Z);
        var gc = GameController.Instance;
        if (gc != null) yield return gc.CoTimeAction(jumpTime, rise);
        else rise(1f);
        yield return CoFall();
    }

    public IEnumerator CoFall()
    {
        // A local copy, so each fall starts again at fallSpeed: with 5 and 1.02 the first frames
        // use 5, 5.1 and 5.202.
        float v = fallSpeed;
        while (true)
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X, p.Y - v * Time.DeltaTime, p.Z);
            // The frog's fall speed grows by the factor every frame, with no limit.
            v *= fallUpVal;
            if (CheckStand())
            {
                var level = CurrentLevel;
                // Once the level is finished, input stays off and IsJumping stays set, so no
                // further jump can start.
                if (level != null && !level.IsFinished)
                {
                    level.SetInputState(true);
                    IsJumping = false;
                }
                yield break;
            }
            yield return null;
        }
    }

    public bool CheckStand()
    {
        int mask = LayerMask.GetMask("Floor");
        var at = Transform.Position;
        // Both rays end 1 unit below the frog, but the second starts 1 unit above it. Hits at
        // heights 3.9 and 4.8 differ by 0.9, over the 0.5 allowed, so the frog falls on; hits at
        // 3.9 and 4.1 let it land at 4.1.
        var first = Physics2D.Raycast(new Vector2(at.X, at.Y), new Vector2(0, -1), 1f, mask);
        var second = Physics2D.Raycast(new Vector2(at.X, at.Y + 1f), new Vector2(0, -1), 2f, mask);
        if (!first || !second || MathF.Abs(first.Point.Y - second.Point.Y) > 0.5f) return false;
        Transform.Position = new Vector3(second.Point.X, second.Point.Y, 0);
        anim?.PlayDefault();
        Transform.SetParent(first.Transform, true);
        SoundManager.Instance?.PlaySE("Landing2", false);
        var bug = first.SceneObject!.GetComponent<JumpGameLadybug>();
        // A floor without a ladybug gives null here, so the frog just stands on it.
        if (bug?.type == 2) Complete();
        else bug?.OnFrog();
        return true;
    }

    public void Complete()
    {
        CurrentLevel?.SetInputState(false);
        anim?.PlayAnimSimple("Joy");
        SoundManager.Instance?.PlaySE("Solved2", false);
        CurrentLevel?.Complete();
    }

    protected override void Update()
    {
        if (IsJumping || defaultParent == null || scrollTarget == null) return;
        var v = defaultParent.InverseTransformPoint(scrollTarget.Position);
        // A target at local height 3 gives a goal of -3, which brings it down towards the origin;
        // one below zero gives 0. Each frame covers a DeltaTime share of the remaining way,
        // clamped so that a long frame cannot overshoot.
        var goal = new Vector3(0f, v.Y >= 0 ? -v.Y : 0f, 0f);
        defaultParent.Position += (goal - defaultParent.Position) * Maths.Clamp01(Time.DeltaTime);
    }
}
