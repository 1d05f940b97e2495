using System.Diagnostics;
using System.Runtime.InteropServices;

using Raylib_cs;

using SnackShop.Desktop.Audio;
using SnackShop.Desktop.Platform;
using SnackShop.Desktop.Rendering;
using SnackShop.Desktop.Services;
using SnackShop.Engine;

namespace SnackShop.Desktop;

/// <summary>
/// Runs the game in the window: opens it, builds the art atlas, starts the engine on the desktop host and steps a
/// frame per screen refresh. Minimising pauses the game, restoring resumes it; closing the window, SIGTERM or Ctrl+C
/// quit it cleanly, so that the game saves.
/// </summary>
public sealed class DesktopApp
{
    /// <summary>Printed once the first frame a player can interact with is on screen; scripts wait for it.</summary>
    public const string ReadyLine = "ready";

    private const int DefaultFrameRate = 60;

    /// <summary>Set to 1, the window draws its first frames and then draws and presents none (the game runs on unseen).</summary>
    public const string NoPresentVariable = "SNACKSHOP_NO_PRESENT";

    /// <summary>Below the data folder: the art as last rasterised, so that later launches need not draw it again.</summary>
    public const string ArtCacheFolder = "cache/art";

    /// <summary>
    /// The art a published build carries beside the executable, under the same folder name: drawn when it was
    /// published, so that a first launch at a usual window size reads it instead of drawing it.
    /// </summary>
    public static string ShippedArtFolder => Path.Combine(AppContext.BaseDirectory, ArtCacheFolder);

    /// <summary>Seconds the window's size must hold before the art is redrawn for it (redrawing takes a moment).</summary>
    private const double ArtRedrawDelay = 0.3;

    private readonly DesktopOptions _options;
    private volatile bool _quitSignal;

    public DesktopApp(DesktopOptions options) => _options = options;

    public int Run(IPreferences preferences, IFileStore files, string dataFolder)
    {
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        // What the start would otherwise do on the main thread after the window is up, done on a worker while it opens.
        var prepared = _options.Check ? Task.CompletedTask : Task.Run(PrepareGame);
        var artCache = new ArtCache(Path.Combine(dataFolder, ArtCacheFolder), ShippedArtFolder);
        var art = DesktopPlatform.ReadArt(artCache, scale => ArtDrawProcess.Run(scale, dataFolder));
        // The art is read or drawn on a worker while the window opens: at once for a size asked for, else once the
        // window has fitted itself to the monitor (and again if its density differs from the guess).
        if (_options.Width is int width && _options.Height is int height)
            art.Prepare(Renderer2D.ArtStep(Letterbox.Fit(width, height).PixelScale));
        using var window = DesktopWindow.Open(_options.Width, _options.Height, vsync: true,
            sized: box => art.Prepare(Renderer2D.ArtStep(box.PixelScale)));
        using var platform = new DesktopPlatform(window.Letterbox, preferences, files, dataFolder, artCache: artCache, art: art);
        // Once the art is drawn: a first launch's drawing process leaves the icon in the cache too.
        string? icon = IconSvg();
        foreach (var problem in platform.ArtProblems) Console.Error.WriteLine($"art: {problem}");
        var (renderer, audio, overlay, input, host) = (platform.Renderer, platform.Audio, platform.Overlay, platform.Input, platform.Host);
        ImageFiles.Decoder = Rendering.SkiaImageDecoder.Decode;
        StartupTrace.Mark("platform");
        // A crash of the process itself is recorded like the game's own crash reports.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            platform.Phone.ReportCrash(e.ExceptionObject is Exception x ? x.Message : "unhandled error", e.ExceptionObject?.ToString() ?? "");
        if (_options.Debug)
            Console.WriteLine($"art: {renderer.Art.Count} pieces on {renderer.Art.PageCount} pages in {platform.ArtMilliseconds} ms; font {platform.Fonts.FamilyName}; sound {(audio.IsAvailable ? "on" : "off")}");

        if (_options.Check)
        {
            // The game's assemblies stay unloaded, so none of its start-up hooks run over the check scene.
            WindowCheckScene.Register();
            Runtime.Start(host, WindowCheckScene.Name);
        }
        else
        {
            prepared.GetAwaiter().GetResult();
            StartupTrace.Mark("prepared");
            StartGame(host, _options.Debug);
        }
        StartupTrace.Mark("engine start");

        bool paused = false, ready = false, resizedSinceDraw = false, overlayWasShown = false;
        // For measuring what drawing costs: the same frames are stepped and their draw lists built, but after the first
        // few none is drawn or presented.
        bool presentNothing = Environment.GetEnvironmentVariable(NoPresentVariable) == "1";
        host.SkipUnchanged = true;
        long frames = 0;
        int frameCap = 0;
        double lastResize = 0;
        double last = host.Clock.Seconds;
        while (!_quitSignal && !window.CloseRequested && !Runtime.QuitRequested)
        {
            window.Poll();
            if (window.IsMinimized)
            {
                if (!paused) Runtime.SetPaused(paused = true);
                Raylib.WaitTime(0.05);
                Raylib.PollInputEvents();
                continue;
            }
            if (paused)
            {
                Runtime.SetPaused(paused = false);
                resizedSinceDraw = true;
            }
            if (icon is not null && art.DrawingDone)
            {
                window.SetIcon(icon, artCache);
                icon = null;
            }
            double now = host.Clock.Seconds;
            if (window.Resized)
            {
                renderer.SetLetterbox(window.Letterbox, redrawArt: false);
                lastResize = now;
                resizedSinceDraw = true;
            }
            else if (renderer.ArtIsStale && now - lastResize > ArtRedrawDelay)
            {
                renderer.SetLetterbox(window.Letterbox);
                resizedSinceDraw = true;
            }

            float realDelta = (float)Math.Min(0.25, now - last);
            last = now;
            input.Blocked = overlay.Card.IsShowing;
            var click = input.Blocked && input.PrimaryPressedRaw ? window.MouseInDesign() : (System.Numerics.Vector2?)null;
            input.Capture(renderer.Box);

            // A frame that draws what the window already shows is not drawn or presented again (a window standing
            // open, a paused battle, a shop with nothing moving): the loop only polls and waits out the frame.
            bool overlayShown = overlay.Card.IsShowing;
            host.MustDraw = frames < 3 || resizedSinceDraw || overlayShown || overlayWasShown;
            host.DrawNothing = presentNothing && frames >= 3;
            long frameStart = System.Diagnostics.Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            renderer.BeginFrame();
            Runtime.Step();
            double stepMs = System.Diagnostics.Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
            overlay.Update(realDelta, click);
            if (host.FrameUnchanged)
            {
                renderer.EndFrame();
                Raylib.PollInputEvents();
                int cap = frameCap > 0 ? frameCap : DefaultFrameRate;
                double left = 1.0 / cap - System.Diagnostics.Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
                if (left > 0) Raylib.WaitTime(left);
                _statsUnchanged++;
            }
            else
            {
                overlay.Draw(renderer);
                renderer.EndFrame();
                Raylib.EndDrawing();
                resizedSinceDraw = false;
            }
            overlayWasShown = overlayShown;
            audio.Update();

            frames++;
            // The game's frame rate, or the usual 60 when it asks for none (a virtual display has no refresh to wait for).
            // Until the first interactive frame no frame is waited out: the start goes on as soon as a frame is done.
            int wanted = !ready ? 0 : GameTime.TargetFrameRate > 0 ? GameTime.TargetFrameRate : DefaultFrameRate;
            if (wanted != frameCap) Raylib.SetTargetFPS(frameCap = wanted);
            if (!ready) StartupTrace.Mark($"frame {frames} ({stepMs:F0} ms in the engine{(host.FrameUnchanged ? ", not drawn" : "")})");
            if (_options.Debug) ReportFrames(host.Clock.Seconds, platform);
            if (!ready && host.FramesSubmitted >= 2 && (_options.Check || GameIsInteractive()))
            {
                ready = true;
                StartupTrace.Mark($"ready ({renderer.ArtPagesUploaded} of {renderer.ArtPageCount} art pages uploaded)");
                StartupTrace.Print();
                Console.WriteLine(ReadyLine);
                if (_options.QuitWhenReady) break;
            }
            if (_options.QuitAfterFrames > 0 && frames >= _options.QuitAfterFrames) break;
        }

        Runtime.Quit();
        // The game has said so in its window already if saving failed; on the way out the terminal hears it too.
        if (!preferences.Save()) Console.Error.WriteLine($"Snack Shop: the game could not be saved: {preferences.SaveError}");
        return 0;
    }

