namespace Platform.UI;

/// <summary>
/// The world-space quads a canvas last made for one graphic, and everything they were made from: the
/// graphic's look, its place and size, the density its text was rasterised at, its fade and its clip.
/// While all of these stay the same the canvas draws the kept quads instead of making them again.
/// </summary>
internal sealed class DrawnMesh
{
    public readonly List<UIDrawQuad> Quads = new();
    public bool Valid;
    public int MeshVersion;
    public int TransformVersion;
    public Transform? Transform;
    public Rect Rect;
    public float PixelsPerUnit, ReferencePixelsPerUnit, Alpha;
    public bool HasClip;
    public Rect Clip;
    public long Modifiers;

    public bool Matches(Graphic g, Rect rect, float ppu, float refPpu, in UIElement e, long modifiers) =>
        Valid && MeshVersion == g.meshVersion && ReferenceEquals(Transform, g.Transform) && TransformVersion == g.Transform.Version
        && Rect == rect && PixelsPerUnit == ppu && ReferencePixelsPerUnit == refPpu && Alpha == e.Alpha
        && HasClip == e.HasClip && (!e.HasClip || Clip == e.Clip) && Modifiers == modifiers;

    public void Keep(Graphic g, Rect rect, float ppu, float refPpu, in UIElement e, long modifiers)
    {
        Valid = true;
        MeshVersion = g.meshVersion;
        Transform = g.Transform;
        TransformVersion = g.Transform.Version;
        Rect = rect;
        PixelsPerUnit = ppu;
        ReferencePixelsPerUnit = refPpu;
        Alpha = e.Alpha;
        HasClip = e.HasClip;
        Clip = e.Clip;
        Modifiers = modifiers;
    }
}
