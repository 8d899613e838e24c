namespace Platform;

/// <summary>
/// An object of a scene: a name, a tag, a layer, an own active flag, a transform and an ordered
/// list of components. Created at run time it joins the active scene at the root; created while
/// content code builds a scene or a template it joins that scene, and its components wake only
/// when the scene goes live.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    internal readonly List<Component> components = new(2);
    internal bool activeSelf = true;
    internal bool activeInHierarchy;
    internal Scene scene;
    internal readonly Engine engine;

    /// <summary>A tag such as "Player" or "Arrow"; "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The physics layer index (0 = "Default").</summary>
    public int Layer { get; set; }

    /// <summary>The object's transform (always its first component).</summary>
    public Transform Transform { get; }

    public SceneObject(string name = "Object") : this(name, (Scene?)null) { }

    internal SceneObject(string name, Scene? target)
    {
        engine = Engine.Current;
        Name = name;
        scene = target ?? engine.Scenes.CreationScene;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        scene.AddRoot(this);
        activeInHierarchy = scene.IsLive;
    }

    /// <summary>Creates an object with components of the given types added in order.</summary>
    public SceneObject(string name, params Type[] componentTypes) : this(name, (Scene?)null)
    {
        foreach (var t in componentTypes) AddComponent(t);
    }

    /// <summary>The engine the object lives in.</summary>
    public Engine Engine => engine;

    /// <summary>The scene the object belongs to (its root's scene).</summary>
    public Scene Scene => scene;

    /// <summary>The object's own active flag, whatever its parents are.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself, every parent active, and its scene live.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Sets the own active flag. Becoming active in the hierarchy runs Awake (first time) and
    /// OnEnable of its components and of its children's, parent first; becoming inactive runs OnDisable
    /// and stops every sequence owned by those components at its next suspension.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        engine.Lifecycle.RefreshActive(this);
    }

    /// <summary>Adds a component at run time; on an active object its Awake and OnEnable run before this returns.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        if (type == typeof(Transform)) return Transform;
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    internal Component AddComponent(Component c)
    {
        c.Attach(this);
        components.Add(c);
        engine.Lifecycle.ComponentAdded(c);
        return c;
    }

    /// <summary>The first component of type <typeparamref name="T"/> (class or interface) on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object, in component order.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        GetComponents(result);
        return result;
    }

    public void GetComponents<T>(List<T> result) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) result.Add(t);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or a descendant, in
    /// hierarchy order (depth first, children in sibling order); inactive objects only when asked.
    /// Objects of a template answer by their own active flags, so content code can inspect them.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsActiveForQuery) return null;
        return FirstInChildren<T>(includeInactive);
    }

    private T? FirstInChildren<T>(bool includeInactive) where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.children)
        {
            var go = child.SceneObject;
            if (!includeInactive && !go.activeSelf) continue;
            var found = go.FirstInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>All components of type <typeparamref name="T"/> on this object and its descendants, in hierarchy order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        GetComponentsInChildren(includeInactive, result);
        return result;
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> result) where T : class
    {
        if (!includeInactive && !IsActiveForQuery) return;
        CollectInChildren(includeInactive, result);
    }

    private void CollectInChildren<T>(bool includeInactive, List<T> result) where T : class
    {
        GetComponents(result);
        foreach (var child in Transform.children)
        {
            var go = child.SceneObject;
            if (!includeInactive && !go.activeSelf) continue;
            go.CollectInChildren(includeInactive, result);
        }
    }

    /// <summary>Active in the hierarchy, or for a template (scene not live) active by its own and its parents' flags.</summary>
    internal bool IsActiveForQuery
    {
        get
        {
            if (scene.IsLive) return activeInHierarchy;
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.SceneObject.activeSelf) return false;
            return true;
        }
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its nearest parent that has one.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var go = t.SceneObject;
            if (!includeInactive && !go.IsActiveForQuery) continue;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Finds an active live object by name (the first in hierarchy order), or by a path "A/B/C" from a root.</summary>
    public static SceneObject? Find(string nameOrPath) => Engine.Current.Scenes.FindObject(nameOrPath);

    /// <summary>The first active object with the tag, or null.</summary>
    public static SceneObject? FindWithTag(string tag) => Engine.Current.Scenes.FindWithTag(tag);

    public override string ToString() => $"{Name} (SceneObject)";
}
