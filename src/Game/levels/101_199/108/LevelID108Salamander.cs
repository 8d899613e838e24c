using Platform;

namespace Morvane;

/// <summary>Level 108's salamander: a hit leaves its slain body in its place.</summary>
public class LevelID108Salamander : ArrowTarget
{
    public SceneObject? deadOne;

    public override void OnArrowHit()
    {
        deadOne?.SetActive(true);
        SceneObject.SetActive(false);
    }
}
