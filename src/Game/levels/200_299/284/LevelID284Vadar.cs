/*
 * Extends the draggable unit with two outcomes: picking up Zizo, tested during the drag and again
 * at the drop, and attacking the seed, tested only at the drop. IsCarryZizo is set once and never
 * cleared, and it selects the attack sequence and the death animation. The controller also calls
 * Dead when the burst catches him.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Vadar beside the poison seed: dragged over Zizo (or dropped on him) he takes Zizo on his back and flies, and a
/// flying Vadar stays where he is let go. Dropped on the seed, walking or flying, he attacks it and dies in its spray.
/// </summary>
public class LevelID284Vadar : DragAndDropOrderUnit
{
    public LevelID284Controller? controller;
    public CharacterBase? chara;
    public SceneObject? zizoOnBack;

    public bool IsCarryZizo { get; private set; }

    public static readonly Vector3 AttackOffset = new(2.5f, 0, 0), FlyingAttackOffset = new(3.5f, 0, 0);
    public const float SprayWait = 0.5f, DeadTime = 1f, FlyingDeadRise = 1.25f;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool end = base.UpdateDrag(point, offset);
        var zizo = controller?.zizo;
        if (!IsCarryZizo && zizo != null && col != null)
        {
            var b = col.Bounds;
            var z = zizo.Transform.Position;
            // Zizo's position is a single point at his feet, so he is taken up when that point
            // enters Vadar's box, not when their boxes first touch.
            if (b.Contains(new Vector3(z.X, z.Y, b.Center.Z))) CarryZizo();
        }
        return end;
    }

    public override void EndDrag()
    {
        var seed = controller?.poisonSeed;
        if (seed?.col != null && IsIntersects(seed.col))
        {
            // The seed is tested before Zizo and wins if both are under him. This path skips
            // base.EndDrag, so the drag flag has to be cleared here.
            IsDragging = false;
            StartSequence(IsCarryZizo ? CoAttackWhenFlying() : CoAttack());
            return;
        }
        var zizo = controller?.zizo;
        // CarryZizo must come before base.EndDrag, because it clears IsBackToPosition and so lets
        // him stay where he is dropped.
        if (zizo != null && zizo.SceneObject.ActiveSelf && IsIntersects(zizo.col)) CarryZizo();
        base.EndDrag();
    }

    public void CarryZizo()
    {
        if (IsCarryZizo) return;
        chara?.PlayAnimSimple("Flying");
        chara?.ShowShadow(false);
        chara?.HideSweat();
        CurrentLevel?.PlaySEInList("Wing");
        IsCarryZizo = true;
        zizoOnBack?.SetActive(true);
        // Sets IsOnVadar, which exempts Zizo from the gas check, and deactivates him, so only the
        // rider on Vadar's back remains visible.
        controller?.zizo?.SetOnVadar();
        IsBackToPosition = false;
        CurrentLevel?.PlaySound("Solved");
    }

    public IEnumerator CoAttack()
    {
        var seed = controller?.poisonSeed;
        if (seed != null) Transform.Position = seed.Transform.Position + AttackOffset;
        CurrentLevel?.PlaySound("Switch2");
        chara?.PlayAnimSimple("AttackIdle");
        seed?.Attack();
        yield return new WaitForSeconds(SprayWait);
        chara?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(DeadTime, 0f, false);
        yield return new WaitForSeconds(DeadTime);
        CurrentLevel?.FailAndReloadLevel();
    }

    public IEnumerator CoAttackWhenFlying()
    {
        var seed = controller?.poisonSeed;
        // The offset has no height, so he drops level with the seed's foot wherever he was
        // released; Dead then lifts him by FlyingDeadRise, from -3.9 to -2.65.
        if (seed != null) Transform.Position = seed.Transform.Position + FlyingAttackOffset;
        CurrentLevel?.PlaySound("Switch2");
        seed?.Attack();
        yield return new WaitForSeconds(SprayWait);
        Dead();
        yield return new WaitForSeconds(DeadTime);
        CurrentLevel?.FailAndReloadLevel();
    }

    /// <summary>
    /// Only shows the death. Failing the level is left to the caller, either CoAttackWhenFlying or
    /// the controller's CoFinish.
    /// </summary>
    public void Dead()
    {
        string key = "Dead";
        if (IsCarryZizo)
        {
            Transform.Position += new Vector3(0, FlyingDeadRise, 0);
            key = "FlyingDead";
        }
        chara?.PlayAnimSimple(key);
        chara?.dead?.Dead(DeadTime, 0f, false);
    }
}
