namespace Platform.UI;

public enum ImageType { Simple, Filled }
public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// Shows a sprite (or, with none, a plain rectangle of <see cref="Graphic.Color"/>) over its rectangle.
/// Filled images show only <see cref="FillAmount"/> of it, cut from <see cref="FillOrigin"/> (0 left or
/// bottom, 1 right or top; for radial fills 0 bottom, 1 right, 2 top, 3 left) in the given direction.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;
    private Sprite? sprite;
    private ImageType type;
    private FillMethod fillMethod = FillMethod.Horizontal;
    private int fillOrigin;
    private bool fillClockwise = true;
    private bool preserveAspect;

    private void Set<T>(ref T field, T v)
    {
        if (EqualityComparer<T>.Default.Equals(field, v)) return;
        field = v;
        MeshChanged();
    }

    public Sprite? Sprite { get => sprite; set { if (!ReferenceEquals(sprite, value)) { sprite = value; MeshChanged(); } } }
    public ImageType Type { get => type; set => Set(ref type, value); }
    public FillMethod FillMethod { get => fillMethod; set => Set(ref fillMethod, value); }
    public int FillOrigin { get => fillOrigin; set => Set(ref fillOrigin, value); }
    public bool FillClockwise { get => fillClockwise; set => Set(ref fillClockwise, value); }
    public bool PreserveAspect { get => preserveAspect; set => Set(ref preserveAspect, value); }

    public float FillAmount
    {
        get => fillAmount;
        set => Set(ref fillAmount, Maths.Clamp01(value));
    }

    /// <summary>Sizes the rectangle to the sprite's pixels at the canvas's reference density.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not { } s) return;
        float refPpu = Canvas?.ReferencePixelsPerUnit ?? 100f;
        float k = refPpu / s.PixelsPerUnit;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(s.Rect.Width * k, s.Rect.Height * k);
    }

    /// <summary>The part of the rectangle the picture covers (smaller than the rectangle when keeping the aspect).</summary>
    public Rect DrawRect
    {
        get
        {
            var r = RectTransform.Rect;
            if (!PreserveAspect || Sprite is not { } s || s.Rect.Height <= 0 || r.Height <= 0) return r;
            float spriteAspect = s.Rect.Width / s.Rect.Height;
            float rectAspect = r.Width / r.Height;
            var pivot = RectTransform.Pivot;
            if (spriteAspect > rectAspect)
            {
                float h = r.Width / spriteAspect;
                return new Rect(r.X, r.Y + (r.Height - h) * pivot.Y, r.Width, h);
            }
            float w = r.Height * spriteAspect;
            return new Rect(r.X + (r.Width - w) * pivot.X, r.Y, w, r.Height);
        }
    }

    protected internal override void PopulateMesh(UIMesh mesh, in GraphicContext context)
    {
        var r = DrawRect;
        Color32 c = Color;
        Texture2D? tex = Sprite?.Texture;
        Rect uv = new(0, 0, 1, 1);
        if (Sprite is { } s)
        {
            var sr = s.Rect;
            uv = new Rect(sr.X / tex!.Width, sr.Y / tex.Height, sr.Width / tex.Width, sr.Height / tex.Height);
        }
        if (Type != ImageType.Filled || fillAmount >= 1f)
        {
            mesh.AddRect(r, uv, c, tex);
            return;
        }
        if (fillAmount <= 0f) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                {
                    float w = r.Width * fillAmount, uw = uv.Width * fillAmount;
                    if (FillOrigin == 1) mesh.AddRect(new Rect(r.XMax - w, r.Y, w, r.Height), new Rect(uv.XMax - uw, uv.Y, uw, uv.Height), c, tex);
                    else mesh.AddRect(new Rect(r.X, r.Y, w, r.Height), new Rect(uv.X, uv.Y, uw, uv.Height), c, tex);
                    break;
                }
            case FillMethod.Vertical:
                {
                    float h = r.Height * fillAmount, uh = uv.Height * fillAmount;
                    if (FillOrigin == 1) mesh.AddRect(new Rect(r.X, r.YMax - h, r.Width, h), new Rect(uv.X, uv.YMax - uh, uv.Width, uh), c, tex);
                    else mesh.AddRect(new Rect(r.X, r.Y, r.Width, h), new Rect(uv.X, uv.Y, uv.Width, uh), c, tex);
                    break;
                }
            default:
                Radial(mesh, r, uv, c, tex);
                break;
        }
    }

    /// <summary>A pie of the rectangle: triangles from the centre sweeping from the origin side.</summary>
    private void Radial(UIMesh mesh, Rect r, Rect uv, Color32 c, Texture2D? tex)
    {
        // Start angle (degrees, counter-clockwise from +x) for the origins bottom, right, top, left.
        float start = (FillOrigin & 3) switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
        float sweep = 360f * fillAmount * (FillClockwise ? -1f : 1f);
        var centre = new Vector2(r.Center.X, r.Center.Y);
        UIVertex V(Vector2 p) => new(new Vector3(p.X, p.Y, 0),
            new Vector2(uv.X + (p.X - r.X) / r.Width * uv.Width, uv.Y + (p.Y - r.Y) / r.Height * uv.Height), c);
        Vector2 Edge(float degrees)
        {
            // The point where a ray from the centre leaves the rectangle.
            float a = degrees * MathF.PI / 180f;
            float dx = MathF.Cos(a), dy = MathF.Sin(a);
            float hx = r.Width / 2f, hy = r.Height / 2f;
            float t = MathF.Min(MathF.Abs(dx) > 1e-6f ? hx / MathF.Abs(dx) : float.MaxValue, MathF.Abs(dy) > 1e-6f ? hy / MathF.Abs(dy) : float.MaxValue);
            return new Vector2(centre.X + dx * t, centre.Y + dy * t);
        }
        // Between two corners the rectangle's edge is straight, so the corners and the two ends are enough.
        float cornerAngle = MathF.Atan2(r.Height, r.Width) * 180f / MathF.PI;
        Span<float> corners = stackalloc float[] { cornerAngle, 180f - cornerAngle, 180f + cornerAngle, 360f - cornerAngle };
        Span<float> angles = stackalloc float[8];
        int n = 0;
        angles[n++] = 0f;
        for (int turn = -1; turn <= 1; turn++)
            foreach (var c0 in corners)
            {
                float rel = c0 + turn * 360f - start;
                float along = sweep < 0 ? -rel : rel;
                if (along > 0f && along < MathF.Abs(sweep) && n < 7) angles[n++] = along;
            }
        angles[1..n].Sort();
        angles[n++] = MathF.Abs(sweep);
        angles = angles[..n];
        float dir = sweep < 0 ? -1f : 1f;
        var prev = Edge(start);
        for (int i = 1; i < angles.Length; i++)
        {
            var next = Edge(start + dir * angles[i]);
            mesh.AddTriangle(V(centre), V(prev), V(next), tex);
            prev = next;
        }
    }

    /// <summary>Transparent parts of a filled image are not hit: only the shown part counts.</summary>
    public override bool IsRaycastHit(Vector2 localPoint)
    {
        if (Type != ImageType.Filled || fillAmount >= 1f) return true;
        var r = DrawRect;
        if (fillAmount <= 0f) return false;
        return FillMethod switch
        {
            FillMethod.Horizontal => FillOrigin == 1 ? localPoint.X >= r.XMax - r.Width * fillAmount : localPoint.X <= r.X + r.Width * fillAmount,
            FillMethod.Vertical => FillOrigin == 1 ? localPoint.Y >= r.YMax - r.Height * fillAmount : localPoint.Y <= r.Y + r.Height * fillAmount,
            _ => true,
        };
    }
}
