using Platform;

namespace Morvane;

/// <summary>
/// An icicle hanging in the ice tower over the yeti: any fireball knocks it loose and it drops; once it has come down
/// to 3 units above the yeti's feet it strikes the yeti and is gone. It falls through floors (its box is a trigger).
/// </summary>
public class IceTowerIcicle : FireballTarget
{
    public LevelID99Yeti? target;
    public bool isFalling;

    private Rigidbody2D? rb;

    /// <summary>How far above the yeti's feet a falling icicle strikes it.</summary>
    public const float StrikeHeight = 3f;

    protected override void Awake() => rb = GetComponent<Rigidbody2D>();

    protected override void Start()
    {
        if (rb == null) SceneDataWarning.Report(this, "rb", "is missing: the icicle cannot fall");
        if (col == null) SceneDataWarning.Report(this, nameof(col), "is empty: no fireball can knock the icicle loose");
        if (target == null) SceneDataWarning.Report(this, nameof(target), "is empty: the icicle falls on nothing");
    }

    public override void Hit(Fireball f)
    {
        if (isFalling) return;
        isFalling = true;
        if (rb != null)
        {
            rb.BodyType = RigidbodyType2D.Dynamic;
            rb.WakeUp();
        }
    }

    protected override void Update()
    {
        if (!isFalling) return;
        float y = Transform.Position.Y;
        if (target != null && y <= target.Transform.Position.Y + StrikeHeight)
        {
            target.Dead();
            StopAndHide();
        }
        // With nothing to strike it would fall for ever.
        else if (GameController.Instance?.level is { } lv && y < -lv.screenSize.Y - 2f) StopAndHide();
    }

    private void StopAndHide()
    {
        isFalling = false;
        if (rb != null)
        {
            rb.Velocity = Vector2.Zero;
            rb.BodyType = RigidbodyType2D.Kinematic;
        }
        SceneObject.SetActive(false);
    }
}
