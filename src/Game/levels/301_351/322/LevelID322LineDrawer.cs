using Platform;

namespace Morvane;

/// <summary>The line that carries fire to Zave's staff: from a fire to Zave, never the other way.</summary>
public class LevelID322LineDrawer : LineDrawer
{
    public List<LineSnapPoint> SnapFire = new();
    public LineSnapPoint? SnapMage;
    public FireMagicZave? zave;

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
            // A line cannot begin at Zave.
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
