using Platform;

namespace Morvane;

/// <summary>The small cloud pulled out of level 231's cloud bank: it lives for one drag, and while it is dragged the
/// stains can be rubbed.</summary>
public class LevelID231DraggingCloud : DragAndDropUnit
{
    public LevelID231Controller? controller;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        if (controller != null) controller.HasCloud = true;
    }

    public override void EndDrag()
    {
        base.EndDrag();
        if (controller != null) controller.HasCloud = false;
        SceneObject.SetActive(false);
    }
}
