namespace Platform;

/// <summary>
/// The engine's clock. Every frame advances the unscaled clock by exactly one frame step (1/60 s) and the
/// scaled clock by that times <see cref="TimeScale"/>; the window host runs as many frames as real time
/// asks for, up to a cap, so per-frame rules of the game hold at 60 frames per second.
/// </summary>
public sealed class Clock
{
    /// <summary>Comparisons of clock values allow this much rounding error.</summary>
    internal const double Tolerance = 1e-7;

    /// <summary>The frame step, 1/60 s.</summary>
    public const float FrameStep = 1f / 60f;

    private float timeScale = 1f;
    private double fixedAccumulator;

    /// <summary>Seconds of scaled time of the current frame (the fixed step inside FixedUpdate).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : (float)(FrameDelta * timeScale);

    /// <summary>Seconds of real time of the current frame, whatever the time scale.</summary>
    public float UnscaledDeltaTime => (float)FrameDelta;

    /// <summary>The frame step in seconds (1/60).</summary>
    public double FrameDelta { get; internal set; } = 1.0 / 60.0;

    /// <summary>Scaled seconds since the engine started.</summary>
    public float Time => (float)TimeExact;
    public double TimeExact { get; private set; }

    /// <summary>Unscaled seconds since the engine started.</summary>
    public float UnscaledTime => (float)UnscaledTimeExact;
    public double UnscaledTimeExact { get; private set; }

    /// <summary>Real seconds since start; in this engine the same as the unscaled clock.</summary>
    public float RealtimeSinceStartup => (float)UnscaledTimeExact;

    /// <summary>Frames begun since start (the first frame is 1).</summary>
    public int FrameCount { get; private set; }

    /// <summary>Multiplier of scaled time; 0 pauses. Negative values are taken as 0.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value > 0f && float.IsFinite(value) ? value : 0f;
    }

    /// <summary>The physics step in seconds.</summary>
    public float FixedDeltaTime { get; set; } = FrameStep;

    /// <summary>Scaled time at the current physics step.</summary>
    public float FixedTime { get; private set; }

    /// <summary>True while FixedUpdate and the physics step run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>The target frame rate the game asks for; the engine always steps at 60.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal void BeginFrame()
    {
        FrameCount++;
        UnscaledTimeExact += FrameDelta;
        TimeExact += FrameDelta * timeScale;
        fixedAccumulator += FrameDelta * timeScale;
    }

    /// <summary>How many physics steps this frame owes; at a time scale of 1 exactly one.</summary>
    internal int TakeFixedSteps(int cap)
    {
        int n = 0;
        double step = FixedDeltaTime;
        while (fixedAccumulator + Tolerance >= step && n < cap)
        {
            fixedAccumulator -= step;
            n++;
        }
        if (n == cap && fixedAccumulator > step) fixedAccumulator = 0;
        return n;
    }

    internal void AdvanceFixedTime() => FixedTime += FixedDeltaTime;
}

/// <summary>The current engine's clock.</summary>
public static class Time
{
    public static float DeltaTime => Engine.Current.Clock.DeltaTime;
    public static float UnscaledDeltaTime => Engine.Current.Clock.UnscaledDeltaTime;
    public static float TimeSinceStart => Engine.Current.Clock.Time;
    public static float UnscaledTime => Engine.Current.Clock.UnscaledTime;
    public static float RealtimeSinceStartup => Engine.Current.Clock.RealtimeSinceStartup;
    public static int FrameCount => Engine.Current.Clock.FrameCount;
    public static float FixedDeltaTime => Engine.Current.Clock.FixedDeltaTime;
    public static float FixedTime => Engine.Current.Clock.FixedTime;

    public static float TimeScale
    {
        get => Engine.Current.Clock.TimeScale;
        set => Engine.Current.Clock.TimeScale = value;
    }
}
