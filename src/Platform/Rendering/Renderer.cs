namespace Platform;

/// <summary>
/// Base of everything drawn in the world. Each frame the enabled renderers of active objects are put in
/// one draw list ordered by sorting layer (the engine's layer table order), then sorting order, then
/// hierarchy order.
/// </summary>
public abstract partial class Renderer : Component
{
    private string sortingLayerName = "Default";
    // The rank is looked up once per name and table: the draw list asks for it every frame, and a table
    // only ever grows at the end, so a rank once found stays right.
    private int layerRank = -1;
    private NameTable? rankTable;

    /// <summary>The sorting layer by name; an unknown name is added at the top of the table.</summary>
    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            var name = string.IsNullOrEmpty(value) ? "Default" : value;
            if (name == sortingLayerName) return;
            sortingLayerName = name;
            layerRank = -1;
        }
    }

    /// <summary>The layer's position in the engine's table (its drawing rank).</summary>
    public int SortingLayerIndex
    {
        get
        {
            var table = SceneObject.engine.SortingLayers;
            if (layerRank >= 0 && ReferenceEquals(rankTable, table)) return layerRank;
            int i = table.IndexOf(sortingLayerName);
            layerRank = i >= 0 ? i : table.Add(sortingLayerName);
            rankTable = table;
            return layerRank;
        }
    }

    /// <summary>Order within the sorting layer; any 32-bit value.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The world-space box of what is drawn (zero depth for flat things).</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether the renderer draws anything this frame (beyond being enabled and active).</summary>
    public virtual bool IsVisible => true;
}
