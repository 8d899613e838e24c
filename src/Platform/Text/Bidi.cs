using System.Globalization;

namespace Platform.TextEngine;

/// <summary>
/// The bidirectional step for one paragraph without explicit embeddings: character types, weak types
/// (numbers after Arabic letters, separators between digits), neutrals between strong letters, embedding
/// levels, and the reordering of a line for display. Enough for Arabic or Hebrew text with digits and
/// Latin words inside, and for Latin text with right-to-left words inside.
/// </summary>
public static class Bidi
{
    public enum Type : byte { L, R, AL, EN, AN, ES, ET, CS, NSM, WS, ON }

    public static Type Classify(int cp)
    {
        if (cp is >= '0' and <= '9') return Type.EN;
        if (cp is >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9) return Type.AN;
        if (cp is '+' or '-') return Type.ES;
        if (cp is '#' or '$' or '%' or 0x00B0 or 0x00A2 or 0x00A3 or 0x00A5 or 0x20AC or 0x066A) return Type.ET;
        if (cp is ',' or '.' or ':' or '/' or 0x00A0 or 0x060C) return Type.CS;
        if (cp is ' ' or '\t' or 0x3000 or 0x2002 or 0x2003 or 0x2009) return Type.WS;
        if (cp is >= 0x0590 and <= 0x05FF or >= 0xFB1D and <= 0xFB4F or >= 0x07C0 and <= 0x07FF)
            return IsMark(cp) ? Type.NSM : Type.R;
        if (cp is >= 0x0600 and <= 0x06FF or >= 0x0750 and <= 0x077F or >= 0x08A0 and <= 0x08FF or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF or >= 0x0700 and <= 0x074F)
            return IsMark(cp) ? Type.NSM : Type.AL;
        if (IsMark(cp)) return Type.NSM;
        var cat = cp <= 0xFFFF ? CharUnicodeInfo.GetUnicodeCategory((char)cp) : CharUnicodeInfo.GetUnicodeCategory(char.ConvertFromUtf32(cp), 0);
        return cat switch
        {
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.LetterNumber => Type.L,
            UnicodeCategory.DecimalDigitNumber => Type.L,
            UnicodeCategory.SpaceSeparator => Type.WS,
            _ => Type.ON,
        };
    }

    private static bool IsMark(int cp)
    {
        if (cp > 0xFFFF) return false;
        var cat = CharUnicodeInfo.GetUnicodeCategory((char)cp);
        return cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark || cp is 0x200C or 0x200D;
    }

    /// <summary>The paragraph's base level: 1 when its first strong letter is right to left.</summary>
    public static int ParagraphLevel(string text, int start, int length, TextDirection direction)
    {
        if (direction == TextDirection.LeftToRight) return 0;
        if (direction == TextDirection.RightToLeft) return 1;
        for (int i = start, depth = 0; i < start + length; i++)
        {
            // What an isolate holds does not set the direction of the text around it.
            char c = text[i];
            if (c is LeftToRightIsolate or RightToLeftIsolate or FirstStrongIsolate) { depth++; continue; }
            if (c == PopDirectionalIsolate) { if (depth > 0) depth--; continue; }
            if (depth > 0) continue;
            var t = Classify(c);
            if (t == Type.L) return 0;
            if (t is Type.R or Type.AL) return 1;
        }
        return 0;
    }

    /// <summary>Left-to-right isolate, right-to-left isolate, first-strong isolate and their end: a run set
    /// between them (a path, a number, a name) is ordered on its own and moves as one neutral piece in the text
    /// around it.</summary>
    public const char LeftToRightIsolate = '\u2066', RightToLeftIsolate = '\u2067', FirstStrongIsolate = '\u2068', PopDirectionalIsolate = '\u2069';

    public static bool IsIsolateMark(char c) => c is >= LeftToRightIsolate and <= PopDirectionalIsolate;

    /// <summary><paramref name="text"/> set between a first-strong isolate and its end, so it keeps its own order
    /// inside a text of the other direction.</summary>
    public static string Isolate(string text) => FirstStrongIsolate + text + PopDirectionalIsolate;

