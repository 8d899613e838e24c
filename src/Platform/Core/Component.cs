using System.Collections;

namespace Platform;

/// <summary>
/// Base of every component. Game scripts derive from it and override the life-cycle hooks they need:
/// <list type="bullet">
/// <item><see cref="Awake"/> once, when the object first becomes active in the hierarchy (an object that
/// starts inactive is awoken when first shown, so other code may reach it before its Awake);</item>
/// <item><see cref="OnEnable"/>/<see cref="OnDisable"/> whenever the component becomes enabled and active, or stops being so;</item>
/// <item><see cref="Start"/> once, before the first <see cref="Update"/>, at the start of the frame after it was enabled;</item>
/// <item><see cref="FixedUpdate"/> each physics step, <see cref="Update"/> each frame, <see cref="LateUpdate"/> after every Update;</item>
/// <item><see cref="OnDestroy"/> when the component or its object is destroyed (only if it was awoken).</item>
/// </list>
/// Updates run only while the component is enabled and its object active. Sequences keep running while only
/// the component is disabled, and stop at their next suspension when the object is deactivated or destroyed.
/// </summary>
public abstract partial class Component : EngineObject
{
    private SceneObject? owner;
    internal bool enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;
    internal long creationSeq;
    internal List<Sequence>? sequences;
    internal UpdateSlots slots;

    /// <summary>The object this component is on.</summary>
    public SceneObject SceneObject => owner ?? throw new InvalidOperationException("Component is not attached");

    /// <summary>The transform of the object this component is on.</summary>
    public Transform Transform => SceneObject.Transform;

    public override string Name
    {
        get => owner?.Name ?? base.Name;
        set { if (owner is not null) owner.Name = value; else base.Name = value; }
    }

    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    /// <summary>The enabled flag. Turning it off runs OnDisable and stops Update; sequences go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            owner?.engine.Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && owner is { activeInHierarchy: true } && !IsDestroyed;

    internal Component CloneShallow() => (Component)MemberwiseClone();

    /// <summary>Clears the engine's bookkeeping copied along with the fields.</summary>
    internal void ResetForCopy()
    {
        owner = null;
        awoken = started = enabledCalled = false;
        sequences = null;
        slots = default;
        IsDestroyed = IsDestroyPending = false;
        ResetEngineState();
    }

    internal void Attach(SceneObject go)
    {
        owner = go;
        creationSeq = go.engine.NextSequenceNumber();
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Runs for every live component when the application is paused (true) or resumed (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();
    internal void InvokeApplicationPause(bool paused) => OnApplicationPause(paused);

    // ---- shortcuts to the owner ----

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public List<T> GetComponents<T>() where T : class => SceneObject.GetComponents<T>();
    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    // ---- sequences ----

    /// <summary>Starts a sequence owned by this component. Its first segment runs before this returns;
    /// afterwards it is resumed once per frame after Update, when its wait is over.
    /// Starting on an inactive object does nothing and answers a finished handle.</summary>
    public Sequence StartSequence(IEnumerator routine, string? name = null)
    {
        var engine = SceneObject.engine;
        return engine.Sequences.Start(this, routine, name);
    }

    /// <summary>Stops one sequence; stopping a finished or null one does nothing.</summary>
    public void StopSequence(Sequence? sequence)
    {
        if (sequence is null || sequence.Owner != this) return;
        sequence.Stop();
    }

    /// <summary>Stops every sequence of this component started from the iterator method
    /// <paramref name="methodName"/> (or started with that name).</summary>
    public void StopSequence(string methodName)
    {
        if (sequences is null) return;
        foreach (var s in sequences.ToArray())
            if (s.Name == methodName) s.Stop();
    }

    /// <summary>Stops every sequence this component owns.</summary>
    public void StopAllSequences()
    {
        if (sequences is null) return;
        foreach (var s in sequences.ToArray()) s.Stop();
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of scaled time, as a sequence of this component.</summary>
    public Sequence Invoke(Action action, float seconds) => StartSequence(DelayRoutine(action, seconds), "Invoke");

    private static IEnumerator DelayRoutine(Action action, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}
