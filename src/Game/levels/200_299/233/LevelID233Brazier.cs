namespace Morvane;

/// <summary>The brazier under the door: Zave's fireball that lands in it feeds the ring with her fire.</summary>
public class LevelID233Brazier : FireballTarget
{
    public LevelID233Ring? ring;

    public override void Hit(Fireball f) => ring?.AddFire(LevelID233Ring.ZaveFire);
}
