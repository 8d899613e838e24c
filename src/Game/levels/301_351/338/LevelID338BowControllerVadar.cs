using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Vadar's bow: the pull sets a target marker ahead of him, and the release sends a fireball to it
/// instead of an arrow.</summary>
public class LevelID338BowControllerVadar : MarkerBowController
{
    public LevelID338VadarFire? fire;

    protected override void Launch(Vector3 from, Vector3 target)
    {
        if (fire == null) return;
        var copy = EngineObject.Instantiate(fire.SceneObject, fire.Transform.Parent);
        copy.SetActive(true);
        copy.GetComponent<LevelID338VadarFire>()?.Shoot(from, target);
    }
}
