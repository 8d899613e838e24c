using Platform;

namespace Morvane;

/// <summary>The lock on level 170's door: it rattles at a key that does not fit and dissolves with the door at one that does.</summary>
public class LevelID170Lock : Component
{
    public ShakeController? shake;
    public BoxCollider2D? col;
    public NoiseDead? dead;
    public NoiseDead? doorDead;
}
