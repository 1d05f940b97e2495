using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;
using System.Text;

namespace Orvo.Data.Binary;

/// <summary>
/// Writes an object graph as an MS-NRBF binary object stream: shared references and cycles are kept by record ids,
/// plain values and the standard collections need no registration, and every other class must be in the contract.
/// </summary>
public sealed class NrbfWriter
{
    private enum Kind : byte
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

    private readonly BinaryWriter output;
    private readonly NrbfContract contract;
    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> strings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> libraries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> class_metadata = new(StringComparer.Ordinal);
    private readonly Queue<object> pending = new();
    private int next_id = 1;

    private NrbfWriter(Stream stream, NrbfContract contract)
    {
        output = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        this.contract = contract;
    }

    public static void Write(Stream stream, object? root, NrbfContract contract)
    {
        var writer = new NrbfWriter(stream, contract);
        writer.WriteGraph(root);
    }

    public static byte[] ToBytes(object? root, NrbfContract contract)
    {
        using var stream = new MemoryStream();
        Write(stream, root, contract);
        return stream.ToArray();
    }

    private void WriteGraph(object? root)
    {
        output.Write((byte)0);
        output.Write(1);
        output.Write(-1);
        output.Write(1);
        output.Write(0);
        if (root is null || root is string || NrbfNames.IsPrimitive(root.GetType()))
        {
            // A bare value is held by a one-element object array so that the stream still has a root record.
            root = new object?[] { root };
            WriteRecord(root, Reserve(root));
            WriteMessageEnd();
            return;
        }

        if (root.GetType().IsValueType)
        {
            WriteInline(root);
        }
        else
        {
            WriteRecord(root, Reserve(root));
        }

        WriteMessageEnd();
    }

    private void WriteMessageEnd()
    {
        while (pending.Count > 0)
        {
            var obj = pending.Dequeue();
            WriteRecord(obj, ids[obj]);
        }

        output.Write((byte)11);
        output.Flush();
    }

    private int Reserve(object obj)
    {
        var id = next_id++;
        ids[obj] = id;
        return id;
    }

    /// <summary>Writes a value in a slot whose declared kind is Object: a record, a reference or a null.</summary>
    private void WriteObjectSlot(object? value)
    {
        switch (value)
        {
            case null:
                output.Write((byte)10);
                return;
            case string s:
                WriteStringRecord(s);
                return;
        }

        var type = value.GetType();
        if (NrbfNames.PrimitiveCodes.TryGetValue(type, out var code))
        {
            output.Write((byte)8);
            output.Write(code);
            WritePrimitive(value);
            return;
        }

        if (type.IsValueType)
        {
            WriteInline(value);
            return;
        }

        if (!ids.TryGetValue(value, out var id))
        {
            id = Reserve(value);
            pending.Enqueue(value);
        }

        output.Write((byte)9);
        output.Write(id);
    }

    private void WriteStringRecord(string s)
    {
        if (strings.TryGetValue(s, out var id))
        {
            output.Write((byte)9);
            output.Write(id);
            return;
        }

        id = next_id++;
        strings[s] = id;
        output.Write((byte)6);
        output.Write(id);
        output.Write(s);
    }

    private void WriteInline(object value) => WriteRecord(value, next_id++);

    private void WriteRecord(object obj, int id)
    {
        var type = obj.GetType();
        switch (obj)
        {
            case Array array when type.GetArrayRank() == 1:
                WriteArray(array, id);
                return;
            case Array:
                throw new SerializationException($"Arrays of more than one dimension are not written ({type})");
        }

        var (names, types, values) = Describe(obj, type);
        WriteClass(type, id, names, types, values);
    }

