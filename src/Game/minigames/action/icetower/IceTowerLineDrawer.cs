using Platform;

namespace Morvane;

/// <summary>
/// The tower's charging line: drawn from an ice crystal or a fire to Zave, it charges her staff with ice or fire.
/// Its first point snaps to a crystal or a fire only; Zave's own point is met along the drawn segment.
/// </summary>
public class IceTowerLineDrawer : LineDrawer
{
    public List<LineSnapPoint> SnapBlue = new();
    public List<LineSnapPoint> SnapRed = new();
    public LineSnapPoint? SnapMage;
    public IceTowerMage? mage;
    public Gradient? fireColor;
    public Gradient? iceColor;

    /// <summary>Whether a touch at <paramref name="point"/> starts a charging line: it lies within the first point's
    /// catch distance of an ice crystal or a fire. Nothing is caught by asking.</summary>
    public bool IsChargeSourceAt(Vector3 point)
    {
        float r = 2f * snapDistance;
        return Near(SnapBlue, point, r) || Near(SnapRed, point, r);
    }

    private static bool Near(List<LineSnapPoint> snaps, Vector3 point, float r)
    {
        foreach (var s in snaps)
        {
            if (s == null || !s.IsActive) continue;
            var q = s.Transform.Position;
            float dx = point.X - q.X, dy = point.Y - q.Y;
            if (dx * dx + dy * dy <= r * r) return true;
        }
        return false;
    }

    public override void Init(Level lv)
    {
        base.Init(lv);
        snapPoints = new List<LineSnapPoint>();
        if (SnapMage != null) snapPoints.Add(SnapMage);
        snapPoints.AddRange(SnapBlue.Where(s => s != null));
        snapPoints.AddRange(SnapRed.Where(s => s != null));
        if (SnapMage == null) SceneDataWarning.Report(this, nameof(SnapMage), "is empty: no line can reach Zave, so her staff is never charged");
        if (mage == null) SceneDataWarning.Report(this, nameof(mage), "is empty: a drawn line charges nobody");
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        if (currentSnapPoints.Count == 0 || lineRenderers.Count == 0 || lineRenderers[0] == null) return;
        var g = SnapBlue.Contains(currentSnapPoints[0]) ? iceColor : fireColor;
        if (g != null) lineRenderers[0].ColorGradient = g;
    }

    /// <summary>As the base check, but never Zave's own point.</summary>
    public override bool CheckSnap(ref Vector3 point)
    {
        float r = points.Count == 0 ? 2f * snapDistance : snapDistance;
        foreach (var s in snapPoints)
        {
            if (ReferenceEquals(s, SnapMage) || !s.CheckSnap(point, r)) continue;
            currentSnapPoints.Add(s);
            point = s.Transform.Position;
            var sm = Kestrune.Engine.SoundManager.Instance;
            if (snapSound != null) sm?.PlaySE(snapSound, false);
            else sm?.PlaySE("Select3", false);
            GameController.Instance?.VibrationPeek();
            return true;
        }
        return false;
    }

    public override void EndDrag()
    {
        base.EndDrag();
        if (currentSnapPoints.Count == 2 && SnapMage != null && ReferenceEquals(currentSnapPoints[1], SnapMage))
            mage?.SetFire(SnapBlue.Contains(currentSnapPoints[0]) ? IceTowerMage.FireType.Blue : IceTowerMage.FireType.Red);
        ClearLine();
    }

    public override void DrawLine(List<Vector3> pts) => base.DrawLine(pts);
}
