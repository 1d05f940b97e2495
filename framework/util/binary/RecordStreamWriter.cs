using System.Text;

namespace Orvo.Data.Binary;

/// <summary>
/// Describes an object that the record writer does not know by itself: its class name, the
/// library that holds the class and its members in order.
/// </summary>
public interface IRecordClassWriter
{
    /// <summary>Fills <paramref name="members"/> and returns true when <paramref name="obj"/> is written as a class of its own.</summary>
    bool TryDescribe(object obj, out string typeName, out string libraryName, List<KeyValuePair<string, object?>> members);
}

/// <summary>
/// Writes an object graph as one MS-NRBF record stream: primitives, strings, arrays, enumeration
/// values, the standard collections (list, map, set, queue, stack), big integers, identifiers and
/// the classes an <see cref="IRecordClassWriter"/> describes. Shared references and cycles are kept
/// as member references.
/// </summary>
public sealed class RecordStreamWriter
{
    /// <summary>The library name recorded for the standard classes.</summary>
    public const string SystemLibrary = "mscorlib";

    readonly BinaryWriter output;
    readonly IRecordClassWriter? custom;
    readonly Dictionary<object, int> written = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<string, int> libraries = [];
    readonly Dictionary<string, int> layouts = [];
    readonly Queue<(int id, object obj)> pending = new();
    readonly StringBuilder layoutKey = new();
    int nextId;

    RecordStreamWriter(Stream stream, IRecordClassWriter? custom)
    {
        output = new BinaryWriter(stream, new UTF8Encoding(false, true), leaveOpen: true);
        this.custom = custom;
    }

    public static void Write(Stream stream, object root, IRecordClassWriter? custom = null)
    {
        ArgumentNullException.ThrowIfNull(root);
        var writer = new RecordStreamWriter(stream, custom);
        writer.WriteGraph(root);
        writer.output.Flush();
    }

    public static byte[] ToBytes(object root, IRecordClassWriter? custom = null)
    {
        using var stream = new MemoryStream();
        Write(stream, root, custom);
        return stream.ToArray();
    }

    void WriteGraph(object root)
    {
        // Header: record type, root id, header id, major and minor version.
        output.Write((byte)SaveRecordKind.Header);
        output.Write(1);
        output.Write(-1);
        output.Write(1);
        output.Write(0);
        nextId = 1;
        int rootId = nextId++;
        written.Add(root, rootId);
        WriteObject(rootId, root);
        // Referenced objects follow their first reference, breadth first.
        while (pending.Count > 0)
        {
            var (id, obj) = pending.Dequeue();
            WriteObject(id, obj);
        }
        output.Write((byte)SaveRecordKind.MessageEnd);
    }

    void WriteObject(int id, object obj)
    {
        switch (obj)
        {
            case string s:
                WriteString(id, s);
                return;
            case Array array:
                WriteArray(id, array);
                return;
        }
        var members = new List<KeyValuePair<string, object?>>();
        var (typeName, library) = Describe(obj, members);
        WriteClass(id, typeName, library, members);
    }

    /// <summary>The class name under which a recorded class (a <see cref="Type"/> value) is written.</summary>
    public const string TypeRecordName = "System.Type";

    (string typeName, string library) Describe(object obj, List<KeyValuePair<string, object?>> members)
    {
        var type = obj.GetType();
        if (type.IsEnum)
        {
            members.Add(new("value__", Convert.ChangeType(obj, Enum.GetUnderlyingType(type), System.Globalization.CultureInfo.InvariantCulture)));
            return (RecordTypeNames.Of(type), RecordTypeNames.LibraryOf(type));
        }
        if (RecordStandard.TryDescribe(obj, members))
            return (obj is Type ? TypeRecordName : RecordTypeNames.Of(type), SystemLibrary);
        if (custom != null && custom.TryDescribe(obj, out var name, out var lib, members))
            return (name, lib);
        throw new NotSupportedException($"No record form for {type.FullName}");
    }

    void WriteString(int id, string value)
    {
        output.Write((byte)SaveRecordKind.BinaryObjectString);
        output.Write(id);
        output.Write(value);
    }

    void WriteClass(int id, string typeName, string library, List<KeyValuePair<string, object?>> members)
    {
        bool system = library == SystemLibrary;
        string key = LayoutKey(typeName, library, members);
        if (layouts.TryGetValue(key, out int metadataId))
        {
            output.Write((byte)SaveRecordKind.ClassWithId);
            output.Write(id);
            output.Write(metadataId);
            WriteMemberValues(members);
            return;
        }
        int libraryId = 0;
        if (!system && !libraries.TryGetValue(library, out libraryId))
        {
            libraryId = nextId++;
            libraries.Add(library, libraryId);
            output.Write((byte)SaveRecordKind.BinaryLibrary);
            output.Write(libraryId);
            output.Write(library);
        }
        layouts.Add(key, id);
        output.Write((byte)(system ? SaveRecordKind.SystemClassWithMembersAndTypes : SaveRecordKind.ClassWithMembersAndTypes));
        output.Write(id);
        output.Write(typeName);
        output.Write(members.Count);
        foreach (var member in members)
            output.Write(member.Key);
        foreach (var member in members)
            output.Write((byte)MemberKind(member.Value));
        foreach (var member in members)
        {
            if (MemberKind(member.Value) == SaveMemberKind.Primitive)
                output.Write((byte)RecordPrimitives.KindOf(member.Value!.GetType()));
        }
        if (!system)
            output.Write(libraryId);
        WriteMemberValues(members);
    }

