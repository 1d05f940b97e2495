using System.Numerics;

namespace SnackShop.Desktop.Platform;

/// <summary>
/// Fits the portrait design canvas into a window of any shape: the largest centred rectangle of the design's
/// aspect, with bars on the two other sides. Window units are the ones the windowing system reports;
/// <see cref="PixelScale"/> adds the display's density, which is what art and glyphs are rasterised at.
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height, float Scale, float DpiScale)
{
    public const int DesignWidth = 720;
    public const int DesignHeight = 1280;

    /// <summary>Physical pixels per design unit.</summary>
    public float PixelScale => Scale * DpiScale;

    public static Letterbox Fit(float windowWidth, float windowHeight, float dpiScale = 1f)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        float scale = Math.Min(windowWidth / DesignWidth, windowHeight / DesignHeight);
        float w = DesignWidth * scale, h = DesignHeight * scale;
        return new Letterbox(MathF.Floor((windowWidth - w) / 2), MathF.Floor((windowHeight - h) / 2), w, h, scale, Math.Max(0.25f, dpiScale));
    }

    /// <summary>A window position in design units (0..720, 0..1280 from the top left); outside the canvas when on a bar.</summary>
    public Vector2 WindowToDesign(Vector2 window) => new((window.X - X) / Scale, (window.Y - Y) / Scale);

    public Vector2 DesignToWindow(Vector2 design) => new(X + design.X * Scale, Y + design.Y * Scale);

    public bool Contains(Vector2 window) => window.X >= X && window.Y >= Y && window.X < X + Width && window.Y < Y + Height;

    /// <summary>The window size that fits a monitor of the given size: the design's aspect, at most 88% of its height.</summary>
    public static (int Width, int Height) WindowFor(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (540, 960);
        int h = (int)Math.Min(DesignHeight, monitorHeight * 0.88f);
        int w = h * DesignWidth / DesignHeight;
        if (w > monitorWidth * 0.95f)
        {
            w = (int)(monitorWidth * 0.95f);
            h = w * DesignHeight / DesignWidth;
        }
        return (Math.Max(w, 180), Math.Max(h, 320));
    }
}