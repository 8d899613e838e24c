using Platform;

namespace Morvane;

/// <summary>
/// Level 89's sinking trap: a stone block coming down ever faster while the ground quakes, deadly while it moves;
/// once at rest it is only a step.
/// </summary>
public class LevelID89Trap : Component
{
    public float speed = 1f;
    public float speedUpVal = 1.05f;
    /// <summary>x: the local height where the trap comes to rest; y: the highest.</summary>
    public Vector2 moveYRange;
    public BoxCollider2D? col;
    public bool IsFallen { get; private set; }
    public Shaker? shaker;

    private static Level? Lv => GameController.Instance?.level;

    protected override void Start() => Lv?.PlaySEInListLoop("Quake");

    protected override void FixedUpdate()
    {
        var lv = Lv;
        if (IsFallen || lv == null || lv.disableInput) return;
        var p = Transform.LocalPosition;
        float y = p.Y - speed * Time.DeltaTime;
        if (y <= moveYRange.X)
        {
            IsFallen = true;
            lv.PlaySound("DoorClose");
            lv.StopSEInListLoop("Quake");
            if (shaker != null)
            {
                shaker.StopShaking();
                shaker.Enabled = false;
            }
        }
        Transform.LocalPosition = new Vector3(p.X, Math.Clamp(y, moveYRange.X, moveYRange.Y), p.Z);
        speed += speedUpVal * Time.DeltaTime;
    }
}
