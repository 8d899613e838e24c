/*
 * Swaps the plain blow for a fire attack whose result depends on the opponent's id. StartAttack
 * copies attackTimeFire into the inherited attackTime, and ExecAttack reads that for the sweat
 * delay, so the pose has to be started first.
 */
using Platform;

namespace Morvane;

/// <summary>Vadar in the switching battle: he breathes fire, which a guarding enemy (id 1) blocks while he sweats.</summary>
public class SwitchingBattleUnitVadar : SwitchingBattleUnit
{
    public float attackTimeFire = 0.6f;
    public SceneObject? firePrefab;
    public AudioClip? fireSound;

    public override void StartAttack(SwitchingBattleUnit op)
    {
        chara?.PlayAnimEndToDefault("Fire");
        attackTime = attackTimeFire;
    }

    public override void ExecAttack(SwitchingBattleUnit op)
    {
        if (op.id == 1)
        {
            op.Guard();
            // The sweat waits attackTime, 0.6 s by default after StartAttack; with no controller
            // to time it, it shows at once.
            if (GameController.Instance is { } gc) gc.DelayedAction(() => chara?.ShowSweat(1f), attackTime);
            else chara?.ShowSweat(1f);
        }
        else op.Damage(Attack, true);
        CurrentLevel?.PlaySound(fireSound);
        if (firePrefab != null)
            GameController.Instance?.ShowParticle(firePrefab, op.Transform.Position + (op.IsFlying ? new Vector3(0.5f, 3f, 0) : new Vector3(0.5f, 1.5f, 0)));
    }
}
