namespace Platform;

/// <summary>
/// A ribbon left behind its moving object: a point is added each time the object has moved
/// <see cref="MinVertexDistance"/>, and each point lives <see cref="Time"/> seconds of scaled time. Width and
/// colour run from the head (start) to the oldest point (end). <see cref="Clear"/> drops every point.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private readonly List<(Vector3 pos, double born)> trail = new();
    private Vector3[] buffer = new Vector3[16];
    private Func<float, float>? widthFn;
    private Func<float, Color>? colorFn;

    public float Time { get; set; } = 1f;
    public float MinVertexDistance { get; set; } = 0.05f;
    public float StartWidth { get; set; } = 0.2f;
    public float EndWidth { get; set; }
    public float WidthMultiplier { get; set; } = 1f;
    public AnimationCurve? WidthCurve { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public Gradient? ColorGradient { get; set; }
    public LineTextureMode TextureMode { get; set; } = LineTextureMode.Stretch;

    /// <summary>While off, no new points are added; the old ones still age away.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Points held now, the head included.</summary>
    public int PositionCount => trail.Count + (trail.Count > 0 ? 1 : 0);

    public override bool IsVisible => trail.Count >= 1;

    public void Clear() => trail.Clear();

    public float WidthAt(float t) => (WidthCurve is { } c ? c.Evaluate(t) : Maths.LerpUnclamped(StartWidth, EndWidth, t)) * WidthMultiplier;

    public Color ColorAt(float t) => ColorGradient is { } g ? g.Evaluate(t) : Color.LerpUnclamped(StartColor, EndColor, t);

    protected override void OnEnable() => trail.Clear();

    protected override void LateUpdate()
    {
        double now = SceneObject.engine.Clock.TimeExact;
        for (int i = trail.Count - 1; i >= 0; i--)
            if (now - trail[i].born >= Time) trail.RemoveAt(i);
        if (!Emitting) return;
        var p = Transform.Position;
        if (trail.Count == 0 || Vector3.Distance(trail[^1].pos, p) >= MinVertexDistance) trail.Add((p, now));
    }

    /// <summary>The points from the head (the object now) back to the oldest.</summary>
    public ReadOnlySpan<Vector3> Points()
    {
        int n = PositionCount;
        if (buffer.Length < n) buffer = new Vector3[n * 2];
        if (n == 0) return ReadOnlySpan<Vector3>.Empty;
        buffer[0] = Emitting ? Transform.Position : trail[^1].pos;
        for (int i = 0; i < trail.Count; i++) buffer[i + 1] = trail[trail.Count - 1 - i].pos;
        return buffer.AsSpan(0, n);
    }

    public int BuildRibbon(ref LineVertex[] output)
    {
        widthFn ??= WidthAt;
        colorFn ??= ColorAt;
        float tiling = ActiveMaterial?.MainTextureScale.X ?? 1f;
        return LineGeometry.Build(Points(), false, TextureMode, tiling, widthFn, colorFn, ref output);
    }

    public override Bounds Bounds
    {
        get
        {
            var pts = Points();
            var b = new Bounds(Transform.Position, Vector3.Zero);
            foreach (var p in pts) b.Encapsulate(p);
            return b;
        }
    }
}
