using Platform;

namespace Morvane;

/// <summary>
/// The claw crane over the pit: the two floor switches, the ledges either side (each also the drag area of whoever
/// stands on it), the pit between them, and the closing picture, which puts the camera back first.
/// </summary>
public class LevelID190Controller : CompleteImageLevel
{
    public List<LevelID190CraneSwitch> switches = new();
    public LevelID190Crane? crane;
    public BoxCollider2D? colLeftSide, colRightSide;
    public BoxCollider2D? colActive;
    public Vector3 leftSidePos, rightSidePos;
    public LevelID190Player? zizo;
    public TouchScrollController? scrollController;
    public PinchZoomController? zoomController;

    private bool completing;

    /// <summary>The closing picture runs once, whatever asks for it.</summary>
    public override void Complete()
    {
        var level = GameController.Instance?.level;
        if (completing || level == null || level.IsFinished) return;
        completing = true;
        base.Complete();
    }

    public override void OnSwitchCompleteScene()
    {
        base.OnSwitchCompleteScene();
        scrollController?.Reset();
        zoomController?.Reset(true);
    }
}
