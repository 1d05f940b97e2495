namespace SnackShop.Engine;

/// <summary>
/// The behaviours ticked by one callback, in the order they were enabled. Additions and removals made while the list
/// runs are queued and applied at the next safe point, so a callback may enable, disable or destroy anything.
/// </summary>
internal sealed class TickList(TickKinds kind)
{
    private readonly List<Behaviour> _items = new(256);
    private readonly List<Behaviour> _pending = new(64);
    private readonly Predicate<Behaviour> _unwanted = b => (b.Wanted & kind) == 0 && Unlist(b, kind);
    private bool _hasRemovals;

    public int Count => _items.Count;

    public void Add(Behaviour b)
    {
        b.Wanted |= kind;
        if ((b.Listed & kind) != 0)
        {
            return;
        }

        b.Listed |= kind;
        _pending.Add(b);
    }

    public void Remove(Behaviour b)
    {
        if ((b.Wanted & kind) == 0)
        {
            return;
        }

        b.Wanted &= ~kind;
        _hasRemovals = true;
    }

    public void Flush()
    {
        if (_hasRemovals)
        {
            _hasRemovals = false;
            _items.RemoveAll(_unwanted);
        }

        if (_pending.Count == 0)
        {
            return;
        }

        foreach (Behaviour b in _pending)
        {
            if ((b.Wanted & kind) != 0)
            {
                _items.Add(b);
            }
            else
            {
                b.Listed &= ~kind;
            }
        }

        _pending.Clear();
    }

    public void Run()
    {
        Flush();
        List<Behaviour> items = _items;
        int count = items.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour b = items[i];
            if ((b.Wanted & kind) != 0)
            {
                b.Tick(kind);
            }
        }
    }

    public void Clear()
    {
        _items.Clear();
        _pending.Clear();
        _hasRemovals = false;
    }

    private static bool Unlist(Behaviour b, TickKinds kind)
    {
        b.Listed &= ~kind;
        return true;
    }
}