/*
 * Narrows the base line to strokes from a fire to SnapMage: StartDrag empties one that begins at
 * the stick, and EndDrag lights zave if the finished stroke qualifies, then clears the line either
 * way.
 */
using Platform;

namespace Morvane;

/// <summary>The line that lights Zave's stick: from a fire to the stick, never the other way.</summary>
public class LevelID176LineDrawer : LineDrawer
{
    public List<LineSnapPoint> SnapFire = new();
    public LineSnapPoint? SnapMage;
    public LevelID176Zave? zave;

    public override void Init(Level lv)
    {
        base.Init(lv);
        snapPoints = new List<LineSnapPoint>();
        if (SnapMage != null) snapPoints.Add(SnapMage);
        snapPoints.AddRange(SnapFire);
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        if (currentSnapPoints.Count > 0 && ReferenceEquals(currentSnapPoints[0], SnapMage))
        {
            points.Clear();
            currentSnapPoints.Clear();
        }
    }

    public override void EndDrag()
    {
        base.EndDrag();
        // Two points with the stick second are needed; a stroke that touched only a fire has one
        // and lights nothing.
        if (currentSnapPoints.Count == 2 && ReferenceEquals(currentSnapPoints[1], SnapMage) && zave != null && !zave.IsCaptured)
            zave.SetFire(true);
        ClearLine();
    }
}
