/// <summary>An event named in content by its enumeration type and member, resolved once when first used.</summary>
public sealed class EventItem
{
    public string enumType = "";
    public string member = "";

    Type? type;
    object? value;

    public EventItem() { }

    public EventItem(string enumType, string member)
    {
        this.enumType = enumType;
        this.member = member;
    }

    public static EventItem Of<T>(T value) where T : struct, Enum => new(typeof(T).Name, value.ToString());

    /// <summary>The enumeration type and member value, or false when the names match none.</summary>
    public bool TryResolve(out Type eventType, out object eventValue)
    {
        if (type == null)
        {
            var candidate = typeof(EventItem).Assembly.GetType(enumType);
            if (candidate is { IsEnum: true } && Enum.TryParse(candidate, member, out var parsed))
            {
                type = candidate;
                value = parsed;
            }
        }
        eventType = type!;
        eventValue = value!;
        return type != null;
    }
}