using Orvo.Data.Json;
using Orvo.Util;

using SnackShop.Engine;

namespace Orvo.Data.Persistent;

/// <summary>The persistent store as one JSON document per module, each in a ".sav" file of the persistent data folder.</summary>
public sealed class SaveJson : ISave
{
    private readonly string _defaultModule = Application.ProductName;
    private readonly Dictionary<string, JObject> _jsonDic = [];

    public static string GetSavePath(string module) => Path.Combine(Application.PersistentDataPath, module + ".sav");

    public static string? GetTextAsset(string module)
    {
        var path = GetSavePath(module);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    public JObject GetJson(string module)
    {
        var cached = _jsonDic.GetValue<string, JObject>(module, null!);
        if (cached is not null)
        {
            return cached;
        }

        var text = GetTextAsset(module);
        var document = string.IsNullOrEmpty(text)
            ? new JObject()
            : JObject.Parse(text) ?? throw new Orvo.Data.Json.JsonException($"{GetSavePath(module)} does not hold a JSON object");
        _jsonDic[module] = document;
        return document;
    }

    /// <summary>
    /// Reads the member named by the whole key, so a key with "." reads back what was written under it;
    /// only when there is no such member is the key walked as a path into nested objects.
    /// </summary>
    public T Get<T>(string module, string key, T defaultValue)
    {
        var document = GetJson(module);
        var token = document[key];
        if (!token.IsValid && key.Contains('.'))
        {
            token = document.Get(key);
        }

        if (token.IsValid)
        {
            return token.ToString().CastType<T>();
        }

        Set(module, key, defaultValue);
        return defaultValue;
    }

    public T Get<T>(string key, T defaultValue) => Get(_defaultModule, key, defaultValue);

    public void Set<T>(string module, string key, T value) => SetJson(module, key, value);

    public void Set<T>(string key, T value) => Set(_defaultModule, key, value);

    public void SetJson<T>(string module, string key, T value)
    {
        var document = GetJson(module);
        document[key] = new JString(value.CastType<string>());
        _jsonDic[module] = document;
    }

    public void Delete(string module, string key) => GetJson(module).Remove(key);

    public void Delete(string key) => Delete(_defaultModule, key);

    /// <summary>Empties every cached module document; their files follow at the next save.</summary>
    public void Clear()
    {
        foreach (var module in _jsonDic.Keys.ToList())
        {
            _jsonDic[module] = new JObject();
        }
    }

    public void Save(string module)
    {
        var document = GetJson(module);
        var path = GetSavePath(module);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, JsonUtil.Format(document.ToString()));
        File.Move(temporary, path, overwrite: true);
    }

    public void Save()
    {
        foreach (var module in _jsonDic.Keys.ToList())
        {
            Save(module);
        }
    }
}