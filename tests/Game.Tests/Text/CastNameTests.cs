using System.Text.RegularExpressions;
using Kestrune.Engine;
using Morvane;
using Morvane.Content.MessageData;
using Xunit;

namespace Game.Tests.Text;

/// <summary>
/// The cast keeps one name in each language: every text the game ships that names one of them in English
/// names them with the glossary's spelling in every language, and no text uses a spelling the glossary retired.
/// </summary>
public class CastNameTests
{
    private static readonly string[] Columns = "en ja es fr de it pt ko ru ar zh_CN zh_TW idn th vi tr".Split(' ');

    internal sealed record CastName(string English, Dictionary<string, string> Spelling, Dictionary<string, string[]> Retired);

    private static string RepoFile(params string[] parts)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Vexmoor.slnx"))) return Path.Combine([dir.FullName, .. parts]);
        throw new InvalidOperationException("the repository's root is not above " + AppContext.BaseDirectory);
    }

    internal static List<CastName> ReadGlossary(IEnumerable<string> lines)
    {
        var cast = new List<CastName>();
        foreach (var line in lines)
        {
            if (line.Trim().Length == 0 || line.StartsWith('#')) continue;
            var fields = line.Split('\t');
            var forms = fields[1].Split('|');
            if (forms.Length != Columns.Length) throw new FormatException($"{fields[0]}: {forms.Length} spellings, not {Columns.Length}");
            var spelling = Columns.Zip(forms).ToDictionary(p => p.First, p => p.Second);
            var retired = new Dictionary<string, string[]>();
            if (fields.Length > 2)
                foreach (var part in fields[2].Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                {
                    var kv = part.Split('=');
                    retired[kv[0]] = kv[1].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                }
            // The English spelling is retired wherever the language writes the name its own way.
            foreach (var (lang, form) in spelling)
                if (form != fields[0]) retired[lang] = [.. retired.GetValueOrDefault(lang, []), fields[0]];
            cast.Add(new CastName(fields[0], spelling, retired));
        }
        return cast;
    }

    private static readonly Lazy<List<CastName>> Glossary = new(() => ReadGlossary(File.ReadLines(RepoFile("tools", "messages", "cast-names.tsv"))));

    /// <summary>In languages that put spaces between words, a retired spelling counts only at a word's start
    /// (Korean "지지" is the end of many a verb); elsewhere anywhere it stands, unless it is part of a glossary
    /// spelling written there (Arabic "زاف" in "زافي").</summary>
    internal static IEnumerable<string> Faults(string lang, string english, string text, IReadOnlyList<CastName> cast)
    {
        bool spaced = lang is not ("ja" or "zh_CN" or "zh_TW" or "th");
        var glossarySpans = cast.SelectMany(c => Regex.Matches(text, Regex.Escape(c.Spelling[lang])).Select(m => (m.Index, End: m.Index + m.Length))).ToList();
        foreach (var c in cast)
        {
            if (Regex.IsMatch(english, @"\b" + Regex.Escape(c.English) + @"\b") && !text.Contains(c.Spelling[lang], StringComparison.Ordinal))
                yield return $"names {c.English} without \"{c.Spelling[lang]}\"";
            foreach (var old in c.Retired.GetValueOrDefault(lang, []))
                foreach (Match m in Regex.Matches(text, Regex.Escape(old)))
                {
                    if (spaced && m.Index > 0 && char.IsLetter(text[m.Index - 1])) continue;
                    if (glossarySpans.Any(s => s.Index <= m.Index && m.Index + m.Length <= s.End)) continue;
                    yield return $"spells {c.English} \"{old}\", not \"{c.Spelling[lang]}\"";
                }
        }
    }

    [Theory]
    // The hero's chapter-5 names, and the English name left in a translation.
    [InlineData("ja", "Zizo crossed the hall!", "ジジはホールをわたった！", "spells Zizo \"ジジ\", not \"ジゾ\"")]
    [InlineData("ko", "Zizo crossed the hall!", "지지가 홀을 건넜다!", "spells Zizo \"지지\", not \"지조\"")]
    [InlineData("zh_CN", "Zizo crossed the hall!", "济佐穿过了大厅！", "spells Zizo \"济佐\", not \"齐佐\"")]
    [InlineData("zh_TW", "Zizo crossed the hall!", "齐佐穿過了大廳！", "spells Zizo \"齐佐\", not \"齊佐\"")]
    [InlineData("zh_CN", "Zizo crossed the hall!", "Zizo穿过了大厅！", "spells Zizo \"Zizo\", not \"齐佐\"")]
    // A retired spelling in a text whose English says "he" is still caught.
    [InlineData("ja", "He crossed the hall!", "ザーヴはホールをわたった！", "spells Zave \"ザーヴ\", not \"ザヴェ\"")]
    // A longer name that merely begins with the glossary's.
    [InlineData("zh_CN", "Vadar flies.", "瓦达尔飞起来了。", "spells Vadar \"瓦达尔\", not \"瓦达\"")]
    // The name left out of the translation.
    [InlineData("de", "Zizo rides the ball.", "Er fährt auf dem Ball.", "names Zizo without \"Zizo\"")]
    public void A_text_that_strays_from_the_glossary_is_named(string lang, string english, string text, string fault)
        => Assert.Contains(fault, Faults(lang, english, text, Glossary.Value));

    [Theory]
    [InlineData("ko", "Zizo must not slip.", "지조는 미끄러지지 않게 조심해요.")]
    [InlineData("ar", "Zave heard nothing!", "لم تسمع زافي شيئًا!")]
    [InlineData("de", "Zizo's sword.", "Zizos Schwert.")]
    [InlineData("ru", "Vadar's fire.", "Огонь Вадара.")]
    [InlineData("tr", "Zizo's sword.", "Zizo'nun kılıcı.")]
    public void Words_and_inflections_around_a_glossary_name_are_not_faults(string lang, string english, string text)
        => Assert.Empty(Faults(lang, english, text, Glossary.Value));

    [Fact]
    public void Every_text_names_the_cast_as_the_glossary_spells_them()
    {
        var cast = Glossary.Value;
        Assert.Contains(cast, c => c.English == "Zizo");
        Assert.Contains(cast, c => c.English == "Zave");
        var master = Path.Combine(AppContext.BaseDirectory, "content", "Master");
        var tables = new[] { "Messages.json", "Messages2.json" }.Select(f => File.ReadAllBytes(Path.Combine(master, f))).ToArray();
        Dictionary<int, string> Texts(string lang)
        {
            var all = new Dictionary<int, string>();
            foreach (var t in tables)
                foreach (var (id, text) in MessageTables.Parse(t, lang)) all.TryAdd(id, text);
            return all;
        }
        var english = Texts("en");
        Assert.True(english.Count > 1000, "the message tables hold " + english.Count + " English texts");
        var failures = new List<string>();
        foreach (var lang in Columns.Skip(1))
        {
            Assert.True(Enum.TryParse<Language>(lang, out _), lang + " is no language of the game");
            foreach (var (id, text) in Texts(lang))
                foreach (var fault in Faults(lang, english.GetValueOrDefault(id, ""), text, cast))
                    failures.Add($"{lang} {id} {fault}: \"{text}\"");
        }
        Assert.True(failures.Count == 0, $"{failures.Count} text(s) stray from the cast's glossary (tools/messages/cast-names.tsv):\n" + string.Join("\n", failures));
    }
}
