/*
 * Maps the ISave contract onto one flat preference store. Module calls fold the module into the
 * key and continue through the plain overloads, where values are converted to and from text.
 */
using Orvo.Util;

using SnackShop.Engine;

namespace Orvo.Data.Persistent;

/// <summary>The persistent store over the platform's preference store: every value kept as invariant text.</summary>
public sealed class SavePreferences : ISave
{
    public void Set<T>(string module, string key, T value) => Set(SaveData.ModuleKey(module, key), value);

    public T Get<T>(string module, string key, T defaultValue) => Get(SaveData.ModuleKey(module, key), defaultValue);

    /// <summary>
    /// Null is written as empty text, which Get treats as missing.
    /// </summary>
    public void Set<T>(string key, T value) => Preferences.SetString(key, value.CastType<string>() ?? "");

    public T Get<T>(string key, T defaultValue)
    {
        var text = Preferences.GetString(key, "");
        if (text.Length > 0)
        {
            return text.CastType<T>();
        }

        // A read can therefore write: a missing key is filled with the default.
        Set(key, defaultValue);
        return defaultValue;
    }

    public void Delete(string module, string key) => Delete(SaveData.ModuleKey(module, key));

    public void Delete(string key) => Preferences.DeleteKey(key);

    public void Clear() => Preferences.DeleteAll();

    /// <summary>
    /// Entries are not separated by module here, so this does the same as the plain Save.
    /// </summary>
    public void Save(string module) => Preferences.Save();

    public void Save() => Preferences.Save();
}
