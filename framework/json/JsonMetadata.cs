using System.Reflection;

namespace Orvo.Data.Json;

/// <summary>Marks a public field or property that the object mapper leaves out in both directions.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class JsonIgnoreAttribute : Attribute
{
}

/// <summary>One mapped member of a type.</summary>
public record struct PropertyMetadata(MemberInfo Info, bool IsField, Type? Type);

/// <summary>How the mapper fills a type from a JSON array.</summary>
public record struct ArrayMetadata(Type? ElementType, bool IsArray, bool IsList);

/// <summary>How the mapper fills a type from a JSON object.</summary>
public record struct ObjectMetadata(Type? ElementType, bool IsDictionary, IDictionary<string, PropertyMetadata> Properties);

/// <summary>Writes a value of a registered type.</summary>
public delegate void ExporterFunc(object obj, JsonWriter writer);

/// <summary>Writes a value of type <typeparamref name="T"/>.</summary>
public delegate void ExporterFunc<T>(T obj, JsonWriter writer);

/// <summary>Converts a JSON value to a member's type.</summary>
public delegate object ImporterFunc(object input);

/// <summary>Converts a JSON value of type <typeparamref name="TJson"/> to <typeparamref name="TValue"/>.</summary>
public delegate TValue ImporterFunc<TJson, TValue>(TJson input);