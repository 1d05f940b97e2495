/// <summary>Base of the typed, object-based signals: a handler list of any signature.</summary>
public class SignalBase
{
    protected readonly Dictionary<Type, System.Reflection.MethodInfo> events = [];
    /// <summary>
    /// Kept in the order added, which is also the call order. The same delegate added twice is
    /// called twice.
    /// </summary>
    protected readonly List<Delegate> handlers = [];

    public void AddListener(Delegate handler) => handlers.Add(handler);

    /// <summary>
    /// Delegates compare by target and method, so a fresh delegate for the same method on the same
    /// object matches. One call takes out one entry; an unknown handler is ignored.
    /// </summary>
    public void RemoveListener(Delegate handler) => handlers.Remove(handler);

    public virtual void Clear() => handlers.Clear();

    /// <summary>
    /// Late-bound call for a delegate of unknown signature: an exception inside the handler arrives
    /// wrapped in a TargetInvocationException, and a null handler does nothing.
    /// </summary>
    public static void Invoke(Delegate? handler, params object?[] arguments) => handler?.DynamicInvoke(arguments);

    protected void ForEach<TDelegate>(Action<TDelegate> call) where TDelegate : Delegate
    {
        // Iterates over a copy, so a handler may add or remove listeners while it runs; such
        // changes count from the next dispatch.
        foreach (var handler in handlers.ToArray())
        {
            // The untyped AddListener accepts any signature, and one that does not fit is skipped
            // silently: an Action<string> added to a Signal<int> is never called.
            if (handler is TDelegate typed)
                call(typed);
        }
    }
}

/// <summary>A signal without arguments.</summary>
public class Signal : SignalBase
{
    public event Action? handler;

    /// <summary>
    /// The base call is needed: an unqualified AddListener(h) would pick this overload again and
    /// recurse without end.
    /// </summary>
    public void AddListener(Action h) => base.AddListener(h);

    public void RemoveListener(Action h) => base.RemoveListener(h);

    /// <summary>
    /// Listeners live in two places, the base list and the event, so both must be emptied.
    /// </summary>
    public override void Clear()
    {
        base.Clear();
        handler = null;
    }

    public void Dispatch()
    {
        // Listed handlers run before event subscribers; an exception from one stops the dispatch
        // and reaches the caller.
        ForEach<Action>(h => h());
        handler?.Invoke();
    }
}

/// <summary>A signal with one argument.</summary>
public class Signal<T> : SignalBase
{
    public event Action<T>? handler;

    public void AddListener(Action<T> h) => base.AddListener(h);

    public void RemoveListener(Action<T> h) => base.RemoveListener(h);

    public override void Clear()
    {
        base.Clear();
        handler = null;
    }

    public void Dispatch(T a)
    {
        ForEach<Action<T>>(h => h(a));
        handler?.Invoke(a);
    }
}

/// <summary>A signal with two arguments.</summary>
public class Signal<T1, T2> : SignalBase
{
    public event Action<T1, T2>? handler;

    public void AddListener(Action<T1, T2> h) => base.AddListener(h);

    public void RemoveListener(Action<T1, T2> h) => base.RemoveListener(h);

    public override void Clear()
    {
        base.Clear();
        handler = null;
    }

    public void Dispatch(T1 a, T2 b)
    {
        ForEach<Action<T1, T2>>(h => h(a, b));
        handler?.Invoke(a, b);
    }
}

/// <summary>A signal with three arguments.</summary>
public class Signal<T1, T2, T3> : SignalBase
{
    public event Action<T1, T2, T3>? handler;

    public void AddListener(Action<T1, T2, T3> h) => base.AddListener(h);

    public void RemoveListener(Action<T1, T2, T3> h) => base.RemoveListener(h);

    public override void Clear()
    {
        base.Clear();
        handler = null;
    }

    public void Dispatch(T1 a, T2 b, T3 c)
    {
        ForEach<Action<T1, T2, T3>>(h => h(a, b, c));
        handler?.Invoke(a, b, c);
    }
}

/// <summary>A signal with four arguments.</summary>
public class Signal<T1, T2, T3, T4> : SignalBase
{
    public event Action<T1, T2, T3, T4>? handler;

    public void AddListener(Action<T1, T2, T3, T4> h) => base.AddListener(h);

    public void RemoveListener(Action<T1, T2, T3, T4> h) => base.RemoveListener(h);

    public override void Clear()
    {
        base.Clear();
        handler = null;
    }

    public void Dispatch(T1 a, T2 b, T3 c, T4 d)
    {
        ForEach<Action<T1, T2, T3, T4>>(h => h(a, b, c, d));
        handler?.Invoke(a, b, c, d);
    }
}

/// <summary>Holds the one instance of each signal class.</summary>
public sealed class SignalManager : Singleton<SignalManager>
{
    readonly Dictionary<Type, SignalBase> signals = [];

    /// <summary>
    /// Creates the signal on first request and returns that same object afterwards. The key is the
    /// exact class, so two classes derived from Signal&lt;int&gt; keep separate listeners.
    /// </summary>
    public T GetSignal<T>() where T : SignalBase, new()
    {
        if (!signals.TryGetValue(typeof(T), out var signal))
        {
            signal = new T();
            signals.Add(typeof(T), signal);
        }
        return (T)signal;
    }
}
