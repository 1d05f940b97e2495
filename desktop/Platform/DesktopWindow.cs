using System.Numerics;

using Raylib_cs;

using SnackShop.Desktop.Rendering;

namespace SnackShop.Desktop.Platform;

/// <summary>
/// The game's one window: portrait, sized to fit the monitor (or as asked), resizable, high-DPI aware,
/// titled and with its icon. Reports resizes, minimising and requests to close.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    public const string Title = "Snack Shop";

    private bool _open;
    private bool _fullScreen;

    private DesktopWindow() { }

    public Letterbox Letterbox { get; private set; }

    /// <summary>Set by the last <see cref="Poll"/> when the canvas changed size.</summary>
    public bool Resized { get; private set; }

    public bool IsMinimized => Raylib.IsWindowMinimized() || Raylib.IsWindowHidden();

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>
    /// Opens the window; <paramref name="width"/> and <paramref name="height"/> fix its size, else it fits the monitor.
    /// </summary>
    /// <param name="sized">Told the window's letterbox as soon as its size is settled.</param>
    public static DesktopWindow Open(int? width, int? height, bool vsync = true, Action<Letterbox>? sized = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width ?? 540, height ?? 960, Title);
        var window = new DesktopWindow { _open = true };
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 320);
        if (width is null || height is null) window.FitMonitor();
        StartupTrace.Mark("open window");
        window.UpdateLetterbox();
        sized?.Invoke(window.Letterbox);
        Engine.SystemInfo.GraphicsDeviceType = GraphicsApiName(Rlgl.GetVersion());
        return window;
    }

    /// <summary>"OpenGL 3.3", "OpenGL ES 2.0" and the like.</summary>
    internal static string GraphicsApiName(GlVersion version)
    {
        var name = version.ToString();
        int digits = name.IndexOfAny("0123456789".ToCharArray());
        if (digits < 0 || name.Length - digits != 2) return name;
        var api = name[..digits].Replace("OpenGlEs", "OpenGL ES").Replace("OpenGl", "OpenGL");
        return $"{api} {name[digits]}.{name[digits + 1]}";
    }

    private void FitMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var (w, h) = Letterbox.WindowFor(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.SetWindowSize(w, h);
        var origin = Raylib.GetMonitorPosition(monitor);
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        if (mw > 0 && mh > 0) Raylib.SetWindowPosition((int)origin.X + (mw - w) / 2, (int)origin.Y + Math.Max(0, (mh - h) / 2 - 20));
    }

    /// <summary>Gives the window its icon, drawn from <paramref name="svg"/>; its pixels are taken from <paramref name="cache"/> when it has them.</summary>
    public unsafe void SetIcon(string svg, ArtCache? cache)
    {
        var pixels = cache is null ? SvgRasterizer.RasterizeStraight(svg, out int width, out int height) : cache.Icon(svg, out width, out height);
        if (pixels is null) return;
        fixed (byte* data = pixels)
            Raylib.SetWindowIcon(GpuTexture.ImageOf(data, width, height));
    }

    /// <summary>Call once a frame before reading input: notes a change of size.</summary>
    public void Poll()
    {
        var before = Letterbox;
        ApplyFullScreen();
        UpdateLetterbox();
        Resized = Letterbox != before;
    }

    private void UpdateLetterbox()
    {
        var dpi = Raylib.GetWindowScaleDPI();
        float scale = Math.Max(dpi.X, dpi.Y);
        Letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), scale);
        Engine.Screen.Dpi = Engine.Screen.DefaultDpi * Math.Max(0.25f, scale);
    }

    /// <summary>Follows the game's full-screen switch: borderless over the whole monitor, which keeps the letterbox and the monitor's own mode.</summary>
    private void ApplyFullScreen()
    {
        if (Engine.Screen.FullScreen == _fullScreen) return;
        _fullScreen = Engine.Screen.FullScreen;
        Raylib.ToggleBorderlessWindowed();
    }

    public Vector2 MouseInDesign() => Letterbox.WindowToDesign(Raylib.GetMousePosition());

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.CloseWindow();
    }
}