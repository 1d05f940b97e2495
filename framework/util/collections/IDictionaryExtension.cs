/*
 * Reads, fills, walks and filters dictionaries, in a typed set of extension methods and an untyped
 * set of plain static ones. No state is kept here: each call works straight on the dictionary it
 * is given, and the adding methods change that instance. The searches build or return separate
 * results and leave the source as it was. A null callback is accepted throughout: walks then do
 * nothing and searches return null.
 */
using System.Collections;

namespace Orvo.Util;

/// <summary>
/// Look-ups with a default, add-if-absent, ranges, random picks and searches on dictionaries. The untyped forms
/// are called by class name so that they never compete with the typed ones on a generic dictionary.
/// Adding a key only when absent is the platform's own <c>TryAdd(key, value)</c>.
/// </summary>
public static class IDictionaryExtension
{
    public static void Add<TKey, TValue>(this IDictionary<TKey, TValue> dic, KeyValuePair<TKey, TValue> pair) => dic.Add(pair.Key, pair.Value);

    /// <summary>
    /// The inner call takes a key and a value, so it binds to the platform's extension and not back
    /// to this method. An existing key keeps its value and gives false.
    /// </summary>
    public static bool TryAdd<TKey, TValue>(this IDictionary<TKey, TValue> dic, KeyValuePair<TKey, TValue> pair) => dic.TryAdd(pair.Key, pair.Value);

    public static void AddOrReplace<TKey, TValue>(this IDictionary<TKey, TValue> dic, TKey key, TValue value) => dic[key] = value;

    /// <summary>
    /// Duplicate keys inside values follow the same flag, because each check sees what earlier
    /// turns added. With (a,1), (a,2) and an empty dictionary, false leaves a = 1 and true leaves a
    /// = 2.
    /// </summary>
    public static IDictionary<TKey, TValue> AddRange<TKey, TValue>(this IDictionary<TKey, TValue> dic, IEnumerable<KeyValuePair<TKey, TValue>> values, bool replaceExisted)
    {
        foreach (var (key, value) in values)
        {
            if (replaceExisted || !dic.ContainsKey(key))
            {
                dic[key] = value;
            }
        }

        return dic;
    }

    public static TValue GetValue<TKey, TValue>(this IDictionary<TKey, TValue> dic, TKey key, TValue defaultValue = default!)
    {
        // Dictionary throws on a null key, so the test comes before the look-up. A key stored with
        // a null value returns that null, not defaultValue.
        if (key is null)
        {
            return defaultValue;
        }

        return dic.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> dic, TKey key, TValue defaultValue)
    {
        // Presence decides, not the value: a key stored with null returns null and nothing is
        // added.
        if (dic.TryGetValue(key, out var value))
        {
            return value;
        }

        dic.Add(key, defaultValue);
        return defaultValue;
    }

    public static TValue Random<TKey, TValue>(this IDictionary<TKey, TValue> dic)
    {
        if (dic.Count == 0)
        {
            return default!;
        }

        // A dictionary has no access by position, so the values are walked while position counts
        // down. For values x, y, z and position 2, x sees 2, y sees 1 and z sees 0 and is
        // returned. The cost grows with the number of entries.
        var position = RandUtil.RandInt(0, dic.Count);
        foreach (var value in dic.Values)
        {
            if (position-- == 0)
            {
                return value;
            }
        }

        return default!;
    }

    public static void ForEach<TKey, TValue>(this IDictionary<TKey, TValue> dic, Action<TKey, TValue>? action)
    {
        if (action is null)
        {
            return;
        }

        // The keys are copied first so that action may add or remove entries during the walk. Each
        // value is read at its turn, so changes made by earlier calls are seen, but on a
        // Dictionary a key removed before its turn makes the indexer throw.
        foreach (var key in dic.Keys.ToArray())
        {
            action(key, dic[key]);
        }
    }

    public static void ForEach<TKey, TValue>(this IDictionary<TKey, TValue> dic, Func<TKey, TValue, bool>? selector, Action<TKey, TValue>? action)
    {
        if (selector is null || action is null)
        {
            return;
        }

        // This walks the dictionary itself, not a copy of its keys, so an action that adds an
        // entry to a Dictionary makes the next step throw InvalidOperationException.
        foreach (var (key, value) in dic)
        {
            if (selector(key, value))
            {
                action(key, value);
            }
        }
    }

