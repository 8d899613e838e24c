using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Endless jitter like <see cref="Shaker"/>, around the world position it had when it started; every phase,
/// shaking or resting, lasts a draw from <see cref="shakeInterval"/>. It cannot be paused.
/// </summary>
public class ObjectShakeHandler : Component
{
    public bool isShaking = true;
    public int cnt;
    public float shakeLen = 0.05f;
    public Vector2 shakeInterval = new(0.2f, 1f);
    public Vector3 defaultPos;
    public float t;
    public float interval;

    protected override void Start() => defaultPos = Transform.Position;

    protected override void Update()
    {
        if (isShaking && Jitter.CountFrame(ref cnt)) Transform.Position = defaultPos + Jitter.Offset(shakeLen);
        t += Time.DeltaTime;
        if (t >= interval)
        {
            isShaking = !isShaking;
            t = 0f;
            cnt = 0;
            interval = Util.RandF(shakeInterval);
        }
    }
}
