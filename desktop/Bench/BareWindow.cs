using Raylib_cs;

namespace SnackShop.Desktop.Bench;

/// <summary>
/// The floor a launch is timed against: the windowing library alone opening a window of the game's size with the
/// game's settings, presenting one cleared frame and closing. Nothing of the engine or the game is loaded.
/// </summary>
public static class BareWindow
{
    public static int Run(DesktopOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.Width ?? 540, options.Height ?? 960, Platform.DesktopWindow.Title);
        if (!Raylib.IsWindowReady()) return 1;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.White);
        Raylib.EndDrawing();
        Console.WriteLine(DesktopApp.ReadyLine);
        Raylib.CloseWindow();
        return 0;
    }
}