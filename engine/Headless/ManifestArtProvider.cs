using System.Numerics;
using System.Text.Json;

namespace SnackShop.Engine;

/// <summary>
/// Sprites for a run without a renderer: one blank host-owned texture per entry of the art manifest
/// (content/Art/manifest.json), with the entry's pixel size and nine-slice border, so layouts measure as they will
/// on screen and a missing sprite is caught.
/// </summary>
public sealed class ManifestArtProvider : IResourceProvider
{
    public const string ManifestPath = "Art/manifest.json";

    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    private ManifestArtProvider()
    {
    }

    public int Count => _sprites.Count;

    public IEnumerable<string> Paths => _sprites.Keys;

    /// <summary>Reads the manifest under the content folder; an empty provider when there is none.</summary>
    public static ManifestArtProvider FromContent()
    {
        var provider = new ManifestArtProvider();
        string? file = Resources.ResolveContentFile(ManifestPath);
        if (file is null)
        {
            return provider;
        }

        using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(file));
        if (!doc.RootElement.TryGetProperty("sprites", out JsonElement sprites) || sprites.ValueKind != JsonValueKind.Array)
        {
            throw new FormatException($"{ManifestPath}: expected a \"sprites\" array");
        }

        foreach (JsonElement s in sprites.EnumerateArray())
        {
            string path = s.GetProperty("path").GetString() ?? throw new FormatException($"{ManifestPath}: a sprite without \"path\"");
            int width = Math.Max(1, s.GetProperty("width").GetInt32());
            int height = Math.Max(1, s.GetProperty("height").GetInt32());
            Vector4 border = default;
            if (s.TryGetProperty("border", out JsonElement b))
            {
                border = new Vector4(Side(b, "left"), Side(b, "bottom"), Side(b, "right"), Side(b, "top"));
            }

            Texture2D texture = Texture2D.HostOwned(width, height, path);
            provider._sprites[path] = new Sprite(texture, new Rect(0, 0, width, height), new Vector2(0.5f), 100f, border, path);
        }

        return provider;
    }

    public object? Load(string path, Type type)
    {
        if (!_sprites.TryGetValue(path, out Sprite? sprite))
        {
            return null;
        }

        if (type.IsAssignableFrom(typeof(Sprite)))
        {
            return sprite;
        }

        return type.IsAssignableFrom(typeof(Texture2D)) ? sprite.Texture : null;
    }

    private static float Side(JsonElement border, string name) => border.TryGetProperty(name, out JsonElement v) ? v.GetSingle() : 0f;
}