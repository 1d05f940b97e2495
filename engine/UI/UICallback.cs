namespace SnackShop.Engine.UI;

/// <summary>
/// A list of listeners a control calls when something happens (a click, a changed value). Listeners may add or remove
/// listeners while it runs; one that throws is logged and the others still run. A copied control gets its own list, with
/// listeners bound to components of the copied tree rebound to their copies.
/// </summary>
public abstract class UICallbackList<TDelegate>
    where TDelegate : Delegate
{
    private readonly List<TDelegate> _listeners = [];
    private TDelegate[] _snapshot = [];
    private bool _changed;

    public int ListenerCount => _listeners.Count;

    public void AddListener(TDelegate listener)
    {
        _listeners.Add(listener);
        _changed = true;
    }

    public void RemoveListener(TDelegate listener) => _changed |= _listeners.Remove(listener);

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    /// <summary>The listeners as they stand when a call starts.</summary>
    protected TDelegate[] Snapshot()
    {
        if (_changed)
        {
            _snapshot = [.. _listeners];
            _changed = false;
        }
        return _snapshot;
    }

    protected static void Report(Exception e) => Log.Exception(e);

    /// <summary>Takes the listeners of <paramref name="source"/>, rebinding those whose target lies in the copied tree.</summary>
    internal void CopyFrom(UICallbackList<TDelegate> source, CloneContext context)
    {
        _listeners.Clear();
        foreach (var d in source._listeners)
        {
            if (d.Target is EngineObject target && context.Remap(target) is { } mapped && !ReferenceEquals(mapped, target))
                _listeners.Add((TDelegate)Delegate.CreateDelegate(typeof(TDelegate), mapped, d.Method));
            else
                _listeners.Add(d);
        }
        _changed = true;
    }
}

/// <summary>Listeners without arguments.</summary>
public sealed class UICallback : UICallbackList<Action>
{
    public void Invoke()
    {
        foreach (var l in Snapshot())
        {
            try
            {
                l();
            }
            catch (Exception e)
            {
                Report(e);
            }
        }
    }
}

/// <summary>Listeners called with a value.</summary>
public sealed class UICallback<T> : UICallbackList<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var l in Snapshot())
        {
            try
            {
                l(value);
            }
            catch (Exception e)
            {
                Report(e);
            }
        }
    }
}