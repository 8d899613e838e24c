using Platform;

namespace Morvane;

/// <summary>Level 28's Zizo, dragged onto Rivur to strike; dropped anywhere else he goes back.</summary>
public class LevelID28Zizo : DragAndDropOrderUnit
{
    public LevelID28Controller? controller;
    public Zizo? zizo;

    public override void EndDrag()
    {
        IsDragging = false;
        var target = controller?.rivur?.GetComponent<BoxCollider2D>();
        if (controller != null && target != null && IsIntersects(target))
        {
            controller.StartZizoAttack();
            return;
        }
        base.EndDrag();
    }
}
