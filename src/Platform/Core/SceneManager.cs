namespace Platform;

/// <summary>
/// The loaded scenes: the active one, the persistent one that holds objects kept across loads, and
/// the hidden holder of content templates. A single-mode load takes effect at the end of the frame:
/// every object outside the persistent scene is destroyed (their sequences with them), the new scene
/// is built by its definition, then it goes live and its objects wake.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine engine;
    private readonly Scene persistent;
    private readonly Scene templates;
    private Scene active;
    private Scene? building;
    private SceneLoad? pending;

    internal SceneManager(Engine engine)
    {
        this.engine = engine;
        persistent = new Scene("DontDestroyOnLoad", true);
        templates = new Scene("Templates", false);
        active = new Scene("Empty", true);
    }

    /// <summary>The scene objects created at run time go to.</summary>
    public Scene ActiveScene => active;

    /// <summary>Where a new object goes: the scene being built, or the active scene.</summary>
    internal Scene CreationScene => building ?? active;

    /// <summary>The scene being loaded, if a load is pending.</summary>
    public string? PendingSceneName => pending?.SceneName;

    /// <summary>Asks for a single-mode load of the named scene at the end of this frame. A scene with no
    /// definition loads empty, with a warning.</summary>
    public SceneLoad LoadScene(string name)
    {
        var load = new SceneLoad(name);
        pending = load;
        return load;
    }

    /// <summary>Runs a pending load (end of frame).</summary>
    internal void ProcessPendingLoad()
    {
        var load = pending;
        if (load is null) return;
        pending = null;
        // Unload: everything not persistent goes, with its sequences.
        var old = active;
        foreach (var go in old.roots.ToArray()) engine.DestroyNow(go);
        old.IsLoaded = false;
        old.IsLive = false;
        // What the old scene loaded may go now; whatever the new one (or a kept object) still holds stays.
        engine.Content.ReleaseAssets();
        engine.OnSceneUnloaded();
        var scene = new Scene(load.SceneName, false);
        active = scene;
        var def = engine.Catalog.GetScene(load.SceneName);
        if (def is null) engine.ReportWarning($"no scene named \"{load.SceneName}\"; loading it empty");
        else Build(scene, def);
        GoLive(scene);
        load.IsDone = true;
        load.doneFrame = engine.Clock.FrameCount;
        engine.OnSceneLoaded(scene);
    }

    /// <summary>Runs content code with new objects going into <paramref name="scene"/>.</summary>
    internal void Build(Scene scene, SceneBuilder def)
    {
        var outer = building;
        building = scene;
        try { def(scene); }
        catch (Exception e) { engine.ReportError(e, $"building scene {scene.Name}"); }
        finally { building = outer; }
    }

    /// <summary>Builds into the template holder; objects made there never wake.</summary>
    internal T BuildTemplate<T>(Func<T> build)
    {
        var outer = building;
        building = templates;
        try { return build(); }
        finally { building = outer; }
    }

    internal void GoLive(Scene scene)
    {
        scene.IsLive = true;
        foreach (var go in scene.roots.ToArray())
            if (!go.IsDestroyed) engine.Lifecycle.RefreshActive(go);
    }

    internal void MakePersistent(SceneObject root)
    {
        if (root.scene == persistent) return;
        MoveToScene(root, persistent);
    }

    /// <summary>Moves an object's subtree into another scene (re-parenting across scenes, DontDestroyOnLoad).</summary>
    internal void MoveToScene(SceneObject go, Scene target)
    {
        if (go.scene == target) return;
        bool isRoot = go.Transform.Parent is null;
        if (isRoot) go.scene.RemoveRoot(go);
        SetScene(go, target);
        if (isRoot) target.AddRoot(go);
    }

    /// <summary>Sets the scene of a detached subtree without touching any root list.</summary>
    internal void MoveToSceneUnrooted(SceneObject go, Scene target) => SetScene(go, target);

    private static void SetScene(SceneObject go, Scene s)
    {
        go.scene = s;
        foreach (var c in go.Transform.children) SetScene(c.SceneObject, s);
    }

    /// <summary>The persistent scene (objects kept across loads).</summary>
    internal Scene PersistentScene => persistent;

    /// <summary>The loaded scenes in search order: the active scene, then the persistent one.</summary>
    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return active;
            yield return persistent;
        }
    }

    /// <summary>Every object of the loaded scenes in hierarchy order.</summary>
    internal IEnumerable<SceneObject> AllObjectsInOrder() => AllObjects();

    internal IEnumerable<SceneObject> AllObjects()
    {
        foreach (var s in LoadedScenes)
            foreach (var root in s.roots.ToArray())
                foreach (var go in Walk(root))
                    yield return go;
    }

    internal static IEnumerable<SceneObject> Walk(SceneObject root)
    {
        yield return root;
        foreach (var c in root.Transform.children.ToArray())
            foreach (var go in Walk(c.SceneObject))
                yield return go;
    }

    internal IEnumerable<Component> AllComponents()
    {
        foreach (var go in AllObjects())
            foreach (var c in go.components.ToArray())
                yield return c;
    }

    internal T? FindFirst<T>(bool includeInactive) where T : class
    {
        foreach (var s in LoadedScenes)
            foreach (var root in s.roots)
            {
                if (root.IsDestroyed) continue;
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        return null;
    }

    /// <summary>As <see cref="FindAll{T}(bool)"/>, into a list the caller keeps (for lookups made every frame).</summary>
    internal void FindAll<T>(bool includeInactive, List<T> result) where T : class
    {
        result.Clear();
        foreach (var root in active.roots)
            if (!root.IsDestroyed) root.GetComponentsInChildren(includeInactive, result);
        foreach (var root in persistent.roots)
            if (!root.IsDestroyed) root.GetComponentsInChildren(includeInactive, result);
    }

    internal List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var result = new List<T>();
        foreach (var s in LoadedScenes)
            foreach (var root in s.roots)
                if (!root.IsDestroyed) root.GetComponentsInChildren(includeInactive, result);
        return result;
    }

    internal SceneObject? FindObject(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var parts = nameOrPath.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) return null;
            foreach (var s in LoadedScenes)
                foreach (var root in s.roots)
                {
                    if (root.Name != parts[0] || !root.activeInHierarchy) continue;
                    var t = parts.Length == 1 ? root.Transform : root.Transform.Find(parts[1]);
                    if (t is not null && t.SceneObject.activeInHierarchy) return t.SceneObject;
                }
            return null;
        }
        foreach (var go in AllObjects())
            if (go.activeInHierarchy && go.Name == nameOrPath) return go;
        return null;
    }

    internal SceneObject? FindWithTag(string tag)
    {
        foreach (var go in AllObjects())
            if (go.activeInHierarchy && go.Tag == tag) return go;
        return null;
    }
}
