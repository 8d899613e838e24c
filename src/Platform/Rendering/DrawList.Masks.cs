namespace Platform;

public sealed partial class DrawList
{
    private readonly List<SpriteMask> masks = new();
    private readonly List<ImmediateLines> immediates = new();
    // Per item: the first entry in maskRefs and how many masks act on it.
    private readonly List<(int start, int count)> itemMasks = new();
    private readonly List<int> maskRefs = new();

    /// <summary>The active sprite masks of this frame, in hierarchy order.</summary>
    public IReadOnlyList<SpriteMask> Masks => masks;

    /// <summary>The strongest enabled vignette of this frame, or null.</summary>
    public Vignette? Vignette { get; private set; }

    private void BeginBuild()
    {
        masks.Clear();
        immediates.Clear();
        itemMasks.Clear();
        maskRefs.Clear();
        Vignette = null;
    }

    private void NoteHidden(Renderer r)
    {
        if (r is SpriteMask m && m.Sprite is not null) masks.Add(m);
    }

    private void NotePostEffect(PostEffect fx)
    {
        if (fx is Vignette v && (Vignette is null || v.Intensity > Vignette.Intensity)) Vignette = v;
    }

    private void EndBuild()
    {
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            int start = maskRefs.Count;
            if (it.Renderer.MaskInteraction != SpriteMaskInteraction.None)
                for (int m = 0; m < masks.Count; m++)
                    if (masks[m].Covers(it.Layer, it.Order)) maskRefs.Add(m);
            itemMasks.Add((start, maskRefs.Count - start));
            if (it.Renderer is ImmediateLines im)
            {
                try { im.Rebuild(); }
                catch (Exception e) { im.SceneObject.engine.ReportError(e, $"immediate lines of {im}"); }
            }
        }
    }

    /// <summary>How many masks act on item <paramref name="index"/>.</summary>
    public int MaskCountOf(int index) => itemMasks[index].count;

    /// <summary>The <paramref name="k"/>-th mask acting on item <paramref name="index"/>.</summary>
    public SpriteMask MaskOf(int index, int k) => masks[maskRefs[itemMasks[index].start + k]];

    /// <summary>True when items <paramref name="a"/> and <paramref name="b"/> are masked by the same masks in the same way
    /// (the backend draws such runs with one stencil).</summary>
    public bool SameMasking(int a, int b)
    {
        var ra = items[a].Renderer.MaskInteraction;
        var rb = items[b].Renderer.MaskInteraction;
        if (ra != rb) return false;
        if (ra == SpriteMaskInteraction.None) return true;
        var (sa, ca) = itemMasks[a];
        var (sb, cb) = itemMasks[b];
        if (ca != cb) return false;
        for (int k = 0; k < ca; k++)
            if (maskRefs[sa + k] != maskRefs[sb + k]) return false;
        return true;
    }

    /// <summary>Whether item <paramref name="index"/> may show at a world point once masks are applied
    /// (its own shape aside). Inside: some acting mask is opaque there; outside: none is.</summary>
    public bool IsShownAt(int index, Vector3 world)
    {
        var interaction = items[index].Renderer.MaskInteraction;
        if (interaction == SpriteMaskInteraction.None) return true;
        var (start, count) = itemMasks[index];
        bool inside = false;
        for (int k = 0; k < count && !inside; k++) inside = masks[maskRefs[start + k]].IsOpaqueAt(world);
        return interaction == SpriteMaskInteraction.VisibleInsideMask ? inside : !inside;
    }

    /// <summary>The index of a renderer in this frame's list, or -1.</summary>
    public int IndexOf(Renderer r)
    {
        for (int i = 0; i < items.Count; i++)
            if (ReferenceEquals(items[i].Renderer, r)) return i;
        return -1;
    }
}
