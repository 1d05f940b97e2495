/*
 * Stores elements in the first Length slots of Items, and the slots beyond are spare room. Adding
 * and inserting go through Grow, which may replace the array, so a reference to Items taken
 * earlier can go stale. Walks borrow an enumerator from a fixed pool: GetEnumerator marks a slot
 * busy in EnumStates and the enumerator's Dispose calls Release to free it. The untyped IList
 * members check their argument and then use the typed ones. Nothing here locks, so callers on
 * several threads must do so themselves.
 */
using System.Collections;

using SnackShop.Engine;

namespace Orvo.Data;

/// <summary>
/// A growable list over one doubling array exposed directly; walking it allocates nothing, because the list owns a
/// small pool of enumerators that it hands out and takes back.
/// </summary>
public class SimpleList<T> : IList<T>, IList
{
    private const int MinCapacity = 10;
    private const int MinEnumerators = 5;

    /// <summary>
    /// Grow compares Length with this field and not with Items.Length, so the two must change
    /// together.
    /// </summary>
    public int Capacity = MinCapacity;
    public T[] Items = new T[MinCapacity];
    public int Length;
    /// <summary>
    /// Slot where the search for a free enumerator begins; only a hint, since EnumStates decides
    /// whether a slot is free.
    /// </summary>
    public int MayIdleIndex;
    public readonly SimpleEnumerator<T>[] Enumerators;
    public readonly bool[] EnumStates;
    private object? _syncRoot;

    public SimpleList()
        : this(MinEnumerators)
    {
    }

    /// <summary>
    /// The argument sizes the enumerator pool, with 5 as the least; the element array starts at
    /// MinCapacity whatever is passed.
    /// </summary>
    public SimpleList(int capacity)
    {
        var n = Math.Max(capacity, MinEnumerators);
        Enumerators = new SimpleEnumerator<T>[n];
        EnumStates = new bool[n];
        for (var i = 0; i < n; i++)
        {
            Enumerators[i] = new SimpleEnumerator<T>(this, i);
        }
    }

    public virtual int Count => Length;

    public bool IsFixedSize { get; set; }

    public bool IsReadOnly => false;

    public bool IsSynchronized => false;

    public object SyncRoot
    {
        get
        {
            if (_syncRoot is null)
            {
                // Only the first thread to get here stores its object, so racing callers all end
                // up with the same lock.
                Interlocked.CompareExchange(ref _syncRoot, new object(), null);
            }

            return _syncRoot;
        }
    }

    public virtual T this[int index]
    {
        // The cast turns a negative index into a very large number, so one comparison rejects both
        // ends. Spare slots are rejected too, although the array has them.
        get => (uint)index < (uint)Length ? Items[index] : throw new IndexOutOfRangeException();
        set
        {
            if ((uint)index >= (uint)Length)
            {
                throw new IndexOutOfRangeException();
            }

            Items[index] = value;
        }
    }

    object? IList.this[int index]
    {
        get => this[index];
        set => this[index] = TryConvert(value, out var element)
            ? element
            : throw new InvalidCastException($"{TypeName(value)} can't be stored in a list of {typeof(T).Name}");
    }

    public void Add(T element)
    {
        // Must come before the write, because it may put a larger array in Items.
        Grow();
        Items[Length++] = element;
    }

    int IList.Add(object? value)
    {
        if (!TryConvert(value, out var element))
        {
            throw new ArrayTypeMismatchException($"{TypeName(value)} is not a {typeof(T).Name}");
        }

        Add(element);
        return Length - 1;
    }

    public void AddRange(IEnumerable<T> collection)
    {
        foreach (var item in collection)
        {
            Add(item);
        }
    }

    /// <summary>
    /// A negative index is refused with false, while one at or past the end appends: with Length 3,
    /// index 10 stores the element at 3.
    /// </summary>
    public virtual bool Insert(int index, T element)
    {
        if (index < 0)
        {
            return false;
        }

        if (index >= Length)
        {
            Add(element);
            return true;
        }

        Grow();
        // Opens a gap by moving the tail up one slot; Array.Copy handles the overlap. Inserting x
        // at 1 in a, b, c gives a, x, b, c.
        Array.Copy(Items, index, Items, index + 1, Length - index);
        Items[index] = element;
        Length++;
        return true;
    }

    void IList<T>.Insert(int index, T item) => Insert(index, item);

    void IList.Insert(int index, object? value)
    {
        if (value is not T element)
        {
            throw new ArrayTypeMismatchException($"{TypeName(value)} is not a {typeof(T).Name}");
        }

        Insert(index, element);
    }

    public bool Contains(T element) => IndexOf(element) >= 0;

    bool IList.Contains(object? value) => TryConvert(value, out var element) && Contains(element);

    /// <summary>
    /// The search stops at Length, so leftovers in spare slots are never matched.
    /// </summary>
    public int IndexOf(T element) => Array.IndexOf(Items, element, 0, Length);

    int IList.IndexOf(object? value) => TryConvert(value, out var element) ? IndexOf(element) : -1;

