namespace Platform;

/// <summary>
/// Base of everything the engine owns: scene objects, components and assets.
/// A destroyed object compares equal to null and converts to false, so game code can test
/// references with <c>obj == null</c> or <c>if (obj)</c>. The C# patterns <c>is null</c> and
/// <c>?.</c> see only the reference, not the destroyed state.
/// </summary>
public abstract class EngineObject
{
    private string name = "";

    /// <summary>The object's name; scene paths and lookups by name use it.</summary>
    public virtual string Name
    {
        get => name;
        set => name = value ?? "";
    }

    /// <summary>True once the object has really been destroyed (at the end of the frame in which
    /// <see cref="Destroy(EngineObject?, float)"/> was called).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True between a call to Destroy and the end of that frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Marks an object for destruction at the end of the current frame, or after
    /// <paramref name="delay"/> seconds of scaled time. Until then it stays live and keeps updating.
    /// Destroying a null or destroyed object does nothing.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        Engine.Current.ScheduleDestroy(obj, delay);
    }

    /// <summary>Destroys at once, without waiting for the end of the frame. For engine code and tests.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        Engine.Current.DestroyNow(obj);
    }

    /// <summary>Makes a root object (and its children) survive single-mode scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj switch { SceneObject o => o, Component c => c.SceneObject, _ => null };
        if (go is null || go.IsDestroyed) return;
        Engine.Current.Scenes.MakePersistent(go.Transform.Root.SceneObject);
    }

    /// <summary>Deep copy of <paramref name="original"/> at the scene root: references to objects and
    /// components inside the copied tree point to the copies; outside references stay.
    /// Awake and OnEnable of the copy's active objects run before this returns; Start runs later.</summary>
    public static T Instantiate<T>(T original) where T : EngineObject
        => Engine.Current.Instantiator.Instantiate(original, null, null, null, false);

    /// <summary>Copy placed under <paramref name="parent"/>, keeping the original's local pose
    /// (or its world pose when <paramref name="worldPositionStays"/>).</summary>
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false) where T : EngineObject
        => Engine.Current.Instantiator.Instantiate(original, parent, null, null, worldPositionStays);

    /// <summary>Copy at a world position and rotation, optionally under a parent.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject
        => Engine.Current.Instantiator.Instantiate(original, parent, position, rotation, true);

    /// <summary>The first live component of type <typeparamref name="T"/> in the loaded scenes, in
    /// hierarchy order; only objects active in the hierarchy unless <paramref name="includeInactive"/>.
    /// Disabled components of active objects count.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class
        => Engine.Current.Scenes.FindFirst<T>(includeInactive);

    /// <summary>All live components of type <typeparamref name="T"/> in the loaded scenes, in hierarchy order.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
        => Engine.Current.Scenes.FindAll<T>(includeInactive);

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aAbsent = a is null || a.IsDestroyed;
        bool bAbsent = b is null || b.IsDestroyed;
        if (aAbsent || bAbsent) return aAbsent && bAbsent;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>False for null and for destroyed objects.</summary>
    public static implicit operator bool(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    public override bool Equals(object? obj)
    {
        if (obj is null) return IsDestroyed;
        return ReferenceEquals(this, obj);
    }

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{Name} ({GetType().Name})";
}
