using System.Collections;
using System.Formats.Nrbf;
using System.Globalization;
using System.Numerics;
using System.Reflection.Metadata;
using System.Runtime.Serialization;

namespace Orvo.Data.Binary;

/// <summary>
/// Builds objects from an MS-NRBF binary object stream without running any code that the stream names:
/// only plain values, the standard collections and the classes of the contract are built.
/// </summary>
public sealed class NrbfReader
{
    private readonly NrbfContract contract;
    private readonly Dictionary<SerializationRecordId, object?> built = [];

    private NrbfReader(NrbfContract contract) => this.contract = contract;

    public static object? Read(Stream stream, Type expected, NrbfContract contract)
    {
        SerializationRecord root;
        try
        {
            root = NrbfDecoder.Decode(stream, leaveOpen: true);
        }
        catch (Exception e) when (e is not SerializationException)
        {
            throw new SerializationException("The bytes are not a binary object stream", e);
        }

        var reader = new NrbfReader(contract);
        if (root is SZArrayRecord<SerializationRecord> holder && expected != typeof(object[]) && holder.Length == 1
            && (expected == typeof(string) || NrbfNames.IsPrimitive(Nullable.GetUnderlyingType(expected) ?? expected)))
        {
            return reader.Build(holder.GetArray()[0], expected);
        }

        return reader.Build(root, expected);
    }

