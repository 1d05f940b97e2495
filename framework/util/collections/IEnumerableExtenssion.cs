/*
 * Tests, searches, walks and copies sequences by enumerating them directly. Every call that
 * enumerates starts a new pass, so a lazily computed source does its work again each time.
 * Searches stop at the first match, while filters and copies run to the end and hand back new
 * collections.
 */
namespace Orvo.Util;

/// <summary>
/// Emptiness tests, searches, walks and copies of sequences. <see cref="Any"/>, <see cref="ToList"/> and
/// <see cref="ToArray"/> are called by class name so that they never compete with the query operators of the same names.
/// </summary>
public static class IEnumerableExtenssion
{
    public static bool Any<T>(IEnumerable<T>? source)
    {
        if (source is null)
        {
            return false;
        }

        // Asks for one item at most, so an endless or costly source is not run through; using
        // disposes the enumerator afterwards.
        using var e = source.GetEnumerator();
        return e.MoveNext();
    }

    public static bool IsEmpty<T>(this IEnumerable<T>? source) => !Any(source);

    public static bool IsNotEmpty<T>(this IEnumerable<T>? source) => Any(source);

    public static T Find<T>(this IEnumerable<T> source, Func<T, bool> predicate)
    {
        foreach (var item in source)
        {
            if (predicate(item))
            {
                return item;
            }
        }

        return default!;
    }

    /// <summary>
    /// Returns the matching item itself, not a bool, so a miss gives default.
    /// </summary>
    public static T Has<T>(this IEnumerable<T> source, Func<T, bool> predicate) => source.Find(predicate);

    public static List<T> FindAll<T>(this IEnumerable<T> source, Func<T, bool> predicate)
    {
        var result = new List<T>();
        foreach (var item in source)
        {
            if (predicate(item))
            {
                result.Add(item);
            }
        }

        return result;
    }

    public static void ForEach<T>(this IEnumerable<T> source, Action<T>? action)
    {
        // Returning here leaves source unenumerated, so a lazy one does no work.
        if (action is null)
        {
            return;
        }

        foreach (var item in source)
        {
            action(item);
        }
    }

    public static void ForEach<T>(this IEnumerable<T> source, Func<T, bool>? selector, Action<T>? action)
    {
        if (selector is null || action is null)
        {
            return;
        }

        foreach (var item in source)
        {
            if (selector(item))
            {
                action(item);
            }
        }
    }

    /// <summary>
    /// The copy is shallow: adding to the new list leaves source alone, but items that are
    /// references are shared.
    /// </summary>
    public static List<T> ToList<T>(IEnumerable<T> source) => [.. source];

    public static T[] ToArray<T>(IEnumerable<T> source) => [.. source];
}
