namespace Morvane;

/// <summary>The brazier under the door: a fireball that lands in it feeds the ring with one more fire.</summary>
public class LevelID233Brazier : FireballTarget
{
    public LevelID233Ring? ring;

    public override void Hit(Fireball f) => ring?.AddFire();
}
