using Platform;

namespace Morvane;

/// <summary>Marks a collider on the physics layer "UnitB" as a surface the aim line bounces off.</summary>
public class AimBowTarget : Component
{
    public BoxCollider2D? col;
    public Vector2Int boundDir;
}
