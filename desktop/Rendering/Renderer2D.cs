using System.Numerics;
using System.Runtime.InteropServices;

using Raylib_cs;

using SkiaSharp;

using SnackShop.Desktop.Platform;

namespace SnackShop.Desktop.Rendering;

/// <summary>
/// Draws in design units (720 x 1280, y down) onto the letterboxed window: art from the atlas, solid fills,
/// glyphs rasterised at the window's real pixel size, and raw textures. Owns the GPU copies of the atlas and
/// glyph pages, and rebuilds both when the window's pixel scale changes so that everything stays sharp.
/// </summary>
public sealed class Renderer2D : IDisposable
{
    private readonly ArtSupply _supply;

    // Pages of a cached atlas go to the GPU when first drawn from (an id of 0 until then), so that art a run never
    // shows costs neither the time to read it nor the driver's memory.
    private readonly List<Texture2D> _artPages = [];
    private string? _artKey;
    // A freshly drawn atlas's pixels, page by page, while it is written to the cache: a page is uploaded from here when
    // first drawn from, and whatever is left is freed once the cache holds it (later pages are then read from there).
    private SKBitmap?[]? _drawn;
    private Task<string?> _saving = Task.FromResult<string?>(null);
    private readonly List<Texture2D> _glyphPages = [];
    private ArtAtlas? _art;
    private int _glyphGeneration = -1;
    private Letterbox _box;

    public Renderer2D(ArtSupply art, FontSet fonts)
    {
        _supply = art;
        Fonts = fonts;
        Glyphs = new GlyphAtlas(fonts);
        Metrics = new SkiaTextMetrics(fonts);
    }

    public QuadBatch Batch { get; } = new();
    public FontSet Fonts { get; }
    public GlyphAtlas Glyphs { get; }
    public SkiaTextMetrics Metrics { get; }
    public ArtAtlas Art => _art ?? throw new InvalidOperationException("the renderer has not been set to a window size yet");
    public Letterbox Box => _box;

    /// <summary>The scale art was last rasterised at (pixels per design unit).</summary>
    public float ArtScale { get; private set; }

    /// <summary>Compiles shaders; needs the window's GL context.</summary>
    public void Load() => Batch.Load();

    /// <summary>
    /// Takes the window's current letterbox. Art is re-rasterised when the pixel scale moved to another step
    /// (steps of an eighth, so a drag-resize doesn't rebuild every frame); glyphs follow the exact scale.
    /// </summary>
    /// <remarks>
    /// With <paramref name="redrawArt"/> off the art keeps its pixels (its layout does not depend on the scale, so it
    /// still draws in the right place, a little soft or sharp): the window uses that while the user is still dragging its edge.
    /// </remarks>
    public void SetLetterbox(Letterbox box, bool redrawArt = true)
    {
        bool glyphScaleChanged = MathF.Abs(box.PixelScale - _box.PixelScale) > 0.001f;
        _box = box;
        float step = ArtStep(box.PixelScale);
        if (_art is null || (redrawArt && MathF.Abs(step - ArtScale) > 0.001f)) RebuildArt(step);
        if (glyphScaleChanged) Glyphs.Clear();
    }

    /// <summary>Whether the art was drawn for another pixel scale than the current one.</summary>
    public bool ArtIsStale => MathF.Abs(ArtStep(_box.PixelScale) - ArtScale) > 0.001f;

    /// <summary>The art scale used for a pixel scale: rounded up to an eighth, between 0.25 and 3.</summary>
    public static float ArtStep(float pixelScale) => Math.Clamp(MathF.Ceiling(pixelScale * 8f) / 8f, 0.25f, 3f);

