/*
 * Connects one listener object's attribute-marked methods to the event bus and takes them off
 * again. Register reads the handler table of the listener's class, which HandlersOf builds once
 * per class, and adds one entry per bound event value to the matching dispatchers; DeRegister
 * removes them. The entries are kept, so a later Register on the same bus reuses them. The class
 * and enum tables are static and share one lock, while the instance state has none.
 */
using System.Reflection;

/// <summary>Binds and unbinds every attribute-marked handler of one listener object.</summary>
public sealed class EvnetListener
{
    /// <summary>One handler method with its listen attributes in declaration order.</summary>
    internal sealed record HandlerMethod(MethodInfo Method, ListenEventTypeAttribute[] ByValue, ListenAllEventAttribute[] ByEnum);

    static readonly Dictionary<Type, HandlerMethod[]> maps = [];
    static readonly object gate = new();

    bool isRegister;
    readonly HashSet<EventDispatcher> registered = [];
    readonly object listener;

    public EvnetListener(object listener) => this.listener = listener;

    public bool IsRegister => isRegister;

    // The entries of the first registration, added again by later ones: a pooled figure registers at every spawn.
    readonly List<(EventDispatcher Dispatcher, EventDispatcher.EventData Entry)> made = [];
    EventManager? madeFor;

    public void Register()
    {
        // Without this check a second call would add the entries again, and a handler would run
        // twice per event.
        if (isRegister)
            return;
        isRegister = true;
        var events = EventManager.Instance;
        // The kept entries belong to the dispatchers of one EventManager; if the singleton is now
        // another instance, they are dropped and built anew.
        if (madeFor == events)
        {
            foreach (var (dispatcher, entry) in made)
            {
                dispatcher.AddListener(entry);
                registered.Add(dispatcher);
            }
            return;
        }
        made.Clear();
        madeFor = events;
        foreach (var handler in HandlersOf(listener.GetType()))
        {
            foreach (var attr in handler.ByValue)
            {
                // The value's runtime type picks the table: a GameStateEvent member goes to that
                // enum's dispatcher, while named events such as "OnGameInitFinshed" share the one
                // for string.
                var dispatcher = events.GetDispatcher(attr.eventType.GetType());
                made.Add((dispatcher, dispatcher.AddListener(new EventDispatcher.EventData(attr.eventType, listener, attr.priority, handler.Method))));
                registered.Add(dispatcher);
            }
            foreach (var attr in handler.ByEnum)
            {
                if (!attr.eventType.IsEnum)
                    continue;
                var dispatcher = events.GetDispatcher(attr.eventType);
                foreach (var value in EnumValues(attr.eventType))
                    made.Add((dispatcher, dispatcher.AddListener(new EventDispatcher.EventData(value, listener, attr.priority, handler.Method))));
                registered.Add(dispatcher);
            }
        }
    }

    public void DeRegister()
    {
        isRegister = false;
        // Removal matches the listener through Equals, so entries bound for the same object by
        // other means go as well; made keeps its own for the next Register.
        foreach (var dispatcher in registered)
            dispatcher.RemoveAllListener(listener);
        registered.Clear();
    }

    /// <summary>
    /// Finds ahead, on the calling thread, the handlers of every listener class of <paramref name="types"/> (controllers
    /// and game behaviours), so that building the main scene finds them made instead of reflecting on each class then.
    /// </summary>
    public static void Prepare(IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            if (type.IsAbstract || type.ContainsGenericParameters)
                continue;
            if (typeof(IController).IsAssignableFrom(type) || typeof(UIController).IsAssignableFrom(type) || typeof(GameBehaviour).IsAssignableFrom(type))
                HandlersOf(type);
        }
    }

    internal static HandlerMethod[] HandlersOf(Type type)
    {
        lock (gate)
        {
            if (maps.TryGetValue(type, out var found))
                return found;
            var list = new List<HandlerMethod>();
            // A method carrying both attribute kinds gets two records, one per kind, and is bound
            // through both.
            foreach (var (method, attrs) in Extend.GetMethodsIsDefined<ListenEventTypeAttribute>(type))
                list.Add(new HandlerMethod(method, [.. attrs], []));
            foreach (var (method, attrs) in Extend.GetMethodsIsDefined<ListenAllEventAttribute>(type))
                list.Add(new HandlerMethod(method, [], [.. attrs]));
            found = [.. list];
            // Making the invokers here spares the first registration that reflection, which is
            // what Prepare relies on.
            foreach (var h in found)
                HandlerInvoker.For(h.Method);
            maps.Add(type, found);
            return found;
        }
    }

    static readonly Dictionary<Type, object[]> enumValues = [];

    /// <summary>
    /// Members come in signed numeric order, so -1 precedes 0. Two names sharing a number give two
    /// items, and a handler is then bound twice to that value.
    /// </summary>
    static object[] EnumValues(Type enumType)
    {
        lock (gate)
        {
            if (!enumValues.TryGetValue(enumType, out var values))
            {
                var raw = Enum.GetValuesAsUnderlyingType(enumType);
                var sorted = new List<(long key, object value)>();
                foreach (var v in raw)
                    sorted.Add((Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture), Enum.ToObject(enumType, v)));
                sorted.Sort((a, b) => a.key.CompareTo(b.key));
                values = sorted.ConvertAll(s => s.value).ToArray();
                enumValues.Add(enumType, values);
            }
            return values;
        }
    }
}
