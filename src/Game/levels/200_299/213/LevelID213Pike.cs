namespace Morvane;

/// <summary>Pike in level 213, standing among the flymen: the shell must not touch him.</summary>
public class LevelID213Pike : Unit
{
    public CharacterBase? chara;
    public bool IsDead { get; private set; }

    public void Dead()
    {
        if (IsDead) return;
        IsDead = true;
        chara?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(1f, 0f, false);
        level?.PlaySEInList("Miss");
    }
}