    /// <summary>The embedding level of every character of text[start .. start+length) (one paragraph).</summary>
    public static void ResolveLevels(string text, int start, int length, int paragraphLevel, byte[] levels)
        => ResolveSequence(text, start, start, start + length, paragraphLevel, levels);

    /// <summary>Resolves text[from .. to) at <paramref name="level"/>: the characters outside isolates as one
    /// sequence, each isolate's inside on its own at the next level of its direction (its marks stay outside).</summary>
    private static void ResolveSequence(string text, int start, int from, int to, int level, byte[] levels)
    {
        var outside = new List<int>();
        var insides = new List<(int from, int to, char mark)>();
        for (int i = from; i < to; i++)
        {
            outside.Add(i);
            char c = text[i];
            if (c is not (LeftToRightIsolate or RightToLeftIsolate or FirstStrongIsolate)) continue;
            int depth = 1, j = i + 1;
            for (; j < to; j++)
            {
                if (text[j] is LeftToRightIsolate or RightToLeftIsolate or FirstStrongIsolate) depth++;
                else if (text[j] == PopDirectionalIsolate && --depth == 0) break;
            }
            insides.Add((i + 1, j, c));
            i = j - 1;
        }
        Resolve(text, start, outside, level, levels);
        foreach (var (a, b, mark) in insides)
        {
            int outer = levels[a - 1 - start];
            bool rtl = mark == RightToLeftIsolate || (mark == FirstStrongIsolate && ParagraphLevel(text, a, b - a, TextDirection.Auto) == 1);
            int inner = rtl ? (outer + 1) | 1 : (outer + 2) & ~1;
            ResolveSequence(text, start, a, b, inner, levels);
            // The end mark takes the level of the isolate's start.
            if (b < to) levels[b - start] = (byte)outer;
        }
    }

    private static void Resolve(string text, int start, List<int> seq, int paragraphLevel, byte[] levels)
    {
        int length = seq.Count;
        var types = new Type[length];
        for (int i = 0; i < length; i++)
        {
            int at = seq[i];
            char c = text[at];
            // The low half of a pair belongs to its high half; an isolate's two marks are neutral to the text around it.
            types[i] = IsIsolateMark(c) ? Type.ON
                : char.IsLowSurrogate(c) && i > 0 ? Type.NSM
                : char.IsHighSurrogate(c) && at + 1 < text.Length ? Classify(char.ConvertToUtf32(c, text[at + 1]))
                : Classify(c);
        }
        var sos = paragraphLevel % 2 == 1 ? Type.R : Type.L;

        // W1: marks take the type of what they follow.
        for (int i = 0; i < length; i++)
            if (types[i] == Type.NSM) types[i] = i == 0 ? sos : types[i - 1];
        // W2: European digits after Arabic letters are Arabic numbers. W3: Arabic letters are right to left.
        var lastStrong = sos;
        for (int i = 0; i < length; i++)
        {
            var t = types[i];
            if (t is Type.L or Type.R or Type.AL) lastStrong = t;
            else if (t == Type.EN && lastStrong == Type.AL) types[i] = Type.AN;
        }
        for (int i = 0; i < length; i++) if (types[i] == Type.AL) types[i] = Type.R;
        // W4: one separator between two numbers of a kind joins them.
        for (int i = 1; i + 1 < length; i++)
        {
            if (types[i] == Type.ES && types[i - 1] == Type.EN && types[i + 1] == Type.EN) types[i] = Type.EN;
            else if (types[i] == Type.CS && types[i - 1] == types[i + 1] && types[i - 1] is Type.EN or Type.AN) types[i] = types[i - 1];
        }
        // W5: terminators next to European numbers belong to them.
        for (int i = 0; i < length; i++)
        {
            if (types[i] != Type.ET) continue;
            int j = i;
            while (j < length && types[j] == Type.ET) j++;
            bool touches = (i > 0 && types[i - 1] == Type.EN) || (j < length && types[j] == Type.EN);
            for (int k = i; k < j; k++) types[k] = touches ? Type.EN : Type.ON;
            i = j - 1;
        }
        // W6: other separators are neutral. W7: European numbers after a left-to-right letter are left to right.
        for (int i = 0; i < length; i++) if (types[i] is Type.ES or Type.ET or Type.CS) types[i] = Type.ON;
        lastStrong = sos;
        for (int i = 0; i < length; i++)
        {
            if (types[i] is Type.L or Type.R) lastStrong = types[i];
            else if (types[i] == Type.EN && lastStrong == Type.L) types[i] = Type.L;
        }
        // N1, N2: neutrals between two of one direction take it; otherwise the paragraph's.
        for (int i = 0; i < length; i++)
        {
            if (types[i] is not (Type.ON or Type.WS)) continue;
            int j = i;
            while (j < length && types[j] is Type.ON or Type.WS) j++;
            var before = i == 0 ? sos : Strong(types[i - 1]);
            var after = j >= length ? sos : Strong(types[j]);
            var t = before == after ? before : sos;
            for (int k = i; k < j; k++) types[k] = t;
            i = j - 1;
        }
        // I1, I2: levels.
        for (int i = 0; i < length; i++)
        {
            var t = types[i];
            int level = paragraphLevel;
            if (paragraphLevel % 2 == 0)
            {
                if (t == Type.R) level += 1;
                else if (t is Type.AN or Type.EN) level += 2;
            }
            else if (t is Type.L or Type.EN or Type.AN) level += 1;
            levels[seq[i] - start] = (byte)level;
        }
        // L1: spaces (and isolate marks) at the end take the sequence's level.
        for (int i = length - 1; i >= 0 && (Classify(text[seq[i]]) == Type.WS || IsIsolateMark(text[seq[i]])); i--) levels[seq[i] - start] = (byte)paragraphLevel;
    }

