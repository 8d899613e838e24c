using Platform;

namespace Morvane;

/// <summary>Zizo in level 209: once the dragon's mouth is open, dropped on its head he runs inside.</summary>
public class LevelID209Zizo : DragAndDropOrderUnit
{
    public LevelID209Controller? controller;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        GameController.Instance?.SetSpriteSortingLayer(SceneObject, "Front");
    }

    public override void EndDrag()
    {
        GameController.Instance?.SetSpriteSortingLayer(SceneObject, "Default");
        if (controller != null && controller.IsFinalState && IsIntersects(controller.dragonHeadCol))
        {
            IsDragging = false;
            controller.Complete2();
            return;
        }
        base.EndDrag();
    }
}
