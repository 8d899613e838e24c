using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 66's big yeti: it roars at a wolf brought to it, and a fireball only makes it roar at Zave.</summary>
public class LevelID66BigYeti : FireballTarget
{
    public CharacterBase? chara;
    public ZaveCore? zave;
    public SceneObject? fireParticle;

    public void Attack()
    {
        GameController.Instance?.level?.PlaySound("Monster1");
        chara?.PlayAnimEndToDefault("Attack");
    }

    public override void Hit(Fireball fireball)
    {
        Attack();
        if (fireParticle != null)
        {
            var fx = Instantiate(fireParticle, fireParticle.Transform.Parent);
            fx.Transform.Position = fireball.Transform.Position;
            fx.SetActive(true);
        }
        zave?.ShowFace(1, 1f);
        zave?.ShowSweat(1f);
    }
}
