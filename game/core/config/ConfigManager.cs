/*
 * Hands out design tables by type, loading and indexing each through ConfigLoader and Config.Init
 * when first asked for.
 */
using GameConfig;

/// <summary>Loads each design table on first request and keeps it for the process.</summary>
public sealed class ConfigManager : Singleton<ConfigManager>, IConfigData
{
    readonly Dictionary<Type, Config> configs = [];
    BasicDate? basicConfic;

    public Config? GetConfig(Type type)
    {
        if (configs.TryGetValue(type, out var table))
            return table;
        // A table that fails to load is not remembered, so the next request reads its file again.
        var loaded = ConfigLoader.LoadTable(type);
        if (loaded == null)
            return null;
        configs.Add(type, loaded);
        loaded.Init();
        return loaded;
    }

    public T? GetConfig<T>() where T : Config => GetConfig(typeof(T)) as T;

    public BasicDate? BasicConfic
    {
        get
        {
            if (basicConfic != null)
                return basicConfic;
            // Takes the row whose id is 1, not the second row.
            basicConfic = GetConfig<BasicDateCfg>()?[1];
            return basicConfic;
        }
    }
}
