namespace Platform;

/// <summary>A layer mask: bit n set selects physics layer n of <see cref="Engine.Layers"/>.</summary>
public struct LayerMask
{
    public int Value;

    public LayerMask(int value) => Value = value;

    public static implicit operator int(LayerMask m) => m.Value;
    public static implicit operator LayerMask(int v) => new(v);

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        var table = Engine.Current.Layers;
        foreach (var n in layerNames)
        {
            int i = table.IndexOf(n);
            if (i is >= 0 and < 32) mask |= 1 << i;
        }
        return mask;
    }

    /// <summary>The index of a named layer, or -1.</summary>
    public static int NameToLayer(string layerName) => Engine.Current.Layers.IndexOf(layerName);

    public static string LayerToName(int layer) => Engine.Current.Layers.NameOf(layer);
}

/// <summary>One hit of a ray or shape cast. A miss has a null collider and converts to false.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction, Vector2 centroid = default)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
        Centroid = centroid;
    }

    public Collider2D? Collider { get; }

    /// <summary>Where the ray or shape touched the collider's outline.</summary>
    public Vector2 Point { get; }

    /// <summary>The outline's normal at the point, facing the caster.</summary>
    public Vector2 Normal { get; }

    /// <summary>From the origin along the direction to the hit.</summary>
    public float Distance { get; }

    /// <summary>Distance as a fraction of the cast's length (0 for an endless cast).</summary>
    public float Fraction { get; }

    /// <summary>For a shape cast, where the shape's centre was at the hit.</summary>
    public Vector2 Centroid { get; }

    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;
    public Transform? Transform => Collider?.Transform;
    public SceneObject? SceneObject => Collider?.SceneObject;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}

/// <summary>A contact point of a collision.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);

/// <summary>What a collision callback receives: the other collider (<see cref="Collider"/>), this object's own
/// (<see cref="OtherCollider"/>), the contact points with normals pointing from the other to this one, and the
/// relative velocity.</summary>
public sealed class Collision2D
{
    internal Collision2D(Collider2D collider, Collider2D otherCollider, ContactPoint2D[] contacts, Vector2 relativeVelocity)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        Contacts = contacts;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The collider that was hit.</summary>
    public Collider2D Collider { get; }

    /// <summary>This object's collider.</summary>
    public Collider2D OtherCollider { get; }

    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
    public Rigidbody2D? OtherRigidbody => OtherCollider.AttachedRigidbody;
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
    public IReadOnlyList<ContactPoint2D> Contacts { get; }
    public int ContactCount => Contacts.Count;
    public ContactPoint2D GetContact(int index) => Contacts[index];
    public Vector2 RelativeVelocity { get; }
}

/// <summary>
/// The 2D physics of the current engine: gravity, the layer collision matrix and the scene queries.
/// Queries see every collider enabled on an active object whose body (if any) is simulated, with its
/// current transform, and by default also triggers and colliders the query starts in.
/// </summary>
public static class Physics2D
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;
    public const int DefaultRaycastLayers = -1;

    private static PhysicsWorld2D World => PhysicsWorld2D.Of(Engine.Current);

    /// <summary>World gravity in units per second squared; (0, -9.81) unless changed.</summary>
    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Whether queries report trigger colliders (true by default).</summary>
    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>Whether rays and casts that start inside a collider report it at distance 0 (true by default);
    /// off, a caster's own collider is skipped.</summary>
    public static bool QueriesStartInColliders
    {
        get => World.QueriesStartInColliders;
        set => World.QueriesStartInColliders = value;
    }

    /// <summary>Stops (or restores) contacts between two layers; they still meet in queries.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => !World.LayersCollide(layer1, layer2);

    /// <summary>The mask of the layers that collide with <paramref name="layer"/>.</summary>
    public static int GetLayerCollisionMask(int layer) => World.CollisionMaskOf(layer);

    /// <summary>The first collider (in engine order) containing the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers) => World.OverlapPoint(point, layerMask);

    /// <summary>Every collider containing the point, in engine order (the order they joined the physics);
    /// null, not an empty array, when there is none.</summary>
    public static Collider2D[]? OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers) => World.OverlapPointAll(point, layerMask);

    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers) => World.OverlapCircle(point, radius, layerMask, null);

    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = DefaultRaycastLayers)
    {
        var list = new List<Collider2D>();
        World.OverlapCircle(point, radius, layerMask, list);
        return list.ToArray();
    }

    /// <summary>The first collider overlapping a box of <paramref name="size"/> centred on the point, turned by <paramref name="angle"/> degrees.</summary>
    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = DefaultRaycastLayers) => World.OverlapBox(point, size, angle, layerMask, null);

    public static Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = DefaultRaycastLayers)
    {
        var list = new List<Collider2D>();
        World.OverlapBox(point, size, angle, layerMask, list);
        return list.ToArray();
    }

    /// <summary>The nearest hit of a ray (a miss converts to false).</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => World.Raycast(origin, direction, distance, layerMask, null);

    /// <summary>Every hit of a ray, nearest first (one per collider).</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var list = new List<RaycastHit2D>();
        World.Raycast(origin, direction, distance, layerMask, list);
        return list.ToArray();
    }

    /// <summary>Every hit of a ray, nearest first, written into <paramref name="results"/> (cleared first); answers
    /// how many. Allocates nothing once the list has grown, for queries made every frame.</summary>
    public static int RaycastNonAlloc(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        results.Clear();
        World.Raycast(origin, direction, distance, layerMask, results);
        return results.Count;
    }

    /// <summary>The nearest hit on the segment from start to end.</summary>
    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers)
    {
        var d = end - start;
        float len = d.Magnitude;
        return len <= 0f ? World.OverlapAsHit(start, layerMask) : World.Raycast(start, d / len, len, layerMask, null);
    }

    /// <summary>Sweeps a circle from <paramref name="origin"/> along the direction; the first collider it touches.</summary>
    public static RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => World.CircleCast(origin, radius, direction, distance, layerMask, null);

    /// <summary>Every collider a swept circle touches, nearest first.</summary>
    public static RaycastHit2D[] CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var list = new List<RaycastHit2D>();
        World.CircleCast(origin, radius, direction, distance, layerMask, list);
        return list.ToArray();
    }
}
