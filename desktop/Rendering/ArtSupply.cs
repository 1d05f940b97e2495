using SkiaSharp;

namespace SnackShop.Desktop.Rendering;

/// <summary>
/// The art atlas at a pixel scale: read back from the <see cref="ArtCache"/> when the art is unchanged, else drawn from
/// the SVG documents and written to the cache in the background. <see cref="Prepare"/> starts this on a worker thread,
/// so that a first launch draws its art while the window is still opening.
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
    private (float Scale, Task<(ArtAtlas Atlas, string? Key)> Work)? _prepared;
    // Art being drawn into the cache elsewhere while the game goes on with its planned layout: true once the entry is
    // there with that very layout.
    private Task<bool>? _drawing;
    private string? _drawingKey;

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
        if (_prepared is { } prepared)
        {
            _prepared = null;
            if (fromCache && prepared.Scale == scale)
            {
                (var atlas, cacheKey) = prepared.Work.GetAwaiter().GetResult();
                return atlas;
            }
            // Made for a size the window did not take after all.
            Abandon(prepared.Work);
        }
        return Fetch(scale, fromCache, out cacheKey);
    }

    /// <summary>
    /// Starts reading or drawing the atlas for <paramref name="scale"/> on a worker thread; the next <see cref="Get"/>
    /// at that scale waits for it instead of starting over.
    /// </summary>
    public void Prepare(float scale)
    {
        if (_prepared is { } earlier)
        {
            if (earlier.Scale == scale) return;
            Abandon(earlier.Work);
        }
        _prepared = (scale, Task.Run(() => (Fetch(scale, true, out var key), key)));
    }

    private static void Abandon(Task<(ArtAtlas Atlas, string? Key)> work) =>
        work.ContinueWith(static t => t.Result.Atlas.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);

    /// <summary>
    /// Draws the atlas for a scale into the cache somewhere else (see <see cref="ArtDrawProcess"/>) when the cache lacks
    /// it; true when it is there now. Null, or false, draws it in this process.
    /// </summary>
    public Func<float, bool>? DrawElsewhere { get; init; }

    private ArtAtlas Fetch(float scale, bool fromCache, out string? cacheKey)
    {
        cacheKey = null;
        if (_cache is not null && fromCache)
        {
            var key = Key(scale);
            var cached = _cache.TryOpen(key);
            if (cached is null && DrawElsewhere is { } draw)
            {
                // With the layout known from the documents' declared sizes the game need not wait for the drawing:
                // its pages are read from the cache once it is done (see TryReadPage).
                if (ArtAtlas.Plan(_sources, scale, PageSize) is { } planned)
                {
                    (_drawingKey, _drawing) = (key, Task.Run(() => DrawLayout(draw, scale, key)));
                    cacheKey = key;
                    return planned;
                }
                if (draw(scale)) cached = _cache.TryOpen(key);
            }
            if (cached is not null)
            {
                cacheKey = key;
                return cached;
            }
        }
        return ArtAtlas.Build(_sources, scale, PageSize);
    }

    private bool DrawLayout(Func<float, bool> draw, float scale, string key)
    {
        if (!draw(scale)) return false;
        // The drawn entry must hold the layout the game went on with; one that differs (art that could not be read, or
        // that draws to another size than it declares) is dropped, and the game draws the art itself.
        if (_cache!.TryOpen(key) is { } drawn && ArtAtlas.Plan(_sources, scale, PageSize) is { } planned && planned.SameLayout(drawn)) return true;
        _cache.Forget(key);
        return false;
    }

    /// <summary>Whether no art is being drawn elsewhere any more (the drawing also leaves the window icon in the cache).</summary>
    public bool DrawingDone => _drawing is not { IsCompleted: false };

    /// <summary>Whether drawn atlases are kept on disk; without a cache their pixels have nowhere to be read back from.</summary>
    public bool HasCache => _cache is not null;

    /// <summary>
    /// Writes an atlas drawn by <see cref="Get"/> and its <paramref name="pages"/> (taken from it with
    /// <see cref="ArtAtlas.TakePixels"/>) to the cache in the background. The task gives the cache key the pages can be
    /// read back under, or null when they could not be kept; the caller must not dispose the pages before it ends.
    /// </summary>
    public Task<string?> Save(ArtAtlas drawn, IReadOnlyList<SKBitmap> pages)
    {
        if (_cache is not { } cache) return Task.FromResult<string?>(null);
        var key = Key(drawn.Scale);
        using var layout = new MemoryStream();
        using (var writer = new BinaryWriter(layout, System.Text.Encoding.UTF8, leaveOpen: true))
            drawn.WriteLayout(writer);
        var bytes = layout.ToArray();
        var previous = _saving;
        var saving = Task.Run(async () =>
        {
            await previous.ConfigureAwait(false);
            return cache.Save(key, bytes, pages) ? key : null;
        });
        _saving = saving;
        return saving;
    }

    /// <summary>
    /// Reads one page of a cached atlas (see <see cref="ArtCache.TryReadPage"/>), waiting first for a drawing of that
    /// atlas still under way elsewhere; false when that drawing failed.
    /// </summary>
    public bool TryReadPage(string cacheKey, int page, Span<byte> into)
    {
        if (_drawing is { } drawing && cacheKey == _drawingKey && !drawing.GetAwaiter().GetResult()) return false;
        return _cache?.TryReadPage(cacheKey, page, into) == true;
    }

    /// <summary>Drops a cache entry that turned out to be damaged.</summary>
    public void Forget(string cacheKey) => _cache?.Forget(cacheKey);

    private string Key(float scale)
    {
        lock (_keys)
        {
            if (!_keys.TryGetValue(scale, out var key)) _keys[scale] = key = ArtCache.Key(_sources, scale, PageSize);
            return key;
        }
    }

    public void Dispose()
    {
        try
        {
            if (_prepared is { } prepared) Task.WaitAll([prepared.Work, _saving], SaveWait);
            else _saving.Wait(SaveWait);
        }
        catch (AggregateException e)
        {
            Console.Error.WriteLine($"art cache: {e.GetBaseException().Message}");
        }
    }
}