namespace Morvane;

/// <summary>The base of the jump-and-bend attackers: the wait before an attack, how long an attack lasts (the hit
/// test runs every frame of it, so a dodge must cover all of it) and how many attacks there are. The attack
/// pattern belongs to the level that derives from it.</summary>
public class JumpAndBendGameEnemy : Platform.Component
{
    public CharacterBase? chara;
    public JumpAndBendGame? controller;
    public float attackInterval = 1f;
    public float attackTime = 0.25f;
    public int MaxTurn = 8;
}
