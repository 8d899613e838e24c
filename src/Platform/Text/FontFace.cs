namespace Platform.TextEngine;

/// <summary>A rasterised glyph: coverage rows top first, placed at (<see cref="OffsetX"/>, <see cref="OffsetY"/>)
/// pixels from the pen on the baseline, y down.</summary>
public readonly record struct GlyphBitmap(int Width, int Height, int OffsetX, int OffsetY, byte[]? Alpha);

/// <summary>One glyph out of shaping: its face and id, its advance and offsets in the face's units, and the
/// index of the first character of the text it came from.</summary>
public struct ShapedGlyph
{
    public FontFace Face;
    public int Glyph;
    public float XAdvance, XOffset, YOffset;
    public int Cluster;
}

/// <summary>
/// One typeface: glyphs by character, metrics in font units (y up from the baseline), rasterising at a
/// given density, and shaping of a run of text. Metrics do not depend on any window, so layout is the
/// same headless and on screen.
/// </summary>
public abstract class FontFace
{
    private static readonly LiveSet<FontFace> live = new();
    private readonly Dictionary<int, GlyphAtlas> atlases = new();

    protected FontFace() => live.Add(this);

    /// <summary>Every face still alive, for the memory report.</summary>
    public static List<FontFace> LiveFaces() => live.Alive();

    /// <summary>The atlases made so far, smallest pixel size first.</summary>
    public List<GlyphAtlas> Atlases
    {
        get { lock (atlases) return atlases.OrderBy(p => p.Key).Select(p => p.Value).ToList(); }
    }

    public string Name { get; protected init; } = "";

    public abstract float UnitsPerEm { get; }

    /// <summary>Height above the baseline, in font units.</summary>
    public abstract float Ascent { get; }

    /// <summary>Depth below the baseline, negative, in font units.</summary>
    public abstract float Descent { get; }

    public abstract float LineGap { get; }

    /// <summary>The glyph of a character, 0 when the face has none.</summary>
    public abstract int GlyphIndex(int codepoint);

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>The advance of a glyph in font units.</summary>
    public abstract float Advance(int glyph);

    /// <summary>The glyph's coverage at <paramref name="scale"/> pixels per font unit.</summary>
    public abstract GlyphBitmap Rasterize(int glyph, float scale);

    /// <summary>Shapes text[start .. start+length) (the rest of <paramref name="text"/> is context) in one
    /// direction. Glyphs come out in visual order: right to left runs reversed. The plain form maps each
    /// character to its glyph; faces with shaping tables override it.</summary>
    public virtual void Shape(string text, int start, int length, bool rightToLeft, List<ShapedGlyph> output)
    {
        int first = output.Count;
        for (int i = start; i < start + length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < start + length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                output.Add(Plain(cp, i));
                i++;
                continue;
            }
            output.Add(Plain(cp, i));
        }
        if (rightToLeft) output.Reverse(first, output.Count - first);
    }

    private ShapedGlyph Plain(int cp, int index)
    {
        int g = GlyphIndex(cp);
        return new ShapedGlyph { Face = this, Glyph = g, XAdvance = Advance(g), Cluster = index };
    }

    /// <summary>The atlas of this face at a pixel size (pixels per em).</summary>
    public GlyphAtlas AtlasFor(int pixelSize)
    {
        lock (atlases)
        {
            if (!atlases.TryGetValue(pixelSize, out var a))
            {
                a = new GlyphAtlas(this, pixelSize);
                atlases[pixelSize] = a;
            }
            return a;
        }
    }

    public override string ToString() => Name;
}
