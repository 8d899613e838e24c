using Platform;

namespace Morvane;

/// <summary>The flags by which the launch, the Next button and some scripts ask scene "Game" to open the map.</summary>
public static class StageMapFlags
{
    private static readonly EngineLocal<bool> forceShowMap = new();

    /// <summary>Scene "Game" opens the map instead of a level (cleared when read by the level controller).</summary>
    public static bool ForceShowMap
    {
        get => forceShowMap.Value;
        set => forceShowMap.Value = value;
    }
}
