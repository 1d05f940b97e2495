namespace SnackShop.Engine;

/// <summary>A typed key-value store that outlives the run. Values of one kind are not read as another.</summary>
public interface IPreferences
{
    bool TryGetString(string key, out string value);

    bool TryGetInt(string key, out int value);

    bool TryGetFloat(string key, out float value);

    void SetString(string key, string value);

    /// <summary>Stores text given as characters; a store may keep them in a reused buffer instead of a new string.</summary>
    void SetText(string key, ReadOnlySpan<char> text) => SetString(key, text.ToString());

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes the store out; false (with a logged error) when that failed, leaving the last good copy.</summary>
    bool Save();

    /// <summary>Why the last <see cref="Save"/> failed; null after a save that succeeded.</summary>
    string? SaveError => null;

    /// <summary>What was wrong with the stored preferences when they were read (empty when nothing was).</summary>
    IReadOnlyList<string> LoadProblems => [];

    /// <summary>Where a store that could not be read at all was kept, if one was.</summary>
    string? KeptAsidePath => null;

    /// <summary>Where single entries that could not be read were kept, if any were.</summary>
    string? EntriesKeptAsidePath => null;

    /// <summary>True when the store will not write at all, because what it holds could not be read nor kept aside.</summary>
    bool SaveRefused => false;
}