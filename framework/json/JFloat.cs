namespace Orvo.Data.Json;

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