    private static Type Strong(Type t) => t is Type.L ? Type.L : Type.R;

    /// <summary>
    /// The display order of runs: given each run's level (runs in logical order), answers the run indexes
    /// left to right. From the highest level down to the lowest odd one, every stretch of runs at that
    /// level or above is reversed.
    /// </summary>
    public static int[] ReorderRuns(IReadOnlyList<int> runLevels)
    {
        int n = runLevels.Count;
        var order = new int[n];
        for (int i = 0; i < n; i++) order[i] = i;
        if (n == 0) return order;
        int max = 0, minOdd = int.MaxValue;
        foreach (var l in runLevels)
        {
            max = Math.Max(max, l);
            if (l % 2 == 1) minOdd = Math.Min(minOdd, l);
        }
        for (int level = max; level >= minOdd && level > 0; level--)
        {
            for (int i = 0; i < n; i++)
            {
                if (runLevels[order[i]] < level) continue;
                int j = i;
                while (j < n && runLevels[order[j]] >= level) j++;
                Array.Reverse(order, i, j - i);
                i = j;
            }
        }
        return order;
    }

    /// <summary>The characters of a line in display order (for checks and for plain-text output).</summary>
    public static string Display(string line, TextDirection direction = TextDirection.Auto)
    {
        int para = ParagraphLevel(line, 0, line.Length, direction);
        var levels = new byte[line.Length];
        ResolveLevels(line, 0, line.Length, para, levels);
        var runs = new List<(int start, int end)>();
        var runLevels = new List<int>();
        for (int i = 0; i < line.Length;)
        {
            int j = i;
            while (j < line.Length && levels[j] == levels[i]) j++;
            runs.Add((i, j));
            runLevels.Add(levels[i]);
            i = j;
        }
        var sb = new System.Text.StringBuilder(line.Length);
        foreach (var r in ReorderRuns(runLevels))
        {
            var (s, e) = runs[r];
            if (runLevels[r] % 2 == 1)
                for (int k = e - 1; k >= s; k--) sb.Append(line[k]);
            else sb.Append(line, s, e - s);
        }
        return sb.ToString();
    }
}
