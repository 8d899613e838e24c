using Platform;

namespace Morvane;

/// <summary>The root of level 346's copy of the stage map: every chip on it shows its picture and nothing else, and
/// none can be pressed.</summary>
public class LevelID346StageMap : Component
{
    protected override void Start()
    {
        foreach (var chip in GetComponentsInChildren<StageChip>()) chip.LevelID346Init();
    }
}
