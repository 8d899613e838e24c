namespace Platform;

public interface IVibrator
{
    bool HasVibrator { get; }

    /// <summary>One pulse of <paramref name="milliseconds"/>.</summary>
    void Vibrate(long milliseconds);

    /// <summary>A pattern of off/on durations in milliseconds; <paramref name="repeat"/> is the index to repeat from, or -1.</summary>
    void Vibrate(long[] pattern, int repeat);

    void Cancel();
}

/// <summary>One call to the vibrator as recorded: when (unscaled seconds) and what.</summary>
public readonly record struct VibrationRecord(double Time, long[] Pattern, int Repeat)
{
    public bool IsCancel => Pattern.Length == 0;
}

/// <summary>A desktop has no vibrator: the calls are recorded so tests and the developer can see the patterns.</summary>
public sealed class VibrationRecorder : IVibrator
{
    private readonly Clock clock;
    private readonly List<VibrationRecord> records = new();
    private readonly object gate = new();

    public VibrationRecorder(Clock clock) => this.clock = clock;

    /// <summary>False, as on a desktop; the calls are recorded all the same.</summary>
    public bool HasVibrator => false;

    public IReadOnlyList<VibrationRecord> Records
    {
        get { lock (gate) return records.ToArray(); }
    }

    public void Vibrate(long milliseconds) => Add(new[] { Math.Max(0, milliseconds) }, -1);

    public void Vibrate(long[] pattern, int repeat)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        Add((long[])pattern.Clone(), repeat < pattern.Length ? repeat : -1);
    }

    public void Cancel() => Add(Array.Empty<long>(), -1);

    private void Add(long[] pattern, int repeat)
    {
        lock (gate) records.Add(new VibrationRecord(clock.UnscaledTimeExact, pattern, repeat));
    }
}
