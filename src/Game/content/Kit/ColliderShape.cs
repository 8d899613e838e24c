using Platform;

namespace Morvane.Content;

public enum ColliderKind { Box, Circle, Capsule }

/// <summary>
/// A collider as content describes it. The physics layer registers <see cref="Maker"/> to turn it into
/// its own collider components; content built before that fails loudly rather than losing its colliders.
/// </summary>
public readonly record struct ColliderShape(ColliderKind Kind, Vector2 Size, Vector2 Offset = default, bool IsTrigger = false)
{
    public static ColliderShape Box(float width, float height, bool trigger = false) => new(ColliderKind.Box, new Vector2(width, height), default, trigger);
    public static ColliderShape Circle(float radius, bool trigger = false) => new(ColliderKind.Circle, new Vector2(radius * 2, radius * 2), default, trigger);
    public static ColliderShape Capsule(float width, float height, bool trigger = false) => new(ColliderKind.Capsule, new Vector2(width, height), default, trigger);

    public ColliderShape At(float x, float y) => this with { Offset = new Vector2(x, y) };

    /// <summary>Adds the collider components for a shape; set once by the physics layer at start-up.</summary>
    public static Action<SceneObject, ColliderShape>? Maker { get; set; }

    internal static void Make(SceneObject go, ColliderShape shape)
    {
        var maker = Maker ?? throw new NotSupportedException($"{go.Name}: colliders need the physics layer, which has not registered its collider maker");
        maker(go, shape);
    }
}
