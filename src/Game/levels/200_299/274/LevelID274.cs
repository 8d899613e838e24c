namespace Morvane;

/// <summary>Level 274: the dragon is connected by dragging its chip across the stage map.</summary>
public partial class LevelID274 : Level
{
    public const string LoopSoundKey = "Spray";

    public Platform.SceneObject? world;
    public Platform.SceneObject? worldComplete;

    /// <summary>The spray hisses from the start until the map's chip wins the level.</summary>
    protected override void Start()
    {
        base.Start();
        PlaySEInListLoop(LoopSoundKey);
    }

    /// <summary>Called by the map chip once the line is joined: the finished world replaces the open one and the level is won.</summary>
    public void SetComplete()
    {
        // The chip's fade calls once; a level already lost (or won) stays as it is.
        if (IsFinished) return;
        SetInputState(false);
        StopSEInListLoop(LoopSoundKey);
        world?.SetActive(false);
        worldComplete?.SetActive(true);
        Complete();
    }
}
