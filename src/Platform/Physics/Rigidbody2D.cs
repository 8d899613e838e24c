using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Platform;

public enum RigidbodyType2D { Dynamic, Kinematic, Static }

public enum ForceMode2D { Force, Impulse }

/// <summary>
/// A simulated body. The colliders on its object and below it move with it. Dynamic bodies fall under
/// gravity (times <see cref="GravityScale"/>) and are pushed by contacts; kinematic bodies move only by their
/// velocity and <see cref="MovePosition"/>; static ones not at all. The transform and the body are kept in
/// step both ways: moving the transform by hand places the body there at the next step, and after every step
/// the body's position and turn are written back to the transform (its z and any mirroring half turn kept).
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D bodyType;
    private bool simulated = true;
    private float gravityScale = 1f;
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool freezeRotation;
    private Vector2 velocity;
    private float angularVelocity;
    internal Body? body;
    internal PhysicsWorld2D? world;
    internal int syncedVersion = -1;
    internal float syncedAngle;
    internal bool hasMove, hasTurn;
    internal Vector2 moveTarget;
    internal float turnTarget;
    internal AVec velocityBeforeMove;
    internal float angularBeforeMove;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            if (body is not null)
            {
                body.BodyType = ToAether(value);
                ApplyMass();
                body.Awake = true;
            }
        }
    }

    /// <summary>Kinematic (true) or dynamic (false).</summary>
    public bool IsKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Off, the body and its colliders leave the physics (no contacts, no queries) and keep their state.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            if (simulated == value) return;
            simulated = value;
            if (body is not null) body.Enabled = value;
            world?.SimulatedChanged(this);
        }
    }

    /// <summary>Multiplies the world gravity for this body: 1 normal, -1 upwards, 0 floating.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set => gravityScale = value;
    }

    public float Mass
    {
        get => mass;
        set { mass = MathF.Max(1e-4f, value); ApplyMass(); }
    }

    /// <summary>Linear damping.</summary>
    public float Drag
    {
        get => drag;
        set { drag = MathF.Max(0f, value); if (body is not null) body.LinearDamping = drag; }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = MathF.Max(0f, value); if (body is not null) body.AngularDamping = angularDrag; }
    }

    /// <summary>Stops contacts and torques from turning the body.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set { freezeRotation = value; if (body is not null) { body.FixedRotation = value; ApplyMass(); } }
    }

    /// <summary>Linear velocity in units per second.</summary>
    public Vector2 Velocity
    {
        get => body is null ? velocity : FromA(body.LinearVelocity);
        set
        {
            velocity = value;
            if (body is not null) { body.LinearVelocity = ToA(value); body.Awake = true; }
        }
    }

    /// <summary>Angular velocity in degrees per second (counter-clockwise).</summary>
    public float AngularVelocity
    {
        get => body is null ? angularVelocity : body.AngularVelocity * Maths.Rad2Deg;
        set
        {
            angularVelocity = value;
            if (body is not null) { body.AngularVelocity = value * Maths.Deg2Rad; body.Awake = true; }
        }
    }

    /// <summary>The body's position; setting it moves the body and the transform at once (a teleport).</summary>
    public Vector2 Position
    {
        get
        {
            if (body is null) { var p = Transform.Position; return new Vector2(p.X, p.Y); }
            world?.SyncBodyFromTransform(this);
            return FromA(body.Position);
        }
        set
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(value.X, value.Y, p.Z);
            world?.SyncBodyFromTransform(this);
        }
    }

    /// <summary>The body's turn about z in degrees.</summary>
    public float Rotation
    {
        get => body is null ? PhysicsWorld2D.AngleOf(Transform) * Maths.Rad2Deg : body.Rotation * Maths.Rad2Deg;
        set
        {
            var t = Transform;
            float delta = value * Maths.Deg2Rad - PhysicsWorld2D.AngleOf(t);
            t.Rotation = Quaternion.AngleAxis(delta * Maths.Rad2Deg, Vector3.Forward) * t.Rotation;
            world?.SyncBodyFromTransform(this);
        }
    }

    /// <summary>Moves the body to a point over the next physics step (pushing what is in the way), then stops it there.</summary>
    public void MovePosition(Vector2 position)
    {
        moveTarget = position;
        hasMove = true;
    }

    /// <summary>Turns the body to an angle (degrees) over the next physics step.</summary>
    public void MoveRotation(float angle)
    {
        turnTarget = angle * Maths.Deg2Rad;
        hasTurn = true;
    }

    /// <summary>Adds a force for the next step (Force), or changes the velocity at once by impulse / mass (Impulse).</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body is null || bodyType != RigidbodyType2D.Dynamic) return;
        // At the centre of mass, so a push never turns the body.
        if (mode == ForceMode2D.Impulse) body.ApplyLinearImpulse(ToA(force), body.WorldCenter);
        else body.ApplyForce(ToA(force), body.WorldCenter);
        body.Awake = true;
    }

    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body is null || bodyType != RigidbodyType2D.Dynamic) return;
        world?.SyncBodyFromTransform(this);
        if (mode == ForceMode2D.Impulse) body.ApplyLinearImpulse(ToA(force), ToA(position));
        else body.ApplyForce(ToA(force), ToA(position));
        body.Awake = true;
    }

    /// <summary>Torque in the units of force × distance; Impulse changes the angular velocity at once.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body is null || bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) body.ApplyAngularImpulse(torque * Maths.Deg2Rad);
        else body.ApplyTorque(torque);
        body.Awake = true;
    }

    public bool IsAwake => body is { Awake: true };
    public void WakeUp() { if (body is not null) body.Awake = true; }

    /// <summary>The world point of a point in the body's space (no scale).</summary>
    public Vector2 GetPoint(Vector2 local) => body is null ? local : FromA(body.GetWorldPoint(ToA(local)));

    internal void ApplyMass()
    {
        if (body is null) return;
        if (bodyType != RigidbodyType2D.Dynamic) return;
        float current = body.Mass;
        if (current <= 0f || body.FixtureList.Count == 0)
        {
            body.Mass = mass;
            return;
        }
        // Fixtures give the shape of the inertia; the body's own mass scales it.
        float inertia = body.Inertia * (mass / current);
        body.Mass = mass;
        if (!freezeRotation && inertia > 0f) body.Inertia = inertia;
    }

    internal void CreateBody(PhysicsWorld2D w, World aether)
    {
        world = w;
        var t = Transform;
        var p = t.Position;
        body = aether.CreateBody(new AVec(p.X, p.Y), PhysicsWorld2D.AngleOf(t), ToAether(bodyType));
        body.Tag = this;
        body.SleepingAllowed = false;
        body.IgnoreGravity = true;
        body.LinearDamping = drag;
        body.AngularDamping = angularDrag;
        body.FixedRotation = freezeRotation;
        body.LinearVelocity = ToA(velocity);
        body.AngularVelocity = angularVelocity * Maths.Deg2Rad;
        body.Enabled = simulated;
        syncedVersion = t.Version;
        syncedAngle = body.Rotation;
        ApplyMass();
    }

    internal void ForgetBody()
    {
        if (body is not null)
        {
            velocity = FromA(body.LinearVelocity);
            angularVelocity = body.AngularVelocity * Maths.Rad2Deg;
        }
        body = null;
        world = null;
        hasMove = hasTurn = false;
    }

    internal static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    internal static AVec ToA(Vector2 v) => new(v.X, v.Y);
    internal static Vector2 FromA(AVec v) => new(v.X, v.Y);

    internal override void ResetEngineState()
    {
        // A copy starts at rest, like any new body.
        velocity = default;
        angularVelocity = 0f;
        body = null;
        world = null;
        syncedVersion = -1;
        hasMove = hasTurn = false;
    }

    protected override void OnEnable() => PhysicsWorld2D.Of(SceneObject).AddBody(this);
    protected override void OnDisable() => world?.RemoveBody(this);
    protected override void OnDestroy() => world?.RemoveBody(this);
}
