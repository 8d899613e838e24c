/*
 * Checks the message tables from three sides: small inline JSON pins down the parser's rules, the
 * game's own catalogue is searched for missing or shared texts, and the C# sources are scanned for
 * ids that need English. Tests on the real tables start a host with GameHost, fetch a table's JSON
 * with ReadTable and, where they need the texts, hand it to MessageTables.Parse, which gives one
 * language's texts by id. The patterns in idInCode serve both the source scan and the test that
 * proves them on a sample.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Morvane.Content;
using Morvane.Content.MessageData;
using Platform;

namespace Game.Tests.Text;

public class MessageTableTests
{
    /// <summary>
    /// The cases in turn: the first of two equal ids wins, an id may be a number in quotes, a
    /// backslash and n left in the text become a line break, CR LF becomes LF, and entries that are
    /// not objects are passed over. In the last, an entry without the wanted language does not
    /// claim its id, so the later English one is used.
    /// </summary>
    [Theory]
    [InlineData("""[{"id":5,"en":"first"},{"id":5,"en":"second"}]""", 5, "first")]
    [InlineData("""[{"id":"7","en":"numeric text id"}]""", 7, "numeric text id")]
    [InlineData("""[{"id":1,"en":"a\\nb"}]""", 1, "a\nb")]
    [InlineData("""[{"id":1,"en":"a\r\nb"}]""", 1, "a\nb")]
    [InlineData("""[3, "x", {"id":2,"en":"after junk"}]""", 2, "after junk")]
    [InlineData("""[{"id":9,"ja":"only Japanese"},{"id":9,"en":"the English one"}]""", 9, "the English one")]
    public void A_table_is_read_by_its_rules(string json, int id, string expected)
    {
        var messages = MessageTables.Parse(json, "en");
        Assert.Equal(expected, messages[id]);
        // The file's bytes read the same, with or without a byte-order mark.
        var utf8 = System.Text.Encoding.UTF8.GetBytes(json);
        Assert.Equal(expected, MessageTables.Parse(utf8, "en")[id]);
        // The cast gives the collection expression its type, and the spread copies the table's
        // bytes behind the three bytes of the UTF-8 mark.
        Assert.Equal(expected, MessageTables.Parse((byte[])[0xEF, 0xBB, 0xBF, .. utf8], "en")[id]);
    }

    /// <summary>
    /// The third table is valid JSON whose entries each fail on the id alone: 1.5 is dropped, not
    /// rounded to 1 or 2.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"id":1,"en":"an object, not an array"}""")]
    [InlineData("""[{"en":"no id"},{"id":"x","en":"bad id"},{"id":1.5,"en":"fraction"}]""")]
    public void A_broken_table_yields_no_messages_instead_of_failing(string json)
    {
        Assert.Empty(MessageTables.Parse(json, "en"));
        Assert.Empty(MessageTables.Parse(System.Text.Encoding.UTF8.GetBytes(json), "en"));
    }

    /// <summary>
    /// Loads on the host's engine and turns a null, from a missing asset, into a failure that names
    /// the path.
    /// </summary>
    private static string ReadTable(HeadlessHost host, string path) =>
        host.With(() => host.Engine.Content.Load<TextAsset>(path)?.Text) ?? throw new Xunit.Sdk.XunitException("no table at " + path);

    /// <summary>
    /// The empty scene gives the host something to load without building any game objects; the
    /// caller owns the host and disposes it.
    /// </summary>
    private static HeadlessHost GameHost()
    {
        var catalog = GameContent.CreateCatalog();
        catalog.AddScene("Empty", _ => { });
        var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Empty");
        return host;
    }

    /// <summary>
    /// Wraps each key in an array, the shape MemberData needs, so a language added to AllKeys gets
    /// its own test case.
    /// </summary>
    public static IEnumerable<object[]> Languages => MessageTables.AllKeys.Select(k => new object[] { k });

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    [InlineData("fr")]
    [InlineData("de")]
    public void Every_level_of_the_catalogue_has_a_title_of_its_own(string language)
    {
        using var host = GameHost();
        var table = MessageTables.Parse(ReadTable(host, MessageTables.PathFor(language)), language);
        // Groups levels below 9000 by trimmed title. Levels without a title fall into the group
        // with the empty key, which is dropped, so a missing title does not count as a shared one.
        var shared = GameContent.LevelIds.Where(l => l < 9000)
            .GroupBy(l => table.TryGetValue(SystemMessageIds.LevelIds(l)[0], out var t) ? t.Trim() : "")
            .Where(g => g.Key.Length > 0 && g.Count() > 1)
            .Select(g => $"\"{g.Key}\": levels {string.Join(", ", g)}").ToList();
        Assert.True(shared.Count == 0, string.Join("\n", shared));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_system_message_has_a_text_in_every_language_with_the_same_placeholders(string language)
    {
        using var host = GameHost();
        var english = MessageTables.Parse(ReadTable(host, ContentPaths.Messages), "en");
        var table = MessageTables.Parse(ReadTable(host, MessageTables.PathFor(language)), language);
        // Collected and asserted before the loop below, which indexes the table by the same ids
        // and relies on their being there.
        var missing = SystemMessageIds.All.Where(id => !table.TryGetValue(id, out var t) || string.IsNullOrWhiteSpace(t)).ToList();
        Assert.True(missing.Count == 0, $"{language} lacks {string.Join(", ", missing)}");
        foreach (var id in SystemMessageIds.All)
        {
            // A placeholder lost in translation would show as "{n}" or drop the number.
            var want = Placeholders(english[id]);
            // Compared as sets, so a translation may reorder or repeat placeholders but not lose,
            // rename or add one.
            Assert.True(want.SetEquals(Placeholders(table[id])), $"{language} {id}: placeholders {string.Join(",", Placeholders(table[id]))} instead of {string.Join(",", want)}");
        }
    }

    /// <summary>
    /// Each match runs from an opening brace to the first closing one: "{n} of {max}" gives "{n}"
    /// and "{max}".
    /// </summary>
    private static HashSet<string> Placeholders(string text) => Regex.Matches(text, @"\{[^}]*\}").Select(m => m.Value).ToHashSet();

    [Fact]
    public void Each_file_holds_exactly_the_languages_it_serves()
    {
        using var host = GameHost();
        foreach (var (path, keys) in new[] { (ContentPaths.Messages, MessageTables.FirstFileKeys), (ContentPaths.Messages2, MessageTables.SecondFileKeys) })
        {
            using var doc = JsonDocument.Parse(ReadTable(host, path));
            foreach (var item in doc.RootElement.EnumerateArray())
            {
                var names = item.EnumerateObject().Select(p => p.Name).ToHashSet();
                // Set equality works both ways: an entry fails for a language it lacks as well as
                // for a property too many.
                Assert.True(names.SetEquals(keys.Append("id")), $"{path} id {item.GetProperty("id")}: {string.Join(",", names)}");
            }
        }
    }

    /// <summary>Ids the code names as literals: GetMessage(12…), SetMessage(text, 12…), and the named-id constants.</summary>
    private static readonly Regex[] idInCode =
    {
        new(@"\bGetMessage\(\s*(\d+)\s*[,)]"),
        new(@"\bSetMessage\w*\([^,()]+,\s*(\d+)\s*[,)]"),
        new(@"\bMessageId\w*\s*=\s*(\d+)\b"),
    };

    /// <summary>
    /// Climbs from the test's output folder until a folder holds the solution file; past the
    /// drive's root Parent is null and the loop ends in the exception.
    /// </summary>
    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Vexmoor.slnx"))) return dir.FullName;
        throw new Xunit.Sdk.XunitException("the repository root was not found above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void Every_id_named_in_code_and_every_level_text_of_the_catalogue_has_English()
    {
        // Sorted and free of duplicates, so an id found by several routes is reported once and in
        // order.
        var wanted = new SortedSet<int>(SystemMessageIds.All);
        var src = Path.Combine(RepoRoot(), "src");
        foreach (var file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            // The separators on both sides match whole folder names only: a folder called "cabin"
            // is still scanned.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") || file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}")) continue;
            var text = File.ReadAllText(file);
            foreach (var re in idInCode)
                foreach (Match m in re.Matches(text)) wanted.Add(int.Parse(m.Groups[1].Value));
        }
        // Named ids: the constants and enumeration members of any type called MessageId in the game.
        foreach (var type in typeof(GameContent).Assembly.GetTypes().Where(t => t.Name == "MessageId"))
        {
            if (type.IsEnum)
                foreach (var v in Enum.GetValues(type)) wanted.Add(Convert.ToInt32(v));
            // Takes int constants only. An enumeration's members have the enumeration as their
            // field type, so they are not picked up here but by the loop above.
            foreach (var f in type.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static))
                if (f.IsLiteral && f.FieldType == typeof(int)) wanted.Add((int)f.GetRawConstantValue()!);
        }
        var catalog = GameContent.CreateCatalog();
        const string prefix = "Levels/Level_id";
        // What follows the prefix must be a whole number: "Levels/Level_id12" adds the ids of
        // level 12, and a path with any other ending is skipped.
        foreach (var path in catalog.TemplatePaths.Where(p => p.StartsWith(prefix, StringComparison.Ordinal)))
            if (int.TryParse(path[prefix.Length..], out int level))
                foreach (var id in SystemMessageIds.LevelIds(level)) wanted.Add(id);

        using var host = GameHost();
        var english = MessageTables.Parse(ReadTable(host, ContentPaths.Messages), "en");
        var missing = wanted.Where(id => !english.TryGetValue(id, out var t) || string.IsNullOrWhiteSpace(t)).ToList();
        Assert.True(missing.Count == 0, "no English text for message ids " + string.Join(", ", missing));
    }

    [Fact]
    public void The_scan_finds_ids_in_the_forms_code_uses()
    {
        // 40000 must not be found: a comma or closing bracket has to follow the digits, and here a
        // plus sign does. The matches come pattern by pattern as 54, 50, 67, 42, hence the sort
        // before comparing.
        const string sample = "m.GetMessage(54); m.GetMessage(50, \"n\", id); m.SetMessage(textTitle, 40000 + lang); m.SetMessage(label, 67, false); const int MessageIdOk = 42;";
        var found = idInCode.SelectMany(re => re.Matches(sample).Select(m => int.Parse(m.Groups[1].Value))).Order().ToArray();
        Assert.Equal(new[] { 42, 50, 54, 67 }, found);
    }
}
