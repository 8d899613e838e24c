using Platform;

namespace Morvane;

/// <summary>A fireball target with a round area.</summary>
public class FireballTargetCircleCol : FireballTarget
{
    public CircleCollider2D? circleCol;
}
