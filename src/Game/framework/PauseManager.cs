using Platform;
using Platform.UI;

namespace Kestrune.Engine;

/// <summary>
/// Freezes a scene: every script on an active object is switched off and the time scale set to 0, except this
/// manager and the scripts on the ignored objects (the UI event system and the input manager are added to them
/// on the first pause, so touch and UI go on working). <see cref="Resume"/> switches on exactly what the pause
/// switched off and restores the time scale.
/// </summary>
public sealed class PauseManager : Component
{
    public List<SceneObject> ignoreObjects = new();

    public bool IsPausing { get; private set; }

    private float lastTimeScale = 1f;
    private readonly List<Component> pausingBehaviors = new();
    private bool isInit;

    public void Pause()
    {
        if (IsPausing) return;
        if (!isInit)
        {
            isInit = true;
            var es = EventSystem.Current;
            if (es != null && !ignoreObjects.Contains(es.SceneObject)) ignoreObjects.Add(es.SceneObject);
            var im = InputManager.Instance;
            if (im != null && !ignoreObjects.Contains(im.SceneObject)) ignoreObjects.Add(im.SceneObject);
        }
        var ignored = new HashSet<Component>(ReferenceEqualityComparer.Instance);
        foreach (var go in ignoreObjects)
            if (go != null)
                foreach (var c in go.GetComponentsInChildren<Component>(true)) ignored.Add(c);
        lastTimeScale = PauseScripts.Freeze(FindAll<Component>(), c => ReferenceEquals(c, this) || ignored.Contains(c), pausingBehaviors);
        IsPausing = true;
    }

    public void Resume()
    {
        if (!IsPausing) return;
        PauseScripts.Thaw(pausingBehaviors, lastTimeScale);
        IsPausing = false;
    }
}
