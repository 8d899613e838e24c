using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The level controller's timed interpolation for the push boards' glides, with the same stepping
/// when a scene runs without the controller.</summary>
internal static class TimedStep
{
    public static IEnumerator Run(float time, Action<float> step)
    {
        if (GameController.Instance is { } gc) return gc.CoTimeAction(time, step);
        return Fraction(time, step);
    }

    private static IEnumerator Fraction(float time, Action<float> step)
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
