/*
 * Hides the usual dictionary mutators with versions that change the base and then store everything
 * through SaveData.SetObject. Set Key before the first change, because Save writes under whatever
 * it holds. Calls through a Dictionary or IDictionary reference bypass the hiding members and do
 * not save.
 */
namespace Orvo.Data.Persistent;

/// <summary>A dictionary that saves itself whole, as JSON text under <see cref="Key"/>, after every change made through it.</summary>
public class sDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    public sDictionary()
    {
    }

    public sDictionary(string key) => Key = key;

    [Orvo.Data.Json.JsonIgnore]
    public string Key { get; set; } = "";

    public new TValue this[TKey key]
    {
        get => base[key];
        set
        {
            base[key] = value;
            Save();
        }
    }

    public new void Add(TKey key, TValue value)
    {
        // A duplicate key throws here, before anything is saved.
        base.Add(key, value);
        Save();
    }

    public void Add(KeyValuePair<TKey, TValue> pair) => Add(pair.Key, pair.Value);

    public new bool Remove(TKey key)
    {
        var removed = base.Remove(key);
        Save();
        return removed;
    }

    public new void Clear()
    {
        base.Clear();
        Save();
    }

    public void Save() => SaveData.SetObject(Key, this);

    public static sDictionary<TKey, TValue> Load(string key)
    {
        var loaded = SaveData.GetObject(key, new sDictionary<TKey, TValue>(key));
        // The JSON text leaves Key out, so it must be restored before the loaded dictionary can
        // save itself.
        loaded.Key = key;
        return loaded;
    }
}
