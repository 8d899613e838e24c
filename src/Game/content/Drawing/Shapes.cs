namespace Morvane.Content.Drawing;

/// <summary>A signed distance in pixels from a point to a shape's edge: negative inside.</summary>
public delegate float Sdf(float x, float y);

/// <summary>The shapes the game's art is made of, and ways to combine them.</summary>
public static class Shapes
{
    public static Sdf Circle(float cx, float cy, float r) => (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    /// <summary>An ellipse (the distance is approximate away from the edge, exact enough for edges and outlines).</summary>
    public static Sdf Ellipse(float cx, float cy, float rx, float ry) => (x, y) =>
    {
        float nx = (x - cx) / rx, ny = (y - cy) / ry;
        float k = MathF.Sqrt(nx * nx + ny * ny);
        if (k < 1e-5f) return -MathF.Min(rx, ry);
        // Scale by the gradient's length so the edge distance is in pixels.
        float gx = nx / rx, gy = ny / ry;
        float g = MathF.Sqrt(gx * gx + gy * gy) / k;
        return (k - 1f) / MathF.Max(g, 1e-5f);
    };

    /// <summary>A box of half sizes (hw, hh) with corners rounded by r.</summary>
    public static Sdf RoundBox(float cx, float cy, float hw, float hh, float r) => (x, y) =>
    {
        float qx = MathF.Abs(x - cx) - hw + r, qy = MathF.Abs(y - cy) - hh + r;
        float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    };

    /// <summary>A segment from a to b thickened by r (limbs, blades, strokes).</summary>
    public static Sdf Capsule(float ax, float ay, float bx, float by, float r) => (x, y) =>
    {
        float px = x - ax, py = y - ay, dx = bx - ax, dy = by - ay;
        float len2 = dx * dx + dy * dy;
        float h = len2 > 0 ? Math.Clamp((px * dx + py * dy) / len2, 0f, 1f) : 0f;
        float ex = px - dx * h, ey = py - dy * h;
        return MathF.Sqrt(ex * ex + ey * ey) - r;
    };

    /// <summary>A capsule whose radius runs from ra at a to rb at b (tapered limbs, flames, tails).</summary>
    public static Sdf Taper(float ax, float ay, float bx, float by, float ra, float rb) => (x, y) =>
    {
        float px = x - ax, py = y - ay, dx = bx - ax, dy = by - ay;
        float len2 = dx * dx + dy * dy;
        float h = len2 > 0 ? Math.Clamp((px * dx + py * dy) / len2, 0f, 1f) : 0f;
        float ex = px - dx * h, ey = py - dy * h;
        return MathF.Sqrt(ex * ex + ey * ey) - (ra + (rb - ra) * h);
    };

    /// <summary>Any simple polygon, given as x0, y0, x1, y1, …</summary>
    public static Sdf Polygon(params float[] xy)
    {
        int n = xy.Length / 2;
        if (n < 3) throw new ArgumentException("a polygon needs three points", nameof(xy));
        var pts = (float[])xy.Clone();
        return (x, y) =>
        {
            float best = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = n - 1; i < n; j = i++)
            {
                float ax = pts[2 * j], ay = pts[2 * j + 1], bx = pts[2 * i], by = pts[2 * i + 1];
                float ex = bx - ax, ey = by - ay, wx = x - ax, wy = y - ay;
                float len2 = ex * ex + ey * ey;
                float h = len2 > 0 ? Math.Clamp((wx * ex + wy * ey) / len2, 0f, 1f) : 0f;
                float dx = wx - ex * h, dy = wy - ey * h;
                best = MathF.Min(best, dx * dx + dy * dy);
                if ((ay > y) != (by > y) && x < ax + (y - ay) * ex / ey) inside = !inside;
            }
            float d = MathF.Sqrt(best);
            return inside ? -d : d;
        };
    }

    /// <summary>Points of a regular polygon or, with two radii, a star; the first point straight up turned by <paramref name="turn"/> degrees.</summary>
    public static float[] RingPoints(float cx, float cy, int points, float r1, float r2, float turn = 0f)
    {
        int n = r2 > 0 ? points * 2 : points;
        var xy = new float[n * 2];
        for (int i = 0; i < n; i++)
        {
            float r = r2 > 0 && (i & 1) == 1 ? r2 : r1;
            float a = (90f + turn) * MathF.PI / 180f + i * 2f * MathF.PI / n;
            xy[2 * i] = cx + r * MathF.Cos(a);
            xy[2 * i + 1] = cy + r * MathF.Sin(a);
        }
        return xy;
    }

    public static Sdf RegularPolygon(float cx, float cy, float r, int sides, float turn = 0f) => Polygon(RingPoints(cx, cy, sides, r, 0, turn));

    public static Sdf Star(float cx, float cy, float outer, float inner, int points = 5, float turn = 0f) => Polygon(RingPoints(cx, cy, points, outer, inner, turn));

    public static Sdf Heart(float cx, float cy, float size)
    {
        float r = size * 0.3f;
        var left = Circle(cx - r * 0.95f, cy + r * 0.55f, r);
        var right = Circle(cx + r * 0.95f, cy + r * 0.55f, r);
        var point = Polygon(cx - size * 0.55f, cy + r * 0.35f, cx + size * 0.55f, cy + r * 0.35f, cx, cy - size * 0.62f);
        return Round(Union(left, right, point), 0f);
    }

    /// <summary>A ring of thickness t around radius r.</summary>
    public static Sdf Ring(float cx, float cy, float r, float t) => (x, y) => MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r) - t / 2f;

    public static Sdf Union(params Sdf[] parts) => (x, y) =>
    {
        float d = float.MaxValue;
        foreach (var p in parts) d = MathF.Min(d, p(x, y));
        return d;
    };

    /// <summary>A soft union: the parts melt together over k pixels (bodies, clouds).</summary>
    public static Sdf Blend(float k, params Sdf[] parts) => (x, y) =>
    {
        float d = parts[0](x, y);
        for (int i = 1; i < parts.Length; i++)
        {
            float b = parts[i](x, y);
            float h = Math.Clamp(0.5f + 0.5f * (b - d) / k, 0f, 1f);
            d = b + (d - b) * h - k * h * (1 - h);
        }
        return d;
    };

    public static Sdf Subtract(Sdf a, Sdf cut) => (x, y) => MathF.Max(a(x, y), -cut(x, y));

    public static Sdf Intersect(Sdf a, Sdf b) => (x, y) => MathF.Max(a(x, y), b(x, y));

    /// <summary>Grows the shape by r pixels (rounds its corners).</summary>
    public static Sdf Round(Sdf a, float r) => (x, y) => a(x, y) - r;

    /// <summary>The shape turned by <paramref name="degrees"/> about (cx, cy).</summary>
    public static Sdf Rotate(Sdf a, float cx, float cy, float degrees)
    {
        float c = MathF.Cos(-degrees * MathF.PI / 180f), s = MathF.Sin(-degrees * MathF.PI / 180f);
        return (x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            return a(cx + dx * c - dy * s, cy + dx * s + dy * c);
        };
    }
}
