/*
 * Moves Zizo right while IsRunning is set and takes him through the level from FixedUpdate. Run
 * and Stop only change the flag, the pose and the sweat. Each physics step moves him first, then
 * tests the trap while it sinks or, once it has fallen, advances state by at most one stage, and
 * only while he runs. The jump and the exit are sequences that set isDisableRunning, which shuts
 * out Run, Stop and FixedUpdate; the jump clears it again, the exit and death leave it set.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 89's Zizo on his run to the right, while the dash button is held. Touching the trap while it sinks kills
/// him; once it rests he jumps onto it, runs on twice as fast, drops to the lower floor and leaves by the exit.
/// </summary>
public class LevelID89Player : Component
{
    public float speed = 2f;
    public bool IsRunning { get; private set; }
    public BoxCollider2D? col;
    public Transform? scrollTarget;
    public CameraScrollController? scrollController;
    public LevelID89Trap? trap;
    /// <summary>[1] where the jump lands, [2] the x where Zizo drops to the lower floor, [3] that floor's height,
    /// [4] the x of the exit; [0] is not used.</summary>
    public List<Transform> areaPoints = new();
    public CharacterBase? character;
    public CompleteImageLevel? completeImageLevel;
    /// <summary>
    /// 0 before the jump, 1 from its start until the drop, 2 on the lower floor, 3 once the exit is
    /// reached. It only grows here, so the jump and its doubling of speed happen once.
    /// </summary>
    public int state;
    public bool isDisableRunning;

    private Vector3 sweatHome;

    private static Level? Lv => GameController.Instance?.level;

    private bool TrapDown => trap != null && trap.IsFallen;

    protected override void Start()
    {
        if (scrollTarget != null) scrollController?.SetTarget(scrollTarget);
        if (character?.sweat != null) sweatHome = character.sweat.Transform.LocalPosition;
        character?.ShowSweat(true);
    }

    public void Run()
    {
        if (isDisableRunning) return;
        IsRunning = true;
        character?.PlayAnimSimple(TrapDown ? "Run2" : "Run");
        // Counted from the stored home, not from the current place, so repeated calls do not push
        // the sweat further out.
        if (character?.sweat != null) character.sweat.Transform.LocalPosition = sweatHome + new Vector3(2, -1, 0);
    }

    public void Stop()
    {
        // After Dead has disabled running, a late Stop ends here and cannot replace the death
        // pose.
        if (isDisableRunning) return;
        IsRunning = false;
        PlayDefaultAnim();
        if (character?.sweat != null) character.sweat.Transform.LocalPosition = sweatHome;
    }

    public void PlayDefaultAnim()
    {
        if (TrapDown) character?.PlayAnimSimple("Idle");
        else character?.PlayDefault();
    }

    public void SetDisableRunning(bool disable)
    {
        IsRunning = false;
        isDisableRunning = disable;
    }

    public void Dead()
    {
        IsRunning = false;
        isDisableRunning = true;
        character?.PlayAnimSimple("Dead");
        character?.HideSweat();
        Lv?.PlaySEInList("Failed");
        character?.dead?.Dead(1f, 0f, false);
        GameController.Instance?.DelayedAction(() => Lv?.FailAndReloadLevel(), 1f);
    }

    /// <summary>
    /// A missing point falls back to his own position: without point 2 the drop test compares his x
    /// with itself and passes at once.
    /// </summary>
    private Vector3 Point(int i) => i < areaPoints.Count && areaPoints[i] != null ? areaPoints[i].Position : Transform.Position;

    protected override void FixedUpdate()
    {
        if (isDisableRunning) return;
        if (IsRunning)
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X + speed * Time.DeltaTime, p.Y, p.Z);
            // The scroll target is only pulled forward: with the target at x 5 and Zizo at 3, it
            // waits until he passes 5.
            if (scrollTarget != null && Transform.LocalPosition.X > scrollTarget.LocalPosition.X) scrollTarget.LocalPosition = Transform.LocalPosition;
        }
        if (!TrapDown)
        {
            // Tested even when he stands still; the return below holds back every later stage
            // until the trap rests.
            if (col != null && trap?.col != null && col.Bounds.Intersects(trap.col.Bounds)) Dead();
            return;
        }
        if (!IsRunning) return;
        switch (state)
        {
            // No place is tested: the first step with the trap down and Zizo running starts the
            // jump from wherever he is.
            case 0:
                state = 1;
                StartSequence(CoJump1());
                break;
            case 1 when Transform.Position.X >= Point(2).X:
                state = 2;
                var p = Transform.Position;
                Transform.Position = new Vector3(p.X, Point(3).Y, p.Z);
                Lv?.PlaySound("Landing");
                break;
            // Fires half a unit early and snaps him into place: with the exit at 10, reaching 9.5
            // puts him at 10.
            case 2 when Transform.Position.X >= Point(4).X - 0.5f:
                state = 3;
                var q = Transform.Position;
                Transform.Position = new Vector3(Point(4).X, q.Y, q.Z);
                StartSequence(CoComplete());
                break;
        }
    }

    public IEnumerator CoJump1()
    {
        SetDisableRunning(true);
        character?.PlayAnimSimple("Jump");
        character?.HideSweat();
        Lv?.PlaySEInList("Jump");
        if (GameController.Instance is { } gc) yield return gc.CoSineJump(Transform, Point(1), 2f, 5f);
        PlayDefaultAnim();
        Lv?.PlaySound("Solved");
        // IsRunning stays false after this, so he stands where he landed until Run is called
        // again.
        SetDisableRunning(false);
        speed *= 2f;
    }

    public IEnumerator CoComplete()
    {
        SetDisableRunning(true);
        PlayDefaultAnim();
        Lv?.PlaySound("Solved");
        character?.PlayAnimSimple("Win");
        character?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        if (completeImageLevel != null) completeImageLevel.Complete();
        else Lv?.Complete();
    }
}
