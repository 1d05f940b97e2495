namespace Orvo.Data.Json;

/// <summary>The token of a JSON null.</summary>
public sealed class JNull : JToken
{
    public override JType Type => JType.Null;

    public override void Write(JsonWriter writer) => writer.Write((string?)null);

    public override bool Equals(object? obj) => obj is JNull;

    public override int GetHashCode() => 0;
}