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
        foreach (var c in target.GetComponentsInChildren<Component>(true))
        {
            if (ReferenceEquals(c, this) || !c.Enabled || !PauseScripts.IsScript(c)) continue;
            c.Enabled = false;
            pausingBehaviors.Add(c);
        }
        lastTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        IsPausing = true;
    }

    public void Resume()
    {
        if (!IsPausing) return;
        foreach (var c in pausingBehaviors)
            if (c != null) c.Enabled = true;
        pausingBehaviors.Clear();
        Time.TimeScale = lastTimeScale;
        IsPausing = false;
    }
}
