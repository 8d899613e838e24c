namespace Platform;

/// <summary>Settings an engine is made with.</summary>
public sealed class EngineOptions
{
    /// <summary>The game's content: scene definitions, templates and assets by path.</summary>
    public ContentCatalog Catalog { get; init; } = new();

    /// <summary>The persistent data folder (save files directly inside it, preferences in a subfolder).</summary>
    public required string DataFolder { get; init; }

    /// <summary>Only read the data folder: the preferences are never written and a damaged file stays where it
    /// is (a tool that looks at a player's folder).</summary>
    public bool ReadOnlyData { get; init; }

    /// <summary>Screen size in pixels (portrait 720×1280 unless told).</summary>
    public int ScreenWidth { get; init; } = 720;
    public int ScreenHeight { get; init; } = 1280;

    /// <summary>Seed of the engine's global random generator.</summary>
    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>Most frames one display refresh may catch up.</summary>
    public int MaxCatchUpFrames { get; init; } = 4;

    /// <summary>Most physics steps one frame may run.</summary>
    public int MaxFixedStepsPerFrame { get; init; } = 4;
}

/// <summary>
/// One running game: scenes and objects, the clock, input, content, preferences and the frame loop.
/// The engine whose frame is running on this thread is <see cref="Current"/>; the static helpers
/// (<see cref="Time"/>, <see cref="Screen"/>, <see cref="EngineObject.Destroy"/> …) act on it.
/// A frame runs, in order: input, physics steps (FixedUpdate), Start of newly enabled components,
/// Update, sequences, LateUpdate, drawing, end-of-frame sequences, deferred destruction, then a
/// pending scene load.
/// </summary>
public sealed partial class Engine : IDisposable
{
    [ThreadStatic] private static Engine? current;

    /// <summary>The engine of this thread; throws when there is none.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running on this thread");

    /// <summary>The engine of this thread, or null.</summary>
    public static Engine? CurrentOrNull => current;

    private readonly List<(EngineObject obj, double at)> delayedDestroy = new();
    private readonly List<EngineObject> destroyQueue = new();
    private long sequenceNumber;
    private bool disposed;
    private int mainThread = Environment.CurrentManagedThreadId;

    public Engine(EngineOptions options)
    {
        Options = options;
        current = this;
        Catalog = options.Catalog;
        Clock = new Clock();
        Input = new InputState();
        Screen = new ScreenState(options.ScreenWidth, options.ScreenHeight);
        Random = new Random(options.Seed);
        DataFolder = Platform.DataFolder.Ensure(options.DataFolder);
        Prefs = new Preferences(System.IO.Path.Combine(DataFolder, Preferences.FolderName, Preferences.FileName), options.ReadOnlyData);
        Lifecycle = new Lifecycle(this);
        Sequences = new SequenceScheduler(this);
        Scenes = new SceneManager(this);
        Instantiator = new Instantiator(this);
        Content = new Content(this);
        // Backgrounds below the default layer, overlays above everything.
        SortingLayers = new NameTable("Bg", "Back", "Default", "Front", "Overlay");
        Layers = new NameTable("Default");
        foreach (var setup in Catalog.EngineSetups) setup(this);
    }

    public EngineOptions Options { get; }
    public ContentCatalog Catalog { get; }
    public Clock Clock { get; }
    public InputState Input { get; }
    public ScreenState Screen { get; }
    public Random Random { get; private set; }
    public string DataFolder { get; }
    public Preferences Prefs { get; }
    public SceneManager Scenes { get; }
    public SequenceScheduler Sequences { get; }
    public Content Content { get; }

    /// <summary>Sorting layers in drawing order, lowest first; content may add more.</summary>
    public NameTable SortingLayers { get; }

    /// <summary>Physics layers by index (0 = "Default"); content may add more.</summary>
    public NameTable Layers { get; }

    internal Lifecycle Lifecycle { get; }
    internal Instantiator Instantiator { get; }

    /// <summary>Errors thrown by game code (hooks, sequences) are caught and reported here; the frame goes on.</summary>
    public event Action<Exception, string>? Error;

    /// <summary>Warnings of the engine (a missing scene, a refused sequence).</summary>
    public event Action<string>? Warning;

    /// <summary>Runs after a scene load has built and woken the new scene.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised during a scene change once the old scene is gone and its assets let go, before the new
    /// scene is built: the moment the least is alive (the window host tidies memory here).</summary>
    public event Action? SceneUnloaded;

    /// <summary>Hooks other engine parts add to the frame (physics, audio); run in the order named.</summary>
    public event Action? BeforeFixedStep, FixedStep, AfterUpdate, EndOfFrame;

    /// <summary>Re-seeds the global random generator.</summary>
    public void SetSeed(int seed) => Random = new Random(seed);

    /// <summary>True on the thread that runs this engine's frames (the one that made it, until a frame runs).</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == Volatile.Read(ref mainThread);

    /// <summary>Makes this engine the current one of the calling thread.</summary>
    public void MakeCurrent() => current = this;