    private (string[] Names, Type[] Types, object?[] Values) Describe(object obj, Type type)
    {
        if (contract.TryGetShape(type, out var shape))
        {
            var members = shape.Members;
            var n = new string[members.Count];
            var t = new Type[members.Count];
            var v = new object?[members.Count];
            for (var i = 0; i < members.Count; i++)
            {
                n[i] = members[i].Name;
                t[i] = members[i].Type;
                v[i] = members[i].Get(obj);
            }

            return (n, t, v);
        }

        if (type.IsEnum)
        {
            var underlying = Enum.GetUnderlyingType(type);
            return (["value__"], [underlying], [Convert.ChangeType(obj, underlying, CultureInfo.InvariantCulture)]);
        }

        if (obj is BigInteger big)
        {
            return DescribeBigInteger(big);
        }

        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            var args = type.GetGenericArguments();
            if (definition == typeof(List<>))
            {
                var list = (IList)obj;
                var items = Array.CreateInstance(args[0], list.Count);
                list.CopyTo(items, 0);
                return (["_items", "_size", "_version"], [items.GetType(), typeof(int), typeof(int)], [items, list.Count, 0]);
            }

            if (definition == typeof(Dictionary<,>))
            {
                var dictionary = (IDictionary)obj;
                var pairType = typeof(KeyValuePair<,>).MakeGenericType(args);
                var pairs = Array.CreateInstance(pairType, dictionary.Count);
                var i = 0;
                foreach (DictionaryEntry entry in dictionary)
                {
                    pairs.SetValue(Activator.CreateInstance(pairType, entry.Key, entry.Value), i++);
                }

                return (["Version", "Comparer", "HashSize", "KeyValuePairs"], [typeof(int), typeof(object), typeof(int), pairs.GetType()],
                    [0, null, dictionary.Count, pairs]);
            }

            if (definition == typeof(HashSet<>))
            {
                var elements = ((IEnumerable)obj).Cast<object?>().ToArray();
                var typed = Array.CreateInstance(args[0], elements.Length);
                Array.Copy(elements, typed, elements.Length);
                return (["Version", "Comparer", "Capacity", "Elements"], [typeof(int), typeof(object), typeof(int), typed.GetType()],
                    [0, null, elements.Length, typed]);
            }

            if (definition == typeof(KeyValuePair<,>))
            {
                var key = type.GetProperty("Key")!.GetValue(obj);
                var value = type.GetProperty("Value")!.GetValue(obj);
                return (["key", "value"], args, [key, value]);
            }
        }

