using Platform;

namespace Morvane;

/// <summary>
/// The wall clock in Unix seconds, in 64 bits so that it runs past 2038. A test (or a developer check) can set
/// the time for one engine; everything else reads the system clock.
/// </summary>
public static class UnixTime
{
    private static readonly EngineLocal<Func<long>?> fixedNow = new();

    public static long Now
    {
        get
        {
            if (Engine.CurrentOrNull is not null && fixedNow.Value is { } now) return now();
            return DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        }
    }

    /// <summary>Replaces the clock of the current engine; null goes back to the system clock.</summary>
    public static void Set(Func<long>? now) => fixedNow.Value = now;
}