    internal long NextSequenceNumber() => ++sequenceNumber;

    internal void ReportError(Exception e, string context)
    {
        if (Error is { } handler) handler(e, context);
        else Console.Error.WriteLine($"error in {context}: {e}");
    }

    internal void ReportWarning(string message)
    {
        if (Warning is { } handler) handler(message);
        else Console.Error.WriteLine("warning: " + message);
    }

    /// <summary>Loads the named scene now, outside any frame (the host's first scene).</summary>
    public void LoadFirstScene(string name)
    {
        MakeCurrent();
        Scenes.LoadScene(name);
        Scenes.ProcessPendingLoad();
    }

    /// <summary>Runs one frame. <paramref name="draw"/> runs between LateUpdate and the end of the frame,
    /// where the host draws or captures the screen.</summary>
    public void RunFrame(Action? draw = null)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        MakeCurrent();
        Volatile.Write(ref mainThread, Environment.CurrentManagedThreadId);
        Clock.BeginFrame();
        Input.BeginFrame(Clock.FrameCount);

        int steps = Clock.TakeFixedSteps(Options.MaxFixedStepsPerFrame);
        for (int i = 0; i < steps; i++)
        {
            Clock.InFixedStep = true;
            try
            {
                BeforeFixedStep?.Invoke();
                Lifecycle.RunFixedUpdates();
                FixedStep?.Invoke();
                Clock.AdvanceFixedTime();
            }
            finally { Clock.InFixedStep = false; }
            Sequences.Resume(false, true);
        }

        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Sequences.Resume(false, false);
        AfterUpdate?.Invoke();
        Lifecycle.RunLateUpdates();
        FlushDestroys();

        draw?.Invoke();

        Sequences.Resume(true, false);
        EndOfFrame?.Invoke();
        FlushDestroys();
        Scenes.ProcessPendingLoad();
        Input.EndFrame();
    }

    /// <summary>Tells every component that overrides OnApplicationPause.</summary>
    public void NotifyApplicationPause(bool paused)
    {
        MakeCurrent();
        Lifecycle.BroadcastApplicationPause(paused);
    }

    internal void OnSceneLoaded(Scene scene) => SceneLoaded?.Invoke(scene);
    internal void OnSceneUnloaded() => SceneUnloaded?.Invoke();

    internal void ScheduleDestroy(EngineObject obj, float delay)
    {
        if (obj is Transform)
        {
            ReportWarning("a transform cannot be destroyed on its own; destroy its object");
            return;
        }
        if (delay > 0f)
        {
            delayedDestroy.Add((obj, Clock.TimeExact + delay));
            return;
        }
        if (obj.IsDestroyPending) return;
        obj.IsDestroyPending = true;
        destroyQueue.Add(obj);
    }

    private void FlushDestroys()
    {
        if (delayedDestroy.Count > 0)
        {
            for (int i = delayedDestroy.Count - 1; i >= 0; i--)
            {
                var (obj, at) = delayedDestroy[i];
                if (Clock.TimeExact + Clock.Tolerance >= at)
                {
                    delayedDestroy.RemoveAt(i);
                    if (!obj.IsDestroyed && !obj.IsDestroyPending)
                    {
                        obj.IsDestroyPending = true;
                        destroyQueue.Add(obj);
                    }
                }
            }
        }
        // OnDestroy hooks may destroy more; those go in the same flush.
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            var obj = destroyQueue[i];
            if (!obj.IsDestroyed) DestroyNow(obj);
        }
        destroyQueue.Clear();
    }

    internal void DestroyNow(EngineObject obj)
    {
        switch (obj)
        {
            case SceneObject go:
                DestroyObject(go);
                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                obj.IsDestroyed = true;
                obj.IsDestroyPending = false;
                if (obj is IDisposable d) d.Dispose();
                break;
        }
    }

    private void DestroyObject(SceneObject go)
    {
        if (go.IsDestroyed) return;
        // Detach first so the subtree leaves the scene as one piece.
        var t = go.Transform;
        if (t.Parent is { } p) p.children.Remove(t);
        else go.scene.RemoveRoot(go);
        TearDownTree(go);
    }

    private void TearDownTree(SceneObject go)
    {
        foreach (var c in go.components.ToArray())
            if (!c.IsDestroyed) Lifecycle.TearDown(c);
        foreach (var child in go.Transform.children.ToArray())
            TearDownTree(child.SceneObject);
        foreach (var c in go.components)
        {
            c.IsDestroyed = true;
            c.IsDestroyPending = false;
        }
        go.activeInHierarchy = false;
        go.IsDestroyed = true;
        go.IsDestroyPending = false;
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Transform) return;
        Lifecycle.TearDown(c);
        c.SceneObject.components.Remove(c);
        c.IsDestroyed = true;
        c.IsDestroyPending = false;
    }

    /// <summary>Saves the preferences and leaves the thread without a current engine.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        try { Prefs.Save(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { ReportWarning("preferences not saved: " + e.Message); }
        if (ReferenceEquals(current, this)) current = null;
    }
}
