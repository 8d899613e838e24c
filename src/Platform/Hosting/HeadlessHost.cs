namespace Platform;

/// <summary>Thrown by <see cref="HeadlessHost.RunUntil"/> when its bound is reached, and by frame runs when game code failed.</summary>
public sealed class HeadlessRunException : Exception
{
    public HeadlessRunException(string message, Exception? inner = null) : base(message, inner) { }
}

/// <summary>Settings of a headless host.</summary>
public sealed class HeadlessOptions
{
    public ContentCatalog Catalog { get; init; } = new();

    /// <summary>The data folder; null makes a fresh temporary one, deleted when the host is disposed.</summary>
    public string? DataFolder { get; init; }

    public int ScreenWidth { get; init; } = 720;
    public int ScreenHeight { get; init; } = 1280;
    public int Seed { get; init; } = 12345;

    /// <summary>Errors thrown by game code fail the run (the default for tests); off, they are only recorded.</summary>
    public bool FailOnError { get; init; } = true;
}

/// <summary>
/// Runs an engine with no window and no GPU, frames as fast as the CPU allows, each advancing the clock
/// (real time included) by exactly 1/60 s. Input comes from <see cref="Input"/>. Each host has its own
/// engine, data folder and content cache, so tests may run side by side.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool ownsFolder;
    private readonly List<string> errors = new();
    private readonly bool failOnError;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        failOnError = options.FailOnError;
        var folder = options.DataFolder;
        if (folder is null)
        {
            folder = Path.Combine(Path.GetTempPath(), "vexmoor-test-" + Guid.NewGuid().ToString("N"));
            ownsFolder = true;
        }
        Engine = new Engine(new EngineOptions
        {
            Catalog = options.Catalog,
            DataFolder = folder,
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
            Seed = options.Seed,
        });
        Engine.Error += (e, where) => errors.Add($"{where}: {e}");
        Engine.Warning += w => Warnings.Add(w);
        Input = new ManualInput(Engine);
        if (Engine.Services.Consent is ConsentStandIn consent) consent.AnswerBeforeReturning = true;
        DrawList = new DrawList();
        buildDrawList = () => DrawList.Build(Engine);
    }

    // Made once: a lambda written in the frame call would be a new delegate every frame.
    private readonly Action buildDrawList;

    public Engine Engine { get; }
    public ManualInput Input { get; }

    /// <summary>The draw list of the last frame.</summary>
    public DrawList DrawList { get; }

    /// <summary>Errors reported by game code so far.</summary>
    public IReadOnlyList<string> Errors => errors;

    public List<string> Warnings { get; } = new();

    /// <summary>Runs code with this host's engine current (to build or inspect objects between frames).</summary>
    public T With<T>(Func<T> f)
    {
        Engine.MakeCurrent();
        return f();
    }

    public void With(Action f)
    {
        Engine.MakeCurrent();
        f();
    }

    /// <summary>Loads a scene at once (as the app's first scene).</summary>
    public void LoadScene(string name) => Engine.LoadFirstScene(name);

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void RunFrames(int frames = 1)
    {
        for (int i = 0; i < frames; i++) RunOne();
    }

    /// <summary>Runs frames until the condition holds (checked before each frame); fails with a clear message after <paramref name="maxFrames"/>.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames, string? what = null)
    {
        Engine.MakeCurrent();
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            RunOne();
        }
        if (condition()) return maxFrames;
        throw new HeadlessRunException($"{what ?? "condition"} not met within {maxFrames} frames (frame {Engine.Clock.FrameCount}, t={Engine.Clock.Time:0.###}s)");
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of unscaled time.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)Math.Ceiling(seconds / Clock.FrameStep - 1e-4));

    private void RunOne()
    {
        int before = errors.Count;
        Engine.RunFrame(buildDrawList);
        if (failOnError && errors.Count > before)
            throw new HeadlessRunException("game code failed during frame " + Engine.Clock.FrameCount + ":\n" + string.Join("\n", errors.Skip(before)));
    }

    public void Dispose()
    {
        Engine.Dispose();
        if (ownsFolder)
        {
            try { Directory.Delete(Engine.DataFolder, true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
