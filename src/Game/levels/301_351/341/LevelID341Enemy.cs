using Platform;

namespace Morvane;

/// <summary>A monster patrolling level 341's hall; it strikes when the party falls.</summary>
public class LevelID341Enemy : Component
{
    public PatrolCharacter? pc;
    public CharacterBase? chara;

    public void Attack()
    {
        if (pc != null) pc.IsPausing = true;
        chara?.PlayAnimSimple("Attack");
    }
}
