/*
 * Lets a playthrough script drive the real window. Each Step has the WindowHost run one scripted
 * frame, while the input and the collected errors come from a HeadlessDriver on the same engine,
 * which is never stepped here. Once the window is closed, Step throws OperationCanceledException,
 * which PlayCommand reports as a failed run.
 */
using Morvane.Playthrough;
using Platform;
using Platform.RaylibBackend;

namespace App;

/// <summary>Runs a playthrough in the window, one shown frame at a time, so a person can watch it.</summary>
internal sealed class WindowDriver : IFrameDriver, IDisposable
{
    private readonly WindowHost window;
    private readonly HeadlessDriver errors;

    public WindowDriver(Engine engine, WindowOptions options)
    {
        Engine = engine;
        window = new WindowHost(engine, options);
        errors = new HeadlessDriver(engine);
        Input = errors.Input;
    }

    public Engine Engine { get; }
    public ManualInput Input { get; }

    public void Step()
    {
        if (window.IsClosed) throw new OperationCanceledException("the window was closed");
        window.StepScripted();
    }

    public IReadOnlyList<string> TakeErrors() => errors.TakeErrors();

    public bool Screenshot(string path)
    {
        window.Screenshot(path);
        return true;
    }

    public List<string> MemoryReportLines() => window.MemoryReportLines();

    /// <summary>
    /// Only the window is released; the engine belongs to the caller, which must keep it alive
    /// until then.
    /// </summary>
    public void Dispose() => window.Dispose();
}
