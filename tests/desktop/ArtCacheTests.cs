/*
 * Checks that art drawn once is kept on disk and read back, through ArtSupply on top of ArtCache.
 * The key that Get hands out tells the two outcomes apart: null means the atlas holds freshly
 * drawn bitmaps in Pages, while a key means Pages is empty and the pixels must be fetched with
 * TryReadPage. DrawAndCache fills the folder by the sequence Get, TakePixels, Save. A new
 * ArtSupply and ArtCache on the same folder then play the part of the next start of the game, so
 * what they find has come from disk.
 */
using SnackShop.Desktop.Rendering;

namespace SnackShop.Desktop.Tests;

public sealed class ArtCacheTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this folder is never shared
    /// between cases, and Dispose removes it with whatever the case left there.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("snackshop-artcache-").FullName;

    /// <summary>
    /// Changing firstFill alters one document only, which is enough to give another cache key. The
    /// last document can't be parsed, and the tests that need a layout planned ahead drop it with
    /// [..3].
    /// </summary>
    private static List<ArtSource> Sources(string firstFill = "#FF0000") =>
    [
        new("Art/T/a", AtlasPackingTests.Svg(300, 200, firstFill)),
        new("Art/T/b", AtlasPackingTests.Svg(64, 64, "#0000FF")),
        new("Art/T/backdrop", AtlasPackingTests.Svg(720, 1280, "#00FF00")),
        new("Art/T/broken", "<svg this is not"),
    ];

    /// <summary>Draws the art with a cache, lets the background write finish, and returns the drawn pages' bytes.</summary>
    private List<byte[]> DrawAndCache(List<ArtSource> sources, float scale)
    {
        using var supply = new ArtSupply(sources, new ArtCache(_folder));
        using var drawn = supply.Get(scale, out var key);
        // A null key proves the atlas was drawn now, so this helper only works for art and a scale
        // that the folder doesn't hold yet.
        Assert.Null(key);
        // The bitmaps pass to the caller here, which leaves drawn.Pages empty. From now on this
        // method has to dispose them, and only after Save has finished reading them.
        var pages = drawn.TakePixels();
        Assert.Empty(drawn.Pages);
        // The spans point into the bitmaps' own memory, so the bytes are copied before the pages
        // are disposed.
        var pixels = pages.Select(p => p.GetPixelSpan().ToArray()).ToList();
        // Reading Result blocks until the background write is over, so a caller can look at the
        // folder at once. Save yields the key it stored under, which must match the one computed
        // from the sources.
        Assert.Equal(ArtCache.Key(sources, scale, ArtSupply.PageSize), supply.Save(drawn, pages).Result);
        foreach (var page in pages) page.Dispose();
        return pixels;
    }

    /// <summary>
    /// Runs three starts on one folder: nothing cached, the wanted scale cached, and a scale that
    /// was neither cached nor prepared.
    /// </summary>
    [Fact]
    public async Task Art_prepared_ahead_is_the_atlas_asked_for_and_a_guess_at_another_scale_is_not_used()
    {
        var sources = Sources();
        using (var supply = new ArtSupply(sources, new ArtCache(_folder)))
        {
            supply.Prepare(0.5f);
            using var drawn = supply.Get(0.5f, out var key);
            Assert.Null(key);
            Assert.Equal(0.5f, drawn.Scale);
            Assert.NotEmpty(drawn.Pages);
            var pages = drawn.TakePixels();
            // The entry must be complete before the next block opens the folder, hence the await.
            Assert.NotNull(await supply.Save(drawn, pages));
            foreach (var page in pages) page.Dispose();
        }

        // The same calls now find the entry written above, so Prepare leads to a cached atlas with
        // a key and no bitmaps.
        using (var supply = new ArtSupply(sources, new ArtCache(_folder)))
        {
            supply.Prepare(0.5f);
            using var cached = supply.Get(0.5f, out var key);
            Assert.NotNull(key);
            Assert.Empty(cached.Pages);
        }

        // 0.5 is in the cache and 0.25 was prepared last, but 0.375 is asked for. Neither may
        // stand in for it, so the atlas is drawn at exactly 0.375.
        using (var supply = new ArtSupply(sources, new ArtCache(_folder)))
        {
            supply.Prepare(0.5f);
            supply.Prepare(0.25f);
            using var other = supply.Get(0.375f, out var key);
            Assert.Null(key);
            Assert.Equal(0.375f, other.Scale);
            Assert.NotEmpty(other.Pages);
        }
    }

    [Fact]
    public void A_second_start_reads_back_the_same_layout_and_pixels_without_drawing()
    {
        var sources = Sources();
        var drawnPixels = DrawAndCache(sources, 0.5f);
        // Built straight from the sources with no cache involved, so it is an independent measure
        // of what the cached layout should be.
        using var reference = ArtAtlas.Build(sources, 0.5f, ArtSupply.PageSize);

        using var supply = new ArtSupply(sources, new ArtCache(_folder));
        using var cached = supply.Get(0.5f, out var key);
        Assert.NotNull(key);
        Assert.Empty(cached.Pages);
        Assert.Equal(reference.PageCount, cached.PageCount);
        // Both sides are sorted because the order in which an atlas lists its paths is not part of
        // what is compared.
        Assert.Equal(reference.Paths.Order(), cached.Paths.Order());
        foreach (var path in reference.Paths)
        {
            reference.TryGet(path, out var expected);
            Assert.True(cached.TryGet(path, out var actual));
            Assert.Equal(expected, actual);
        }
        // The report about the broken document has to survive the round trip too, as a cached
        // start never parses the art.
        Assert.Equal(reference.Problems, cached.Problems);
        for (int i = 0; i < cached.PageCount; i++)
        {
            Assert.Equal(reference.PageDimensions(i), cached.PageDimensions(i));
            // PagePixelSize is in pixels, unlike PageDimensions, which is in layout units. At four
            // bytes a pixel the buffer needs w * h * 4 bytes.
            var (w, h) = cached.PagePixelSize(i);
            var page = new byte[w * h * 4];
            Assert.True(supply.TryReadPage(key, i, page));
            Assert.Equal(drawnPixels[i], page);
        }
    }

    /// <summary>
    /// Each case spoils one file of a good entry. Damage may be noticed when the layout is opened
    /// or only when a page is read, and the test accepts either as long as the bad entry is never
    /// used.
    /// </summary>
    [Theory]
    [InlineData("truncated page")]
    [InlineData("garbage page")]
    [InlineData("missing page")]
    [InlineData("garbage layout")]
    public void A_damaged_entry_is_not_used_and_the_art_is_drawn_again(string damage)
    {
        var sources = Sources();
        DrawAndCache(sources, 0.5f);
        // An entry is one directory, and the folder holds just the one written above.
        var entry = Assert.Single(Directory.GetDirectories(_folder));
        var page = Path.Combine(entry, "page-0.z");
        switch (damage)
        {
            // Drops the last 8 bytes, so the start of the page is still valid and only its end is
            // missing.
            case "truncated page": File.WriteAllBytes(page, File.ReadAllBytes(page)[..^8]); break;
            case "garbage page": File.WriteAllBytes(page, [1, 2, 3, 4, 5, 6, 7, 8]); break;
            case "missing page": File.Delete(page); break;
            case "garbage layout": File.WriteAllBytes(Path.Combine(entry, "layout.bin"), [9, 9, 9]); break;
        }

        using var supply = new ArtSupply(sources, new ArtCache(_folder));
        using var atlas = supply.Get(0.5f, out var key);
        if (key is not null)
        {
            // The layout still reads; the damage shows when the page is read, and the renderer then draws afresh.
            var (w, h) = atlas.PagePixelSize(0);
            Assert.False(supply.TryReadPage(key, 0, new byte[w * h * 4]));
            supply.Forget(key);
            // A new ArtCache is asked, so the answer comes from the folder and not from anything
            // the first cache object remembers.
            Assert.Null(new ArtCache(_folder).TryOpen(key));
        }
        else
        {
            // Without a key, Get has already rejected the entry, so it must have drawn the pages
            // itself and removed the directory.
            Assert.NotEmpty(atlas.Pages);
            Assert.False(Directory.Exists(entry), "a damaged entry is deleted");
        }
    }

    /// <summary>
    /// A second, read-only folder can stand behind the data folder. Its entries are used when the
    /// key matches, but neither reading nor Forget may change them.
    /// </summary>
    [Fact]
    public void Art_shipped_beside_the_game_is_read_on_a_fresh_data_folder_but_never_for_changed_art_and_never_deleted()
    {
        // What publishing leaves beside the game: the entry drawn into a cache folder of its own.
        var sources = Sources();
        var shippedPixels = DrawAndCache(sources, 0.5f);
        var icon = AtlasPackingTests.Svg(32, 32, "#123456");
        new ArtCache(_folder).Icon(icon, out _, out _);
        var shipped = Path.Combine(_folder, "shipped");
        Directory.CreateDirectory(shipped);
        // Moves the entry directory and the icon file alike. The target folder lies inside the
        // same parent, so it is left out, as a folder can't be moved into itself.
        foreach (var entry in Directory.GetFileSystemEntries(_folder).Where(e => e != shipped)) Directory.Move(entry, Path.Combine(shipped, Path.GetFileName(entry)));
        // Only a path so far. It is deliberately not created, so that its absence can be checked
        // after the reads.
        var fresh = Path.Combine(_folder, "data");

        // The delegate throws, so a call to draw in another process can't pass for a cache hit.
        using (var supply = new ArtSupply(sources, new ArtCache(fresh, shipped)) { DrawElsewhere = _ => throw new InvalidOperationException("nothing is drawn") })
        {
            using var atlas = supply.Get(0.5f, out var key);
            Assert.NotNull(key);
            Assert.Empty(atlas.Pages);
            var (w, h) = atlas.PagePixelSize(0);
            var page = new byte[w * h * 4];
            Assert.True(supply.TryReadPage(key, 0, page));
            Assert.Equal(shippedPixels[0], page);
        }
        Assert.NotNull(new ArtCache(fresh, shipped).Icon(icon, out int iw, out _));
        Assert.Equal(32, iw);
        Assert.False(Directory.Exists(fresh), "reading shipped art writes nothing into the data folder");

        // A changed document is drawn, not taken from the build.
        using (var supply = new ArtSupply(Sources("#00FFFF"), new ArtCache(fresh, shipped)))
        {
            using var changed = supply.Get(0.5f, out var key);
            // Only the first document's colour differs, yet the whole entry is refused, because
            // the key covers the art as a whole.
            Assert.Null(key);
            Assert.NotEmpty(changed.Pages);
        }

        // A damaged shipped page is passed over (the renderer then draws the art) and stays where it is.
        var shippedEntry = Assert.Single(Directory.GetDirectories(shipped));
        var damaged = Path.Combine(shippedEntry, "page-0.z");
        File.WriteAllBytes(damaged, [1, 2, 3]);
        // The same cache object serves the supply and the later TryOpen. The shipped layout stays
        // readable on disk, so that Forget took effect can only be seen on the object that was
        // told.
        var cache = new ArtCache(fresh, shipped);
        using (var supply = new ArtSupply(sources, cache))
        {
            using var atlas = supply.Get(0.5f, out var key);
            // Only a page was damaged, so the layout still opens and yields a key; the fault comes
            // to light in TryReadPage.
            Assert.NotNull(key);
            var (w, h) = atlas.PagePixelSize(0);
            Assert.False(supply.TryReadPage(key, 0, new byte[w * h * 4]));
            supply.Forget(key);
            Assert.Null(cache.TryOpen(key));
        }
        Assert.True(File.Exists(damaged));
    }

    /// <summary>
    /// The first half fixes what goes into a key, and the second half what happens to older entries
    /// when new ones are written.
    /// </summary>
    [Fact]
    public void Changed_art_or_another_scale_misses_the_cache_and_only_the_newest_entries_are_kept()
    {
        var key = ArtCache.Key(Sources(), 1, ArtSupply.PageSize);
        Assert.Equal(key, ArtCache.Key(Sources(), 1, ArtSupply.PageSize));
        // A single step in one colour channel is enough to change the key.
        Assert.NotEqual(key, ArtCache.Key(Sources("#FF0001"), 1, ArtSupply.PageSize));
        Assert.NotEqual(key, ArtCache.Key(Sources(), 1.125f, ArtSupply.PageSize));
        // Leaving out a document changes the key even though the remaining ones are the same.
        Assert.NotEqual(key, ArtCache.Key(Sources()[1..], 1, ArtSupply.PageSize));

        // A killed process's half-written entry goes at the next write.
        Directory.CreateDirectory(Path.Combine(_folder, "DEAD.partial"));
        float[] scales = [0.25f, 0.375f, 0.5f, 0.625f];
        // DrawAndCache waits for each write, so the entries are written in the order of the array
        // and the newest is 0.625.
        foreach (var scale in scales) DrawAndCache(Sources(), scale);
        var cache = new ArtCache(_folder);
        var kept = scales.Where(s => cache.TryOpen(ArtCache.Key(Sources(), s, ArtSupply.PageSize)) is not null).ToList();
        // The slice takes the last KeptEntries scales; with a value of 2 it would be 0.5 and
        // 0.625. A value above the four scales written here would make the slice throw.
        Assert.Equal(scales[^ArtCache.KeptEntries..], kept);
        // Counting directories also proves that the half-written one is gone, as it would add one
        // to the total.
        Assert.Equal(ArtCache.KeptEntries, Directory.GetDirectories(_folder).Length);
    }

    /// <summary>
    /// Starts the real program as a child process, then opens its data folder the way a normal
    /// start would.
    /// </summary>
    [Fact]
    public void The_game_started_to_draw_its_art_leaves_the_atlas_and_icon_in_the_cache_without_a_display()
    {
        var game = Path.Combine(AppContext.BaseDirectory, "SnackShop.dll");
        // The shell must be off for the error stream to be redirected and for the environment to
        // be changed.
        var start = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { game, ArtDrawProcess.Argument, "0.25", "--data-dir", _folder }) start.ArgumentList.Add(arg);
        // Without these two variables the child finds no X11 or Wayland display, so the test would
        // fail if drawing needed a window.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using (var process = System.Diagnostics.Process.Start(start)!)
        {
            // The stream is drained before waiting, since a child that fills the pipe would block
            // and never exit. The text becomes the failure message below.
            var errors = process.StandardError.ReadToEnd();
            Assert.True(process.WaitForExit(60_000));
            Assert.True(process.ExitCode == 0, errors);
        }

        var cache = new ArtCache(Path.Combine(_folder, DesktopApp.ArtCacheFolder));
        // The sources are read from the game's own content, so their key matches only if the child
        // drew the same documents at the same scale.
        using var supply = new ArtSupply(ArtSource.FromContent(SnackShop.Engine.Resources.ContentRoot), cache)
        {
            DrawElsewhere = _ => throw new InvalidOperationException("the entry should be there"),
        };
        using var atlas = supply.Get(0.25f, out var key);
        Assert.NotNull(key);
        Assert.True(atlas.Count > 100);
        Assert.True(File.Exists(Path.Combine(cache.Folder, "icon.bin")));
    }

    /// <summary>
    /// The atlas returned here has only its planned layout. Its key names an entry that doesn't
    /// exist until Draw has finished.
    /// </summary>
    [Fact]
    public void With_a_planned_layout_the_game_goes_on_while_the_art_is_drawn_elsewhere_and_reads_its_pages_when_done()
    {
        var sources = Sources()[..3];
        using var gate = new ManualResetEventSlim();
        bool Draw(float scale)
        {
            // Holds the drawing back, so the checks before gate.Set can't race with it. Get must
            // return in the meantime, or the test would hang.
            gate.Wait();
            DrawAndCache(sources, scale);
            return true;
        }
        using var supply = new ArtSupply(sources, new ArtCache(_folder)) { DrawElsewhere = Draw };
        using var atlas = supply.Get(0.5f, out var key);
        Assert.NotNull(key);
        Assert.Empty(atlas.Pages);
        Assert.False(supply.DrawingDone);

        gate.Set();
        var (w, h) = atlas.PagePixelSize(0);
        // Nothing else waits for the drawing after the gate opens, so TryReadPage itself has to
        // wait until the entry is there.
        Assert.True(supply.TryReadPage(key, 0, new byte[w * h * 4]));
        Assert.True(supply.DrawingDone);
    }

    /// <summary>
    /// The delegate reports success but writes nothing, so the key from the plan leads to no entry.
    /// </summary>
    [Fact]
    public void A_drawing_elsewhere_that_leaves_no_entry_fails_the_page_reads_so_the_game_draws_the_art_itself()
    {
        using var supply = new ArtSupply(Sources()[..3], new ArtCache(_folder)) { DrawElsewhere = _ => true };
        using var atlas = supply.Get(0.5f, out var key);
        Assert.NotNull(key);
        var (w, h) = atlas.PagePixelSize(0);
        Assert.False(supply.TryReadPage(key, 0, new byte[w * h * 4]));
        // With fromCache set to false the key is null and the pages are drawn in this process,
        // which is the way out once a page read has failed.
        using var drawn = supply.Get(0.5f, out var again, fromCache: false);
        Assert.Null(again);
        Assert.NotEmpty(drawn.Pages);
    }

    /// <summary>
    /// A result of false makes Get fall back to drawing here before it returns, so the caller sees
    /// an ordinary drawn atlas.
    /// </summary>
    [Fact]
    public void Art_another_process_could_not_draw_is_drawn_here()
    {
        using var supply = new ArtSupply(Sources(), new ArtCache(_folder)) { DrawElsewhere = _ => false };
        using var atlas = supply.Get(0.25f, out var key);
        Assert.Null(key);
        Assert.NotEmpty(atlas.Pages);
    }

    [Fact]
    public void The_window_icon_is_drawn_once_and_then_read_back()
    {
        var svg = AtlasPackingTests.Svg(32, 24, "#FF8000");
        var cache = new ArtCache(_folder);
        var drawn = cache.Icon(svg, out int w, out int h);
        Assert.NotNull(drawn);
        Assert.Equal((32, 24), (w, h));
        // The bytes are in the order red, green, blue, alpha: #FF8000 gives 255, 128, 0 and full
        // opacity.
        Assert.Equal([255, 128, 0, 255], drawn[..4]);
        var file = Path.Combine(_folder, "icon.bin");
        var written = File.GetLastWriteTimeUtc(file);

        Assert.Equal(drawn, cache.Icon(svg, out _, out _));
        // An unchanged write time shows that the second call read the file and did not write it
        // again.
        Assert.Equal(written, File.GetLastWriteTimeUtc(file));
        // The stored icon belongs to the earlier document, so another one must be drawn and not
        // answered from the file.
        var other = cache.Icon(AtlasPackingTests.Svg(16, 16, "#00FF00"), out w, out _);
        Assert.Equal(16, w);
        Assert.Equal([0, 255, 0, 255], other![..4]);
    }

    [Fact]
    public void On_a_full_disk_the_cache_write_fails_cleanly_and_leaves_nothing_behind()
    {
        // A small disk of its own that the pages can't fit on: a tmpfs mounted for the test (the tests run as root).
        string disk = Path.Combine(_folder, "small-disk");
        Directory.CreateDirectory(disk);
        Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", disk);
        try
        {
            var cache = new ArtCache(Path.Combine(disk, "art"));
            // Each page takes 256 * 256 * 4 = 262,144 bytes, so four make 1 MiB of noise against a
            // disk of 64 KiB.
            var pages = Enumerable.Range(0, 4).Select(_ => Noise(256, 256)).ToList();
            // A failed write is reported as false and not as an exception, and the check below
            // shows that no partial entry stays behind.
            Assert.False(cache.Save("key", new byte[100], pages));
            Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(disk, "art")));
            foreach (var page in pages) page.Dispose();
        }
        finally
        {
            // Must run even when a check fails, because Dispose can't delete the folder while a
            // disk is still mounted in it.
            Run("umount", disk);
        }
    }

    /// <summary>A page of pixels that compress poorly, so that they really take room on the disk.</summary>
    private static SkiaSharp.SKBitmap Noise(int w, int h)
    {
        var bitmap = new SkiaSharp.SKBitmap(w, h);
        // The fixed seed gives the same noise on each run.
        var random = new Random(3);
        random.NextBytes(bitmap.GetPixelSpan());
        return bitmap;
    }

    /// <summary>
    /// Runs a command to its end and fails the test with the command's own error text. Arguments
    /// are passed one by one with no shell between, so they need no quoting.
    /// </summary>
    private static void Run(string command, params string[] args)
    {
        using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(command, args) { RedirectStandardError = true })!;
        string error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{command} failed: {error}");
    }

    public void Dispose() => Directory.Delete(_folder, true);
}
