using nkast.Aether.Physics2D.Dynamics;

namespace Platform;

/// <summary>
/// Base of the 2D colliders. A collider takes part in the physics while it is enabled on an active object:
/// on the nearest <see cref="Rigidbody2D"/> at or above its object, or, without one, as a static shape that
/// follows its transform. Its shape is its transform's: position, rotation (including mirroring half turns)
/// and world scale apply. Queries and <see cref="Bounds"/> use the current transform at once; the
/// simulation sees changes at its next step.
/// </summary>
public abstract class Collider2D : Component
{
    private Vector2 offset;
    private bool isTrigger;
    internal Shape2D shape = new();
    private int shapeVersion = -1;
    private bool shapeDirty = true;
    internal PhysicsWorld2D? world;
    internal Rigidbody2D? attached;
    internal Body? body;
    internal bool ownsBody;
    internal List<Fixture> fixtures = new(1);
    internal bool fixturesDirty = true;
    internal int fixtureLayer;
    internal long id;
    internal int ownBodyVersion = -1;
    internal Transform? resolvedParent;
    private Vector2[] bodySpace = Array.Empty<Vector2>();
    private int bodySpaceCount;
    private float bodySpaceR;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { if (offset != value) { offset = value; ShapeChanged(); } }
    }

    /// <summary>A trigger reports overlaps (trigger callbacks) and lets everything pass through; may change at run time.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            world?.TriggerChanged(this);
        }
    }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            if (world is not null && !world.AttachmentsDirty) return attached;
            return HasOwner ? SceneObject.GetComponentInParent<Rigidbody2D>() : null;
        }
    }

    /// <summary>True while the collider is in the physics (enabled, active, and its body simulated).</summary>
    internal bool InWorld => world is not null && (attached is null || attached.Simulated);

    /// <summary>The shape's world-space axis-aligned box, with zero depth at the object's z.</summary>
    public Bounds Bounds
    {
        get
        {
            var s = WorldShape;
            var b = new Bounds();
            float z = Transform.Position.Z;
            b.SetMinMax(new Vector3(s.Min.X, s.Min.Y, z), new Vector3(s.Max.X, s.Max.Y, z));
            return b;
        }
    }

    /// <summary>Whether the world point lies inside the shape (edges count). False while the collider is off.</summary>
    public bool OverlapPoint(Vector2 point) => IsActiveAndEnabled && WorldShape.Contains(point);

    /// <summary>Whether this collider touched or overlapped <paramref name="other"/> at the last physics step.</summary>
    public bool IsTouching(Collider2D other)
    {
        if (other is null || world is null || other.world is null) return false;
        return world.IsTouching(this, other);
    }

    /// <summary>Whether this collider touched or overlapped any collider on the layers of <paramref name="layerMask"/> at the last step.</summary>
    public bool IsTouchingLayers(int layerMask = -1) => world is not null && world.IsTouchingLayers(this, layerMask);

    /// <summary>Distance along a ray from <paramref name="origin"/> to this collider's outline (0 when the origin is inside), or a miss.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity)
    {
        if (!IsActiveAndEnabled || direction.SqrMagnitude <= 0f) return default;
        var dir = direction.Normalized;
        if (!WorldShape.Raycast(origin, dir, distance, out float d, out var n)) return default;
        return new RaycastHit2D(this, origin + dir * d, n, d, float.IsInfinity(distance) ? 0f : d / distance);
    }

    /// <summary>The closest point of the shape to a world point (the point itself when inside).</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        WorldShape.Distance(point, out var c);
        return c;
    }

    /// <summary>The shape in world space, rebuilt when the transform or a size changed.</summary>
    internal Shape2D WorldShape
    {
        get
        {
            var t = Transform;
            if (shapeDirty || shapeVersion != t.Version)
            {
                BuildWorldShape(shape, t);
                shapeVersion = t.Version;
                shapeDirty = false;
            }
            return shape;
        }
    }

    /// <summary>Writes the shape in world space.</summary>
    internal abstract void BuildWorldShape(Shape2D s, Transform t);

    /// <summary>Call when a size, offset or point changed.</summary>
    protected internal void ShapeChanged()
    {
        shapeDirty = true;
        fixturesDirty = true;
    }

    /// <summary>Whether the body-space outline differs from the one the fixtures were made of (and remembers the new one).</summary>
    internal bool BodySpaceChanged(Shape2D s, nkast.Aether.Physics2D.Common.Transform bt)
    {
        int n = s.IsPolygon ? s.Count : 2;
        if (bodySpace.Length < n) bodySpace = new Vector2[n];
        bool changed = fixturesDirty || n != bodySpaceCount || MathF.Abs(bodySpaceR - s.R) > 1e-5f;
        for (int i = 0; i < n; i++)
        {
            var w = s.IsPolygon ? s.Points[i] : (i == 0 ? s.A : s.B);
            var l = PhysicsWorld2D.ToBodySpace(w, bt);
            if (!changed && (l - bodySpace[i]).SqrMagnitude > 1e-10f) changed = true;
            bodySpace[i] = l;
        }
        bodySpaceCount = n;
        bodySpaceR = s.R;
        fixturesDirty = false;
        return changed;
    }

    internal override void ResetEngineState()
    {
        shape = new Shape2D();
        shapeVersion = -1;
        shapeDirty = true;
        world = null;
        attached = null;
        body = null;
        ownsBody = false;
        fixtures = new List<Fixture>(1);
        fixturesDirty = true;
        bodySpace = Array.Empty<Vector2>();
        bodySpaceCount = 0;
        ownBodyVersion = -1;
        resolvedParent = null;
    }

    protected override void OnEnable() => PhysicsWorld2D.Of(SceneObject).AddCollider(this);
    protected override void OnDisable() => world?.RemoveCollider(this);
    protected override void OnDestroy() => world?.RemoveCollider(this);
}

