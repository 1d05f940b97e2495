using System.Numerics;
using System.Text.Json;

using SnackShop.Engine;

namespace SnackShop.Desktop.Rendering;

/// <summary>
/// Gives the engine a <see cref="Sprite"/> for every piece of art: a rectangle of an atlas page in design units
/// (bottom-left origin, as the engine counts), centred pivot, and the nine-slice border from the art manifest.
/// The engine's page textures stay the same when the window is resized; only the GPU pixels behind them change.
/// </summary>
public sealed class ArtProvider : IResourceProvider
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly List<Texture2D> _pages = [];

    public ArtProvider(ArtAtlas atlas, IReadOnlyDictionary<string, Vector4> borders)
    {
        int pageCount = atlas.PageCount;
        for (int i = 0; i < pageCount; i++)
        {
            var (w, h) = atlas.PageDimensions(i);
            _pages.Add(Texture2D.HostOwned(w, h, $"{PagePrefix}{i}"));
        }
        foreach (var path in atlas.Paths)
        {
            if (path == ArtAtlas.White || !atlas.TryGet(path, out var e)) continue;
            var rect = new Rect(e.X, atlas.PageDimensions(e.Page).Height - e.Y - e.Height, e.Width, e.Height);
            var border = borders.TryGetValue(path, out var b) ? b : Vector4.Zero;
            _sprites[path] = new Sprite(_pages[e.Page], rect, new Vector2(0.5f), 100f, border, path);
        }
    }

    /// <summary>Names of the engine textures that stand for atlas pages: the prefix and the page number.</summary>
    public const string PagePrefix = "atlas-page-";

    public IReadOnlyList<Texture2D> PageTextures => _pages;

    public int Count => _sprites.Count;

    public object? Load(string path, Type type)
    {
        if (!_sprites.TryGetValue(path, out var sprite)) return null;
        if (type.IsAssignableFrom(typeof(Sprite))) return sprite;
        if (type.IsAssignableFrom(typeof(Texture2D)) || type == typeof(Texture)) return sprite.Texture;
        return null;
    }

    /// <summary>
    /// Reads nine-slice borders from the art manifest ("sprites": [{ "path", "border": { left, bottom, right, top } }]).
    /// Borders come out as the engine orders them: left, bottom, right, top. A missing manifest gives no borders.
    /// </summary>
    public static Dictionary<string, Vector4> ReadBorders(string manifestPath)
    {
        var result = new Dictionary<string, Vector4>(StringComparer.Ordinal);
        if (!File.Exists(manifestPath)) return result;
        using var doc = JsonDocument.Parse(File.ReadAllText(manifestPath));
        if (!doc.RootElement.TryGetProperty("sprites", out var sprites)) return result;
        foreach (var s in sprites.EnumerateArray())
        {
            if (!s.TryGetProperty("path", out var p) || p.GetString() is not { } path) continue;
            if (!s.TryGetProperty("border", out var b)) continue;
            float Get(string name) => b.TryGetProperty(name, out var v) ? v.GetSingle() : 0;
            result[path] = new Vector4(Get("left"), Get("bottom"), Get("right"), Get("top"));
        }
        return result;
    }
}