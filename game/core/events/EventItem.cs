/// <summary>An event named in content by its enumeration type and member, resolved once when first used.</summary>
[Serializable]
public sealed class EventItem
{
    /// <summary>The name of an event enumeration type, such as "InputEvent".</summary>
    public string type = "";

    /// <summary>The name of one of its members (exact case).</summary>
    public string value = "";

    Type? _type;
    object? _value;

    public EventItem() { }

    public EventItem(string type, string value)
    {
        this.type = type;
        this.value = value;
    }

    public static EventItem Of<T>(T value) where T : struct, Enum => new(typeof(T).Name, value.ToString());

    /// <summary>The enumeration type named by <see cref="type"/>, or null when the game has none.</summary>
    public Type? Type
    {
        get
        {
            if (_type == null && TypeExtend.GetTypeByName(type) is { IsEnum: true } candidate)
                _type = candidate;
            return _type;
        }
    }

    /// <summary>The member named by <see cref="value"/>, or null when the type has none of that name.</summary>
    public object? Value
    {
        get
        {
            if (_value == null && Type is { } t && Enum.TryParse(t, value, ignoreCase: false, out var parsed))
                _value = parsed;
            return _value;
        }
    }

    /// <summary>The enumeration type and member value, or false when the names match none.</summary>
    public bool TryResolve(out Type eventType, out object eventValue)
    {
        var resolved = Value;
        eventType = _type!;
        eventValue = resolved!;
        return resolved != null;
    }
}