using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Shakes its object for a while on request: every second frame it jumps to a random offset around where it
/// stood when the shake began, and at the end it is put back there. A request during a shake is refused.
/// </summary>
public class ShakeController : Component
{
    public Vector3 defaultPos;
    public bool isShaking;

    /// <summary>False, doing nothing, while a shake runs (also for a second call in the same frame).</summary>
    public bool StartShake(float time, float shakeLen)
    {
        if (isShaking) return false;
        defaultPos = Transform.Position;
        StartSequence(CoShake(time, shakeLen));
        return true;
    }

    private IEnumerator CoShake(float time, float shakeLen)
    {
        isShaking = true;
        float elapsed = 0f;
        int cnt = 0;
        while (elapsed <= time)
        {
            elapsed += Time.DeltaTime;
            // The 2nd, 4th, ... frames jump; the others hold.
            if (Jitter.CountFrame(ref cnt)) Transform.Position = defaultPos + Jitter.Offset(shakeLen);
            yield return null;
        }
        Transform.Position = defaultPos;
        isShaking = false;
    }
}
