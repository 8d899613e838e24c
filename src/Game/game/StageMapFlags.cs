using Platform;

namespace Morvane;

/// <summary>The flags by which the launch, the Next button and some scripts ask scene "Game" to open the map.</summary>
public static class StageMapFlags
{
    public const int CROW_UNDERGROUND_GATEWAY_ID = 10;
    public const int DARKCASTLE_ENTRANCE_GATEWAY_ID = 1;

    private static readonly EngineLocal<bool> forceShowMap = new();
    private static readonly EngineLocal<int> forceShowGatewayId = new();

    /// <summary>The gateway the map opens on next time (0: none).</summary>
    public static int ForceShowGatewayId
    {
        get => forceShowGatewayId.Value;
        set => forceShowGatewayId.Value = value;
    }

    /// <summary>Scene "Game" opens the map instead of a level (cleared when read by the level controller).</summary>
    public static bool ForceShowMap
    {
        get => forceShowMap.Value;
        set => forceShowMap.Value = value;
    }
}
