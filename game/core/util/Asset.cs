using SnackShop.Engine;

/// <summary>A handle on one piece of content: an engine resource, a local file, or a web address, with synchronous loaders.</summary>
public sealed class Asset
{
    static readonly string[] spriteExts = [".ase", ".png", ".jpg"];
    static readonly string[] textureExts = [".ase", ".png", ".jpg"];
    static readonly string[] textExts = [".txt", ".lua", ".csv", ".script", ".json", ".ason"];
    static readonly string[] audioClipExts = [".wav", ".ogg", ".mp3"];
    static readonly string[] prefabExts = [".ase"];
    static readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(30) };

    public readonly string path;
    public int pixelsPerUnit = 100;
    readonly object? loadedRes;
    bool isLocalFile;
    bool isResource;
    bool isNetworkAsset;

    public Asset(string path)
    {
        this.path = path ?? "";
        isNetworkAsset = this.path.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || this.path.StartsWith("https://", StringComparison.OrdinalIgnoreCase);
    }

    Asset(object loaded)
    {
        path = "";
        loadedRes = loaded;
        isResource = true;
    }

    public static Asset CreateForLocalFile(string path) => new(path) { isLocalFile = true };

    public static Asset CreateForResource(string path) => new(path) { isResource = true };

    public static Asset CreateForResource(object loaded) => new(loaded);

    public bool IsLocalFile => isLocalFile;

    public bool IsResource => isResource;

    public bool IsNetworkAsset => isNetworkAsset;

    public string ext => Path.GetExtension(path);

    public string pathNoExt => ext.Length == 0 ? path : path[..^ext.Length];

    public string name => Path.GetFileNameWithoutExtension(path);

    public string nameWithExt => Path.GetFileName(path);

    public string url => GetUrl();

    public string GetUrl() => isLocalFile && !path.Contains("file://", StringComparison.Ordinal) ? "file://" + path : path;

    /// <summary>Whether the path's extension is one a loader of that kind reads.</summary>
    public static bool HasKindExtension(string path, string kind) => kind switch
    {
        "sprite" => Array.IndexOf(spriteExts, Path.GetExtension(path)) >= 0,
        "texture" => Array.IndexOf(textureExts, Path.GetExtension(path)) >= 0,
        "text" => Array.IndexOf(textExts, Path.GetExtension(path)) >= 0,
        "audio" => Array.IndexOf(audioClipExts, Path.GetExtension(path)) >= 0,
        "prefab" => Array.IndexOf(prefabExts, Path.GetExtension(path)) >= 0,
        _ => false,
    };

    public byte[]? LoadBytes()
    {
        if (isResource)
        {
            string? text = path.Length > 0 ? Resources.LoadText(pathNoExt) : loadedRes as string;
            return text == null ? null : System.Text.Encoding.UTF8.GetBytes(text);
        }
        if (isLocalFile)
            return File.Exists(LocalPath) ? File.ReadAllBytes(LocalPath) : null;
        return Fetch();
    }

    public string? LoadText()
    {
        if (isResource)
            return path.Length > 0 ? Resources.LoadText(pathNoExt) : loadedRes as string;
        var bytes = LoadBytes();
        return bytes == null ? null : System.Text.Encoding.UTF8.GetString(bytes);
    }

    /// <summary>A texture: an engine resource, or an image file's bytes decoded (point filtered, no mipmaps).</summary>
    public Texture2D? LoadTexture2D()
    {
        if (isResource)
            return path.Length > 0 ? Resources.Load<Texture2D>(pathNoExt) : loadedRes as Texture2D;
        var bytes = LoadBytes();
        if (bytes == null)
            return null;
        var texture = ImageFiles.Decode(bytes);
        if (texture != null)
            texture.FilterMode = FilterMode.Point;
        return texture;
    }

    /// <summary>
    /// A sprite: an engine resource; for a ".ase" file the sprite of the runtime template's sprite renderer; otherwise
    /// a sprite over the whole of an image file, pivot in the middle.
    /// </summary>
    public Sprite? LoadSprite()
    {
        if (isResource)
            return path.Length > 0 ? Resources.Load<Sprite>(pathNoExt) : loadedRes as Sprite;
        if (string.Equals(ext, ".ase", StringComparison.OrdinalIgnoreCase))
        {
            var instance = LoadPrefab(null);
            return instance?.GetComponent<SpriteRenderer>()?.Sprite;
        }
        var texture = LoadTexture2D();
        return texture == null ? null : Sprite.Create(texture, pixelsPerUnit);
    }

    /// <summary>
    /// A sound: an engine resource, or the bytes of a file or address decoded as the audio type its extension names.
    /// </summary>
    public AudioClip? LoadAudioClip()
    {
        if (isResource)
            return path.Length > 0 ? Resources.Load<AudioClip>(pathNoExt) : loadedRes as AudioClip;
        var bytes = LoadBytes();
        return bytes == null ? null : AudioClip.Create(name, bytes, AudioTypeOf(ext));
    }

    /// <summary>The audio type a media request asks for: ".wav" WAV, ".ogg" OGG Vorbis, ".mp3" MPEG, WAV for any other.</summary>
    public static AudioType AudioTypeOf(string extension) => extension.ToLowerInvariant() switch
    {
        ".ogg" => AudioType.OGGVORBIS,
        ".mp3" => AudioType.MPEG,
        _ => AudioType.WAV,
    };

    /// <summary>The template of an engine resource under a parent; other sources make nothing.</summary>
    public SceneObject? LoadPrefab(Transform? parent)
    {
        if (!isResource)
            return null;
        var template = path.Length > 0 ? Resources.Load<SceneObject>(pathNoExt) : loadedRes as SceneObject;
        return Instantiate(template, parent);
    }

    public static SceneObject? Instantiate(SceneObject? template, Transform? parent) =>
        template == null ? null : SceneObject.Instantiate(template, parent, false);

    public void WriteAllText(string text)
    {
        string? folder = Path.GetDirectoryName(LocalPath);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        File.WriteAllText(LocalPath, text);
    }

    public void WriteAllBytes(byte[] bytes) => File.WriteAllBytes(LocalPath, bytes);

    public void DeleteFile()
    {
        if (File.Exists(LocalPath))
            File.Delete(LocalPath);
    }

    string LocalPath => path.StartsWith("file://", StringComparison.Ordinal) ? path["file://".Length..] : path;

    byte[]? Fetch()
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
            return null;
        try
        {
            return http.GetByteArrayAsync(uri).GetAwaiter().GetResult();
        }
        catch (HttpRequestException e)
        {
            GameLog.Info(e.Message);
            return null;
        }
        catch (TaskCanceledException e)
        {
            GameLog.Info(e.Message);
            return null;
        }
    }
}