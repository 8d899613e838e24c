using Platform;

namespace Morvane;

/// <summary>
/// One ending for a level that several scripts may each try to end (two archers each watching their own list of
/// enemies, both lists falling to one shot, and the killing shot's own sequence): the first to claim it ends the level,
/// every later claim finds it taken and does nothing.
/// </summary>
public sealed class SharedEnding : Component
{
    public bool IsClaimed { get; private set; }

    /// <summary>True for the first caller in this level only (and never once the level has finished).</summary>
    public static bool Claim(Level? level)
    {
        if (level == null || level.IsFinished) return false;
        var ending = level.GetComponent<SharedEnding>() ?? level.SceneObject.AddComponent<SharedEnding>();
        if (ending.IsClaimed) return false;
        ending.IsClaimed = true;
        return true;
    }
}
