using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Vadar in the crossfire battle: his hit window is a breath of fire.</summary>
public class CrossfireBattleVadar : CrossfireBattlePlayer
{
    public SceneObject? fire;

    public override IEnumerator CoAttack()
    {
        chara?.PlayAnimSimple("Attack");
        yield return new WaitForSeconds(attackIdleTime);
        IsAttacking = true;
        if (fire != null) GameController.Instance?.ShowParticle(fire);
        CurrentLevel?.PlaySEInList("Fire");
        yield return new WaitForSeconds(attackTime);
        chara?.PlayAnimSimple("Default");
        IsAttacking = false;
    }
}
