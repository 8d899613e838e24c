using Platform;

namespace Morvane;

/// <summary>The rope over the thorns: its closing picture puts the camera back at its own place and size first.</summary>
public class LevelID191Controller : CompleteImageLevel
{
    public PinchZoomController? zoomController;
    public TouchScrollController? scrollController;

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
        zoomController?.Reset(true);
        scrollController?.Reset();
        base.OnSwitchCompleteScene();
    }
}
