/*
 * Runs the save store against real files in a temporary folder: the tests save values, damage or
 * replace files by hand, and check what a load returns, which files remain and which notice waits.
 * A key's newest value lies in its ".bytes" file and the value before it under the same name plus
 * GenerationSuffix; files set aside get ".bad", then ".bad-2". Tables of named values and damages
 * feed the theories, which pass just the names. Many tests open a second store on the same folder
 * to see what the disk alone gives back.
 */
using System.Buffers.Binary;
using System.Text.Json;
using Kestrune.Engine;
using Morvane;
using Morvane.Data;

namespace Game.Tests.Save;

public class SaveStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// Messages are collected instead of failing the test, because most damage here is meant to be
    /// reported; some tests check their number or text.
    /// </summary>
    private readonly List<string> reports = new();
    private readonly SaveStore store;

    public SaveStoreTests()
    {
        store = new SaveStore(folder.Path) { Report = reports.Add };
        // Stops a test early if the cipher setting did not load, as later failures would then
        // point at the wrong cause.
        Assert.Null(store.CipherProblem);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The records keep their data in public fields, which System.Text.Json leaves out by default.
    /// Without IncludeFields every record would become "{}" and unequal records would compare as
    /// equal.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>
    /// Makes values comparable that have no equality of their own. The type name comes first
    /// because the JSON alone is not enough: empty lists of two record types both give "[]". The
    /// number 7 becomes "System.Int327".
    /// </summary>
    private static string Shape(object? v) => v is null ? "null" : v.GetType().FullName + JsonSerializer.Serialize(v, v.GetType(), Json);

    public static TheoryData<string> Values() => new(ValueTable.Keys);

    /// <summary>
    /// Holds factories, so each test gets a fresh object that no other test can have changed. The
    /// cases include a negative number, an empty list, records left partly at their defaults, and
    /// text outside ASCII.
    /// </summary>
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
        // The first four bytes hold the length of the ciphertext after them, lowest byte first, so
        // a file of 68 bytes must start with the number 64.
        int n = BinaryPrimitives.ReadInt32LittleEndian(bytes);
        Assert.Equal(bytes.Length - 4, n);
        // Padding always adds at least one byte, so even the smallest value fills one block of 16,
        // and zero is not a valid length.
        Assert.True(n >= 16 && n % 16 == 0, $"N = {n}");
    }

    [Fact]
    public void The_default_schema_holds_every_marked_record_of_the_game_and_nothing_else()
    {
        // Looks just at the assembly that holds SaveSchema, so the marked records of this test
        // project are not expected in the default schema.
        var marked = typeof(SaveSchema).Assembly.GetTypes()
            .Where(t => t.GetCustomAttributes(typeof(SaveRecordAttribute), false).Length > 0).Select(t => t.FullName).Order();
        Assert.Equal(marked, SaveSchema.Default.Records.Select(r => r.FullName).Order());
        Assert.Equal(marked, SaveSchema.RecordNames.Order());
        // Guards against an empty pass: if the scan and the schema both found nothing, the
        // comparisons above would still succeed.
        Assert.Contains(typeof(UserLevelData).FullName, SaveSchema.Default.Records.Select(r => r.FullName));
    }

    [Fact]
    public void Every_record_stores_its_fields_in_the_order_they_are_declared()
    {
        foreach (var r in SaveSchema.Default.Records)
        {
            // GetFields promises no order, so the fields are sorted by metadata token, which
            // follows their order in the source. A field moved within a record without the same
            // change in SaveSchema.FieldOrder fails here.
            var declared = r.Type.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance)
                .OrderBy(f => f.MetadataToken).Select(f => f.Name);
            Assert.Equal(declared, SaveSchema.FieldOrder[r.FullName]);
            Assert.Equal(declared, r.Fields.Select(f => f.Name));
        }
    }

    [Fact]
    public void A_smaller_value_over_a_larger_one_leaves_no_stale_bytes_and_no_temporary_file()
    {
        // 200 records make a file far longer than the one for a single number, so leftover bytes
        // would show in the length and in the prefix check below.
        var big = Enumerable.Range(1, 200).Select(i => new UserLevelData { stage = i, level = i }).ToList();
        store.Save(big, "LevelData");
        long before = new FileInfo(store.GetSavePath("LevelData")).Length;
        store.Save(7, "LevelData");
        var bytes = File.ReadAllBytes(store.GetSavePath("LevelData"));
        Assert.True(bytes.Length < before);
        Assert.Equal(bytes.Length - 4, BinaryPrimitives.ReadInt32LittleEndian(bytes));
        Assert.Equal(7, store.Load("LevelData"));
        // The big list is now the ".last" file. A temporary file left behind would appear as a
        // third name; the ordinal sort keeps the result independent of culture and listing order.
        Assert.Equal(["LevelData.bytes", "LevelData.bytes.last"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_key_never_saved_loads_as_nothing_without_creating_a_file()
    {
        Assert.Null(store.Load("Gem"));
        Assert.Empty(Directory.GetFiles(folder.Path));
        Assert.Equal(Path.Combine(folder.Path, "Gem.bytes"), store.GetSavePath("Gem"));
    }

    /// <summary>
    /// The named actions damage one layer after another: length, prefix, ciphertext, padding,
    /// graph, class and member type, list size. Offsets count from the start of the file, so bytes
    /// 0 to 3 are the prefix and b[6] lies in the first cipher block. A prefix whose lowest byte is
    /// 17 can never be a multiple of 16.
    /// </summary>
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

    /// <summary>
    /// Writes a file whose prefix and encryption are both right, so that a refusal has to come from
    /// reading the contents. The 18 bytes of "not a graph at all" are padded to 32, which gives a
    /// prefix of 32 and a file of 36 bytes.
    /// </summary>
    private static void WriteEnciphered(string path, byte[] plain)
    {
        // Takes the shipped setting, the same one the store under test uses; with another key the
        // file would already fail at deciphering.
        var c = SaveCipherSettings.TryRead(Path.Combine(AppContext.BaseDirectory, SaveCipherSettings.FileName), out _)!;
        var cipher = Crypt.AES.Encrypt(plain, c.AesKey, c.AesIV);
        var b = new byte[4 + cipher.Length];
        BinaryPrimitives.WriteInt32LittleEndian(b, cipher.Length);
        cipher.CopyTo(b, 4);
        File.WriteAllBytes(path, b);
    }

    [Theory, MemberData(nameof(Damages))]
    public void A_damaged_or_foreign_file_with_no_earlier_copy_reads_as_nothing_stored_and_is_kept_aside(string damage)
    {
        var path = store.GetSavePath("Gem");
        // Some damages call Save first, but as no file stood there before, that leaves no last
        // good copy to fall back on. The overlong list is saved without complaint and refused only
        // by the load.
        DamageTable[damage](store, path);
        var original = File.ReadAllBytes(path);

        Assert.Null(store.Load("Gem"));
        Assert.False(File.Exists(path));
        // The file set aside must hold the very bytes that were refused, so nothing of the
        // player's data is lost by starting over.
        Assert.Equal(original, File.ReadAllBytes(path + ".bad"));
        Assert.Single(reports);
        Assert.True(store.TryTakeNotice(out var notice));
        Assert.Equal((SaveNoticeKind.StartedOver, path + ".bad"), (notice.Kind, notice.KeptFile));
        // The next save writes a sound file again.
        store.Save(50, "Gem");
        Assert.Equal(50, store.Load("Gem"));
    }

    [Theory, MemberData(nameof(Damages))]
    public void A_damaged_newest_file_gives_the_last_good_copy_and_is_kept_aside(string damage)
    {
        var path = store.GetSavePath("Gem");
        store.Save(40, "Gem");
        // Two saves are needed: the second turns 40 into the last good copy. A damage that just
        // overwrites the file leaves 40 there, while one that first saves 50 moves 41 into its
        // place.
        store.Save(41, "Gem");
        DamageTable[damage](store, path);
        var damaged = File.ReadAllBytes(path);
        // The damage may have saved once more itself: the copy before the newest file is the one expected.
        using var scratch = new TempFolder();
        // Copied under the plain name into another folder, so a separate store can read it as a
        // newest file without disturbing the folder under test.
        File.Copy(path + SaveStore.GenerationSuffix, scratch.File("Gem.bytes"));
        var expected = new SaveStore(scratch.Path).Load("Gem");
        Assert.NotNull(expected);

        Assert.Equal(expected, store.Load("Gem"));
        Assert.Equal(damaged, File.ReadAllBytes(path + ".bad"));
        Assert.True(store.TryTakeNotice(out var notice));
        Assert.Equal((SaveNoticeKind.UsedLastGoodCopy, store.Folder, path + ".bad"), (notice.Kind, notice.Folder, notice.KeptFile));
        // Taking the notice removes it, and one damaged file must not have queued a second one.
        Assert.False(store.TryTakeNotice(out _));
    }

    [Fact]
    public void Each_save_keeps_the_one_before_as_the_last_good_copy()
    {
        var path = store.GetSavePath("LevelData");
        // Saves lists of one, two and three records. Only two generations are kept, so the list of
        // one is gone afterwards: the newest file holds three records and the last good copy two.
        for (int i = 1; i <= 3; i++) store.Save(Enumerable.Range(1, i).Select(s => new UserLevelData { stage = s, isUnlocked = true }).ToList(), "LevelData");
        Assert.Equal(["LevelData.bytes", "LevelData.bytes.last"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(3, ((List<UserLevelData>)store.Load("LevelData")!).Count);
        File.Delete(path);
        Assert.Equal(2, ((List<UserLevelData>)new SaveStore(folder.Path) { Report = reports.Add }.Load("LevelData")!).Count);
    }

    /// <summary>
    /// These work on the bytes of an existing file, and the fixed seeds make each run the same. The
    /// last entry keeps the first 36 bytes, the 4 of the prefix and two whole cipher blocks, so the
    /// file needs at least that length and its prefix still matches.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[], byte[]>> PlayerDamages = new()
    {
        ["truncated"] = b => b[..(b.Length / 2)],
        ["random"] = b => { var r = new byte[b.Length]; new Random(7).NextBytes(r); return r; },
        ["emptied"] = _ => [],
        ["a valid prefix over random bytes"] = b => { var r = (byte[])b.Clone(); new Random(11).NextBytes(r.AsSpan(36)); return r; },
    };

    /// <summary>
    /// The pair of two "random" damages uses one seed, so files of equal length become identical
    /// bytes; both must still be kept under names of their own.
    /// </summary>
    public static TheoryData<string, string> DamagePairs() => new()
    {
        { "truncated", "random" }, { "emptied", "a valid prefix over random bytes" }, { "random", "random" },
    };

    [Theory, MemberData(nameof(DamagePairs))]
    public void Two_damages_in_a_row_keep_both_damaged_files(string first, string second)
    {
        var path = store.GetSavePath("Coin");
        store.Save(1, "Coin");
        store.Save(2, "Coin");
        var damage1 = PlayerDamages[first](File.ReadAllBytes(path));
        File.WriteAllBytes(path, damage1);
        // This load falls back to 1 and moves the first damaged file to ".bad", which leaves that
        // name taken for the second round.
        Assert.Equal(1, new SaveStore(folder.Path) { Report = reports.Add }.Load("Coin"));

        var next = new SaveStore(folder.Path) { Report = reports.Add };
        next.Save(3, "Coin");
        // Saving 4 makes 3 the last good copy, the value expected once the file holding 4 has been
        // damaged.
        next.Save(4, "Coin");
        var damage2 = PlayerDamages[second](File.ReadAllBytes(path));
        File.WriteAllBytes(path, damage2);
        Assert.Equal(3, new SaveStore(folder.Path) { Report = reports.Add }.Load("Coin"));

        Assert.Equal(damage1, File.ReadAllBytes(path + ".bad"));
        // The second file takes the next free number. Reusing ".bad" would have destroyed the
        // first one.
        Assert.Equal(damage2, File.ReadAllBytes(path + ".bad-2"));
    }

    [Fact]
    public void With_both_copies_damaged_the_key_starts_over_and_both_are_kept()
    {
        var path = store.GetSavePath("Gem");
        store.Save(1, "Gem");
        store.Save(2, "Gem");
        File.WriteAllBytes(path, [9, 9]);
        File.WriteAllBytes(path + SaveStore.GenerationSuffix, [8, 8]);
        // Takes the first ".bad" name beforehand, so the newest file has to go to ".bad-2". Names
        // are counted for each file separately: the damaged last good copy still gets a plain
        // ".bad" after its own suffix.
        File.WriteAllBytes(path + ".bad", [7]);

        Assert.Null(store.Load("Gem"));
        Assert.Equal([7], File.ReadAllBytes(path + ".bad"));
        Assert.Equal([9, 9], File.ReadAllBytes(path + ".bad-2"));
        Assert.Equal([8, 8], File.ReadAllBytes(path + SaveStore.GenerationSuffix + ".bad"));
        Assert.True(store.TryTakeNotice(out var notice));
        Assert.Equal(SaveNoticeKind.StartedOver, notice.Kind);
    }

    [Fact]
    public void A_newest_file_damaged_during_play_is_kept_aside_at_the_next_save_and_the_last_good_copy_stays()
    {
        var path = store.GetSavePath("FP");
        store.Save(5, "FP");
        store.Save(6, "FP");
        File.WriteAllBytes(path, [1, 2, 3]);
        // Save has to check the file it is about to replace. Keeping it unchecked would put the
        // three damaged bytes over the good copy of 5.
        store.Save(7, "FP");

        Assert.Equal([1, 2, 3], File.ReadAllBytes(path + ".bad"));
        Assert.Equal(7, store.Load("FP"));
        File.Delete(path);
        // The result is 5 and not 6, because 6 existed only in the file that was damaged.
        Assert.Equal(5, new SaveStore(folder.Path) { Report = reports.Add }.Load("FP"));
    }

    [Fact]
    public void A_write_that_fails_is_told_once_never_thrown_and_written_at_the_next_save()
    {
        var coin = store.GetSavePath("Coin");
        store.Save(1, "Coin");
        File.Delete(coin);
        // Something else stands where the file goes.
        Directory.CreateDirectory(coin);

        Assert.False(store.Save(2, "Coin"));
        // The second failure replaces the waiting value 2 with 3 but adds no second notice, and
        // the key is listed once among the unsaved ones.
        Assert.False(store.Save(3, "Coin"));
        Assert.True(store.TryTakeNotice(out var notice));
        Assert.Equal((SaveNoticeKind.CannotSave, store.Folder), (notice.Kind, notice.Folder));
        Assert.Equal(Platform.WriteFailureReason.InTheWay, notice.Failure!.Reason);
        Assert.False(store.TryTakeNotice(out _));
        Assert.Equal(["Coin"], store.UnsavedKeys);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));

        Directory.Delete(coin);
        // Saving a different key also writes what was left waiting, so Coin reaches the disk
        // without being saved again.
        Assert.True(store.Save(9, "Gem"));
        Assert.Empty(store.UnsavedKeys);
        var fresh = new SaveStore(folder.Path) { Report = reports.Add };
        // A fresh store has nothing in memory, so the 3 must come from the file, and it is the
        // latest waiting value, not the first.
        Assert.Equal(3, fresh.Load("Coin"));
        Assert.Equal(9, fresh.Load("Gem"));
    }

    [Fact]
    public void A_read_only_store_falls_back_to_the_last_good_copy_without_moving_anything()
    {
        var path = store.GetSavePath("Gem");
        store.Save(1, "Gem");
        store.Save(2, "Gem");
        File.WriteAllBytes(path, [0]);
        var reader = new SaveStore(folder.Path) { ReadOnly = true, Report = reports.Add };
        // The reader gets the same value a writing store would, but leaves the damaged file in
        // place and queues no notice, as it set nothing aside.
        Assert.Equal(1, reader.Load("Gem"));
        Assert.Equal([0], File.ReadAllBytes(path));
        Assert.False(File.Exists(path + ".bad"));
        Assert.False(reader.TryTakeNotice(out _));
    }

    [Fact]
    public void Delete_all_files_takes_only_saves_the_store_wrote_for_the_keys()
    {
        // The wipe is limited to these keys, and within them to writable files that hold a
        // complete save. Each group below breaks one of those conditions, except for the files of
        // Gem and the two temporary ones of SpinCount, which must go.
        string[] keys = ["Gem", "Coin", "FP", "LevelData", "SpinCount"];
        store.Save(1, "Gem");
        // The second save creates the last good copy, so the wipe has both generations of Gem to
        // remove.
        store.Save(2, "Gem");
        // A crash's left-overs: complete saves under the temporary names.
        File.Copy(store.GetSavePath("Gem"), folder.File("SpinCount.bytes.tmp"));
        File.Copy(store.GetSavePath("Gem"), folder.File("SpinCount.bytes.0a1b2c3d.tmp"));
        // Named like the store's, but not saves of it: kept.
        File.WriteAllText(folder.File("Coin.bytes.bad"), "damaged");
        File.WriteAllText(folder.File("FP.bytes.tmp"), "cut short");
        File.WriteAllText(folder.File("Coin.bytes"), "not ours");
        // Not the store's: foreign names, a key nobody asked to wipe, and files marked read-only.
        File.WriteAllText(folder.File("notes.txt"), "x");
        File.WriteAllText(folder.File("Other.bytes"), "x");
        File.WriteAllText(folder.File("locked.bytes"), "x");
        File.SetAttributes(folder.File("locked.bytes"), FileAttributes.ReadOnly);
        // A sound save of a key on the list, so the read-only mark alone is what protects it.
        File.Copy(store.GetSavePath("Gem"), folder.File("LevelData.bytes"));
        File.SetAttributes(folder.File("LevelData.bytes"), FileAttributes.ReadOnly);
        var prefs = Path.Combine(folder.Path, Platform.Preferences.FolderName, Platform.Preferences.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(prefs)!);
        File.WriteAllText(prefs, "{}");
        // A folder with the name of a set-aside file: the wipe must neither delete it nor fail on
        // it.
        Directory.CreateDirectory(folder.File("Gem.bytes.bad"));

        Assert.True(store.HasAnyFile(keys));
        store.DeleteAllFiles(keys);

        // In ordinal order capitals come before small letters, which is why "Other.bytes" stands
        // ahead of "locked.bytes".
        Assert.Equal(["Coin.bytes", "Coin.bytes.bad", "FP.bytes.tmp", "LevelData.bytes", "Other.bytes", "locked.bytes", "notes.txt"],
            Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.True(File.GetAttributes(folder.File("locked.bytes")).HasFlag(FileAttributes.ReadOnly));
        Assert.True(File.GetAttributes(folder.File("LevelData.bytes")).HasFlag(FileAttributes.ReadOnly));
        Assert.True(File.Exists(prefs));
        Assert.True(Directory.Exists(folder.File("Gem.bytes.bad")));
        Assert.Null(store.Load("Gem"));
        // "FP.bytes.tmp" is still there, so a temporary file on its own does not count as a stored
        // profile.
        Assert.False(store.HasAnyFile(["Gem", "FP"]));
    }

    [Fact]
    public void A_last_good_copy_alone_is_a_profile()
    {
        store.Save(1, "Gem");
        store.Save(2, "Gem");
        File.Delete(store.GetSavePath("Gem"));
        // HasAnyFile must count the last good copy too; otherwise a player whose newest file is
        // gone would look like a new one although the value can still be read.
        Assert.True(store.HasAnyFile(["Gem"]));
        Assert.Equal(1, store.Load("Gem"));
    }

    [Fact]
    public void A_file_larger_than_any_profile_is_kept_aside_unread()
    {
        var path = store.GetSavePath("Gem");
        // SetLength gives the size without writing any contents. It is one byte above the limit: 4
        // for the prefix, the longest ciphertext allowed, and 1 more.
        using (var f = File.Create(path)) f.SetLength(4L + SaveStore.MaxCipherLength + 1);

        Assert.Null(store.Load("Gem"));
        Assert.False(File.Exists(path));
        Assert.Equal(4L + SaveStore.MaxCipherLength + 1, new FileInfo(path + ".bad").Length);
        // The message speaks of the length, which shows that the size was the reason for the
        // refusal and not a failed deciphering.
        Assert.Contains("bytes long", Assert.Single(reports));
    }

    [Fact]
    public void A_read_only_store_reads_but_never_writes_renames_or_deletes()
    {
        var path = store.GetSavePath("Gem");
        File.WriteAllBytes(path, [1, 0]);
        // The writable store prepares the file, as the read-only one could not.
        store.Save(3, "Coin");
        var reader = new SaveStore(folder.Path) { ReadOnly = true, Report = reports.Add };

        Assert.Null(reader.Load("Gem"));
        Assert.Equal(3, reader.Load("Coin"));
        Assert.False(reader.Save(4, "Coin"));
        reader.Delete("Coin");
        reader.DeleteAllFiles(["Gem", "Coin"]);

        Assert.Equal([1, 0], File.ReadAllBytes(path));
        Assert.False(File.Exists(path + ".bad"));
        // Read through the writable store, this shows that the refused save, the delete and the
        // wipe all left Coin as it was.
        Assert.Equal(3, store.Load("Coin"));
    }

    /// <summary>
    /// Covers a step to the parent folder, a subfolder, a leading dot and an empty name.
    /// GetSavePath throws before any file is touched, and ThrowsAny also accepts classes derived
    /// from ArgumentException.
    /// </summary>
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
        // Padding adds a whole block when the input is empty, so the Base64 text stands for 16
        // bytes and not for none.
        Assert.Equal(16, Convert.FromBase64String(text).Length);
        Crypt.AES.Decrypt(text, out string back);
        Assert.Equal("", back);
        Crypt.AES.Encrypt("  gem ☃ ", out text);
        Crypt.AES.Decrypt(text, out back);
        // The text form does not keep blanks at the ends: two in front and one behind are gone,
        // while the one inside stays.
        Assert.Equal("gem ☃", back);
    }

    [Fact]
    public void A_key_set_under_the_data_folder_takes_over_and_files_of_the_other_key_are_not_trusted()
    {
        store.Save(42, "Gem");
        var settings = Path.Combine(folder.Path, SaveCipherSettings.DataSubfolder, SaveCipherSettings.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(settings)!);
        File.WriteAllText(settings, """{"AesKey": "0123456789abcdef0123456789abcdef", "AesIV": "fedcba9876543210"}""");
        // Opened after the setting was written, so it uses the new key, while the store from the
        // constructor goes on with the shipped one.
        var other = new SaveStore(folder.Path) { Report = reports.Add };
        Assert.Null(other.CipherProblem);
        other.Save(9, "Coin");
        Assert.Equal(9, other.Load("Coin"));
        // The file is sound but enciphered with the other key, so this store treats it like a
        // damaged one and returns nothing.
        Assert.Null(store.Load("Coin"));
    }

    [Theory]
    [InlineData("""{"AesKey": "short", "AesIV": "fedcba9876543210"}""")]
    [InlineData("""{"AesIV": "fedcba9876543210"}""")]
    [InlineData("not json")]
    [InlineData("")]
    public void A_damaged_setting_is_kept_aside_and_the_shipped_one_reads_and_writes_on(string setting)
    {
        store.Save(42, "Gem");
        var path = Path.Combine(folder.Path, SaveCipherSettings.DataSubfolder, SaveCipherSettings.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // With ".bad" already taken, the damaged setting has to move to ".bad-2" and the earlier
        // file must keep its text.
        File.WriteAllText(path + ".bad", "an earlier one");
        File.WriteAllText(path, setting);
        var next = new SaveStore(folder.Path) { Report = reports.Add };

        Assert.Null(next.CipherProblem);
        // Reading 42 proves that the shipped key is in use, since the value was enciphered with
        // it. The older store reading 43 below proves the same for writing.
        Assert.Equal(42, next.Load("Gem"));
        Assert.True(next.Save(43, "Gem"));
        Assert.Equal(43, store.Load("Gem"));
        Assert.False(File.Exists(path));
        Assert.Equal("an earlier one", File.ReadAllText(path + ".bad"));
        Assert.Equal(setting, File.ReadAllText(path + ".bad-2"));
        Assert.True(next.TryTakeNotice(out var notice));
        Assert.Equal((SaveNoticeKind.SettingsSetAside, path + ".bad-2"), (notice.Kind, notice.KeptFile));
        // Reports may name the problem but must not contain the key.
        Assert.DoesNotContain(reports, r => r.Contains(SaveCipherSettings.TryRead(Path.Combine(AppContext.BaseDirectory, SaveCipherSettings.FileName), out _)!.AesKey));
    }

    [Fact]
    public void A_read_only_store_passes_over_a_damaged_setting_without_moving_it()
    {
        store.Save(42, "Gem");
        var path = Path.Combine(folder.Path, SaveCipherSettings.DataSubfolder, SaveCipherSettings.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "not json");
        var reader = new SaveStore(folder.Path) { ReadOnly = true, Report = reports.Add };
        // The damaged setting is skipped and the shipped key used, as in a writable store, but the
        // file stays under its name.
        Assert.Equal(42, reader.Load("Gem"));
        Assert.Equal("not json", File.ReadAllText(path));
        Assert.False(File.Exists(path + ".bad"));
    }

    public static TheoryData<string> OtherKinds() => new(OtherKindTable.Keys);

    // What another key's file holds, found under a key read as a list of level records.
    private static readonly Dictionary<string, object> OtherKindTable = new()
    {
        ["a number"] = 7,
        ["a list of figures"] = new List<UserFigureData> { new() { id = 3, num = 1 } },
        ["an empty list of bonus sets"] = new List<UserSpBonusLevelData>(),
        ["a flags record"] = new UserFlagData { numFigureInGacha = 2 },
    };

    /// <summary>
    /// Makes one unlocked and cleared record for each number, so Stages(1, 2) differs from
    /// Stages(1) by one more record and a result shows which save it came from.
    /// </summary>
    private static List<UserLevelData> Stages(params int[] cleared) => cleared.Select(s => new UserLevelData { stage = s, isUnlocked = true, isCleared = true }).ToList();

    [Theory, MemberData(nameof(OtherKinds))]
    public void A_file_of_another_kind_is_damage_at_the_load_and_at_the_save_that_would_keep_it(string kind)
    {
        var path = store.GetSavePath("LevelData");
        store.Save(Stages(1), "LevelData");
        store.Save(Stages(1, 2), "LevelData");
        using var other = new TempFolder();
        // Written by another store in its own folder, so prefix, cipher and graph are all sound
        // and only the type of the value is wrong for LevelData.
        new SaveStore(other.Path).Save(OtherKindTable[kind], "Other");
        var foreign = File.ReadAllBytes(other.File("Other.bytes"));

        // At the load: set aside, the last good copy read, the player told it was damaged and kept.
        File.WriteAllBytes(path, foreign);
        var read = new SaveStore(folder.Path) { Report = reports.Add };
        // The expected type is what exposes the file. An empty list of bonus sets is refused as
        // well, so the list's element type counts even without any records.
        Assert.Equal(Shape(Stages(1)), Shape(read.Load("LevelData", typeof(List<UserLevelData>))));
        Assert.Equal(foreign, File.ReadAllBytes(path + ".bad"));
        Assert.True(read.TryTakeNotice(out var notice));
        Assert.Equal((SaveNoticeKind.UsedLastGoodCopy, SaveNoticeCause.Damaged, path + ".bad"), (notice.Kind, notice.Cause, notice.KeptFile));

        // Put there during play: the next save sets it aside rather than keep it as the last good copy.
        read.Save(Stages(1, 2, 3), "LevelData");
        File.WriteAllBytes(path, foreign);
        // Save is given no expected type, yet it must notice that the file in place is of another
        // kind before keeping it as the last good copy.
        read.Save(Stages(1, 2, 3, 4), "LevelData");
        Assert.Equal(foreign, File.ReadAllBytes(path + ".bad-2"));
        Assert.Equal(Shape(Stages(1, 2, 3, 4)), Shape(new SaveStore(folder.Path).Load("LevelData", typeof(List<UserLevelData>))));
        File.Delete(path);
        // Stages(1) is still the last good copy: the save of three stages was overwritten by the
        // foreign file before the next save could keep it.
        Assert.Equal(Shape(Stages(1)), Shape(new SaveStore(folder.Path).Load("LevelData", typeof(List<UserLevelData>))));
    }

    [Fact]
    public void A_value_the_key_refuses_is_damage_and_the_last_good_copy_is_read()
    {
        var path = store.GetSavePath("Coin");
        store.Save(7, "Coin");
        store.Save(-5, "Coin");
        var refused = File.ReadAllBytes(path);
        // The check returns a reason to refuse a value, or null to accept it. The stored -5
        // deciphers and has the right type, so only this check turns it down; 7 passes and is
        // returned.
        Assert.Equal(7, store.Load("Coin", typeof(int), v => v is < 0 ? "a negative amount" : null));
        Assert.Equal(refused, File.ReadAllBytes(path + ".bad"));
        Assert.Contains(reports, r => r.Contains("a negative amount", StringComparison.Ordinal));
    }

    [Fact]
    public void A_last_good_copy_damaged_since_is_set_aside_at_the_next_save()
    {
        var path = store.GetSavePath("Gem");
        store.Save(1, "Gem");
        store.Save(2, "Gem");
        File.WriteAllBytes(path + SaveStore.GenerationSuffix, [4, 4, 4]);
        // Before 2 can become the last good copy, the damaged file under that name is moved to its
        // own ".bad" instead of being written over.
        store.Save(3, "Gem");
        Assert.Equal([4, 4, 4], File.ReadAllBytes(path + SaveStore.GenerationSuffix + ".bad"));
        File.Delete(path);
        Assert.Equal(2, new SaveStore(folder.Path).Load("Gem"));
        // A good last copy is written over as before, with nothing set aside.
        Assert.Single(Directory.GetFiles(folder.Path, "*.bad*"));
    }

    public static TheoryData<string> Fates() => new() { "missing", "a folder", "damaged" };

    [Theory, MemberData(nameof(Fates))]
    public void The_notice_of_a_last_good_copy_says_what_became_of_the_newest_file(string fate)
    {
        var path = store.GetSavePath("FP");
        store.Save(5, "FP");
        store.Save(6, "FP");
        // All three fates start from a missing newest file; the two lines below then put a folder
        // or a damaged file in its place.
        File.Delete(path);
        if (fate == "a folder") Directory.CreateDirectory(path);
        if (fate == "damaged") File.WriteAllBytes(path, [1]);
        var read = new SaveStore(folder.Path) { Report = reports.Add };
        Assert.Equal(5, read.Load("FP", typeof(int)));
        Assert.True(read.TryTakeNotice(out var notice));
        // Only the damaged case has a file to keep, so the notice names none when the file is
        // missing or a folder stands there.
        var (cause, kept) = fate switch
        {
            "missing" => (SaveNoticeCause.Missing, (string?)null),
            "a folder" => (SaveNoticeCause.InTheWay, null),
            _ => (SaveNoticeCause.Damaged, path + ".bad"),
        };
        Assert.Equal((SaveNoticeKind.UsedLastGoodCopy, cause, kept), (notice.Kind, notice.Cause, notice.KeptFile));
    }

    [Fact]
    public void Cleaning_temporary_files_takes_only_ours_and_leaves_a_read_only_one()
    {
        store.Save(3, "Coin");
        var ours = File.ReadAllBytes(store.GetSavePath("Coin"));
        // The two forms of temporary name the store cleans: with eight hex digits before ".tmp",
        // and without any.
        var gone = new[] { store.GetSavePath("Coin") + ".00ff00ff.tmp", store.GetSavePath("Gem") + ".tmp" };
        foreach (var f in gone) File.WriteAllBytes(f, ours);
        // Each entry fails one condition: contents that are no save, a key not asked for, three
        // digits instead of eight, an ending after ".tmp", and, marked below, a read-only file.
        var kept = new Dictionary<string, byte[]>
        {
            [store.GetSavePath("Coin") + ".11111111.tmp"] = [9, 9, 9],
            [store.GetSavePath("Other") + ".22222222.tmp"] = ours,
            [store.GetSavePath("Coin") + ".333.tmp"] = ours,
            [store.GetSavePath("Coin") + ".44444444.tmp.bak"] = ours,
            [store.GetSavePath("Coin") + ".55555555.tmp"] = ours,
        };
        foreach (var (f, b) in kept) File.WriteAllBytes(f, b);
        File.SetAttributes(store.GetSavePath("Coin") + ".55555555.tmp", FileAttributes.ReadOnly);

        store.CleanTemporaryFiles(["Coin", "Gem"]);

        foreach (var f in gone) Assert.False(File.Exists(f), f);
        foreach (var (f, b) in kept) Assert.Equal(b, File.ReadAllBytes(f));
        Assert.Equal(3, store.Load("Coin"));
    }
}

/// <summary>
/// Known only to a schema built with it. The tests write it through such a schema, and a store with
/// the default one then meets a well-formed graph of a class it does not accept.
/// </summary>
[SaveRecord]
public sealed class ForeignRecord
{
    public int payload;
}
