using System.Reflection;
using System.Runtime.Serialization;

namespace Orvo.Data.Binary;

/// <summary>The allow-list of a binary object stream: the classes that may be written and built, besides plain values and the standard collections.</summary>
public sealed class NrbfContract
{
    private readonly Dictionary<Type, NrbfClassShape> by_type = [];
    private readonly Dictionary<string, NrbfClassShape> by_name = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> enums = new(StringComparer.Ordinal);

    public NrbfContract Add(NrbfClassShape shape)
    {
        by_type[shape.Type] = shape;
        by_name[shape.TypeName] = shape;
        return this;
    }

    /// <summary>Allows a plain data class by its fields, or an enumeration.</summary>
    public NrbfContract Add(Type type)
    {
        if (type.IsEnum)
        {
            enums[type.FullName!] = type;
            return this;
        }

        return Add(NrbfClassShape.FromFields(type));
    }

    public bool TryGetShape(Type type, out NrbfClassShape shape) => by_type.TryGetValue(type, out shape!);

    public bool TryGetShape(string typeName, out NrbfClassShape shape) => by_name.TryGetValue(typeName, out shape!);

    public Type? FindEnum(string typeName) => enums.GetValueOrDefault(typeName);

    internal static SerializationException Refused(string what) => new($"The stream holds {what}, which is not allowed here");
}