namespace Platform.TextEngine;


/// <summary>How a text is set: everything that changes its layout.</summary>
public sealed record TextSettings
{
    public Font Font { get; init; } = Font.Builtin;
    public int FontSize { get; init; } = 14;
    public float LineSpacing { get; init; } = 1f;
    public TextAnchor Alignment { get; init; } = TextAnchor.UpperLeft;
    public bool RichText { get; init; } = true;
    public HorizontalWrapMode HorizontalOverflow { get; init; } = HorizontalWrapMode.Wrap;
    public VerticalWrapMode VerticalOverflow { get; init; } = VerticalWrapMode.Truncate;
    public bool BestFit { get; init; }
    public int MinSize { get; init; } = 10;
    public int MaxSize { get; init; } = 40;
    public Color Color { get; init; } = Color.Black;
    public TextDirection Direction { get; init; } = TextDirection.Auto;
}

/// <summary>A glyph placed in the text's rectangle: pen point on the baseline (y up), size in pixels per em.</summary>
/// <remarks><see cref="Tagged"/> is set when a colour tag gave the colour; otherwise <see cref="Color"/> is the text's own.</remarks>
public readonly record struct PlacedGlyph(FontFace Face, int Glyph, float Size, float X, float Y, Color32 Color, int CharIndex, bool Tagged = false);

/// <summary>One laid-out line: its characters in the plain text, width, height and baseline.</summary>
public readonly record struct TextLine(int Start, int Length, float Width, float Height, float Baseline);

/// <summary>The result of laying out a text in a rectangle.</summary>
public sealed class TextLayout
{
    public string PlainText { get; internal set; } = "";
    public List<PlacedGlyph> Glyphs { get; } = new();
    public List<TextLine> Lines { get; } = new();

    /// <summary>The font size used (the best fit's choice when best fit is on).</summary>
    public int FontSize { get; internal set; }

    /// <summary>The widest line and the height of all lines, before truncation.</summary>
    public float Width { get; internal set; }
    public float Height { get; internal set; }

    /// <summary>Some lines did not fit the rectangle's height and were left out.</summary>
    public bool Truncated { get; internal set; }

    /// <summary>A word had to be broken because it was wider than the rectangle.</summary>
    public bool BrokeWord { get; internal set; }
}

/// <summary>
/// Lays out text: rich-text tags, paragraphs, the bidirectional step, a face per character from the font's
/// fallbacks, shaping per run, line wrapping at spaces (and between CJK characters; a word longer than the
/// line is broken), alignment, line spacing, vertical truncation and best fit. All in the fonts' own units,
/// so the result is the same headless and in the window.
/// </summary>
public static class TextGenerator
{
    private sealed class Paragraph
    {
        public int Start, End;
        public byte[] Levels = Array.Empty<byte>();
        public int Level;
        public readonly List<(int start, int end, int level, FontFace face, int glyphStart, int glyphEnd)> Runs = new();
    }

    /// <summary>Lays out <paramref name="text"/> in a rectangle of <paramref name="size"/> (the rectangle's
    /// bottom-left at (0, 0)).</summary>
    public static TextLayout Generate(string text, TextSettings s, Vector2 size)
    {
        text ??= "";
        if (!s.BestFit) return Layout(text, s, s.FontSize, size, s.HorizontalOverflow == HorizontalWrapMode.Wrap, s.VerticalOverflow == VerticalWrapMode.Truncate);
        int lo = Math.Max(1, Math.Min(s.MinSize, s.MaxSize)), hi = Math.Max(lo, s.MaxSize);
        bool wrap = s.HorizontalOverflow == HorizontalWrapMode.Wrap;
        // The largest size whose text fits: no line cut off, no word broken, no line too wide.
        int best = lo;
        int a = lo, b = hi;
        while (a <= b)
        {
            int mid = (a + b) / 2;
            var trial = Layout(text, s, mid, size, wrap, true);
            bool fits = !trial.Truncated && !trial.BrokeWord && (wrap || trial.Width <= size.X + 0.01f);
            if (fits) { best = mid; a = mid + 1; }
            else b = mid - 1;
        }
        return Layout(text, s, best, size, wrap, s.VerticalOverflow == VerticalWrapMode.Truncate);
    }

    /// <summary>The height the text needs at a width (wrapping at it), at its font size.</summary>
    public static float PreferredHeight(string text, TextSettings s, float width)
        => Layout(text ?? "", s, s.FontSize, new Vector2(width, float.MaxValue), s.HorizontalOverflow == HorizontalWrapMode.Wrap, false).Height;

    /// <summary>The width of the widest line without wrapping, at its font size.</summary>
    public static float PreferredWidth(string text, TextSettings s)
        => Layout(text ?? "", s, s.FontSize, new Vector2(float.MaxValue, float.MaxValue), false, false).Width;

