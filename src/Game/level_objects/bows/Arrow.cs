using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The physics arrow: launched by an impulse, removed when it leaves its rectangle round the world
/// origin or has flown <see cref="timeToDestroy"/> seconds. An arrow hurts one target only.</summary>
public class Arrow : Component
{
    public Rigidbody2D? rb;
    /// <summary>Only width and height count: the half-extents round the origin.</summary>
    public Rect screenRect = new(0, 0, 6, 10);
    public float timeToDestroy = 5f;
    public float time;
    public bool IsHit { get; set; }
    public bool IsIgnoreScreenRect;

    public Vector2 verocity => rb != null ? rb.Velocity : Vector2.Zero;

    protected override void Awake() => rb = GetComponent<Rigidbody2D>();

    public virtual void Shoot(Vector2 v)
    {
        SceneObject.SetActive(true);
        Transform.LocalRotation = Quaternion.Euler(0, 0, MathF.Atan2(v.Y, v.X) * 180f / MathF.PI);
        rb ??= GetComponent<Rigidbody2D>();
        rb?.AddForce(v, ForceMode2D.Impulse);
    }

    protected override void Update()
    {
        var p = Transform.Position;
        if (!IsIgnoreScreenRect && (p.X < -screenRect.Width || p.X > screenRect.Width || p.Y < -screenRect.Height || p.Y > screenRect.Height))
        {
            Remove();
            return;
        }
        time += Time.DeltaTime;
        if (timeToDestroy <= time) Remove();
    }

    public virtual void Remove() => EngineObject.Destroy(SceneObject);
}
