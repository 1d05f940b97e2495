using System.Collections;

using SnackShop.Engine;

namespace Orvo.Update;

/// <summary>
/// Loads resources, preferring bundles found in the update folder and otherwise the built-in content; caches what came
/// from bundles until the next scene load.
/// </summary>
public sealed class ResManager : Behaviour
{
    static ResManager? _ins;

    public readonly Dictionary<string, FileInfo> DownloadedFiles = [];
    public readonly Dictionary<string, object> CachedObjects = [];
    public readonly Dictionary<string, AssetBundle> CachedSceneBundles = [];
    public readonly Dictionary<string, Queue<Action<object?>>> AsyncLoadingQueue = [];
    public readonly Dictionary<string, Queue<Action<bool>>> AsyncLoadingSceneQueue = [];

    public static ResManager Ins
    {
        get
        {
            if (_ins is { IsAlive: true }) return _ins;
            var host = new SceneObject(nameof(ResManager)) { Hidden = true };
            SceneObject.KeepAcrossScenes(host);
            return host.AddComponent<ResManager>();
        }
    }

    protected override void OnCreate()
    {
        _ins = this;
        SceneManager.SceneLoaded += OnSceneLoaded;
        CacheDownloadRes();
    }

    protected override void OnDestroy()
    {
        if (_ins == this) _ins = null;
        SceneManager.SceneLoaded -= OnSceneLoaded;
    }

    void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        CachedObjects.Clear();
        CachedSceneBundles.Clear();
    }

    public void CacheDownloadRes()
    {
        DownloadedFiles.Clear();
        CachedObjects.Clear();
        CachedSceneBundles.Clear();
        AsyncLoadingQueue.Clear();
        AsyncLoadingSceneQueue.Clear();
        foreach (var file in Directory.EnumerateFiles(ResPath.UpdatePath, "*", SearchOption.AllDirectories))
            DownloadedFiles[ResPath.GetResPath(file)] = new FileInfo(file);
    }

    public void UpdateCache() => CacheDownloadRes();

    public FileInfo? GetFileInfoFromDownloadedFiles(string path) =>
        DownloadedFiles.GetValueOrDefault(ResPath.GetEncryptFilePath(path)) ?? DownloadedFiles.GetValueOrDefault(ResPath.FormatAssetPath(path, true));

    public object? Load(string path, Type type)
    {
        if (!ResPath.IsSafe(path))
        {
            Log.Error($"[Res]\trefused the path '{path}': it reaches outside the resource folder");
            return null;
        }
        var key = ResPath.GetResPath(path);
        if (CachedObjects.TryGetValue(key, out var cached)) return cached;
        var file = GetFileInfoFromDownloadedFiles(key);
        if (file != null && OpenBundle(file) is { } bundle)
        {
            var asset = bundle.LoadAsset(Path.GetFileName(key), type);
            if (asset != null) CachedObjects[key] = asset;
            return asset;
        }
        return LoadBuiltIn(key, type);
    }

    /// <summary>Opens a downloaded bundle; a damaged one is reported, and the caller falls back to the built-in resource.</summary>
    static AssetBundle? OpenBundle(FileInfo file)
    {
        try
        {
            return AssetBundle.LoadFromFile(file.FullName);
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            Log.Error($"[Res]\tthe downloaded bundle '{file.Name}' is damaged, using the built-in resource: {e.Message}");
            return null;
        }
    }

    static object? LoadBuiltIn(string key, Type type)
    {
        if (type == typeof(TextAsset) || type == typeof(string))
        {
            var text = Resources.LoadText(key);
            if (text == null) return null;
            return type == typeof(string) ? text : new TextAsset(Path.GetFileName(key), System.Text.Encoding.UTF8.GetBytes(text));
        }
        return Resources.Load(key, type);
    }

    public void LoadAsync(string path, Type type, Action<object?> onDone)
    {
        var key = ResPath.GetResPath(path);
        if (CachedObjects.TryGetValue(key, out var cached))
        {
            onDone(cached);
            return;
        }
        if (AsyncLoadingQueue.TryGetValue(key, out var waiting))
        {
            waiting.Enqueue(onDone);
            return;
        }
        var queue = new Queue<Action<object?>>();
        queue.Enqueue(onDone);
        AsyncLoadingQueue[key] = queue;
        StartRoutine(LoadRoutine(path, key, type, queue));
    }

    IEnumerator LoadRoutine(string path, string key, Type type, Queue<Action<object?>> queue)
    {
        yield return null;
        var asset = Load(path, type);
        // Callers that ask again while the queue is answered join it; the next request after that starts a new load.
        try
        {
            while (queue.Count > 0) queue.Dequeue()(asset);
        }
        finally
        {
            AsyncLoadingQueue.Remove(key);
        }
    }

    public bool LoadScene(string name)
    {
        if (!CachedSceneBundles.ContainsKey(name) && GetFileInfoFromDownloadedFiles(name) is { } file && OpenBundle(file) is { } bundle)
            if (bundle.ScenePaths.Exists(s => Path.GetFileNameWithoutExtension(s) == name)) CachedSceneBundles[name] = bundle;
        return SceneManager.IsRegistered(name);
    }

    public void LoadSceneAsync(string name, Action<bool> onDone)
    {
        if (CachedSceneBundles.ContainsKey(name) || GetFileInfoFromDownloadedFiles(name) == null)
        {
            onDone(SceneManager.IsRegistered(name));
            return;
        }
        if (AsyncLoadingSceneQueue.TryGetValue(name, out var waiting))
        {
            waiting.Enqueue(onDone);
            return;
        }
        var queue = new Queue<Action<bool>>();
        queue.Enqueue(onDone);
        AsyncLoadingSceneQueue[name] = queue;
        StartRoutine(SceneRoutine(name, queue));
    }

    IEnumerator SceneRoutine(string name, Queue<Action<bool>> queue)
    {
        yield return null;
        var result = LoadScene(name);
        try
        {
            while (queue.Count > 0) queue.Dequeue()(result);
        }
        finally
        {
            AsyncLoadingSceneQueue.Remove(name);
        }
    }

    public string GetUpdatedStreamingAssetPath(string path)
    {
        if (GetFileInfoFromDownloadedFiles(path) is { } file) return "file://" + file.FullName;
        var full = Path.Combine(ResPath.AssetBundlePath, path);
        return full.Contains("://", StringComparison.Ordinal) ? full : "file://" + full;
    }

    public StreamingRequest LoadStreamingAsset(string path) => StreamingRequest.Read(GetUpdatedStreamingAssetPath(path));

    public void LoadStreamingAssetAsync(string path, Action<StreamingRequest> onDone) => StartRoutine(StreamingRoutine(path, onDone));

    IEnumerator StreamingRoutine(string path, Action<StreamingRequest> onDone)
    {
        yield return null;
        onDone(LoadStreamingAsset(path));
    }
}

