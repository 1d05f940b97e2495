namespace Orvo.Data.Json;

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