/// <summary>A rectangle of <see cref="Size"/> around <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set { if (size != value) { size = value; ShapeChanged(); } }
    }

    internal override void BuildWorldShape(Shape2D s, Transform t)
    {
        var h = size * 0.5f;
        var o = Offset;
        s.SetPolygonCount(4);
        s.Points[0] = XY(t.TransformPoint(new Vector3(o.X - h.X, o.Y - h.Y, 0)));
        s.Points[1] = XY(t.TransformPoint(new Vector3(o.X + h.X, o.Y - h.Y, 0)));
        s.Points[2] = XY(t.TransformPoint(new Vector3(o.X + h.X, o.Y + h.Y, 0)));
        s.Points[3] = XY(t.TransformPoint(new Vector3(o.X - h.X, o.Y + h.Y, 0)));
        s.FinishPolygon();
    }

    internal static Vector2 XY(Vector3 v) => new(v.X, v.Y);
}

/// <summary>A circle of <see cref="Radius"/> around <see cref="Collider2D.Offset"/>; the larger of the x and y world scales applies.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { if (radius != value) { radius = value; ShapeChanged(); } }
    }

    internal override void BuildWorldShape(Shape2D s, Transform t)
    {
        var c = BoxCollider2D.XY(t.TransformPoint(new Vector3(Offset.X, Offset.Y, 0)));
        var sc = t.LossyScale;
        s.SetCapsule(c, c, radius * MathF.Max(MathF.Abs(sc.X), MathF.Abs(sc.Y)));
    }
}

public enum CapsuleDirection2D { Vertical, Horizontal }

/// <summary>A capsule filling <see cref="Size"/>: round ends on the long axis given by <see cref="Direction"/>.</summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 size = new(0.5f, 1f);
    private CapsuleDirection2D direction;

    public Vector2 Size
    {
        get => size;
        set { if (size != value) { size = value; ShapeChanged(); } }
    }

    public CapsuleDirection2D Direction
    {
        get => direction;
        set { if (direction != value) { direction = value; ShapeChanged(); } }
    }

    internal override void BuildWorldShape(Shape2D s, Transform t)
    {
        var sc = t.LossyScale;
        float w = MathF.Abs(size.X * sc.X), h = MathF.Abs(size.Y * sc.Y);
        var c = BoxCollider2D.XY(t.TransformPoint(new Vector3(Offset.X, Offset.Y, 0)));
        bool vertical = direction == CapsuleDirection2D.Vertical;
        float r = (vertical ? w : h) * 0.5f;
        float half = MathF.Max(0f, (vertical ? h : w) * 0.5f - r);
        var axis3 = t.TransformDirection(vertical ? Vector3.Up : Vector3.Right);
        var axis = new Vector2(axis3.X, axis3.Y);
        axis = axis.SqrMagnitude > 1e-12f ? axis.Normalized : Vector2.Zero;
        s.SetCapsule(c - axis * half, c + axis * half, r);
    }
}

/// <summary>A polygon through <see cref="Points"/> (local space, around <see cref="Collider2D.Offset"/>); concave outlines are split for the simulation.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    /// <summary>The outline; setting it copies the array.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set { points = value is { Length: >= 3 } ? (Vector2[])value.Clone() : throw new ArgumentException("a polygon needs at least 3 points"); ShapeChanged(); }
    }

    internal override void BuildWorldShape(Shape2D s, Transform t)
    {
        s.SetPolygonCount(points.Length);
        var o = Offset;
        for (int i = 0; i < points.Length; i++)
            s.Points[i] = BoxCollider2D.XY(t.TransformPoint(new Vector3(points[i].X + o.X, points[i].Y + o.Y, 0)));
        s.FinishPolygon();
    }
}
