namespace Morvane;

/// <summary>Level 274: the dragon is connected by dragging its chip across the stage map.</summary>
public partial class LevelID274 : Level
{
    public const string LoopSoundKey = "Spray";

    public Platform.SceneObject? world;
    public Platform.SceneObject? worldComplete;

    /// <summary>Called by the map chip once the line is joined: the finished world replaces the open one and the level is won.</summary>
    public void SetComplete()
    {
        SetInputState(false);
        StopSEInListLoop(LoopSoundKey);
        world?.SetActive(false);
        worldComplete?.SetActive(true);
        Complete();
    }
}
