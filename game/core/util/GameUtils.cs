/*
 * Holds stateless helpers that clamp and format numbers, read lists with a fallback, and fill
 * dictionaries and lists in place.
 */
using System.Globalization;

using SnackShop.Engine;

/// <summary>Small value and list helpers shared by the game's scripts.</summary>
public static class GameUtils
{
    public static float Between(float min, float max, float value) => Math.Clamp(value, min, max);

    /// <summary>
    /// Multiplies without rounding and formats in the current culture, so 0.125 reads "12.5%" or
    /// "12,5%".
    /// </summary>
    public static string ToPercent(float num) => string.Format(CultureInfo.CurrentCulture, "{0}%", num * 100);

    /// <summary>A progress from 0 to 1 as a whole percentage, "0%" to "100%".</summary>
    public static string ProgressPercent(float progress) =>
        (Math.Round(Math.Clamp(progress, 0, 1), 2, MidpointRounding.ToEven) * 100).ToString("0", CultureInfo.InvariantCulture) + "%";

    public static T Get<T>(IList<T> list, int index, T defaultVal) =>
        index < 0 || index >= list.Count ? defaultVal : list[index];

    /// <summary>
    /// A key that is already there keeps its stored value, even a null one, and the passed value is
    /// dropped.
    /// </summary>
    public static TValue GetOrAdd<TKey, TValue>(IDictionary<TKey, TValue> dict, TKey key, TValue value)
    {
        if (!dict.TryGetValue(key, out var stored))
        {
            dict.Add(key, value);
            return value;
        }
        return stored;
    }

    /// <summary>
    /// The list must have an element; with none, no index is valid.
    /// </summary>
    public static T Random<T>(IList<T> list) => list[EngineRandom.Range(0, list.Count)];

    public static void AddRange<T, TFrom>(List<T> list, IEnumerable<TFrom> fromList, Func<TFrom, T> func)
    {
        foreach (var item in fromList)
            list.Add(func(item));
    }
}
