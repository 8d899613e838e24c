using Platform;

namespace Morvane;

/// <summary>Level 316's line of flame: drawn from a fire source to Zave's staff it lights the staff; a line that
/// starts at the staff counts for nothing. The drawn line goes away when the finger lifts.</summary>
public class LevelID316LineDrawer : LineDrawer
{
    public List<LineSnapPoint> SnapFire = new();
    public LineSnapPoint? SnapMage;
    public LevelID316Zave? zave;

    public override void Init(Level lv)
    {
        base.Init(lv);
        snapPoints = new List<LineSnapPoint>();
        if (SnapMage != null) snapPoints.Add(SnapMage);
        foreach (var s in SnapFire)
            if (s != null) snapPoints.Add(s);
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
        if (currentSnapPoints.Count == 2 && ReferenceEquals(currentSnapPoints[1], SnapMage)) zave?.SetFire(true);
        ClearLine();
    }
}
