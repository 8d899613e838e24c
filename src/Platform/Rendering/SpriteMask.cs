namespace Platform;

/// <summary>
/// A sprite whose opaque pixels (alpha above <see cref="AlphaCutoff"/>) reveal renderers set to
/// <see cref="SpriteMaskInteraction.VisibleInsideMask"/> and hide those set to
/// <see cref="SpriteMaskInteraction.VisibleOutsideMask"/>. It is not drawn itself. Without a custom range it
/// acts on every interacting renderer; with one, on renderers above the back bound up to and including the
/// front bound (by sorting layer rank, then order). It follows its transform, so scaling or moving it at
/// run time moves what it reveals.
/// </summary>
public sealed class SpriteMask : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Pixels with alpha above this count as the mask's shape.</summary>
    public float AlphaCutoff { get; set; } = 0.2f;

    public bool IsCustomRangeActive { get; set; }
    public string FrontSortingLayerName { get; set; } = "Default";
    public int FrontSortingOrder { get; set; }
    public string BackSortingLayerName { get; set; } = "Default";
    public int BackSortingOrder { get; set; }

    /// <summary>Masks are gathered apart from the drawn renderers.</summary>
    public override bool IsVisible => false;

    public override Bounds Bounds => Sprite is { } s ? SpriteGeometry.WorldBounds(Transform, s.LocalBounds) : new Bounds(Transform.Position, Vector3.Zero);

    /// <summary>Whether this mask acts on a renderer at sorting layer rank <paramref name="layer"/> and order <paramref name="order"/>.</summary>
    public bool Covers(int layer, int order)
    {
        if (!IsCustomRangeActive) return true;
        var table = SceneObject.engine.SortingLayers;
        int front = RankOf(table, FrontSortingLayerName);
        int back = RankOf(table, BackSortingLayerName);
        bool belowFront = layer < front || (layer == front && order <= FrontSortingOrder);
        bool aboveBack = layer > back || (layer == back && order > BackSortingOrder);
        return belowFront && aboveBack;
    }

    private static int RankOf(NameTable table, string name)
    {
        int i = table.IndexOf(string.IsNullOrEmpty(name) ? "Default" : name);
        return i >= 0 ? i : table.Add(name);
    }

    /// <summary>The four world corners of the mask's quad (bottom-left, bottom-right, top-right, top-left).</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var local = Sprite?.LocalBounds ?? new Bounds(Vector3.Zero, Vector3.Zero);
        SpriteGeometry.Corners(Transform.LocalToWorldMatrix, local.Min, local.Max, false, false, corners);
    }

    /// <summary>True when the mask's shape is opaque at a world point (projected along the view axis).</summary>
    public bool IsOpaqueAt(Vector3 world)
    {
        if (Sprite is not { } s) return false;
        var m = Transform.WorldToLocalMatrix;
        var local = m.MultiplyPoint3x4(world);
        var b = s.LocalBounds;
        var size = b.Size;
        if (size.X <= 0 || size.Y <= 0) return false;
        float u = (local.X - b.Min.X) / size.X;
        float v = (local.Y - b.Min.Y) / size.Y;
        if (u < 0 || u > 1 || v < 0 || v > 1) return false;
        var r = s.Rect;
        var tex = s.Texture;
        // The rectangle is in the texture's size; its pixels may be stored at another.
        float tu = Math.Clamp((int)(r.X + u * r.Width), 0, tex.Width - 1) / (float)tex.Width;
        float tv = Math.Clamp((int)(r.Y + v * r.Height), 0, tex.Height - 1) / (float)tex.Height;
        return tex.GetPixel((int)(tu * tex.PixelWidth), (int)(tv * tex.PixelHeight)).A > AlphaCutoff;
    }
}

/// <summary>Quad corners and bounds shared by the flat renderers.</summary>
internal static class SpriteGeometry
{
    public static void Corners(Matrix4x4 m, Vector3 min, Vector3 max, bool flipX, bool flipY, Span<Vector3> corners)
    {
        float x0 = min.X, x1 = max.X, y0 = min.Y, y1 = max.Y;
        if (flipX) (x0, x1) = (-x1, -x0);
        if (flipY) (y0, y1) = (-y1, -y0);
        corners[0] = m.MultiplyPoint3x4(new Vector3(x0, y0, 0));
        corners[1] = m.MultiplyPoint3x4(new Vector3(x1, y0, 0));
        corners[2] = m.MultiplyPoint3x4(new Vector3(x1, y1, 0));
        corners[3] = m.MultiplyPoint3x4(new Vector3(x0, y1, 0));
    }

    public static Bounds WorldBounds(Transform t, Bounds local)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        Corners(t.LocalToWorldMatrix, local.Min, local.Max, false, false, c);
        var b = new Bounds(c[0], Vector3.Zero);
        for (int i = 1; i < 4; i++) b.Encapsulate(c[i]);
        return b;
    }
}
