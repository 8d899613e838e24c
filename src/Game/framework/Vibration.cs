using Platform;

namespace Kestrune.Engine;

/// <summary>Haptic patterns of taps and results.</summary>
public static partial class Vibration
{
    public enum Mode { Normal = 0, Pop = 1, Peek = 2, Nope = 3, None = 4 }

    /// <summary>Where patterns go: the device's vibrator (a recorder on a desktop). Installed by the platform services.</summary>
    public static readonly EngineLocal<Action<Mode, long[]>?> Output = new();

    /// <summary>The pulse pattern of a mode, in milliseconds: on, off, on, …</summary>
    public static long[] PatternOf(Mode mode) => mode switch
    {
        Mode.Normal => new long[] { 400 },
        Mode.Pop or Mode.Peek => new long[] { 50 },
        Mode.Nope => new long[] { 50, 60, 50 },
        _ => Array.Empty<long>(),
    };

    public static void Play(Mode mode)
    {
        if (mode == Mode.None || Platform.Engine.CurrentOrNull is null) return;
        Output.Value?.Invoke(mode, PatternOf(mode));
    }
}
