using Platform;

namespace Morvane;

/// <summary>The small cloud pulled out of level 299's cloud floor: it lives for one drag, and while it is dragged the
/// stains can be wiped.</summary>
public class LevelID299DraggingCloud : DragAndDropUnit
{
    public LevelID299Controller? controller;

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
