namespace Platform.UI;

/// <summary>Shortcuts for content code that builds UI trees.</summary>
public static class UIBuild
{
    /// <summary>A canvas with a scaler (720×1280 reference, matching height) and a raycaster.</summary>
    public static Canvas Canvas(string name, RenderMode mode = RenderMode.ScreenSpaceOverlay, int sortingOrder = 0)
    {
        var go = new SceneObject(name);
        RectTransform.Of(go);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = mode;
        canvas.SortingOrder = sortingOrder;
        if (mode == RenderMode.WorldSpace)
        {
            // The canvas woke as an overlay; a world canvas starts at the origin, one unit per UI unit.
            go.Transform.LocalPosition = Vector3.Zero;
            go.Transform.LocalScale = Vector3.One;
            canvas.RectTransform.SizeDelta = new Vector2(100, 100);
            canvas.RectTransform.AnchoredPosition = Vector2.Zero;
        }
        if (mode != RenderMode.WorldSpace) go.AddComponent<CanvasScaler>();
        go.AddComponent<GraphicRaycaster>();
        canvas.Prepare(true);
        return canvas;
    }

    /// <summary>An event system, the one that turns input into UI events.</summary>
    public static EventSystem EventSystem() => new SceneObject("EventSystem").AddComponent<EventSystem>();

    /// <summary>A UI object under <paramref name="parent"/>, anchored at a point of the parent with a size.</summary>
    public static RectTransform Child(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(parent.Transform, false);
        var rt = RectTransform.Of(go);
        rt.Set(anchor, position, size);
        return rt;
    }

    /// <summary>A UI object that fills its parent.</summary>
    public static RectTransform Fill(Component parent, string name)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(parent.Transform, false);
        var rt = RectTransform.Of(go);
        rt.Stretch();
        return rt;
    }

    public static Image Image(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        var img = Child(parent, name, anchor, position, size).SceneObject.AddComponent<Image>();
        img.Color = color;
        img.Sprite = sprite;
        return img;
    }

    public static Button Button(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Action? onClick = null)
    {
        var img = Image(parent, name, anchor, position, size, color);
        var b = img.SceneObject.AddComponent<Button>();
        b.TargetGraphic = img;
        if (onClick is not null) b.OnClick.AddListener(onClick);
        return b;
    }

    /// <summary>A centred text that lets touches through (labels of buttons, titles, counters).</summary>
    public static Text Label(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, Color color)
    {
        var t = Child(parent, name, anchor, position, size).SceneObject.AddComponent<Text>();
        t.FontSize = fontSize;
        t.Color = color;
        t.Alignment = TextAnchor.MiddleCenter;
        t.RaycastTarget = false;
        return t;
    }
}
