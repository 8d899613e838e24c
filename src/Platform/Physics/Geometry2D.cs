/*
 * Answers point, distance, ray and overlap questions with float arithmetic on one reusable shape
 * object. A polygon is filled in order: SetPolygonCount, then the points, then FinishPolygon; a
 * capsule needs just SetCapsule. Both routes end by setting Min and Max, which Contains and
 * Overlaps use for early rejection, so a stale box gives wrong answers. Shape2D picks the polygon
 * or capsule case and leaves the elementary tests to Geo, which keeps no state. Many comparisons
 * use squared distances with a small slack so that touching counts.
 */
namespace Platform;

/// <summary>
/// A collider's shape in world space, for the queries (points, rays, casts, overlaps) and the trigger tests.
/// These run on our own geometry, not on the simulation, so a collider answers correctly in the same frame
/// it was created or moved. A shape is either a polygon (any simple outline) or a capsule: the points within
/// <see cref="R"/> of the segment A–B (a circle when A == B).
/// </summary>
internal sealed class Shape2D
{
    public bool IsPolygon;
    /// <summary>
    /// May be longer than the outline, since the array is kept between rebuilds; only the first
    /// Count entries belong to the shape.
    /// </summary>
    public Vector2[] Points = Array.Empty<Vector2>();
    public int Count;
    /// <summary>
    /// SetPolygonCount leaves A, B and R untouched, so for a polygon they don't describe the
    /// outline.
    /// </summary>
    public Vector2 A, B;
    public float R;
    public Vector2 Min, Max;

    /// <summary>
    /// Growing replaces the array without copying, so the caller must write all n points before
    /// calling FinishPolygon.
    /// </summary>
    public void SetPolygonCount(int n)
    {
        IsPolygon = true;
        if (Points.Length < n) Points = new Vector2[n];
        Count = n;
    }

    public void SetCapsule(Vector2 a, Vector2 b, float r)
    {
        IsPolygon = false;
        // The absolute value keeps the box below from turning inside out when a negative radius is
        // passed.
        A = a; B = b; R = MathF.Abs(r);
        Count = 0;
        Min = Vector2.Min(a, b) - new Vector2(R, R);
        Max = Vector2.Max(a, b) + new Vector2(R, R);
    }

    public void FinishPolygon()
    {
        // With no points, Points[0] may not exist, so the box collapses to the origin.
        if (Count == 0) { Min = Max = Vector2.Zero; return; }
        Min = Max = Points[0];
        for (int i = 1; i < Count; i++)
        {
            Min = Vector2.Min(Min, Points[i]);
            Max = Vector2.Max(Max, Points[i]);
        }
    }

    public bool AabbOverlaps(Vector2 min, Vector2 max) =>
        Min.X <= max.X && Max.X >= min.X && Min.Y <= max.Y && Max.Y >= min.Y;

    /// <summary>Inside or on the edge.</summary>
    public bool Contains(Vector2 p)
    {
        // The box test has no slack, so the tolerances below only matter for points within the
        // box.
        if (p.X < Min.X || p.X > Max.X || p.Y < Min.Y || p.Y > Max.Y) return false;
        // The slack is added to the squared radius: for R = 0.5 it reaches about 0.000001 further
        // out.
        if (!IsPolygon) return Geo.SegmentDistanceSq(p, A, B) <= R * R + 1e-6f;
        // The crossing test may go either way for a point exactly on an edge, so the edge distance
        // settles it, within about 1e-5 units.
        return Geo.PointInPolygon(p, Points, Count) || Geo.PolygonEdgeDistanceSq(p, Points, Count) <= 1e-10f;
    }

    /// <summary>Distance from a point to the shape (0 inside).</summary>
    public float Distance(Vector2 p, out Vector2 closest)
    {
        if (!IsPolygon)
        {
            var c = Geo.ClosestOnSegment(p, A, B);
            var d = p - c;
            float len = d.Magnitude;
            // Past this line len is greater than R, which is not negative, so the division below
            // can't be by zero.
            if (len <= R) { closest = p; return 0f; }
            // Walks from the nearest point of the core segment out to the rim: with R = 2 and len
            // = 5, the factor is 0.4 and the distance 3.
            closest = c + d * (R / len);
            return len - R;
        }
        if (Geo.PointInPolygon(p, Points, Count)) { closest = p; return 0f; }
        float best = float.MaxValue;
        closest = p;
        for (int i = 0; i < Count; i++)
        {
            // The modulo joins the last point back to the first, closing the outline.
            var q = Geo.ClosestOnSegment(p, Points[i], Points[(i + 1) % Count]);
            float dsq = (p - q).SqrMagnitude;
            if (dsq < best) { best = dsq; closest = q; }
        }
        return MathF.Sqrt(best);
    }

