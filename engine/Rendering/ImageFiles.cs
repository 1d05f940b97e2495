namespace SnackShop.Engine;

/// <summary>Decodes image files (PNG, JPEG) into readable textures; the host supplies the decoder, headless runs have none.</summary>
public static class ImageFiles
{
    /// <summary>Set by the host at start-up: the texture of an encoded image file, or null when the bytes are not one.</summary>
    public static Func<byte[], Texture2D?>? Decoder { get; set; }

    public static Texture2D? Decode(byte[] bytes) => Decoder?.Invoke(bytes);
}