namespace Morvane;

/// <summary>Level 185: the tentacles that grow back. The ocarina, found behind the tapestry or used from the
/// inventory, calls the pegasus that carries Zizo past them.</summary>
public class LevelID185 : Level, IStoryItemLevel
{
    public LevelID185Zizo? zizo;

    /// <summary>The inventory's ocarina (it has already covered the screen and closed its popups). A tune already
    /// playing, or a petrified Zizo whose reload is on its way, keeps the level as it is.</summary>
    public void SetComplete()
    {
        if (IsFinished || zizo == null || zizo.IsPlayingOcarina || zizo.IsStoned) return;
        zizo.PlayOcarina();
    }
}
