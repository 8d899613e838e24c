namespace Morvane;

/// <summary>Level 99's ghost: swords pass through it, but a fireball batted at it by Zizo destroys it.</summary>
public class LevelID99Ghost : FireballTarget
{
    public SimpleAnimationController? anim;
    public NoiseDead? dead;
    public LevelID99Zizo? zizo;

    public override void Hit(Fireball f)
    {
        base.Hit(f);
        IsDead = true;
        anim?.PlayAnimSimple("Damage");
        dead?.Dead(1f, 0f, true);
        GameController.Instance?.level?.PlaySEInList("Dead");
        zizo?.CheckComplete();
    }
}
