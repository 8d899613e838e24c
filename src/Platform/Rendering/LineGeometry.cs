namespace Platform;

public enum LineTextureMode { Stretch, Tile }

/// <summary>One cross-section of a drawn line: its two edge points, colour and texture coordinate along it.</summary>
public struct LineVertex
{
    public Vector3 Left, Right;
    public Color Color;
    public float U;
}

/// <summary>Turns a polyline into the two edges of a ribbon of given widths, in the view plane (x, y).</summary>
public static class LineGeometry
{
    /// <summary>Fills <paramref name="output"/> (grown as needed) with one cross-section per point; answers the count.
    /// <paramref name="widthAt"/> and <paramref name="colorAt"/> take the normalised position along the line.</summary>
    public static int Build(ReadOnlySpan<Vector3> points, bool loop, LineTextureMode mode, float tiling,
        Func<float, float> widthAt, Func<float, Color> colorAt, ref LineVertex[] output)
    {
        int n = points.Length;
        if (n < 2) return 0;
        int count = loop ? n + 1 : n;
        if (output.Length < count) output = new LineVertex[Math.Max(count, output.Length * 2)];
        float total = 0f;
        for (int i = 1; i < count; i++) total += Distance2(points[(i - 1) % n], points[i % n]);
        float along = 0f;
        for (int i = 0; i < count; i++)
        {
            var p = points[i % n];
            if (i > 0) along += Distance2(points[(i - 1) % n], p);
            Vector3 prev, next;
            if (loop)
            {
                prev = points[(i - 1 + n) % n];
                next = points[(i + 1) % n];
            }
            else
            {
                prev = i > 0 ? points[i - 1] : p;
                next = i < n - 1 ? points[i + 1] : p;
            }
            var dIn = Dir(prev, p);
            var dOut = Dir(p, next);
            if (dIn == Vector2.Zero) dIn = dOut;
            if (dOut == Vector2.Zero) dOut = dIn;
            var tangent = (dIn + dOut).Normalized;
            if (tangent == Vector2.Zero) tangent = dOut;
            var normal = new Vector2(-tangent.Y, tangent.X);
            var segNormal = new Vector2(-dOut.Y, dOut.X);
            float t = total > 0 ? along / total : (float)i / (count - 1);
            float half = widthAt(t) * 0.5f;
            // Miter join: stretch so the edges stay parallel to both segments, up to twice the width.
            float dot = Vector2.Dot(normal, segNormal);
            float miter = dot > 0.5f ? half / dot : half * 2f;
            var offset = new Vector3(normal.X * miter, normal.Y * miter, 0);
            output[i] = new LineVertex
            {
                Left = p + offset,
                Right = p - offset,
                Color = colorAt(t),
                U = mode == LineTextureMode.Tile ? along * tiling : t * tiling,
            };
        }
        return count;
    }

    private static float Distance2(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dy = b.Y - a.Y;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    private static Vector2 Dir(Vector3 a, Vector3 b)
    {
        var d = new Vector2(b.X - a.X, b.Y - a.Y);
        return d.SqrMagnitude > 1e-12f ? d.Normalized : Vector2.Zero;
    }
}
