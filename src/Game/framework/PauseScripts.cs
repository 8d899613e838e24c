using Platform;

namespace Kestrune.Engine;

/// <summary>Which components a pause switches off: the game's own scripts. The engine's parts (renderers,
/// UI graphics, physics, audio) keep their state, so a paused scene still draws as it was.</summary>
internal static class PauseScripts
{
    private static readonly System.Reflection.Assembly engineAssembly = typeof(Component).Assembly;

    public static bool IsScript(Component c) => c is not Transform && c.GetType().Assembly != engineAssembly;

    /// <summary>Switches off the enabled scripts among <paramref name="candidates"/> that <paramref name="skip"/> lets
    /// through, remembering them in <paramref name="paused"/>, and stops time; answers the time scale it found.</summary>
    public static float Freeze(IEnumerable<Component> candidates, Func<Component, bool> skip, List<Component> paused)
    {
        foreach (var c in candidates)
        {
            if (skip(c) || !c.Enabled || !IsScript(c)) continue;
            c.Enabled = false;
            paused.Add(c);
        }
        float last = Time.TimeScale;
        Time.TimeScale = 0f;
        return last;
    }

    /// <summary>Switches back on exactly what <see cref="Freeze"/> switched off and restores the time scale.</summary>
    public static void Thaw(List<Component> paused, float timeScale)
    {
        foreach (var c in paused)
            if (c != null) c.Enabled = true;
        paused.Clear();
        Time.TimeScale = timeScale;
    }
}