/// <summary>The result of reading a streaming asset by its address: its bytes, or the error.</summary>
public sealed class StreamingRequest
{
    public string Url { get; private init; } = "";

    public byte[] Bytes { get; private init; } = [];

    public string Error { get; private init; } = "";

    public bool IsDone => true;

    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);

    public static StreamingRequest Read(string url)
    {
        const string scheme = "file://";
        if (!url.StartsWith(scheme, StringComparison.Ordinal))
            return new StreamingRequest { Url = url, Error = "only local files are read" };
        try
        {
            return new StreamingRequest { Url = url, Bytes = File.ReadAllBytes(url[scheme.Length..]) };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new StreamingRequest { Url = url, Error = e.Message };
        }
    }
}

/// <summary>The resource loader callers use: downloaded bundles first, built-in content otherwise.</summary>
public static class UResources
{
    public static FileInfo? LoadFile(string path) => ResManager.Ins.GetFileInfoFromDownloadedFiles(path);

    public static object? Load(string path, Type type) =>
        Application.IsPlaying ? ResManager.Ins.Load(path, type) : Resources.Load(path, type);

    public static object? Load(string path) => Load(path, typeof(object));

    public static T? Load<T>(string path) where T : class => (T?)Load(path, typeof(T));

    public static void LoadAsync(string path, Action<object?> onDone) => LoadAsync(path, typeof(object), onDone);

    public static void LoadAsync<T>(string path, Action<T?> onDone) where T : class => LoadAsync(path, typeof(T), o => onDone((T?)o));

    public static void LoadAsync(string path, Type type, Action<object?> onDone) => ResManager.Ins.LoadAsync(path, type, onDone);

    public static bool LoadScene(string name) => ResManager.Ins.LoadScene(name);

    public static void LoadSceneAsync(string name, Action<bool> onDone) => ResManager.Ins.LoadSceneAsync(name, onDone);

    public static StreamingRequest LoadStreamingAsset(string path) => ResManager.Ins.LoadStreamingAsset(path);

    public static void LoadStreamingAssetAsync(string path, Action<StreamingRequest> onDone) => ResManager.Ins.LoadStreamingAssetAsync(path, onDone);
}