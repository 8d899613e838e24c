using Platform;

namespace Kestrune.Engine;

/// <summary>
/// Haptic patterns of taps and results, played on the platform's vibrator (on a desktop the services' recorder
/// keeps them, so they can be seen in tests and by the developer).
/// </summary>
public static partial class Vibration
{
    public enum Mode { Normal = 0, Pop = 1, Peek = 2, Nope = 3, None = 4 }

    public const long PULSE_MS = 50;
    public const long NOPE_PAUSE_MS = 60;

    /// <summary>The length of the device's default vibration, where the vibrator has no default of its own.</summary>
    public const long DEFAULT_MS = 400;

    private static IVibrator? Device => Platform.Engine.CurrentOrNull?.Services.Vibrator;

    // Second pulses of the Nope pattern still to play, by unscaled time, per engine.
    private static readonly EngineLocal<PendingPulses> pending = new(() => new PendingPulses());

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

    /// <summary>True on a phone; on a desktop the patterns still reach the services' recorder.</summary>
    public static bool IsOnMobile() => OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();

    public static bool HasVibrator() => Device?.HasVibrator ?? false;

    public static void Vibrate() => Device?.Vibrate(DEFAULT_MS);

    public static void VibratePop() => AndroidVibrate(PULSE_MS);

    public static void VibratePeek() => AndroidVibrate(PULSE_MS);

    /// <summary>A pulse now and a second one after the first has ended and a pause has passed, played on the
    /// main thread from the frame loop (the call returns at once).</summary>
    public static void VibrateNope()
    {
        var device = Device;
        if (device is null) return;
        device.Vibrate(PULSE_MS);
        var engine = Platform.Engine.Current;
        pending.Value.Add(engine, engine.Clock.UnscaledTimeExact + (PULSE_MS + NOPE_PAUSE_MS) / 1000.0, device);
    }

    public static void AndroidVibrate(long milliseconds) => Device?.Vibrate(milliseconds);

    public static void AndroidVibrate(long[] pattern, int repeat) => Device?.Vibrate(pattern, repeat);

    public static void Cancel() => Device?.Cancel();

    private sealed class PendingPulses
    {
        private readonly List<(double at, IVibrator device)> due = new();
        private bool hooked;

        public void Add(Platform.Engine engine, double at, IVibrator device)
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
