/// <summary>A saved value that tells its subscribers the old and the new value whenever it changes.</summary>
public sealed class TriggerValue<T> : ISerializable
{
    T _value = default!;
    HashSet<Action<T, T>>? actions;
    // Replaced, never edited in place, so an announcement walks the handlers present when it began
    // even if one of them subscribes or unsubscribes while it runs.
    Action<T, T>[] handlers = [];

    public Func<T, T>? Setter { get; set; }
    public Func<T, T>? Getter { get; set; }

    public TriggerValue() { }

    public TriggerValue(T value) => Value = value;

    TriggerValue(SerializationInfo info)
    {
        if (info.TryGetValue("Value", out var value) && value is T typed)
            _value = typed;
        else if (info.TryGetValue("Value", out value) && value != null)
            throw new InvalidCastException($"TriggerValue<{typeof(T).Name}> cannot hold {value.GetType().Name}");
    }

    public T Value
    {
        get => Getter != null ? Getter(_value) : _value;
        set
        {
            if (IsSame(_value, value))
                return;
            var old = _value;
            if (Setter != null)
                value = Setter(value);
            _value = value;
            var present = handlers;
            for (int i = 0; i < present.Length; i++)
                present[i](old, value);
        }
    }

    static bool IsSame(T stored, T incoming)
    {
        // An empty reference always takes the new value.
        if (stored is null)
            return false;
        return EqualityComparer<T>.Default.Equals(stored, incoming);
    }

    /// <summary>Adds or removes a change handler; one handler is added at most once.</summary>
    public event Action<T, T> OnValueChange
    {
        add
        {
            actions ??= [];
            if (!actions.Add(value))
            {
                GameLog.Info("!!!!" + Describe(value));
                return;
            }
            AddHandler(value);
        }
        remove
        {
            RemoveHandler(value);
            actions?.Remove(value);
        }
    }

    /// <summary>The raw handler list, without the duplicate guard.</summary>
    public event Action<T, T> onValueChange
    {
        add => AddHandler(value);
        remove => RemoveHandler(value);
    }

    internal int HandlerCount => handlers.Length;

    void AddHandler(Action<T, T> handler) => handlers = [.. handlers, handler];

    void RemoveHandler(Action<T, T> handler)
    {
        int index = Array.IndexOf(handlers, handler);
        if (index < 0)
            return;
        var rest = new Action<T, T>[handlers.Length - 1];
        Array.Copy(handlers, 0, rest, 0, index);
        Array.Copy(handlers, index + 1, rest, index, rest.Length - index);
        handlers = rest;
    }

    static string Describe(Delegate d) => $"{d.Method.DeclaringType?.Name}.{d.Method.Name}";

    public static implicit operator T(TriggerValue<T> value) => value.Value;

    public override string ToString() => Value?.ToString() ?? "";

    public void GetObjectData(SerializationInfo info)
    {
        if (_value is not null)
            info.AddValue("Value", _value);
    }
}