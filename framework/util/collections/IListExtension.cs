/*
 * Reads, filters, reorders and picks from typed lists. Methods that return IList change the
 * caller's list and hand back that same instance for chaining, while those that return List build
 * a new one. Items are matched by equality, through the list's own IndexOf and Contains or the
 * default comparer, so with duplicates the first equal item is usually the one acted on. Random
 * choices and shuffles are drawn through RandUtil.
 */
using System.Collections;

using Orvo.Common;

namespace Orvo.Util;

/// <summary>Safe access, look-ups, de-duplication, reordering and random picks on lists.</summary>
public static class IListExtension
{
    public static T First<T>(this IList<T>? list) => list is { Count: > 0 } ? list[0] : default!;

    public static T Last<T>(this IList<T>? list) => list is { Count: > 0 } ? list[^1] : default!;

    /// <summary>Item 0 of an untyped list as a <typeparamref name="T"/>; default for a missing list, no items or a none item.</summary>
    public static T First<T>(IList? list) => ArrayListExtension.First<T>(list);

    /// <summary>The last item of an untyped list as a <typeparamref name="T"/>.</summary>
    public static T Last<T>(IList? list) => ArrayListExtension.Last<T>(list);

    /// <summary>
    /// A null list gives null, but an empty list or a count of zero or less gives an empty result.
    /// A count beyond the end is cut to what is there.
    /// </summary>
    public static List<T>? First<T>(this IList<T>? list, int count)
    {
        if (list is null)
        {
            return null;
        }

        var result = new List<T>();
        for (var i = 0; i < count && i < list.Count; i++)
        {
            result.Add(list[i]);
        }

        return result;
    }

    /// <summary>
    /// Items are collected from the end backwards and stay in that order: the last 2 of [1, 2, 3,
    /// 4] come out as [4, 3].
    /// </summary>
    public static List<T>? Last<T>(this IList<T>? list, int count)
    {
        if (list is null)
        {
            return null;
        }

        var result = new List<T>();
        for (var i = list.Count - 1; i >= 0 && result.Count < count; i--)
        {
            result.Add(list[i]);
        }

        return result;
    }

    public static T Before<T>(this IList<T> list, T item)
    {
        var i = list.IndexOf(item);
        // One test covers both misses: -1 for an absent item and 0 for the head, which has nothing
        // before it.
        return i > 0 ? list[i - 1] : default!;
    }

    public static T After<T>(this IList<T> list, T item)
    {
        var i = list.IndexOf(item);
        // Without i >= 0 an absent item, at -1, would return item 0. In [a, b, c], b gives c and c
        // gives default.
        return i >= 0 && i < list.Count - 1 ? list[i + 1] : default!;
    }

    public static T Find<T>(this IList<T> list, Predicate<T> predicate)
    {
        foreach (var item in list)
        {
            if (predicate(item))
            {
                return item;
            }
        }

        return default!;
    }

    public static List<T> FindAll<T>(this IList<T> list, Predicate<T> predicate)
    {
        var result = new List<T>();
        foreach (var item in list)
        {
            if (predicate(item))
            {
                result.Add(item);
            }
        }

        return result;
    }

    public static T TryGetValue<T>(this IList<T> list, T value) => list.Contains(value) ? value : default!;

    public static T GetAndRemove<T>(this IList<T> list, T value)
    {
        var found = list.TryGetValue(value);
        if (found is not null)
        {
            list.Remove(found);
        }

        return found;
    }

    public static T GetAndRemove<T>(this IList<T> list, int index)
    {
        if (index > list.Count - 1)
        {
            return default!;
        }

        var item = list[index];
        list.Remove(item);
        return item;
    }

    /// <summary>
    /// Contains scans the whole list for a new item, so filling a long list this way takes
    /// quadratic time.
    /// </summary>
    public static bool AddNotRepeat<T>(this IList<T> list, T item)
    {
        if (list.Contains(item))
        {
            return false;
        }

        list.Add(item);
        return true;
    }

    /// <summary>
    /// Unlike the query operator of the same name, this rewrites the list itself. The first of each
    /// set of equal items stays, in order: [3, 1, 3, 2, 1] becomes [3, 1, 2].
    /// </summary>
    public static IList<T> Distinct<T>(this IList<T> list)
    {
        var distinct = new List<T>();
        foreach (var item in list)
        {
            if (!distinct.Contains(item))
            {
                distinct.Add(item);
            }
        }

        // The survivors are gathered in full before the list is emptied, since clearing it during
        // the walk would lose items not yet read.
        list.Clear();
        foreach (var item in distinct)
        {
            list.Add(item);
        }

        return list;
    }

