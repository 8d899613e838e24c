using Platform;

namespace Morvane;

/// <summary>A shaft guard on its patrol; touching it is fatal, and it stops to strike at Vadar.</summary>
public class LevelID264Enemy : Component
{
    public BoxCollider2D? col;
    public PatrolCharacter? patrolCharacter;
    public CharacterBase? chara;
    public Transform? effectPos;

    public void Attack(LevelID264Vadar vadar)
    {
        if (patrolCharacter != null) patrolCharacter.IsPausing = true;
        Transform.Rotation = Transform.Position.X >= vadar.Transform.Position.X
            ? Quaternion.Euler(0, 180f, 0) : Quaternion.Euler(0, 0, 0);
        chara?.PlayAnimSimple("Attack");
    }
}
