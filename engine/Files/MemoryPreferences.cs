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
                value = v.Text ?? v.Chars!.ToString();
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

    /// <summary>
    /// Stores text given as characters, in a buffer this store keeps for the key and reuses when the same key is set so
    /// again: a value written every few seconds allocates nothing once the buffer is large enough.
    /// </summary>
    public virtual void SetText(string key, ReadOnlySpan<char> text)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            var chars = _values.TryGetValue(key, out PreferenceValue v) && v.Chars is { } kept ? kept : new PreferenceText();
            chars.Set(text);
            _values[key] = new PreferenceValue(PreferenceKind.String, null, 0, 0f, chars);
            _changeCount++;
        }
    }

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

/// <summary>One stored preference value; text is held as a string or, when set as characters, in <see cref="Chars"/>.</summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, string? Text, int Int, float Float, PreferenceText? Chars = null)
{
    /// <summary>The text of a string value, however it is held.</summary>
    public ReadOnlySpan<char> TextSpan => Chars is { } chars ? chars.Span : Text.AsSpan();
}

/// <summary>A text value kept as a reusable character buffer; its string is made only when it is read.</summary>
public sealed class PreferenceText
{
    private char[] _chars = [];
    private int _length;
    private string? _text;

    public ReadOnlySpan<char> Span => _chars.AsSpan(0, _length);

    public void Set(ReadOnlySpan<char> text)
    {
        if (_chars.Length < text.Length)
        {
            _chars = new char[text.Length + text.Length / 4];
        }

        text.CopyTo(_chars);
        _length = text.Length;
        _text = null;
    }

    public override string ToString() => _text ??= new string(Span);
}