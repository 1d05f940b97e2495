namespace Orvo.Data.Json;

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