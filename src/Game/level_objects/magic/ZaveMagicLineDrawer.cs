using Platform;

namespace Morvane;

/// <summary>A line drawn from a fire source to Zave lights her staff; a line cannot begin at Zave, and every
/// line goes on release.</summary>
public class ZaveMagicLineDrawer : LineDrawer
{
    public List<LineSnapPoint> SnapFire = new();
    public FireMagicZave? zave;

    public override void Init(Level lv)
    {
        base.Init(lv);
        snapPoints = new List<LineSnapPoint>();
        if (zave?.snapPoint != null) snapPoints.Add(zave.snapPoint);
        snapPoints.AddRange(SnapFire);
    }

    private bool IsZave(LineSnapPoint p) => zave?.snapPoint != null && p == zave.snapPoint;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        if (currentSnapPoints.Count > 0 && IsZave(currentSnapPoints[0])) points.Clear();
    }

    public override void EndDrag()
    {
        base.EndDrag();
        if (currentSnapPoints.Count == 2 && IsZave(currentSnapPoints[1])) zave?.SetFire(true);
        ClearLine();
    }
}