    private double _statsSince = -1;
    private long _statsFrames;
    private long _statsUnchanged;

    /// <summary>With --debug, prints the frame rate and how the last frame was batched, every five seconds.</summary>
    private void ReportFrames(double now, DesktopPlatform platform)
    {
        if (_statsSince < 0) _statsSince = now;
        _statsFrames++;
        if (now - _statsSince < 5) return;
        double ms = (now - _statsSince) * 1000 / _statsFrames;
        Console.WriteLine(FormattableString.Invariant(
            $"frame: {ms:F2} ms average over {_statsFrames} frames, {_statsUnchanged} of them unchanged and not drawn; last frame {platform.Draw.LastItems} draw items in {platform.Renderer.Batch.Flushes} batches; glyph pages {platform.Renderer.Glyphs.PageCount}"));
        _statsSince = now;
        _statsFrames = 0;
        _statsUnchanged = 0;
    }

    /// <summary>The shop is on screen, and neither the loading bar nor the opening story covers it.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static bool GameIsInteractive() =>
        SceneManager.ActiveScene.Name == GameManager.MainScene && GameManager.Instance != null
        && (LoadingView.Instance is not { } cover || (!cover.loading_obj.ActiveInHierarchy && !cover.story_obj.ActiveInHierarchy));

    /// <summary>Loads the game's assemblies, finds their start-up hooks and builds the settings files' readers.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void PrepareGame()
    {
        DesktopPlatform.LoadGameAssemblies();
        var settings = Task.Run(GameBoot.Prepare);
        Runtime.FindStartupHooks();
        settings.GetAwaiter().GetResult();
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void StartGame(IHost host, bool debug)
    {
        DesktopPlatform.LoadGameAssemblies();
        StartupTrace.Mark("assemblies");
        GameBoot.Start(host, debug);
    }

    private void OnSignal(PosixSignalContext context)
    {
        // The main loop sees the flag and quits through the engine, which saves.
        context.Cancel = true;
        _quitSignal = true;
    }

    public static string? IconSvg()
    {
        using var stream = typeof(DesktopApp).Assembly.GetManifestResourceStream("SnackShop.icon.svg");
        if (stream is null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}