using Platform;

namespace Morvane;

/// <summary>The figure drawn with one finger from the moon. With only Zizo's point left to reach, Zizo raises his sword
/// and it joins the points; the whole order ends the stroke and asks the controller to judge the stars.</summary>
public class LevelID348LineDrawer : LineDrawer
{
    public List<int> CorrectIdOrder = new();
    public LevelID348Controller? controller;

    public override void Init(Level lv)
    {
        // Points added before the level gathers its units (the moon) keep their place.
        var added = new List<LineSnapPoint>(snapPoints);
        base.Init(lv);
        foreach (var p in added) AddSnapPoint(p);
    }

    public void AddSnapPoint(LineSnapPoint point)
    {
        if (snapPoints.Contains(point)) return;
        snapPoints.Add(point);
        point.IsSnapped = false;
    }

    public void RemoveSnapPoint(LineSnapPoint point) => snapPoints.Remove(point);

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        IsDragging = true;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        int n = currentSnapPoints.Count;
        bool ended = base.UpdateDrag(point, offset);
        if (currentSnapPoints.Count == n) return ended;
        if (CheckCorrectOrder())
        {
            ClearLine();
            controller?.OnDrawCorrectLine();
            return true;
        }
        if (CheckRemainOne()) controller?.zizo?.GetLight(false);
        else controller?.zizo?.RemoveLight();
        return ended;
    }

    public bool CheckCorrectOrder()
    {
        if (currentSnapPoints.Count != CorrectIdOrder.Count) return false;
        for (int i = 0; i < CorrectIdOrder.Count; i++)
            if (currentSnapPoints[i].id != CorrectIdOrder[i]) return false;
        return true;
    }

    public bool CheckRemainOne()
    {
        if (CorrectIdOrder.Count != currentSnapPoints.Count + 1) return false;
        for (int i = 0; i < currentSnapPoints.Count; i++)
            if (currentSnapPoints[i].id != CorrectIdOrder[i]) return false;
        return true;
    }

    public override void EndDrag()
    {
        if (controller is { IsFinalState: false }) controller.zizo?.RemoveLight();
        IsDragging = false;
        points.Clear();
        base.EndDrag();
    }
}
