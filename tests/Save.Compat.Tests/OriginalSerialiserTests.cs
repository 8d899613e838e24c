/*
 * Checks that save data passes both ways between the game's own reader and writer and .NET's
 * BinaryFormatter. One table of sample values drives two theories: one loads an encrypted
 * BinaryFormatter file through SaveStore, the other has BinaryFormatter read what NrbfWriter
 * wrote. A third test compares committed fixture files byte for byte with freshly built ones.
 * Values are compared through a text form that holds the type name and the contents.
 */
using System.Buffers.Binary;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using System.Text.Json;
using Kestrune.Engine;
using Morvane;
using Morvane.Data;

namespace Save.Compat.Tests;

public class OriginalSerialiserTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each one gets its own folder and store,
    /// and Dispose removes them afterwards.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vexmoor-compat-" + Guid.NewGuid().ToString("N"));
    private readonly SaveStore store;
    /// <summary>
    /// Collects what the store reports, so a load can be shown to succeed without complaint as well
    /// as to return the right value.
    /// </summary>
    private readonly List<string> reports = new();

    public OriginalSerialiserTests()
    {
        Directory.CreateDirectory(folder);
        store = new SaveStore(folder) { Report = reports.Add };
    }

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// System.Text.Json skips public fields by default, and records that differ only in fields
    /// would then look equal.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>
    /// The runtime type's name goes in front so that values of different types with the same JSON,
    /// such as an int and a long of 50, do not match.
    /// </summary>
    private static string Shape(object? v) => v is null ? "null" : v.GetType().FullName + JsonSerializer.Serialize(v, v.GetType(), Json);

    /// <summary>The values of every save key's shape, with lists whose capacity runs past their count.</summary>
    public static readonly Dictionary<string, Func<object>> Values = new()
    {
        ["Gem"] = () => 50,
        ["BaseSeed"] = () => 2147483646,
        ["LevelData"] = () => new List<UserLevelData>
        {
            new() { stage = 1, level = 1, isUnlocked = true, isCleared = true, isLaunched = true },
            new() { stage = 2, level = 5, isUnlocked = true, UseHintState = 1, IsAquireCoin = true },
            new() { stage = 1001, level = 901, isUnlocked = true, isSkipped = true, isCleared = true },
        },
        ["FigureData"] = () => new List<UserFigureData> { new() { id = 3, num = 2, isNew = true }, new() { id = 8, num = 1 } },
        ["SpBonusLevelData"] = () => new List<UserSpBonusLevelData>
        {
            new() { id = 1, stage = 3, aquiredRewardStages = { 1, 2, 3 }, hintStages = { 2 }, isNew = false },
            new() { id = 2 },
        },
        ["FlagData"] = () => new UserFlagData
        {
            itemNotificationIds = { 2, 5, 9 }, isShowInventoryMessage = true, numFigureInGacha = 7,
            spZenthicCoinAquiredIds = { 1001 }, IsDragonStoneBroken = true, chapter7SpecialLevelStep = 3, IsTabletMemoryAquired = true,
        },
        ["LoginStampState"] = () => new LoginStampState { stampIndex = 4, lastClaimDate = "2026-12-26", maxClaimDate = "2026-12-27" },
        ["EmptyLevelData"] = () => new List<UserLevelData>(),
    };

    /// <summary>
    /// A value added to the table is picked up by both theories, but gets a committed file only if
    /// its key is also listed in Fixtures.
    /// </summary>
    public static TheoryData<string> Keys() => new(Values.Keys);

    /// <summary>Names the profile's records as another build of the game did: another assembly.</summary>
    private sealed class OtherBuildNames : SerializationBinder
    {
        public const string Assembly = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            var game = typeof(UserData).Assembly.FullName!;
            // A null assembly name leaves the formatter's default in place, as wanted for
            // framework types such as List.
            assemblyName = serializedType.Assembly == typeof(UserData).Assembly ? Assembly : null;
            // The full name of a generic type contains the assembly names of its arguments. A List
            // of UserLevelData belongs to the core library yet names the game's assembly inside
            // its own type name, so that part must be replaced too.
            typeName = serializedType.FullName!.Replace(game, Assembly);
        }

        /// <summary>
        /// This binder is used only for writing, where the formatter asks for names and not for
        /// types.
        /// </summary>
        public override Type? BindToType(string assemblyName, string typeName) => null;
    }

    internal static byte[] OriginalGraph(object value)
    {
#pragma warning disable SYSLIB0011
        var formatter = new BinaryFormatter { Binder = new OtherBuildNames() };
        using var ms = new MemoryStream();
        formatter.Serialize(ms, value);
        return ms.ToArray();
#pragma warning restore SYSLIB0011
    }

    /// <summary>
    /// No binder is set, so the type and assembly names in the graph must resolve by themselves to
    /// the types loaded here.
    /// </summary>
    private static object? OriginalRead(byte[] graph)
    {
#pragma warning disable SYSLIB0011
        using var ms = new MemoryStream(graph);
        return new BinaryFormatter().Deserialize(ms);
#pragma warning restore SYSLIB0011
    }

    /// <summary>
    /// Builds the on-disk form: the cipher text's length as four little-endian bytes, then the
    /// cipher text. For 32 encrypted bytes the file is 36 long and begins 20 00 00 00. The key and
    /// IV come from the settings file, which has to lie beside the test binaries.
    /// </summary>
    internal static byte[] SaveFile(byte[] plain)
    {
        var c = SaveCipherSettings.TryRead(Path.Combine(AppContext.BaseDirectory, SaveCipherSettings.FileName), out _)!;
        var cipher = Crypt.AES.Encrypt(plain, c.AesKey, c.AesIV);
        var file = new byte[cipher.Length + 4];
        BinaryPrimitives.WriteInt32LittleEndian(file, cipher.Length);
        cipher.CopyTo(file, 4);
        return file;
    }

    [Theory, MemberData(nameof(Keys))]
    public void A_file_written_by_the_original_serialiser_of_another_build_reads_back(string key)
    {
        var value = Values[key]();
        var graph = OriginalGraph(value);
        // Makes sure the binder really renamed the types, since otherwise the load would prove
        // nothing about foreign names. An int is left out because a primitive is written without
        // the game's assembly name.
        if (value is not int) Assert.True(graph.AsSpan().IndexOf("Assembly-CSharp"u8) >= 0);
        File.WriteAllBytes(store.GetSavePath(key), SaveFile(graph));

        Assert.Equal(Shape(value), Shape(store.Load(key)));
        Assert.Empty(reports);
    }

    [Theory, MemberData(nameof(Keys))]
    public void A_file_we_write_reads_in_the_original_serialiser(string key)
    {
        var value = Values[key]();
        var ours = NrbfWriter.Write(value);
        // Works on the bare graph, without encryption or length prefix, so a failure here points
        // at the writer.
        Assert.Equal(Shape(value), Shape(OriginalRead(ours)));
    }

    [Fact]
    public void The_committed_fixtures_are_what_the_original_serialiser_writes()
    {
        // Set VEXMOOR_WRITE_FIXTURES=1 to write them afresh into the game's test folder.
        var source = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../Game.Tests/Save/Fixtures"));
        foreach (var key in Fixtures)
        {
            var file = SaveFile(OriginalGraph(Values[key]()));
            // Any other value, or none, leaves the files alone and only compares them. The
            // comparison covers encrypted bytes, so a change to the key, the IV or a sample value
            // calls for writing them again.
            if (Environment.GetEnvironmentVariable("VEXMOOR_WRITE_FIXTURES") == "1")
            {
                Directory.CreateDirectory(source);
                File.WriteAllBytes(Path.Combine(source, key + ".bytes"), file);
            }
            Assert.Equal(file, File.ReadAllBytes(Path.Combine(source, key + ".bytes")));
        }
    }

    /// <summary>
    /// Each name must be a key of Values and is also the file's name before ".bytes".
    /// </summary>
    internal static readonly string[] Fixtures = ["Gem", "LevelData", "SpBonusLevelData", "FlagData", "LoginStampState"];
}
