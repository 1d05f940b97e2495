namespace SnackShop.Engine;

/// <summary>A sound by resource path ("AudioClips/clips/merge"); the host finds and decodes the file.</summary>
public sealed class AudioClip
{
    private static readonly string[] Extensions = [".wav", ".ogg", ".mp3"];

    public AudioClip(string path)
    {
        Path = path;
        Name = path[(path.LastIndexOf('/') + 1)..];
    }

    /// <summary>The resource path, without extension.</summary>
    public string Path { get; }

    public string Name { get; }

    /// <summary>Seconds, or 0 when the host does not know.</summary>
    public float Length => Runtime.Host?.Audio.ClipLength(Path) ?? 0f;

    public override string ToString() => Name;

    private static int s_memoryClips;

    /// <summary>
    /// A clip made from encoded sound bytes (a file read or a download); null when there is no host or the host
    /// can't decode them.
    /// </summary>
    public static AudioClip? Create(string name, byte[] data, AudioType type)
    {
        if (Runtime.Host is not { } host)
        {
            return null;
        }

        var clip = new AudioClip($"memory/{++s_memoryClips}/{name}");
        return host.Audio.AddClip(clip.Path, data, type) ? clip : null;
    }

    /// <summary>The clip at a resource path when a sound file exists there; null otherwise.</summary>
    public static AudioClip? Find(string path)
    {
        foreach (string extension in Extensions)
        {
            if (Resources.ResolveContentFile(path + extension) is not null)
            {
                return new AudioClip(path);
            }
        }

        return null;
    }

    /// <summary>Lets <see cref="Resources.Load{T}(string)"/> answer sound paths.</summary>
    private sealed class Provider : IResourceProvider
    {
        public object? Load(string path, Type type) => type == typeof(AudioClip) || type == typeof(object) ? Find(path) : null;
    }

    private static readonly Provider Instance = new();
    private static bool s_installed;

    [RunBeforeFirstScene(Order = -100)]
    private static void Install()
    {
        if (s_installed)
        {
            return;
        }

        s_installed = true;
        Resources.AddProvider(Instance);
        Runtime.OnReset(() => s_installed = false);
    }
}