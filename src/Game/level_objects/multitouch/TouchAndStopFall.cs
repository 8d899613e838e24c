using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A falling stream that a held finger stops: its flow t runs from 1 (full) down to 0 over
/// <see cref="TimeToStop"/> seconds of holding and back up at the same rate when let go. Unless it may restart,
/// it stays stopped the first time it reaches 0.
/// </summary>
public class TouchAndStopFall : MultiTouchUnit
{
    public SceneObject? splash;
    public SceneObject? splashTop;
    public SceneObject? splashBottom;

    /// <summary>Scaled to show the stream: its height (or width when horizontal) is the flow.</summary>
    public Transform? mask;

    public bool IsStopped { get; set; }
    public bool IsRestart;
    public float TimeToStop = 1f;
    public float t = 1f;
    public bool IsHorizontal;
    public AudioSource? audioSource;
    public float maxVolume = 1f;

    protected override void Start()
    {
        base.Start();
        if (audioSource != null && SoundManager.Instance is { } sm && sm.IsSeMute()) audioSource.Mute = true;
    }

    public override void TouchDown(int fingerId, Vector3 point)
    {
        base.TouchDown(fingerId, point);
        GameController.Instance?.VibrationPop();
    }

    public virtual void Show() => SceneObject.SetActive(true);

    /// <summary>Freezes the stream as it is now, for good.</summary>
    public virtual void ForceStop()
    {
        IsStopped = true;
        IsRestart = false;
    }

    protected override void Update()
    {
        base.Update();
        if (IsStopped && !IsRestart) return;
        // A time of 0 or less stops or restarts the stream at once instead of dividing by zero.
        float dt = Time.DeltaTime;
        float rate = TimeToStop > 0f ? dt / TimeToStop : (dt > 0f ? float.PositiveInfinity : 0f);
        t += IsCurrentDragging ? -rate : rate;
        if (!IsHorizontal)
        {
            splashTop?.SetActive(t > 0f);
            splashBottom?.SetActive(t >= 1f);
        }
        IsStopped = t <= 0f;
        t = Maths.Clamp01(t);
        if (mask != null) mask.LocalScale = IsHorizontal ? new Vector3(t, 1, 1) : new Vector3(1, t, 1);
        if (IsHorizontal && splash != null) splash.Transform.LocalScale = new Vector3(t, 1, 1);
        if (audioSource != null) audioSource.Volume = maxVolume * t;
    }
}
