namespace SnackShop.Engine;

/// <summary>A preference store held in memory (tests, and the base of the file store).</summary>
public class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();

    /// <summary>Bumped on every change; a file store uses it to skip saves with nothing new.</summary>
    protected int ChangeCount => Volatile.Read(ref _changeCount);

    private int _changeCount;

    public bool TryGetString(string key, out string value)
    {
        lock (_lock)
        {
            if (_values.TryGetValue(key, out PreferenceValue v) && v.Kind == PreferenceKind.String)
            {
                value = v.Text!;
                return true;
            }
        }

        value = "";
        return false;
    }

    public bool TryGetInt(string key, out int value)
    {
        lock (_lock)
        {
            if (_values.TryGetValue(key, out PreferenceValue v) && v.Kind == PreferenceKind.Int)
            {
                value = v.Int;
                return true;
            }
        }

        value = 0;
        return false;
    }

    public bool TryGetFloat(string key, out float value)
    {
        lock (_lock)
        {
            if (_values.TryGetValue(key, out PreferenceValue v) && v.Kind == PreferenceKind.Float)
            {
                value = v.Float;
                return true;
            }
        }

        value = 0f;
        return false;
    }

    public void SetString(string key, string value) => Set(key, new PreferenceValue(PreferenceKind.String, value, 0, 0f));

    public void SetInt(string key, int value) => Set(key, new PreferenceValue(PreferenceKind.Int, null, value, 0f));

    public void SetFloat(string key, float value) => Set(key, new PreferenceValue(PreferenceKind.Float, null, 0, value));

    public bool HasKey(string key)
    {
        lock (_lock)
        {
            return _values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        lock (_lock)
        {
            if (_values.Remove(key))
            {
                _changeCount++;
            }
        }
    }

    public void DeleteAll()
    {
        lock (_lock)
        {
            _values.Clear();
            _changeCount++;
        }
    }

    public virtual bool Save() => true;

    public virtual string? SaveError => null;

    public virtual IReadOnlyList<string> LoadProblems => [];

    public virtual string? KeptAsidePath => null;

    public virtual string? EntriesKeptAsidePath => null;

    public virtual bool SaveRefused => false;

    /// <summary>A copy of every entry, for writing out.</summary>
    protected Dictionary<string, PreferenceValue> Snapshot()
    {
        lock (_lock)
        {
            return new Dictionary<string, PreferenceValue>(_values, StringComparer.Ordinal);
        }
    }

    /// <summary>Replaces every entry (after reading a file).</summary>
    protected void Replace(Dictionary<string, PreferenceValue> values)
    {
        lock (_lock)
        {
            _values.Clear();
            foreach (KeyValuePair<string, PreferenceValue> kv in values)
            {
                _values[kv.Key] = kv.Value;
            }
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            _values[key] = value;
            _changeCount++;
        }
    }
}

/// <summary>The kind of a stored preference.</summary>
public enum PreferenceKind : byte
{
    String,
    Int,
    Float,
}

/// <summary>One stored preference value.</summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, string? Text, int Int, float Float);