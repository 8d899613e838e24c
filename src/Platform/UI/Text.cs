using Platform.TextEngine;

namespace Platform.UI;

/// <summary>
/// A text over its rectangle: font (a face with fallbacks), size in pixels, colour, alignment, line
/// spacing, wrapping and vertical truncation, best fit between a minimum and a maximum size, and the
/// rich-text tags for size and colour. Complex scripts are shaped and mixed directions are ordered for
/// display; the layout is worked out in the fonts' units, so measurements are the same headless.
/// Glyphs are drawn from atlases rasterised at the screen density the text is seen at.
/// </summary>
public sealed class Text : Graphic
{
    private string value = "";
    private Font? font;
    private int fontSize = 14;
    private float lineSpacing = 1f;
    private TextAnchor alignment = TextAnchor.UpperLeft;
    private bool richText = true;
    private HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    private VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;
    private bool bestFit;
    private int minSize = 10, maxSize = 40;
    private TextDirection direction = TextDirection.Auto;
    private TextLayout? cached;
    private TextSettings? settings;
    private Vector2 cachedSize;
    private Font? cachedFont;

    public Text() => Color = new Color(0.196f, 0.196f, 0.196f);

    private void Set<T>(ref T field, T v)
    {
        if (EqualityComparer<T>.Default.Equals(field, v)) return;
        field = v;
        settings = null;
        MeshChanged();
    }

    /// <summary>The text shown, with its rich-text tags.</summary>
    public string Value
    {
        get => value;
        set
        {
            var v = value ?? "";
            if (v == this.value) return;
            this.value = v;
            cached = null;
            MeshChanged();
        }
    }

    public Font? Font { get => font; set => Set(ref font, value); }
    public int FontSize { get => fontSize; set => Set(ref fontSize, value); }
    public float LineSpacing { get => lineSpacing; set => Set(ref lineSpacing, value); }
    public TextAnchor Alignment { get => alignment; set => Set(ref alignment, value); }
    public bool SupportRichText { get => richText; set => Set(ref richText, value); }
    public HorizontalWrapMode HorizontalOverflow { get => horizontalOverflow; set => Set(ref horizontalOverflow, value); }
    public VerticalWrapMode VerticalOverflow { get => verticalOverflow; set => Set(ref verticalOverflow, value); }
    public bool ResizeTextForBestFit { get => bestFit; set => Set(ref bestFit, value); }
    public int ResizeTextMinSize { get => minSize; set => Set(ref minSize, value); }
    public int ResizeTextMaxSize { get => maxSize; set => Set(ref maxSize, value); }

    /// <summary>The paragraphs' direction; Auto follows the first strong letter.</summary>
    public TextDirection Direction { get => direction; set => Set(ref direction, value); }

    /// <summary>The font that is used: the one set, or the default.</summary>
    public Font EffectiveFont => font is { } f && !f.IsDestroyed ? f : Font.Default;

    /// <summary>Everything that shapes the layout, made again only after a change.</summary>
    public TextSettings Settings
    {
        get
        {
            var f = EffectiveFont;
            if (settings is null || !ReferenceEquals(cachedFont, f))
            {
                settings = new TextSettings
                {
                    Font = f,
                    FontSize = fontSize,
                    LineSpacing = lineSpacing,
                    Alignment = alignment,
                    RichText = richText,
                    HorizontalOverflow = horizontalOverflow,
                    VerticalOverflow = verticalOverflow,
                    BestFit = bestFit,
                    MinSize = minSize,
                    MaxSize = maxSize,
                    // The text's own colour is applied when drawing, so a fade does not lay the text out again.
                    Color = Color.White,
                    Direction = direction,
                };
                cachedFont = f;
                cached = null;
                MeshChanged();
            }
            return settings;
        }
    }

    /// <summary>The layout in the current rectangle (worked out again only when something changed).</summary>
    public TextLayout Layout
    {
        get
        {
            var s = Settings;
            var size = RectTransform.Size;
            if (cached is null || cachedSize != size)
            {
                cached = TextGenerator.Generate(value, s, size);
                cachedSize = size;
            }
            return cached;
        }
    }

    /// <summary>The font size the last layout used (the best fit's choice when best fit is on).</summary>
    public int CachedFontSize => Layout.FontSize;

    /// <summary>The height the text needs at its rectangle's width.</summary>
    public float PreferredHeight => GetPreferredHeight(RectTransform.Size.X);

    public float PreferredWidth => TextGenerator.PreferredWidth(value, Settings);

    /// <summary>The height the text needs when wrapped at <paramref name="width"/>.</summary>
    public float GetPreferredHeight(float width) => TextGenerator.PreferredHeight(value, Settings, width);

    public override void SetDirty()
    {
        cached = null;
        settings = null;
        MeshChanged();
    }

    protected internal override void PopulateMesh(UIMesh mesh, in GraphicContext context)
    {
        var layout = Layout;
        var r = RectTransform.Rect;
        float ppu = context.PixelsPerUnit > 0 ? context.PixelsPerUnit : 1f;
        foreach (var g in layout.Glyphs)
        {
            int px = Math.Clamp((int)MathF.Round(g.Size * ppu), 1, 400);
            var ag = g.Face.AtlasFor(px).Get(g.Glyph);
            if (ag.Texture is null) continue;
            // Atlas pixels per rectangle unit at this glyph's size.
            float k = px / g.Size;
            float left = r.XMin + g.X + ag.OffsetX / k;
            float top = r.YMin + g.Y - ag.OffsetY / k;
            var quad = new Rect(left, top - ag.Height / k, ag.Width / k, ag.Height / k);
            Color32 c = g.Tagged ? new Color32(g.Color.R, g.Color.G, g.Color.B, (byte)MathF.Round(g.Color.A * Maths.Clamp01(Color.A))) : (Color32)Color;
            mesh.AddRect(quad, ag.UV, c, ag.Texture);
        }
    }
}

/// <summary>
/// Marks a text as right to left and writes messages into it: the text engine joins the letters and
/// orders the line (digits and Latin words inside read left to right). Running it again after the text
/// was changed elsewhere writes the last message again.
/// </summary>
public sealed class ArabicShaping : Component
{
    private string message = "";

    public Text? Target => GetComponent<Text>();

    public string Message => message;

    public void SetText(string text)
    {
        message = text ?? "";
        Refresh();
    }

    public void Refresh()
    {
        if (Target is not { } t) return;
        t.Direction = TextDirection.RightToLeft;
        t.Value = message;
    }
}
