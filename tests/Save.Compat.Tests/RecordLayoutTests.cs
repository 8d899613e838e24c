using System.Reflection;
using System.Reflection.Emit;
using System.Text.Json;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Data;
using Platform;

namespace Save.Compat.Tests;

/// <summary>
/// Records in the layouts of other builds of the game, written by the original serialiser: an earlier build's record
/// lacks the members added since (they read at their defaults), a later build's has members this one does not know
/// (passed over). Each earlier layout is the one just before a member was added, for every member of every record.
/// </summary>
public class RecordLayoutTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vexmoor-layout-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> reports = new();

    public RecordLayoutTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private static string Shape(object? v) => v is null ? "null" : v.GetType().FullName + JsonSerializer.Serialize(v, v.GetType(), Json);

    /// <summary>Each record with the key it is kept under: a list of records, or the record itself.</summary>
    private static readonly Dictionary<string, (string key, bool inList)> Records = new()
    {
        ["Morvane.Data.UserLevelData"] = ("LevelData", true),
        ["Morvane.Data.UserFigureData"] = ("FigureData", true),
        ["Morvane.Data.UserSpBonusLevelData"] = ("SpBonusLevelData", true),
        ["Morvane.Data.UserFlagData"] = ("FlagData", false),
        ["Morvane.LoginStampState"] = ("LoginStampState", false),
    };

    /// <summary>Every record, each layout before one of its members (the first member is in every layout), and the
    /// later layout with two more members (-1).</summary>
    public static TheoryData<string, int> Layouts()
    {
        var data = new TheoryData<string, int>();
        foreach (var (record, members) in SaveSchema.FieldOrder)
        {
            for (int before = 1; before < members.Length; before++) data.Add(record, before);
            data.Add(record, -1);
        }
        return data;
    }

    private static Type GameType(string record) => typeof(UserData).Assembly.GetType(record, throwOnError: true)!;

    /// <summary>A class of the record's full name holding only the given members (and the later build's extra two),
    /// as another build's assembly declares it.</summary>
    private static Type OtherBuildsRecord(string record, IEnumerable<string> members, bool later)
    {
        var game = GameType(record);
        var assembly = AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("OtherBuild" + Guid.NewGuid().ToString("N")), AssemblyBuilderAccess.Run);
        var type = assembly.DefineDynamicModule("Records").DefineType(record, TypeAttributes.Public | TypeAttributes.Class | TypeAttributes.Serializable);
        foreach (var m in members) type.DefineField(m, game.GetField(m)!.FieldType, FieldAttributes.Public);
        if (later)
        {
            type.DefineField("addedLater", typeof(int), FieldAttributes.Public);
            type.DefineField("addedNote", typeof(List<int>), FieldAttributes.Public);
        }
        type.DefineDefaultConstructor(MethodAttributes.Public);
        return type.CreateType();
    }

    /// <summary>The record as the other build holds it: the members it has, copied from <paramref name="value"/>.</summary>
    private static object AsOtherBuild(object value, Type other)
    {
        var copy = Activator.CreateInstance(other)!;
        foreach (var f in other.GetFields())
        {
            var mine = value.GetType().GetField(f.Name);
            f.SetValue(copy, mine != null ? mine.GetValue(value) : f.FieldType == typeof(int) ? 42 : new List<int> { 7, 8 });
        }
        return copy;
    }

    /// <summary>What this build reads: the record's members the layout has, the rest as its constructor makes them.</summary>
    private static object Expected(object value, IEnumerable<string> members)
    {
        var expected = Activator.CreateInstance(value.GetType())!;
        foreach (var m in members) value.GetType().GetField(m)!.SetValue(expected, value.GetType().GetField(m)!.GetValue(value));
        return expected;
    }

    /// <summary>The key's value (a list of records or a record) in the layout, and what this build should read of it.</summary>
    private static (byte[] file, object expected) Written(string record, int before, object value)
    {
        var all = SaveSchema.FieldOrder[record];
        var members = before < 0 ? all : all[..before];
        var other = OtherBuildsRecord(record, members, later: before < 0);
        object written, expected;
        if (value is System.Collections.IList items)
        {
            var list = (System.Collections.IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(other))!;
            var mine = (System.Collections.IList)Activator.CreateInstance(value.GetType())!;
            foreach (var item in items)
            {
                list.Add(AsOtherBuild(item!, other));
                mine.Add(Expected(item!, members));
            }
            (written, expected) = (list, mine);
        }
        else (written, expected) = (AsOtherBuild(value, other), Expected(value, members));
        return (OriginalSerialiserTests.SaveFile(OriginalSerialiserTests.OriginalGraph(written)), expected);
    }

    [Theory, MemberData(nameof(Layouts))]
    public void A_record_of_an_earlier_or_a_later_layout_reads_back_with_what_the_two_have_in_common(string record, int before)
    {
        var (key, _) = Records[record];
        var value = OriginalSerialiserTests.Values[key]();
        var (file, expected) = Written(record, before, value);
        var store = new SaveStore(folder) { Report = reports.Add };
        File.WriteAllBytes(store.GetSavePath(key), file);

        Assert.Equal(Shape(expected), Shape(store.Load(key, value.GetType())));
        Assert.Empty(reports);
        Assert.False(store.TryTakeNotice(out _));
        // The next save writes this build's layout, and the other build's file becomes the last good copy.
        store.Save(expected, key);
        Assert.Equal(file, File.ReadAllBytes(store.GetSavePath(key) + SaveStore.GenerationSuffix));
        Assert.Equal(Shape(expected), Shape(new SaveStore(folder).Load(key, value.GetType())));
    }

    [Fact]
    public void A_record_with_none_of_the_members_is_damage()
    {
        var other = OtherBuildsRecord("Morvane.Data.UserFigureData", [], later: true);
        var store = new SaveStore(folder) { Report = reports.Add };
        var list = (System.Collections.IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(other))!;
        list.Add(AsOtherBuild(new UserFigureData(), other));
        File.WriteAllBytes(store.GetSavePath("FigureData"), OriginalSerialiserTests.SaveFile(OriginalSerialiserTests.OriginalGraph(list)));

        Assert.Null(store.Load("FigureData", typeof(List<UserFigureData>)));
        Assert.True(File.Exists(store.GetSavePath("FigureData") + ".bad"));
    }

    /// <summary>The layouts of the level records that already held whether a stage was cleared.</summary>
    public static TheoryData<int> LevelLayoutsWithClears()
    {
        var data = new TheoryData<int>();
        int cleared = Array.IndexOf(SaveSchema.FieldOrder["Morvane.Data.UserLevelData"], "isCleared");
        for (int before = cleared + 1; before < SaveSchema.FieldOrder["Morvane.Data.UserLevelData"].Length; before++) data.Add(before);
        return data;
    }

    [Theory, MemberData(nameof(LevelLayoutsWithClears))]
    public void The_game_launched_over_an_earlier_builds_level_records_keeps_every_stage_cleared(int before)
    {
        var records = Enumerable.Range(1, 6).Select(s => new UserLevelData { stage = s, level = s, isUnlocked = true, isCleared = s <= 5, isLaunched = true }).ToList();
        var (file, _) = Written("Morvane.Data.UserLevelData", before, records);
        File.WriteAllBytes(Path.Combine(folder, "LevelData.bytes"), file);

        using (var host = Launch())
        {
            var cleared = host.With(() => User.Instance!.userData.levelData!.Where(r => r.isCleared).Select(r => r.stage).Order().ToList());
            Assert.Equal([1, 2, 3, 4, 5], cleared);
            Assert.Empty(host.With(() => SaveNotices.Instance!.Told.ToList()));
            host.With(() => User.Instance!.StageCleared(LevelMaster.Instance!.db.GetLevelDataByStage(6)!, false));
        }
        Assert.False(File.Exists(Path.Combine(folder, "LevelData.bytes.bad")));
        using (var host = Launch())
            Assert.Equal([1, 2, 3, 4, 5, 6], host.With(() => User.Instance!.userData.levelData!.Where(r => r.isCleared).Select(r => r.stage).Order().ToList()));
    }

    /// <summary>The real game over the folder, launched until a level or the map is on screen.</summary>
    private HeadlessHost Launch()
    {
        var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content"));
        var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog, DataFolder = folder });
        host.LoadScene("Launch");
        host.RunUntil(() => host.With(() => host.Engine.Scenes.ActiveScene.Name == "Game" && GameController.Instance?.level != null
                                            && GameManager.Instance is { IsSwitching: false }), 1200, "the game after the launch");
        host.RunFrames(30);
        return host;
    }
}
