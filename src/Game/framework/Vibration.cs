using Platform;

namespace Kestrune.Engine;

/// <summary>What the haptic patterns are played on: the device's vibrator, or a recorder on a desktop.</summary>
public interface IVibratorDevice
{
    bool HasVibrator { get; }

    /// <summary>The device's own default vibration.</summary>
    void VibrateDefault();

    /// <summary>One pulse of <paramref name="milliseconds"/>.</summary>
    void Vibrate(long milliseconds);

    /// <summary>Off/on durations in milliseconds; <paramref name="repeat"/> is the index to repeat from, or -1.</summary>
    void Vibrate(long[] pattern, int repeat);

    void Cancel();
}

/// <summary>
/// Haptic patterns of taps and results. They go to the vibrator installed for the engine in <see cref="Device"/>
/// (the platform services install the device's, or a recorder on a desktop); with none installed nothing happens.
/// </summary>
public static partial class Vibration
{
    public enum Mode { Normal = 0, Pop = 1, Peek = 2, Nope = 3, None = 4 }

    public const long PULSE_MS = 50;
    public const long NOPE_PAUSE_MS = 60;

    /// <summary>The vibrator of the engine, or null.</summary>
    public static readonly EngineLocal<IVibratorDevice?> Device = new();

    // Second pulses of the Nope pattern still to play, by unscaled time, per engine.
    private static readonly EngineLocal<PendingPulses> pending = new(() => new PendingPulses());

    /// <summary>The pulse pattern of a mode, in milliseconds: on, off, on … (empty for the default vibration and None).</summary>
    public static long[] PatternOf(Mode mode) => mode switch
    {
        Mode.Pop or Mode.Peek => new[] { PULSE_MS },
        Mode.Nope => new[] { PULSE_MS, NOPE_PAUSE_MS, PULSE_MS },
        _ => Array.Empty<long>(),
    };

    public static void Play(Mode mode)
    {
        if (Platform.Engine.CurrentOrNull is null) return;
        switch (mode)
        {
            case Mode.None: return;
            case Mode.Pop: VibratePop(); return;
            case Mode.Peek: VibratePeek(); return;
            case Mode.Nope: VibrateNope(); return;
            default: Vibrate(); return;
        }
    }

    /// <summary>True on a phone; the patterns still reach a desktop's recorder when one is installed.</summary>
    public static bool IsOnMobile() => OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();

    public static bool HasVibrator() => Device.Value?.HasVibrator ?? false;

    public static void Vibrate() => Device.Value?.VibrateDefault();

    public static void VibratePop() => AndroidVibrate(PULSE_MS);

    public static void VibratePeek() => AndroidVibrate(PULSE_MS);

    /// <summary>A pulse now and a second one after the first has ended and a pause has passed, played on the
    /// main thread from the frame loop (the call returns at once).</summary>
    public static void VibrateNope()
    {
        var device = Device.Value;
        if (device is null) return;
        device.Vibrate(PULSE_MS);
        var engine = Platform.Engine.Current;
        pending.Value.Add(engine, engine.Clock.UnscaledTimeExact + (PULSE_MS + NOPE_PAUSE_MS) / 1000.0, device);
    }

    public static void AndroidVibrate(long milliseconds) => Device.Value?.Vibrate(milliseconds);

    public static void AndroidVibrate(long[] pattern, int repeat) => Device.Value?.Vibrate(pattern, repeat);

    public static void Cancel() => Device.Value?.Cancel();

    private sealed class PendingPulses
    {
        private readonly List<(double at, IVibratorDevice device)> due = new();
        private bool hooked;

        public void Add(Platform.Engine engine, double at, IVibratorDevice device)
        {
            due.Add((at, device));
            if (hooked) return;
            hooked = true;
            engine.AfterUpdate += () => Run(engine);
        }

        private void Run(Platform.Engine engine)
        {
            if (due.Count == 0) return;
            double now = engine.Clock.UnscaledTimeExact + 1e-6;
            for (int i = 0; i < due.Count; i++)
            {
                if (due[i].at > now) continue;
                var d = due[i].device;
                due.RemoveAt(i--);
                d.Vibrate(PULSE_MS);
            }
        }
    }
}
