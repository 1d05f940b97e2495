/*
 * Maps between objects and JSON by reflection. Export starts in ToJson and recurses through
 * WriteValue, which tries the built-in kinds, then custom exporters, base exporters and enums, and
 * finally writes public members. Import starts in ToObject and recurses through ReadValue, which
 * advances the reader by one token and passes the value to ConvertValue, ReadArray or ReadObject;
 * the last two call it again for their contents. What reflection finds about a type is kept in
 * static caches, each with its own lock.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Orvo.Data.Json;

/// <summary>Converts object graphs to JSON text by their public members, and JSON text back into new objects of requested types.</summary>
public static class JsonMapper
{
    /// <summary>
    /// The root has depth 0, so depth 100 is still written and 101 throws. This is what ends the
    /// export of a graph that refers back to itself.
    /// </summary>
    private const int max_nesting_depth = 100;

    private static readonly IFormatProvider datetime_format = DateTimeFormatInfo.InvariantInfo;
    /// <summary>
    /// Both exporter tables are looked up by the exact runtime type, so an exporter for a base
    /// class does not apply to its subclasses.
    /// </summary>
    private static readonly Dictionary<Type, ExporterFunc> base_exporters_table = [];
    private static readonly Dictionary<Type, ExporterFunc> custom_exporters_table = [];
    /// <summary>
    /// The outer key is the type of the value the reader delivers and the inner key the requested
    /// type: the importer from int to byte is at [int][byte].
    /// </summary>
    private static readonly Dictionary<Type, Dictionary<Type, ImporterFunc>> base_importers_table = [];
    private static readonly Dictionary<Type, Dictionary<Type, ImporterFunc>> custom_importers_table = [];
    private static readonly Dictionary<Type, ArrayMetadata> array_metadata = [];
    private static readonly Lock array_metadata_lock = new();
    private static readonly Dictionary<Type, ObjectMetadata> object_metadata = [];
    private static readonly Lock object_metadata_lock = new();
    private static readonly Dictionary<Type, IList<PropertyMetadata>> type_properties = [];
    private static readonly Lock type_properties_lock = new();
    /// <summary>
    /// Keyed the other way round from the importers: target type first, then source type. A stored
    /// null means the search was made and found nothing.
    /// </summary>
    private static readonly Dictionary<Type, Dictionary<Type, MethodInfo?>> conv_ops = [];
    private static readonly Lock conv_ops_lock = new();
    private static readonly JsonWriter static_writer = new();
    private static readonly Lock static_writer_lock = new();

    /// <summary>
    /// Runs before the first use of the class, so the base tables are filled before any conversion
    /// looks at them.
    /// </summary>
    static JsonMapper()
    {
        RegisterBaseExporters();
        RegisterBaseImporters();
    }

    public static string ToJson(object obj, bool pretty = false)
    {
        ArgumentNullException.ThrowIfNull(obj);
        lock (static_writer_lock)
        {
            // The writer is shared by all calls of this overload, so it is reset before use and
            // its text is taken while the lock is still held.
            static_writer.Reset();
            static_writer.PrettyPrint = pretty;
            WriteValue(obj, static_writer, 0);
            return static_writer.ToString();
        }
    }

    /// <summary>
    /// Writes into the caller's writer without resetting it, and accepts null, which is written as
    /// JSON null. Depth counting starts again at 0, also when a custom exporter calls this.
    /// </summary>
    public static void ToJson(object? obj, JsonWriter writer) => WriteValue(obj, writer, 0);

    public static T ToObject<T>(string json) => ToObject<T>(new JsonReader(json));

    public static T ToObject<T>(TextReader reader) => ToObject<T>(new JsonReader(reader));

    public static T ToObject<T>(JsonReader reader)
    {
        var value = ReadValue(typeof(T), reader);
        // Casting null to a value type would throw, so a missing value gives the type's default,
        // such as 0 for int.
        return value is null ? default! : (T)value;
    }

    /// <summary>Imports one value of the given type; null when the input holds no value.</summary>
    public static object? ToObject(string json, Type type) => ReadValue(type, new JsonReader(json));

    /// <summary>
    /// Registering the same type again replaces the earlier exporter. WriteValue deals with
    /// strings, arrays, lists, dictionaries and the int, long, float, double and bool types before
    /// it looks here, so an exporter takes effect for other types.
    /// </summary>
    public static void RegisterExporter<T>(ExporterFunc<T> exporter) =>
        custom_exporters_table[typeof(T)] = (obj, writer) => exporter((T)obj, writer);

    /// <summary>
    /// TJson has to be the exact type the reader delivers, for example int for a small whole
    /// number. The importer wins over a base one for the same pair, but is not asked when the value
    /// already fits the target type.
    /// </summary>
    public static void RegisterImporter<TJson, TValue>(ImporterFunc<TJson, TValue> importer) =>
        RegisterImporter(custom_importers_table, typeof(TJson), typeof(TValue), input => importer((TJson)input)!);

    /// <summary>
    /// Clears the custom table only; the base exporters stay in force.
    /// </summary>
    public static void UnregisterExporters() => custom_exporters_table.Clear();

    public static void UnregisterImporters() => custom_importers_table.Clear();

    private static void RegisterImporter(Dictionary<Type, Dictionary<Type, ImporterFunc>> table, Type json_type, Type value_type, ImporterFunc importer)
    {
        if (!table.TryGetValue(json_type, out var inner))
        {
            inner = [];
            table[json_type] = inner;
        }

        inner[value_type] = importer;
    }

    private static void RegisterBaseExporters()
    {
        // A boxed value can be unboxed only to its own type, hence the double casts: (int)obj on a
        // boxed byte would throw.
        base_exporters_table[typeof(byte)] = (obj, writer) => writer.Write((int)(byte)obj);
        base_exporters_table[typeof(sbyte)] = (obj, writer) => writer.Write((int)(sbyte)obj);
        base_exporters_table[typeof(short)] = (obj, writer) => writer.Write((int)(short)obj);
        base_exporters_table[typeof(ushort)] = (obj, writer) => writer.Write((int)(ushort)obj);
        base_exporters_table[typeof(char)] = (obj, writer) => writer.Write(((char)obj).ToString());
        // Uses the same invariant format provider as the DateTime importer, so the text can be
        // read back under any current culture.
        base_exporters_table[typeof(DateTime)] = (obj, writer) => writer.Write(((DateTime)obj).ToString(datetime_format));
        base_exporters_table[typeof(decimal)] = (obj, writer) => writer.Write((decimal)obj);
        // Widened to ulong because a uint reaches 4294967295, beyond the range of int.
        base_exporters_table[typeof(uint)] = (obj, writer) => writer.Write((ulong)(uint)obj);
        base_exporters_table[typeof(ulong)] = (obj, writer) => writer.Write((ulong)obj);
    }

    private static void RegisterBaseImporters()
    {
        var t = base_importers_table;
        // The Convert calls check the range: 300 for a byte, or -1 for an unsigned type, throws an
        // OverflowException instead of wrapping.
        RegisterImporter(t, typeof(int), typeof(byte), input => Convert.ToByte((int)input));
        RegisterImporter(t, typeof(int), typeof(sbyte), input => Convert.ToSByte((int)input));
        RegisterImporter(t, typeof(int), typeof(short), input => Convert.ToInt16((int)input));
        RegisterImporter(t, typeof(int), typeof(ushort), input => Convert.ToUInt16((int)input));
        RegisterImporter(t, typeof(int), typeof(uint), input => Convert.ToUInt32((int)input));
        RegisterImporter(t, typeof(int), typeof(long), input => (long)(int)input);
        RegisterImporter(t, typeof(int), typeof(ulong), input => Convert.ToUInt64((int)input));
        RegisterImporter(t, typeof(int), typeof(float), input => (float)(int)input);
        RegisterImporter(t, typeof(int), typeof(double), input => (double)(int)input);
        RegisterImporter(t, typeof(double), typeof(decimal), input => Convert.ToDecimal((double)input));
        // Whole numbers too large for int arrive as long, so a uint member holding 3000000000
        // needs this entry besides the one from int.
        RegisterImporter(t, typeof(long), typeof(uint), input => Convert.ToUInt32((long)input));
        // Accepts a string of exactly one character; any other length throws a FormatException.
        RegisterImporter(t, typeof(string), typeof(char), input => Convert.ToChar((string)input, CultureInfo.InvariantCulture));
        RegisterImporter(t, typeof(string), typeof(DateTime), input => DateTime.Parse((string)input, datetime_format));
    }

    // ---- export ----

    private static void WriteValue(object? obj, JsonWriter writer, int depth)
    {
        if (depth > max_nesting_depth)
        {
            throw new JsonException($"Max allowed object depth reached while trying to export from type {obj?.GetType()}");
        }

        // Null is handled here, which the GetType call further down depends on. A class that
        // implements IList or IDictionary is written as an array or object of its entries, and its
        // other members are left out.
        switch (obj)
        {
            case null:
                writer.Write((string?)null);
                return;
            case string s:
                writer.Write(s);
                return;
            case float f:
                writer.Write(f);
                return;
            case double d:
                writer.Write(d);
                return;
            case int i:
                writer.Write(i);
                return;
            case bool b:
                writer.Write(b);
                return;
            case long l:
                writer.Write(l);
                return;
            // Enumerating a multidimensional array runs through all its elements in one sequence,
            // so a 2 by 2 array becomes one flat JSON array of four.
            case Array array:
                writer.WriteArrayStart();
                foreach (var elem in array)
                {
                    WriteValue(elem, writer, depth + 1);
                }

                writer.WriteArrayEnd();
                return;
            case IList list:
                writer.WriteArrayStart();
                foreach (var elem in list)
                {
                    WriteValue(elem, writer, depth + 1);
                }

                writer.WriteArrayEnd();
                return;
            case IDictionary dictionary:
                writer.WriteObjectStart();
                foreach (DictionaryEntry entry in dictionary)
                {
                    // JSON names are text, so a key of 5 is written as "5"; ConvertKey turns it
                    // back on import.
                    writer.WritePropertyName(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
                    WriteValue(entry.Value, writer, depth + 1);
                }

                writer.WriteObjectEnd();
                return;
        }

        var obj_type = obj.GetType();
        // Custom exporters come before the base ones, so a registration for DateTime, for example,
        // replaces the built-in format.
        if (custom_exporters_table.TryGetValue(obj_type, out var custom))
        {
            custom(obj, writer);
            return;
        }

        if (base_exporters_table.TryGetValue(obj_type, out var exporter))
        {
            exporter(obj, writer);
            return;
        }

        // Checked after both tables, so an exporter registered for a particular enum type takes
        // precedence over the numeric form.
        if (obj is Enum)
        {
            WriteEnum(obj, writer);
            return;
        }

        writer.WriteObjectStart();
        foreach (var p in GetTypeProperties(obj_type))
        {
            if (p.IsField)
            {
                writer.WritePropertyName(p.Info.Name);
                WriteValue(((FieldInfo)p.Info).GetValue(obj), writer, depth + 1);
                continue;
            }

            var info = (PropertyInfo)p.Info;
            // A property without a getter has nothing to write, and its name is left out as well.
            if (info.CanRead && info.GetMethod is not null)
            {
                writer.WritePropertyName(info.Name);
                WriteValue(info.GetValue(obj), writer, depth + 1);
            }
        }

        writer.WriteObjectEnd();
    }

    private static void WriteEnum(object obj, JsonWriter writer)
    {
        // Unsigned 32-bit and 64-bit values go through ulong and long values through long, because
        // ToInt32 would overflow on large ones. The remaining underlying types fit in an int.
        var e_type = Enum.GetUnderlyingType(obj.GetType());
        if (e_type == typeof(ulong) || e_type == typeof(uint))
        {
            writer.Write(Convert.ToUInt64(obj, CultureInfo.InvariantCulture));
        }
        else if (e_type == typeof(long))
        {
            writer.Write(Convert.ToInt64(obj, CultureInfo.InvariantCulture));
        }
        else
        {
            writer.Write(Convert.ToInt32(obj, CultureInfo.InvariantCulture));
        }
    }

    private static IList<PropertyMetadata> GetTypeProperties(Type type)
    {
        // The lock is not held during reflection, so two threads may build the same list. TryAdd
        // keeps the first one and both callers return that.
        lock (type_properties_lock)
        {
            if (type_properties.TryGetValue(type, out var cached))
            {
                return cached;
            }
        }

        var props = new List<PropertyMetadata>();
        foreach (var p_info in type.GetProperties())
        {
            // "Item" is the default name of an indexer, which cannot be read without an index. The
            // test is on the name alone.
            if (p_info.Name != "Item" && !IsIgnored(p_info))
            {
                props.Add(new PropertyMetadata(p_info, false, null));
            }
        }

        // Without flags, GetFields returns public instance and static fields, constants included.
        // Fields follow all properties in the output.
        foreach (var f_info in type.GetFields())
        {
            if (!IsIgnored(f_info))
            {
                // The member type stays null because export works from the runtime value; the
                // metadata for import fills it in.
                props.Add(new PropertyMetadata(f_info, true, null));
            }
        }

        lock (type_properties_lock)
        {
            return type_properties.TryAdd(type, props) ? props : type_properties[type];
        }
    }

    private static bool IsIgnored(MemberInfo member) => member.IsDefined(typeof(JsonIgnoreAttribute), true);

    // ---- import ----

    private static object? ReadValue(Type inst_type, JsonReader reader)
    {
        // Reads the value's first token itself, so callers must leave the reader just before the
        // value. A null result can mean JSON null, the end of an array or no input; a caller that
        // needs to know checks reader.Token.
        reader.Read();
        if (reader.Token is JsonToken.ArrayEnd or JsonToken.None)
        {
            return null;
        }

        // For int? the conversion targets int, while the declared type is kept for the null check
        // and for error messages.
        var underlying = Nullable.GetUnderlyingType(inst_type);
        var value_type = underlying ?? inst_type;
        switch (reader.Token)
        {
            case JsonToken.Null:
                // Null fits reference types and nullable value types; for a plain int or struct it
                // is an error.
                if (!inst_type.IsValueType || underlying is not null)
                {
                    return null;
                }

                throw new JsonException($"Can't assign null to an Instance of type {inst_type}");
            case JsonToken.Int or JsonToken.Long or JsonToken.Float or JsonToken.Double or JsonToken.String or JsonToken.Boolean:
                return ConvertValue(reader.Value!, value_type, inst_type, reader.NumberText);
            case JsonToken.ArrayStart:
                return ReadArray(inst_type, reader);
            case JsonToken.ObjectStart:
                return ReadObject(inst_type, value_type, reader);
            default:
                return null;
        }
    }

    private static object ConvertValue(object value, Type value_type, Type inst_type, string? number_text)
    {
        var json_type = value.GetType();
        // Also covers a target of object, which receives the boxed value as the reader made it.
        if (value_type.IsAssignableFrom(json_type))
        {
            return value;
        }

        if (custom_importers_table.TryGetValue(json_type, out var custom) && custom.TryGetValue(value_type, out var customImporter))
        {
            return customImporter(value);
        }

        if (base_importers_table.TryGetValue(json_type, out var table) && table.TryGetValue(value_type, out var importer))
        {
            return importer(value);
        }

        // The number becomes the enum value whether or not a member with that value is declared.
        if (value_type.IsEnum)
        {
            return Enum.ToObject(value_type, value);
        }

        // Lets types with an implicit operator be targets: an int read for a JToken member becomes
        // a JInt. The operator is static, so it is invoked on no instance.
        var op = GetConvOp(value_type, json_type);
        if (op is not null)
        {
            return op.Invoke(null, [value])!;
        }

        // A fractional literal that fits a float is read in single precision; a double or decimal member
        // takes the literal's own digits so that what was saved at double precision loads unchanged.
        if (json_type == typeof(float) && number_text is not null)
        {
            if (value_type == typeof(double))
            {
                return double.Parse(number_text, NumberStyles.Float, CultureInfo.InvariantCulture);
            }

            if (value_type == typeof(decimal))
            {
                return decimal.Parse(number_text, NumberStyles.Float, CultureInfo.InvariantCulture);
            }
        }

        throw new JsonException($"Can't assign value '{Convert.ToString(value, CultureInfo.InvariantCulture)}' (type {json_type}) to type {inst_type}");
    }

    private static object ReadArray(Type inst_type, JsonReader reader)
    {
        var t_data = GetArrayMetadata(inst_type);
        IList list;
        Type elem_type;
        if (t_data.IsArray)
        {
            // The length is unknown until the closing bracket, so elements are collected first and
            // copied to a typed array at the end.
            list = new ArrayList();
            elem_type = inst_type.GetElementType()!;
        }
        else if (t_data.IsList)
        {
            // Needs a type that can be created without arguments. The element type comes from its
            // int indexer, int for List<int>, and is object when there is none.
            list = (IList)Activator.CreateInstance(inst_type)!;
            elem_type = t_data.ElementType ?? typeof(object);
        }
        else
        {
            throw new JsonException($"Type {inst_type} can't act as an array");
        }

        while (true)
        {
            var item = ReadValue(elem_type, reader);
            // Both conditions are needed. A JSON null element gives a null item with another
            // token, and in [[1],[2]] each inner array leaves the reader on ArrayEnd but returns
            // an item; only the outer bracket meets both.
            if (item is null && reader.Token == JsonToken.ArrayEnd)
            {
                break;
            }

            list.Add(item);
        }

        if (!t_data.IsArray)
        {
            return list;
        }

        var array = Array.CreateInstance(elem_type, list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            array.SetValue(list[i], i);
        }

        return array;
    }

    private static object ReadObject(Type inst_type, Type value_type, JsonReader reader)
    {
        // Uses the underlying type, so a nullable struct is built as the struct. The instance
        // stays boxed in one object, which the SetValue calls below change in place.
        var t_data = GetObjectMetadata(value_type);
        var instance = Activator.CreateInstance(value_type)!;
        while (true)
        {
            reader.Read();
            if (reader.Token == JsonToken.ObjectEnd)
            {
                return instance;
            }

            // After the closing brace is ruled out, the token is taken to be a member name, whose
            // value the next ReadValue consumes.
            var property = (string)reader.Value!;
            // Entries go in through Add, so two names that convert to the same key throw on an
            // ordinary dictionary.
            if (t_data.IsDictionary)
            {
                // Every member of a dictionary's object is an entry, even one named like a member of the dictionary type.
                var key = ConvertKey(property, value_type);
                ((IDictionary)instance).Add(key, ReadValue(t_data.ElementType ?? typeof(object), reader));
                continue;
            }

            // Names match exactly, including case: "name" does not find a member called Name. The
            // reader's SkipNonMembers decides whether an unknown name is passed over or is an
            // error.
            if (!t_data.Properties.TryGetValue(property, out var prop_data))
            {
                if (!reader.SkipNonMembers)
                {
                    throw new JsonException($"The type {inst_type} doesn't have the property '{property}'");
                }

                ReadSkip(reader);
                continue;
            }

            if (prop_data.IsField)
            {
                ((FieldInfo)prop_data.Info).SetValue(instance, ReadValue(prop_data.Type!, reader));
                continue;
            }

            var p_info = (PropertyInfo)prop_data.Info;
            // The value is read even when the property has no setter, since the reader must move
            // past it to reach the next name.
            var member_value = ReadValue(prop_data.Type!, reader);
            if (p_info.CanWrite)
            {
                p_info.SetValue(instance, member_value, null);
            }
        }
    }

    private static object ConvertKey(string name, Type dictionary_type)
    {
        // The first generic argument is taken as the key type, so "5" becomes the number 5 for
        // Dictionary<int, string>. A type that is not generic gets string keys.
        var args = dictionary_type.IsGenericType ? dictionary_type.GetGenericArguments() : [];
        var key_type = args.Length > 0 ? args[0] : typeof(string);
        if (key_type.IsEnum)
        {
            // Export writes an enum key by its name, and Parse accepts that name again, matching
            // case.
            return Enum.Parse(key_type, name);
        }

        return key_type == typeof(string) ? name : Convert.ChangeType(name, key_type, CultureInfo.InvariantCulture);
    }

    private static void ReadSkip(JsonReader reader)
    {
        // Leaves the reader on the last token of the skipped value, as ReadValue does, so the loop
        // in ReadObject can carry on either way.
        reader.Read();
        if (reader.Token is not (JsonToken.ObjectStart or JsonToken.ArrayStart))
        {
            return;
        }

        // Counts open containers. For {"a":[1]} it goes 1, 2, 1, 0, and names and scalars leave it
        // unchanged. The loop also ends when the input runs out.
        var depth = 1;
        while (depth > 0 && reader.Read())
        {
            depth += reader.Token switch
            {
                JsonToken.ObjectStart or JsonToken.ArrayStart => 1,
                JsonToken.ObjectEnd or JsonToken.ArrayEnd => -1,
                _ => 0,
            };
        }
    }

    private static ArrayMetadata GetArrayMetadata(Type type)
    {
        lock (array_metadata_lock)
        {
            if (array_metadata.TryGetValue(type, out var cached))
            {
                return cached;
            }
        }

        Type? element = null;
        foreach (var p_info in type.GetProperties())
        {
            if (p_info.Name != "Item" || IsIgnored(p_info))
            {
                continue;
            }

            var parameters = p_info.GetIndexParameters();
            // Only an indexer with a single int parameter marks the element type; one that takes a
            // string is ignored here.
            if (parameters.Length == 1 && parameters[0].ParameterType == typeof(int))
            {
                element = p_info.PropertyType;
            }
        }

        // For real arrays the element type found here is not used, since ReadArray asks the array
        // type itself.
        var data = new ArrayMetadata(element, type.IsArray, typeof(IList).IsAssignableFrom(type));
        lock (array_metadata_lock)
        {
            return array_metadata.TryAdd(type, data) ? data : array_metadata[type];
        }
    }

    private static ObjectMetadata GetObjectMetadata(Type type)
    {
        lock (object_metadata_lock)
        {
            if (object_metadata.TryGetValue(type, out var cached))
            {
                return cached;
            }
        }

        Type? element = null;
        var properties = new Dictionary<string, PropertyMetadata>(StringComparer.Ordinal);
        foreach (var p_info in type.GetProperties())
        {
            if (IsIgnored(p_info))
            {
                continue;
            }

            // Here the index may be of any type, so Dictionary<string, int> gives int as its
            // element type. A property named Item without an index is an ordinary member.
            if (p_info.Name == "Item" && p_info.GetIndexParameters().Length == 1)
            {
                element = p_info.PropertyType;
                continue;
            }

            properties.Add(p_info.Name, new PropertyMetadata(p_info, false, p_info.PropertyType));
        }

        foreach (var f_info in type.GetFields())
        {
            // Constants and static readonly fields are left out because import could not assign
            // them; their names in the input count as unknown members.
            if (!IsIgnored(f_info) && !f_info.IsLiteral && !(f_info.IsStatic && f_info.IsInitOnly))
            {
                properties.Add(f_info.Name, new PropertyMetadata(f_info, true, f_info.FieldType));
            }
        }

        var data = new ObjectMetadata(element, typeof(IDictionary).IsAssignableFrom(type), properties);
        lock (object_metadata_lock)
        {
            return object_metadata.TryAdd(type, data) ? data : object_metadata[type];
        }
    }

    /// <summary>The target type's implicit conversion from the source type, found once per pair (a missing one is kept as none).</summary>
    private static MethodInfo? GetConvOp(Type t1, Type t2)
    {
        // The search runs inside the lock, since both the outer and the inner dictionary may be
        // changed.
        lock (conv_ops_lock)
        {
            if (!conv_ops.TryGetValue(t1, out var bySource))
            {
                bySource = [];
                conv_ops.Add(t1, bySource);
            }

            if (!bySource.TryGetValue(t2, out var op))
            {
                op = t1.GetMethod("op_Implicit", BindingFlags.Public | BindingFlags.Static, [t2]);
                // Conversions out of a type share the name op_Implicit with those into it, so the
                // return type has to be the target itself.
                op = op is not null && op.ReturnType == t1 ? op : null;
                bySource.Add(t2, op);
            }

            return op;
        }
    }
}
