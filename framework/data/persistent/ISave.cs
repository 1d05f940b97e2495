namespace Orvo.Data.Persistent;

/// <summary>A back end of the persistent store: typed values under text keys, optionally grouped by module.</summary>
public interface ISave
{
    void Set<T>(string module, string key, T value);

    T Get<T>(string module, string key, T defaultValue);

    void Set<T>(string key, T value);

    T Get<T>(string key, T defaultValue);

    void Delete(string module, string key);

    void Delete(string key);

    void Clear();

    void Save(string module);

    void Save();
}