/*
 * Scans, sorts and swaps on plain arrays: the searches walk the array and report no match as the
 * type's default, while sorting and swapping change the caller's array in place.
 */
namespace Orvo.Util;

/// <summary>Searches, sorting and swaps on arrays.</summary>
public static class ArrayExtension
{
    public static T First<T>(this T[] array, Func<T, bool> predicate)
    {
        // With value types a miss looks like a match on the default: on {5, 3}, x => x < 1 gives
        // 0, as it would on {0, 3}.
        foreach (var item in array)
        {
            if (predicate(item))
            {
                return item;
            }
        }

        return default!;
    }

    public static T Last<T>(this T[] array, Func<T, bool> predicate)
    {
        for (var i = array.Length - 1; i >= 0; i--)
        {
            if (predicate(array[i]))
            {
                return array[i];
            }
        }

        return default!;
    }

    public static List<T> Find<T>(this T[] array, Func<T, bool> predicate)
    {
        var result = new List<T>();
        foreach (var item in array)
        {
            if (predicate(item))
            {
                result.Add(item);
            }
        }

        return result;
    }

    public static bool Contains<T>(this T[] array, T item) => Array.IndexOf(array, item) >= 0;

    public static void Sort<T>(this T[] array, Comparison<T> comparison)
    {
        // Checked before the length, so a null comparison throws even for an empty array.
        ArgumentNullException.ThrowIfNull(comparison);
        if (array.Length > 0)
        {
            Array.Sort(array, comparison);
        }
    }

    public static void SwitchPos<T>(this T[] array, int index1, int index2) =>
        (array[index1], array[index2]) = (array[index2], array[index1]);
}
