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
/// The form of <see cref="IRecordClassWriter"/> that fills reusable members, so that describing a class boxes and
/// allocates nothing.
/// </summary>
public interface IRecordMemberWriter
{
    /// <summary>Fills <paramref name="members"/> and returns true when <paramref name="obj"/> is written as a class of its own.</summary>
    bool TryDescribe(object obj, out string typeName, out string libraryName, RecordMembers members);
}

/// <summary>
/// Writes an object graph as one MS-NRBF record stream: primitives, strings, arrays, enumeration
/// values, the standard collections (list, map, set, queue, stack), big integers, identifiers and
/// the classes an <see cref="IRecordClassWriter"/> describes. Shared references and cycles are kept
/// as member references. A writer made once and used again (<see cref="WriteToBuffer"/>) keeps its buffers, and with
/// an <see cref="IRecordMemberWriter"/> a graph of saved classes, primitives, enumerations, identifiers and standard
/// collections is written without allocating.
/// </summary>
public sealed class RecordStreamWriter
{
    /// <summary>The library name recorded for the standard classes.</summary>
    public const string SystemLibrary = "mscorlib";

    readonly MemoryStream buffer = new();
    readonly BinaryWriter output;
    readonly IRecordClassWriter? custom;
    readonly IRecordMemberWriter? memberWriter;
    readonly Dictionary<object, int> written = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<string, int> libraries = [];

    // Layout keys outlive a stream so that a later write makes no new key string; an entry counts in the stream that
    // set its stream number.
    readonly Dictionary<string, (int Id, int Stream)> layouts = [];
    readonly Dictionary<string, (int Id, int Stream)>.AlternateLookup<ReadOnlySpan<char>> layoutsBySpan;
    readonly Queue<(int Id, RecordValue Value)> pending = new();
    readonly List<RecordMembers> spareMembers = [];
    readonly List<KeyValuePair<string, object?>> described = [];
    char[] layoutKey = new char[256];
    int layoutLength;
    int stream;
    int nextId;

