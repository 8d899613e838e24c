using Platform;

namespace Kestrune.Engine;

/// <summary>Which components a pause switches off: the game's own scripts. The engine's parts (renderers,
/// UI graphics, physics, audio) keep their state, so a paused scene still draws as it was.</summary>
internal static class PauseScripts
{
    private static readonly System.Reflection.Assembly engineAssembly = typeof(Component).Assembly;

    public static bool IsScript(Component c) => c is not Transform && c.GetType().Assembly != engineAssembly;
}
