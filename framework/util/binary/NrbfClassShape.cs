using System.Reflection;
using System.Runtime.Serialization;

namespace Orvo.Data.Binary;

/// <summary>How one allowed class is written to and built from binary object records.</summary>
public sealed class NrbfClassShape
{
    public NrbfClassShape(Type type, string typeName, string libraryName, IReadOnlyList<NrbfMember> members, Func<object> create)
    {
        Type = type;
        TypeName = typeName;
        LibraryName = libraryName;
        Members = members;
        Create = create;
    }

    public Type Type { get; }

    /// <summary>The type name written into the records; a saved name may differ from the running type's.</summary>
    public string TypeName { get; }

    public string LibraryName { get; }

    public IReadOnlyList<NrbfMember> Members { get; }

    public Func<object> Create { get; }

    /// <summary>The shape of a class by its instance fields, named as the fields are, for plain data classes.</summary>
    public static NrbfClassShape FromFields(Type type)
    {
        var members = new List<NrbfMember>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsDefined(typeof(NonSerializedAttribute)))
                {
                    continue;
                }

                var f = field;
                members.Add(new NrbfMember(f.Name, f.FieldType, f.GetValue, f.SetValue));
            }
        }

        var library = type.Assembly.GetName().Name ?? type.Assembly.FullName ?? "";
        return new NrbfClassShape(type, type.FullName ?? type.Name, library, members, () => CreateInstance(type));
    }

    private static object CreateInstance(Type type) =>
        type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is { } ctor
            ? ctor.Invoke(null)
            : System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
}