/*
 * Runs Zizo left or right at the dash button's command and plays the way out through the two
 * doors. The button calls Run with a direction and Stop on release, while FixedUpdate does the
 * moving and tests the left door before the trap. Reaching that door hands him to CoComplete,
 * which moves him itself until the level completes. isDisableRunning shuts out Run, Stop and
 * FixedUpdate, and nothing here clears it after a death or the door.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 90's Zizo: runs the way the dash button's arrow pointed when it was pressed. The sinking trap kills him
/// while it moves; running into the left door he fades into it, comes out of the right door and runs off.
/// </summary>
public class LevelID90Zizo : Component
{
    public float speed = 2f;
    public bool IsRunning { get; private set; }
    public BoxCollider2D? col;
    public CameraScrollController? scrollController;
    public LevelID89Trap? trap;
    public BoxCollider2D? doorLCol, doorRCol;
    public LevelID90DashButton? button;
    /// <summary>
    /// Sign of the step, 1 for right and −1 for left; Run takes it once per press.
    /// </summary>
    public int dir;
    public Zizo? zizo;
    /// <summary>
    /// 0 until he runs into the left door, then 1, which closes both the door test and the trap
    /// test.
    /// </summary>
    public int state;
    public bool isDisableRunning;
    public ZenthicCoin? coin;

    private Vector3 sweatHome;

    private static Level? Lv => GameController.Instance?.level;

    protected override void Start()
    {
        scrollController?.SetTarget(Transform);
        if (zizo?.sweat != null) sweatHome = zizo.sweat.Transform.LocalPosition;
        zizo?.ShowSweat(true);
    }

    public void Run(int dir)
    {
        if (isDisableRunning) return;
        this.dir = dir;
        Face(dir);
        IsRunning = true;
        zizo?.PlayAnimSimple("Run");
        if (zizo?.sweat != null) zizo.sweat.Transform.LocalPosition = sweatHome + new Vector3(0.7f, -0.7f, 0);
    }

    /// <summary>Right for 1 (no turn), left for −1 (half a turn about the upright axis).</summary>
    private void Face(int d) => Transform.LocalRotation = Quaternion.Euler(0, d < 0 ? 180f : 0f, 0);

    public void Stop()
    {
        if (isDisableRunning) return;
        IsRunning = false;
        zizo?.PlayDefault();
        if (zizo?.sweat != null) zizo.sweat.Transform.LocalPosition = sweatHome;
    }

    public void SetDisableRunning(bool disable)
    {
        IsRunning = false;
        isDisableRunning = disable;
    }

    public void Dead()
    {
        IsRunning = false;
        // The overlap may still hold on the next step; with FixedUpdate shut out it cannot kill
        // him again before the reload.
        isDisableRunning = true;
        zizo?.PlayAnimSimple("Dead");
        Lv?.PlaySEInList("Failed");
        zizo?.dead?.Dead(1f, 0f, false);
        GameController.Instance?.DelayedAction(() => Lv?.FailAndReloadLevel(), 1f);
    }

    protected override void FixedUpdate()
    {
        if (isDisableRunning) return;
        if (IsRunning)
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X + speed * Time.DeltaTime * dir, p.Y, p.Z);
            // Only a run to the left enters the door; standing in it or running right does
            // nothing.
            if (state == 0 && dir == -1 && col != null && doorLCol != null && col.Bounds.Intersects(doorLCol.Bounds))
            {
                state = 1;
                StartSequence(CoComplete());
                return;
            }
        }
        if (trap != null && !trap.IsFallen && state == 0 && col != null && trap.col != null && col.Bounds.Intersects(trap.col.Bounds)) Dead();
    }

    public IEnumerator CoComplete()
    {
        button?.UpdateView(false);
        button?.SetDisable();
        // Has to come before running is disabled, or it would return early and leave the sweat at
        // its running offset.
        Stop();
        SetDisableRunning(true);
        // The closing run from the right door at x 2.6 passes the coin's place at 5.6, so a coin
        // not yet taken is hidden first.
        if (coin != null && !coin.IsAquired) coin.SceneObject.SetActive(false);
        Lv?.PlaySound("Solved");
        zizo?.PlayAnimSimple("Run");
        zizo?.HideSweat();
        zizo?.dead?.Dead(1f, 0f, false);
        var gc = GameController.Instance;
        if (gc == null) yield break;
        yield return Move(gc, doorLCol, speed);
        yield return new WaitForSeconds(1f);
        if (button != null)
        {
            // The disabled button no longer eases its arrow, so its direction and the arrow are
            // both set directly.
            button.IsLeft = false;
            button.SetFixedDir();
        }
        // From −7 to 2.6 is 9.6 units, which at 2 × 2 = 4 a second takes 2.4 seconds; the scroll
        // target is Zizo, so it travels with him.
        yield return Move(gc, doorRCol, 2f * speed);
        zizo?.PlayDefault();
        Face(1);
        zizo?.dead?.Appear(1f, 0f);
        yield return new WaitForSeconds(1f);
        zizo?.PlayAnimSimple("Run");
        var from = Transform.LocalPosition;
        var to = from + new Vector3(20f, 0, 0);
        // 20 units at three times his speed: 20 / (3 × 2) is about 3.3 seconds.
        yield return gc.CoTimeAction(20f / (3f * speed), t => Transform.LocalPosition = Vector3.Lerp(from, to, Math.Clamp(t, 0f, 1f)));
        // No yield follows, so Complete is still called in this same step.
        SceneObject.SetActive(false);
        Lv?.Complete();
    }

    /// <summary>A straight walk from where he is to a door's place, at the given speed.</summary>
    private IEnumerator Move(GameController gc, BoxCollider2D? door, float v)
    {
        if (door == null) yield break;
        var from = Transform.LocalPosition;
        var d = door.Transform.LocalPosition;
        // Only x comes from the door; he keeps his own height and depth.
        var to = new Vector3(d.X, from.Y, from.Z);
        float time = (to - from).Magnitude / v;
        yield return gc.CoTimeAction(time, t => Transform.LocalPosition = Vector3.Lerp(from, to, Math.Clamp(t, 0f, 1f)));
    }
}
