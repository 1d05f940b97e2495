using Raylib_cs;

using SkiaSharp;

namespace SnackShop.Desktop.Rendering;

/// <summary>Moves Skia bitmaps (premultiplied RGBA) to and from GPU textures.</summary>
public static unsafe class GpuTexture
{
    public static Texture2D Upload(SKBitmap bitmap) => Upload((void*)bitmap.GetPixels(), bitmap.Width, bitmap.Height);

    /// <summary>Uploads <paramref name="width"/> x <paramref name="height"/> premultiplied RGBA pixels, top row first.</summary>
    public static Texture2D Upload(void* pixels, int width, int height)
    {
        var texture = Raylib.LoadTextureFromImage(ImageOf(pixels, width, height));
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>The windowing library's view of <paramref name="width"/> x <paramref name="height"/> RGBA pixels, top row first; it owns nothing.</summary>
    public static Image ImageOf(void* pixels, int width, int height) => new()
    {
        Data = pixels,
        Width = width,
        Height = height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    public static void Update(Texture2D texture, SKBitmap bitmap) => Raylib.UpdateTexture(texture, (void*)bitmap.GetPixels());
}