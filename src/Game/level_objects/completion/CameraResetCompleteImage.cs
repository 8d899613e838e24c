namespace Morvane;

/// <summary>
/// A closing picture for a level the player scrolls and zooms: it runs once, whatever asks for it, and as the world
/// gives way to the picture the camera goes back to its own place and size with touch scrolling and zoom off.
/// </summary>
public class CameraResetCompleteImage : CompleteImageLevel
{
    public TouchScrollController? scrollController;
    public PinchZoomController? zoomController;

    private bool completing;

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
