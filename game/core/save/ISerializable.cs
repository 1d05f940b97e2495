/// <summary>A saved class of the game: it writes its own entries and is rebuilt from them.</summary>
public interface ISerializable
{
    /// <summary>Writes the entries of this object.</summary>
    void GetObjectData(SerializationInfo info);
}

/// <summary>The named, typed entries of one saved object, in the order they were written.</summary>
public sealed class SerializationInfo
{
    readonly List<KeyValuePair<string, object?>> entries;

    // While a save is written, entries go straight to the record writer's members, unboxed.
    Orvo.Data.Binary.RecordMembers? target;

    public SerializationInfo() => entries = [];

    public SerializationInfo(IEnumerable<KeyValuePair<string, object?>> stored) => entries = [.. stored];

    /// <summary>An info whose entries are written into <paramref name="members"/> (the save's writer reuses one).</summary>
    internal SerializationInfo(Orvo.Data.Binary.RecordMembers members)
    {
        entries = [];
        target = members;
    }

    internal void WriteInto(Orvo.Data.Binary.RecordMembers? members) => target = members;

    public int MemberCount => target?.Count ?? entries.Count;

    public IReadOnlyList<KeyValuePair<string, object?>> Entries => entries;

    public void AddValue(string name, object? value)
    {
        if (target != null)
            target.AddObject(name, value);
        else
            entries.Add(new(name, value));
    }

    /// <summary>Adds a typed entry; a primitive, enumeration or identifier is not boxed while a save is written.</summary>
    public void AddValue<T>(string name, T value)
    {
        if (target != null)
            target.Add(name, value);
        else
            entries.Add(new(name, value));
    }

    public bool TryGetValue(string name, out object? value)
    {
        foreach (var entry in entries)
        {
            if (entry.Key == name)
            {
                value = entry.Value;
                return true;
            }
        }
        value = null;
        return false;
    }

    internal void Clear() => entries.Clear();
}

/// <summary>Marks a saved member and names its entry; a deprecated member is still read but no longer written.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false, Inherited = true)]
public sealed class SerializeAttribute : Attribute
{
    public readonly string name;
    public readonly bool deprecated;

    public SerializeAttribute(string name, bool deprecated = false)
    {
        this.name = name;
        this.deprecated = deprecated;
    }
}