    private static TextLayout Layout(string source, TextSettings s, int fontSize, Vector2 size, bool wrap, bool truncate)
    {
        var result = new TextLayout { FontSize = fontSize };
        if (source.Contains('\r')) source = source.Replace("\r\n", "\n").Replace('\r', '\n');
        var styles = new List<CharStyle>();
        string plain;
        if (s.RichText) plain = RichText.Parse(source, fontSize, styles);
        else
        {
            plain = source;
            for (int i = 0; i < plain.Length; i++) styles.Add(new CharStyle(fontSize, null));
        }
        result.PlainText = plain;
        var font = s.Font ?? Font.Builtin;
        var primary = font.Primary;
        float lineUnits = (primary.Ascent - primary.Descent + primary.LineGap) / primary.UnitsPerEm;
        float ascentUnits = primary.Ascent / primary.UnitsPerEm;
        float maxWidth = wrap ? size.X : float.MaxValue;

        var glyphs = new List<ShapedGlyph>();
        var advances = new float[plain.Length];
        var lines = new List<(Paragraph p, int start, int end, float width, float maxSize)>();
        int pStart = 0;
        while (pStart <= plain.Length)
        {
            int nl = plain.IndexOf('\n', pStart);
            int pEnd = nl < 0 ? plain.Length : nl;
            var para = Shape(plain, pStart, pEnd, font, styles, s.Direction, glyphs, advances);
            BreakLines(plain, para, advances, styles, maxWidth, fontSize, lines, result);
            if (nl < 0) break;
            pStart = nl + 1;
        }

        // Heights and baselines, from the top of the rectangle down.
        var heights = new float[lines.Count];
        float total = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            heights[i] = lines[i].maxSize * lineUnits * (i == 0 ? 1f : s.LineSpacing);
            total += heights[i];
        }
        if (plain.Length == 0) total = 0;
        result.Height = total;
        foreach (var l in lines) result.Width = Math.Max(result.Width, l.width);

