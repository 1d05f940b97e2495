namespace SnackShop.Engine;

/// <summary>A texture the host renders a frame into (captures, screenshots); its pixels are copied back after each render.</summary>
public sealed class RenderTexture : Texture
{
    private readonly Color32[] _pixels;

    public RenderTexture(int width, int height, string name = "RenderTexture")
        : base(width, height, name) => _pixels = new Color32[width * height];

    /// <summary>The last rendered pixels, bottom row first; hosts write them in <see cref="IDrawSink.Render"/>.</summary>
    public Span<Color32> Pixels => _pixels;

    /// <summary>Hosts call this after writing <see cref="Pixels"/>.</summary>
    public void MarkRendered() => Version++;
}