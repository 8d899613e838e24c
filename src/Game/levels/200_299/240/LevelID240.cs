using Platform;

namespace Morvane;

/// <summary>
/// Level 240: the bone crows that fly off into the HUD's map button. The level's step (0, then 1 once the first crow
/// has flown, 2 once the second has) decides what the stage map's information popup shows: the way to the second
/// world, then the bag that ends the level.
/// </summary>
public class LevelID240 : Level, ILevelStep
{
    public LevelID240BoneCrow? boneCrow;
    public SceneObject? world;
    public SceneObject? completeScene;
    public SceneObject? world2;

    public int CurrentStep { get; set; }

    private bool isCompleting;

    public void SetWorld2()
    {
        world?.SetActive(false);
        world2?.SetActive(true);
    }

    /// <summary>The popup's bag, under its cover: the completion picture, then the level's completion, once.</summary>
    public void SetComplete()
    {
        if (isCompleting || IsFinished) return;
        isCompleting = true;
        world?.SetActive(false);
        world2?.SetActive(false);
        completeScene?.SetActive(true);
        Complete();
    }
}
