using Platform;

namespace Morvane;

/// <summary>
/// The fire line: it starts only on the lit torch (snap points with id 0, Zave's, never start one) and reaches Zave
/// only by snapping along the drawn line. A line from the torch that ends on a Zave hands her the fire.
/// </summary>
public class LevelID326LineDrawer : LineDrawer
{
    public LevelID326Controller? controller;

    // Nothing to draw from until the torch burns: the controller adds the points.
    public override void Init(Level lv)
    {
        base.Init(lv);
        snapPoints = new List<LineSnapPoint>();
    }

    public void AddSnapPoint(LineSnapPoint point)
    {
        if (!snapPoints.Contains(point)) snapPoints.Add(point);
    }

    public void RemoveSnapPoint(LineSnapPoint point) => snapPoints.Remove(point);

    public override bool CheckSnap(ref Vector3 point)
    {
        float r = CatchRadius;
        foreach (var s in snapPoints)
        {
            if (s.id == 0 || !s.CheckSnap(point, r)) continue;
            Commit(s, ref point);
            return true;
        }
        return false;
    }

    public override void EndDrag()
    {
        base.EndDrag();
        if (currentSnapPoints.Count == 2 && currentSnapPoints[1].id == 0) controller?.SetFireToZave();
        ClearLine();
    }
}
