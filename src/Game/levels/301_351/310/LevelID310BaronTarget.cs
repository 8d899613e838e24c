namespace Morvane;

/// <summary>The Baron as a knife target: a hit leaves the knife stuck in him and starts the level's ending.</summary>
public class LevelID310BaronTarget : ArrowTarget
{
    public Platform.SceneObject? knife;
    public LevelID310Controller? controller;

    public override void OnArrowHit()
    {
        knife?.SetActive(true);
        SceneObject.SetActive(false);
        controller?.Complete();
    }
}
