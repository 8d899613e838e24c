/*
 * Turns one save value into bytes that NrbfProfileReader can read back. The static Write makes a
 * fresh writer for each graph, because the id counter, the queue and the two name tables hold for
 * one stream only. WriteObject picks a method by runtime type; lists, arrays and list items met on
 * the way get an id from Reference and wait in the queue, so no object's body lands inside
 * another's. WriteRoot drains the queue, which must run dry because no field kind handled here
 * leads back to a record.
 */
using System.Collections;
using System.Text;

namespace Kestrune.Engine;

/// <summary>
/// Writes a value of the save schema as an MS-NRBF object graph, the layout the original serialiser gave
/// the save files: a header, the root object, every object it refers to in first-come order, the end record.
/// Lists are written as the generic list class (members _items, _size, _version) with mscorlib names, as
/// existing files name them; records name their own assembly.
/// </summary>
public sealed class NrbfWriter
{
    private const string Mscorlib = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    private const string ListPrefix = "System.Collections.Generic.List`1";
    private static readonly string IntListName = $"{ListPrefix}[[System.Int32, {Mscorlib}]]";

    /// <summary>
    /// The format's own record numbers, written to the stream as they stand; changing one makes the
    /// files unreadable.
    /// </summary>
    private enum Rec : byte
    {
        Header = 0, ClassWithId = 1, SystemClassWithMembersAndTypes = 4, ClassWithMembersAndTypes = 5,
        BinaryObjectString = 6, BinaryArray = 7, MemberReference = 9, ObjectNull = 10, MessageEnd = 11,
        BinaryLibrary = 12, ArraySinglePrimitive = 15,
    }

    private enum BinType : byte { Primitive = 0, String = 1, SystemClass = 3, Class = 4, PrimitiveArray = 7 }

    /// <summary>
    /// Typed as byte so that BinaryWriter emits a single byte; an int constant would pick the
    /// four-byte overload and shift everything after it.
    /// </summary>
    private const byte PrimBoolean = 1, PrimInt32 = 8;

    private readonly SaveSchema schema;
    private readonly BinaryWriter w;
    private readonly Queue<(int id, object value)> pending = new();
    /// <summary>
    /// Class name to the id of the first object written with its full member layout; later objects
    /// of the class point to that id instead of repeating the layout.
    /// </summary>
    private readonly Dictionary<string, int> metadataIds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> libraryIds = new(StringComparer.Ordinal);
    /// <summary>
    /// One counter numbers objects, texts and libraries, so no id repeats within a graph. A root
    /// record with a text and then a number list gives record 1, its library 2, the text 3, the
    /// list 4 and the list's array 5.
    /// </summary>
    private int nextId = 1;

    private NrbfWriter(SaveSchema schema, Stream stream)
    {
        this.schema = schema;
        w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
    }

    /// <summary>The graph of <paramref name="value"/>; throws <see cref="ArgumentException"/> for a value outside the schema.</summary>
    public static byte[] Write(object value, SaveSchema? schema = null)
    {
        ArgumentNullException.ThrowIfNull(value);
        using var ms = new MemoryStream();
        // A value outside the schema throws before the bytes are taken, so the caller gets no
        // partial graph.
        new NrbfWriter(schema ?? SaveSchema.Default, ms).WriteRoot(value);
        return ms.ToArray();
    }

    private void WriteRoot(object value)
    {
        int rootId = nextId++;
        w.Write((byte)Rec.Header);
        w.Write(rootId);
        // After the root id come the header id, -1, and the format version, 1 and 0.
        w.Write(-1);
        w.Write(1);
        w.Write(0);
        // A bare number is written as its class with the value inline; it refers to nothing, so
        // the queue stays empty.
        if (value is int i)
        {
            w.Write((byte)Rec.SystemClassWithMembersAndTypes);
            w.Write(rootId);
            w.Write("System.Int32");
            w.Write(1);
            w.Write("m_value");
            w.Write((byte)BinType.Primitive);
            w.Write(PrimInt32);
            w.Write(i);
        }
        else
        {
            WriteObject(rootId, value);
        }
        while (pending.Count > 0)
        {
            var (id, v) = pending.Dequeue();
            WriteObject(id, v);
        }
        w.Write((byte)Rec.MessageEnd);
        w.Flush();
    }

