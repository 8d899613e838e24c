using Platform;

namespace Morvane;

/// <summary>The lizardman's record in level 33: the same data as the enemy's, kept beside it; it does nothing itself.</summary>
public class LevelID33Lizardman : Component
{
    public LevelID33HpGauge? hpGauge;
    public BoxCollider2D? col;
    public SimpleAnimationController? anim;
    public NoiseDead? dead;
    public int attack;
}
