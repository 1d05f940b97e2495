/*
 * Turns an NRBF byte stream into live objects. Read lets NrbfDecoder parse the stream into
 * records, then a reader made for that one call walks them from the root: Build picks a path by
 * record kind, and the class and array builders call back into it for their contents. Type names
 * are resolved through a fixed table and then the binder, which also creates and fills its own
 * classes. The builders share a map from record id to object; whatever can be part of a cycle must
 * enter it before its contents are built, values only once complete.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Numerics;
using System.Reflection;
using System.Reflection.Metadata;

namespace Orvo.Data.Binary;

/// <summary>
/// Reads an MS-NRBF record stream back into objects. The records are decoded without running any
/// code; only primitives, strings, arrays, the standard values and collections and the classes that
/// the <see cref="IRecordClassBinder"/> allows are built. Shared references and cycles are restored.
/// </summary>
public sealed class RecordStreamReader
{
    /// <summary>Nesting deeper than this is refused rather than risking the stack.</summary>
    public const int MaxDepth = 256;

    /// <summary>
    /// Looked up by full name before the binder is asked, so a binder cannot replace these names.
    /// Generic entries are open definitions that Resolve closes with the arguments from the stream.
    /// </summary>
    static readonly Dictionary<string, Type> standardTypes = new()
    {
        ["System.Boolean"] = typeof(bool),
        ["System.Byte"] = typeof(byte),
        ["System.SByte"] = typeof(sbyte),
        ["System.Char"] = typeof(char),
        ["System.Int16"] = typeof(short),
        ["System.UInt16"] = typeof(ushort),
        ["System.Int32"] = typeof(int),
        ["System.UInt32"] = typeof(uint),
        ["System.Int64"] = typeof(long),
        ["System.UInt64"] = typeof(ulong),
        ["System.Single"] = typeof(float),
        ["System.Double"] = typeof(double),
        ["System.Decimal"] = typeof(decimal),
        ["System.DateTime"] = typeof(DateTime),
        ["System.TimeSpan"] = typeof(TimeSpan),
        ["System.String"] = typeof(string),
        ["System.Object"] = typeof(object),
        ["System.Guid"] = typeof(Guid),
        ["System.Type"] = typeof(Type),
        ["System.Numerics.BigInteger"] = typeof(BigInteger),
        ["System.Collections.Generic.List`1"] = typeof(List<>),
        ["System.Collections.Generic.HashSet`1"] = typeof(HashSet<>),
        ["System.Collections.Generic.Queue`1"] = typeof(Queue<>),
        ["System.Collections.Generic.Stack`1"] = typeof(Stack<>),
        ["System.Collections.Generic.Dictionary`2"] = typeof(Dictionary<,>),
        ["System.Collections.Generic.KeyValuePair`2"] = typeof(KeyValuePair<,>),
    };

    readonly IRecordClassBinder binder;
    /// <summary>
    /// Upper limit for the length of one array, not for the sum of all arrays.
    /// </summary>
    readonly long maxElements;
    /// <summary>
    /// Holds unfinished objects as well as finished ones: an entry may still be waiting for its
    /// members or items.
    /// </summary>
    readonly Dictionary<SerializationRecordId, object?> built = [];
    /// <summary>
    /// Ids of value records whose parts are being built now; meeting one again means the value
    /// contains itself.
    /// </summary>
    readonly HashSet<SerializationRecordId> inProgressValues = [];

    RecordStreamReader(IRecordClassBinder binder, long maxElements)
    {
        this.binder = binder;
        this.maxElements = maxElements;
    }

    public static object? Read(Stream stream, IRecordClassBinder binder)
    {
        // Measured before decoding, which moves the position. A stream that cannot seek has no
        // known length, so the largest int serves as the limit.
        long length = stream.CanSeek ? stream.Length - stream.Position : int.MaxValue;
        var options = new PayloadOptions { UndoTruncatedTypeNames = false };
        // The stream stays open because it belongs to the caller.
        var root = NrbfDecoder.Decode(stream, options, leaveOpen: true);
        // No legitimate stream holds more elements than it has bytes.
        var reader = new RecordStreamReader(binder, Math.Max(length, 16));
        return reader.Build(root, 0);
    }

    public static object? Read(byte[] bytes, IRecordClassBinder binder)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        return Read(stream, binder);
    }

    object? Build(SerializationRecord? record, int depth)
    {
        if (record is null)
            return null;
        // The root is at depth 0 and depth 256 is still built. A list directly inside a list costs
        // two levels, one for its items array and one for the element, while an array inside an
        // array costs one.
        if (depth > MaxDepth)
            throw new RecordFormatException("records nested too deeply");
        switch (record)
        {
            case PrimitiveTypeRecord primitive:
                return primitive.Value;
            case ClassRecord classRecord:
                return BuildClass(classRecord, depth);
            case ArrayRecord array:
                return BuildArray(array, depth);
            default:
                // The null record kinds all become null; any other kind that got this far is
                // refused.
                if (record.RecordType is SerializationRecordType.ObjectNull or SerializationRecordType.ObjectNullMultiple or SerializationRecordType.ObjectNullMultiple256)
                    return null;
                throw new RecordFormatException($"unexpected record {record.RecordType}");
        }
    }

    /// <summary>
    /// GetRawValue hands out primitives, strings and nulls as plain values and everything else as a
    /// record, so only records need building.
    /// </summary>
    object? BuildValue(object? raw, int depth) => raw is SerializationRecord record ? Build(record, depth) : raw;

    /// <summary>
    /// Turns a type name from the stream into a closed type, resolving generic arguments
    /// recursively. Every part must pass ResolveDefinition, so List of X is refused when X is.
    /// </summary>
    Type Resolve(TypeName name, int depth)
    {
        if (depth > 16)
            throw new RecordFormatException("type name nested too deeply");
        // This also covers generic arguments: a list of int[] is refused, while a list of lists of
        // int resolves.
        if (name.IsArray || name.IsPointer || name.IsByRef)
            throw new RecordFormatException($"class not allowed: {name.FullName}");
        if (name.IsConstructedGenericType)
        {
            var definition = ResolveDefinition(name.GetGenericTypeDefinition());
            var args = name.GetGenericArguments();
            var types = new Type[args.Length];
            for (int i = 0; i < args.Length; i++)
                types[i] = Resolve(args[i], depth + 1);
            // The definition may come from the binder, so it is checked to be generic and to take
            // as many arguments as the name gives.
            if (!definition.IsGenericTypeDefinition || definition.GetGenericArguments().Length != types.Length)
                throw new RecordFormatException($"class not allowed: {name.FullName}");
            // MakeGenericType throws ArgumentException when an argument breaks a constraint of the
            // definition; callers see that as a format error like any other refused name.
            try
            {
                return definition.MakeGenericType(types);
            }
            catch (ArgumentException)
            {
                throw new RecordFormatException($"class not allowed: {name.FullName}");
            }
        }
        var type = ResolveDefinition(name);
        // A bare generic name without arguments, such as List`1, ends here, since no instance can
        // be made of an open type.
        if (type.IsGenericTypeDefinition)
            throw new RecordFormatException($"class not allowed: {name.FullName}");
        return type;
    }

    /// <summary>
    /// The library name counts only for types outside the table. A null from the binder means the
    /// class is not allowed.
    /// </summary>
    Type ResolveDefinition(TypeName name)
    {
        string fullName = name.FullName;
        if (standardTypes.TryGetValue(fullName, out var standard))
            return standard;
        string library = name.AssemblyName?.Name ?? "";
        return binder.BindToType(library, fullName)
            ?? throw new RecordFormatException($"class not allowed: {fullName}");
    }

    object? BuildClass(ClassRecord record, int depth)
    {
        // A record referenced from several places yields the same instance each time, and inside a
        // cycle this returns the object that is still being filled.
        if (built.TryGetValue(record.Id, out var done))
            return done;
        var type = Resolve(record.TypeName, 0);
        if (type.IsValueType)
            return BuildValueClass(record, type, depth);
        // Must come before the abstract check below, because Type is itself abstract and would be
        // refused there.
        if (type == typeof(Type))
            return BuildType(record);
        if (type.IsConstructedGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            if (definition == typeof(Dictionary<,>))
                return BuildDictionary(record, type, depth);
            if (definition == typeof(List<>) || definition == typeof(HashSet<>) || definition == typeof(Queue<>) || definition == typeof(Stack<>))
                return BuildCollection(record, type, definition, depth);
        }
        if (type == typeof(string) || type == typeof(object) || type.IsArray || type.IsAbstract || type.IsInterface)
            throw new RecordFormatException($"unexpected class record {type.Name}");
        var instance = binder.Create(type);
        // Registered before the members are built. If A holds B and B holds A, building B finds A
        // here; B is then populated first, with a reference to an A that has no members yet.
        built[record.Id] = instance;
        var members = new List<KeyValuePair<string, object?>>();
        foreach (var name in record.MemberNames)
            members.Add(new(name, BuildValue(record.GetRawValue(name), depth + 1)));
        // Called once, after all members are built. The values are passed as read, so a member
        // that was an array of records arrives as object[], not as an array of the member's own
        // type.
        binder.Populate(instance, members);
        return instance;
    }

    object BuildValueClass(ClassRecord record, Type type, int depth)
    {
        // Value records never take part in a cycle; one that refers to itself is malformed.
        if (!inProgressValues.Add(record.Id))
            throw new RecordFormatException("value record refers to itself");
        object value;
        if (type.IsEnum)
        {
            var raw = record.GetRawValue("value__");
            // IsPrimitive is also true for bool, char, float and double, so these are excluded by
            // name. A nested record or a string fails the IsPrimitive test.
            if (raw is null || !raw.GetType().IsPrimitive || raw is bool or char or float or double)
                throw new RecordFormatException("enumeration value is not an integer");
            // ToObject does not require a named constant, so a number without a name is kept.
            value = Enum.ToObject(type, raw);
        }
        else if (type == typeof(BigInteger))
        {
            int sign = record.GetInt32("sign");
            var magnitude = BuildArray(record.GetArrayRecord("magnitude") ?? throw new RecordFormatException("big integer without magnitude"), depth + 1) as byte[]
                ?? throw new RecordFormatException("big integer magnitude is not bytes");
            var big = new BigInteger(magnitude, isUnsigned: true, isBigEndian: false);
            // The magnitude is unsigned with its lowest byte first, and the sign stands apart:
            // bytes 0, 1 give 256, and sign -1 makes that -256. Sign 0 gives zero whatever the
            // magnitude holds.
            value = sign < 0 ? -big : sign == 0 ? BigInteger.Zero : big;
        }
        else if (type == typeof(Guid))
        {
            var bytes = BuildArray(record.GetArrayRecord("value") ?? throw new RecordFormatException("identifier without value"), depth + 1) as byte[];
            // The pattern also rejects null, which is what the cast leaves when the array is not
            // made of bytes.
            if (bytes is not { Length: 16 })
                throw new RecordFormatException("identifier of the wrong size");
            value = new Guid(bytes);
        }
        else if (type.IsConstructedGenericType && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>))
        {
            var args = type.GetGenericArguments();
            // Both halves are fitted to the pair's type arguments first, because the constructor
            // is chosen by reflection from the values passed.
            var key = Coerce(BuildValue(record.GetRawValue("key"), depth + 1), args[0]);
            var item = Coerce(BuildValue(record.GetRawValue("value"), depth + 1), args[1]);
            value = Activator.CreateInstance(type, key, item)!;
        }
        else
        {
            // A struct of the binder's own ends here even though BindToType returned it;
            // enumerations are taken by the first branch.
            throw new RecordFormatException($"class not allowed: {type.FullName}");
        }
        inProgressValues.Remove(record.Id);
        // Stored only when complete. Until then a reference back to this record misses the map and
        // runs into the in-progress check above.
        built[record.Id] = value;
        return value;
    }

    object BuildCollection(ClassRecord record, Type type, Type definition, int depth)
    {
        var elementType = type.GetGenericArguments()[0];
        var instance = Activator.CreateInstance(type)!;
        // Registered while empty, so an item may refer to the collection that holds it.
        built[record.Id] = instance;
        var items = ArrayMember(record, "items", depth);
        var add = CollectionAdder.For(type, definition);
        // Items go in by array order. For a stack this leaves the last one on top: 1, 2, 3 pops 3
        // first.
        foreach (var item in items)
            add(instance, Coerce(item, elementType));
        return instance;
    }

    /// <summary>A recorded class, bound by name through the allow-list like any class the stream names.</summary>
    Type BuildType(ClassRecord record)
    {
        string name = record.GetString("name") ?? throw new RecordFormatException("class record without a name");
        string library = record.GetString("library") ?? "";
        // Name and library are joined into an assembly-qualified name, so "Shop.Order" and "Shop"
        // reach the binder as that class in that library. The limits of Resolve apply: a recorded
        // array type is refused.
        var type = Resolve(TypeName.Parse(name + ", " + library), 0);
        built[record.Id] = type;
        return type;
    }

    object BuildDictionary(ClassRecord record, Type type, int depth)
    {
        var args = type.GetGenericArguments();
        // The non-generic interface allows adding without knowing the type arguments at compile
        // time, but it demands exact types, so keys and values go through Coerce first.
        var instance = (IDictionary)Activator.CreateInstance(type)!;
        built[record.Id] = instance;
        var keys = ArrayMember(record, "keys", depth);
        var values = ArrayMember(record, "values", depth);
        // The two arrays are parallel: entry i pairs keys[i] with values[i].
        if (keys.Length != values.Length)
            throw new RecordFormatException("map keys and values differ in number");
        for (int i = 0; i < keys.Length; i++)
        {
            var key = Coerce(keys.GetValue(i), args[0]) ?? throw new RecordFormatException("map key is empty");
            // Add throws on a repeated key instead of overwriting the earlier entry.
            instance.Add(key, Coerce(values.GetValue(i), args[1]));
        }
        return instance;
    }

    Array ArrayMember(ClassRecord record, string name, int depth)
    {
        var raw = record.GetRawValue(name);
        if (raw is not ArrayRecord array)
            throw new RecordFormatException($"member {name} is not an array");
        return (Array)BuildArray(array, depth + 1)!;
    }

    object? BuildArray(ArrayRecord record, int depth)
    {
        if (built.TryGetValue(record.Id, out var done))
            return done;
        if (record.Rank != 1)
            throw new RecordFormatException("only single-dimension arrays are read");
        // This length is the one the record declares, so it is checked before GetArray allocates
        // memory for it.
        long length = record.Lengths[0];
        if (length < 0 || length > maxElements)
            throw new RecordFormatException("array longer than the stream");
        Array result;
        switch (record)
        {
            case SZArrayRecord<string> strings:
                result = strings.GetArray(allowNulls: true);
                break;
            case SZArrayRecord<SerializationRecord> records:
                {
                    var items = records.GetArray(allowNulls: true);
                    // Always object[], whatever the slot expects; Coerce later makes the typed
                    // array. It is registered before the loop because an element may lead back to
                    // it.
                    var objects = new object?[items.Length];
                    built[record.Id] = objects;
                    for (int i = 0; i < items.Length; i++)
                        objects[i] = Build(items[i], depth + 1);
                    return objects;
                }
            default:
                result = PrimitiveArray(record);
                break;
        }
        // Strings and primitives cannot refer back to their array, so registering it after reading
        // is early enough.
        built[record.Id] = result;
        return result;
    }

    /// <summary>
    /// The element type shows only in the record's generic argument, so each kind needs its own
    /// arm; a kind without one is refused.
    /// </summary>
    static Array PrimitiveArray(ArrayRecord record) => record switch
    {
        SZArrayRecord<bool> a => a.GetArray(),
        SZArrayRecord<byte> a => a.GetArray(),
        SZArrayRecord<sbyte> a => a.GetArray(),
        SZArrayRecord<char> a => a.GetArray(),
        SZArrayRecord<short> a => a.GetArray(),
        SZArrayRecord<ushort> a => a.GetArray(),
        SZArrayRecord<int> a => a.GetArray(),
        SZArrayRecord<uint> a => a.GetArray(),
        SZArrayRecord<long> a => a.GetArray(),
        SZArrayRecord<ulong> a => a.GetArray(),
        SZArrayRecord<float> a => a.GetArray(),
        SZArrayRecord<double> a => a.GetArray(),
        SZArrayRecord<decimal> a => a.GetArray(),
        SZArrayRecord<DateTime> a => a.GetArray(),
        SZArrayRecord<TimeSpan> a => a.GetArray(),
        _ => throw new RecordFormatException($"array kind not read: {record.RecordType}"),
    };

    /// <summary>
    /// Fits a read value to the type of the slot it goes into: object arrays become arrays of the
    /// slot's element type; anything else must already be of the slot's type.
    /// </summary>
    public static object? Coerce(object? value, Type target)
    {
        if (value is null)
        {
            // Null fits reference types and nullable values: it passes for string and int?, but
            // fails for int.
            if (target.IsValueType && Nullable.GetUnderlyingType(target) == null)
                throw new RecordFormatException($"empty value for {target.Name}");
            return null;
        }
        // Numbers are not converted: an int 5 does not fit a long slot and falls through to the
        // exception at the end.
        if (target.IsInstanceOfType(value))
            return value;
        if (value is object?[] items && target.IsArray && target.GetArrayRank() == 1)
        {
            var elementType = target.GetElementType()!;
            var array = Array.CreateInstance(elementType, items.Length);
            // Recursion handles jagged arrays: an object[] holding two int[] becomes int[][], its
            // inner arrays passing unchanged.
            for (int i = 0; i < items.Length; i++)
                array.SetValue(Coerce(items[i], elementType), i);
            return array;
        }
        throw new RecordFormatException($"{value.GetType().Name} does not fit {target.Name}");
    }

    /// <summary>The add operation of each standard collection type, found once per type.</summary>
    static class CollectionAdder
    {
        /// <summary>
        /// Static, so shared by all readers and kept for the life of the process; every access must
        /// hold the gate.
        /// </summary>
        static readonly Dictionary<Type, Action<object, object?>> adders = [];
        static readonly object gate = new();

        public static Action<object, object?> For(Type type, Type definition)
        {
            lock (gate)
            {
                if (adders.TryGetValue(type, out var found))
                    return found;
                string name = definition == typeof(Queue<>) ? "Enqueue" : definition == typeof(Stack<>) ? "Push" : "Add";
                // Choosing the overload by the element type yields the one-argument method that
                // takes exactly that type.
                var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, [type.GetGenericArguments()[0]])!;
                var invoker = MethodInvoker.Create(method);
                if (definition == typeof(HashSet<>))
                {
                    found = (target, item) =>
                    {
                        // HashSet.Add returns false for an item it already holds, so the items 1,
                        // 1 fail here instead of silently shrinking to one.
                        if (!(bool)invoker.Invoke(target, item)!)
                            throw new RecordFormatException("set holds a value twice");
                    };
                }
                else
                {
                    found = (target, item) => invoker.Invoke(target, item);
                }
                adders.Add(type, found);
                return found;
            }
        }
    }
}