    /// <summary>
    /// Gives the id at once and leaves the body for later, so a reference may precede its object.
    /// Identity is not tracked: an object referred to twice is written twice, under two ids.
    /// </summary>
    private int Reference(object value)
    {
        int id = nextId++;
        pending.Enqueue((id, value));
        return id;
    }

    private void WriteObject(int id, object value)
    {
        switch (value)
        {
            case List<int> ints: WriteIntList(id, ints); break;
            case int[] array: WriteIntArray(id, array); break;
            case RecordArray array: WriteRecordArray(id, array); break;
            // A list whose item type is not in the schema fails this test and ends in the default
            // case, which throws.
            case IList list when IsRecordList(value.GetType(), out var record): WriteRecordList(id, list, record); break;
            default:
                var r = schema.ByType(value.GetType()) ?? throw new ArgumentException($"{value.GetType()} is not a save record");
                WriteRecord(id, value, r);
                break;
        }
    }

    /// <summary>
    /// Accepts exactly List of a schema class, not a subclass of it; the record is null when the
    /// result is false.
    /// </summary>
    private bool IsRecordList(Type t, out SaveSchema.RecordType record)
    {
        record = null!;
        if (!t.IsGenericType || t.GetGenericTypeDefinition() != typeof(List<>)) return false;
        var r = schema.ByType(t.GetGenericArguments()[0]);
        if (r is null) return false;
        record = r;
        return true;
    }

    /// <summary>
    /// The first call for an assembly writes a record of its own, so callers must call this before
    /// the first byte of theirs.
    /// </summary>
    private int Library(Type t)
    {
        var name = t.Assembly.FullName!;
        if (libraryIds.TryGetValue(name, out int id)) return id;
        id = nextId++;
        libraryIds[name] = id;
        w.Write((byte)Rec.BinaryLibrary);
        w.Write(id);
        w.Write(name);
        return id;
    }

    private static string QualifiedName(Type t) => $"{t.FullName}, {t.Assembly.FullName}";

    private void WriteRecord(int id, object value, SaveSchema.RecordType r)
    {
        // In a list of two records with ids 4 and 5, record 4 carries the layout and record 5 only
        // its own id and the 4.
        if (metadataIds.TryGetValue(r.FullName, out int meta))
        {
            w.Write((byte)Rec.ClassWithId);
            w.Write(id);
            w.Write(meta);
        }
        else
        {
            int lib = Library(r.Type);
            metadataIds[r.FullName] = id;
            w.Write((byte)Rec.ClassWithMembersAndTypes);
            w.Write(id);
            w.Write(r.FullName);
            w.Write(r.Fields.Count);
            // Names, type bytes, type details and values must all follow the order of r.Fields,
            // since they are matched by position alone.
            foreach (var f in r.Fields) w.Write(f.Name);
            foreach (var f in r.Fields)
                w.Write((byte)(f.Kind switch
                {
                    SaveSchema.FieldKind.String => BinType.String,
                    SaveSchema.FieldKind.Int32List => BinType.SystemClass,
                    _ => BinType.Primitive,
                }));
            // A text needs no detail beyond its type byte, so it has no case here.
            foreach (var f in r.Fields)
            {
                switch (f.Kind)
                {
                    case SaveSchema.FieldKind.Int32: w.Write(PrimInt32); break;
                    case SaveSchema.FieldKind.Boolean: w.Write(PrimBoolean); break;
                    case SaveSchema.FieldKind.Int32List: w.Write(IntListName); break;
                }
            }
            w.Write(lib);
        }
        foreach (var f in r.Fields)
        {
            var v = f.Info.GetValue(value);
            switch (f.Kind)
            {
                case SaveSchema.FieldKind.Int32: w.Write((int)v!); break;
                case SaveSchema.FieldKind.Boolean: w.Write((bool)v!); break;
                case SaveSchema.FieldKind.String:
                    if (v is string s)
                    {
                        // A text is written in place rather than queued, yet still uses up an id;
                        // a null uses none.
                        w.Write((byte)Rec.BinaryObjectString);
                        w.Write(nextId++);
                        w.Write(s);
                    }
                    else w.Write((byte)Rec.ObjectNull);
                    break;
                case SaveSchema.FieldKind.Int32List:
                    if (v is List<int> list)
                    {
                        w.Write((byte)Rec.MemberReference);
                        w.Write(Reference(list));
                    }
                    else w.Write((byte)Rec.ObjectNull);
                    break;
            }
        }
    }

