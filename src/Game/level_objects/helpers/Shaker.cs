using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Endless jitter in alternating shaking and resting phases, around the local position it had when it
/// started. Shaking phases last a draw from <see cref="shakeInterval"/>, rests one from <see cref="restInterval"/>;
/// a rest leaves the object at its last offset. It can be paused and resumed where it left off.
/// </summary>
public class Shaker : Component
{
    public bool isShaking = true;
    public float interval;
    public float t;
    public int cnt;
    public float shakeSize = 0.05f;
    public Vector2 shakeInterval = new(0.2f, 1f);
    public Vector2 restInterval = new(0.2f, 1f);
    public bool isActive = true;
    public Vector3 defaultPos;

    protected override void Start() => defaultPos = Transform.LocalPosition;

    public void StartShaking() => isActive = true;

    public void StopShaking()
    {
        isActive = false;
        Transform.LocalPosition = defaultPos;
    }

    protected override void Update()
    {
        if (!isActive) return;
        if (isShaking && Jitter.CountFrame(ref cnt)) Transform.LocalPosition = defaultPos + Jitter.Offset(shakeSize);
        t += Time.DeltaTime;
        if (t >= interval)
        {
            isShaking = !isShaking;
            t = 0f;
            cnt = 0;
            interval = Util.RandF(isShaking ? shakeInterval : restInterval);
        }
    }
}
