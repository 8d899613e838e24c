using Platform;

namespace Morvane;

/// <summary>The gas shaft: gathers its patrolling enemies, sets the camera on the point Vadar drags upwards, and
/// completes the level once Vadar has reached the goal.</summary>
public class LevelID264Controller : Component
{
    public CameraScrollController? cameraScrollController;
    public Transform? scrollTarget;
    public List<LevelID264Enemy> enemies = new();
    public HitEffect? hitEffect;
    public Transform? goalPos;

    protected override void Start()
    {
        enemies.Clear();
        enemies.AddRange(GetComponentsInChildren<LevelID264Enemy>(true));
        if (cameraScrollController != null) cameraScrollController.target = scrollTarget;
    }

    public virtual void Complete() => GameController.Instance?.level?.Complete();
}
