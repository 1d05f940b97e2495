using System.Reflection;

/// <summary>Discovery of the game's own types: subclasses, attribute carriers and field copies.</summary>
public static class TypeExtend
{
    public static readonly Assembly assembly = typeof(TypeExtend).Assembly;
    public static readonly Type[] types = OrderedTypes(assembly);

    static Type[] OrderedTypes(Assembly asm)
    {
        // Metadata order is declaration order within the assembly.
        var all = asm.GetTypes();
        Array.Sort(all, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        return all;
    }

    /// <summary>Every type other than basetype that can be assigned to it, in declaration order.</summary>
    public static List<Type> GetSubTypes(Type basetype)
    {
        var list = new List<Type>();
        foreach (var type in types)
        {
            if (type != basetype && basetype.IsAssignableFrom(type) && !type.ContainsGenericParameters)
                list.Add(type);
        }
        return list;
    }

    public static Type[] GetTypesIsDefined(Type attr)
    {
        var list = new List<Type>();
        foreach (var type in attr.Assembly.GetTypes())
        {
            if (type.IsDefined(attr, true))
                list.Add(type);
        }
        return [.. list];
    }

    public static Type? GetTypeByName(string name) => assembly.GetType(name);

    /// <summary>Copies each field of oldObj into the same-named, same-typed field of newObj, skipping nulls.</summary>
    public static void OverrideValue(object oldObj, object newObj, BindingFlags flags)
    {
        var oldType = oldObj.GetType();
        foreach (var field in newObj.GetType().GetFields(flags))
        {
            var source = FindField(oldType, field.Name, flags);
            if (source == null || source.FieldType != field.FieldType)
                continue;
            var value = source.GetValue(oldObj);
            if (value != null)
                field.SetValue(newObj, value);
        }
    }

    static FieldInfo? FindField(Type type, string name, BindingFlags flags)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            var field = t.GetField(name, flags | BindingFlags.DeclaredOnly);
            if (field != null)
                return field;
        }
        return null;
    }
}