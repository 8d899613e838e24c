using System.Buffers.Binary;
using System.Text.Json;
using Kestrune.Engine;
using Morvane;
using Morvane.Data;

namespace Game.Tests.Save;

public class SaveStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> reports = new();
    private readonly SaveStore store;

    public SaveStoreTests()
    {
        store = new SaveStore(folder.Path) { Report = reports.Add };
        Assert.Null(store.CipherProblem);
    }

    public void Dispose() => folder.Dispose();

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private static string Shape(object? v) => v is null ? "null" : v.GetType().FullName + JsonSerializer.Serialize(v, v.GetType(), Json);

    public static TheoryData<string> Values() => new(ValueTable.Keys);

    private static readonly Dictionary<string, Func<object>> ValueTable = new()
    {
        ["int"] = () => 123456,
        ["negative int"] = () => -7,
        ["empty list"] = () => new List<UserLevelData>(),
        ["level records in order"] = () => new List<UserLevelData>
        {
            new() { stage = 3, level = 12, isUnlocked = true, isCleared = true, UseHintState = 2 },
            new() { stage = 1, level = 1, isUnlocked = true, isLaunched = true, isSkipped = true, IsAquireCoin = true },
            new() { stage = 1002, level = 0 },
        },
        ["bonus sets with their lists"] = () => new List<UserSpBonusLevelData>
        {
            new() { id = 1, stage = 4, aquiredRewardStages = { 1, 2, 3 }, hintStages = { 2 }, isNew = false },
            new() { id = 2, stage = 0 },
        },
        ["figures"] = () => new List<UserFigureData> { new() { id = 9, num = 3, isNew = true } },
        ["flags record"] = () => new UserFlagData
        {
            itemNotificationIds = { 4, 7 }, isShowGachaMessage = true, numFigureInGacha = 12,
            spZenthicCoinAquiredIds = { 301 }, chapter7SpecialLevelStep = 2, IsIlmasLetterAquired = true,
        },
        ["stamp state with texts"] = () => new LoginStampState { stampIndex = 5, lastClaimDate = "2026-12-27", maxClaimDate = "Zoë ☃" },
    };

    [Theory, MemberData(nameof(Values))]
    public void Save_then_load_gives_back_an_equal_value(string name)
    {
        var value = ValueTable[name]();
        store.Save(value, "Key");
        Assert.Equal(Shape(value), Shape(store.Load("Key")));
    }

    [Theory, MemberData(nameof(Values))]
    public void The_prefix_is_the_file_length_minus_four_and_a_whole_number_of_blocks(string name)
    {
        store.Save(ValueTable[name](), "Key");
        var bytes = File.ReadAllBytes(store.GetSavePath("Key"));
        int n = BinaryPrimitives.ReadInt32LittleEndian(bytes);
        Assert.Equal(bytes.Length - 4, n);
        Assert.True(n >= 16 && n % 16 == 0, $"N = {n}");
    }

    [Fact]
    public void A_smaller_value_over_a_larger_one_leaves_no_stale_bytes_and_no_temporary_file()
    {
        var big = Enumerable.Range(1, 200).Select(i => new UserLevelData { stage = i, level = i }).ToList();
        store.Save(big, "LevelData");
        long before = new FileInfo(store.GetSavePath("LevelData")).Length;
        store.Save(7, "LevelData");
        var bytes = File.ReadAllBytes(store.GetSavePath("LevelData"));
        Assert.True(bytes.Length < before);
        Assert.Equal(bytes.Length - 4, BinaryPrimitives.ReadInt32LittleEndian(bytes));
        Assert.Equal(7, store.Load("LevelData"));
        Assert.Equal(["LevelData.bytes"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_key_never_saved_loads_as_nothing_without_creating_a_file()
    {
        Assert.Null(store.Load("Gem"));
        Assert.Empty(Directory.GetFiles(folder.Path));
        Assert.Equal(Path.Combine(folder.Path, "Gem.bytes"), store.GetSavePath("Gem"));
    }

    public static TheoryData<string> Damages() => new(DamageTable.Keys);

    // Each turns a good "Gem" file (or nothing) into one the store must not trust.
    private static readonly Dictionary<string, Action<SaveStore, string>> DamageTable = new()
    {
        ["two bytes"] = (s, p) => File.WriteAllBytes(p, [1, 0]),
        ["empty file"] = (s, p) => File.WriteAllBytes(p, []),
        ["cut inside the ciphertext"] = (s, p) => { s.Save(50, "Gem"); var b = File.ReadAllBytes(p); File.WriteAllBytes(p, b[..^8]); },
        ["prefix not a whole block"] = (s, p) => { s.Save(50, "Gem"); var b = File.ReadAllBytes(p); b[0] = 17; File.WriteAllBytes(p, b); },
        ["negative prefix"] = (s, p) => { s.Save(50, "Gem"); var b = File.ReadAllBytes(p); BinaryPrimitives.WriteInt32LittleEndian(b, -16); File.WriteAllBytes(p, b); },
        ["garbled first block"] = (s, p) => { s.Save(50, "Gem"); var b = File.ReadAllBytes(p); b[6] ^= 0x5A; File.WriteAllBytes(p, b); },
        ["garbled padding"] = (s, p) => { s.Save(50, "Gem"); var b = File.ReadAllBytes(p); b[^1] ^= 0x5A; File.WriteAllBytes(p, b); },
        ["random bytes"] = (s, p) => { var b = new byte[68]; new Random(3).NextBytes(b); BinaryPrimitives.WriteInt32LittleEndian(b, 64); File.WriteAllBytes(p, b); },
        ["enciphered text that is no graph"] = (s, p) => WriteEnciphered(p, "not a graph at all"u8.ToArray()),
        ["a graph of a foreign class"] = (s, p) => WriteEnciphered(p, NrbfWriter.Write(new ForeignRecord { payload = 1 }, new SaveSchema([typeof(ForeignRecord)]))),
        ["a list of a foreign class"] = (s, p) => WriteEnciphered(p, NrbfWriter.Write(new List<ForeignRecord> { new() }, new SaveSchema([typeof(ForeignRecord)]))),
        ["a record whose member has another type"] = (s, p) => WriteEnciphered(p, LookAlike.Payload.Renamed(
            NrbfWriter.Write(new LookAlike.UserFigureData(), new SaveSchema([typeof(LookAlike.UserFigureData)])),
            typeof(LookAlike.UserFigureData).FullName!, "Morvane.Data.UserFigureData")),
        ["a list longer than a profile holds"] = (s, p) => s.Save(new UserFlagData { itemNotificationIds = Enumerable.Range(0, NrbfProfileReader.MaxListCount + 1).ToList() }, "Gem"),
    };

    private static void WriteEnciphered(string path, byte[] plain)
    {
        var c = SaveCipherSettings.TryRead(Path.Combine(AppContext.BaseDirectory, SaveCipherSettings.FileName), out _)!;
        var cipher = Crypt.AES.Encrypt(plain, c.AesKey, c.AesIV);
        var b = new byte[4 + cipher.Length];
        BinaryPrimitives.WriteInt32LittleEndian(b, cipher.Length);
        cipher.CopyTo(b, 4);
        File.WriteAllBytes(path, b);
    }

    [Theory, MemberData(nameof(Damages))]
    public void A_damaged_or_foreign_file_reads_as_nothing_stored_and_is_kept_aside(string damage)
    {
        var path = store.GetSavePath("Gem");
        DamageTable[damage](store, path);
        var original = File.ReadAllBytes(path);

        Assert.Null(store.Load("Gem"));
        Assert.False(File.Exists(path));
        Assert.Equal(original, File.ReadAllBytes(path + ".bad"));
        Assert.Single(reports);
        // The next save writes a sound file again.
        store.Save(50, "Gem");
        Assert.Equal(50, store.Load("Gem"));
    }

    [Fact]
    public void Delete_all_files_takes_only_the_stores_own_files_of_the_keys()
    {
        string[] keys = ["Gem", "Coin", "FP", "LevelData"];
        store.Save(1, "Gem");
        File.WriteAllText(folder.File("Coin.bytes.bad"), "damaged");
        File.WriteAllText(folder.File("FP.bytes.tmp"), "cut short");
        // Not the store's: foreign names, a key nobody asked to wipe, and files marked read-only.
        File.WriteAllText(folder.File("notes.txt"), "x");
        File.WriteAllText(folder.File("Other.bytes"), "x");
        File.WriteAllText(folder.File("locked.bytes"), "x");
        File.SetAttributes(folder.File("locked.bytes"), FileAttributes.ReadOnly);
        File.WriteAllText(folder.File("LevelData.bytes"), "x");
        File.SetAttributes(folder.File("LevelData.bytes"), FileAttributes.ReadOnly);
        var prefs = Path.Combine(folder.Path, Platform.Preferences.FolderName, Platform.Preferences.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(prefs)!);
        File.WriteAllText(prefs, "{}");
        Directory.CreateDirectory(folder.File("Gem.bytes.bad"));

        Assert.True(store.HasAnyFile(keys));
        store.DeleteAllFiles(keys);

        Assert.Equal(["LevelData.bytes", "Other.bytes", "locked.bytes", "notes.txt"],
            Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.True(File.GetAttributes(folder.File("locked.bytes")).HasFlag(FileAttributes.ReadOnly));
        Assert.True(File.GetAttributes(folder.File("LevelData.bytes")).HasFlag(FileAttributes.ReadOnly));
        Assert.True(File.Exists(prefs));
        Assert.True(Directory.Exists(folder.File("Gem.bytes.bad")));
        Assert.Null(store.Load("Gem"));
        Assert.False(store.HasAnyFile(["Gem", "Coin", "FP"]));
    }

    [Fact]
    public void A_file_larger_than_any_profile_is_kept_aside_unread()
    {
        var path = store.GetSavePath("Gem");
        using (var f = File.Create(path)) f.SetLength(4L + SaveStore.MaxCipherLength + 1);

        Assert.Null(store.Load("Gem"));
        Assert.False(File.Exists(path));
        Assert.Equal(4L + SaveStore.MaxCipherLength + 1, new FileInfo(path + ".bad").Length);
        Assert.Contains("bytes long", Assert.Single(reports));
    }

    [Fact]
    public void A_read_only_store_reads_but_never_writes_renames_or_deletes()
    {
        var path = store.GetSavePath("Gem");
        File.WriteAllBytes(path, [1, 0]);
        store.Save(3, "Coin");
        var reader = new SaveStore(folder.Path) { ReadOnly = true, Report = reports.Add };

        Assert.Null(reader.Load("Gem"));
        Assert.Equal(3, reader.Load("Coin"));
        Assert.False(reader.Save(4, "Coin"));
        reader.Delete("Coin");
        reader.DeleteAllFiles(["Gem", "Coin"]);

        Assert.Equal([1, 0], File.ReadAllBytes(path));
        Assert.False(File.Exists(path + ".bad"));
        Assert.Equal(3, store.Load("Coin"));
    }

    [Theory]
    [InlineData("../Gem")]
    [InlineData("sub/Gem")]
    [InlineData(".hidden")]
    [InlineData("")]
    public void A_key_that_would_leave_the_folder_is_refused(string key)
        => Assert.ThrowsAny<ArgumentException>(() => store.GetSavePath(key));

    [Fact]
    public void The_text_form_of_the_empty_text_is_one_block_and_deciphers_back()
    {
        Crypt.AES.Encrypt("", out string text);
        Assert.Equal(16, Convert.FromBase64String(text).Length);
        Crypt.AES.Decrypt(text, out string back);
        Assert.Equal("", back);
        Crypt.AES.Encrypt("  gem ☃ ", out text);
        Crypt.AES.Decrypt(text, out back);
        Assert.Equal("gem ☃", back);
    }

    [Fact]
    public void A_key_set_under_the_data_folder_takes_over_and_files_of_the_other_key_are_not_trusted()
    {
        store.Save(42, "Gem");
        var settings = Path.Combine(folder.Path, SaveCipherSettings.DataSubfolder, SaveCipherSettings.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(settings)!);
        File.WriteAllText(settings, """{"AesKey": "0123456789abcdef0123456789abcdef", "AesIV": "fedcba9876543210"}""");
        var other = new SaveStore(folder.Path) { Report = reports.Add };
        Assert.Null(other.CipherProblem);
        other.Save(9, "Coin");
        Assert.Equal(9, other.Load("Coin"));
        Assert.Null(store.Load("Coin"));
    }

    [Theory]
    [InlineData("""{"AesKey": "short", "AesIV": "fedcba9876543210"}""")]
    [InlineData("""{"AesIV": "fedcba9876543210"}""")]
    [InlineData("not json")]
    public void With_a_broken_setting_nothing_is_read_or_written_and_files_stay_untouched(string setting)
    {
        store.Save(42, "Gem");
        var before = File.ReadAllBytes(store.GetSavePath("Gem"));
        var path = Path.Combine(folder.Path, SaveCipherSettings.DataSubfolder, SaveCipherSettings.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, setting);
        var broken = new SaveStore(folder.Path) { Report = reports.Add };

        Assert.NotNull(broken.CipherProblem);
        Assert.Null(broken.Load("Gem"));
        Assert.False(broken.Save(1, "Gem"));
        Assert.Equal(before, File.ReadAllBytes(store.GetSavePath("Gem")));
        Assert.False(File.Exists(store.GetSavePath("Gem") + ".bad"));
        Assert.DoesNotContain(reports, r => r.Contains("0123") || r.Contains(SaveCipherSettings.TryRead(Path.Combine(AppContext.BaseDirectory, SaveCipherSettings.FileName), out _)!.AesKey));
    }
}

[SaveRecord]
public sealed class ForeignRecord
{
    public int payload;
}
