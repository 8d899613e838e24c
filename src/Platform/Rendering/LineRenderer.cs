namespace Platform;

/// <summary>
/// A ribbon through points, in world space or in its object's space. Widths and colours run from start to
/// end (or by <see cref="WidthCurve"/> and <see cref="ColorGradient"/> when set); the material's main
/// texture runs along it, stretched once or tiled by the material's <see cref="Material.MainTextureScale"/>.x
/// per world unit. Fewer than two points draw nothing.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector3> points = new();
    private Vector3[] worldBuffer = new Vector3[8];
    private Func<float, float>? widthFn;
    private Func<float, Color>? colorFn;

    public bool UseWorldSpace { get; set; } = true;
    public bool Loop { get; set; }
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public float WidthMultiplier { get; set; } = 1f;
    /// <summary>Width over 0..1 along the line (times <see cref="WidthMultiplier"/>); overrides start and end widths.</summary>
    public AnimationCurve? WidthCurve { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    /// <summary>Colour along the line; overrides the start and end colours when set.</summary>
    public Gradient? ColorGradient { get; set; }
    public LineTextureMode TextureMode { get; set; } = LineTextureMode.Stretch;

    public int PositionCount
    {
        get => points.Count;
        set
        {
            value = Math.Max(0, value);
            while (points.Count > value) points.RemoveAt(points.Count - 1);
            while (points.Count < value) points.Add(points.Count > 0 ? points[^1] : Vector3.Zero);
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)points.Count) throw new ArgumentOutOfRangeException(nameof(index), $"the line has {points.Count} points");
        points[index] = position;
    }

    public Vector3 GetPosition(int index) => points[index];

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        points.Clear();
        foreach (var p in positions) points.Add(p);
    }

    public int GetPositions(Span<Vector3> into)
    {
        int n = Math.Min(into.Length, points.Count);
        for (int i = 0; i < n; i++) into[i] = points[i];
        return n;
    }

    public override bool IsVisible => points.Count >= 2;

    /// <summary>Width at t in 0..1 along the line.</summary>
    public float WidthAt(float t) => (WidthCurve is { } c ? c.Evaluate(t) : Maths.LerpUnclamped(StartWidth, EndWidth, t)) * WidthMultiplier;

    public Color ColorAt(float t) => ColorGradient is { } g ? g.Evaluate(t) : Color.LerpUnclamped(StartColor, EndColor, t);

    /// <summary>The points in world space (a view of a buffer reused each call).</summary>
    public ReadOnlySpan<Vector3> WorldPoints()
    {
        if (worldBuffer.Length < points.Count) worldBuffer = new Vector3[points.Count * 2];
        if (UseWorldSpace)
            for (int i = 0; i < points.Count; i++) worldBuffer[i] = points[i];
        else
        {
            var m = Transform.LocalToWorldMatrix;
            for (int i = 0; i < points.Count; i++) worldBuffer[i] = m.MultiplyPoint3x4(points[i]);
        }
        return worldBuffer.AsSpan(0, points.Count);
    }

    /// <summary>Builds the ribbon's cross-sections into a reusable buffer; answers their count.</summary>
    public int BuildRibbon(ref LineVertex[] output)
    {
        widthFn ??= WidthAt;
        colorFn ??= ColorAt;
        var mat = ActiveMaterial;
        float tiling = mat?.MainTextureScale.X ?? 1f;
        return LineGeometry.Build(WorldPoints(), Loop, TextureMode, tiling, widthFn, colorFn, ref output);
    }

    public override Bounds Bounds
    {
        get
        {
            var w = WorldPoints();
            if (w.Length == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var b = new Bounds(w[0], Vector3.Zero);
            for (int i = 1; i < w.Length; i++) b.Encapsulate(w[i]);
            float pad = Math.Max(StartWidth, EndWidth) * WidthMultiplier;
            b.Expand(new Vector3(pad, pad, 0));
            return b;
        }
    }
}
