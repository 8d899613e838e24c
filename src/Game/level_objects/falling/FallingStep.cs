using Platform;

namespace Morvane;

/// <summary>Moves one falling piece where a scene has no level controller to run its timed move.</summary>
internal sealed class FallingStep : Component
{
    public void Run(float seconds, Action<float> step) => StartSequence(LevelTime.CoTimeAction(seconds, step));
}