    private void WriteIntList(int id, List<int> list)
    {
        if (metadataIds.TryGetValue(IntListName, out int meta))
        {
            w.Write((byte)Rec.ClassWithId);
            w.Write(id);
            w.Write(meta);
        }
        else
        {
            metadataIds[IntListName] = id;
            w.Write((byte)Rec.SystemClassWithMembersAndTypes);
            w.Write(id);
            w.Write(IntListName);
            WriteListMembers();
            // The three type bytes come first, then one detail for each: the array's element type,
            // then the types of _size and _version.
            w.Write((byte)BinType.PrimitiveArray);
            w.Write((byte)BinType.Primitive);
            w.Write((byte)BinType.Primitive);
            w.Write(PrimInt32);
            w.Write(PrimInt32);
            w.Write(PrimInt32);
        }
        // ToArray leaves no spare slots, so the array's length equals _size. The count is written
        // again for _version, which the reader ignores.
        w.Write((byte)Rec.MemberReference);
        w.Write(Reference(list.ToArray()));
        w.Write(list.Count);
        w.Write(list.Count);
    }

    private void WriteIntArray(int id, int[] array)
    {
        w.Write((byte)Rec.ArraySinglePrimitive);
        w.Write(id);
        w.Write(array.Length);
        w.Write(PrimInt32);
        foreach (int v in array) w.Write(v);
    }

    /// <summary>
    /// Carries the schema record along with the items, because a queued object array alone would
    /// not tell WriteObject its item class.
    /// </summary>
    private sealed record RecordArray(object?[] Items, SaveSchema.RecordType Record);

    private void WriteRecordList(int id, IList list, SaveSchema.RecordType r)
    {
        int lib = Library(r.Type);
        string name = $"{ListPrefix}[[{QualifiedName(r.Type)}]]";
        if (metadataIds.TryGetValue(name, out int meta))
        {
            w.Write((byte)Rec.ClassWithId);
            w.Write(id);
            w.Write(meta);
        }
        else
        {
            metadataIds[name] = id;
            w.Write((byte)Rec.SystemClassWithMembersAndTypes);
            w.Write(id);
            w.Write(name);
            WriteListMembers();
            // The detail of a Class member is two values, the array's type name and its library
            // id, so the library must already be written.
            w.Write((byte)BinType.Class);
            w.Write((byte)BinType.Primitive);
            w.Write((byte)BinType.Primitive);
            w.Write(r.FullName + "[]");
            w.Write(lib);
            w.Write(PrimInt32);
            w.Write(PrimInt32);
        }
        var items = new object?[list.Count];
        list.CopyTo(items, 0);
        w.Write((byte)Rec.MemberReference);
        w.Write(Reference(new RecordArray(items, r)));
        w.Write(list.Count);
        w.Write(list.Count);
    }

    private void WriteListMembers()
    {
        w.Write(3);
        w.Write("_items");
        w.Write("_size");
        w.Write("_version");
    }

    private void WriteRecordArray(int id, RecordArray array)
    {
        int lib = Library(array.Record.Type);
        w.Write((byte)Rec.BinaryArray);
        w.Write(id);
        w.Write((byte)0); // a single-dimension array
        w.Write(1);
        w.Write(array.Items.Length);
        w.Write((byte)BinType.Class);
        w.Write(array.Record.FullName);
        w.Write(lib);
        // Each item is only a reference here, its record following from the queue. A null takes a
        // slot too, so the entries match the length above.
        foreach (var item in array.Items)
        {
            if (item is null)
            {
                w.Write((byte)Rec.ObjectNull);
                continue;
            }
            w.Write((byte)Rec.MemberReference);
            w.Write(Reference(item));
        }
    }
}
