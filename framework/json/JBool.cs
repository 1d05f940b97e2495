namespace Orvo.Data.Json;

/// <summary>A true or false token.</summary>
public sealed class JBool(bool value) : JValue
{
    public bool value = value;

    public override JType Type => JType.Bool;

    public override object? Value => value;

    public override bool? GetBool() => value;

    public override string? OptString(string? def) => value ? "True" : "False";

    public override void Write(JsonWriter writer) => writer.Write(value);

    public override string ToString() => value ? "True" : "False";

    public override bool Equals(object? obj) => obj is JBool other && other.value == value;

    public override int GetHashCode() => value ? 1 : 0;
}