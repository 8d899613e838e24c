namespace Morvane;

/// <summary>The shooter of the trick shot, who the arrow can hit on its way back when the scene allows it.</summary>
public class PinballAttackPlayer : Unit
{
    public CharacterBase? chara;
    public bool IsDead { get; private set; }

    public void Dead()
    {
        if (IsDead) return;
        IsDead = true;
        chara?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(1f, 0f, false);
        GameController.Instance?.level?.PlaySEInList("Miss");
    }
}
