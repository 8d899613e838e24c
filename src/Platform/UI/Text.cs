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
    private TextLayout? cached;
    private TextSettings? cachedSettings;
    private string? cachedText;
    private Vector2 cachedSize;

    public Text() => Color = new Color(0.196f, 0.196f, 0.196f);

    /// <summary>The text shown, with its rich-text tags.</summary>
    public string Value
    {
        get => value;
        set => this.value = value ?? "";
    }

    public Font? Font { get; set; }
    public int FontSize { get; set; } = 14;
    public float LineSpacing { get; set; } = 1f;
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public bool SupportRichText { get; set; } = true;
    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;
    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;
    public bool ResizeTextForBestFit { get; set; }
    public int ResizeTextMinSize { get; set; } = 10;
    public int ResizeTextMaxSize { get; set; } = 40;

    /// <summary>The paragraphs' direction; Auto follows the first strong letter.</summary>
    public TextDirection Direction { get; set; } = TextDirection.Auto;

    /// <summary>The font that is used: the one set, or the default.</summary>
    public Font EffectiveFont => Font is { } f && !f.IsDestroyed ? f : Font.Default;

    public TextSettings Settings => new()
    {
        Font = EffectiveFont,
        FontSize = FontSize,
        LineSpacing = LineSpacing,
        Alignment = Alignment,
        RichText = SupportRichText,
        HorizontalOverflow = HorizontalOverflow,
        VerticalOverflow = VerticalOverflow,
        BestFit = ResizeTextForBestFit,
        MinSize = ResizeTextMinSize,
        MaxSize = ResizeTextMaxSize,
        Color = Color,
        Direction = Direction,
    };

    /// <summary>The layout in the current rectangle (worked out again only when something changed).</summary>
    public TextLayout Layout
    {
        get
        {
            var settings = Settings;
            var size = RectTransform.Size;
            if (cached is null || cachedText != value || cachedSize != size || cachedSettings != settings)
            {
                cached = TextGenerator.Generate(value, settings, size);
                cachedText = value;
                cachedSize = size;
                cachedSettings = settings;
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

    public override void SetDirty() => cached = null;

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
            mesh.AddRect(quad, ag.UV, g.Color, ag.Texture);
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
