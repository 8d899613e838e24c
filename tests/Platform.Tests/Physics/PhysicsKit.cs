/*
 * Gives the physics tests a small world to work in. NewHost starts a headless engine with an empty
 * scene and named layers, Box and Ball place simple objects in it, and ContactLog records the
 * callbacks that an object receives. Create objects inside host.With, as the tests do.
 */
using Platform;

namespace Platform.Tests.Physics;

/// <summary>Writes every trigger and collision callback it receives into a shared log.</summary>
public sealed class ContactLog : Component
{
    public List<string> Entries = new();
    /// <summary>
    /// Runs after the entry is logged, so a handler that destroys objects cannot lose the record.
    /// </summary>
    public Action<Collider2D>? OnEnter;
    public Action<Collision2D>? OnCollide;

    private void Note(string what, Collider2D other) => Entries.Add($"{what}:{other.Name}@{Time.FixedTime:0.000}");

    protected override void OnTriggerEnter2D(Collider2D other) { Note("TriggerEnter", other); OnEnter?.Invoke(other); }
    protected override void OnTriggerStay2D(Collider2D other) => Note("TriggerStay", other);
    protected override void OnTriggerExit2D(Collider2D other) => Note("TriggerExit", other);
    protected override void OnCollisionEnter2D(Collision2D c) { Note("CollisionEnter", c.Collider); OnCollide?.Invoke(c); }
    protected override void OnCollisionStay2D(Collision2D c) => Note("CollisionStay", c.Collider);
    protected override void OnCollisionExit2D(Collision2D c) => Note("CollisionExit", c.Collider);

    /// <summary>
    /// The added colon makes the event name match in full.
    /// </summary>
    public int Count(string prefix) => Entries.Count(e => e.StartsWith(prefix + ":", StringComparison.Ordinal));
}

internal static class PhysicsKit
{
    public static HeadlessHost NewHost()
    {
        var catalog = new ContentCatalog();
        catalog.AddScene("Empty", _ => { });
        var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Empty");
        host.With(() =>
        {
            // Layer names must be registered before NameToLayer or GetMask can look them up.
            foreach (var n in new[] { "Floor", "FloorB", "Unit", "UnitB" }) host.Engine.Layers.Add(n);
        });
        return host;
    }

    /// <summary>
    /// Adds no body, so the collider is static unless placed under one. A null layer keeps the
    /// default.
    /// </summary>
    public static BoxCollider2D Box(string name, Vector2 at, Vector2 size, string? layer = null)
    {
        var go = new SceneObject(name);
        go.Transform.Position = new Vector3(at.X, at.Y, 0);
        if (layer is not null) go.Layer = LayerMask.NameToLayer(layer);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    /// <summary>
    /// Adds the body first, then its collider.
    /// </summary>
    public static Rigidbody2D Ball(string name, Vector2 at, float radius = 0.5f)
    {
        var go = new SceneObject(name);
        go.Transform.Position = new Vector3(at.X, at.Y, 0);
        var rb = go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().Radius = radius;
        return rb;
    }
}
