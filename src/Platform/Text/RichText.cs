using System.Globalization;

namespace Platform.TextEngine;

/// <summary>The look of one character of a text: its size in pixels and, when a tag set one, its colour.</summary>
public readonly record struct CharStyle(float Size, Color32? Color);

/// <summary>
/// Reads the rich-text tags &lt;size=N&gt;…&lt;/size&gt; and &lt;color=#RRGGBB&gt;…&lt;/color&gt; (also #RRGGBBAA or a
/// colour name). Only a tag with a matching closing tag counts; anything else, such as "&lt;truth&gt;" or a tag
/// left open, stays in the text as written.
/// </summary>
public static class RichText
{
    private enum Kind { Text, Open, Close }

    private readonly record struct Token(Kind Kind, string Tag, string Value, int Start, int End);

    /// <summary>The text without its tags, and the style of each remaining character.</summary>
    public static string Parse(string source, float baseSize, List<CharStyle> styles)
    {
        styles.Clear();
        var tokens = Tokenize(source);
        var real = new bool[tokens.Count];
        var stack = new List<int>();
        for (int i = 0; i < tokens.Count; i++)
        {
            var t = tokens[i];
            if (t.Kind == Kind.Open) stack.Add(i);
            else if (t.Kind == Kind.Close)
            {
                // A closing tag closes the innermost open tag of its kind.
                for (int k = stack.Count - 1; k >= 0; k--)
                {
                    if (tokens[stack[k]].Tag != t.Tag) continue;
                    real[stack[k]] = true;
                    real[i] = true;
                    stack.RemoveAt(k);
                    break;
                }
            }
        }
        var sb = new System.Text.StringBuilder(source.Length);
        var sizes = new List<float>();
        var colours = new List<Color32>();
        for (int i = 0; i < tokens.Count; i++)
        {
            var t = tokens[i];
            if (t.Kind != Kind.Text && real[i])
            {
                if (t.Kind == Kind.Open)
                {
                    if (t.Tag == "size") sizes.Add(ParseSize(t.Value, baseSize));
                    else colours.Add(ParseColor(t.Value));
                }
                else if (t.Tag == "size" && sizes.Count > 0) sizes.RemoveAt(sizes.Count - 1);
                else if (t.Tag == "color" && colours.Count > 0) colours.RemoveAt(colours.Count - 1);
                continue;
            }
            var style = new CharStyle(sizes.Count > 0 ? sizes[^1] : baseSize, colours.Count > 0 ? colours[^1] : null);
            for (int k = t.Start; k < t.End; k++)
            {
                sb.Append(source[k]);
                styles.Add(style);
            }
        }
        return sb.ToString();
    }

    private static float ParseSize(string v, float baseSize)
        => float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0 ? s : baseSize;

    private static Color32 ParseColor(string v)
    {
        var value = v.Trim('"', '\'');
        if (Color.TryParseHtml(value, out var c)) return c;
        return new Color32(255, 255, 255, 255);
    }

    private static List<Token> Tokenize(string s)
    {
        var tokens = new List<Token>();
        int textStart = 0;
        for (int i = 0; i < s.Length; i++)
        {
            if (s[i] != '<') continue;
            int close = s.IndexOf('>', i + 1);
            if (close < 0) break;
            var inner = s.AsSpan(i + 1, close - i - 1);
            Token? tag = null;
            if (inner.SequenceEqual("/size")) tag = new Token(Kind.Close, "size", "", i, close + 1);
            else if (inner.SequenceEqual("/color")) tag = new Token(Kind.Close, "color", "", i, close + 1);
            else if (inner.StartsWith("size=") && IsSize(inner[5..])) tag = new Token(Kind.Open, "size", inner[5..].ToString(), i, close + 1);
            else if (inner.StartsWith("color=") && Color.TryParseHtml(inner[6..].ToString().Trim('"', '\''), out _))
                tag = new Token(Kind.Open, "color", inner[6..].ToString(), i, close + 1);
            if (tag is not { } t) continue;
            if (i > textStart) tokens.Add(new Token(Kind.Text, "", "", textStart, i));
            tokens.Add(t);
            textStart = close + 1;
            i = close;
        }
        if (textStart < s.Length) tokens.Add(new Token(Kind.Text, "", "", textStart, s.Length));
        return tokens;
    }

    private static bool IsSize(ReadOnlySpan<char> v)
        => float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && f > 0;
}
