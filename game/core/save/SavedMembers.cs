/*
 * Maps the attributed members of a class to the entries of a save. SerializeManager asks Of for an
 * object's type, writes through each member's compiled Entry and, when loading, finds a member by
 * EntryName and assigns it with Set. Reflection and expression compiling happen on the first
 * request for a type; later requests share the cached result.
 */
using System.Reflection;

/// <summary>The members of one saved class that carry <see cref="SerializeAttribute"/>, found once per class.</summary>
internal sealed class SavedMembers
{
    /// <summary>
    /// Entry is null for a deprecated member, so writers must test Deprecated first.
    /// </summary>
    internal sealed record Member(string EntryName, bool Deprecated, MemberInfo Info, Type ValueType, bool CanWrite)
    {
        /// <summary>Adds this member's value to a save unless it is null, reading it typed so that nothing is boxed.</summary>
        public readonly MemberEntry? Entry = Deprecated ? null : MemberEntry.For(Info, EntryName, skipNull: true);

        public object? Get(object obj) => Info is FieldInfo f ? f.GetValue(obj) : ((PropertyInfo)Info).GetValue(obj);

        /// <summary>
        /// The value must already fit ValueType, since reflection throws on a mismatch; Deserialize
        /// coerces it first.
        /// </summary>
        public void Set(object obj, object? value)
        {
            if (Info is FieldInfo f)
                f.SetValue(obj, value);
            else
                ((PropertyInfo)Info).SetValue(obj, value);
        }
    }

    static readonly Dictionary<Type, SavedMembers> cache = [];
    /// <summary>
    /// Guards the cache, because saves and loads can also run on pool threads through Task.Run.
    /// </summary>
    static readonly object gate = new();

    public readonly Member[] Fields;
    public readonly Member[] Properties;

    SavedMembers(Type type)
    {
        var fields = new List<Member>();
        foreach (var (field, attrs) in Extend.GetFieldsIsDefined<SerializeAttribute>(type))
            fields.Add(new Member(attrs[0].name, attrs[0].deprecated, field, field.FieldType, true));
        var properties = new List<Member>();
        // GetSetMethod(true) also accepts a non-public setter. A get-only property gets CanWrite
        // false, and Deserialize then logs an error and skips its entry.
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
                // Built before it is added, so a constructor that throws leaves nothing cached.
                found = new SavedMembers(type);
                cache.Add(type, found);
            }
            return found;
        }
    }
}
/// <summary>Reads one field or property typed and adds it to a <see cref="SerializationInfo"/>; made once per member.</summary>
internal abstract class MemberEntry
{
    public abstract void AddTo(object obj, SerializationInfo info);

    /// <summary>
    /// Compiles a getter for the member: Entity.guid becomes owner =&gt; ((Entity)owner).guid, a
    /// Func&lt;object, Guid&gt; held by a Typed&lt;Guid&gt;.
    /// </summary>
    public static MemberEntry For(MemberInfo member, string entryName, bool skipNull)
    {
        var valueType = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
        var owner = System.Linq.Expressions.Expression.Parameter(typeof(object), "owner");
        var typed = System.Linq.Expressions.Expression.Convert(owner, member.DeclaringType!);
        System.Linq.Expressions.Expression read = member is FieldInfo field
            ? System.Linq.Expressions.Expression.Field(typed, field)
            : System.Linq.Expressions.Expression.Property(typed, (PropertyInfo)member);
        var getter = System.Linq.Expressions.Expression.Lambda(typeof(Func<,>).MakeGenericType(typeof(object), valueType), read, owner).Compile();
        return (MemberEntry)Activator.CreateInstance(typeof(Typed<>).MakeGenericType(valueType), getter, entryName, skipNull)!;
    }

    sealed class Typed<T>(Func<object, T> get, string name, bool skipNull) : MemberEntry
    {
        public override void AddTo(object obj, SerializationInfo info)
        {
            var value = get(obj);
            if (value is null)
            {
                // A skipped null leaves no entry, so loading keeps whatever the member's
                // initialiser set. Zero and false are not null and are written.
                if (!skipNull)
                    info.AddValue(name, null);
                return;
            }
            // Binds to the generic AddValue because value is statically T; passing it as object
            // would box it.
            info.AddValue(name, value);
        }
    }
}
