namespace Platform;

/// <summary>
/// Lines given afresh every frame, for grids and guides: <see cref="OnRender"/> (or <see cref="Rendering"/>)
/// runs when the frame's draw list is built and calls <see cref="Line"/> for each segment. Drawn with the
/// renderer's sorting layer, order and material, each segment <see cref="Width"/> world units wide.
/// </summary>
public class ImmediateLines : Renderer
{
    private readonly List<(Vector3 a, Vector3 b, Color c)> segments = new();

    public float Width { get; set; } = 0.02f;

    /// <summary>Runs each frame after <see cref="OnRender"/>, to add segments from outside.</summary>
    public event Action<ImmediateLines>? Rendering;

    public IReadOnlyList<(Vector3 a, Vector3 b, Color c)> Segments => segments;

    public override bool IsVisible => true;

    /// <summary>Adds one segment in world space for this frame.</summary>
    public void Line(Vector3 a, Vector3 b, Color color) => segments.Add((a, b, color));

    protected virtual void OnRender() { }

    internal void Rebuild()
    {
        segments.Clear();
        OnRender();
        Rendering?.Invoke(this);
    }

    public override Bounds Bounds
    {
        get
        {
            var b = new Bounds(Transform.Position, Vector3.Zero);
            foreach (var (a, e, _) in segments)
            {
                b.Encapsulate(a);
                b.Encapsulate(e);
            }
            return b;
        }
    }
}