    /// <summary>
    /// The nullable result keeps a miss apart from a found pair whose key and value are defaults,
    /// so callers should test HasValue.
    /// </summary>
    public static KeyValuePair<TKey, TValue>? Find<TKey, TValue>(this IDictionary<TKey, TValue> dic, Func<TKey, TValue, bool>? selector)
    {
        if (selector is null)
        {
            return null;
        }

        foreach (var pair in dic)
        {
            if (selector(pair.Key, pair.Value))
            {
                return pair;
            }
        }

        return null;
    }

    public static Dictionary<TKey, TValue>? FindAll<TKey, TValue>(this IDictionary<TKey, TValue> dic, Func<TKey, TValue, bool>? selector)
        where TKey : notnull
    {
        // A null selector gives null, whereas a selector that matches nothing gives an empty
        // dictionary.
        if (selector is null)
        {
            return null;
        }

        // The result uses the default key comparer, not the source's: entries copied from a
        // case-insensitive dictionary are looked up case-sensitively.
        var result = new Dictionary<TKey, TValue>();
        foreach (var (key, value) in dic)
        {
            if (selector(key, value))
            {
                result.Add(key, value);
            }
        }

        return result;
    }

    // ---- untyped dictionaries ----

    public static bool TryAdd(IDictionary dic, object key, object? value)
    {
        // Contains tests the key alone, so a key stored with a null value counts as present.
        if (dic.Contains(key))
        {
            return false;
        }

        dic.Add(key, value);
        return true;
    }

    public static void AddOrReplace(IDictionary dic, object key, object? value) => dic[key] = value;

    public static IDictionary AddRange(IDictionary dic, IDictionary values, bool replaceExisted)
    {
        foreach (var key in values.Keys)
        {
            if (replaceExisted || !dic.Contains(key))
            {
                dic[key] = values[key];
            }
        }

        return dic;
    }

    public static object? GetValue(IDictionary dic, object? key, object? defaultValue) => key is null ? defaultValue : dic[key];

    public static object? GetOrAdd(IDictionary dic, object key, object? defaultValue)
    {
        if (dic[key] is { } value)
        {
            return value;
        }

        dic.Add(key, defaultValue);
        return defaultValue;
    }

    public static object? Random(IDictionary dic)
    {
        if (dic.Count == 0)
        {
            return null;
        }

        var position = RandUtil.RandInt(0, dic.Count);
        foreach (var value in dic.Values)
        {
            if (position-- == 0)
            {
                return value;
            }
        }

        return null;
    }

    public static void ForEach(IDictionary dic, Action<DictionaryEntry>? action)
    {
        if (action is null)
        {
            return;
        }

        // Enumerating through IDictionary yields DictionaryEntry items, even for a generic
        // Dictionary, which is why the loop can name that type.
        foreach (DictionaryEntry entry in dic)
        {
            action(entry);
        }
    }

    public static void ForEach(IDictionary dic, Func<DictionaryEntry, bool>? selector, Action<DictionaryEntry>? action)
    {
        if (selector is null || action is null)
        {
            return;
        }

        foreach (DictionaryEntry entry in dic)
        {
            if (selector(entry))
            {
                action(entry);
            }
        }
    }

    public static DictionaryEntry? Find(IDictionary dic, Func<DictionaryEntry, bool>? selector)
    {
        if (selector is null)
        {
            return null;
        }

        foreach (DictionaryEntry entry in dic)
        {
            if (selector(entry))
            {
                return entry;
            }
        }

        return null;
    }

    public static Hashtable? FindAll(IDictionary dic, Func<object, object?, bool>? selector)
    {
        if (selector is null)
        {
            return null;
        }

        // A Hashtable keeps no order, so matches need not come out in the order of the source.
        var result = new Hashtable();
        foreach (var key in dic.Keys)
        {
            if (selector(key, dic[key]))
            {
                result.Add(key, dic[key]);
            }
        }

        return result;
    }
}
