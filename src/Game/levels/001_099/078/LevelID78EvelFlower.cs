using Platform;

namespace Morvane;

/// <summary>The evil flower facing Zizo in level 78: its animation and its dissolve.</summary>
public class LevelID78EvelFlower : Component
{
    public SimpleAnimationController? anim;
    public NoiseDead? dead;
}
