namespace Morvane;

/// <summary>Level 89's closing picture: the camera comes back from the run before the picture is shown.</summary>
public class LevelID89Controller : CompleteImageLevel
{
    public CameraScrollController? scrollController;

    public override void OnSwitchCompleteScene()
    {
        scrollController?.Reset();
        base.OnSwitchCompleteScene();
    }
}
