namespace Orvo.Data.Json;

/// <summary>A signed 32-bit integer token.</summary>
public sealed class JInt(int value) : JValue
{
    public int value = value;

    public override JType Type => JType.Number;

    public override object? Value => value;

    public override int? GetInt() => value;

    public override long? GetLong() => value;

    public override float? GetFloat() => value;

    public override double? GetDouble() => value;

    public override string? OptString(string? def) => ToString();

    public override void Write(JsonWriter writer) => writer.Write(value);

    public override string ToString() => Invariant(value);

    public override bool Equals(object? obj) => obj is JInt other && other.value == value;

    public override int GetHashCode() => value;
}

/// <summary>A signed 64-bit integer token; as an int it keeps the low 32 bits.</summary>
public sealed class JLong(long value) : JValue
{
    public long value = value;

    public override JType Type => JType.Number;

    public override object? Value => value;

    public override int? GetInt() => unchecked((int)value);

    public override long? GetLong() => value;

    public override float? GetFloat() => value;

    public override double? GetDouble() => value;

    public override string? OptString(string? def) => ToString();

    public override void Write(JsonWriter writer) => writer.Write(value);

    public override string ToString() => Invariant(value);

    public override bool Equals(object? obj) => obj is JLong other && other.value == value;

    public override int GetHashCode() => (int)value ^ (int)(value >> 32);
}

/// <summary>A single-precision number token; as an integer it truncates toward zero.</summary>
public sealed class JFloat(float value) : JValue
{
    public float value = value;

    public override JType Type => JType.Number;

    public override object? Value => value;

    public override int? GetInt() => (int)value;

    public override long? GetLong() => (long)value;

    public override float? GetFloat() => value;

    public override double? GetDouble() => value;

    public override string? OptString(string? def) => ToString();

    public override void Write(JsonWriter writer) => writer.Write(value);

    public override string ToString() => Invariant(value);

    public override bool Equals(object? obj) => obj is JFloat other && other.value == value;

    public override int GetHashCode() => value == 0 ? 0 : BitConverter.SingleToInt32Bits(value);
}

/// <summary>A double-precision number token; as an integer it truncates toward zero.</summary>
public sealed class JDouble(double value) : JValue
{
    public double value = value;

    public override JType Type => JType.Number;

    public override object? Value => value;

    public override int? GetInt() => (int)value;

    public override long? GetLong() => (long)value;

    public override float? GetFloat() => (float)value;

    public override double? GetDouble() => value;

    public override string? OptString(string? def) => ToString();

    public override void Write(JsonWriter writer) => writer.Write(value);

    public override string ToString() => Invariant(value);

    public override bool Equals(object? obj) => obj is JDouble other && other.value == value;

    public override int GetHashCode()
    {
        var bits = BitConverter.DoubleToInt64Bits(value);
        return (int)bits ^ (int)(bits >> 32);
    }
}