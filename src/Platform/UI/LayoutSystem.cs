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
        foreach (var c in t.SceneObject.GetComponents<ILayoutSelfController>())
            if (c is Component { Enabled: true }) c.SetLayout();
    }

    private static void PlaceDown(Transform t)
    {
        if (!t.SceneObject.ActiveInHierarchy) return;
        foreach (var c in t.SceneObject.GetComponents<ILayoutController>())
            if (c is Component { Enabled: true } && c is not ILayoutSelfController) c.SetLayout();
        for (int i = 0; i < t.ChildCount; i++) PlaceDown(t.GetChild(i));
    }
}
