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
        if (isShaking)
        {
            if (cnt % 2 == 1)
            {
                float x = Util.RandF(-shakeLen, shakeLen);
                float y = Util.RandF(-shakeLen, shakeLen);
                Transform.Position = defaultPos + new Vector3(x, y, 0);
            }
            cnt++;
        }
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
