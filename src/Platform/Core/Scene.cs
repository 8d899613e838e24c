namespace Platform;

/// <summary>A named set of root objects. Objects of a scene that is not live (one being built, or the
/// holder of content templates) get no life-cycle calls.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> roots = new();

    internal Scene(string name, bool live)
    {
        Name = name;
        IsLive = live;
    }

    public string Name { get; }

    /// <summary>Objects of a live scene are awake and updating.</summary>
    public bool IsLive { get; internal set; }

    /// <summary>False once the scene has been unloaded.</summary>
    public bool IsLoaded { get; internal set; } = true;

    public int RootCount => roots.Count;

    /// <summary>A copy of the root objects in order.</summary>
    public List<SceneObject> GetRootObjects() => new(roots);

    internal void AddRoot(SceneObject go)
    {
        if (!roots.Contains(go)) roots.Add(go);
    }

    internal void RemoveRoot(SceneObject go) => roots.Remove(go);

    public override string ToString() => $"Scene {Name}";
}

/// <summary>What a scene definition builds: content code creates the scene's objects inside it.</summary>
public delegate void SceneBuilder(Scene scene);

/// <summary>A pending or finished scene load; a sequence can yield it and resumes one frame after the load.</summary>
public sealed class SceneLoad : YieldInstruction
{
    internal SceneLoad(string name) => SceneName = name;
    public string SceneName { get; }
    public bool IsDone { get; internal set; }
    internal int doneFrame = -1;
    public override bool KeepWaiting => !IsDone || Engine.Current.Clock.FrameCount <= doneFrame;
}