    /// <summary>The first crossing of the ray's outline within <paramref name="maxDistance"/>: its distance and the
    /// outward normal there. A ray that starts inside reports distance 0 and the normal against the ray.</summary>
    public bool Raycast(Vector2 origin, Vector2 dir, float maxDistance, out float distance, out Vector2 normal)
    {
        // These defaults are the answer for a ray starting inside. The dir argument must be unit
        // length, or t would not be a distance.
        distance = 0f;
        normal = -dir;
        if (Contains(origin)) return true;
        float best = float.MaxValue;
        Vector2 bestN = default;
        if (IsPolygon)
        {
            for (int i = 0; i < Count; i++)
            {
                var p0 = Points[i];
                var p1 = Points[(i + 1) % Count];
                if (Geo.RaySegment(origin, dir, p0, p1, out float t) && t < best)
                {
                    best = t;
                    var e = p1 - p0;
                    var n = new Vector2(e.Y, -e.X).Normalized;
                    // The outline may wind either way, so the perpendicular is flipped to face the
                    // ray. An edge from (1, 0) to (1, 2) gives (1, 0), which becomes (-1, 0) for a
                    // ray heading right.
                    if (Vector2.Dot(n, dir) > 0) n = -n;
                    bestN = n;
                }
            }
        }
        else
        {
            if (Geo.RayCircle(origin, dir, A, R, out float t) && t < best) { best = t; bestN = (origin + dir * t - A).Normalized; }
            // A circle has no axis to normalize and no straight sides, so the end A test covers
            // it. A longer capsule is two end circles plus two side segments, and the smallest t
            // wins.
            if (A != B)
            {
                if (Geo.RayCircle(origin, dir, B, R, out t) && t < best) { best = t; bestN = (origin + dir * t - B).Normalized; }
                var axis = (B - A).Normalized;
                // Perpendicular to the axis with length R, so it serves both as the offset to a
                // side and as the direction of its normal.
                var side = new Vector2(-axis.Y, axis.X) * R;
                for (int s = 0; s < 2; s++)
                {
                    var off = s == 0 ? side : -side;
                    if (Geo.RaySegment(origin, dir, A + off, B + off, out t) && t < best) { best = t; bestN = off.Normalized; }
                }
            }
        }
        if (best > maxDistance) return false;
        distance = best;
        normal = bestN;
        return true;
    }

    /// <summary>Whether two shapes overlap or touch.</summary>
    public bool Overlaps(Shape2D o)
    {
        if (!AabbOverlaps(o.Min, o.Max)) return false;
        if (!IsPolygon && !o.IsPolygon)
        {
            float r = R + o.R;
            // Capsules touch when their core segments are no further apart than the radii
            // combined; radii 0.5 and 0.25 compare against 0.5625.
            return Geo.SegmentSegmentDistanceSq(A, B, o.A, o.B) <= r * r + 1e-6f;
        }
        if (IsPolygon && o.IsPolygon)
        {
            // Testing corners both ways catches one polygon lying wholly inside the other, where
            // no edges cross.
            for (int i = 0; i < Count; i++) if (o.Contains(Points[i])) return true;
            for (int i = 0; i < o.Count; i++) if (Contains(o.Points[i])) return true;
            // Two bars crossed like a plus sign have no corner inside each other, so the edges
            // must be compared too.
            for (int i = 0; i < Count; i++)
                for (int j = 0; j < o.Count; j++)
                    if (Geo.SegmentsIntersect(Points[i], Points[(i + 1) % Count], o.Points[j], o.Points[(j + 1) % o.Count])) return true;
            return false;
        }
        var poly = IsPolygon ? this : o;
        var cap = IsPolygon ? o : this;
        // Finds a capsule whose core lies deep inside the polygon, further than its radius from
        // each edge; the edge loop alone would miss it.
        if (poly.Contains(cap.A) || poly.Contains(cap.B)) return true;
        float rr = cap.R * cap.R + 1e-6f;
        for (int i = 0; i < poly.Count; i++)
            if (Geo.SegmentSegmentDistanceSq(cap.A, cap.B, poly.Points[i], poly.Points[(i + 1) % poly.Count]) <= rr) return true;
        return false;
    }
}

