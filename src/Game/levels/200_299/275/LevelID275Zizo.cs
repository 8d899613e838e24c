/*
 * Each Update runs the base unit's movement first, then tests gas, monsters and gates in that
 * order; a gas hit returns before the other two. Strikes and gate passages are sequences that hold
 * isBusy, switch input off and make him kinematic, then undo this at their end. A strike marks the
 * monster dead, refreshes the controller's counter and asks it whether the hunt is over. Gas ends
 * the run instead: IsDead stops further Updates and the level reloads after a second.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 275's Zizo, walked by the finger through the flip-down dungeon: walking into a monster strikes it down,
/// stepping into a gate carries him to its twin, and a puffing vent's gas catches him on the floor or the ceiling
/// alike, however high above it he walks.
/// </summary>
public class LevelID275Zizo : FlipDownDungeonUnit
{
    public LevelID275Controller? levelID275Controller;
    public List<BoxCollider2D> gateCols = new();
    public List<GasVent> activeGasVentList = new();
    /// <summary>
    /// Whether he stood in a gate at the end of the last full Update; a passage starts only on the
    /// change from outside to inside.
    /// </summary>
    public bool isHitGateCol;

    /// <summary>A strike or a gate passage is running: no second one starts over it.</summary>
    private bool isBusy;

    private static Level? Lv => GameController.Instance?.level;

    protected override void Start()
    {
        base.Start();
        if (levelID275Controller == null) SceneDataWarning.Report(this, nameof(levelID275Controller), "is empty: the hunt never ends");
        if (gateCols.RemoveAll(g => g == null) > 0) SceneDataWarning.Report(this, nameof(gateCols), "holds empty entries: they are left out");
        if (activeGasVentList.RemoveAll(v => v == null) > 0) SceneDataWarning.Report(this, nameof(activeGasVentList), "holds empty entries: they are left out");
        GameController.Instance?.SortSprites(SceneObject, 10);
    }

    protected override void Update()
    {
        var c = levelID275Controller;
        if (IsDead || (c != null && c.IsComplete)) return;
        base.Update();
        if (IsDead || col == null) return;
        var x = Transform.Position.X;
        foreach (var v in activeGasVentList)
        {
            // Only the horizontal distance counts, and the edge is included: a vent at x 3 with a
            // length of 0.5 catches him from 2.5 to 3.5.
            if (!v.IsActive || Maths.Abs(x - v.Transform.Position.X) > v.gasHitDetectLen) continue;
            Gassed();
            return;
        }
        if (!isBusy && c != null)
        {
            var b = col.Bounds;
            foreach (var e in c.enemies)
            {
                if (e.IsDead || e.col == null || !e.col.Bounds.Intersects(b)) continue;
                StartSequence(CoAttack(e));
                break;
            }
        }
        BoxCollider2D? gate = null;
        var p = Transform.Position;
        foreach (var g in gateCols)
        {
            // The gate's own centre depth replaces his, so only x and y decide.
            if (!g.Bounds.Contains(new Vector3(p.X, p.Y, g.Bounds.Center.Z))) continue;
            gate = g;
            break;
        }
        if (gate != null && !isHitGateCol && !isBusy)
        {
            // The first other gate in the list is the exit, so a lone gate leads nowhere.
            var other = gateCols.FirstOrDefault(g => !ReferenceEquals(g, gate));
            if (other != null) StartSequence(CoMoveGate(gate, other));
        }
        // Arriving at the twin leaves this true, which keeps him from being sent straight back; he
        // must step out first.
        isHitGateCol = gate != null;
    }

    private void Gassed()
    {
        IsDead = true;
        SetKinematic(true);
        chara?.anim?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(1f, 0f, false);
        var lv = Lv;
        lv?.PlaySEInList("Dead");
        lv?.SetInputState(false);
        var gc = GameController.Instance;
        if (gc != null) gc.DelayedAction(() => lv?.FailAndReloadLevel(), 1f);
        else lv?.FailAndReloadLevel();
    }

    private void PlaceAt(Vector3 at)
    {
        // Body and transform are moved together so they agree at once; his depth is kept.
        if (rb != null) rb.Position = new Vector2(at.X, at.Y);
        Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
    }

    public IEnumerator CoAttack(LevelID275Enemy enemy)
    {
        isBusy = true;
        var lv = Lv;
        lv?.SetInputState(false);
        SetKinematic(true);
        var e = enemy.Transform.Position;
        dir = Transform.Position.X < e.X ? 1 : -1;
        if (enemy.zizoAttackPos != null)
        {
            var at = enemy.zizoAttackPos.Position;
            // With gravity pointing up, the mark is lowered by his collider's height: y 2 and
            // height 1.5 give 0.5.
            if (gravityDir.Y > 0f && col != null) at = new Vector3(at.X, at.Y - col.Bounds.Size.Y, at.Z);
            PlaceAt(at);
        }
        lv?.PlaySEInList("StartAttack");
        chara?.PlayAnimSimple("Attack");
        yield return new WaitForSeconds(0.5f);
        enemy.Dead();
        lv?.PlaySEInList("Attack");
        yield return new WaitForSeconds(0.5f);
        chara?.anim?.PlayDefault();
        // Must follow Dead, or the counter would miss this monster.
        levelID275Controller?.UpdateView();
        SetKinematic(false);
        isBusy = false;
        // CheckComplete returns true when it has started the ending, and input then stays off.
        if (levelID275Controller == null || !levelID275Controller.CheckComplete()) lv?.SetInputState(true);
    }

    public IEnumerator CoMoveGate(BoxCollider2D from, BoxCollider2D other)
    {
        isBusy = true;
        var lv = Lv;
        SetKinematic(true);
        lv?.SetInputState(false);
        lv?.PlaySEInList("Gate1");
        PlaceAt(from.Transform.Position);
        yield return new WaitForSeconds(0.2f);
        body?.SetActive(false);
        // The wait below matches this 0.5, and he stays hidden through it; change both together.
        levelID275Controller?.touchScrollController?.ScrollTo(other.Transform.Position, 0.5f, true);
        yield return new WaitForSeconds(0.5f);
        lv?.PlaySEInList("Gate2");
        PlaceAt(other.Transform.Position);
        body?.SetActive(true);
        SetKinematic(false);
        isBusy = false;
        lv?.SetInputState(true);
    }
}
