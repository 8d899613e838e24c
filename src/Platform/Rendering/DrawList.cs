namespace Platform;

/// <summary>One renderer's place in the frame's drawing order.</summary>
public readonly record struct DrawItem(Renderer Renderer, int Layer, int Order, int HierarchyIndex);

/// <summary>
/// The renderers to draw this frame, in drawing order: by sorting layer rank, then sorting order, then
/// hierarchy order (depth first, siblings in order) for ties. The window backend draws it; the headless
/// host only computes it, so tests can check what is drawn and in which order.
/// </summary>
public sealed partial class DrawList
{
    private readonly List<DrawItem> items = new();

    public IReadOnlyList<DrawItem> Items => items;

    public Camera? Camera { get; private set; }

    public Color Background { get; private set; }

    private static readonly Comparison<DrawItem> order = static (a, b) =>
    {
        int c = a.Layer.CompareTo(b.Layer);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        return c != 0 ? c : a.HierarchyIndex.CompareTo(b.HierarchyIndex);
    };

    /// <summary>Gathers and orders the visible renderers of the loaded scenes.</summary>
    public void Build(Engine engine)
    {
        items.Clear();
        BeginBuild();
        int index = 0;
        foreach (var scene in engine.Scenes.LoadedScenes)
            foreach (var root in scene.roots)
                Collect(root, ref index);
        items.Sort(order);
        Camera = Platform.Camera.Main;
        Background = Camera?.BackgroundColor ?? Color.Black;
        EndBuild();
    }

    private void Collect(SceneObject go, ref int index)
    {
        if (!go.activeInHierarchy) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Renderer r && r.enabled && !r.IsDestroyed)
            {
                if (r.IsVisible) items.Add(new DrawItem(r, r.SortingLayerIndex, r.SortingOrder, index++));
                else NoteHidden(r);
            }
            else if (comps[i] is PostEffect fx && fx.enabled && !fx.IsDestroyed) NotePostEffect(fx);
        }
        var children = go.Transform.children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].SceneObject, ref index);
    }
}
