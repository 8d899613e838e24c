/*
 * Drives the hanging log from Zizo's horizontal distance: far off it rests, nearer it shakes, and
 * close by it falls. Update makes that choice each frame, and isFalling and isFinished are not
 * cleared again once set. A run button sets IsBlocked from outside when it is dropped on
 * blockTargetCol. A hit calls Zizo's Dead, which fails the level, and then the trap's own.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A spiked trap hanging over level 219's road: it shakes while Zizo is near and drops when he is right below it,
/// unless a run button jams its mechanism. A falling trap always reaches his head.
/// </summary>
public class LevelID219Trap : Component
{
    public LevelID219Zizo? zizo;
    public bool isFalling, isFinished, isShaking;
    public Shaker? shake;
    public float shakeDetectLen = 2f;
    public float fallDetectLen = 0.5f;
    public float fallSpeed = 5f;
    public NoiseDead? dead;
    public SceneObject? trapOn, trapOff;
    public BoxCollider2D? blockTargetCol;
    public bool IsBlocked { get; set; }

    protected override void Start() => Shake(false);

    public void Shake(bool on)
    {
        isShaking = on;
        if (on) shake?.StartShaking();
        else shake?.StopShaking();
        trapOn?.SetActive(on);
        trapOff?.SetActive(!on);
    }

    public void Dead()
    {
        isFinished = true;
        dead?.Dead(1f, 0f, false);
    }

    protected override void Update()
    {
        if (isFinished || zizo == null) return;
        var lv = GameController.Instance?.level;
        var p = Transform.Position;
        if (isFalling)
        {
            float y = p.Y - fallSpeed * Time.DeltaTime;
            // Without hitPos the head counts as infinitely low, so the hit test fails and the log
            // stops at his feet.
            float head = zizo.hitPos != null ? zizo.hitPos.Position.Y : float.NegativeInfinity;
            float feet = zizo.zizo != null ? zizo.zizo.Transform.Position.Y : zizo.Transform.Position.Y;
            // Height alone decides the hit, so running on during the fall does not save him.
            if (head >= y)
            {
                lv?.PlaySEInList("Hit", Vibration.Mode.Nope);
                zizo.Dead();
                Dead();
            }
            else if (y <= feet)
            {
                y = feet;
                isFinished = true;
            }
            Transform.Position = new Vector3(p.X, y, p.Z);
            return;
        }
        float zx = zizo.zizo != null ? zizo.zizo.Transform.Position.X : zizo.Transform.Position.X;
        float dx = MathF.Abs(p.X - zx);
        // Tested before the shaking, since this range lies inside that one; a blocked trap fails
        // here and may still shake. From a gap of 3.9 at speed 2, shaking starts after 0.95 s and
        // the fall after 1.7 s.
        if (dx <= fallDetectLen && !IsBlocked)
        {
            lv?.PlaySEInList("TrapStart");
            Shake(false);
            isFalling = true;
        }
        else if (dx <= shakeDetectLen && !isShaking)
        {
            lv?.PlaySEInList("TrapOn");
            Shake(true);
        }
        else if (dx > shakeDetectLen && isShaking)
        {
            lv?.PlaySEInList("TrapOff");
            Shake(false);
        }
    }
}
