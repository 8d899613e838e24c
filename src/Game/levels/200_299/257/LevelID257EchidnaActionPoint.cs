using Platform;

namespace Morvane;

/// <summary>A stop on Echidna's round in level 257: its local position is where she walks to.</summary>
public class LevelID257EchidnaActionPoint : Component
{
    public float moveTime;
    public float waitTime;
    public bool isAttack;
}
