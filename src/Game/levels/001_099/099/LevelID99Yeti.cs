using Platform;

namespace Morvane;

/// <summary>Level 99's yeti: it swats fireballs away, up and aside; only an icicle falling on it brings it down.</summary>
public class LevelID99Yeti : FireballTarget
{
    public SimpleAnimationController? anim;
    public NoiseDead? dead;
    public Fireball? fireballPrefab;
    public LevelID99Zizo? zizo;
    public ZaveCore? zave;

    public override void Hit(Fireball f)
    {
        if (IsDead) return;
        base.Hit(f);
        anim?.PlayAnimEndToDefault("Attack");
        GameController.Instance?.level?.PlaySEInList("Repel");
        Fire(f.Transform.Position);
        GameController.Instance?.DelayedAction(() => zave?.ShowSweat(true), 0.5f);
    }

    /// <summary>A silent copy of the swatted shot from <paramref name="pos"/>, up and to the right.</summary>
    public void Fire(Vector3 pos) => LevelID99Shots.Fire(fireballPrefab, pos, pos + new Vector3(1f, 2f, 0), 10f, 1f);

    /// <summary>Struck by a falling icicle. A second icicle finds it dead already.</summary>
    public void Dead()
    {
        if (IsDead) return;
        GameController.Instance?.level?.PlaySEInList("Icicle");
        IsDead = true;
        anim?.PlayAnimSimple("Damage");
        dead?.Dead(1f, 0f, true);
        zizo?.CheckComplete();
    }
}
