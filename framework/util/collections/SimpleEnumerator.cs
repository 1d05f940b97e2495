/*
 * Walks a SimpleList by index on behalf of the list's pool. The list calls Reset when it hands the
 * object out, and MoveNext reads Count and Items afresh at each step. Dispose gives the slot back,
 * after which another walk may take the same object.
 */
using System.Collections;

using SnackShop.Engine;

namespace Orvo.Data;

/// <summary>The pooled enumerator of a <see cref="SimpleList{T}"/>: one object per pool slot, handed out again and again.</summary>
public sealed class SimpleEnumerator<T> : IEnumerator<T>
{
    private readonly SimpleList<T>? _list;
    private readonly int _index;
    /// <summary>
    /// Index of the next element to read: 0 before the start, -1 once the end was reached, which
    /// keeps MoveNext false until Reset.
    /// </summary>
    private int _indexNext;
    private T _current = default!;

    internal SimpleEnumerator(SimpleList<T>? list, int index)
    {
        _list = list;
        _index = index;
    }

    public T Current => _current;

    object? IEnumerator.Current => _indexNext > 0 ? _current : throw new InvalidOperationException("The walk has not started or is over");

    public void Dispose() => _list?.Release(_index);

    public bool MoveNext()
    {
        if (_list is null)
        {
            throw new ObjectDisposedException(nameof(SimpleEnumerator<T>));
        }

        if (_indexNext < 0)
        {
            return false;
        }

        if (_indexNext >= _list.Count)
        {
            _indexNext = -1;
            return false;
        }

        _current = _list.Items[_indexNext++];
        return true;
    }

    public void Reset() => _indexNext = 0;
}
