/*
 * Turns class names in a save into types, makes and fills their instances, and, when saving, lists
 * an object's members for the writer. On reading, BindToType yields a type or null, Create makes a
 * bare instance, and Populate then fills it, so the calls come in that order. On writing,
 * TryDescribe turns down types from unlisted assemblies, then takes the members from GetObjectData
 * or straight from the fields. The assembly list and the three caches are static, shared by all
 * instances and used under one lock.
 */
using Orvo.Data.Binary;

using System.Reflection;
using System.Runtime.CompilerServices;

/// <summary>
/// Binds the classes recorded in a save to the running build by class name alone, and is the
/// save's allow-list: only the game's saved classes and its enumerations are built.
/// </summary>
public sealed class VersionDeserializationBinder : IRecordClassBinder, IRecordClassWriter, IRecordMemberWriter
{
    static readonly Assembly gameAssembly = typeof(VersionDeserializationBinder).Assembly;
    /// <summary>
    /// Static initializers run in textual order, so this line must stay below gameAssembly; above
    /// it, the list would start with null.
    /// </summary>
    static readonly List<Assembly> savedAssemblies = [gameAssembly];
    /// <summary>
    /// Keyed by class name and holding misses as null, so an unknown name is searched for once and
    /// not again until AddSavedAssembly clears the table.
    /// </summary>
    static readonly Dictionary<string, Type?> bound = [];
    static readonly Dictionary<Type, Func<object, SerializationInfo, bool>> rebuilders = [];
    static readonly object gate = new();

    public Type? BindToType(string assemblyName, string typeName)
    {
        if (string.IsNullOrEmpty(assemblyName) || string.IsNullOrEmpty(typeName))
            return null;
        lock (gate)
        {
            if (!bound.TryGetValue(typeName, out var type))
            {
                type = null;
                // The game's own assembly comes first in the list, so if two libraries hold a
                // saved class of the same full name, the earlier one wins. A match that is not a
                // saved kind is passed over and the search goes on.
                foreach (var assembly in savedAssemblies)
                {
                    var found = assembly.GetType(typeName, throwOnError: false);
                    if (found != null && IsSavedKind(found))
                    {
                        type = found;
                        break;
                    }
                }
                bound.Add(typeName, type);
            }
            return type;
        }
    }

    /// <summary>Adds a library whose saved classes may be written and built (the game's own is always there).</summary>
    public static void AddSavedAssembly(Assembly assembly)
    {
        lock (gate)
        {
            if (!savedAssemblies.Contains(assembly))
                savedAssemblies.Add(assembly);
            // Remembered misses have to go, because a name that gave null before may exist in the
            // new assembly.
            bound.Clear();
        }
    }

    /// <summary>
    /// The kinds of the game's own types that a save may name: enumerations and saved classes
    /// (abstract ones only as element types of collections; the reader builds concrete classes only).
    /// </summary>
    public static bool IsSavedKind(Type type) =>
        type.IsEnum
        || (type.IsClass && (typeof(ISerializable).IsAssignableFrom(type) || type.IsDefined(typeof(SerializableAttribute), false)));

    /// <summary>
    /// No constructor or field initializer runs here, so the object's fields hold zero or null
    /// until Populate has run.
    /// </summary>
    public object Create(Type type) => RuntimeHelpers.GetUninitializedObject(type);

    public void Populate(object instance, IReadOnlyList<KeyValuePair<string, object?>> members)
    {
        var info = new SerializationInfo(members);
        // ISerializable is tested first, so such a class is rebuilt through a constructor even if
        // it also carries SerializableAttribute.
        if (instance is ISerializable)
        {
            RebuilderOf(instance.GetType())(instance, info);
            return;
        }
        SetAllFields(instance, info);
    }

    /// <summary>Runs the class's rebuilding constructor on the made instance, or its plain constructor and then the member mapping.</summary>
    static Func<object, SerializationInfo, bool> RebuilderOf(Type type)
    {
        lock (gate)
        {
            if (rebuilders.TryGetValue(type, out var found))
                return found;
            const BindingFlags ctorFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            // Non-public constructors count too. The one taking SerializationInfo wins when a
            // class has both.
            var withInfo = type.GetConstructor(ctorFlags, [typeof(SerializationInfo)]);
            var plain = type.GetConstructor(ctorFlags, Type.EmptyTypes);
            if (withInfo != null)
            {
                found = (obj, info) => Run(withInfo, obj, [info]);
            }
            else if (plain != null)
            {
                found = (obj, info) =>
                {
                    // The constructor runs first so that its defaults cannot overwrite the values
                    // that Deserialize takes from the save.
                    Run(plain, obj, []);
                    SerializeManager.Deserialize(obj, info);
                    return true;
                };
            }
            else
            {
                // The failure is cached as a delegate like the others, so it surfaces when
                // Populate calls it and not during this lookup.
                found = (_, _) => throw new RecordFormatException($"{type.Name} cannot be rebuilt");
            }
            rebuilders.Add(type, found);
            return found;
        }
    }