        throw new SerializationException($"Type {type} is not in the contract of this stream");
    }

    private static (string[], Type[], object?[]) DescribeBigInteger(BigInteger big)
    {
        if (big >= int.MinValue + 1 && big <= int.MaxValue)
        {
            return (["_sign", "_bits"], [typeof(int), typeof(uint[])], [(int)big, null]);
        }

        var magnitude = BigInteger.Abs(big).ToByteArray(isUnsigned: true, isBigEndian: false);
        var bits = new uint[(magnitude.Length + 3) / 4];
        Buffer.BlockCopy(magnitude, 0, bits, 0, magnitude.Length);
        return (["_sign", "_bits"], [typeof(int), typeof(uint[])], [big.Sign, bits]);
    }

    private void WriteClass(Type type, int id, string[] names, Type[] types, object?[] values)
    {
        var typeName = NrbfNames.NameOf(type, contract);
        var library = NrbfNames.LibraryOf(type, contract);
        var isSystem = library == NrbfNames.CoreLibrary;
        var metadataKey = typeName + "|" + library;
        if (class_metadata.TryGetValue(metadataKey, out var metadataId))
        {
            output.Write((byte)1);
            output.Write(id);
            output.Write(metadataId);
        }
        else
        {
            var libraryId = isSystem ? 0 : EnsureLibrary(library);
            foreach (var memberType in types)
            {
                if (KindOf(memberType) == Kind.Class)
                {
                    EnsureLibrary(NrbfNames.LibraryOf(memberType, contract));
                }
            }

            class_metadata[metadataKey] = id;
            output.Write((byte)(isSystem ? 4 : 5));
            output.Write(id);
            output.Write(typeName);
            output.Write(names.Length);
            foreach (var name in names)
            {
                output.Write(name);
            }

            WriteMemberTypes(types);
            if (!isSystem)
            {
                output.Write(libraryId);
            }
        }

        for (var i = 0; i < values.Length; i++)
        {
            WriteMemberValue(types[i], values[i]);
        }
    }

    private int EnsureLibrary(string library)
    {
        if (libraries.TryGetValue(library, out var id))
        {
            return id;
        }

        id = next_id++;
        libraries[library] = id;
        output.Write((byte)12);
        output.Write(id);
        output.Write(library);
        return id;
    }

    private Kind KindOf(Type type)
    {
        if (NrbfNames.IsPrimitive(type))
        {
            return Kind.Primitive;
        }

        if (type == typeof(string))
        {
            return Kind.String;
        }

        if (type == typeof(string[]))
        {
            return Kind.StringArray;
        }

        if (type == typeof(object[]))
        {
            return Kind.ObjectArray;
        }

        if (type.IsArray && type.GetArrayRank() == 1 && NrbfNames.IsPrimitive(type.GetElementType()!))
        {
            return Kind.PrimitiveArray;
        }

        if (type == typeof(object) || type.IsInterface || type.IsAbstract || type.IsArray || Nullable.GetUnderlyingType(type) is not null)
        {
            return Kind.Object;
        }

        if (type.IsGenericTypeDefinition || type.ContainsGenericParameters)
        {
            return Kind.Object;
        }

        return NrbfNames.IsSystem(type, contract) ? Kind.SystemClass : Kind.Class;
    }

    private void WriteMemberTypes(Type[] types)
    {
        var kinds = new Kind[types.Length];
        var classLibraries = new int[types.Length];
        for (var i = 0; i < types.Length; i++)
        {
            kinds[i] = KindOf(types[i]);
            if (kinds[i] == Kind.Class)
            {
                classLibraries[i] = libraries[NrbfNames.LibraryOf(types[i], contract)];
            }
        }

        foreach (var kind in kinds)
        {
            output.Write((byte)kind);
        }

        for (var i = 0; i < types.Length; i++)
        {
            switch (kinds[i])
            {
                case Kind.Primitive:
                    output.Write(NrbfNames.PrimitiveCodes[types[i]]);
                    break;
                case Kind.PrimitiveArray:
                    output.Write(NrbfNames.PrimitiveCodes[types[i].GetElementType()!]);
                    break;
                case Kind.SystemClass:
                    output.Write(NrbfNames.NameOf(types[i], contract));
                    break;
                case Kind.Class:
                    output.Write(NrbfNames.NameOf(types[i], contract));
                    output.Write(classLibraries[i]);
                    break;
            }
        }
    }

    private void WriteMemberValue(Type declared, object? value)
    {
        switch (KindOf(declared))
        {
            case Kind.Primitive:
                WritePrimitive(value!);
                return;
            case Kind.String when value is string s:
                WriteStringRecord(s);
                return;
            default:
                WriteObjectSlot(value);
                return;
        }
    }

    private void WriteArray(Array array, int id)
    {
        var elementType = array.GetType().GetElementType()!;
        if (NrbfNames.PrimitiveCodes.TryGetValue(elementType, out var code))
        {
            output.Write((byte)15);
            output.Write(id);
            output.Write(array.Length);
            output.Write(code);
            foreach (var item in array)
            {
                WritePrimitive(item);
            }

            return;
        }

        output.Write((byte)(elementType == typeof(string) ? 17 : 16));
        output.Write(id);
        output.Write(array.Length);
        foreach (var item in array)
        {
            WriteObjectSlot(item);
        }
    }

    private void WritePrimitive(object value)
    {
        switch (value)
        {
            case bool v:
                output.Write(v);
                break;
            case byte v:
                output.Write(v);
                break;
            case char v:
                output.Write(v);
                break;
            case decimal v:
                output.Write(v.ToString(CultureInfo.InvariantCulture));
                break;
            case double v:
                output.Write(v);
                break;
            case short v:
                output.Write(v);
                break;
            case int v:
                output.Write(v);
                break;
            case long v:
                output.Write(v);
                break;
            case sbyte v:
                output.Write(v);
                break;
            case float v:
                output.Write(v);
                break;
            case TimeSpan v:
                output.Write(v.Ticks);
                break;
            case DateTime v:
                output.Write(v.Ticks | ((long)v.Kind << 62));
                break;
            case ushort v:
                output.Write(v);
                break;
            case uint v:
                output.Write(v);
                break;
            case ulong v:
                output.Write(v);
                break;
            default:
                throw new SerializationException($"{value.GetType()} is not a primitive value");
        }
    }
}