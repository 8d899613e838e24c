/*
 * Taps and phone shakes take separate paths. Detect answers a tap with the CoShake shiver and
 * leaves count alone, while Update polls the gyro and counts towards Fall. Fall sets isFalling,
 * which shuts both paths, and Landed then shows the target and switches this object off.
 */
using Kestrune.Engine;
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>The mandragora on the shelf: a tap only makes it shiver; five shakes of the phone, none more than 3 s
/// apart and while it is on screen, bring it down, uncovering what it hid.</summary>
public class ZaveRoomMandragora : Unit
{
    public const float resetShaketime = 3f;

    public float shakeLen = 0.05f;
    public bool isShaking;
    public GyroController? gyro;
    public int targetCount = 5;
    public int count;
    public SceneObject? target;
    public bool isFalling;
    public SimpleAnimationController? anim;
    public float lastShakeTime;

    public ZaveRoomMandragora() => interaction = Interaction.Touch;

    protected override void Start()
    {
        base.Start();
        target?.SetActive(false);
        if (gyro == null) SceneDataWarning.Report(this, nameof(gyro), "is empty: no shake can bring it down");
    }

    public override bool Detect()
    {
        if (isFalling) return false;
        // While one shiver runs, further taps start no second one, so two sequences never move the
        // plant at once.
        if (!isShaking) StartSequence(CoShake(0.5f));
        return base.Detect();
    }

    public IEnumerator CoShake(float time)
    {
        PlaySound("Denied");
        isShaking = true;
        int frame = 0;
        while (time > 0f)
        {
            time -= Time.DeltaTime;
            // A new offset is picked on every other frame. It is added to DefaultPos and not to
            // the current position, so the plant cannot drift away.
            if (frame++ % 2 == 0)
                Transform.LocalPosition = DefaultPos + new Vector3(Util.RandF(-shakeLen, shakeLen), Util.RandF(-shakeLen, shakeLen), 0);
            yield return null;
        }
        isShaking = false;
    }

    protected override void Update()
    {
        if (isFalling) return;
        float now = Time.TimeSinceStart;
        // With the default target, four shakes followed by a pause of 3.1 s fall back to 0, and
        // the next shake counts as 1. This runs before the screen test, so the count expires off
        // screen too.
        if (count > 0 && now - lastShakeTime > resetShaketime) count = 0;
        var level = GameController.Instance?.level;
        if (gyro == null || level == null || !level.IsInScreen(new Vector3(Transform.Position.X, Transform.Position.Y, 0))) return;
        if (!gyro.UpdateShakeCount(false)) return;
        lastShakeTime = now;
        if (++count >= targetCount) Fall();
    }

    public void Fall()
    {
        PlaySound("Solved");
        // Ends a running CoShake, which would otherwise go on writing the position during the
        // fall.
        StopAllSequences();
        isFalling = true;
        // Landed runs as the animation's callback; without an animator it is called directly, so
        // the target is still uncovered.
        if (anim != null) anim.PlayAnim("Fall", Landed, false);
        else Landed();
    }

    private void Landed()
    {
        PlaySound("Landing");
        target?.SetActive(true);
        SceneObject.SetActive(false);
    }
}
