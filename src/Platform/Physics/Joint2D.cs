using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Platform;

/// <summary>
/// Base of the joints: ties the <see cref="Rigidbody2D"/> on this object to <see cref="ConnectedBody"/>, or to a
/// fixed point of the world when that is null. Anchors are in each object's local space (the connected anchor is
/// a world point when there is no connected body). Disabling the joint lets go; enabling it again ties anew.
/// </summary>
public abstract class Joint2D : Component
{
    private Rigidbody2D? connectedBody;
    private bool enableCollision;
    internal Joint? joint;
    internal PhysicsWorld2D? world;
    internal bool configured;

    public Rigidbody2D? ConnectedBody
    {
        get => connectedBody;
        set { connectedBody = value; Rebuild(); }
    }

    /// <summary>Where the joint holds this body, in this object's local space.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>Where the joint holds the connected body (its local space), or the world point with no connected body.</summary>
    public Vector2 ConnectedAnchor { get; set; }

    /// <summary>On, the connected anchor is taken from where <see cref="Anchor"/> is when the joint first ties.</summary>
    public bool AutoConfigureConnectedAnchor { get; set; } = true;

    /// <summary>Whether the two tied bodies still collide with each other.</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set { enableCollision = value; if (joint is not null) joint.CollideConnected = value; }
    }

    public Rigidbody2D? AttachedRigidbody => GetComponent<Rigidbody2D>();

    /// <summary>The anchor of this body in world space.</summary>
    public Vector2 WorldAnchor => BoxCollider2D.XY(Transform.TransformPoint(new Vector3(Anchor.X, Anchor.Y, 0)));

    /// <summary>The connected anchor in world space.</summary>
    public Vector2 WorldConnectedAnchor => connectedBody is null
        ? ConnectedAnchor
        : BoxCollider2D.XY(connectedBody.Transform.TransformPoint(new Vector3(ConnectedAnchor.X, ConnectedAnchor.Y, 0)));

    internal void Rebuild()
    {
        if (world is not null) world.RemoveJoint(this);
        if (IsActiveAndEnabled) PhysicsWorld2D.Of(SceneObject).AddJoint(this);
    }

    internal void AutoConfigure()
    {
        if (configured || !AutoConfigureConnectedAnchor) { configured = true; return; }
        configured = true;
        var w = WorldAnchor;
        ConnectedAnchor = connectedBody is null ? w : BoxCollider2D.XY(connectedBody.Transform.InverseTransformPoint(new Vector3(w.X, w.Y, 0)));
    }

    /// <summary>Makes the simulation's joint between two bodies, anchors given in world space.</summary>
    internal abstract Joint CreateJoint(Body own, Body other, Vector2 ownWorldAnchor, Vector2 otherWorldAnchor);

    internal override void ResetEngineState()
    {
        joint = null;
        world = null;
    }

    protected override void OnEnable() => PhysicsWorld2D.Of(SceneObject).AddJoint(this);
    protected override void OnDisable() => world?.RemoveJoint(this);
    protected override void OnDestroy() => world?.RemoveJoint(this);
}

public struct JointAngleLimits2D
{
    public float Min, Max;
    public JointAngleLimits2D(float min, float max) { Min = min; Max = max; }
}

public struct JointMotor2D
{
    /// <summary>Degrees per second.</summary>
    public float MotorSpeed;
    public float MaxMotorTorque;
    public JointMotor2D(float speed, float maxTorque) { MotorSpeed = speed; MaxMotorTorque = maxTorque; }
}

/// <summary>A pin: the two anchors stay together and the bodies turn freely about them (within limits when set).
/// A chain of bodies tied by hinges makes a rope.</summary>
public sealed class HingeJoint2D : Joint2D
{
    private bool useLimits, useMotor;
    private JointAngleLimits2D limits;
    private JointMotor2D motor;

    public bool UseLimits { get => useLimits; set { useLimits = value; Apply(); } }
    public JointAngleLimits2D Limits { get => limits; set { limits = value; Apply(); } }
    public bool UseMotor { get => useMotor; set { useMotor = value; Apply(); } }
    public JointMotor2D Motor { get => motor; set { motor = value; Apply(); } }

    /// <summary>The turn of this body relative to the connected one since tying, in degrees.</summary>
    public float JointAngle => joint is RevoluteJoint r ? -r.JointAngle * Maths.Rad2Deg : 0f;

    private void Apply()
    {
        if (joint is not RevoluteJoint r) return;
        r.LimitEnabled = useLimits;
        // The simulation measures the angle of its body B (the connected one) against A (this one).
        r.SetLimits(-limits.Max * Maths.Deg2Rad, -limits.Min * Maths.Deg2Rad);
        r.MotorEnabled = useMotor;
        r.MotorSpeed = -motor.MotorSpeed * Maths.Deg2Rad;
        r.MaxMotorTorque = motor.MaxMotorTorque;
    }

    internal override Joint CreateJoint(Body own, Body other, Vector2 ownWorldAnchor, Vector2 otherWorldAnchor)
    {
        var r = new RevoluteJoint(own, other,
            own.GetLocalPoint(Rigidbody2D.ToA(ownWorldAnchor)), other.GetLocalPoint(Rigidbody2D.ToA(otherWorldAnchor)), false);
        joint = r;
        Apply();
        return r;
    }
}

/// <summary>Keeps the two anchors at <see cref="Distance"/> (or at most that far with <see cref="MaxDistanceOnly"/>).</summary>
public sealed class DistanceJoint2D : Joint2D
{
    private float distance = 1f;

    /// <summary>On, the distance is taken from the anchors when the joint first ties.</summary>
    public bool AutoConfigureDistance { get; set; } = true;

    public float Distance
    {
        get => distance;
        set
        {
            distance = MathF.Max(0.005f, value);
            if (joint is DistanceJoint d) d.Length = distance;
            else if (joint is RopeJoint r) r.MaxLength = distance;
        }
    }

    /// <summary>Lets the anchors come closer than the distance, like a string.</summary>
    public bool MaxDistanceOnly { get; set; }

    internal override Joint CreateJoint(Body own, Body other, Vector2 ownWorldAnchor, Vector2 otherWorldAnchor)
    {
        if (AutoConfigureDistance && !distanceConfigured)
        {
            distance = MathF.Max(0.005f, (ownWorldAnchor - otherWorldAnchor).Magnitude);
            distanceConfigured = true;
        }
        var a = own.GetLocalPoint(Rigidbody2D.ToA(ownWorldAnchor));
        var b = other.GetLocalPoint(Rigidbody2D.ToA(otherWorldAnchor));
        if (MaxDistanceOnly)
        {
            var rope = new RopeJoint(own, other, a, b, false) { MaxLength = distance };
            joint = rope;
            return rope;
        }
        var d = new DistanceJoint(own, other, a, b, false) { Length = distance };
        joint = d;
        return d;
    }

    private bool distanceConfigured;
}
