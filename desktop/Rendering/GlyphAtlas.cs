using SkiaSharp;

namespace SnackShop.Desktop.Rendering;

/// <summary>
/// A glyph drawn into the atlas: its pixels and where they sit relative to the pen on the baseline (y down), in pixels.
/// </summary>
public readonly record struct GlyphImage(int Page, PixelRect Rect, float OffsetX, float OffsetY);

/// <summary>
/// Glyphs rasterised on demand at the exact pixel size they are shown at, kept in white-on-transparent
/// premultiplied pages. The renderer uploads pages marked dirty. <see cref="Clear"/> drops everything, which the
/// window does when its scale changes, so that text is sharp again at the new size.
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    /// <summary>Glyphs above this pixel size are drawn at it and stretched; such text is rare and short.</summary>
    public const int MaxPixelSize = 200;

    private readonly FontSet _fonts;
    private readonly int _pageSize;
    private readonly Dictionary<(int CodePoint, int Size, bool Bold, string? Family), GlyphImage> _glyphs = [];
    private readonly List<Page> _pages = [];
    private readonly SKPaint _paint = new() { Color = SKColors.White, IsAntialias = true };
    private readonly Dictionary<(SKTypeface, int, bool), SKFont> _fontCache = [];

    public GlyphAtlas(FontSet fonts, int pageSize = 1024)
    {
        _fonts = fonts;
        _pageSize = pageSize;
    }

    public int PageCount => _pages.Count;
    public int GlyphCount => _glyphs.Count;

    /// <summary>Increases whenever every glyph is dropped, so users of page textures know to reload.</summary>
    public int Generation { get; private set; }

    public SKBitmap PageBitmap(int page) => _pages[page].Bitmap;

    /// <summary>Whether the page changed since the last <see cref="MarkUploaded"/>.</summary>
    public bool IsDirty(int page) => _pages[page].Dirty;

    public void MarkUploaded(int page) => _pages[page].Dirty = false;

    /// <summary>
    /// Pages kept before the atlas starts afresh. Text that is animated in size (a button's squash) asks for many sizes;
    /// without a bound those glyphs would pile up for ever.
    /// </summary>
    public const int MaxPages = 6;

    /// <summary>True once the pages passed <see cref="MaxPages"/>; the renderer then calls <see cref="Clear"/> between frames.</summary>
    public bool WantsClear => _pages.Count > MaxPages;

    /// <summary>
    /// The pixel size glyphs are drawn at for a wanted size: exact for small text, where a pixel shows, and in steps of
    /// about 3% above that, so that text whose size is animated reuses a few sizes. The quad is scaled to the exact size.
    /// </summary>
    public static int Quantize(float pixelSize)
    {
        int exact = (int)MathF.Round(pixelSize);
        if (exact <= 32) return Math.Max(1, exact);
        int step = exact <= 64 ? 2 : exact <= 128 ? 4 : 8;
        return Math.Min(MaxPixelSize, (exact + step / 2) / step * step);
    }

    /// <summary>The glyph for <paramref name="codePoint"/> at <paramref name="pixelSize"/>, rasterised now if it is new. False for blank glyphs.</summary>
    public bool TryGet(int codePoint, int pixelSize, bool bold, out GlyphImage glyph) => TryGet(codePoint, pixelSize, bold, null, out glyph);

    /// <summary>As <see cref="TryGet(int, int, bool, out GlyphImage)"/>, in the face of <paramref name="family"/> when the system has it.</summary>
    public bool TryGet(int codePoint, int pixelSize, bool bold, string? family, out GlyphImage glyph)
    {
        pixelSize = Math.Clamp(pixelSize, 1, MaxPixelSize);
        var key = (codePoint, pixelSize, bold, family);
        if (_glyphs.TryGetValue(key, out glyph)) return glyph.Rect.Width > 0;
        glyph = Rasterise(codePoint, pixelSize, bold, family);
        _glyphs[key] = glyph;
        return glyph.Rect.Width > 0;
    }

    private GlyphImage Rasterise(int codePoint, int pixelSize, bool bold, string? family)
    {
        var face = _fonts.For(codePoint, bold, family);
        var font = FontFor(face, pixelSize, bold);
        var text = char.ConvertFromUtf32(codePoint);
        font.MeasureText(text, out var bounds, _paint);
        if (bounds.Width <= 0 || bounds.Height <= 0) return default;
        int left = (int)MathF.Floor(bounds.Left) - 1, top = (int)MathF.Floor(bounds.Top) - 1;
        int w = (int)MathF.Ceiling(bounds.Right) + 1 - left, h = (int)MathF.Ceiling(bounds.Bottom) + 1 - top;
        var (pageIndex, rect) = Allocate(w, h);
        var page = _pages[pageIndex];
        page.Canvas.Save();
        page.Canvas.ClipRect(new SKRect(rect.X, rect.Y, rect.Right, rect.Bottom));
        page.Canvas.DrawText(text, rect.X - left, rect.Y - top, SKTextAlign.Left, font, _paint);
        page.Canvas.Restore();
        page.Dirty = true;
        return new GlyphImage(pageIndex, rect, left, top);
    }

    private SKFont FontFor(SKTypeface face, int size, bool bold)
    {
        if (_fontCache.TryGetValue((face, size, bold), out var font)) return font;
        font = _fonts.CreateFont(face, size, bold);
        _fontCache[(face, size, bold)] = font;
        return font;
    }

    private (int Page, PixelRect Rect) Allocate(int w, int h)
    {
        for (int i = 0; i < _pages.Count; i++)
            if (_pages[i].Packer.TryPack(w, h, out var rect)) return (i, rect);
        var page = new Page(_pageSize);
        _pages.Add(page);
        if (!page.Packer.TryPack(w, h, out var fresh))
            throw new InvalidOperationException($"glyph of {w}x{h} px is larger than a glyph page");
        return (_pages.Count - 1, fresh);
    }

    /// <summary>Drops every glyph and page (after the window scale changed).</summary>
    public void Clear()
    {
        foreach (var page in _pages) page.Dispose();
        _pages.Clear();
        _glyphs.Clear();
        Generation++;
    }

    public void Dispose()
    {
        Clear();
        foreach (var font in _fontCache.Values) font.Dispose();
        _fontCache.Clear();
        _paint.Dispose();
    }

    private sealed class Page : IDisposable
    {
        public Page(int size)
        {
            Bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
            Bitmap.Erase(SKColors.Transparent);
            Canvas = new SKCanvas(Bitmap);
            Packer = new AtlasPacker(size, size, 1);
        }

        public SKBitmap Bitmap { get; }
        public SKCanvas Canvas { get; }
        public AtlasPacker Packer { get; }
        public bool Dirty { get; set; }

        public void Dispose()
        {
            Canvas.Dispose();
            Bitmap.Dispose();
        }
    }
}