    static bool Run(ConstructorInfo ctor, object obj, object?[] args)
    {
        try
        {
            // Invoking a constructor on an existing object runs its initializers and body on that
            // object instead of making a new one.
            ctor.Invoke(obj, args);
            return true;
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // Rethrows the constructor's own exception with its stack trace kept, so callers can
            // catch its real type rather than TargetInvocationException. The throw below is not
            // reached, but the compiler demands it because it cannot tell that this call does not
            // return.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }

    static void SetAllFields(object instance, SerializationInfo info)
    {
        var type = instance.GetType();
        foreach (var (name, value) in info.Entries)
        {
            // An entry that matches no field is skipped, and a field without an entry keeps the
            // zero value it got from Create.
            var field = FindField(type, name);
            if (field != null)
                field.SetValue(instance, RecordStreamReader.Coerce(value, field.FieldType));
        }
    }

    static FieldInfo? FindField(Type type, string name)
    {
        // GetField on a derived type does not return the private fields of its bases, so each
        // level is asked for its own. The walk starts at the most derived class, whose field hides
        // a base field of the same name.
        for (var t = type; t != null; t = t.BaseType)
        {
            var field = t.GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (field != null)
                return field;
        }
        return null;
    }

    public bool TryDescribe(object obj, out string typeName, out string libraryName, List<KeyValuePair<string, object?>> members)
    {
        // Members are gathered in a separate object first, so the caller's list is untouched when
        // the answer is false.
        var written = new RecordMembers();
        if (!TryDescribe(obj, out typeName, out libraryName, written))
            return false;
        // Read back as boxed entries, for writers that take them so.
        for (int i = 0; i < written.Count; i++)
            members.Add(new(written.NameAt(i), written.BoxedAt(i)));
        return true;
    }

    /// <summary>
    /// One reused info per thread, aimed at the current object's members by WriteInto and detached
    /// again afterwards.
    /// </summary>
    [ThreadStatic] static SerializationInfo? writing;

    public bool TryDescribe(object obj, out string typeName, out string libraryName, RecordMembers members)
    {
        var type = obj.GetType();
        typeName = RecordTypeNames.Of(type);
        libraryName = RecordTypeNames.LibraryOf(type);
        lock (gate)
        {
            if (!savedAssemblies.Contains(type.Assembly))
                return false;
        }
        if (obj is ISerializable saved)
        {
            var info = writing ??= new SerializationInfo(members);
            info.WriteInto(members);
            try
            {
                saved.GetObjectData(info);
            }
            finally
            {
                // Runs even when GetObjectData throws, so the reused info is not left attached to
                // this object's members.
                info.WriteInto(null);
            }
            return true;
        }
        if (!type.IsDefined(typeof(SerializableAttribute), false))
            return false;
        var info2 = writing ??= new SerializationInfo(members);
        info2.WriteInto(members);
        try
        {
            foreach (var field in PlainFieldsOf(type))
                field.AddTo(obj, info2);
        }
        finally
        {
            info2.WriteInto(null);
        }
        return true;
    }

    static readonly Dictionary<Type, MemberEntry[]> plainFields = [];

    /// <summary>Every field of a plain saved class but those marked not to be saved, most derived class first; null values included.</summary>
    static MemberEntry[] PlainFieldsOf(Type type)
    {
        lock (gate)
        {
            if (plainFields.TryGetValue(type, out var found))
                return found;
            var fields = new List<MemberEntry>();
            // DeclaredOnly at each level reaches private base fields and keeps inherited public
            // and protected ones from being listed twice.
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            {
                foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (!field.IsDefined(typeof(NonSerializedAttribute), false))
                        fields.Add(MemberEntry.For(field, field.Name, skipNull: false));
                }
            }
            found = [.. fields];
            plainFields.Add(type, found);
            return found;
        }
    }
}
