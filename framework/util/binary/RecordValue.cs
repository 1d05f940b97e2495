using System.Runtime.CompilerServices;

namespace Orvo.Data.Binary;

/// <summary>What a <see cref="RecordValue"/> holds.</summary>
internal enum RecordValueKind : byte
{
    /// <summary>A reference, a boxed value or null, in <see cref="RecordValue.Obj"/>.</summary>
    Object,

    /// <summary>A primitive held unboxed: its kind and the bits the stream takes.</summary>
    Primitive,

    /// <summary>An enumeration value held unboxed: its class and its underlying bits.</summary>
    Enum,

    /// <summary>An identifier held unboxed.</summary>
    Guid,

    /// <summary>A big integer held unboxed, in <see cref="RecordValue.Big"/>.</summary>
    Big,

    /// <summary>The items of a standard collection, written as the array the record names.</summary>
    Items,

    /// <summary>The keys of a standard map, written as an array.</summary>
    Keys,

    /// <summary>The values of a standard map, written as an array.</summary>
    Values,

    /// <summary>The sixteen bytes of an identifier, written as a byte array.</summary>
    GuidBytes,

    /// <summary>The magnitude of a big integer, written as its unsigned little-endian bytes.</summary>
    Magnitude,
}

/// <summary>
/// One value on its way into a record stream, held without boxing where it can be: a primitive, an enumeration value or
/// an identifier keeps its bits, and a collection's items are read from the collection when they are written.
/// </summary>
public readonly struct RecordValue
{
    internal readonly object? Obj;
    internal readonly Type? EnumType;
    internal readonly ulong Bits;
    internal readonly ulong High;
    internal readonly System.Numerics.BigInteger Big;
    internal readonly RecordValueKind Kind;
    internal readonly RecordPrimitives.Kind Primitive;

    RecordValue(RecordValueKind kind, object? obj, Type? enumType, RecordPrimitives.Kind primitive, ulong bits, ulong high)
    {
        Kind = kind;
        Obj = obj;
        EnumType = enumType;
        Primitive = primitive;
        Bits = bits;
        High = high;
    }

    /// <summary>A value given as an object (a reference, a box or null).</summary>
    public static RecordValue OfObject(object? value)
    {
        if (value != null && RecordPrimitives.TryKindOf(value.GetType(), out var kind))
            return new RecordValue(RecordValueKind.Primitive, value, null, kind, 0, 0);
        return new RecordValue(RecordValueKind.Object, value, null, 0, 0, 0);
    }

    internal static RecordValue Part(RecordValueKind kind, object source) => new(kind, source, null, 0, 0, 0);

    RecordValue(RecordValueKind kind, System.Numerics.BigInteger big)
        : this(kind, null, null, 0, 0, 0) => Big = big;

    internal static RecordValue MagnitudeOf(in RecordValue big) => new(RecordValueKind.Magnitude, big.Big);

    internal static RecordValue BytesOf(in RecordValue guid) => new(RecordValueKind.GuidBytes, null, null, 0, guid.Bits, guid.High);

    internal static RecordValue OfPrimitive(RecordPrimitives.Kind kind, ulong bits) => new(RecordValueKind.Primitive, null, null, kind, bits, 0);

    /// <summary>A value of a known type: primitives, enumeration values and identifiers stay unboxed.</summary>
    public static RecordValue Of<T>(T value)
    {
        if (!typeof(T).IsValueType)
            return OfObject(value);
        if (typeof(T) == typeof(int)) return OfPrimitive(RecordPrimitives.Kind.Int32, (uint)Unsafe.As<T, int>(ref value));
        if (typeof(T) == typeof(bool)) return OfPrimitive(RecordPrimitives.Kind.Boolean, Unsafe.As<T, bool>(ref value) ? 1UL : 0UL);
        if (typeof(T) == typeof(float)) return OfPrimitive(RecordPrimitives.Kind.Single, BitConverter.SingleToUInt32Bits(Unsafe.As<T, float>(ref value)));
        if (typeof(T) == typeof(long)) return OfPrimitive(RecordPrimitives.Kind.Int64, (ulong)Unsafe.As<T, long>(ref value));
        if (typeof(T) == typeof(double)) return OfPrimitive(RecordPrimitives.Kind.Double, BitConverter.DoubleToUInt64Bits(Unsafe.As<T, double>(ref value)));
        if (typeof(T) == typeof(byte)) return OfPrimitive(RecordPrimitives.Kind.Byte, Unsafe.As<T, byte>(ref value));
        if (typeof(T) == typeof(sbyte)) return OfPrimitive(RecordPrimitives.Kind.SByte, (byte)Unsafe.As<T, sbyte>(ref value));
        if (typeof(T) == typeof(short)) return OfPrimitive(RecordPrimitives.Kind.Int16, (ushort)Unsafe.As<T, short>(ref value));
        if (typeof(T) == typeof(ushort)) return OfPrimitive(RecordPrimitives.Kind.UInt16, Unsafe.As<T, ushort>(ref value));
        if (typeof(T) == typeof(uint)) return OfPrimitive(RecordPrimitives.Kind.UInt32, Unsafe.As<T, uint>(ref value));
        if (typeof(T) == typeof(ulong)) return OfPrimitive(RecordPrimitives.Kind.UInt64, Unsafe.As<T, ulong>(ref value));
        if (typeof(T) == typeof(char)) return OfPrimitive(RecordPrimitives.Kind.Char, Unsafe.As<T, char>(ref value));
        if (typeof(T) == typeof(TimeSpan)) return OfPrimitive(RecordPrimitives.Kind.TimeSpan, (ulong)Unsafe.As<T, TimeSpan>(ref value).Ticks);
        if (typeof(T) == typeof(DateTime)) return OfPrimitive(RecordPrimitives.Kind.DateTime, RecordPrimitives.BitsOf(Unsafe.As<T, DateTime>(ref value)));
        if (typeof(T) == typeof(Guid))
        {
            var halves = Unsafe.As<T, Halves>(ref value);
            return new RecordValue(RecordValueKind.Guid, null, null, 0, halves.Low, halves.High);
        }
        if (typeof(T) == typeof(System.Numerics.BigInteger))
            return new RecordValue(RecordValueKind.Big, Unsafe.As<T, System.Numerics.BigInteger>(ref value));
        if (EnumOf<T>.Underlying is { } underlying)
        {
            ulong bits = Unsafe.SizeOf<T>() switch
            {
                1 => Unsafe.As<T, byte>(ref value),
                2 => Unsafe.As<T, ushort>(ref value),
                4 => Unsafe.As<T, uint>(ref value),
                _ => Unsafe.As<T, ulong>(ref value),
            };
            return new RecordValue(RecordValueKind.Enum, null, typeof(T), underlying, bits, 0);
        }
        if (NullableOf<T>.Unwrap is { } unwrap)
            return unwrap(value);
        // Other values (decimals, structures) go boxed.
        return OfObject(value);
    }

    static RecordValue OfNullable<TValue>(TValue? value)
        where TValue : struct => value.HasValue ? Of(value.GetValueOrDefault()) : OfObject(null);

    /// <summary>Reads a nullable value as its value (or null), as boxing it would.</summary>
    static class NullableOf<T>
    {
        public static readonly Func<T, RecordValue>? Unwrap = Nullable.GetUnderlyingType(typeof(T)) is { } inner
            ? typeof(RecordValue).GetMethod(nameof(OfNullable), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
                .MakeGenericMethod(inner).CreateDelegate<Func<T, RecordValue>>()
            : null;
    }

    /// <summary>The value as an object: a box for an unboxed primitive, enumeration value or identifier.</summary>
    internal object? Boxed()
    {
        switch (Kind)
        {
            case RecordValueKind.Object:
                return Obj;
            case RecordValueKind.Primitive:
                return Obj ?? RecordPrimitives.Box(Primitive, Bits);
            case RecordValueKind.Enum:
                return System.Enum.ToObject(EnumType!, Bits);
            case RecordValueKind.Big:
                return Big;
            case RecordValueKind.Guid:
                Span<byte> bytes = stackalloc byte[16];
                GuidBytes(bytes);
                return new Guid(bytes);
            default:
                throw new NotSupportedException("a collection's items are written from the collection");
        }
    }

    /// <summary>The class of the value (null for null).</summary>
    internal Type? Type => Kind switch
    {
        RecordValueKind.Enum => EnumType,
        RecordValueKind.Guid => typeof(Guid),
        RecordValueKind.Big => typeof(System.Numerics.BigInteger),
        RecordValueKind.Primitive => Obj?.GetType() ?? RecordPrimitives.TypeOf(Primitive),
        _ => Obj?.GetType(),
    };

    /// <summary>True for the arrays that the writer reads from their source when it writes them.</summary>
    internal bool IsPart => Kind >= RecordValueKind.Items;

    /// <summary>The identifier's bytes, in the order <see cref="System.Guid.ToByteArray()"/> gives them.</summary>
    internal void GuidBytes(Span<byte> into)
    {
        var halves = new Halves { Low = Bits, High = High };
        Unsafe.As<Halves, Guid>(ref halves).TryWriteBytes(into);
    }

    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    struct Halves
    {
        public ulong Low;
        public ulong High;
    }

    static class EnumOf<T>
    {
        public static readonly RecordPrimitives.Kind? Underlying =
            typeof(T).IsEnum ? RecordPrimitives.KindOf(Enum.GetUnderlyingType(typeof(T))) : null;
    }
}

/// <summary>The named members of one record, in order; reused from record to record so that writing allocates nothing.</summary>
public sealed class RecordMembers
{
    string[] names = new string[8];
    RecordValue[] values = new RecordValue[8];

    public int Count { get; private set; }

    public string NameAt(int i) => names[i];

    internal ref readonly RecordValue ValueAt(int i) => ref values[i];

    /// <summary>The value of member <paramref name="i"/> as an object (boxed), for code that takes members so.</summary>
    public object? BoxedAt(int i) => values[i].Boxed();

    public void Add<T>(string name, T value) => Add(name, RecordValue.Of(value));

    public void AddObject(string name, object? value) => Add(name, RecordValue.OfObject(value));

    internal void Add(string name, in RecordValue value)
    {
        if (Count == names.Length)
        {
            Array.Resize(ref names, Count * 2);
            Array.Resize(ref values, Count * 2);
        }
        names[Count] = name;
        values[Count++] = value;
    }

    public void Clear()
    {
        Array.Clear(names, 0, Count);
        Array.Clear(values, 0, Count);
        Count = 0;
    }
}