using Platform;

namespace Morvane;

/// <summary>A guard of level 319's road, walking its patrol; it strikes a hero caught in its reach.</summary>
public class LevelID319Enemy : Component
{
    public CharacterBase? chara;
    public PatrolCharacter? pc;

    public void Attack()
    {
        if (pc != null) pc.IsPausing = true;
        chara?.PlayAnimSimple("Attack");
    }
}
