namespace Platform.RaylibBackend;

/// <summary>How the window host runs.</summary>
public sealed class WindowOptions
{
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
    public string Title { get; init; } = "Vexmoor";

    /// <summary>Stop after this many game frames (0: run until the window is closed).</summary>
    public int MaxFrames { get; init; }

    /// <summary>Write the last frame as a PNG here when the run ends.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Measure drawing speed: no frame cap, one game frame per refresh, the rate printed at the end
    /// (on by the environment variable VEXMOOR_BENCH=1).</summary>
    public bool Benchmark { get; init; } = Environment.GetEnvironmentVariable("VEXMOOR_BENCH") == "1";
}
