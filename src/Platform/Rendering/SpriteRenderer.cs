namespace Platform;

/// <summary>Draws a sprite (or, with no sprite, nothing) at its object's transform, tinted by <see cref="Color"/>.
/// Rotations in 3D are drawn as an orthographic projection, so a half turn about y mirrors.</summary>
public sealed partial class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Tint and alpha, multiplied with the sprite's pixels.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Size to draw at when there is no sprite: a plain quad of <see cref="Color"/> (for blocks and backgrounds).</summary>
    public Vector2? QuadSize { get; set; }

    public override bool IsVisible => (Sprite is not null || QuadSize is not null) && Color.A > 0f;

    /// <summary>The box in local space, before the transform.</summary>
    public Bounds LocalBounds
    {
        get
        {
            if (Sprite is { } s) return s.LocalBounds;
            if (QuadSize is { } q) return new Bounds(Vector3.Zero, new Vector3(q.X, q.Y, 0));
            return new Bounds(Vector3.Zero, Vector3.Zero);
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var local = LocalBounds;
            var m = Transform.LocalToWorldMatrix;
            var min = local.Min;
            var max = local.Max;
            var b = new Bounds(m.MultiplyPoint3x4(min), Vector3.Zero);
            b.Encapsulate(m.MultiplyPoint3x4(new Vector3(max.X, min.Y, min.Z)));
            b.Encapsulate(m.MultiplyPoint3x4(new Vector3(min.X, max.Y, min.Z)));
            b.Encapsulate(m.MultiplyPoint3x4(max));
            return b;
        }
    }

    /// <summary>The four world corners of the drawn quad: bottom-left, bottom-right, top-right, top-left (flips applied).</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var local = LocalBounds;
        var min = local.Min;
        var max = local.Max;
        float x0 = min.X, x1 = max.X, y0 = min.Y, y1 = max.Y;
        if (FlipX) (x0, x1) = (-x1, -x0);
        if (FlipY) (y0, y1) = (-y1, -y0);
        var m = Transform.LocalToWorldMatrix;
        corners[0] = m.MultiplyPoint3x4(new Vector3(x0, y0, 0));
        corners[1] = m.MultiplyPoint3x4(new Vector3(x1, y0, 0));
        corners[2] = m.MultiplyPoint3x4(new Vector3(x1, y1, 0));
        corners[3] = m.MultiplyPoint3x4(new Vector3(x0, y1, 0));
    }
}
