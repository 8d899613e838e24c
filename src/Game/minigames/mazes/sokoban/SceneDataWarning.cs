using Platform;

namespace Morvane;

/// <summary>One clear warning for scene data a board cannot use (a missing reference, a piece off the board),
/// naming the object and the field, so the board can fall back to something safe instead of throwing.</summary>
internal static class SceneDataWarning
{
    public static void Report(Component owner, string field, string problem)
        => Log.Warning($"{owner.GetType().Name} on \"{owner.Name}\": {field} {problem}");
}
