using SkiaSharp;

namespace SnackShop.Desktop.Rendering;

/// <summary>Where one piece of art sits in the atlas, and how large it is meant to be on the design canvas.</summary>
public readonly record struct AtlasEntry(int Page, PixelRect Rect, float DesignWidth, float DesignHeight);

/// <summary>
/// All of the game's vector art rasterised at one pixel scale and packed into a few large pages, so that a frame
/// of sprites needs only a handful of texture changes. Page 0 also holds a white block that fills draw from.
/// </summary>
public sealed class ArtAtlas : IDisposable
{
    /// <summary>Key of the white block used for solid fills, lines and particles without art.</summary>
    public const string White = "";

    private const int WhiteSize = 4;
    private readonly Dictionary<string, AtlasEntry> _entries = new(StringComparer.Ordinal);
    private readonly List<SKBitmap> _pages = [];

    private ArtAtlas(float scale, int pageSize)
    {
        Scale = scale;
        PageSize = pageSize;
    }

    /// <summary>Pixels per design unit that the art was rasterised at.</summary>
    public float Scale { get; }
    public int PageSize { get; }
    public IReadOnlyList<SKBitmap> Pages => _pages;
    public int Count => _entries.Count;

    /// <summary>Art that could not be read, with the reason; the rest of the atlas is still usable.</summary>
    public List<string> Problems { get; } = [];

    public bool TryGet(string path, out AtlasEntry entry) => _entries.TryGetValue(path, out entry);

    /// <summary>Rasterises every source at <paramref name="scale"/> and packs the results, tallest first.</summary>
    public static ArtAtlas Build(IEnumerable<ArtSource> sources, float scale, int pageSize = 2048)
    {
        var atlas = new ArtAtlas(scale, pageSize);
        var rendered = new List<(string Path, SKBitmap Bitmap, SKSize Size)>();
        using var white = new SKBitmap(new SKImageInfo(WhiteSize, WhiteSize, SKColorType.Rgba8888, SKAlphaType.Premul));
        white.Erase(SKColors.White);
        rendered.Add((White, white.Copy(), new SKSize(WhiteSize, WhiteSize)));
        foreach (var source in sources)
        {
            var bitmap = SvgRasterizer.Rasterize(source.SvgText, scale, out var size, out var error);
            if (bitmap is null)
            {
                atlas.Problems.Add($"{source.Path}: {error}");
                continue;
            }
            rendered.Add((source.Path, FitPage(bitmap, pageSize), size));
        }
        // The white block is packed first so it always lands on page 0; the rest tallest first for a tight skyline.
        var order = rendered.Skip(1).OrderByDescending(r => r.Bitmap.Height).ThenByDescending(r => r.Bitmap.Width).Prepend(rendered[0]);
        var packers = new List<AtlasPacker>();
        foreach (var (path, bitmap, size) in order)
        {
            int page = Place(atlas, packers, bitmap, out var rect);
            atlas._entries[path] = new AtlasEntry(page, rect, size.Width, size.Height);
            bitmap.Dispose();
        }
        return atlas;
    }

    private static SKBitmap FitPage(SKBitmap bitmap, int pageSize)
    {
        int limit = pageSize - 4;
        if (bitmap.Width <= limit && bitmap.Height <= limit) return bitmap;
        float k = Math.Min((float)limit / bitmap.Width, (float)limit / bitmap.Height);
        var info = new SKImageInfo(Math.Max(1, (int)(bitmap.Width * k)), Math.Max(1, (int)(bitmap.Height * k)), SKColorType.Rgba8888, SKAlphaType.Premul);
        var smaller = bitmap.Resize(info, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        bitmap.Dispose();
        return smaller;
    }

    private static int Place(ArtAtlas atlas, List<AtlasPacker> packers, SKBitmap bitmap, out PixelRect rect)
    {
        for (int i = 0; i < packers.Count; i++)
        {
            if (!packers[i].TryPack(bitmap.Width, bitmap.Height, out rect)) continue;
            Blit(atlas._pages[i], bitmap, rect);
            return i;
        }
        var packer = new AtlasPacker(atlas.PageSize, atlas.PageSize);
        packers.Add(packer);
        var page = new SKBitmap(new SKImageInfo(atlas.PageSize, atlas.PageSize, SKColorType.Rgba8888, SKAlphaType.Premul));
        page.Erase(SKColors.Transparent);
        atlas._pages.Add(page);
        if (!packer.TryPack(bitmap.Width, bitmap.Height, out rect))
            throw new InvalidOperationException($"art of {bitmap.Width}x{bitmap.Height} px does not fit an empty {atlas.PageSize} px page");
        Blit(page, bitmap, rect);
        return packers.Count - 1;
    }

    private static void Blit(SKBitmap page, SKBitmap bitmap, PixelRect rect)
    {
        using var canvas = new SKCanvas(page);
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, rect.X, rect.Y, SKSamplingOptions.Default, null);
    }

    public void Dispose()
    {
        foreach (var page in _pages) page.Dispose();
        _pages.Clear();
    }
}

/// <summary>One SVG document and the resource path it is loaded by (for example "Art/UI/btn_green").</summary>
public readonly record struct ArtSource(string Path, string SvgText)
{
    /// <summary>Every SVG below <paramref name="contentRoot"/>/Art, keyed by its resource path without the extension.</summary>
    public static List<ArtSource> FromContent(string contentRoot)
    {
        var art = System.IO.Path.Combine(contentRoot, "Art");
        var list = new List<ArtSource>();
        if (!Directory.Exists(art)) return list;
        foreach (var file in Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = System.IO.Path.GetRelativePath(contentRoot, file).Replace('\\', '/');
            list.Add(new ArtSource(relative[..^4], File.ReadAllText(file)));
        }
        return list;
    }
}