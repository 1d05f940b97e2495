using System.IO.Compression;
using System.Text;

using SkiaSharp;

using Svg.Skia;

namespace SnackShop.Desktop.Rendering;

/// <summary>
/// Keeps rasterised atlas pages on disk between launches, so that a start with unchanged art reads pixels instead of
/// drawing vector art. An entry is a folder named for a hash of every art document, the pixel scale, the page size and
/// the drawing libraries' versions: changed art or another window size finds no entry and is drawn afresh. An entry is
/// written to a temporary folder and renamed into place, so that a killed process leaves none half-written; one that is
/// unreadable anyway is deleted and rebuilt.
/// A published build carries entries of its own beside the executable (drawn when it was published, at the scales of
/// the usual windows): an entry missing from the data folder is read from there, so that a first launch need not draw
/// its art. Those are only read, never written, refreshed or deleted; one that turns out damaged is passed over.
/// </summary>
public sealed class ArtCache
{
    /// <summary>Entries kept (one for each pixel scale the window was last used at); older ones are deleted.</summary>
    public const int KeptEntries = 3;

    private const int Format = 1;
    private const string LayoutFile = "layout.bin";
    private const string TempSuffix = ".partial";

    // Entries found among the shipped ones, by key; and shipped entries found damaged, which are not used again.
    private readonly Dictionary<string, string> _shippedFound = [];
    private readonly HashSet<string> _shippedRefused = [];

    public ArtCache(string folder, string? shipped = null)
    {
        Folder = folder;
        if (shipped is not null && !SamePath(shipped, folder)) Shipped = shipped;
    }

    public string Folder { get; }

    /// <summary>The read-only entries a published build carries, or null.</summary>
    public string? Shipped { get; }

    private static bool SamePath(string a, string b) =>
        string.Equals(Path.TrimEndingDirectorySeparator(Path.GetFullPath(a)), Path.TrimEndingDirectorySeparator(Path.GetFullPath(b)),
            OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);

    /// <summary>The entry name for <paramref name="sources"/> drawn at <paramref name="scale"/> on pages of <paramref name="pageSize"/> units.</summary>
    public static string Key(IReadOnlyList<ArtSource> sources, float scale, int pageSize)
    {
        var hash = new ContentHash();
        hash.Add(FormattableString.Invariant($"{Format}|{scale:R}|{pageSize}|{ArtAtlas.Padding}|{typeof(SKCanvas).Assembly.GetName().Version}|{typeof(SKSvg).Assembly.GetName().Version}"));
        foreach (var source in sources)
        {
            hash.Add(source.Path);
            hash.Add(source.SvgText);
        }
        return hash.ToString();
    }

    /// <summary>The atlas layout stored under <paramref name="key"/>, without pixels; null when there is none or it can't be read.</summary>
    public ArtAtlas? TryOpen(string key)
    {
        var dir = Path.Combine(Folder, key);
        if (File.Exists(Path.Combine(dir, LayoutFile)))
        {
            try
            {
                var atlas = OpenLayout(dir);
                // The newest entries are the ones kept.
                Directory.SetLastWriteTimeUtc(dir, DateTime.UtcNow);
                lock (_shippedFound) _shippedFound.Remove(key);
                return atlas;
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Forget(key);
            }
        }
        if (Shipped is null) return null;
        var shipped = Path.Combine(Shipped, key);
        lock (_shippedFound)
            if (_shippedRefused.Contains(key)) return null;
        if (!File.Exists(Path.Combine(shipped, LayoutFile))) return null;
        try
        {
            var atlas = OpenLayout(shipped);
            lock (_shippedFound) _shippedFound[key] = shipped;
            return atlas;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            lock (_shippedFound) _shippedRefused.Add(key);
            return null;
        }
    }

    private static ArtAtlas OpenLayout(string dir)
    {
        ArtAtlas atlas;
        using (var reader = new BinaryReader(File.OpenRead(Path.Combine(dir, LayoutFile))))
            atlas = ArtAtlas.ReadLayout(reader);
        for (int i = 0; i < atlas.PageCount; i++)
            if (!File.Exists(PageFile(dir, i))) throw new InvalidDataException($"page {i} is missing");
        return atlas;
    }

    /// <summary>The folder entry <paramref name="key"/> was opened from: the data folder's, or the shipped one.</summary>
    private string EntryFolder(string key)
    {
        lock (_shippedFound)
            return _shippedFound.TryGetValue(key, out var shipped) ? shipped : Path.Combine(Folder, key);
    }

