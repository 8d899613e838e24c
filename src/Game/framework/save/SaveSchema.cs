using System.Reflection;

namespace Kestrune.Engine;

/// <summary>
/// The only shapes the save store handles: a boxed int, a record marked <see cref="SaveRecordAttribute"/>,
/// or a List of such records. Records are known by their full type name alone, because a file written by
/// another build names another assembly for them.
/// </summary>
public sealed class SaveSchema
{
    public enum FieldKind { Int32, Boolean, String, Int32List }

    public sealed record Field(FieldInfo Info, FieldKind Kind)
    {
        public string Name => Info.Name;
    }

    public sealed record RecordType(Type Type, IReadOnlyList<Field> Fields)
    {
        public string FullName => Type.FullName!;
    }

    private readonly Dictionary<string, RecordType> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, RecordType> byType = new();

    /// <summary>The full names of the records the save files hold. Named here rather than found by their mark: asking
    /// the runtime for the game's types to find them loads all of its thousands of types, which costs megabytes for the
    /// whole run. A test holds this list to the types marked <see cref="SaveRecordAttribute"/>.</summary>
    public static readonly IReadOnlyList<string> RecordNames =
    [
        "Morvane.Data.UserLevelData",
        "Morvane.Data.UserFlagData",
        "Morvane.Data.UserFigureData",
        "Morvane.Data.UserSpBonusLevelData",
        "Morvane.LoginStampState",
    ];

    /// <summary>Each record's fields in the order they are declared, which is the order the files hold them in. Named
    /// here because a natively compiled build keeps no declaration order to sort by; a test holds each list to the
    /// declarations.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> FieldOrder = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["Morvane.Data.UserLevelData"] = ["stage", "isUnlocked", "isCleared", "level", "isLaunched", "UseHintState", "isSkipped", "IsAquireCoin"],
        ["Morvane.Data.UserFlagData"] =
        [
            "itemNotificationIds", "isShowInventoryMessage", "isShowGachaMessage", "numFigureInGacha", "spZenthicCoinAquiredIds",
            "IsDragonStoneBroken", "chapter7SpecialLevelStep", "IsDemonFigureAquired", "IsTabletMemoryAquired", "IsIlmasLetterAquired",
        ],
        ["Morvane.Data.UserFigureData"] = ["id", "num", "isNew"],
        ["Morvane.Data.UserSpBonusLevelData"] = ["id", "stage", "aquiredRewardStages", "hintStages", "isNew"],
        ["Morvane.LoginStampState"] = ["stampIndex", "lastClaimDate", "maxClaimDate"],
    };

    /// <summary>The records of this assembly.</summary>
    public static SaveSchema Default { get; } = new(RecordNames.Select(n => typeof(SaveSchema).Assembly.GetType(n, throwOnError: true)!));

    public SaveSchema(IEnumerable<Type> types)
    {
        foreach (var t in types)
        {
            if (t.IsValueType)
                throw new ArgumentException($"{t} must be a class to be stored");
            if (t.GetConstructor(Type.EmptyTypes) is null)
                throw new ArgumentException($"{t} needs a constructor without arguments to be stored");
            var fields = InDeclaredOrder(t, t.GetFields(BindingFlags.Public | BindingFlags.Instance))
                .Select(f => new Field(f, KindOf(f)))
                .ToList();
            var r = new RecordType(t, fields);
            byName.Add(r.FullName, r);
            byType.Add(t, r);
        }
    }

    /// <summary>A named record's fields as <see cref="FieldOrder"/> lists them (a field missing from the list, or listed
    /// but gone, is a fault of this build, not of a file); any other type's by their numbers in its assembly.</summary>
    private static IEnumerable<FieldInfo> InDeclaredOrder(Type t, FieldInfo[] fields)
    {
        if (!FieldOrder.TryGetValue(t.FullName!, out var names)) return fields.OrderBy(f => f.MetadataToken);
        if (names.Length != fields.Length || names.Except(fields.Select(f => f.Name)).Any())
            throw new InvalidOperationException($"{t}: its stored field order lists {string.Join(", ", names)}, but it declares {string.Join(", ", fields.Select(f => f.Name))}");
        return names.Select(n => fields.First(f => f.Name == n));
    }

    public IEnumerable<RecordType> Records => byType.Values;

    public RecordType? ByName(string fullName) => byName.GetValueOrDefault(fullName);

    public RecordType? ByType(Type t) => byType.GetValueOrDefault(t);

    private static FieldKind KindOf(FieldInfo f)
    {
        if (f.FieldType == typeof(int)) return FieldKind.Int32;
        if (f.FieldType == typeof(bool)) return FieldKind.Boolean;
        if (f.FieldType == typeof(string)) return FieldKind.String;
        if (f.FieldType == typeof(List<int>)) return FieldKind.Int32List;
        throw new ArgumentException($"{f.DeclaringType}.{f.Name}: a {f.FieldType} field cannot be stored");
    }
}
