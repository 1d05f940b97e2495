using System.Globalization;

namespace Orvo.Data.Binary;

/// <summary>The primitive kinds of the format and how each is written.</summary>
internal static class RecordPrimitives
{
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

    public static bool IsPrimitive(Type type) => kinds.ContainsKey(type);

    public static Kind KindOf(Type type) => kinds[type];

    public static void WriteValue(BinaryWriter output, object value)
    {
        switch (value)
        {
            case bool v: output.Write(v); break;
            case byte v: output.Write(v); break;
            case char v: output.Write(v); break;
            case decimal v: output.Write(v.ToString(CultureInfo.InvariantCulture)); break;
            case double v: output.Write(v); break;
            case short v: output.Write(v); break;
            case int v: output.Write(v); break;
            case long v: output.Write(v); break;
            case sbyte v: output.Write(v); break;
            case float v: output.Write(v); break;
            case TimeSpan v: output.Write(v.Ticks); break;
            case DateTime v: output.Write((ulong)v.Ticks | ((ulong)v.Kind << 62)); break;
            case ushort v: output.Write(v); break;
            case uint v: output.Write(v); break;
            case ulong v: output.Write(v); break;
            default: throw new NotSupportedException(value.GetType().FullName);
        }
    }
}