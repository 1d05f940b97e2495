namespace Orvo.Data.Json;

/// <summary>The token of an absent member: every optional accessor gives its default, and it prints as null.</summary>
public sealed class JNone : JToken
{
    public JNone()
    {
    }

    public JNone(string? name) => Name = name;

    public override JType Type => JType.None;

    public override void Write(JsonWriter writer) => writer.Write((string?)null);

    public override bool Equals(object? obj) => obj is JNone;

    public override int GetHashCode() => 0;
}