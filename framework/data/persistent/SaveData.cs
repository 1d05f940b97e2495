/*
 * Routes typed reads and writes to one ISave back end, created on first use from Type and kept
 * until the engine reset drops it. Each write or delete is followed by a save, of the named module
 * when one is given. Objects travel through the same path as JSON text.
 */
using Orvo.Data.Json;

namespace Orvo.Data.Persistent;

/// <summary>The one entry for small persistent values: typed reads and writes under keys and module keys, each write flushed.</summary>
public static class SaveData
{
    public enum SaveType
    {
        Preferences = 1,
        Json = 2,
    }

    private static ISave? _saveImpl;

    static SaveData() => SnackShop.Engine.Runtime.OnReset(static () => _saveImpl = null);

    /// <summary>
    /// Set this before the first access to SaveImpl; a later change takes effect only once a reset
    /// has cleared the cached back end.
    /// </summary>
    public static SaveType Type { get; set; } = SaveType.Preferences;

    public static ISave SaveImpl => _saveImpl ??= Type switch
    {
        SaveType.Json => new SaveJson(),
        SaveType.Preferences => new SavePreferences(),
        _ => throw new InvalidOperationException($"There is no persistent store of type {Type}"),
    };

    public static T GetValue<T>(string key, T defaultValue) => SaveImpl.Get(key, defaultValue);

    public static T GetValue<T>(string module, string key, T defaultValue) => SaveImpl.Get(module, key, defaultValue);

    public static void SetValue<T>(string key, T value)
    {
        SaveImpl.Set(key, value);
        SaveImpl.Save();
    }

    public static void SetValue<T>(string module, string key, T value)
    {
        SaveImpl.Set(module, key, value);
        SaveImpl.Save(module);
    }

    /// <summary>
    /// Null or empty text counts as absent and yields defaultValue, which is returned without being
    /// stored as JSON.
    /// </summary>
    public static T GetObject<T>(string key, T defaultValue)
    {
        var text = GetValue<string?>(key, null);
        return string.IsNullOrEmpty(text) ? defaultValue : JsonUtil.ToObject<T>(text);
    }

    public static void SetObject<T>(string key, T value) => SetValue<string>(key, JsonUtil.ToJson(value));

    public static void Delete(string module, string key)
    {
        SaveImpl.Delete(module, key);
        SaveImpl.Save(module);
    }

    public static void Delete(string key)
    {
        SaveImpl.Delete(key);
        SaveImpl.Save();
    }

    public static void Clear()
    {
        SaveImpl.Clear();
        SaveImpl.Save();
    }

    public static void Save() => SaveImpl.Save();

    /// <summary>
    /// Joins with a dot, so module "shop" and key "gold" give "shop.gold", the same entry as that
    /// plain key.
    /// </summary>
    internal static string ModuleKey(string module, string key) => module + "." + key;
}
