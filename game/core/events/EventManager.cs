/// <summary>The synchronous event bus: one dispatcher per event key type.</summary>
public sealed class EventManager : Singleton<EventManager>
{
    readonly Dictionary<Type, EventDispatcher> dispatchers = [];

    public EventDispatcher GetDispatcher(Type type)
    {
        if (!dispatchers.TryGetValue(type, out var dispatcher))
        {
            dispatcher = new EventDispatcher();
            dispatchers.Add(type, dispatcher);
        }
        return dispatcher;
    }

    public EventDispatcher GetDispatcher<T>() => GetDispatcher(typeof(T));

    /// <summary>
    /// The static type T picks the dispatcher, while listeners register under the value's runtime
    /// type, so an enum value passed in a variable typed object goes to the table for object and
    /// misses its handlers.
    /// </summary>
    public void Dispatch<T>(T type, params object[] args) where T : notnull =>
        GetDispatcher(typeof(T)).Dispatch(BoxedKey<T>.Of(type), args);
}
