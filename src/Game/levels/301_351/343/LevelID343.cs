using Platform;

namespace Morvane;

/// <summary>
/// Level 343, the dark mage in the hole: Vadar's fire never reaches him in the level, he ducks and strikes back.
/// He is only caught out on the stage map, where he floats beside this level's chip: tapped there, his hole closes,
/// and back in the level he stands in the open for Vadar to burn.
/// </summary>
public class LevelID343 : Level
{
    public bool IsDarkMageShown { get; set; }
    public LevelID343Vadar? vadar;
    public LevelID343Enemy? enemy;

    /// <summary>From the map, once its mage is tapped. The map is still open over the paused level: closing it
    /// must not hand the input back before the mage counts as found, so the input it will restore is off.</summary>
    public void SetComplete()
    {
        if (IsDarkMageShown || IsFinished) return;
        IsDarkMageShown = true;
        lastInputState = false;
        vadar?.SetFinalState();
        enemy?.SetFinalState();
    }
}
