using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

/// <summary>
/// Writes the two message tables the game reads ("Master/Messages" and "Master/Messages2") from the
/// tab-separated sources in tools/messages. Each source line is: id TAB the sixteen texts separated by
/// "|", in the order of <see cref="Langs"/>; "#" starts a comment line. The invented script (qz) is made
/// from the English by a fixed letter substitution that the kingdom font draws in its own glyphs;
/// placeholders such as {n} keep their letters; the two characters \n in a text make a line break. A malformed line fails the build
/// with its file and line.
/// </summary>
public sealed class MessageTableTask : Task
{
    [Required] public ITaskItem[] Sources { get; set; } = Array.Empty<ITaskItem>();
    [Required] public string FirstOut { get; set; } = "";
    [Required] public string SecondOut { get; set; } = "";

    private static readonly string[] Langs = { "en", "ja", "es", "fr", "de", "it", "pt", "ko", "ru", "ar", "zh_CN", "zh_TW", "idn", "th", "vi", "tr" };
    private static readonly string[] First = { "en", "ja", "es", "fr", "de", "it", "pt", "ko" };
    private static readonly string[] Second = { "ru", "ar", "zh_CN", "zh_TW", "idn", "th", "vi", "tr", "qz" };

    // Language names, each in its own language, at 40000 + the language's value.
    private static readonly (int Value, string Name)[] Names =
    {
        (1, "English"), (2, "日本語"), (3, "Español"), (4, "Français"), (5, "Deutsch"), (6, "Italiano"), (7, "Português"),
        (8, "Русский"), (9, "한국어"), (10, "العربية"), (11, "简体中文"), (12, "繁體中文"), (13, "Bahasa Indonesia"),
        (14, "ไทย"), (15, "Tiếng Việt"), (16, "Türkçe"),
    };

    private const string Plain = "abcdefghijklmnopqrstuvwxyz", Coded = "ozyxuwvtesrqpnmlkjihgfdcba";

    public override bool Execute()
    {
        var rows = new SortedDictionary<int, Dictionary<string, string>>();
        foreach (var source in Sources.Select(s => s.ItemSpec).OrderBy(p => Path.GetFileName(p), StringComparer.Ordinal))
        {
            var lines = File.ReadAllLines(source, Encoding.UTF8);
            for (int n = 1; n <= lines.Length; n++)
            {
                var line = lines[n - 1];
                if (line.Trim().Length == 0 || line.StartsWith("#", StringComparison.Ordinal)) continue;
                int tab = line.IndexOf('\t');
                if (tab < 0 || !int.TryParse(line.Substring(0, tab).Trim(), out int id))
                    return Fail(source, n, "a line is: id TAB the sixteen texts separated by |");
                // A line break inside a text is written as the two characters \n.
                var cols = line.Substring(tab + 1).Split('|').Select(c => c.Replace("\\n", "\n")).ToArray();
                if (cols.Length != Langs.Length || cols.Any(c => c.Trim().Length == 0))
                    return Fail(source, n, $"id {id} has {cols.Length} texts, needs {Langs.Length} non-empty");
                if (rows.ContainsKey(id)) return Fail(source, n, $"id {id} twice");
                var row = new Dictionary<string, string>();
                for (int i = 0; i < Langs.Length; i++) row[Langs[i]] = cols[i];
                rows[id] = row;
            }
        }
        foreach (var (value, name) in Names)
            rows[40000 + value] = Langs.ToDictionary(l => l, _ => name);
        foreach (var row in rows.Values) row["qz"] = Qz(row["en"]);

        Write(FirstOut, rows, First);
        Write(SecondOut, rows, Second);
        Log.LogMessage(MessageImportance.Normal, $"{rows.Count} messages");
        return true;
    }

    private bool Fail(string file, int line, string what)
    {
        Log.LogError(null, "MSG001", null, file, line, 0, 0, 0, what);
        return false;
    }

    private static void Write(string path, SortedDictionary<int, Dictionary<string, string>> rows, string[] langs)
    {
        var sb = new StringBuilder("[\n");
        bool first = true;
        foreach (var kv in rows)
        {
            int id = kv.Key;
            var row = kv.Value;
            if (!first) sb.Append(",\n");
            first = false;
            sb.Append(" {\"id\": ").Append(id);
            foreach (var l in langs) sb.Append(", \"").Append(l).Append("\": ").Append(Quote(row[l]));
            sb.Append('}');
        }
        sb.Append("\n]\n");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var text = sb.ToString();
        // Left alone when unchanged, so an unchanged table never makes the copies after it run again.
        if (File.Exists(path) && File.ReadAllText(path, Encoding.UTF8) == text) { File.SetLastWriteTimeUtc(path, DateTime.UtcNow); return; }
        File.WriteAllText(path, text, new UTF8Encoding(false));
    }

    private static string Quote(string s)
    {
        var sb = new StringBuilder("\"");
        foreach (char c in s)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    if (c < 0x20) sb.Append("\\u").Append(((int)c).ToString("x4"));
                    else sb.Append(c);
                    break;
            }
        }
        return sb.Append('"').ToString();
    }

    private static string Qz(string text)
    {
        var sb = new StringBuilder(text.Length);
        foreach (var part in System.Text.RegularExpressions.Regex.Split(text, @"(\{[^}]*\})"))
        {
            // A placeholder keeps its letters.
            if (part.StartsWith("{", StringComparison.Ordinal) && part.EndsWith("}", StringComparison.Ordinal)) { sb.Append(part); continue; }
            foreach (char ch in part)
            {
                int i = ch < 128 ? Plain.IndexOf(char.ToLowerInvariant(ch)) : -1;
                if (i < 0) sb.Append(ch);
                else sb.Append(char.IsUpper(ch) ? char.ToUpperInvariant(Coded[i]) : Coded[i]);
            }
        }
        return sb.ToString();
    }
}
