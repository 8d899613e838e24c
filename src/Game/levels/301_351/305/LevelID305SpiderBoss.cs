using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// The giant spider of level 305: it bobs on its thread and turns with the phone. Turned far, its flat front narrows
/// away and its side widens, which is how the thread behind it comes within reach. The turn is read from the
/// gyroscope's rotation rate when the phone shows it has one, else from the accelerometer's sideways pull.
/// </summary>
public class LevelID305SpiderBoss : Component
{
    public enum SpinMode { Undecided = 0, Gyro = 1, Accel = 2 }

    public SceneObject? body;
    public SceneObject? depth;
    public float maxDepthScaleX;
    public float maxDepthOffsetX;
    public GyroController? gyro;
    public float currentRot;
    public float floatLength = 1f;
    public float floatTime = 2f;
    public SceneObject? sweat;
    public bool isShowSweat;
    public float sweatThresould;
    public float scaleThresould = 0.25f;
    public bool IsDead { get; private set; }
    public SpinMode mode = SpinMode.Undecided;
    public float decideWindow = 2f;
    public float omegaEps = 0.02f;
    public float promoteEps = 0.03f;
    public float promoteHold = 0.3f;
    public float decideTimer;
    public float promoteTimer;
    public float deadZoneRad = 0.15f;
    public float maxOmegaRad = 6f;
    public float gyroGain = 1f;
    public float theta;

    private Vector3 startLocal;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        currentRot = 0f;
        startLocal = Transform.LocalPosition;
        StartSequence(CoFloat());
        // A phone with a gyroscope first shows whether it reports any turning; without one the tilt decides.
        if (gyro != null)
        {
            decideTimer = 0f;
            mode = SpinMode.Undecided;
        }
        else mode = SpinMode.Accel;
    }

    private IEnumerator CoFloat()
    {
        float since = Time.TimeSinceStart;
        while (true)
        {
            float t = Time.TimeSinceStart - since;
            Transform.LocalPosition = startLocal + new Vector3(0, floatLength * MathF.Sin(t / floatTime * 2f * MathF.PI), 0);
            yield return null;
        }
    }

    protected override void Update()
    {
        if (IsDead) return;
        // Time stands still under a popup: so does the spider.
        if (CurrentLevel is { IsPausing: true }) return;
        float dt = Time.DeltaTime;
        float r = gyro != null ? gyro.Rotation.Y : 0f;
        bool rateOk = !float.IsNaN(r);
        float input;
        var handled = mode;
        if (mode == SpinMode.Undecided)
        {
            if (rateOk && MathF.Abs(r) > omegaEps)
            {
                mode = SpinMode.Gyro;
                handled = SpinMode.Gyro;
            }
            else
            {
                decideTimer += dt;
                if (decideTimer >= decideWindow)
                {
                    promoteTimer = 0f;
                    mode = SpinMode.Accel;
                }
                handled = SpinMode.Undecided;
            }
        }
        if (handled == SpinMode.Gyro)
        {
            // A reading that is not a number turns nothing.
            float rate = rateOk ? r : 0f;
            float w = MathF.Sign(rate) * MathF.Max(MathF.Abs(rate) - deadZoneRad, 0f);
            w = Math.Clamp(w, -maxOmegaRad, maxOmegaRad);
            theta = Wrap(theta + dt * gyroGain * w);
            input = MathF.Sin(theta);
        }
        else
        {
            input = gyro != null ? gyro.Acceleration.X : 0f;
            if (handled == SpinMode.Accel)
            {
                if (rateOk && MathF.Abs(r) > promoteEps)
                {
                    promoteTimer += dt;
                    if (promoteTimer >= promoteHold) mode = SpinMode.Gyro;
                }
                else promoteTimer = 0f;
            }
        }
        Rotate(input);
    }

    /// <summary>An angle brought into −π … π.</summary>
    public static float Wrap(float x)
    {
        const float TwoPi = 2f * MathF.PI;
        float v = (x + MathF.PI) - MathF.Floor((x + MathF.PI) / TwoPi) * TwoPi;
        return Math.Clamp(v, 0f, TwoPi) - MathF.PI;
    }

    /// <summary>Eases the turn a tenth of the way towards <paramref name="input"/>. The rule is per frame, and frames are
    /// the game's fixed 60 Hz steps, so the spider turns alike on every display.</summary>
    public void Rotate(float input)
    {
        float old = currentRot;
        currentRot = old + (Math.Clamp(input, -1f, 1f) - old) * 0.1f;
        float t = scaleThresould, span = 1f - 2f * t;
        float a = span == 0f ? 0f : Maths.Clamp01((MathF.Abs(currentRot) - t) / span);
        if (body != null) body.Transform.LocalScale = new Vector3(1f - a, 1f, 1f);
        if (depth != null)
        {
            depth.Transform.LocalScale = new Vector3(1f + a * (maxDepthScaleX - 1f), 1f, 1f);
            float x = a * maxDepthOffsetX;
            depth.Transform.LocalPosition = new Vector3(currentRot < 0f ? -x : x, 0f, 0f);
        }
        float now = MathF.Abs(currentRot), before = MathF.Abs(old);
        if (!isShowSweat && now >= sweatThresould && before < sweatThresould) SetSweat(true);
        else if (isShowSweat && now < sweatThresould && before >= sweatThresould) SetSweat(false);
    }

    private void SetSweat(bool on)
    {
        isShowSweat = on;
        sweat?.SetActive(on);
    }

    public void Dead(float time)
    {
        StopAllSequences();
        IsDead = true;
        StartSequence(CoDead(time));
    }

    public IEnumerator CoDead(float time)
    {
        float t = 0f;
        while (t < time)
        {
            Rotate(0f);
            t += Time.DeltaTime;
            yield return null;
        }
        CurrentLevel?.PlaySEInList("Fall");
    }
}
