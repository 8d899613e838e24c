using Platform;

namespace Morvane.Content;

public enum ColliderKind { Box, Circle, Capsule }

/// <summary>A collider as content describes it: a box, a circle or a capsule of a size, at an offset, maybe a trigger.</summary>
public readonly record struct ColliderShape(ColliderKind Kind, Vector2 Size, Vector2 Offset = default, bool IsTrigger = false)
{
    public static ColliderShape Box(float width, float height, bool trigger = false) => new(ColliderKind.Box, new Vector2(width, height), default, trigger);
    public static ColliderShape Circle(float radius, bool trigger = false) => new(ColliderKind.Circle, new Vector2(radius * 2, radius * 2), default, trigger);
    public static ColliderShape Capsule(float width, float height, bool trigger = false) => new(ColliderKind.Capsule, new Vector2(width, height), default, trigger);

    public ColliderShape At(float x, float y) => this with { Offset = new Vector2(x, y) };

    /// <summary>Adds the physics collider for the shape; a capsule's round ends go on its longer side.</summary>
    public Collider2D AddTo(SceneObject go)
    {
        Collider2D c;
        switch (Kind)
        {
            case ColliderKind.Box:
                c = go.AddComponent<BoxCollider2D>();
                ((BoxCollider2D)c).Size = Size;
                break;
            case ColliderKind.Circle:
                c = go.AddComponent<CircleCollider2D>();
                ((CircleCollider2D)c).Radius = Size.X / 2f;
                break;
            default:
                var capsule = go.AddComponent<CapsuleCollider2D>();
                capsule.Size = Size;
                capsule.Direction = Size.X > Size.Y ? CapsuleDirection2D.Horizontal : CapsuleDirection2D.Vertical;
                c = capsule;
                break;
        }
        c.Offset = Offset;
        c.IsTrigger = IsTrigger;
        return c;
    }
}
