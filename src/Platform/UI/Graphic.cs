namespace Platform.UI;

/// <summary>
/// Base of everything a canvas draws. A graphic fills its object's rectangle with quads
/// (<see cref="PopulateMesh"/>); the canvas gathers them each frame in hierarchy order, so later siblings
/// draw on top and are hit first. With <see cref="RaycastTarget"/> the rectangle takes pointer events.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? rect;
    private Color color = Color.White;
    private Color stateTint = Color.White;

    // Bumped by every change of what the graphic's quads look like; the canvas keeps the quads it made
    // until this, the place, the size, the fade or the clip changes.
    internal int meshVersion;
    internal DrawnMesh? drawn;

    /// <summary>Tint multiplied with the graphic's pixels.</summary>
    public Color Color
    {
        get => color;
        set { if (color != value) { color = value; meshVersion++; } }
    }

    /// <summary>The colour a control's state adds on top of <see cref="Color"/> (pressed, disabled …).</summary>
    public Color StateTint
    {
        get => stateTint;
        set { if (stateTint != value) { stateTint = value; meshVersion++; } }
    }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => rect is not null && !rect.IsDestroyed ? rect : rect = RectTransform.Of(SceneObject);

    /// <summary>The nearest canvas above (or on) this object.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>(true);

    /// <summary>Fills the mesh with this graphic's quads in local space.</summary>
    protected internal abstract void PopulateMesh(UIMesh mesh, in GraphicContext context);

    /// <summary>Further test of a hit inside the rectangle (a graphic may refuse transparent parts).</summary>
    public virtual bool IsRaycastHit(Vector2 localPoint) => true;

    /// <summary>Called when a property that changes the look was set; graphics that cache rebuild.</summary>
    public virtual void SetDirty() => meshVersion++;

    /// <summary>Subclasses call this when a property that changes their quads was set.</summary>
    protected void MeshChanged() => meshVersion++;

    protected override void Awake() => _ = RectTransform;
}

/// <summary>What a graphic may need to know while it builds its quads.</summary>
public readonly struct GraphicContext
{
    public GraphicContext(float pixelsPerUnit, float referencePixelsPerUnit)
    {
        PixelsPerUnit = pixelsPerUnit;
        ReferencePixelsPerUnit = referencePixelsPerUnit;
    }

    /// <summary>Screen pixels per unit of the graphic's rectangle (glyphs are rasterised at this density).</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The canvas's sprite density: a sprite of that many pixels per unit shows one pixel per UI unit.</summary>
    public float ReferencePixelsPerUnit { get; }
}
