namespace Morvane;

/// <summary>A stack that hands out a dragged copy: a touch shows the drag unit and puts it under the finger, already dragged.</summary>
public class DragTriggerUnit : TapUnit
{
    public DragAndDropUnit? dragTarget;

    public override bool Detect()
    {
        if (dragTarget == null) return false;
        dragTarget.SceneObject.SetActive(true);
        GameController.Instance?.level?.ForceStartDrag(dragTarget, true);
        return false;
    }
}
