using Platform;

namespace Morvane;

/// <summary>What a fireball can burn; subclasses react to the hit (burn, die, mark themselves dead).</summary>
public class FireballTarget : Component
{
    public BoxCollider2D? col;
    public bool IsDead { get; set; }

    public virtual void Hit(Fireball f) { }
}
