using System.Reflection;

/// <summary>The members of one saved class that carry <see cref="SerializeAttribute"/>, found once per class.</summary>
internal sealed class SavedMembers
{
    internal sealed record Member(string EntryName, bool Deprecated, MemberInfo Info, Type ValueType, bool CanWrite)
    {
        public object? Get(object obj) => Info is FieldInfo f ? f.GetValue(obj) : ((PropertyInfo)Info).GetValue(obj);

        public void Set(object obj, object? value)
        {
            if (Info is FieldInfo f)
                f.SetValue(obj, value);
            else
                ((PropertyInfo)Info).SetValue(obj, value);
        }
    }

    static readonly Dictionary<Type, SavedMembers> cache = [];
    static readonly object gate = new();

    public readonly Member[] Fields;
    public readonly Member[] Properties;

    SavedMembers(Type type)
    {
        var fields = new List<Member>();
        foreach (var (field, attrs) in Extend.GetFieldsIsDefined<SerializeAttribute>(type))
            fields.Add(new Member(attrs[0].name, attrs[0].deprecated, field, field.FieldType, true));
        var properties = new List<Member>();
        foreach (var (property, attrs) in Extend.GetPropertiesDefined<SerializeAttribute>(type))
            properties.Add(new Member(attrs[0].name, attrs[0].deprecated, property, property.PropertyType, property.GetSetMethod(true) != null));
        Fields = [.. fields];
        Properties = [.. properties];
    }

    public static SavedMembers Of(Type type)
    {
        lock (gate)
        {
            if (!cache.TryGetValue(type, out var found))
            {
                found = new SavedMembers(type);
                cache.Add(type, found);
            }
            return found;
        }
    }
}