using Platform;

namespace Morvane;

/// <summary>
/// The claw crane over the pit: the two floor switches, the ledges either side (each also the drag area of whoever
/// stands on it), the pit between them, and the closing picture, which puts the camera back first.
/// </summary>
public class LevelID190Controller : CameraResetCompleteImage
{
    public List<LevelID190CraneSwitch> switches = new();
    public LevelID190Crane? crane;
    public BoxCollider2D? colLeftSide, colRightSide;
    public BoxCollider2D? colActive;
    public Vector3 leftSidePos, rightSidePos;
    public LevelID190Player? zizo;
}
