namespace SnackShop.Engine;

/// <summary>
/// A texture with pixels the game can read and write (row 0 at the bottom). Writes take effect on screen after
/// <see cref="Apply"/>. A host-owned texture (an atlas page) has no readable pixels.
/// </summary>
public sealed class Texture2D : Texture
{
    private Color32[]? _pixels;

    public Texture2D(int width, int height, string name = "Texture2D")
        : base(width, height, name) => _pixels = new Color32[width * height];

    private Texture2D(int width, int height, string name, bool readable)
        : base(width, height, name) => _pixels = readable ? new Color32[width * height] : null;

    /// <summary>A texture whose pixels live only in the host (atlas pages made by the host).</summary>
    public static Texture2D HostOwned(int width, int height, string name) => new(width, height, name, readable: false);

    public bool IsReadable => _pixels is not null;

    /// <summary>The pixel rows, bottom row first, for hosts to upload; empty for a host-owned texture.</summary>
    public ReadOnlySpan<Color32> RawPixels => _pixels;

    public Color32 GetPixel32(int x, int y)
    {
        Color32[] p = Readable();
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        return p[(y * Width) + x];
    }

    public Color GetPixel(int x, int y) => GetPixel32(x, y);

    public void SetPixel(int x, int y, Color color)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return;
        }

        Readable()[(y * Width) + x] = color;
    }

    /// <summary>A copy of all pixels, bottom row first.</summary>
    public Color[] GetPixels()
    {
        Color32[] p = Readable();
        var result = new Color[p.Length];
        for (int i = 0; i < p.Length; i++)
        {
            result[i] = p[i];
        }

        return result;
    }

    public Color32[] GetPixels32() => [.. Readable()];

    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        Color32[] p = Readable();
        if (colors.Length != p.Length)
        {
            throw new ArgumentException($"expected {p.Length} pixels, got {colors.Length}", nameof(colors));
        }

        for (int i = 0; i < p.Length; i++)
        {
            p[i] = colors[i];
        }
    }

    public void SetPixels32(ReadOnlySpan<Color32> colors)
    {
        Color32[] p = Readable();
        if (colors.Length != p.Length)
        {
            throw new ArgumentException($"expected {p.Length} pixels, got {colors.Length}", nameof(colors));
        }

        colors.CopyTo(p);
    }

    /// <summary>Publishes the pixel writes to the host.</summary>
    public void Apply() => Version++;

    /// <summary>Copies the pixels of a render texture that the host has rendered into.</summary>
    public void ReadPixels(RenderTexture source)
    {
        Color32[] p = Readable();
        if (source.Width != Width || source.Height != Height)
        {
            throw new ArgumentException("the render texture and this texture differ in size", nameof(source));
        }

        source.Pixels.CopyTo(p);
    }

    /// <summary>
    /// Copies the <paramref name="area"/> of a render texture (pixels, from its bottom-left corner) into this texture
    /// with that area's corner at (<paramref name="destX"/>, <paramref name="destY"/>); what lies outside either texture
    /// is left out.
    /// </summary>
    public void ReadPixels(RenderTexture source, Rect area, int destX, int destY)
    {
        Color32[] p = Readable();
        ReadOnlySpan<Color32> from = source.Pixels;
        int x0 = (int)area.X, y0 = (int)area.Y, w = (int)area.Width, h = (int)area.Height;
        for (int y = 0; y < h; y++)
        {
            int sy = y0 + y, dy = destY + y;
            if (sy < 0 || sy >= source.Height || dy < 0 || dy >= Height) continue;
            for (int x = 0; x < w; x++)
            {
                int sx = x0 + x, dx = destX + x;
                if (sx < 0 || sx >= source.Width || dx < 0 || dx >= Width) continue;
                p[dy * Width + dx] = from[sy * source.Width + sx];
            }
        }
    }

    private Color32[] Readable() => _pixels ?? throw new InvalidOperationException($"texture '{Name}' is not readable");
}