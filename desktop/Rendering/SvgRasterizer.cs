using System.Text;

using SkiaSharp;

using Svg.Skia;

namespace SnackShop.Desktop.Rendering;

/// <summary>Turns one SVG document into a premultiplied RGBA bitmap at a given pixel scale.</summary>
public static class SvgRasterizer
{
    /// <summary>Parses a document; null (with the reason) when it can't be read or has nothing to draw.</summary>
    public static SKSvg? Load(string svgText, out string? error)
    {
        error = null;
        var svg = new SKSvg();
        try
        {
            using var stream = new MemoryStream(Encoding.UTF8.GetBytes(svgText));
            svg.Load(stream);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error = e.Message;
            svg.Dispose();
            return null;
        }
        var bounds = svg.Picture?.CullRect ?? SKRect.Empty;
        if (svg.Picture is null || bounds.Width <= 0 || bounds.Height <= 0)
        {
            error = svg.Picture is null ? "no drawable content" : "width or height is zero";
            svg.Dispose();
            return null;
        }
        return svg;
    }

    /// <summary>
    /// Renders <paramref name="svgText"/> at <paramref name="scale"/> pixels per design unit. The design size is the
    /// document's own width and height. Returns null (and says why in <paramref name="error"/>) when the document can't be read.
    /// </summary>
    public static SKBitmap? Rasterize(string svgText, float scale, out SKSize designSize, out string? error)
    {
        designSize = default;
        using var svg = Load(svgText, out error);
        if (svg?.Picture is not { } picture) return null;
        var bounds = picture.CullRect;
        designSize = new SKSize(bounds.Width, bounds.Height);
        int w = Math.Max(1, (int)MathF.Ceiling(bounds.Width * scale));
        int h = Math.Max(1, (int)MathF.Ceiling(bounds.Height * scale));
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(w / bounds.Width, h / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Renders <paramref name="svgText"/> at its own size into straight (not premultiplied) RGBA bytes, top row first; null when it can't be read.</summary>
    public static byte[]? RasterizeStraight(string svgText, out int width, out int height)
    {
        width = height = 0;
        using var bitmap = Rasterize(svgText, 1, out _, out _);
        if (bitmap is null) return null;
        using var straight = new SKBitmap(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        if (!bitmap.CopyTo(straight, SKColorType.Rgba8888)) return null;
        (width, height) = (straight.Width, straight.Height);
        return straight.GetPixelSpan().ToArray();
    }
}