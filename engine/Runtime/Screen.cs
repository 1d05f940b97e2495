namespace SnackShop.Engine;

/// <summary>The drawable area, as the host reports it at the start of each frame.</summary>
public static class Screen
{
    /// <summary>The size the game's screens are designed at (portrait).</summary>
    public const int DesignWidth = 720;
    public const int DesignHeight = 1280;

    public static int Width { get; private set; } = DesignWidth;

    public static int Height { get; private set; } = DesignHeight;

    /// <summary>Seconds of no input before the device may sleep; -1 never sleeps. Hosts may ignore it.</summary>
    public static int SleepTimeout { get; set; } = -1;

    /// <summary>Pixels per inch of the display, as the host reports it.</summary>
    public static float Dpi { get; set; } = DefaultDpi;

    public const float DefaultDpi = 96;

    /// <summary>Whether the game fills the display; the host applies a change on <see cref="FullScreenChanged"/>.</summary>
    public static bool FullScreen
    {
        get => s_fullScreen;
        set
        {
            if (value == s_fullScreen) return;
            s_fullScreen = value;
            FullScreenChanged?.Invoke(value);
        }
    }

    public static event Action<bool>? FullScreenChanged;

    private static bool s_fullScreen;

    internal static void Refresh(IDrawSink sink)
    {
        if (sink.Width > 0 && sink.Height > 0)
        {
            Width = sink.Width;
            Height = sink.Height;
        }
    }

    internal static void Reset()
    {
        Width = DesignWidth;
        Height = DesignHeight;
        SleepTimeout = -1;
        Dpi = DefaultDpi;
        s_fullScreen = false;
        FullScreenChanged = null;
    }
}