using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Timed steps for level objects: the level controller's, or the same steps where a scene has none
/// (a test scene, a popup over the map).</summary>
public static class LevelTime
{
    /// <summary>Calls <paramref name="step"/> each frame with the fraction of <paramref name="time"/> gone (scaled
    /// time, counted before each call, as the controller does), last with exactly 1.</summary>
    public static IEnumerator CoTimeAction(float time, Action<float> step)
    {
        if (GameController.Instance is { } gc) return gc.CoTimeAction(time, step);
        return CoOwn(time, step);
    }

    private static IEnumerator CoOwn(float time, Action<float> step)
    {
        float t = 0f;
        while (t < time)
        {
            t += Time.DeltaTime;
            step(t / time);
            yield return null;
        }
        step(1f);
    }
}
