using Platform;

namespace Kestrune.Engine;

/// <summary>
/// Base of every manager: one registered instance per concrete type, found in the loaded scenes on first
/// use, duplicates destroying their own object at creation, kept across scene loads unless told not to.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>
{
    /// <summary>The object survives scene loads; a scene may store false for a manager of one scene.</summary>
    public bool m_dontDestroyOnLoad = true;

    // One slot per closed type and per engine, so parallel games (tests) never see each other's managers.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Platform.Engine, Slot> slots = new();

    private sealed class Slot
    {
        public T? Instance;
    }

    private static Slot SlotOf(Platform.Engine engine) => slots.GetOrCreateValue(engine);

    /// <summary>The registered instance; when none is registered or it was destroyed, the first live one found
    /// in the loaded scenes is registered and returned; null when there is none.</summary>
    public static T? Instance
    {
        get
        {
            var engine = Platform.Engine.CurrentOrNull;
            if (engine is null) return null;
            var slot = SlotOf(engine);
            if (slot.Instance != null) return slot.Instance;
            slot.Instance = null;
            var found = FindFirst<T>(includeInactive: true);
            if (found != null) found.Register();
            return slot.Instance;
        }
    }

    /// <summary>True when a live instance is registered or can be found.</summary>
    public static bool Exists => Instance != null;

    private bool registered;

    protected override void Awake()
    {
        base.Awake();
        Register();
    }

    private void Register()
    {
        if (registered) return;
        var slot = SlotOf(SceneObject.Engine);
        if (slot.Instance != null && !ReferenceEquals(slot.Instance, this))
        {
            // A duplicate (a manager placed in a scene loaded again): the first one stays, this one goes.
            Destroy(SceneObject);
            return;
        }
        registered = true;
        slot.Instance = (T)this;
        if (m_dontDestroyOnLoad) DontDestroyOnLoad(Transform.Root.SceneObject);
        Init();
    }

    /// <summary>Start-up work of the manager; runs once, right after registration.</summary>
    protected virtual void Init() { }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!m_dontDestroyOnLoad)
        {
            var slot = SlotOf(SceneObject.Engine);
            slot.Instance = null;
        }
    }
}