    /// <summary>
    /// Reads page <paramref name="page"/> of entry <paramref name="key"/> into <paramref name="into"/> (premultiplied
    /// RGBA, top row first), which must be exactly the page's size; false when the file is missing, short, long or damaged.
    /// </summary>
    public bool TryReadPage(string key, int page, Span<byte> into)
    {
        try
        {
            using var file = File.OpenRead(PageFile(EntryFolder(key), page));
            using var zlib = new ZLibStream(file, CompressionMode.Decompress);
            zlib.ReadExactly(into);
            Span<byte> more = stackalloc byte[1];
            return zlib.Read(more) == 0;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Writes a layout (from <see cref="ArtAtlas.WriteLayout"/>) and its <paramref name="pages"/> under <paramref name="key"/>,
    /// then deletes entries beyond the newest few. Safe to run off the main thread: it touches nothing but its arguments.
    /// False when the entry could not be written.
    /// </summary>
    public bool Save(string key, byte[] layout, IReadOnlyList<SKBitmap> pages)
    {
        var dir = Path.Combine(Folder, key);
        var temp = dir + TempSuffix;
        try
        {
            if (Directory.Exists(temp)) Directory.Delete(temp, true);
            Directory.CreateDirectory(temp);
            File.WriteAllBytes(Path.Combine(temp, LayoutFile), layout);
            Parallel.For(0, pages.Count, i =>
            {
                using var file = File.Create(PageFile(temp, i));
                using var zlib = new ZLibStream(file, CompressionLevel.Fastest);
                zlib.Write(pages[i].GetPixelSpan());
            });
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
            Directory.Move(temp, dir);
            Prune();
            return true;
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            // A cache that can't be written only costs the next launch the time to draw the art again; what was written
            // of it goes, so that a full disk is left no fuller.
            try { if (Directory.Exists(temp)) Directory.Delete(temp, true); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }

    /// <summary>Deletes entry <paramref name="key"/>, for example after one of its pages could not be read.</summary>
    public void Forget(string key)
    {
        lock (_shippedFound)
        {
            // A shipped entry is the build's own: it is passed over from now on, and left where it is.
            if (_shippedFound.Remove(key))
            {
                _shippedRefused.Add(key);
                return;
            }
        }
        try
        {
            var dir = Path.Combine(Folder, key);
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private void Prune()
    {
        var entries = new DirectoryInfo(Folder).GetDirectories().OrderByDescending(d => d.LastWriteTimeUtc).ToList();
        int kept = 0;
        foreach (var entry in entries)
        {
            // Only one process uses a data folder at a time, so a partial entry now is one a killed process left.
            if (!entry.Name.EndsWith(TempSuffix, StringComparison.Ordinal) && ++kept <= KeptEntries) continue;
            entry.Delete(true);
        }
    }

    /// <summary>
    /// The pixels of <paramref name="svg"/> drawn at its own size, straight (not premultiplied) RGBA, top row first:
    /// read from the cache when the same document was drawn before, else drawn now and kept. Null when it can't be drawn.
    /// </summary>
    public byte[]? Icon(string svg, out int width, out int height)
    {
        var file = Path.Combine(Folder, IconFile);
        var hash = new ContentHash();
        hash.Add(svg);
        var id = Encoding.ASCII.GetBytes(hash.ToString());
        if (ReadIcon(file, id, out width, out height) is { } cached) return cached;
        if (Shipped is not null && ReadIcon(Path.Combine(Shipped, IconFile), id, out width, out height) is { } shipped) return shipped;
        var pixels = SvgRasterizer.RasterizeStraight(svg, out width, out height);
        if (pixels is null) return null;
        try
        {
            Directory.CreateDirectory(Folder);
            using var writer = new BinaryWriter(File.Create(file + TempSuffix));
            writer.Write(id);
            writer.Write(width);
            writer.Write(height);
            writer.Write(pixels);
            writer.Close();
            File.Move(file + TempSuffix, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(file + TempSuffix); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
        }
        return pixels;
    }

    private static byte[]? ReadIcon(string file, byte[] id, out int width, out int height)
    {
        (width, height) = (0, 0);
        try
        {
            using var reader = new BinaryReader(File.OpenRead(file));
            if (reader.ReadBytes(id.Length).AsSpan().SequenceEqual(id))
            {
                (width, height) = (reader.ReadInt32(), reader.ReadInt32());
                if (width is > 0 and <= 1024 && height is > 0 and <= 1024)
                {
                    var cached = reader.ReadBytes(width * height * 4);
                    if (cached.Length == width * height * 4) return cached;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return null;
    }

    /// <summary>A failure to write files, also when the pages' parallel writes gathered it.</summary>
    private static bool IsFileFailure(Exception e) => e switch
    {
        IOException or UnauthorizedAccessException => true,
        AggregateException all => all.Flatten().InnerExceptions.All(static inner => inner is IOException or UnauthorizedAccessException),
        _ => false,
    };

    private const string IconFile = "icon.bin";

    private static string PageFile(string dir, int page) => Path.Combine(dir, $"page-{page}.z");
}

/// <summary>
/// A 128-bit fingerprint of text (two FNV-1a hashes with different seeds), stable across runs and machines. It tells
/// changed art from unchanged art; it is no defence against anyone crafting a collision, and needs none.
/// </summary>
internal struct ContentHash
{
    private const ulong Prime = 0x100000001b3;
    private ulong _a = 0xcbf29ce484222325;
    private ulong _b = 0x84222325cbf29ce4;

    public ContentHash() { }

    public void Add(string text)
    {
        foreach (char c in text)
        {
            _a = (_a ^ c) * Prime;
            _b = (_b ^ (uint)(c * 31 + 7)) * Prime;
        }
        // A separator no text contains, so that moving text from one piece to the next changes the hash.
        _a = (_a ^ 0x10000) * Prime;
        _b = (_b ^ 0x10000) * Prime;
    }

    public override readonly string ToString() => $"{_a:X16}{_b:X16}";
}