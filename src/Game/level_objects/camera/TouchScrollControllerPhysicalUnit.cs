namespace Morvane;

/// <summary>Touch scrolling that pauses while one of the physics walkers under it is being carried.</summary>
public class TouchScrollControllerPhysicalUnit : TouchScrollController
{
    public List<PhysicalDragUnitSimple> pUnits = new();

    protected override void Start()
    {
        if (IsDisableUnitDragging) pUnits = GetComponentsInChildren<PhysicalDragUnitSimple>(true);
        base.Start();
    }

    public override bool IsUnitDragging()
    {
        foreach (var u in pUnits)
            if (u != null && u.SceneObject.ActiveInHierarchy && u.IsDragging) return true;
        return false;
    }
}
