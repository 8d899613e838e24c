using Platform;

namespace Morvane.Playthrough;

/// <summary>Runs the game one frame at a time for a script: headless, or in a window a person can watch.</summary>
public interface IFrameDriver
{
    Engine Engine { get; }
    ManualInput Input { get; }

    /// <summary>Runs one frame (and shows it, in a window).</summary>
    void Step();

    /// <summary>Errors game code reported since the last call.</summary>
    IReadOnlyList<string> TakeErrors();

    /// <summary>Writes the last shown frame to a PNG file; false when nothing is shown (no window).</summary>
    bool Screenshot(string path);
}

/// <summary>Frames with no window, as fast as the machine runs them.</summary>
public sealed class HeadlessDriver : IFrameDriver
{
    private readonly List<string> errors = new();

    public HeadlessDriver(Engine engine)
    {
        Engine = engine;
        Input = new ManualInput(engine);
        engine.Error += (e, where) => errors.Add($"{where}: {e.GetType().Name}: {e.Message}");
    }

    public Engine Engine { get; }
    public ManualInput Input { get; }

    public void Step() => Engine.RunFrame();

    public bool Screenshot(string path) => false;

    public IReadOnlyList<string> TakeErrors()
    {
        var copy = errors.ToArray();
        errors.Clear();
        return copy;
    }
}
