using Platform;

namespace Morvane;

/// <summary>The line drawn through the lit torches and Zizo's lantern. The right points in the right order cast the
/// final magic.</summary>
public class LevelID338LineDrawer : LineDrawer
{
    public LevelID338Controller? controller;
    public List<int> CorrectIdOrder = new();
    public bool isDragging;

    public override void Init(Level lv)
    {
        // Torches lit before the level gathers its units keep their place among the points.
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
        isDragging = true;
        var zizo = controller?.zizo;
        if (zizo?.snapPoint != null && !zizo.IsDown) RemoveSnapPoint(zizo.snapPoint);
        base.StartDrag(point, offset);
        // The lantern joins only after the line has begun: it is never the first point.
        if (zizo?.snapPoint != null && points.Count > 0 && zizo.HasLantern) AddSnapPoint(zizo.snapPoint);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool ended = base.UpdateDrag(point, offset);
        if (!CheckCorrectOrder()) return ended;
        ClearLine();
        isDragging = false;
        controller?.FinalMagic();
        return true;
    }

    public bool CheckCorrectOrder()
    {
        if (currentSnapPoints.Count != CorrectIdOrder.Count) return false;
        for (int i = 0; i < CorrectIdOrder.Count; i++)
            if (currentSnapPoints[i].id != CorrectIdOrder[i]) return false;
        return true;
    }

    public override void EndDrag()
    {
        isDragging = false;
        points.Clear();
        base.EndDrag();
    }
}
