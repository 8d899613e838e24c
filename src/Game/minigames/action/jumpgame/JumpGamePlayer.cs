/*
 * Runs a hop as two chained coroutines: StartJump starts CoJump for the timed rise, which hands
 * over to CoFall, and CoFall lowers him each frame until CheckStand snaps him to a floor and Stand
 * ends the hop. CancelJump cuts the rise short and starts the same fall early. IsJumping spans the
 * whole hop, isJumpingUp just the rise. The floor he lands on becomes his parent, so he moves with
 * it until the next take-off.
 */
using Kestrune.Engine;
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// The jump game's hero: a press makes him rise along the scene's height curve, then he falls ever faster (a fixed
/// factor per frame) until both of his rays find the same floor; landing inside a failure box fails the level. The
/// world container keeps up with the scroll target while he stands.
/// </summary>
public class JumpGamePlayer : Component
{
    public CharacterBase? chara;
    public float jumpHeight;
    public float jumpTime;
    public AnimationCurve? jumpCurve;
    public float fallSpeed = 5f;
    public float fallUpVal = 1.02f;
    public AudioClip? jumpSound;
    public bool IsJumping { get; protected set; }
    public Transform? defaultParent;
    public Transform? scrollTarget;
    public bool IsScrollX;
    public bool IsScrollAlways;
    public List<BoxCollider2D> colFailed = new();
    public bool IsGoaled { get; set; }
    public bool IsFailed;
    public bool isJumpingUp;
    public bool IsPauseScroll { get; set; }

    private Sequence? jump, fall;

    protected Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        if (defaultParent == null) SceneDataWarning.Report(this, nameof(defaultParent), "is empty: the hero has no world to return to, so nothing scrolls");
        if (jumpCurve == null) SceneDataWarning.Report(this, nameof(jumpCurve), "is empty: the jump does not rise");
    }

    public void Jump()
    {
        if (IsGoaled || IsJumping) return;
        StartJump();
    }

    /// <summary>
    /// Has no guard of its own, so callers test IsJumping and IsGoaled first, as Jump and the
    /// on-screen button do; a second start in mid-air would set two coroutines on one position.
    /// </summary>
    public virtual void StartJump() => jump = StartSequence(CoJump());

    public IEnumerator CoJump()
    {
        IsJumping = true;
        isJumpingUp = true;
        SoundManager.Instance?.PlaySE("Bound", false);
        // The platform is found through the parent, so it must be released before the next line
        // changes that parent.
        Transform.Parent?.SceneObject.GetComponent<JumpGamePlatform>()?.OffPlayer();
        if (defaultParent != null) Transform.SetParent(defaultParent, true);
        chara?.PlayAnimSimple("Jump");
        // Read after the change of parent, so the start height is in the same space the rise
        // writes to.
        var s = Transform.LocalPosition;
        var gc = GameController.Instance;
        // The timer's value may overshoot 1 on its last step; the curve gets it clamped.
        Action<float> rise = t => Transform.LocalPosition = new Vector3(s.X, s.Y + (jumpCurve?.Evaluate(Maths.Clamp01(t)) ?? 0f) * jumpHeight, s.Z);
        if (gc != null) yield return gc.CoTimeAction(jumpTime, rise);
        else rise(1f);
        isJumpingUp = false;
        fall = StartSequence(CoFall());
    }

    public void CancelJump()
    {
        if (!isJumpingUp) return;
        // Left running, the rise would keep writing his height against the fall and then start a
        // second fall.
        StopSequence(jump);
        isJumpingUp = false;
        fall = StartSequence(CoFall());
    }

    public IEnumerator CoFall()
    {
        float v = fallSpeed;
        while (true)
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X, p.Y - v * Time.DeltaTime, p.Z);
            // Stated per frame: the fall speed grows by a fixed factor every frame.
            v = Math.Min(v * fallUpVal, 10f * fallSpeed);
            if (CheckStand())
            {
                Stand();
                yield break;
            }
            yield return null;
        }
    }

    public virtual void Stand()
    {
        IsJumping = false;
        chara?.PlayDefault();
    }

    public bool CheckStand()
    {
        int mask = LayerMask.GetMask("Floor");
        var at = Transform.Position;
        var first = Physics2D.Raycast(new Vector2(at.X, at.Y), new Vector2(0, -1), 1f, mask);
        // Both rays end 1 below him, but this one starts 1 above. With him at 0.1, a floor at 0
        // and a thin one at 0.8, they hit 0 and 0.8, more than 0.5 apart, so he falls on.
        var second = Physics2D.Raycast(new Vector2(at.X, at.Y + 1f), new Vector2(0, -1), 2f, mask);
        if (!first || !second || MathF.Abs(first.Point.Y - second.Point.Y) > 0.5f) return false;
        Transform.Position = new Vector3(second.Point.X, second.Point.Y, 0);
        chara?.PlayDefault();
        Transform.SetParent(first.Transform, true);
        SoundManager.Instance?.PlaySE("Landing2", false);
        first.SceneObject!.GetComponent<JumpGamePlatform>()?.OnPlayer();
        CheckFailed();
        return true;
    }

    public void CheckFailed()
    {
        var at = Transform.Position;
        foreach (var box in colFailed)
        {
            // The box's own depth replaces his, so X and Y alone decide.
            if (box == null || !box.Bounds.Contains(new Vector3(at.X, at.Y, box.Bounds.Center.Z))) continue;
            CurrentLevel?.FailAndReloadLevel();
            return;
        }
    }

    public void Complete() { }

    protected override void Update()
    {
        if (IsGoaled || IsPauseScroll || defaultParent == null || scrollTarget == null) return;
        if (IsJumping && !IsScrollAlways) return;
        var v = defaultParent.InverseTransformPoint(scrollTarget.Position);
        // The world moves opposite to the target: a target at local height 4 asks for -4, one
        // below 0 asks for 0.
        var goal = new Vector3(IsScrollX ? -v.X : 0f, v.Y >= 0 ? -v.Y : 0f, 0f);
        float k = Maths.Clamp01(Time.DeltaTime);
        defaultParent.Position += (goal - defaultParent.Position) * k;
    }
}
