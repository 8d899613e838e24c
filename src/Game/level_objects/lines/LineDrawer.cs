using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A unit on which the player draws a chain of straight lines with one finger, from snap point to snap point.
/// It is dragged through the level's dispatch but collects points instead of moving: each free snap point the
/// finger comes near enough to is committed with a click and a light vibration, and a rubber band follows the
/// finger from the last one. The drag ends by itself once the chain holds more than <see cref="maxLineCount"/>
/// lines' worth of points. The figure is judged by subclasses and scripts, from <see cref="points"/> and
/// <see cref="currentSnapPoints"/>, which stay until the next touch.
/// </summary>
public class LineDrawer : Unit
{
    /// <summary>A chain may only begin on a snap point; otherwise the drag is dropped.</summary>
    public bool snapPointOnly;

    public int maxLineCount = 1;

    /// <summary>Catch snap points along the segment from the last point to the finger, so a quick stroke
    /// between two frames still catches what it passed over.</summary>
    public bool isCheckSnapToLine;

    /// <summary>One per segment plus one for the rubber band; completed from the first at initialisation.</summary>
    public List<LineRenderer> lineRenderers = new();

    public List<LineSnapPoint> snapPoints = new();

    /// <summary>Catch radius in world units, doubled for the first point of a chain.</summary>
    public float snapDistance = 1f;

    public List<Vector3> points = new();
    public List<LineSnapPoint> currentSnapPoints = new();
    public AudioClip? snapSound;

    /// <summary>With <see cref="isCheckSnapToLine"/>: the chain may come back to its first snap point.</summary>
    public bool allowSnapToSamePoint;

    // The committed points and the finger, reused every frame for the rubber band.
    private readonly List<Vector3> band = new();

    public LineDrawer() => interaction = Interaction.Drag;

    public override void Init(Level lv)
    {
        base.Init(lv);
        snapPoints = GetComponentsInChildren<LineSnapPoint>(false);
        if (lineRenderers.Count == 0) return;
        var first = lineRenderers[0];
        for (int i = 0; i <= maxLineCount; i++)
        {
            if (i < lineRenderers.Count) continue;
            var copy = Instantiate(first.SceneObject, first.Transform.Parent);
            var r = copy.GetComponent<LineRenderer>();
            if (r != null) lineRenderers.Add(r);
        }
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        points.Clear();
        currentSnapPoints.Clear();
        foreach (var r in lineRenderers)
            if (r != null) r.PositionCount = 0;
        foreach (var s in snapPoints) s.IsSnapped = false;
        bool snapped = CheckSnap(ref point);
        if (snapped || !snapPointOnly) points.Add(point);
    }

    /// <summary>True asks the level to end the drag.</summary>
    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (snapPointOnly && points.Count == 0) return true;
        if (points.Count > maxLineCount) return true;
        bool snapped = isCheckSnapToLine && points.Count > 0 ? CheckSnapToLine(points[^1], ref point) : CheckSnap(ref point);
        if (snapped) points.Add(point);
        band.Clear();
        band.AddRange(points);
        band.Add(point);
        DrawLine(band);
        return false;
    }

    // The rubber band goes; the committed lines stay. No trigger test: the figure is judged elsewhere.
    public override void EndDrag() => DrawLine(points);

    /// <summary>The first free snap point (in list order) within reach catches the point, which becomes its position.</summary>
    public virtual bool CheckSnap(ref Vector3 point)
    {
        if (snapPoints.Count == 0) return false;
        float r = CatchRadius;
        foreach (var s in snapPoints)
        {
            if (!s.CheckSnap(point, r)) continue;
            Commit(s, ref point);
            return true;
        }
        return false;
    }

    /// <summary>As <see cref="CheckSnap"/>, along the segment from <paramref name="start"/> to the finger.</summary>
    public bool CheckSnapToLine(Vector3 start, ref Vector3 point)
    {
        if (snapPoints.Count == 0) return false;
        float r = CatchRadius;
        foreach (var s in snapPoints)
        {
            if (!s.IsActive) continue;
            if (s.IsSnapped && !MayReturnTo(s)) continue;
            var sp = s.Transform.Position;
            if (lineToPointDistance(start, point, sp, true) > r) continue;
            s.IsSnapped = true;
            Commit(s, ref point);
            return true;
        }
        return false;
    }

    // Only back to the first point of a chain of three or more, and not twice in a row.
    private bool MayReturnTo(LineSnapPoint s)
    {
        int n = currentSnapPoints.Count;
        if (!allowSnapToSamePoint || n < 3 || !ReferenceEquals(currentSnapPoints[0], s)) return false;
        return !(ReferenceEquals(currentSnapPoints[n - 1], s) && ReferenceEquals(currentSnapPoints[n - 2], s));
    }

    protected float CatchRadius => points.Count == 0 ? 2f * snapDistance : snapDistance;

    /// <summary>Adds the snap point to the chain and moves the point onto it, with the snap sound and a light vibration.</summary>
    protected void Commit(LineSnapPoint s, ref Vector3 point)
    {
        currentSnapPoints.Add(s);
        point = s.Transform.Position;
        var sm = SoundManager.Instance;
        if (snapSound != null) sm?.PlaySE(snapSound, false);
        else sm?.PlaySE("Select3", false);
        GameController.Instance?.VibrationPeek();
    }

    /// <summary>Clears every renderer; the chain and the snap state stay.</summary>
    public void ClearLine()
    {
        foreach (var r in lineRenderers)
            if (r != null) r.PositionCount = 0;
    }

    public virtual void UpdateLine() => DrawLine(points);

    /// <summary>Segment i goes to renderer i; the renderers past the last segment are cleared.</summary>
    public virtual void DrawLine(List<Vector3> pts)
    {
        int segments = Math.Max(pts.Count - 1, 0);
        for (int i = 0; i < segments && i < lineRenderers.Count; i++)
        {
            var r = lineRenderers[i];
            if (r == null) continue;
            r.PositionCount = 2;
            r.SetPosition(0, ConvertPoint(pts[i]));
            r.SetPosition(1, ConvertPoint(pts[i + 1]));
        }
        for (int i = segments; i < lineRenderers.Count; i++)
            if (lineRenderers[i] != null) lineRenderers[i].PositionCount = 0;
    }

    /// <summary>Maps a chain point to the renderers' space; unchanged here.</summary>
    public virtual Vector3 ConvertPoint(Vector3 point) => point;

    /// <summary>The distance in x and y from <paramref name="p"/> to the line (or segment) through p1 and p2.</summary>
    public float lineToPointDistance(Vector3 p1, Vector3 p2, Vector3 p, bool isSegment)
    {
        var n = nearestPointOnLine(p1, p2, p, isSegment);
        return (new Vector2(p.X, p.Y) - n).Magnitude;
    }

    /// <summary>The nearest point to <paramref name="p"/> on the line through p1 and p2 (kept between them when
    /// <paramref name="isSegment"/>); p1 itself when the two coincide.</summary>
    public static Vector2 nearestPointOnLine(Vector3 p1, Vector3 p2, Vector3 p, bool isSegment)
    {
        var a = new Vector2(p1.X, p1.Y);
        var b = new Vector2(p2.X, p2.Y);
        var d = b - a;
        float len2 = d.X * d.X + d.Y * d.Y;
        if (len2 == 0f) return a;
        var q = new Vector2(p.X, p.Y) - a;
        float t = (q.X * d.X + q.Y * d.Y) / len2;
        if (isSegment)
        {
            if (t < 0f) return a;
            if (t > 1f) return b;
        }
        return b * t + a * (1f - t);
    }
}
