namespace Kestrune.Engine;

/// <summary>Haptic patterns of taps and results.</summary>
public static partial class Vibration
{
    public enum Mode { Normal = 0, Pop = 1, Peek = 2, Nope = 3, None = 4 }
}