    private void RebuildArt(float scale, bool fromCache = true)
    {
        Batch.Flush();
        UnloadArtPages();
        FreeDrawnPages(Timeout.InfiniteTimeSpan);
        _art?.Dispose();
        _art = _supply.Get(scale, out _artKey, fromCache);
        StartupTrace.Mark(_artKey is null ? "atlas drawn" : "atlas read");
        ArtScale = scale;
        for (int i = 0; i < _art.PageCount; i++) _artPages.Add(default);
        if (_artKey is not null) return;
        var pages = _art.TakePixels();
        if (!_supply.HasCache)
        {
            // Nowhere to read them back from: all go to the GPU now.
            for (int i = 0; i < pages.Count; i++) _artPages[i] = GpuTexture.Upload(pages[i]);
            foreach (var page in pages) page.Dispose();
            return;
        }
        _drawn = [.. pages];
        _saving = _supply.Save(_art, pages);
    }

    /// <summary>Once the drawn pages are in the cache, frees those not on the GPU yet; they will be read from the cache.</summary>
    private void SettleDrawnPages()
    {
        if (_drawn is null || !_saving.IsCompleted) return;
        if (_saving.IsCompletedSuccessfully && _saving.Result is { } key)
        {
            _artKey = key;
            FreeDrawnPages(TimeSpan.Zero);
            return;
        }
        // The cache could not keep them: the pages not uploaded yet stay in memory until they are.
        for (int i = 0; i < _drawn.Length; i++)
        {
            if (_artPages[i].Id == 0) continue;
            _drawn[i]?.Dispose();
            _drawn[i] = null;
        }
    }

    /// <summary>Frees the drawn pages once the cache write that reads them has ended, waiting up to <paramref name="wait"/>; false if it is still running.</summary>
    private bool FreeDrawnPages(TimeSpan wait)
    {
        if (_drawn is null) return true;
        if (!_saving.IsCompleted && !((IAsyncResult)_saving).AsyncWaitHandle.WaitOne(wait)) return false;
        foreach (var page in _drawn) page?.Dispose();
        _drawn = null;
        return true;
    }

    private void UnloadArtPages()
    {
        foreach (var t in _artPages)
            if (t.Id != 0) Raylib.UnloadTexture(t);
        _artPages.Clear();
    }

    /// <summary>Art pages on the GPU now; a cached atlas uploads a page when it is first drawn from.</summary>
    public int ArtPagesUploaded => _artPages.Count(t => t.Id != 0);

    private Texture2D Page(int page)
    {
        var texture = _artPages[page];
        if (texture.Id != 0) return texture;
        if (_drawn?[page] is { } drawn)
        {
            Batch.Flush();
            _artPages[page] = GpuTexture.Upload(drawn);
            SettleDrawnPages();
            return _artPages[page];
        }
        return _artPages[page] = UploadCachedPage(page);
    }