/// <summary>Small 2D geometry helpers.</summary>
internal static class Geo
{
    /// <summary>
    /// Positive when b lies counterclockwise from a with y up, zero when they are parallel.
    /// </summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static Vector2 ClosestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len = ab.SqrMagnitude;
        // A segment shorter than about 1e-6 is treated as the point a, avoiding a division by
        // almost zero.
        if (len <= 1e-12f) return a;
        // For a = (0, 0), b = (4, 0) and p = (1, 3), t is 4 / 16 = 0.25; clamping keeps the result
        // between the ends.
        float t = Maths.Clamp01(Vector2.Dot(p - a, ab) / len);
        return a + ab * t;
    }

    public static float SegmentDistanceSq(Vector2 p, Vector2 a, Vector2 b) => (p - ClosestOnSegment(p, a, b)).SqrMagnitude;

    public static bool PointInPolygon(Vector2 p, Vector2[] pts, int n)
    {
        bool inside = false;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            var a = pts[i];
            var b = pts[j];
            // Counts edges crossed going right from p; an odd count means inside, whichever way
            // the outline winds. Comparing both ends with the same strict test counts a shared
            // corner once and skips horizontal edges, which would divide by zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    public static float PolygonEdgeDistanceSq(Vector2 p, Vector2[] pts, int n)
    {
        float best = float.MaxValue;
        for (int i = 0; i < n; i++) best = MathF.Min(best, SegmentDistanceSq(p, pts[i], pts[(i + 1) % n]));
        return best;
    }

    public static bool SegmentsIntersect(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2)
    {
        float d1 = Cross(q2 - q1, p1 - q1), d2 = Cross(q2 - q1, p2 - q1);
        float d3 = Cross(p2 - p1, q1 - p1), d4 = Cross(p2 - p1, q2 - p1);
        // A proper crossing needs each segment's ends strictly on opposite sides of the other's
        // line.
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return true;
        const float eps = 1e-9f;
        // Handles touching ends and collinear overlap. A near-zero cross product only puts an end
        // near the infinite line, so the distance test is needed too: (5, 0) is in line with (0,
        // 0)–(1, 0) but not on it.
        return (MathF.Abs(d1) <= eps && SegmentDistanceSq(p1, q1, q2) <= eps)
            || (MathF.Abs(d2) <= eps && SegmentDistanceSq(p2, q1, q2) <= eps)
            || (MathF.Abs(d3) <= eps && SegmentDistanceSq(q1, p1, p2) <= eps)
            || (MathF.Abs(d4) <= eps && SegmentDistanceSq(q2, p1, p2) <= eps);
    }

    public static float SegmentSegmentDistanceSq(Vector2 a0, Vector2 a1, Vector2 b0, Vector2 b1)
    {
        // Crossing segments can have all four ends far apart, so this comes first; otherwise the
        // shortest gap involves at least one end.
        if (SegmentsIntersect(a0, a1, b0, b1)) return 0f;
        return MathF.Min(MathF.Min(SegmentDistanceSq(a0, b0, b1), SegmentDistanceSq(a1, b0, b1)),
                         MathF.Min(SegmentDistanceSq(b0, a0, a1), SegmentDistanceSq(b1, a0, a1)));
    }

    /// <summary>Distance along a unit ray to a segment, if the ray crosses it.</summary>
    public static bool RaySegment(Vector2 o, Vector2 d, Vector2 a, Vector2 b, out float t)
    {
        t = 0f;
        var e = b - a;
        float denom = Cross(d, e);
        // Parallel lines count as a miss, even when the ray runs along the segment.
        if (MathF.Abs(denom) < 1e-12f) return false;
        var ao = a - o;
        // Solves o + d·t = a + e·u. From (0, 0) heading (1, 0), the segment (3, -1)–(3, 1) gives
        // denom 2, t = 3 and u = 0.5.
        t = Cross(ao, e) / denom;
        float u = Cross(ao, d) / denom;
        // The slack on u keeps a ray aimed at a corner from slipping between two edges. Since t is
        // set even on a miss, check the result before using it.
        return t >= 0f && u >= -1e-6f && u <= 1f + 1e-6f;
    }

    /// <summary>Distance along a unit ray to where it enters a circle.</summary>
    public static bool RayCircle(Vector2 o, Vector2 d, Vector2 c, float r, out float t)
    {
        t = 0f;
        var m = o - c;
        float b = Vector2.Dot(m, d);
        float cc = m.SqrMagnitude - r * r;
        // Origin outside and heading away: the circle is behind the ray.
        if (cc > 0f && b > 0f) return false;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        // Takes the nearer root; an origin inside makes it negative, hence the clamp to 0. From
        // (-5, 0) heading right at a circle of radius 2 around the origin, b = -5, disc = 4 and t
        // = 3.
        t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        return true;
    }
}
