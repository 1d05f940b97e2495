/// <summary>An older observable holder that notifies only when asked to; kept for completeness.</summary>
public class EventProperty
{
    public event Action<object?>? OnValueChange;
    protected object? value;

    public EventProperty() { }

    public EventProperty(object? value) => this.value = value;

    public object? Value
    {
        get => value;
        set
        {
            if (this.value != null && Equals(this.value, value))
                return;
            this.value = value;
        }
    }

    public void ValueChange() => OnValueChange?.Invoke(value);
}

/// <summary>The typed older observable: setting a differing value notifies its handlers.</summary>
public class EventProperty<T> : EventProperty
{
    public new event Action<T>? OnValueChange;

    public EventProperty(T value) : base(value) { }

    public new T Value
    {
        get => (T)value!;
        set
        {
            if (base.value != null && Equals(base.value, value))
                return;
            base.Value = value;
            ValueChange();
            OnValueChange?.Invoke(value);
        }
    }
}