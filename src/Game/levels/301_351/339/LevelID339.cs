namespace Morvane;

/// <summary>Level 339: the party before the demon Lugran. No blow reaches it; the light of the tablet does.</summary>
public class LevelID339 : Level
{
    public LevelID339Controller? controller;

    public bool IsReadyForLightMagic() => controller?.zave is { IsWakeUp: true };
}
