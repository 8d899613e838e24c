using System.Collections;

namespace Morvane;

/// <summary>The level controller's timed interpolation for the push boards' glides, with the same stepping
/// when a scene runs without the controller.</summary>
internal static class TimedStep
{
    public static IEnumerator Run(float time, Action<float> step) => LevelTime.CoTimeAction(time, step);
}
