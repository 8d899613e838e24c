using Platform;

namespace Morvane;

/// <summary>Turns a physics body's object to face where it moves; standing still keeps the last heading.</summary>
public class FaceMovementDirection2DWithRigidbody : Component
{
    public Rigidbody2D? rb;
    public Vector2 lastVelocity;

    protected override void Awake() => rb = GetComponent<Rigidbody2D>();

    protected override void FixedUpdate()
    {
        if (rb == null) return;
        var v = rb.Velocity;
        if (v.X * v.X + v.Y * v.Y < 0.0001f) return;
        lastVelocity = v;
        Transform.Rotation = Quaternion.Euler(0, 0, MathF.Atan2(v.Y, v.X) * 180f / MathF.PI);
    }
}
