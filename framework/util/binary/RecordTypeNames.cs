using System.Text;

namespace Orvo.Data.Binary;

/// <summary>The class names recorded in a stream: full names with generic arguments and their libraries.</summary>
public static class RecordTypeNames
{
    static readonly Dictionary<Type, string> names = [];
    static readonly object gate = new();

    /// <summary>True for classes of the runtime's own libraries, recorded under <see cref="RecordStreamWriter.SystemLibrary"/>.</summary>
    public static bool IsSystemType(Type type)
    {
        string? asm = type.Assembly.GetName().Name;
        return asm is "System.Private.CoreLib" or "System.Collections" or "System.Runtime.Numerics" or "System.Runtime" or "mscorlib";
    }

    public static string LibraryOf(Type type) => IsSystemType(type) ? RecordStreamWriter.SystemLibrary : type.Assembly.GetName().Name!;

    public static string Of(Type type)
    {
        lock (gate)
        {
            if (names.TryGetValue(type, out var found))
                return found;
            found = Build(type);
            names.Add(type, found);
            return found;
        }
    }

    static string Build(Type type)
    {
        if (!type.IsConstructedGenericType)
            return type.FullName ?? type.Name;
        var sb = new StringBuilder();
        sb.Append(type.GetGenericTypeDefinition().FullName).Append('[');
        var args = type.GetGenericArguments();
        for (int i = 0; i < args.Length; i++)
        {
            if (i > 0)
                sb.Append(',');
            sb.Append("[").Append(Of(args[i])).Append(", ").Append(LibraryOf(args[i])).Append(']');
        }
        return sb.Append(']').ToString();
    }
}