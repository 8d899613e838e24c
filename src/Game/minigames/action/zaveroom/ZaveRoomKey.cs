namespace Morvane;

/// <summary>The drawer key: dropped on its drawer it unlocks it, and the drawer can be slid.</summary>
public class ZaveRoomKey : DragAndDropOrderUnit
{
    public SlidingUnit? drawer;

    protected override void Start()
    {
        base.Start();
        if (drawer != null) drawer.IsInactive = true;
        else SceneDataWarning.Report(this, nameof(drawer), "is empty: the key opens nothing");
    }

    public override void EndDrag()
    {
        if (drawer != null && drawer.col != null && IsIntersects(drawer.col))
        {
            IsDragging = false;
            drawer.IsInactive = false;
            PlaySound("Unlock");
            SceneObject.SetActive(false);
            return;
        }
        base.EndDrag();
    }
}
