namespace SnackShop.Desktop.Rendering;

/// <summary>
/// The art atlas at a pixel scale: read back from the <see cref="ArtCache"/> when the art is unchanged, else drawn from
/// the SVG documents, and then written to the cache in the background once its pages are on the GPU.
/// </summary>
public sealed class ArtSupply : IDisposable
{
    /// <summary>The side of a shared atlas page in design units.</summary>
    public const int PageSize = 1024;

    /// <summary>
    /// How long quitting waits for a cache write still under way (it takes well under a second); an unfinished one is
    /// simply not kept, so that quitting stays quick.
    /// </summary>
    private static readonly TimeSpan SaveWait = TimeSpan.FromSeconds(3);

    private readonly IReadOnlyList<ArtSource> _sources;
    private readonly ArtCache? _cache;
    private readonly Dictionary<float, string> _keys = [];
    private Task _saving = Task.CompletedTask;

    public ArtSupply(IReadOnlyList<ArtSource> sources, ArtCache? cache = null)
    {
        _sources = sources;
        _cache = cache;
    }

    /// <summary>
    /// The atlas for <paramref name="scale"/>. <paramref name="cacheKey"/> names the cache entry its pages are read from
    /// with <see cref="TryReadPage"/>; it is null when the atlas was drawn now and holds its own pixels.
    /// </summary>
    public ArtAtlas Get(float scale, out string? cacheKey, bool fromCache = true)
    {
        cacheKey = null;
        if (_cache is not null && fromCache && _cache.TryOpen(Key(scale)) is { } cached)
        {
            cacheKey = Key(scale);
            return cached;
        }
        return ArtAtlas.Build(_sources, scale, PageSize);
    }

    /// <summary>Takes the pixels of an atlas drawn by <see cref="Get"/> once they are uploaded: they are cached in the background, then freed.</summary>
    public void Release(ArtAtlas drawn)
    {
        var pages = drawn.TakePixels();
        if (_cache is not { } cache)
        {
            foreach (var page in pages) page.Dispose();
            return;
        }
        var key = Key(drawn.Scale);
        using var layout = new MemoryStream();
        using (var writer = new BinaryWriter(layout, System.Text.Encoding.UTF8, leaveOpen: true))
            drawn.WriteLayout(writer);
        var bytes = layout.ToArray();
        var previous = _saving;
        _saving = Task.Run(async () =>
        {
            try
            {
                await previous.ConfigureAwait(false);
                cache.Save(key, bytes, pages);
            }
            finally
            {
                foreach (var page in pages) page.Dispose();
            }
        });
    }

    /// <summary>Reads one page of a cached atlas; see <see cref="ArtCache.TryReadPage"/>.</summary>
    public bool TryReadPage(string cacheKey, int page, Span<byte> into) => _cache?.TryReadPage(cacheKey, page, into) == true;

    /// <summary>Drops a cache entry that turned out to be damaged.</summary>
    public void Forget(string cacheKey) => _cache?.Forget(cacheKey);

    private string Key(float scale)
    {
        if (!_keys.TryGetValue(scale, out var key)) _keys[scale] = key = ArtCache.Key(_sources, scale, PageSize);
        return key;
    }

    public void Dispose()
    {
        try
        {
            _saving.Wait(SaveWait);
        }
        catch (AggregateException e)
        {
            Console.Error.WriteLine($"art cache: {e.GetBaseException().Message}");
        }
    }
}