/*
 * Reads the ends of, picks from and shuffles untyped lists, the typed forms casting what the
 * untyped ones return.
 */
using System.Collections;

namespace Orvo.Util;

/// <summary>Access and random picks on untyped lists; called by class name beside the typed list helpers.</summary>
public static class ArrayListExtension
{
    public static object? First(IList? list) => list is { Count: > 0 } ? list[0] : null;

    public static object? Last(IList? list) => list is { Count: > 0 } ? list[^1] : null;

    /// <summary>
    /// A null list, an empty one and a null item all end as default. The cast unboxes exactly, so a
    /// boxed int asked for as long throws InvalidCastException.
    /// </summary>
    public static T First<T>(IList? list) => First(list) is { } item ? (T)item : default!;

    public static T Last<T>(IList? list) => Last(list) is { } item ? (T)item : default!;

    public static object? Random(IList list) => list.Count <= 0 ? null : list[RandUtil.RandInt(0, list.Count)];

    public static T Random<T>(IList list) => Random(list) is { } item ? (T)item : default!;

    public static IList RandSort(IList list)
    {
        RandUtil.ListToRand(list);
        return list;
    }
}
