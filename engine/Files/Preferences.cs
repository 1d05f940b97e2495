namespace SnackShop.Engine;

/// <summary>The host's preference store. Reads of a missing key (or of a key holding another kind of value) give the default.</summary>
public static class Preferences
{
    private static IPreferences Store => Runtime.Host?.Preferences ?? s_fallback;

    private static readonly MemoryPreferences s_fallback = new();

    public static string GetString(string key, string defaultValue = "") => Store.TryGetString(key, out string v) ? v : defaultValue;

    public static int GetInt(string key, int defaultValue = 0) => Store.TryGetInt(key, out int v) ? v : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) => Store.TryGetFloat(key, out float v) ? v : defaultValue;

    public static void SetString(string key, string value) => Store.SetString(Key(key), value ?? "");

    /// <summary>Stores text given as characters (see <see cref="IPreferences.SetText"/>).</summary>
    public static void SetText(string key, ReadOnlySpan<char> text) => Store.SetText(Key(key), text);

    public static void SetInt(string key, int value) => Store.SetInt(Key(key), value);

    public static void SetFloat(string key, float value) => Store.SetFloat(Key(key), value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the store out; false when that failed (the error is logged).</summary>
    public static bool Save() => Store.Save();

    /// <summary>Why the last save failed; null after one that succeeded.</summary>
    public static string? SaveError => Store.SaveError;

    /// <summary>What was wrong with the stored preferences when they were read.</summary>
    public static IReadOnlyList<string> LoadProblems => Store.LoadProblems;

    /// <summary>Where a store that could not be read at all was kept, if one was.</summary>
    public static string? KeptAsidePath => Store.KeptAsidePath;

    /// <summary>Where single entries that could not be read were kept, if any were.</summary>
    public static string? EntriesKeptAsidePath => Store.EntriesKeptAsidePath;

    /// <summary>True when the store will not write at all.</summary>
    public static bool SaveRefused => Store.SaveRefused;

    private static string Key(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }
}