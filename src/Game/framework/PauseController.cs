using Kestrune.Engine;
using Platform;

namespace Kestrune.Module;

/// <summary>Freezes one subtree: the scripts under a target that are on are switched off, and the time scale set to 0, until <see cref="Resume"/>.</summary>
public sealed class PauseController : Component
{
    public bool IsPausing { get; private set; }

    private float lastTimeScale = 1f;
    private readonly List<Component> pausingBehaviors = new();

    public void Pause(SceneObject target)
    {
        if (IsPausing || target == null) return;
        lastTimeScale = PauseScripts.Freeze(target.GetComponentsInChildren<Component>(true), c => ReferenceEquals(c, this), pausingBehaviors);
        IsPausing = true;
    }

    public void Resume()
    {
        if (!IsPausing) return;
        PauseScripts.Thaw(pausingBehaviors, lastTimeScale);
        IsPausing = false;
    }
}
