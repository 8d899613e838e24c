using Platform;

namespace Kestrune.Module;

/// <summary>Ends the application: the host that runs the game installs what quitting means (closing the window).</summary>
public static class ApplicationQuit
{
    /// <summary>What quitting does for this engine; null: only <see cref="Requested"/> is set.</summary>
    public static readonly EngineLocal<Action?> Handler = new();

    private static readonly EngineLocal<bool> requested = new();

    /// <summary>True once the game has asked to quit.</summary>
    public static bool Requested => requested.Value;

    public static void Quit()
    {
        requested.Value = true;
        Handler.Value?.Invoke();
    }
}