    public int FirstIndexOf(T element) => IndexOf(element);

    public int LastIndexOf(T element) => Length == 0 ? -1 : Array.LastIndexOf(Items, element, Length - 1, Length);

    public virtual void Clear()
    {
        // Drops the references so that the elements can be collected; the array keeps its size for
        // reuse.
        Array.Clear(Items, 0, Length);
        Length = 0;
    }

    public virtual bool Remove(T element)
    {
        var index = IndexOf(element);
        if (index < 0)
        {
            return false;
        }

        RemoveAt(index);
        return true;
    }

    void IList.Remove(object? value)
    {
        if (TryConvert(value, out var element))
        {
            Remove(element);
        }
    }

    /// <summary>
    /// An index out of range is ignored without an error. Otherwise the later elements move down
    /// one slot, which keeps their order.
    /// </summary>
    public virtual void RemoveAt(int index)
    {
        if ((uint)index >= (uint)Length)
        {
            return;
        }

        Array.Copy(Items, index + 1, Items, index, Length - index - 1);
        Length--;
    }

    /// <summary>
    /// An empty list yields the default value, which looks the same as a stored default; check
    /// Length first where that matters.
    /// </summary>
    public virtual T RemoveEnd()
    {
        if (Length == 0)
        {
            return default!;
        }

        var item = Items[--Length];
        Items[Length] = default!;
        return item;
    }

    /// <summary>
    /// Cuts the tail and returns how many elements went: with Length 5 and index 2 it returns 3. An
    /// index equal to Length is out of range and gives -1, not 0.
    /// </summary>
    public virtual int RemoveAllFrom(int index)
    {
        if ((uint)index >= (uint)Length)
        {
            return -1;
        }

        var removed = Length - index;
        Array.Clear(Items, index, removed);
        Length = index;
        return removed;
    }

    public void Sort(Comparison<T> comparison)
    {
        ArgumentNullException.ThrowIfNull(comparison);
        if (Length > 0)
        {
            // Sorts only the used slots. Array.Sort is not stable, so elements that compare equal
            // may change their order.
            Array.Sort(Items, 0, Length, new SimpleComparer<T>(comparison));
        }
    }

    public T Find(Predicate<T> predicate)
    {
        for (var i = 0; i < Length; i++)
        {
            if (predicate(Items[i]))
            {
                return Items[i];
            }
        }

        return default!;
    }

    public SimpleList<T> FindAll(Predicate<T> predicate)
    {
        var result = new SimpleList<T>();
        for (var i = 0; i < Length; i++)
        {
            if (predicate(Items[i]))
            {
                result.Add(Items[i]);
            }
        }

        return result;
    }

    /// <summary>
    /// Returns the live array, spare slots included, so read only up to Length; ToArray gives a
    /// copy of exact size.
    /// </summary>
    public T[] GetAllItems() => Items;

    public virtual T[] ToArray()
    {
        var copy = new T[Length];
        Array.Copy(Items, copy, Length);
        return copy;
    }

    public void CopyTo(T[] array, int index) => Array.Copy(Items, 0, array, index, Length);

    void ICollection.CopyTo(Array array, int index) => Array.Copy(Items, 0, array, index, Length);

    /// <summary>Hands out a pooled enumerator; it must be disposed (a loop does so) to return to the pool.</summary>
    public SimpleEnumerator<T> GetEnumerator()
    {
        var n = Enumerators.Length;
        for (var i = 0; i < n; i++)
        {
            // Tries each slot once, wrapping at the end: with 5 slots and a start of 4 the order
            // is 4, 0, 1, 2, 3.
            var slot = (MayIdleIndex + i) % n;
            if (EnumStates[slot])
            {
                continue;
            }

            EnumStates[slot] = true;
            var enumerator = Enumerators[slot];
            enumerator.Reset();
            MayIdleIndex = (MayIdleIndex + 1) % n;
            return enumerator;
        }

        // Reached when all slots are busy. Nested walks hold one slot each, so with the default
        // pool of 5 a sixth open walk throws.
        Log.Error("use too much enumerators");
        throw new IndexOutOfRangeException("use too much enumerators");
    }

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Release(int slot)
    {
        EnumStates[slot] = false;
        // The slot just freed is tried first by the next walk.
        MayIdleIndex = slot;
    }

    /// <summary>Whether an untyped value converts to T; none converts only where T can hold none.</summary>
    private static bool TryConvert(object? value, out T element)
    {
        if (value is T typed)
        {
            element = typed;
            return true;
        }

        element = default!;
        // A null passes only where T is a reference or nullable type; for int, default is 0 and
        // the null is refused.
        return value is null && default(T) is null;
    }

    private static string TypeName(object? value) => value?.GetType().Name ?? "none";

    private void Grow()
    {
        if (Length < Capacity)
        {
            return;
        }

        // Doubles the room, 10 to 20 to 40. Zero needs its own case because doubling it would give
        // no room.
        Capacity = Capacity == 0 ? 2 : Capacity * 2;
        var store = new T[Capacity];
        Array.Copy(Items, store, Length);
        Items = store;
    }
}
