namespace Platform.UI;

/// <summary>Clips the graphics below it to its rectangle (exactly, for rectangles that are not rotated).</summary>
public sealed class RectMask : Component, IClipper
{
    public RectTransform RectTransform => RectTransform.Of(SceneObject);
}

/// <summary>
/// Clips the graphics below it to its graphic's rectangle; with <see cref="ShowMaskGraphic"/> off the mask's
/// own graphic is not drawn. Clipping is by the rectangle (not the sprite's transparent pixels).
/// </summary>
public sealed class Mask : Component, IClipper
{
    /// <summary>Whether the mask's own graphic is drawn (it still takes the pointer either way).</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    public Graphic? Graphic => GetComponent<Graphic>();
}