    public static T Read<T>(byte[] bytes, NrbfContract contract)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        var value = Read(stream, typeof(T), contract);
        return value is null ? default! : (T)value;
    }

    private object? Build(SerializationRecord? record, Type expected)
    {
        if (record is null || record.RecordType is SerializationRecordType.ObjectNull
            or SerializationRecordType.ObjectNullMultiple or SerializationRecordType.ObjectNullMultiple256)
        {
            return null;
        }

        if (built.TryGetValue(record.Id, out var done) && record.RecordType != SerializationRecordType.MemberPrimitiveTyped)
        {
            return done;
        }

        switch (record)
        {
            case PrimitiveTypeRecord primitive:
                return Coerce(primitive.Value, expected);
            case ArrayRecord array:
                return BuildArray(array, expected);
            case ClassRecord cls:
                return BuildClass(cls, expected);
            default:
                throw NrbfContract.Refused($"a {record.RecordType} record");
        }
    }

    private static object Coerce(object value, Type expected)
    {
        var target = Nullable.GetUnderlyingType(expected) ?? expected;
        if (target.IsInstanceOfType(value) || target == typeof(object))
        {
            return value;
        }

        if (target.IsEnum)
        {
            return Enum.ToObject(target, value);
        }

        return Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
    }

    private Type ResolveOrExpected(SerializationRecord record, Type expected)
    {
        var resolved = Resolve(record.TypeName);
        if (resolved is not null)
        {
            return resolved;
        }

        throw NrbfContract.Refused($"the type {record.TypeName.FullName}");
    }

    private Type? Resolve(TypeName name)
    {
        if (name.IsSZArray)
        {
            return Resolve(name.GetElementType())?.MakeArrayType();
        }

        if (name.IsArray)
        {
            return null;
        }

        if (name.IsConstructedGenericType)
        {
            if (!NrbfNames.GenericDefinitions.TryGetValue(name.GetGenericTypeDefinition().FullName, out var definition))
            {
                return null;
            }

            var args = name.GetGenericArguments();
            var types = new Type[args.Length];
            for (var i = 0; i < args.Length; i++)
            {
                var arg = Resolve(args[i]);
                if (arg is null)
                {
                    return null;
                }

                types[i] = arg;
            }

            return definition.MakeGenericType(types);
        }

        var full = name.FullName;
        if (NrbfNames.PlainTypes.TryGetValue(full, out var plain))
        {
            return plain;
        }

        if (contract.TryGetShape(full, out var shape))
        {
            return shape.Type;
        }

        return contract.FindEnum(full);
    }

    private object BuildArray(ArrayRecord array, Type expected)
    {
        if (array.Rank != 1)
        {
            throw NrbfContract.Refused("an array of more than one dimension");
        }

        var target = expected.IsArray ? expected : ResolveOrExpected(array, expected);
        if (!target.IsArray)
        {
            throw new InvalidCastException($"An array can't be read as {expected}");
        }

        var elementType = target.GetElementType()!;
        if (NrbfNames.IsPrimitive(elementType) || elementType == typeof(string))
        {
            try
            {
                var direct = array.GetArray(target, allowNulls: true);
                built[array.Id] = direct;
                return direct;
            }
            catch (InvalidOperationException)
            {
                // Stored with another element kind: built element by element below.
            }
        }

        switch (array)
        {
            case SZArrayRecord<SerializationRecord> objects:
                return FillArray(array, objects.GetArray(), elementType);
            case SZArrayRecord<string> strings:
                var texts = FromValues(strings.GetArray(), elementType);
                built[array.Id] = texts;
                return texts;
            default:
                throw new InvalidCastException($"An array of {array.TypeName.FullName} can't be read as {target}");
        }
    }

    private static Array FromValues(string?[] values, Type elementType)
    {
        var result = Array.CreateInstance(elementType, values.Length);
        for (var i = 0; i < values.Length; i++)
        {
            result.SetValue(values[i] is null ? null : Coerce(values[i]!, elementType), i);
        }

        return result;
    }

    private Array FillArray(ArrayRecord array, SerializationRecord?[] source, Type elementType)
    {
        var result = Array.CreateInstance(elementType, source.Length);
        built[array.Id] = result;
        for (var i = 0; i < source.Length; i++)
        {
            result.SetValue(Build(source[i], elementType), i);
        }

        return result;
    }

    private object BuildClass(ClassRecord record, Type expected)
    {
        var type = ResolveOrExpected(record, expected);
        if (type.IsEnum)
        {
            var raw = record.GetRawValue("value__") ?? throw NrbfContract.Refused("an enumeration without a value");
            return Enum.ToObject(type, raw);
        }

        if (type == typeof(BigInteger))
        {
            return BuildBigInteger(record);
        }

        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            var args = type.GetGenericArguments();
            if (definition == typeof(List<>))
            {
                var list = (IList)Activator.CreateInstance(type)!;
                built[record.Id] = list;
                var size = record.GetInt32("_size");
                var items = (Array?)BuildMember(record, "_items", args[0].MakeArrayType());
                for (var i = 0; i < size && items is not null && i < items.Length; i++)
                {
                    list.Add(items.GetValue(i));
                }

                return list;
            }

            if (definition == typeof(Dictionary<,>))
            {
                var dictionary = (IDictionary)Activator.CreateInstance(type)!;
                built[record.Id] = dictionary;
                var pairType = typeof(KeyValuePair<,>).MakeGenericType(args);
                var pairs = (Array?)BuildMember(record, "KeyValuePairs", pairType.MakeArrayType());
                foreach (var pair in pairs ?? Array.Empty<object>())
                {
                    var key = pairType.GetProperty("Key")!.GetValue(pair) ?? throw NrbfContract.Refused("a dictionary entry without a key");
                    dictionary[key] = pairType.GetProperty("Value")!.GetValue(pair);
                }

                return dictionary;
            }

            if (definition == typeof(HashSet<>))
            {
                var set = Activator.CreateInstance(type)!;
                built[record.Id] = set;
                var add = type.GetMethod("Add")!;
                var elements = (Array?)BuildMember(record, "Elements", args[0].MakeArrayType());
                foreach (var element in elements ?? Array.Empty<object>())
                {
                    add.Invoke(set, [element]);
                }

                return set;
            }

            if (definition == typeof(KeyValuePair<,>))
            {
                var key = BuildMember(record, "key", args[0]);
                var value = BuildMember(record, "value", args[1]);
                return Activator.CreateInstance(type, key, value)!;
            }
        }

        if (!contract.TryGetShape(type, out var shape))
        {
            throw NrbfContract.Refused($"the type {record.TypeName.FullName}");
        }

        var instance = shape.Create();
        built[record.Id] = instance;
        foreach (var member in shape.Members)
        {
            if (record.HasMember(member.Name))
            {
                member.Set(instance, BuildMember(record, member.Name, member.Type));
            }
        }

        return instance;
    }

    private object? BuildMember(ClassRecord record, string name, Type expected) => record.GetRawValue(name) switch
    {
        null => null,
        SerializationRecord nested => Build(nested, expected),
        var value => Coerce(value, expected),
    };

    private static BigInteger BuildBigInteger(ClassRecord record)
    {
        var sign = record.GetInt32("_sign");
        if (record.GetArrayRecord("_bits") is not { } bitsRecord)
        {
            return sign;
        }

        var bits = (uint[])bitsRecord.GetArray(typeof(uint[]));
        var bytes = new byte[bits.Length * 4];
        Buffer.BlockCopy(bits, 0, bytes, 0, bytes.Length);
        var magnitude = new BigInteger(bytes, isUnsigned: true, isBigEndian: false);
        return sign < 0 ? -magnitude : magnitude;
    }
}