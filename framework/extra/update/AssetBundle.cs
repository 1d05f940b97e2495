using System.IO.Compression;
using System.Text.Json;

namespace Orvo.Update;

/// <summary>
/// A bundle of assets: a zip archive whose "index.json" lists its entries by name, each with the archive file that holds it.
/// Opening checks the whole index, so a damaged or forged bundle is refused before anything is taken from it.
/// </summary>
public sealed class AssetBundle
{
    public const string IndexName = "index.json";

    readonly Dictionary<string, byte[]> assets;

    AssetBundle(Dictionary<string, byte[]> assets, List<string> scenes)
    {
        this.assets = assets;
        ScenePaths = scenes;
    }

    public IReadOnlyCollection<string> AssetNames => assets.Keys;

    public List<string> ScenePaths { get; }

    sealed class Index
    {
        public List<Entry> Assets { get; set; } = [];

        public List<string> Scenes { get; set; } = [];
    }

    sealed class Entry
    {
        public string Name { get; set; } = "";

        public string File { get; set; } = "";
    }

    /// <summary>Opens a bundle from its bytes; throws <see cref="InvalidDataException"/> when they are not a sound bundle.</summary>
    public static AssetBundle LoadFromMemory(byte[] bytes)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bytes), ZipArchiveMode.Read);
            var indexEntry = zip.GetEntry(IndexName) ?? throw new InvalidDataException("the bundle has no index");
            Index index;
            using (var stream = indexEntry.Open())
                index = JsonSerializer.Deserialize<Index>(stream, new JsonSerializerOptions { PropertyNameCaseInsensitive = true })
                    ?? throw new InvalidDataException("the bundle's index is empty");
            var assets = new Dictionary<string, byte[]>(StringComparer.OrdinalIgnoreCase);
            foreach (var entry in index.Assets)
            {
                if (!ResPath.IsSafe(entry.Name) || !ResPath.IsSafe(entry.File))
                    throw new InvalidDataException($"the bundle entry '{entry.Name}' reaches outside the bundle");
                var file = zip.GetEntry(entry.File) ?? throw new InvalidDataException($"the bundle lacks the file of '{entry.Name}'");
                using var data = file.Open();
                using var copy = new MemoryStream();
                data.CopyTo(copy);
                assets[entry.Name] = copy.ToArray();
            }
            return new AssetBundle(assets, index.Scenes ?? []);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or NotSupportedException)
        {
            throw new InvalidDataException("not a readable bundle: " + e.Message, e);
        }
    }

    public static AssetBundle LoadFromFile(string path) => LoadFromMemory(File.ReadAllBytes(path));

    /// <summary>The asset named <paramref name="name"/> as <paramref name="type"/> (text and byte assets), or null.</summary>
    public object? LoadAsset(string name, Type type)
    {
        if (!assets.TryGetValue(name, out var bytes)) return null;
        if (type == typeof(TextAsset) || type == typeof(object)) return new TextAsset(name, bytes);
        if (type == typeof(string)) return System.Text.Encoding.UTF8.GetString(bytes);
        if (type == typeof(byte[])) return bytes;
        return null;
    }

    /// <summary>Writes a bundle of the given assets (name → bytes); the tools and tests make bundles with it.</summary>
    public static byte[] Build(IEnumerable<KeyValuePair<string, byte[]>> entries, IEnumerable<string>? scenes = null)
    {
        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            var index = new Index { Scenes = [.. scenes ?? []] };
            var n = 0;
            foreach (var (name, bytes) in entries)
            {
                var file = "assets/" + n++;
                index.Assets.Add(new Entry { Name = name, File = file });
                using var stream = zip.CreateEntry(file).Open();
                stream.Write(bytes);
            }
            using var indexStream = zip.CreateEntry(IndexName).Open();
            JsonSerializer.Serialize(indexStream, index);
        }
        return memory.ToArray();
    }
}