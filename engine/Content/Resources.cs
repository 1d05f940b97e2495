using System.Collections.Concurrent;

namespace SnackShop.Engine;

/// <summary>
/// Assets by resource path. Templates and layouts are C# builders registered with <see cref="Register"/>; a builder
/// runs once, on first load, and what it builds is kept as the template (inactive, outside every scene) that
/// <see cref="SceneObject.Instantiate(SceneObject, Transform?, bool)"/> copies. Other assets come from providers
/// (the host's art and sound) and <see cref="LoadText"/> reads files under content/.
/// </summary>
public static class Resources
{
    private static readonly ConcurrentDictionary<string, Func<object>> Factories = new(StringComparer.Ordinal);
    private static readonly List<IResourceProvider> Providers = [];
    private static readonly Dictionary<string, object> Cache = new(StringComparer.Ordinal);
    private static string? s_contentRoot;

    /// <summary>The content folder beside the executable (or set by a host or test).</summary>
    public static string ContentRoot
    {
        get => s_contentRoot ??= Path.Combine(AppContext.BaseDirectory, "content");
        set => s_contentRoot = value;
    }

    /// <summary>Registers the builder of the asset at a path (replacing an earlier one). A builder of objects creates them with <c>new SceneObject(...)</c>.</summary>
    public static void Register(string path, Func<object> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(factory);
        Factories[path] = factory;
        lock (Cache)
        {
            Cache.Remove(path);
        }
    }

    /// <summary>
    /// Registers the builder unless the path already has one (a test's stand-in, or another area's own), which stays;
    /// true when this one was registered.
    /// </summary>
    public static bool RegisterDefault(string path, Func<object> factory)
    {
        if (IsRegistered(path))
        {
            return false;
        }

        Register(path, factory);
        return true;
    }

    public static bool IsRegistered(string path) => Factories.ContainsKey(path);

    /// <summary>Every registered path, for checks that load everything.</summary>
    public static IReadOnlyCollection<string> RegisteredPaths => [.. Factories.Keys];

    /// <summary>
    /// Forgets every loaded asset, so that those nothing else holds can be collected; the next load reads or builds
    /// them again. Returns how many were forgotten.
    /// </summary>
    public static int UnloadUnusedAssets()
    {
        lock (Cache)
        {
            int count = Cache.Count;
            Cache.Clear();
            return count;
        }
    }

    public static void AddProvider(IResourceProvider provider)
    {
        lock (Providers)
        {
            if (!Providers.Contains(provider))
            {
                Providers.Add(provider);
            }
        }
    }

    public static void RemoveProvider(IResourceProvider provider)
    {
        lock (Providers)
        {
            Providers.Remove(provider);
        }
    }

    /// <summary>The asset at the path, or null when there is none. A component type gives the template's component of that type.</summary>
    public static T? Load<T>(string path)
        where T : class => Load(path, typeof(T)) as T;

    public static object? Load(string path, Type type)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        object? asset = LoadRaw(path, type);
        return asset switch
        {
            null => null,
            SceneObject so when typeof(Component).IsAssignableFrom(type) || type.IsInterface => so.GetComponent(type),
            _ when type.IsInstanceOfType(asset) => asset,
            _ => null,
        };
    }

    /// <summary>Loads on the next frame; yield the request from a routine or poll <see cref="ResourceRequest.IsDone"/>.</summary>
    public static ResourceRequest LoadAsync<T>(string path)
        where T : class
    {
        var request = new ResourceRequest();
        if (!Runtime.IsPlaying || Runtime.MainThread is null)
        {
            request.Complete(Load<T>(path));
            return request;
        }

        Runtime.MainThread.Post(_ => request.Complete(Load<T>(path)), null);
        return request;
    }

    /// <summary>
    /// The text of a file under content/ (the path as given, else with ".json" or ".txt"), or null when none exists.
    /// Paths that climb out of content/ are refused.
    /// </summary>
    public static string? LoadText(string path)
    {
        string? file = ResolveContentFile(path);
        return file is null ? null : File.ReadAllText(file);
    }

    /// <summary>The full path of a content file, trying ".json" and ".txt" after the path as given; null when absent.</summary>
    public static string? ResolveContentFile(string path)
    {
        string relative = FileStorePaths.Normalize(path);
        if (relative.Length == 0)
        {
            return null;
        }

        string root = Path.GetFullPath(ContentRoot);
        foreach (string candidate in (ReadOnlySpan<string>)[relative, relative + ".json", relative + ".txt"])
        {
            string full = Path.GetFullPath(Path.Combine(root, candidate));
            if (File.Exists(full))
            {
                return full;
            }
        }

        return null;
    }

    private static object? LoadRaw(string path, Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(path, out object? cached) && (cached is not EngineObject eo || eo.IsAlive))
            {
                return cached;
            }
        }

        if (Factories.TryGetValue(path, out Func<object>? factory))
        {
            object built = SceneManager.BuildTemplate(factory);
            lock (Cache)
            {
                Cache[path] = built;
            }

            return built;
        }

        IResourceProvider[] providers;
        lock (Providers)
        {
            providers = [.. Providers];
        }

        foreach (IResourceProvider provider in providers)
        {
            object? asset = provider.Load(path, type);
            if (asset is not null)
            {
                return asset;
            }
        }

        return null;
    }

    /// <summary>Drops built templates (their objects die with the run); registrations and providers stay.</summary>
    internal static void ResetCache()
    {
        lock (Cache)
        {
            Cache.Clear();
        }
    }
}