    public RecordStreamWriter(IRecordClassWriter? custom = null)
    {
        output = new BinaryWriter(buffer, new UTF8Encoding(false, true), leaveOpen: true);
        this.custom = custom;
        memberWriter = custom as IRecordMemberWriter;
        layoutsBySpan = layouts.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    public static void Write(Stream stream, object root, IRecordClassWriter? custom = null)
    {
        ArgumentNullException.ThrowIfNull(root);
        var writer = new RecordStreamWriter(custom);
        var bytes = writer.WriteToBuffer(root);
        stream.Write(bytes.Span);
    }

    public static byte[] ToBytes(object root, IRecordClassWriter? custom = null) =>
        new RecordStreamWriter(custom).WriteToBuffer(root).ToArray();

    /// <summary>Writes the graph into this writer's own buffer; the bytes stay valid until its next write.</summary>
    public ReadOnlyMemory<byte> WriteToBuffer(object root)
    {
        ArgumentNullException.ThrowIfNull(root);
        buffer.SetLength(0);
        written.Clear();
        libraries.Clear();
        pending.Clear();
        stream++;
        try
        {
            WriteGraph(root);
            output.Flush();
        }
        finally
        {
            written.Clear();
            pending.Clear();
        }
        return new ReadOnlyMemory<byte>(buffer.GetBuffer(), 0, (int)buffer.Length);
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
        WriteObject(rootId, RecordValue.OfObject(root));
        // Referenced objects follow their first reference, breadth first.
        while (pending.Count > 0)
        {
            var (id, value) = pending.Dequeue();
            WriteObject(id, value);
        }
        output.Write((byte)SaveRecordKind.MessageEnd);
    }

    void WriteObject(int id, in RecordValue value)
    {
        if (value.IsPart)
        {
            WritePart(id, value);
            return;
        }
        switch (value.Obj)
        {
            case string s:
                WriteString(id, s);
                return;
            case Array array:
                WriteArray(id, array);
                return;
        }
        var members = RentMembers();
        var (typeName, library) = Describe(value, members);
        WriteClass(id, typeName, library, members);
        ReturnMembers(members);
    }

    RecordMembers RentMembers()
    {
        if (spareMembers.Count == 0)
            return new RecordMembers();
        var members = spareMembers[^1];
        spareMembers.RemoveAt(spareMembers.Count - 1);
        return members;
    }

    void ReturnMembers(RecordMembers members)
    {
        members.Clear();
        spareMembers.Add(members);
    }

    /// <summary>The class name under which a recorded class (a <see cref="Type"/> value) is written.</summary>
    public const string TypeRecordName = "System.Type";

    (string typeName, string library) Describe(in RecordValue value, RecordMembers members)
    {
        var type = value.Type!;
        if (type.IsEnum)
        {
            members.Add("value__", RecordValue.OfPrimitive(RecordPrimitives.KindOf(Enum.GetUnderlyingType(type)), EnumBits(value)));
            return (RecordTypeNames.Of(type), RecordTypeNames.LibraryOf(type));
        }
        if (value.Kind == RecordValueKind.Guid)
        {
            members.Add("value", RecordValue.BytesOf(value));
            return (RecordTypeNames.Of(type), SystemLibrary);
        }
        if (value.Kind == RecordValueKind.Big || value.Obj is System.Numerics.BigInteger)
        {
            var big = value.Kind == RecordValueKind.Big ? value : RecordValue.Of((System.Numerics.BigInteger)value.Obj!);
            members.Add("sign", RecordValue.Of(big.Big.Sign));
            members.Add("magnitude", RecordValue.MagnitudeOf(big));
            return (RecordTypeNames.Of(type), SystemLibrary);
        }
        var obj = value.Obj!;
        if (obj is Guid guid)
        {
            members.Add("value", RecordValue.BytesOf(RecordValue.Of(guid)));
            return (RecordTypeNames.Of(type), SystemLibrary);
        }
        if (RecordItems.For(type) is not null && !type.IsArray)
        {
            if (obj is System.Collections.IDictionary)
            {
                members.Add("keys", RecordValue.Part(RecordValueKind.Keys, obj));
                members.Add("values", RecordValue.Part(RecordValueKind.Values, obj));
            }
            else
            {
                members.Add("items", RecordValue.Part(RecordValueKind.Items, obj));
            }
            return (RecordTypeNames.Of(type), SystemLibrary);
        }
        described.Clear();
        if (RecordStandard.TryDescribe(obj, described))
        {
            AddDescribed(members);
            return (obj is Type ? TypeRecordName : RecordTypeNames.Of(type), SystemLibrary);
        }
        if (memberWriter != null && memberWriter.TryDescribe(obj, out var typeName, out var libraryName, members))
            return (typeName, libraryName);
        if (memberWriter == null && custom != null && custom.TryDescribe(obj, out var name, out var lib, described))
        {
            AddDescribed(members);
            return (name, lib);
        }
        throw new NotSupportedException($"No record form for {type.FullName}");
    }

    void AddDescribed(RecordMembers members)
    {
        foreach (var (name, member) in described)
            members.AddObject(name, member);
        described.Clear();
    }

    /// <summary>The underlying bits of an enumeration value, held unboxed or boxed.</summary>
    static ulong EnumBits(in RecordValue value)
    {
        if (value.Kind == RecordValueKind.Enum)
            return value.Bits;
        object box = value.Obj!;
        return Type.GetTypeCode(Enum.GetUnderlyingType(box.GetType())) switch
        {
            TypeCode.Byte => (byte)box,
            TypeCode.SByte => (byte)(sbyte)box,
            TypeCode.Int16 => (ushort)(short)box,
            TypeCode.UInt16 => (ushort)box,
            TypeCode.Int32 => (uint)(int)box,
            TypeCode.UInt32 => (uint)box,
            TypeCode.Int64 => (ulong)(long)box,
            TypeCode.UInt64 => (ulong)box,
            TypeCode.Char => (char)box,
            TypeCode.Boolean => (bool)box ? 1UL : 0UL,
            _ => throw new NotSupportedException(box.GetType().FullName),
        };
    }

    void WriteString(int id, string value)
    {
        output.Write((byte)SaveRecordKind.BinaryObjectString);
        output.Write(id);
        output.Write(value);
    }

    void WriteClass(int id, string typeName, string library, RecordMembers members)
    {
        bool system = library == SystemLibrary;
        BuildLayoutKey(typeName, library, members);
        var key = layoutKey.AsSpan(0, layoutLength);
        if (layoutsBySpan.TryGetValue(key, out var seen) && seen.Stream == stream)
        {
            output.Write((byte)SaveRecordKind.ClassWithId);
            output.Write(id);
            output.Write(seen.Id);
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
        layoutsBySpan[key] = (id, stream);
        output.Write((byte)(system ? SaveRecordKind.SystemClassWithMembersAndTypes : SaveRecordKind.ClassWithMembersAndTypes));
        output.Write(id);
        output.Write(typeName);
        output.Write(members.Count);
        for (int i = 0; i < members.Count; i++)
            output.Write(members.NameAt(i));
        for (int i = 0; i < members.Count; i++)
            output.Write((byte)MemberKind(members.ValueAt(i)));
        for (int i = 0; i < members.Count; i++)
        {
            ref readonly var member = ref members.ValueAt(i);
            if (member.Kind == RecordValueKind.Primitive)
                output.Write((byte)member.Primitive);
        }
        if (!system)
            output.Write(libraryId);
        WriteMemberValues(members);
    }

    /// <summary>The layout's identity: library, class, and each member's name and kind (and primitive kind).</summary>
    void BuildLayoutKey(string typeName, string library, RecordMembers members)
    {
        layoutLength = 0;
        Append(library);
        Append('|');
        Append(typeName);
        for (int i = 0; i < members.Count; i++)
        {
            ref readonly var member = ref members.ValueAt(i);
            Append('|');
            Append(members.NameAt(i));
            Append(':');
            var kind = MemberKind(member);
            Append((int)kind);
            if (kind == SaveMemberKind.Primitive)
            {
                Append('.');
                Append((int)member.Primitive);
            }
        }
    }

    void Append(char c)
    {
        if (layoutLength == layoutKey.Length)
            Array.Resize(ref layoutKey, layoutKey.Length * 2);
        layoutKey[layoutLength++] = c;
    }

    void Append(string s)
    {
        while (layoutLength + s.Length > layoutKey.Length)
            Array.Resize(ref layoutKey, layoutKey.Length * 2);
        s.CopyTo(layoutKey.AsSpan(layoutLength));
        layoutLength += s.Length;
    }

    void Append(int n)
    {
        int used;
        while (!n.TryFormat(layoutKey.AsSpan(layoutLength), out used, default, System.Globalization.CultureInfo.InvariantCulture))
            Array.Resize(ref layoutKey, layoutKey.Length * 2);
        layoutLength += used;
    }

    static SaveMemberKind MemberKind(in RecordValue value) => value.Kind switch
    {
        RecordValueKind.Primitive => SaveMemberKind.Primitive,
        RecordValueKind.Object when value.Obj is string => SaveMemberKind.String,
        _ => SaveMemberKind.Object,
    };

    void WriteMemberValues(RecordMembers members)
    {
        for (int i = 0; i < members.Count; i++)
        {
            ref readonly var member = ref members.ValueAt(i);
            if (member.Kind == RecordValueKind.Primitive)
                WritePrimitive(member);
            else
                WriteValueRecord(member);
        }
    }

    void WritePrimitive(in RecordValue value)
    {
        if (value.Obj != null)
            RecordPrimitives.WriteValue(output, value.Obj);
        else
            RecordPrimitives.WriteBits(output, value.Primitive, value.Bits);
    }

    /// <summary>Writes one item of an array: a primitive where it stands, anything else as a value record.</summary>
    internal void WriteItem<T>(T item)
    {
        var value = RecordValue.Of(item);
        if (RecordPrimitives.IsPrimitive(typeof(T)))
            WritePrimitive(value);
        else
            WriteValueRecord(value);
    }

    /// <summary>Writes a value in a slot typed as object or string: null, an inline primitive, a reference, or an inline value class.</summary>
    void WriteValueRecord(in RecordValue value)
    {
        if (value.Kind == RecordValueKind.Primitive)
        {
            output.Write((byte)SaveRecordKind.MemberPrimitiveTyped);
            output.Write((byte)value.Primitive);
            WritePrimitive(value);
            return;
        }
        if (value.IsPart)
        {
            // The array of a collection's items is new to the stream: it is referenced here and written later.
            int partId = nextId++;
            output.Write((byte)SaveRecordKind.MemberReference);
            output.Write(partId);
            pending.Enqueue((partId, value));
            return;
        }
        if (value.Kind == RecordValueKind.Object && value.Obj is null)
        {
            output.Write((byte)SaveRecordKind.ObjectNull);
            return;
        }
        var type = value.Type!;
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
        var obj = value.Obj!;
        if (written.TryGetValue(obj, out int existing))
        {
            output.Write((byte)SaveRecordKind.MemberReference);
            output.Write(existing);
            return;
        }
        int id = nextId++;
        written.Add(obj, id);
        if (obj is string s)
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
        var items = RecordItems.For(array.GetType())!;
        WriteArrayHead(id, items.ElementType(RecordValueKind.Items), array.Length);
        items.Write(this, array, RecordValueKind.Items);
    }

    /// <summary>Writes the array that a collection's items, a map's keys or values, or an identifier's bytes are recorded as.</summary>
    void WritePart(int id, in RecordValue part)
    {
        if (part.Kind == RecordValueKind.GuidBytes)
        {
            Span<byte> bytes = stackalloc byte[16];
            part.GuidBytes(bytes);
            WriteArrayHead(id, typeof(byte), bytes.Length);
            output.Write(bytes);
            return;
        }
        if (part.Kind == RecordValueKind.Magnitude)
        {
            var magnitude = System.Numerics.BigInteger.Abs(part.Big);
            int count = magnitude.GetByteCount(isUnsigned: true);
            byte[]? rented = count > 256 ? System.Buffers.ArrayPool<byte>.Shared.Rent(count) : null;
            Span<byte> bytes = rented != null ? rented : stackalloc byte[256];
            magnitude.TryWriteBytes(bytes, out int length, isUnsigned: true, isBigEndian: false);
            WriteArrayHead(id, typeof(byte), length);
            output.Write(bytes[..length]);
            if (rented != null)
                System.Buffers.ArrayPool<byte>.Shared.Return(rented);
            return;
        }
        var source = part.Obj!;
        var items = RecordItems.For(source.GetType())!;
        WriteArrayHead(id, items.ElementType(part.Kind), items.Count(source));
        items.Write(this, source, part.Kind);
    }

    void WriteArrayHead(int id, Type elementType, int length)
    {
        if (RecordPrimitives.TryKindOf(elementType, out var kind))
        {
            output.Write((byte)SaveRecordKind.ArraySinglePrimitive);
            output.Write(id);
            output.Write(length);
            output.Write((byte)kind);
            return;
        }
        output.Write((byte)(elementType == typeof(string) ? SaveRecordKind.ArraySingleString : SaveRecordKind.ArraySingleObject));
        output.Write(id);
        output.Write(length);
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