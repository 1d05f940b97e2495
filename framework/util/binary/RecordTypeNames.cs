using System.Text;

namespace Orvo.Data.Binary;

/// <summary>The class names recorded in a stream: full names with generic arguments and their libraries.</summary>
public static class RecordTypeNames
{
    static readonly Dictionary<Type, string> names = [];
    static readonly Dictionary<Type, string> libraries = [];
    static readonly object gate = new();

    /// <summary>True for classes of the runtime's own libraries, recorded under <see cref="RecordStreamWriter.SystemLibrary"/>.</summary>
    public static bool IsSystemType(Type type) => (object)LibraryOf(type) == RecordStreamWriter.SystemLibrary;

    /// <summary>The library a class is recorded under: <see cref="RecordStreamWriter.SystemLibrary"/> for the runtime's own, else its assembly's name.</summary>
    public static string LibraryOf(Type type)
    {
        lock (gate)
        {
            if (libraries.TryGetValue(type, out var found))
                return found;
            string? asm = type.Assembly.GetName().Name;
            found = asm is "System.Private.CoreLib" or "System.Collections" or "System.Runtime.Numerics" or "System.Runtime" or "mscorlib"
                ? RecordStreamWriter.SystemLibrary
                : asm!;
            libraries.Add(type, found);
            return found;
        }
    }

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