using Platform;

namespace Morvane;

/// <summary>A number tile: dropped on its own door it unlocks it and goes; anywhere else it goes back.</summary>
public class SumMazeDragNumber : DragAndDropUnit
{
    public BoxCollider2D? targetCol;
    public SumMazeDoor? targetDoor;

    public override void EndDrag()
    {
        if (targetDoor != null && IsIntersects(targetCol) && targetDoor.OnDragNumber())
        {
            IsDragging = false;
            SceneObject.SetActive(false);
            return;
        }
        base.EndDrag();
    }
}
