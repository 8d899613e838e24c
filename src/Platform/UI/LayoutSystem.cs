namespace Platform.UI;

/// <summary>A component that places its children's rectangles (layout groups).</summary>
public interface ILayoutController
{
    /// <summary>Sets the children's rectangles; runs before the canvas is drawn or hit.</summary>
    void SetLayout();
}

/// <summary>A component that sizes its own rectangle from its content (content size fitters).</summary>
public interface ILayoutSelfController : ILayoutController { }

/// <summary>Runs the layout of a UI tree: self-sizing first from the leaves up, then groups from the top down.</summary>
public static class LayoutSystem
{
    public static void Run(RectTransform root)
    {
        SizeUp(root.Transform);
        PlaceDown(root.Transform);
    }

    /// <summary>Lays out one tree now (after changing it outside the frame).</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root) => Run(root);

    private static void SizeUp(Transform t)
    {
        if (!t.SceneObject.ActiveInHierarchy) return;
        for (int i = 0; i < t.ChildCount; i++) SizeUp(t.GetChild(i));
        var comps = t.SceneObject.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ILayoutSelfController { } c && comps[i].Enabled) c.SetLayout();
    }

    private static void PlaceDown(Transform t)
    {
        if (!t.SceneObject.ActiveInHierarchy) return;
        var comps = t.SceneObject.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ILayoutController c and not ILayoutSelfController && comps[i].Enabled) c.SetLayout();
        for (int i = 0; i < t.ChildCount; i++) PlaceDown(t.GetChild(i));
    }
}