    /// <summary>
    /// Only the run of equal items at the head is touched. [5, 5, 5, 2] becomes [5, 2] with
    /// persistOne and [2] without it; [5, 2] stays as it is either way, because nothing repeats. A
    /// null head also leaves the list unchanged.
    /// </summary>
    public static IList<T> RemoveStartRepeat<T>(this IList<T> list, bool persistOne)
    {
        var first = list.First();
        if (first is null)
        {
            return list;
        }

        var comparer = EqualityComparer<T>.Default;
        var removed = false;
        while (list.Count > 1 && comparer.Equals(list[1], first))
        {
            // Removing at 1 keeps the head in place and brings the next candidate to the same
            // index.
            list.RemoveAt(1);
            removed = true;
        }

        if (removed && !persistOne)
        {
            list.RemoveAt(0);
        }

        return list;
    }

    /// <summary>
    /// The mirror of RemoveStartRepeat for the tail: [1, 2, 2, 2] becomes [1, 2] with persistOne
    /// and [1] without it.
    /// </summary>
    public static IList<T> RemoveEndRepeat<T>(this IList<T> list, bool persistOne)
    {
        var last = list.Last();
        if (last is null || list.Count < 2)
        {
            return list;
        }

        var comparer = EqualityComparer<T>.Default;
        var removed = false;
        for (var i = list.Count - 2; i >= 0 && comparer.Equals(list[i], last); i--)
        {
            // Items i and i + 1 are equal here, so dropping the later one leaves the lower indexes
            // valid as i counts down.
            list.RemoveAt(i + 1);
            removed = true;
        }

        if (removed && !persistOne)
        {
            list.RemoveAt(list.Count - 1);
        }

        return list;
    }

    public static bool MoveUp<T>(this IList<T>? list, T item, int step)
    {
        if (list is null || step <= 0 || !list.Contains(item))
        {
            return false;
        }

        var i = list.IndexOf(item);
        // A move past the head is refused outright, not shortened, and the list stays unchanged.
        if (i < step)
        {
            return false;
        }

        // Taking the item out shifts only those after it, so i - step is still the right place.
        // Moving d up 2 in [a, b, c, d] removes index 3 and inserts at 1, giving [a, d, b, c].
        list.Remove(item);
        list.Insert(i - step, item);
        return true;
    }

    public static bool MoveDown<T>(this IList<T>? list, T item, int step)
    {
        if (list is null || step <= 0 || !list.Contains(item))
        {
            return false;
        }

        var i = list.IndexOf(item);
        if (i + step > list.Count - 1)
        {
            return false;
        }

        list.Remove(item);
        // With the item gone, its followers have moved down one, so inserting at i + step passes
        // exactly step of them. Moving a down 2 in [a, b, c, d] gives [b, c, a, d].
        list.Insert(i + step, item);
        return true;
    }

    public static T Random<T>(this IList<T> list) => list.Count <= 0 ? default! : list[RandUtil.RandInt(0, list.Count)];

    public static List<T> Random<T>(this IList<T> list, int count, bool allowRepeat)
    {
        var result = new List<T>();
        if (list.Count < count)
        {
            Error.OnError(new IndexOutOfRangeException($"{count} items can't be picked from {list.Count}"));
        }

        if (allowRepeat)
        {
            foreach (var position in RandUtil.RandIntList(0, list.Count - 1, count, false))
            {
                result.Add(list[position]);
            }

            return result;
        }

        // This path drops equal items, so it can return fewer than count: [a, a, b] with count 3
        // gives two items.
        var temp = new List<T>();
        foreach (var item in list)
        {
            if (!temp.Contains(item))
            {
                temp.Insert(RandUtil.RandInt(0, temp.Count), item);
            }
        }

        for (var i = 0; i < count && i < temp.Count; i++)
        {
            result.Add(temp[i]);
        }

        return result;
    }

    public static T Random<T>(this IList<T> list, IList<int> weights) => RandUtil.Random(list, weights);

    public static IList<T> RandSort<T>(this IList<T> list)
    {
        RandUtil.ListToRand(list);
        return list;
    }

    public static Dictionary<TKey, T> ToDictionary<TKey, T>(this IList<T>? list, Func<T, TKey> getKeyFunc)
        where TKey : notnull
    {
        var dictionary = new Dictionary<TKey, T>();
        if (list is null)
        {
            return dictionary;
        }

        foreach (var item in list)
        {
            // Add throws when two items give the same key, so getKeyFunc must return unique,
            // non-null keys.
            dictionary.Add(getKeyFunc(item), item);
        }

        return dictionary;
    }
}
