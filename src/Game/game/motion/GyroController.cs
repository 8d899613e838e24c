using Platform;

namespace Morvane;

/// <summary>
/// The phone's motion for level scripts: acceleration and rotation rate, and shakes counted by two rules
/// (the acceleration reversing direction, or straying from its low-passed value).
/// </summary>
public class GyroController : Component
{
    public bool IsCheckPattern2Only { get; set; }
    public float accelerometerUpdateInterval = 1f / 60f;
    public float lowPassKernelWidthInSeconds = 1f;
    public float shakeDetectionThreshold = 2f;
    public float lowPassFilterFactor;
    public Vector3 lowPassValue;
    public bool IsShakeCounting;
    public int ShakeCount { get; private set; }
    public Vector3 lastAcc;

    // The rules compare squared lengths; squared once, whenever the threshold is set.
    private float sqrShakeDetectionThreshold = 4f;

    protected override void Start()
    {
        sqrShakeDetectionThreshold = shakeDetectionThreshold * shakeDetectionThreshold;
        lowPassFilterFactor = accelerometerUpdateInterval / lowPassKernelWidthInSeconds;
        lowPassValue = Acceleration;
    }

    protected override void Update()
    {
        if (IsShakeCounting) UpdateShakeCount(false);
    }

    public void SetShakeDetectionThreshold(float value)
    {
        shakeDetectionThreshold = value;
        sqrShakeDetectionThreshold = value * value;
    }

    public void StartShakeCount()
    {
        ShakeCount = 0;
        IsShakeCounting = true;
    }

    public void EndShakeCount() => IsShakeCounting = false;

    /// <summary>Counts one shake when this sample shows one; the first call only primes the reversal rule.</summary>
    public bool UpdateShakeCount(bool isFirstTime)
    {
        if (!IsCheckPattern2Only)
        {
            var a = Acceleration;
            var p = lastAcc;
            lastAcc = a;
            if (Vector3.Dot(a, p) < 0f && !isFirstTime)
            {
                ShakeCount++;
                return true;
            }
        }
        if (IsShakingPattern2())
        {
            ShakeCount++;
            return true;
        }
        return false;
    }

    public bool IsShakingPattern2()
    {
        var a = Acceleration;
        lowPassValue += (a - lowPassValue) * Maths.Clamp01(lowPassFilterFactor);
        return (a - lowPassValue).SqrMagnitude >= sqrShakeDetectionThreshold;
    }

    /// <summary>The device acceleration in g; zero while the level is paused (tilt-driven objects stand still
    /// under a popup) and when no level runs (the map).</summary>
    public Vector3 Acceleration
    {
        get
        {
            var level = GameController.Instance?.level;
            if (level == null || level.IsPausing) return Vector3.Zero;
            return DeviceMotion.Acceleration;
        }
    }

    /// <summary>The gyroscope's rotation rate, radians per second.</summary>
    public Vector3 Rotation => DeviceMotion.RotationRate;
}
