using SkiaSharp;

using SnackShop.Engine;

namespace SnackShop.Desktop.Rendering;

/// <summary>Decodes PNG and JPEG files into readable engine textures.</summary>
public static class SkiaImageDecoder
{
    public static Texture2D? Decode(byte[] bytes)
    {
        using var decoded = SKBitmap.Decode(bytes);
        if (decoded == null) return null;
        using var rgba = decoded.Copy(SKColorType.Rgba8888) ?? decoded;
        var texture = new Texture2D(rgba.Width, rgba.Height, "Decoded");
        var pixels = new Color32[rgba.Width * rgba.Height];
        var span = rgba.GetPixelSpan();
        // The texture's rows run from the bottom up; the image file's from the top down.
        for (var y = 0; y < rgba.Height; y++)
            for (var x = 0; x < rgba.Width; x++)
            {
                var i = ((y * rgba.Width) + x) * 4;
                pixels[((rgba.Height - 1 - y) * rgba.Width) + x] = new Color32(span[i], span[i + 1], span[i + 2], span[i + 3]);
            }
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }
}