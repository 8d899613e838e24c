/*
 * Follows a dragged pointer across the snap points and decides when the figure is whole. StartDrag
 * picks or resumes the starting point, UpdateDrag extends the stroke, and both rely on CheckSnap
 * to test the pointer and append the point it hits to currentSnapPoints. The positions in points
 * run parallel to currentSnapPoints, so the two lists must grow and shrink together. When
 * CheckComplete accepts the stroke, Complete locks the figure and reports to the enclosing spell
 * panel, or to the level if there is none.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A figure to draw in one stroke: from point to point, never along a connection twice. Going back along the last
/// segment erases it; a lifted stroke goes on when its end point is touched again.
/// </summary>
public class OneStrokeGame : LineDrawer
{
    /// <summary>
    /// Longest gap between two points that may be joined; it counts only while IsDistanceCheck is
    /// true.
    /// </summary>
    public float ConnectableDistance = 4f;
    /// <summary>
    /// Chooses the rule for both joining and finishing: by distance and number of segments when
    /// true, by the edges in nexts when false.
    /// </summary>
    public bool IsDistanceCheck = true;

    private readonly List<LineSnapPoint> saved = new();
    private readonly List<Vector3> stroke = new();
    private bool completed;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        // The stroke is set aside and its list emptied so that CheckSnap has no last point: any
        // active point in reach can then be hit, without the test for a connection.
        saved.Clear();
        saved.AddRange(currentSnapPoints);
        currentSnapPoints.Clear();
        if (!CheckSnap(ref point))
        {
            bool nothingDrawn = points.Count == 0;
            CancelLine();
            SoundManager.Instance?.PlaySE("Cancel", false);
            if (nothingDrawn) SceneObject.GetComponentInParent<ZaveSpell>()?.Close();
            return;
        }
        // The old end was touched, so the kept list replaces the single point CheckSnap just
        // added; points was not altered and still matches it.
        if (saved.Count > 0 && saved[^1] == currentSnapPoints[^1])
        {
            currentSnapPoints.Clear();
            currentSnapPoints.AddRange(saved);
            return;
        }
        var first = currentSnapPoints[^1];
        ClearLine();
        foreach (var s in snapPoints) s.IsSnapped = false;
        points.Clear();
        points.Add(point);
        currentSnapPoints.Clear();
        currentSnapPoints.Add(first);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        // A full stroke of maxLineCount segments has maxLineCount + 1 points, so with 5 segments
        // the sixth point ends the drag.
        if (points.Count == 0 || points.Count > maxLineCount) return true;
        bool result = false;
        if (CheckSnap(ref point))
        {
            points.Add(point);
            // Stepping back must be tested before repetition, because A, B, A also counts as the
            // same line twice. Here both lists lose their last two entries, leaving A as the end.
            if (IsLastLine())
            {
                points.RemoveRange(points.Count - 2, 2);
                currentSnapPoints.RemoveRange(currentSnapPoints.Count - 2, 2);
            }
            else if (IsSameLine())
            {
                CancelLine();
                SoundManager.Instance?.PlaySE("Cancel", false);
                return true;
            }
            if (CheckComplete())
            {
                Complete();
                result = true;
            }
        }
        stroke.Clear();
        stroke.AddRange(points);
        // The line is drawn from a copy, so the loose end at the pointer never becomes a stored
        // point.
        stroke.Add(point);
        DrawLine(stroke);
        return result;
    }

    /// <summary>
    /// Takes the first point in list order that passes, not the nearest. On a hit it moves point
    /// onto the snap point and appends to currentSnapPoints; adding to points is left to the
    /// caller.
    /// </summary>
    public override bool CheckSnap(ref Vector3 point)
    {
        float r = points.Count == 0 ? 2f * snapDistance : snapDistance;
        var last = currentSnapPoints.Count > 0 ? currentSnapPoints[^1] : null;
        foreach (var s in snapPoints)
        {
            // Skipping the current end keeps a pointer resting on it from adding it again and
            // again.
            if (s == last || !s.IsActive) continue;
            var p = s.Transform.Position;
            float dx = point.X - p.X, dy = point.Y - p.Y;
            if (dx * dx + dy * dy > r * r) continue;
            if (last != null)
            {
                bool ok = IsDistanceCheck
                    ? Vector3.Distance(p, last.Transform.Position) <= ConnectableDistance
                    : s is OneStrokeGamePoint op && last is OneStrokeGamePoint lp && op.nexts.Contains(lp);
                if (!ok) continue;
            }
            currentSnapPoints.Add(s);
            point = p;
            SoundManager.Instance?.PlaySE("Select3", false);
            return true;
        }
        return false;
    }

    public void CancelLine()
    {
        points.Clear();
        currentSnapPoints.Clear();
        foreach (var r in lineRenderers)
            if (r != null) r.PositionCount = 0;
        foreach (var s in snapPoints) s.IsSnapped = false;
        ClearLine();
    }

    /// <summary>The newest segment goes back along the one before it.</summary>
    public bool IsLastLine()
    {
        int n = currentSnapPoints.Count;
        return n >= 3 && currentSnapPoints[n - 1].id == currentSnapPoints[n - 3].id;
    }

    /// <summary>The newest segment repeats an earlier one, either way round.</summary>
    public bool IsSameLine()
    {
        int n = currentSnapPoints.Count;
        if (n < 3) return false;
        int a = currentSnapPoints[n - 2].id, b = currentSnapPoints[n - 1].id;
        // The bound stops before the newest segment, which would otherwise match itself. For A, B,
        // C, A, B the newest is A–B, and k = 0 finds the earlier A–B.
        for (int k = 0; k + 1 < n - 1; k++)
        {
            int c = currentSnapPoints[k].id, d = currentSnapPoints[k + 1].id;
            if ((c == a && d == b) || (c == b && d == a)) return true;
        }
        return false;
    }

    public bool IsLine(LineSnapPoint p1, LineSnapPoint p2)
    {
        for (int k = 0; k + 1 < currentSnapPoints.Count; k++)
        {
            var c = currentSnapPoints[k];
            var d = currentSnapPoints[k + 1];
            if ((c.id == p1.id && d.id == p2.id) || (c.id == p2.id && d.id == p1.id)) return true;
        }
        return false;
    }

    /// <summary>
    /// By distance, only the number of points counts, since repeated segments were already refused.
    /// By edges, each listed edge must be in the stroke, in either direction.
    /// </summary>
    public bool CheckComplete()
    {
        if (IsDistanceCheck) return currentSnapPoints.Count == maxLineCount + 1;
        foreach (var p in snapPoints)
            if (p is OneStrokeGamePoint op)
                foreach (var q in op.nexts)
                    if (q != null && !IsLine(p, q)) return false;
        return true;
    }

    public virtual void Complete()
    {
        // Runs its effects once, however often it is called.
        if (completed) return;
        completed = true;
        IsInactive = true;
        SoundManager.Instance?.PlaySE("Solved", false);
        var spell = SceneObject.GetComponentInParent<ZaveSpell>();
        // Drawn outside a spell panel, the figure itself is the level's goal.
        if (spell == null)
        {
            GameController.Instance?.level?.Complete();
            return;
        }
        GameController.Instance?.DelayedAction(spell.DoAction, 0.5f);
    }
}
