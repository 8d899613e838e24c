namespace Platform.TextEngine;

/// <summary>
/// A face drawn from strokes: each glyph is a few polylines in em units (x right, y up from the baseline),
/// drawn with round ends at <see cref="StrokeWidth"/>. Content code builds invented scripts with it, and the
/// engine's built-in face (used when no font file is found) is one too.
/// </summary>
public sealed class StrokeFace : FontFace
{
    private const float Units = 1000f;
    private readonly List<Glyph> glyphs = new() { new Glyph(0.5f, Array.Empty<Vector2[]>()) };
    private readonly Dictionary<int, int> byCodepoint = new();

    private sealed record Glyph(float Advance, Vector2[][] Strokes);

    public StrokeFace(string name, float ascent = 0.8f, float descent = -0.2f, float strokeWidth = 0.08f)
    {
        Name = name;
        AscentEm = ascent;
        DescentEm = descent;
        StrokeWidth = strokeWidth;
    }

    public float AscentEm { get; }
    public float DescentEm { get; }

    /// <summary>Stroke thickness in em.</summary>
    public float StrokeWidth { get; }

    /// <summary>Glyph 0 (missing characters): drawn as a box when set.</summary>
    public bool BoxForMissing { get; init; }

    public override float UnitsPerEm => Units;
    public override float Ascent => AscentEm * Units;
    public override float Descent => DescentEm * Units;
    public override float LineGap => 0f;

    /// <summary>Defines the glyph of a character: its advance and strokes in em units.</summary>
    public StrokeFace Add(int codepoint, float advance, params Vector2[][] strokes)
    {
        glyphs.Add(new Glyph(advance, strokes));
        byCodepoint[codepoint] = glyphs.Count - 1;
        return this;
    }

    /// <summary>Defines a glyph from text: strokes split by '|', points "x,y" split by spaces, on a grid of
    /// <paramref name="gridUnit"/> em per step.</summary>
    public StrokeFace Add(int codepoint, float advance, string strokes, float gridUnit)
    {
        var list = new List<Vector2[]>();
        foreach (var s in strokes.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var pts = new List<Vector2>();
            foreach (var p in s.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var xy = p.Split(',');
                pts.Add(new Vector2(float.Parse(xy[0], System.Globalization.CultureInfo.InvariantCulture) * gridUnit,
                    float.Parse(xy[1], System.Globalization.CultureInfo.InvariantCulture) * gridUnit));
            }
            list.Add(pts.ToArray());
        }
        return Add(codepoint, advance, list.ToArray());
    }

    /// <summary>Gives a character the glyph of another (lower case drawn as capitals).</summary>
    public StrokeFace Alias(int codepoint, int sameAs)
    {
        if (byCodepoint.TryGetValue(sameAs, out var g)) byCodepoint[codepoint] = g;
        return this;
    }

    public override int GlyphIndex(int codepoint) => byCodepoint.TryGetValue(codepoint, out var g) ? g : 0;

    public override float Advance(int glyph) => glyphs[(uint)glyph < (uint)glyphs.Count ? glyph : 0].Advance * Units;

    public override GlyphBitmap Rasterize(int glyph, float scale)
    {
        var g = glyphs[(uint)glyph < (uint)glyphs.Count ? glyph : 0];
        var strokes = g.Strokes;
        if (glyph == 0 && BoxForMissing)
        {
            float w = g.Advance * 0.8f, t = AscentEm * 0.85f;
            strokes = new[] { new[] { new Vector2(0.05f, 0), new Vector2(w, 0), new Vector2(w, t), new Vector2(0.05f, t), new Vector2(0.05f, 0) } };
        }
        if (strokes.Length == 0) return new GlyphBitmap(0, 0, 0, 0, null);
        float pxPerEm = scale * Units;
        float half = MathF.Max(0.6f, StrokeWidth * pxPerEm / 2f);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var s in strokes)
            foreach (var p in s)
            {
                minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
                minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
            }
        int x0 = (int)MathF.Floor(minX * pxPerEm - half - 1), x1 = (int)MathF.Ceiling(maxX * pxPerEm + half + 1);
        // Bitmap rows run down from the top: row 0 is the highest.
        int top = (int)MathF.Ceiling(maxY * pxPerEm + half + 1), bottom = (int)MathF.Floor(minY * pxPerEm - half - 1);
        int w2 = x1 - x0, h2 = top - bottom;
        var alpha = new byte[w2 * h2];
        for (int row = 0; row < h2; row++)
        {
            float py = top - row - 0.5f;
            for (int col = 0; col < w2; col++)
            {
                float px = x0 + col + 0.5f;
                float best = float.MaxValue;
                foreach (var s in strokes)
                {
                    if (s.Length == 1) best = MathF.Min(best, Dist(px, py, s[0] * pxPerEm, s[0] * pxPerEm));
                    for (int i = 0; i + 1 < s.Length; i++)
                        best = MathF.Min(best, Dist(px, py, s[i] * pxPerEm, s[i + 1] * pxPerEm));
                }
                float cover = Maths.Clamp01(half - best + 0.5f);
                alpha[row * w2 + col] = (byte)(cover * 255f);
            }
        }
        return new GlyphBitmap(w2, h2, x0, -top, alpha);
    }

    private static float Dist(float px, float py, Vector2 a, Vector2 b)
    {
        float dx = b.X - a.X, dy = b.Y - a.Y;
        float len2 = dx * dx + dy * dy;
        float t = len2 > 0 ? Maths.Clamp01(((px - a.X) * dx + (py - a.Y) * dy) / len2) : 0f;
        float qx = a.X + dx * t - px, qy = a.Y + dy * t - py;
        return MathF.Sqrt(qx * qx + qy * qy);
    }
}
