using Platform;

namespace Morvane;

/// <summary>
/// Level 108's one ending: Crow and Pepe each watch their own list of enemies, and both lists fall at the same shot;
/// the first check to see its list down ends the level, the other one finds the ending taken and does nothing.
/// </summary>
public sealed class LevelID108Ending : Component
{
    public bool IsClaimed { get; private set; }

    /// <summary>True for the first caller in this level only (and never once the level has finished).</summary>
    public static bool Claim(Level? level)
    {
        if (level == null || level.IsFinished) return false;
        var ending = level.GetComponent<LevelID108Ending>() ?? level.SceneObject.AddComponent<LevelID108Ending>();
        if (ending.IsClaimed) return false;
        ending.IsClaimed = true;
        return true;
    }
}
