using System.Collections;
using Platform;

namespace Morvane;

/// <summary>The mage as an ice-maze hero: her sword is her stick, which her own poses show.</summary>
public class IceMazeZave : IceMazePlayer
{
    public override void SetIdle()
    {
        if (HasSword) chara?.PlayAnimSimple("IdleWithStick");
        else chara?.PlayDefault();
    }

    public override void SetFall() => chara?.PlayAnimSimple(HasSword ? "Fall" : "FallWithoutStick");

    public override IEnumerator CoAttack(IceMazeObject enemy)
    {
        chara?.PlayAnimSimple("Attack");
        enemy.Dead();
        yield return new WaitForSeconds(0.3f);
    }
}
