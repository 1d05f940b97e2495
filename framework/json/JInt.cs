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