namespace SnackShop.Engine;

/// <summary>A typed key-value store that outlives the run. Values of one kind are not read as another.</summary>
public interface IPreferences
{
    bool TryGetString(string key, out string value);

    bool TryGetInt(string key, out int value);

    bool TryGetFloat(string key, out float value);

    void SetString(string key, string value);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes the store out; false (with a logged error) when that failed, leaving the last good copy.</summary>
    bool Save();
}