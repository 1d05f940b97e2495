/// <summary>Binds a method to one event value (an enum value or a named string event).</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public sealed class ListenEventTypeAttribute : Attribute
{
    public readonly object eventType;
    public readonly int priority;

    public ListenEventTypeAttribute(object eventType, int priority = 0)
    {
        this.eventType = eventType;
        this.priority = priority;
    }
}

/// <summary>Binds a method to every value of one event enumeration.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public sealed class ListenAllEventAttribute : Attribute
{
    public readonly Type eventType;
    public readonly int priority;

    public ListenAllEventAttribute(Type eventType, int priority = 0)
    {
        this.eventType = eventType;
        this.priority = priority;
    }
}

/// <summary>Marks an enumeration as an event vocabulary of the bus. Informational only.</summary>
[AttributeUsage(AttributeTargets.Enum)]
public sealed class EventTagAttribute : Attribute;