        int col = (int)s.Alignment % 3, row = (int)s.Alignment / 3;
        float shown = total;
        int shownLines = lines.Count;
        if (truncate)
        {
            float acc = 0;
            shownLines = 0;
            for (int i = 0; i < lines.Count; i++)
            {
                if (acc + heights[i] > size.Y + 0.5f)
                {
                    result.Truncated = true;
                    // The first line always shows, so a text in a box too low for its font is still seen.
                    if (i > 0) break;
                }
                acc += heights[i];
                shownLines++;
            }
            shown = acc;
        }
        float top = size.Y - (size.Y - shown) * (row * 0.5f);
        float y = top;
        for (int i = 0; i < shownLines; i++)
        {
            var (p, ls, le, width, maxSize) = lines[i];
            float lineTop = y - (i == 0 ? 0 : heights[i] - maxSize * lineUnits);
            float baseline = lineTop - maxSize * ascentUnits;
            float x = (size.X - width) * (col * 0.5f);
            if (float.IsInfinity(size.X) || size.X >= float.MaxValue / 2) x = 0;
            PlaceLine(plain, p, ls, le, glyphs, styles, s.Color, x, baseline, result.Glyphs);
            result.Lines.Add(new TextLine(ls, le - ls, width, heights[i], baseline));
            y -= heights[i];
        }
        return result;
    }

    private static Paragraph Shape(string plain, int start, int end, Font font, List<CharStyle> styles, TextDirection dir, List<ShapedGlyph> glyphs, float[] advances)
    {
        var p = new Paragraph { Start = start, End = end };
        int len = end - start;
        p.Level = Bidi.ParagraphLevel(plain, start, len, dir);
        p.Levels = new byte[len];
        Bidi.ResolveLevels(plain, start, len, p.Level, p.Levels);

        var faces = new FontFace[len];
        for (int i = 0; i < len; i++)
        {
            char c = plain[start + i];
            if (char.IsLowSurrogate(c) && i > 0) { faces[i] = faces[i - 1]; continue; }
            int cp = char.IsHighSurrogate(c) && i + 1 < len ? char.ConvertToUtf32(c, plain[start + i + 1]) : c;
            var t = Bidi.Classify(cp);
            // Marks, spaces and punctuation stay with the face before them when it has them, so runs do not split.
            if (i > 0 && (t is Bidi.Type.NSM or Bidi.Type.WS or Bidi.Type.ON or Bidi.Type.CS) && faces[i - 1].HasGlyph(cp))
                faces[i] = faces[i - 1];
            else faces[i] = font.FaceFor(cp);
        }
        for (int i = 0; i < len;)
        {
            int j = i;
            while (j < len && p.Levels[j] == p.Levels[i] && faces[j] == faces[i]) j++;
            int g0 = glyphs.Count;
            faces[i].Shape(plain, start + i, j - i, p.Levels[i] % 2 == 1, glyphs);
            // The isolate marks order the text and are never drawn (a face would show them as a box).
            for (int g = glyphs.Count - 1; g >= g0; g--)
                if (Bidi.IsIsolateMark(plain[Math.Clamp(glyphs[g].Cluster, start + i, start + j - 1)])) glyphs.RemoveAt(g);
            int g1 = glyphs.Count;
            for (int g = g0; g < g1; g++)
            {
                var sg = glyphs[g];
                int ci = Math.Clamp(sg.Cluster, start + i, start + j - 1);
                advances[ci] += sg.XAdvance * styles[ci].Size / sg.Face.UnitsPerEm;
            }
            p.Runs.Add((start + i, start + j, p.Levels[i], faces[i], g0, g1));
            i = j;
        }
        return p;
    }

    private static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000';

    private static bool IsCjk(char c) => c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    private static bool IsThai(char c) => c is >= '\u0E01' and <= '\u0E5B';

    private static bool IsMark(char c)
    {
        var cat = char.GetUnicodeCategory(c);
        return cat is System.Globalization.UnicodeCategory.NonSpacingMark or System.Globalization.UnicodeCategory.SpacingCombiningMark
            or System.Globalization.UnicodeCategory.EnclosingMark || char.IsLowSurrogate(c) || c is '\u200C' or '\u200D';
    }

    // Closing punctuation never starts a line; opening punctuation never ends one.
    private const string NoLineStart = "。、，．！？）」』】〕〉》・ー々ゝゞぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ!),.:;?]}";
    private const string NoLineEnd = "（「『【〔〈《([{";

    private static bool CanBreakBefore(string t, int i, int lineStart)
    {
        if (i <= lineStart || i >= t.Length) return false;
        char c = t[i], prev = t[i - 1];
        if (IsMark(c)) return false;
        if (IsSpace(prev) && !IsSpace(c)) return true;
        if ((IsCjk(c) || IsCjk(prev)) && !NoLineStart.Contains(c) && !NoLineEnd.Contains(prev) && !IsSpace(c)) return true;
        // Thai is written without spaces between words: a line may end between two syllable pieces, but not
        // after a leading vowel or before a vowel or sign that follows its consonant.
        if (IsThai(c) && IsThai(prev) && prev is < '\u0E40' or > '\u0E44' && c is not ('\u0E30' or '\u0E32' or '\u0E33' or '\u0E45' or '\u0E46')) return true;
        return false;
    }

    private static void BreakLines(string t, Paragraph p, float[] adv, List<CharStyle> styles, float maxWidth, int fontSize,
        List<(Paragraph, int, int, float, float)> lines, TextLayout result)
    {
        int lineStart = p.Start;
        if (p.Start == p.End)
        {
            lines.Add((p, p.Start, p.End, 0f, fontSize));
            return;
        }
        while (lineStart < p.End)
        {
            float x = 0;
            int lastBreak = -1;
            int end = p.End;
            for (int i = lineStart; i < p.End; i++)
            {
                if (CanBreakBefore(t, i, lineStart)) lastBreak = i;
                if (!IsSpace(t[i]) && x + adv[i] > maxWidth + 0.01f && i > lineStart)
                {
                    if (lastBreak > lineStart) end = lastBreak;
                    else
                    {
                        // One word is wider than the line: break it at a character.
                        end = i;
                        while (end > lineStart + 1 && IsMark(t[end])) end--;
                        result.BrokeWord = true;
                    }
                    break;
                }
                x += adv[i];
            }
            int visibleEnd = end;
            while (visibleEnd > lineStart && IsSpace(t[visibleEnd - 1])) visibleEnd--;
            float width = 0, maxSize = 0;
            for (int i = lineStart; i < visibleEnd; i++) width += adv[i];
            for (int i = lineStart; i < end; i++) maxSize = Math.Max(maxSize, styles[i].Size);
            if (maxSize <= 0) maxSize = fontSize;
            lines.Add((p, lineStart, visibleEnd, width, maxSize));
            lineStart = end;
            // A wrapped line does not start with the spaces it broke at.
            while (lineStart < p.End && IsSpace(t[lineStart])) lineStart++;
        }
    }

    private static void PlaceLine(string t, Paragraph p, int ls, int le, List<ShapedGlyph> glyphs, List<CharStyle> styles, Color defaultColor,
        float x, float baseline, List<PlacedGlyph> output)
    {
        var pieces = new List<(int level, int runIndex, int s, int e)>();
        for (int r = 0; r < p.Runs.Count; r++)
        {
            var run = p.Runs[r];
            int s = Math.Max(run.start, ls), e = Math.Min(run.end, le);
            if (s < e) pieces.Add((run.level, r, s, e));
        }
        var order = Bidi.ReorderRuns(pieces.Select(x => x.level).ToList());
        Color32 fallbackColor = defaultColor;
        float pen = x;
        foreach (var k in order)
        {
            var (_, r, s, e) = pieces[k];
            var run = p.Runs[r];
            for (int g = run.glyphStart; g < run.glyphEnd; g++)
            {
                var sg = glyphs[g];
                int ci = Math.Clamp(sg.Cluster, run.start, run.end - 1);
                if (ci < s || ci >= e) continue;
                var style = styles[ci];
                float scale = style.Size / sg.Face.UnitsPerEm;
                if (!IsSpace(t[ci]))
                    output.Add(new PlacedGlyph(sg.Face, sg.Glyph, style.Size, pen + sg.XOffset * scale, baseline + sg.YOffset * scale, style.Color ?? fallbackColor, ci, style.Color is not null));
                pen += sg.XAdvance * scale;
            }
        }
    }
}
