/*
 * Defines the primitive kinds of the record format and converts between types, kinds, boxed values
 * and raw bits. There are two ways to write: WriteValue takes a boxed value, while WriteBits takes
 * the value as 64 bits and so needs no box. Both must produce the same bytes for the same value,
 * so a change to one belongs in the other. Decimal does not fit in 64 bits and goes only through
 * WriteValue.
 */
using System.Globalization;

namespace Orvo.Data.Binary;

/// <summary>The primitive kinds of the format and how each is written.</summary>
internal static class RecordPrimitives
{
    /// <summary>
    /// These numbers are written into streams, so changing one makes existing data unreadable. They
    /// match NrbfNames.PrimitiveCodes.
    /// </summary>
    public enum Kind : byte
    {
        Boolean = 1,
        Byte = 2,
        Char = 3,
        Decimal = 5,
        Double = 6,
        Int16 = 7,
        Int32 = 8,
        Int64 = 9,
        SByte = 10,
        Single = 11,
        TimeSpan = 12,
        DateTime = 13,
        UInt16 = 14,
        UInt32 = 15,
        UInt64 = 16,
    }

    /// <summary>
    /// Lookup is by exact type: an enumeration is not found through its underlying integer, and
    /// string is not a primitive here.
    /// </summary>
    static readonly Dictionary<Type, Kind> kinds = new()
    {
        [typeof(bool)] = Kind.Boolean,
        [typeof(byte)] = Kind.Byte,
        [typeof(char)] = Kind.Char,
        [typeof(decimal)] = Kind.Decimal,
        [typeof(double)] = Kind.Double,
        [typeof(short)] = Kind.Int16,
        [typeof(int)] = Kind.Int32,
        [typeof(long)] = Kind.Int64,
        [typeof(sbyte)] = Kind.SByte,
        [typeof(float)] = Kind.Single,
        [typeof(TimeSpan)] = Kind.TimeSpan,
        [typeof(DateTime)] = Kind.DateTime,
        [typeof(ushort)] = Kind.UInt16,
        [typeof(uint)] = Kind.UInt32,
        [typeof(ulong)] = Kind.UInt64,
    };

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below kinds. Each kind may
    /// appear there only once, as ToDictionary throws on a duplicate key.
    /// </summary>
    static readonly Dictionary<Kind, Type> types = kinds.ToDictionary(k => k.Value, k => k.Key);

    public static bool IsPrimitive(Type type) => kinds.ContainsKey(type);

    public static bool TryKindOf(Type type, out Kind kind) => kinds.TryGetValue(type, out kind);

    /// <summary>
    /// Throws KeyNotFoundException for a number outside the enumeration, such as 4, so a kind taken
    /// from a stream needs checking first.
    /// </summary>
    public static Type TypeOf(Kind kind) => types[kind];

    /// <summary>The stored form of a date: its ticks with its kind in the top two bits.</summary>
    public static ulong BitsOf(DateTime v) => (ulong)v.Ticks | ((ulong)v.Kind << 62);

    /// <summary>A box of the primitive held as <paramref name="bits"/>.</summary>
    public static object Box(Kind kind, ulong bits) => kind switch
    {
        Kind.Boolean => bits != 0,
        Kind.Byte => (byte)bits,
        Kind.Char => (char)bits,
        Kind.Double => BitConverter.UInt64BitsToDouble(bits),
        Kind.Int16 => (short)bits,
        Kind.Int32 => (int)bits,
        Kind.Int64 => (long)bits,
        Kind.SByte => (sbyte)bits,
        Kind.Single => BitConverter.UInt32BitsToSingle((uint)bits),
        Kind.TimeSpan => new TimeSpan((long)bits),
        Kind.DateTime => new DateTime((long)(bits & 0x3FFF_FFFF_FFFF_FFFF), (DateTimeKind)(bits >> 62)),
        Kind.UInt16 => (ushort)bits,
        Kind.UInt32 => (uint)bits,
        Kind.UInt64 => bits,
        _ => throw new NotSupportedException(kind.ToString()),
    };

    /// <summary>Writes a primitive held as the bits that <see cref="RecordValue"/> keeps for it.</summary>
    public static void WriteBits(BinaryWriter output, Kind kind, ulong bits)
    {
        // The narrowing casts keep the low bits, so a negative number survives being held as a
        // ulong: for Int16, bits of 0xFFFF_FFFF_FFFF_FFFF come out as -1. A Single uses just the
        // low 32 bits.
        switch (kind)
        {
            case Kind.Boolean: output.Write(bits != 0); break;
            case Kind.Byte: output.Write((byte)bits); break;
            // BinaryWriter encodes a char with its own encoding, so the length can vary, and it
            // throws on a lone surrogate.
            case Kind.Char: output.Write((char)bits); break;
            case Kind.Double: output.Write(BitConverter.UInt64BitsToDouble(bits)); break;
            case Kind.Int16: output.Write((short)bits); break;
            case Kind.Int32: output.Write((int)bits); break;
            case Kind.Int64: output.Write((long)bits); break;
            case Kind.SByte: output.Write((sbyte)bits); break;
            case Kind.Single: output.Write(BitConverter.UInt32BitsToSingle((uint)bits)); break;
            case Kind.TimeSpan: output.Write((long)bits); break;
            // The bits are already in the form that BitsOf makes, so they go out as they are.
            case Kind.DateTime: output.Write(bits); break;
            case Kind.UInt16: output.Write((ushort)bits); break;
            case Kind.UInt32: output.Write((uint)bits); break;
            case Kind.UInt64: output.Write(bits); break;
            // Decimal lands here, as it has no 64-bit form. NrbfWriter.Write turns this exception
            // into a SerializationException.
            default: throw new NotSupportedException(kind.ToString());
        }
    }

    /// <summary>
    /// For types known to be primitive; others throw KeyNotFoundException, where TryKindOf would
    /// return false.
    /// </summary>
    public static Kind KindOf(Type type) => kinds[type];

    public static void WriteValue(BinaryWriter output, object value)
    {
        // The static type of v picks the BinaryWriter overload and so the number of bytes: a short
        // takes 2 and a long takes 8.
        switch (value)
        {
            case bool v: output.Write(v); break;
            case byte v: output.Write(v); break;
            case char v: output.Write(v); break;
            // Stored as length-prefixed text. The invariant culture keeps the decimal point the
            // same on every machine, and the text keeps the scale, so 1.50 stays "1.50".
            case decimal v: output.Write(v.ToString(CultureInfo.InvariantCulture)); break;
            case double v: output.Write(v); break;
            case short v: output.Write(v); break;
            case int v: output.Write(v); break;
            case long v: output.Write(v); break;
            case sbyte v: output.Write(v); break;
            case float v: output.Write(v); break;
            case TimeSpan v: output.Write(v.Ticks); break;
            // The kind goes with the ticks: a UTC date, kind 1, has bit 62 set.
            case DateTime v: output.Write(BitsOf(v)); break;
            case ushort v: output.Write(v); break;
            case uint v: output.Write(v); break;
            case ulong v: output.Write(v); break;
            // A boxed enumeration ends up here too, because it does not match the pattern of its
            // underlying integer.
            default: throw new NotSupportedException(value.GetType().FullName);
        }
    }
}