    private unsafe Texture2D UploadCachedPage(int page)
    {
        var (w, h) = Art.PagePixelSize(page);
        int size = checked(w * h * 4);
        byte* pixels = (byte*)NativeMemory.Alloc((nuint)size);
        try
        {
            if (_supply.TryReadPage(_artKey!, page, new Span<byte>(pixels, size)))
            {
                Batch.Flush();
                return GpuTexture.Upload(pixels, w, h);
            }
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
        // A page lost or damaged since the start: the whole atlas is drawn again from the art.
        _supply.Forget(_artKey!);
        RebuildArt(ArtScale, fromCache: false);
        return _artPages[page];
    }

    public void BeginFrame()
    {
        SettleDrawnPages();
        if (Glyphs.WantsClear) Glyphs.Clear();
        SyncGlyphPages();
        Batch.BeginFrame();
    }

    public void EndFrame()
    {
        SyncGlyphPages();
        Batch.EndFrame();
    }

    /// <summary>Uploads glyph pages drawn into since the last upload. Called before text is drawn and at the end of the frame.</summary>
    public void SyncGlyphPages()
    {
        if (_glyphGeneration != Glyphs.Generation)
        {
            Batch.Flush();
            foreach (var t in _glyphPages) Raylib.UnloadTexture(t);
            _glyphPages.Clear();
            _glyphGeneration = Glyphs.Generation;
        }
        for (int i = 0; i < Glyphs.PageCount; i++)
        {
            if (i >= _glyphPages.Count)
            {
                _glyphPages.Add(GpuTexture.Upload(Glyphs.PageBitmap(i)));
                Glyphs.MarkUploaded(i);
            }
            else if (Glyphs.IsDirty(i))
            {
                Batch.Flush();
                GpuTexture.Update(_glyphPages[i], Glyphs.PageBitmap(i));
                Glyphs.MarkUploaded(i);
            }
        }
    }

    public int ArtPageCount => _artPages.Count;

    /// <summary>The width in pixels of an art page as it stands on the GPU.</summary>
    public int ArtPageWidth(int page) => Page(page).Width;

    public uint ArtPage(int page) => Page(page).Id;

    public int GlyphTextureCount => _glyphPages.Count;

    public uint GlyphTexture(int page) => _glyphPages[page].Id;

    public Vector2 ToWindow(Vector2 design) => new(_box.X + design.X * _box.Scale, _box.Y + design.Y * _box.Scale);

    /// <summary>Atlas coordinates (u0, v0, u1, v1) of a piece of art, or of the white block.</summary>
    public bool TryArt(string path, out uint texture, out Vector4 uv, out AtlasEntry entry)
    {
        if (!Art.TryGet(path, out entry))
        {
            texture = 0;
            uv = default;
            return false;
        }
        texture = Page(entry.Page).Id;
        var (pw, ph) = Art.PageDimensions(entry.Page);
        uv = new Vector4(entry.X / pw, entry.Y / ph, (entry.X + entry.Width) / pw, (entry.Y + entry.Height) / ph);
        return true;
    }

    /// <summary>The white block's texture and a texture coordinate well inside it.</summary>
    public (uint Texture, Vector2 Uv) White()
    {
        TryArt(ArtAtlas.White, out var texture, out var uv, out _);
        return (texture, new Vector2((uv.X + uv.Z) / 2, (uv.Y + uv.W) / 2));
    }

    /// <summary>A solid rectangle in design units.</summary>
    public void Fill(Vector4 rect, PremulColor color)
    {
        var (texture, uv) = White();
        Batch.SetTexture(texture);
        var p = ToWindow(new Vector2(rect.X, rect.Y));
        Batch.Rect(new Vector4(p.X, p.Y, rect.Z * _box.Scale, rect.W * _box.Scale), new Vector4(uv, uv.X, uv.Y), color);
    }

    /// <summary>Art stretched over a rectangle in design units; false when the art is unknown.</summary>
    public bool DrawArt(string path, Vector4 rect, PremulColor color)
    {
        if (!TryArt(path, out var texture, out var uv, out _)) return false;
        Batch.SetTexture(texture);
        var p = ToWindow(new Vector2(rect.X, rect.Y));
        Batch.Rect(new Vector4(p.X, p.Y, rect.Z * _box.Scale, rect.W * _box.Scale), uv, color);
        return true;
    }

    /// <summary>
    /// Art drawn as a nine-slice over <paramref name="rect"/>: corners of <paramref name="border"/> design units keep
    /// their size, edges and centre stretch. False when the art is unknown.
    /// </summary>
    public bool DrawSliced(string path, Vector4 rect, float border, PremulColor color)
    {
        if (!TryArt(path, out var texture, out var uv, out var entry)) return false;
        Batch.SetTexture(texture);
        float b = Math.Min(border, Math.Min(rect.Z, rect.W) / 2);
        float bu = border / entry.Width * (uv.Z - uv.X), bv = border / entry.Height * (uv.W - uv.Y);
        float bu2 = b / border * bu, bv2 = b / border * bv;
        Span<float> xs = [rect.X, rect.X + b, rect.X + rect.Z - b, rect.X + rect.Z];
        Span<float> ys = [rect.Y, rect.Y + b, rect.Y + rect.W - b, rect.Y + rect.W];
        Span<float> us = [uv.X, uv.X + bu2, uv.Z - bu2, uv.Z];
        Span<float> vs = [uv.Y, uv.Y + bv2, uv.W - bv2, uv.W];
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                var p = ToWindow(new Vector2(xs[i], ys[j]));
                var q = ToWindow(new Vector2(xs[i + 1], ys[j + 1]));
                Batch.Rect(new Vector4(p.X, p.Y, q.X - p.X, q.Y - p.Y), new Vector4(us[i], vs[j], us[i + 1], vs[j + 1]), color);
            }
        }
        return true;
    }

    /// <summary>One glyph with its pen on the baseline at <paramref name="pen"/> (design units).</summary>
    public void DrawGlyph(int codePoint, Vector2 pen, float size, bool bold, PremulColor color, float italicSlant = 0)
    {
        float pixelSize = size * _box.PixelScale;
        if (pixelSize < 0.5f) return;
        int asked = GlyphAtlas.Quantize(pixelSize);
        if (!Glyphs.TryGet(codePoint, asked, bold, out var g)) return;
        if (g.Page >= _glyphPages.Count || Glyphs.IsDirty(g.Page)) SyncGlyphPages();
        // Glyph pixels are physical; window units are physical divided by the display density.
        float k = pixelSize / asked / _box.DpiScale;
        var origin = ToWindow(pen);
        // Snap the pen to whole pixels so that small text keeps the crispness it was rasterised with.
        float ox = MathF.Round(origin.X * _box.DpiScale) / _box.DpiScale, oy = MathF.Round(origin.Y * _box.DpiScale) / _box.DpiScale;
        float x0 = ox + g.OffsetX * k, y0 = oy + g.OffsetY * k;
        float x1 = x0 + g.Rect.Width * k, y1 = y0 + g.Rect.Height * k;
        float s = 1f / Glyphs.PageBitmap(g.Page).Width;
        Batch.SetTexture(_glyphPages[g.Page].Id);
        float skewTop = italicSlant * (oy - y0), skewBottom = italicSlant * (oy - y1);
        Batch.Quad(new(x0 + skewTop, y0), new(x0 + skewBottom, y1), new(x1 + skewBottom, y1), new(x1 + skewTop, y0),
            new(g.Rect.X * s, g.Rect.Y * s), new(g.Rect.X * s, g.Rect.Bottom * s), new(g.Rect.Right * s, g.Rect.Bottom * s), new(g.Rect.Right * s, g.Rect.Y * s), color);
    }

    /// <summary>A single line of plain text; <paramref name="pen"/> is the left end of its baseline. Returns its width.</summary>
    public float DrawString(string text, Vector2 pen, float size, bool bold, PremulColor color)
    {
        float x = pen.X;
        foreach (var rune in text.EnumerateRunes())
        {
            DrawGlyph(rune.Value, new Vector2(x, pen.Y), size, bold, color);
            x += Metrics.Advance(rune.Value, size, bold);
        }
        return x - pen.X;
    }

    public float MeasureString(string text, float size, bool bold)
    {
        float w = 0;
        foreach (var rune in text.EnumerateRunes()) w += Metrics.Advance(rune.Value, size, bold);
        return w;
    }

    /// <summary>Text centred in a rectangle of design units.</summary>
    public void DrawStringCentred(string text, Vector4 rect, float size, bool bold, PremulColor color)
    {
        float w = MeasureString(text, size, bold);
        float ascent = Metrics.GetAscent(size), descent = Metrics.GetDescent(size);
        var pen = new Vector2(rect.X + (rect.Z - w) / 2, rect.Y + (rect.W + ascent - descent) / 2);
        DrawString(text, pen, size, bold, color);
    }

    public void Dispose()
    {
        UnloadArtPages();
        // A cache write still running when the process ends keeps its pages; they go with the process.
        FreeDrawnPages(TimeSpan.FromSeconds(3));
        foreach (var t in _glyphPages) Raylib.UnloadTexture(t);
        _glyphPages.Clear();
        _art?.Dispose();
        Glyphs.Dispose();
        Batch.Dispose();
    }
}