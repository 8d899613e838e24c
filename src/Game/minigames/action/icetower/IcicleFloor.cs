/*
 * Drives an ice slab through hanging, falling and resting, tracked by IsFalling and isOnFloor. Hit
 * starts the fall once through StartFall, and OnCollisionEnter2D ends it on a floor or passes the
 * blow to the mage.
 */
using Platform;

namespace Morvane;

/// <summary>
/// A slab of ice hanging in the tower: any fireball knocks it loose; it falls, and where it lands on a floor it
/// becomes a platform. Falling onto Zave it catches her.
/// </summary>
public class IcicleFloor : FireballTarget
{
    public BoxCollider2D? bodyCol;
    public bool IsFalling { get; private set; }
    public Rigidbody2D? rb;
    public bool isOnFloor;

    private int floorLayer = -1;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>();
        floorLayer = LayerMask.NameToLayer("Floor");
    }

    protected override void Start()
    {
        if (rb == null) SceneDataWarning.Report(this, nameof(rb), "is missing: the icicle floor cannot fall");
        if (col == null) SceneDataWarning.Report(this, nameof(col), "is empty: no fireball can hit the icicle floor");
    }

    public override void Hit(Fireball fireball)
    {
        if (isOnFloor || IsFalling) return;
        StartFall();
    }

    public void StartFall()
    {
        IsFalling = true;
        // The hit box takes the body's shape before it turns solid, because a trigger raises no
        // collision callbacks and the slab would fall through everything.
        if (col != null && bodyCol != null)
        {
            col.Offset = bodyCol.Offset;
            col.Size = bodyCol.Size;
            col.IsTrigger = false;
        }
        if (rb != null)
        {
            rb.BodyType = RigidbodyType2D.Dynamic;
            rb.WakeUp();
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (isOnFloor) return;
        var other = collision.Collider;
        // The test against zero keeps the -1 of an unknown layer name from matching.
        if (other.SceneObject.Layer == floorLayer && floorLayer >= 0)
        {
            if (rb != null)
            {
                rb.Velocity = Vector2.Zero;
                // Kinematic takes the slab out of gravity, so it rests where it landed; isOnFloor
                // then makes later contacts harmless.
                rb.BodyType = RigidbodyType2D.Kinematic;
            }
            IsFalling = false;
            isOnFloor = true;
            return;
        }
        var mage = other.GetComponent<IceTowerMage>() ?? other.GetComponentInParent<IceTowerMage>();
        mage?.Dead();
    }
}
