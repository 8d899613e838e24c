using Platform;

namespace Morvane;

/// <summary>
/// A hero of level 237 (Zizo or Vadar): dragged while free, its body kinematic; caught by a thread, its distance
/// joint ties it to whatever holds the thread and the body hangs under gravity, swung by the phone's sideways tilt.
/// </summary>
public class LevelID237Unit : DragAndDropOrderUnit
{
    public LevelId237Controller? controller;
    public Rigidbody2D? rb;
    public DistanceJoint2D? distanceJoint2D;
    public GyroController? gyro;
    public bool IsZizo;
    public BoxCollider2D? hitCol;
    public CharacterBase? chara;
    public Vector2 force;
    public Vector3 lastMousePosition;
    public float forceRatio = 100f;
    /// <summary>The point of the hero a thread is tied to (his hands), where the joint holds him.</summary>
    public Transform? threadPoint;

    public bool IsHanging { get; protected set; }
    public LevelID237Thread? myThread { get; protected set; }

    /// <summary>Ties the hero to <paramref name="body"/> with <paramref name="thread"/>: the joint on, the body dynamic.</summary>
    public void Connect(Rigidbody2D? body, LevelID237Thread? thread)
    {
        if (distanceJoint2D != null)
        {
            distanceJoint2D.ConnectedBody = body;
            distanceJoint2D.Enabled = true;
        }
        if (rb != null)
        {
            rb.Velocity = Vector2.Zero;
            rb.IsKinematic = false;
        }
        myThread = thread;
    }

    public virtual void StartHanging()
    {
        IsInactive = true;
        IsHanging = true;
        chara?.PlayAnimSimple("Hung");
        chara?.ShowShadow(false);
        controller?.ShowSweatOther(this);
    }

    public virtual void EndHanging()
    {
        IsInactive = false;
        IsHanging = false;
        if (distanceJoint2D != null)
        {
            distanceJoint2D.Enabled = false;
            distanceJoint2D.ConnectedBody = null;
        }
        if (rb != null)
        {
            rb.Velocity = Vector2.Zero;
            rb.IsKinematic = true;
        }
        myThread = null;
        BackToDefaultPosition();
        chara?.PlayDefault();
        chara?.ShowShadow(true);
        chara?.ShowSweat(0.5f);
        level?.PlaySEInList("Reset");
    }

    public virtual void Surprise() { }

    protected override void Update()
    {
        // The tilt swings a hanging hero; like every direct reading it waits while the level takes no input.
        if (!IsHanging || gyro == null || rb == null || rb.IsKinematic || level is not { disableInput: false }) return;
        force = new Vector2(forceRatio * Math.Clamp(gyro.Acceleration.X, -1f, 1f), 0f);
        rb.AddForce(force);
    }
}
