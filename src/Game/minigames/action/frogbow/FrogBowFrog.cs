using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The frog the frog bow launches: it stands still on its floor (a kinematic body) with the bow beside it, leaps
/// on a ballistic curve when shot, and lands on the first floor it meets while falling, riding that floor from then
/// on. Its collider is a trigger, so it passes up through floors on its way.
/// </summary>
public class FrogBowFrog : Component
{
    public Rigidbody2D? rb;
    public CharacterBase? chara;
    public bool isLeaping;
    public FrogBowController? bowController;
    public Vector3 bowControllerOffset;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>();
        if (rb == null) SceneDataWarning.Report(this, nameof(rb), "is missing: the frog has no body to leap with");
        UpdateBowControllerPosition();
    }

    /// <summary>Puts the bow beside the frog; frogs on moving floors call it again while they move.</summary>
    public void UpdateBowControllerPosition()
    {
        if (bowController != null) bowController.Transform.Position = Transform.Position + bowControllerOffset;
    }

    /// <summary>Leaps with the impulse <paramref name="v"/>, facing the way it goes; the bow stops taking touches.</summary>
    public virtual void Shoot(Vector2 v)
    {
        if (bowController != null) bowController.IsInactive = true;
        var lv = GameController.Instance?.level;
        if (lv != null) Transform.SetParent(lv.Transform, true);
        isLeaping = true;
        chara?.PlayAnimSimple("Leap");
        chara?.HideSweat();
        if (rb != null)
        {
            rb.BodyType = RigidbodyType2D.Dynamic;
            rb.Velocity = Vector2.Zero;
            rb.AddForce(v, ForceMode2D.Impulse);
        }
        Transform.Rotation = v.X >= 0 ? Quaternion.Identity : Quaternion.Euler(0, 180, 0);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => OnTriggerContact(other);

    /// <summary>A floor met while falling (or moving level) is landed on; one passed on the way up is not.</summary>
    protected virtual void OnTriggerContact(Collider2D other)
    {
        if (!isLeaping || rb == null || rb.Velocity.Y > 0f) return;
        if (other.SceneObject.Layer != LayerMask.NameToLayer("Floor")) return;
        OnLand(other);
    }

    public virtual void OnLand(Collider2D other)
    {
        GameController.Instance?.level?.PlaySEInList("Stand");
        isLeaping = false;
        Transform.SetParent(other.Transform, true);
        chara?.PlayDefault();
        chara?.ShowSweat(true);
        if (rb != null)
        {
            rb.Velocity = Vector2.Zero;
            rb.BodyType = RigidbodyType2D.Kinematic;
        }
        UpdateBowControllerPosition();
        if (bowController != null) bowController.IsInactive = false;
    }
}