    string LayoutKey(string typeName, string library, List<KeyValuePair<string, object?>> members)
    {
        var sb = layoutKey.Clear();
        sb.Append(library).Append('|').Append(typeName);
        foreach (var member in members)
        {
            sb.Append('|').Append(member.Key).Append(':');
            var kind = MemberKind(member.Value);
            sb.Append((int)kind);
            if (kind == SaveMemberKind.Primitive)
                sb.Append('.').Append((int)RecordPrimitives.KindOf(member.Value!.GetType()));
        }
        return sb.ToString();
    }

    static SaveMemberKind MemberKind(object? value) => value switch
    {
        null => SaveMemberKind.Object,
        string => SaveMemberKind.String,
        _ when RecordPrimitives.IsPrimitive(value.GetType()) => SaveMemberKind.Primitive,
        _ => SaveMemberKind.Object,
    };

    void WriteMemberValues(List<KeyValuePair<string, object?>> members)
    {
        foreach (var member in members)
        {
            if (MemberKind(member.Value) == SaveMemberKind.Primitive)
                RecordPrimitives.WriteValue(output, member.Value!);
            else
                WriteValueRecord(member.Value);
        }
    }

    /// <summary>Writes a value in a slot typed as object or string: null, an inline primitive, a reference, or an inline value class.</summary>
    void WriteValueRecord(object? value)
    {
        if (value is null)
        {
            output.Write((byte)SaveRecordKind.ObjectNull);
            return;
        }
        var type = value.GetType();
        if (RecordPrimitives.IsPrimitive(type))
        {
            output.Write((byte)SaveRecordKind.MemberPrimitiveTyped);
            output.Write((byte)RecordPrimitives.KindOf(type));
            RecordPrimitives.WriteValue(output, value);
            return;
        }
        if (type.IsValueType && LibraryDeclared(type))
        {
            // Boxed values are written where they stand; they cannot take part in a cycle.
            int inlineId = nextId++;
            WriteObject(inlineId, value);
            return;
        }
        if (type.IsValueType)
        {
            // A library record may only come at the top level, so a value of a library not yet
            // declared is written there and referenced from here.
            int valueId = nextId++;
            output.Write((byte)SaveRecordKind.MemberReference);
            output.Write(valueId);
            pending.Enqueue((valueId, value));
            return;
        }
        if (written.TryGetValue(value, out int existing))
        {
            output.Write((byte)SaveRecordKind.MemberReference);
            output.Write(existing);
            return;
        }
        int id = nextId++;
        written.Add(value, id);
        if (value is string s)
        {
            WriteString(id, s);
            return;
        }
        output.Write((byte)SaveRecordKind.MemberReference);
        output.Write(id);
        pending.Enqueue((id, value));
    }

    bool LibraryDeclared(Type type)
    {
        if (!type.IsEnum)
            return RecordTypeNames.IsSystemType(type);
        string library = RecordTypeNames.LibraryOf(type);
        return library == SystemLibrary || libraries.ContainsKey(library);
    }

    void WriteArray(int id, Array array)
    {
        if (array.Rank != 1 || array.GetLowerBound(0) != 0)
            throw new NotSupportedException("Only single-dimension arrays are written");
        var elementType = array.GetType().GetElementType()!;
        if (RecordPrimitives.IsPrimitive(elementType))
        {
            output.Write((byte)SaveRecordKind.ArraySinglePrimitive);
            output.Write(id);
            output.Write(array.Length);
            output.Write((byte)RecordPrimitives.KindOf(elementType));
            foreach (var item in array)
                RecordPrimitives.WriteValue(output, item!);
            return;
        }
        output.Write((byte)(elementType == typeof(string) ? SaveRecordKind.ArraySingleString : SaveRecordKind.ArraySingleObject));
        output.Write(id);
        output.Write(array.Length);
        foreach (var item in array)
            WriteValueRecord(item);
    }
}

/// <summary>Record kinds of the format, by their leading byte.</summary>
internal enum SaveRecordKind : byte
{
    Header = 0,
    ClassWithId = 1,
    SystemClassWithMembers = 2,
    ClassWithMembers = 3,
    SystemClassWithMembersAndTypes = 4,
    ClassWithMembersAndTypes = 5,
    BinaryObjectString = 6,
    BinaryArray = 7,
    MemberPrimitiveTyped = 8,
    MemberReference = 9,
    ObjectNull = 10,
    MessageEnd = 11,
    BinaryLibrary = 12,
    ObjectNullMultiple256 = 13,
    ObjectNullMultiple = 14,
    ArraySinglePrimitive = 15,
    ArraySingleObject = 16,
    ArraySingleString = 17,
}

/// <summary>Member type kinds of a class layout.</summary>
internal enum SaveMemberKind : byte
{
    Primitive = 0,
    String = 1,
    Object = 2,
    SystemClass = 3,
    Class = 4,
    ObjectArray = 5,
    StringArray = 6,
    PrimitiveArray = 7,
}