using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Kestrune.Engine;

/// <summary>A stored value that is not one of the save schema's shapes, or is larger than a profile can be.</summary>
public sealed class SaveFormatException(string message) : Exception(message);

/// <summary>
/// Reads an MS-NRBF graph with the safe decoder and maps it onto the save schema only: a boxed int, a record
/// or a List of records, matched by full type name (the assembly a file names is not checked). Nothing else
/// is built: any other root, class or member type is rejected, and so are lists and texts beyond the bounds. A record
/// written by an older or a newer build (fewer or more members) reads with what the two have in common.
/// </summary>
public static class NrbfProfileReader
{
    public const int MaxListCount = 100_000;
    public const int MaxTextLength = 4096;

    private const string ListDefinition = "System.Collections.Generic.List`1";

    public static object Read(Stream payload, SaveSchema? schema = null)
    {
        schema ??= SaveSchema.Default;
        var root = NrbfDecoder.Decode(payload, leaveOpen: true);
        if (root is PrimitiveTypeRecord<int> boxed) return boxed.Value;
        if (root is not ClassRecord c) throw new SaveFormatException($"a stored value of kind {root.RecordType} is not kept here");
        if (IsList(c.TypeName, out var elementName))
        {
            var r = schema.ByName(elementName) ?? throw new SaveFormatException($"a list of {elementName} is not kept here");
            return ReadRecordList(c, r);
        }
        var record = schema.ByName(c.TypeName.FullName) ?? throw new SaveFormatException($"{c.TypeName.FullName} is not kept here");
        return ReadRecord(c, record);
    }

    public static object Read(byte[] payload, SaveSchema? schema = null)
    {
        using var ms = new MemoryStream(payload, writable: false);
        return Read(ms, schema);
    }

    private static bool IsList(TypeName name, out string elementName)
    {
        elementName = "";
        if (!name.IsConstructedGenericType || name.GetGenericTypeDefinition().FullName != ListDefinition) return false;
        var args = name.GetGenericArguments();
        if (args.Length != 1) return false;
        elementName = args[0].FullName;
        return true;
    }

    /// <summary>The first _size items of a list's _items array, checked against the bounds.</summary>
    private static (ArrayRecord items, int size) ListParts(ClassRecord list)
    {
        if (!list.HasMember("_items") || !list.HasMember("_size"))
            throw new SaveFormatException("a list without its items");
        int size = list.GetInt32("_size");
        var items = list.GetArrayRecord("_items") ?? throw new SaveFormatException("a list without its items");
        if (items.Rank != 1) throw new SaveFormatException("a list's items are not a single array");
        if (size < 0 || size > MaxListCount || size > items.Lengths[0])
            throw new SaveFormatException($"a list of {size} items is out of bounds");
        return (items, size);
    }

    // The schema takes classes only, and a list of a class runs on the code every list of a class shares, so a
    // natively compiled build makes this list type at run time without code of its own.
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "save records are classes")]
    private static IList ReadRecordList(ClassRecord list, SaveSchema.RecordType r)
    {
        var (items, size) = ListParts(list);
        if (items is not SZArrayRecord<SerializationRecord> records) throw new SaveFormatException("a list of records holds other items");
        var result = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(r.Type))!;
        var array = records.GetArray();
        for (int i = 0; i < size; i++)
        {
            // A hole in a list of records has no meaning for the profile; it is left out.
            if (array[i] is null || array[i]!.RecordType == SerializationRecordType.ObjectNull) continue;
            if (array[i] is not ClassRecord item || item.TypeName.FullName != r.FullName)
                throw new SaveFormatException($"a list of {r.FullName} holds another kind of item");
            result.Add(ReadRecord(item, r));
        }
        return result;
    }

    /// <summary>A record of the schema's class, in the layout of any build: a member this build added since is missing
    /// from an older file and keeps the value the constructor gives; a member of a newer build is passed over. A record
    /// with none of the class's members is not one of them.</summary>
    private static object ReadRecord(ClassRecord c, SaveSchema.RecordType r)
    {
        var value = Activator.CreateInstance(r.Type)!;
        if (!r.Fields.Any(f => c.HasMember(f.Name))) throw new SaveFormatException($"{r.FullName} without any of its members");
        foreach (var f in r.Fields)
        {
            if (!c.HasMember(f.Name)) continue;
            object? v = f.Kind switch
            {
                SaveSchema.FieldKind.Int32 => c.GetInt32(f.Name),
                SaveSchema.FieldKind.Boolean => c.GetBoolean(f.Name),
                SaveSchema.FieldKind.String => Text(c.GetString(f.Name)),
                _ => IntList(c.GetClassRecord(f.Name)),
            };
            // A missing text or list keeps the value the record's constructor gives, so no reader meets a null.
            if (v is not null) f.Info.SetValue(value, v);
        }
        return value;
    }

    private static string? Text(string? s)
    {
        if (s is not null && s.Length > MaxTextLength) throw new SaveFormatException("a text is out of bounds");
        return s;
    }

    private static List<int>? IntList(ClassRecord? list)
    {
        if (list is null) return null;
        if (!IsList(list.TypeName, out var element) || element != "System.Int32")
            throw new SaveFormatException($"{list.TypeName.FullName} where a list of numbers belongs");
        var (items, size) = ListParts(list);
        if (items is not SZArrayRecord<int> ints) throw new SaveFormatException("a list of numbers holds other items");
        var array = ints.GetArray();
        var result = new List<int>(size);
        for (int i = 0; i < size; i++) result.Add(array[i]);
        return result;
    }
}
