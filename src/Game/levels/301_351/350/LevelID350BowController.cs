using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Crow's throw: the pull sets a marker ahead of him, the release throws a dagger at it.</summary>
public class LevelID350BowController : MarkerBowController
{
    public LevelID350Dagger? dagger;

    protected override void Launch(Vector3 from, Vector3 target)
    {
        if (dagger == null) return;
        var copy = EngineObject.Instantiate(dagger.SceneObject, dagger.Transform.Parent);
        copy.SetActive(true);
        copy.GetComponent<LevelID350Dagger>()!.Shoot(from, target, MaxDistance);
    }
}
