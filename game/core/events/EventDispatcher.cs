using System.Reflection;

/// <summary>The handler table of one event key type (one event enumeration, or the string type).</summary>
public sealed class EventDispatcher
{
    const int SlowDispatchMs = 100;

    readonly Dictionary<object, EventList> events = [];

    /// <summary>The handlers of one event value.</summary>
    public sealed class EventList
    {
        public readonly List<EventData> events = [];
        public bool needSort;
    }

    /// <summary>One registered handler.</summary>
    public sealed class EventData
    {
        public object type;
        public object obj;
        public int priority;
        public MethodInfo methodInfo;
        public ParameterInfo[] parameters;
        internal readonly HandlerInvoker invoker;

        public EventData(object type, object obj, int priority, MethodInfo methodInfo)
        {
            this.type = type;
            this.obj = obj;
            this.priority = priority;
            this.methodInfo = methodInfo;
            invoker = HandlerInvoker.For(methodInfo);
            parameters = invoker.Parameters;
        }
    }

    public static MethodInfo? GetMethodInfo(object obj, string name) =>
        obj.GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);

    public void AddListener(object type, object obj, string methodName, int priority)
    {
        var method = GetMethodInfo(obj, methodName)
            ?? throw new MissingMethodException(obj.GetType().Name, methodName);
        AddListener(type, obj, method, priority);
    }

    public void AddListener(object type, object obj, MethodInfo method, int priority) =>
        AddListener(new EventData(type, obj, priority, method));

    /// <summary>Adds a handler made before (a listener registering again after it was removed keeps its entries).</summary>
    public EventData AddListener(EventData data)
    {
        if (!events.TryGetValue(data.type, out var list))
        {
            list = new EventList();
            events.Add(data.type, list);
        }
        list.events.Add(data);
        list.needSort = true;
        return data;
    }

    public void RemoveAllListener(object obj)
    {
        foreach (var list in events.Values)
        {
            var entries = list.events;
            for (int i = entries.Count - 1; i >= 0; i--)
            {
                if (Equals(entries[i].obj, obj))
                    entries.RemoveAt(i);
            }
        }
    }

    public void RemoveListenner(object type, object obj, string methodName)
    {
        var method = GetMethodInfo(obj, methodName);
        if (method != null)
            RemoveListenner(type, obj, method);
    }

    public void RemoveListenner(object type, object obj, MethodInfo method)
    {
        if (!events.TryGetValue(type, out var list))
            return;
        var entries = list.events;
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (Equals(entries[i].obj, obj) && entries[i].methodInfo == method)
                entries.RemoveAt(i);
        }
    }

    /// <summary>Number of handlers registered for a value (for tests and diagnostics).</summary>
    public int CountListeners(object type) => events.TryGetValue(type, out var list) ? list.events.Count : 0;

    public void Dispatch(object type, object[] args)
    {
        if (!events.TryGetValue(type, out var list))
            return;
        var time = TimeManager.Instance;
        time.StartWatch();
        if (list.needSort)
        {
            // By priority only: handlers of equal priority keep no defined order. The walk runs from the end.
            list.events.Sort(static (a, b) => a.priority.CompareTo(b.priority));
            list.needSort = false;
        }

        try
        {
            var entries = list.events;
            int end = entries.Count;
            for (int i = end - 1; i >= 0; i--)
            {
                // Handlers may remove entries under the walk; never read past the end.
                if (i >= entries.Count)
                {
                    i = entries.Count;
                    continue;
                }
                var entry = entries[i];
                if (!ListenerLiveness.IsAlive(entry.obj))
                {
                    entries.RemoveAt(i);
                    continue;
                }
                if (entry.invoker.Invoke(entry.obj, args))
                {
                    GameLog.Info($"事件被中断！！ obj = {entry.obj}   method ={entry.methodInfo.Name}");
                    break;
                }
                // A handler that removed entries before its own moved itself down the list: go on below where it now stands,
                // so that no handler runs twice in one dispatch.
                if (i >= entries.Count || !ReferenceEquals(entries[i], entry))
                {
                    int now = entries.IndexOf(entry);
                    if (now >= 0)
                        i = now;
                }
            }
        }
        catch
        {
            // The error reaches the sender unlogged, but the stopwatch must not stay on the stack under later ones.
            time.DropWatch();
            throw;
        }
        time.StopWatch(type as string ?? type.ToString()!, SlowDispatchMs);
    }
}