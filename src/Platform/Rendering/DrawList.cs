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
    // This frame's renderers in hierarchy order, and last frame's: when the two agree (same renderers,
    // layers and orders in the same places) last frame's sorted list still holds and no sort is needed.
    private List<DrawItem> gathered = new();
    private List<DrawItem> previous = new();

    public IReadOnlyList<DrawItem> Items => items;

    public Camera? Camera { get; private set; }

    public Color Background { get; private set; }

    /// <summary>How many times the list has been sorted (a frame where nothing changed adds none).</summary>
    public int SortCount { get; private set; }

    private sealed class DrawOrder : IComparer<DrawItem>
    {
        public static readonly DrawOrder Instance = new();

        public int Compare(DrawItem a, DrawItem b)
        {
            int c = a.Layer.CompareTo(b.Layer);
            if (c != 0) return c;
            c = a.Order.CompareTo(b.Order);
            return c != 0 ? c : a.HierarchyIndex.CompareTo(b.HierarchyIndex);
        }
    }

    /// <summary>Gathers and orders the visible renderers of the loaded scenes.</summary>
    public void Build(Engine engine)
    {
        (previous, gathered) = (gathered, previous);
        gathered.Clear();
        BeginBuild();
        int index = 0;
        // The loaded scenes in search order (as LoadedScenes gives them), without its enumerator.
        CollectScene(engine.Scenes.ActiveScene, ref index);
        CollectScene(engine.Scenes.PersistentScene, ref index);
        if (!SameAsPrevious())
        {
            items.Clear();
            items.AddRange(gathered);
            items.Sort(DrawOrder.Instance);
            SortCount++;
        }
        Camera = Platform.Camera.Main;
        Background = Camera?.BackgroundColor ?? Color.Black;
        EndBuild();
    }

    private void CollectScene(Scene scene, ref int index)
    {
        var roots = scene.roots;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i], ref index);
    }

    private void Collect(SceneObject go, ref int index)
    {
        if (!go.activeInHierarchy) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Renderer r && r.enabled && !r.IsDestroyed)
            {
                if (r.IsVisible) gathered.Add(new DrawItem(r, r.SortingLayerIndex, r.SortingOrder, index++));
                else NoteHidden(r);
            }
            else if (comps[i] is PostEffect fx && fx.enabled && !fx.IsDestroyed) NotePostEffect(fx);
        }
        var children = go.Transform.children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].SceneObject, ref index);
    }

    private bool SameAsPrevious()
    {
        if (gathered.Count != previous.Count || items.Count != gathered.Count) return false;
        for (int i = 0; i < gathered.Count; i++)
        {
            var a = gathered[i];
            var b = previous[i];
            if (!ReferenceEquals(a.Renderer, b.Renderer) || a.Layer != b.Layer || a.Order != b.Order) return false;
        }
        return true;
    }
}
