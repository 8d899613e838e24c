namespace Morvane;

/// <summary>Level 245's closing picture, shown with the camera back at its place and finger scrolling off.</summary>
public class LevelID245Controller : CompleteImageLevel
{
    public TouchScrollController? scrollController;

    public override void OnSwitchCompleteScene()
    {
        base.OnSwitchCompleteScene();
        scrollController?.Reset();
    }
}
