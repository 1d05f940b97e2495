/*
 * Turns the command line into lists of sizes, languages and gallery entries, then photographs
 * every combination. Main opens one hidden window and one platform, shared by the whole run, and
 * calls Shoot for each picture. Shoot resets the game runtime, steps the entry's scene through a
 * fixed number of frames and exports the last one. Time comes from SteppedClock, which Shoot
 * advances by hand, so animation does not depend on drawing speed.
 */
using Raylib_cs;

using SnackShop.Desktop;
using SnackShop.Desktop.Platform;
using SnackShop.Engine;

namespace SnackShop.Gallery;

/// <summary>
/// Renders every gallery entry through the game's real renderer into an off-screen texture and writes one PNG each:
/// <c>--out DIR --size WxH[,WxH...] --lang en|zh|both --only NAME --list</c>. Needs a display (a virtual one will do).
/// </summary>
public static class Program
{
    private const string Usage = "usage: SnackShop.Gallery [--out DIR] [--size WxH[,WxH...]] [--lang en|zh|both] [--only NAME] [--list]";

    /// <summary>
    /// Returns 0 when the pictures succeeded or the names were listed, 1 when no entry matched or a
    /// picture failed, 2 for a bad argument and 3 when the display probe reports a problem.
    /// </summary>
    public static int Main(string[] args)
    {
        string outDir = "gallery", sizes = "720x1280", lang = "en";
        string? only = null;
        bool list = false;
        for (int i = 0; i < args.Length; i++)
        {
            // Moves i onto the value, so the loop does not read it again as an option. After the
            // last argument it gives null, and ?? then keeps the default.
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (args[i])
            {
                case "--out": outDir = Next() ?? outDir; break;
                case "--size": sizes = Next() ?? sizes; break;
                case "--lang": lang = Next() ?? lang; break;
                case "--only": only = Next(); break;
                case "--list": list = true; break;
                default:
                    Console.Error.WriteLine($"gallery: unknown argument '{args[i]}'");
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        var sizeList = new List<(int W, int H)>();
        foreach (var s in sizes.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!DesktopOptions.TryParseSize(s, out int w, out int h))
            {
                Console.Error.WriteLine($"gallery: bad size '{s}'");
                return 2;
            }
            sizeList.Add((w, h));
        }
        string[] languages = lang == "both" ? ["en", "zh"] : [lang];
        if (languages.Any(l => l is not ("en" or "zh")))
        {
            Console.Error.WriteLine("gallery: --lang is en, zh or both");
            return 2;
        }

        DesktopPlatform.LoadGameAssemblies();
        WindowCheckScene.RegisterGalleryEntry();
        Engine.Gallery.IsTakingPictures = true;
        Engine.Gallery.Discover();
        var entries = Engine.Gallery.All.Where(e => only is null || e.Name == only).ToList();
        // Listing comes before the display probe and the window, so it needs neither. It honours
        // --only; a name that matches nothing prints nothing and returns 0.
        if (list)
        {
            foreach (var e in entries) Console.WriteLine(e.Name);
            return 0;
        }
        if (entries.Count == 0)
        {
            Console.Error.WriteLine(only is null ? "gallery: no entries registered" : $"gallery: no entry named '{only}'");
            return 1;
        }
        if (DisplayProbe.Problem() is { } problem)
        {
            Console.Error.WriteLine($"gallery: {problem}");
            return 3;
        }

        Directory.CreateDirectory(outDir);
        var (firstW, firstH) = sizeList[0];
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // raylib applies these flags inside InitWindow, so they must be set before it.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(firstW, firstH, "Snack Shop gallery");
        int failures = 0;
        var dataFolder = Directory.CreateTempSubdirectory("snackshop-gallery-").FullName;
        try
        {
            var clock = new SteppedClock();
            // Disposed at the end of the try block, before the finally block closes the window and
            // deletes the data folder handed over here.
            using var platform = new DesktopPlatform(Letterbox.Fit(firstW, firstH), new MemoryPreferences(), new MemoryFileStore(), dataFolder, withSound: false, clock: clock);
            foreach (var (w, h) in sizeList)
            {
                platform.Renderer.SetLetterbox(Letterbox.Fit(w, h));
                foreach (var language in languages)
                {
                    foreach (var entry in entries)
                    {
                        var file = Path.Combine(outDir, FileName(entry.Name, w, h, language, sizeList.Count > 1, languages.Length > 1));
                        if (Shoot(platform, clock, entry, language, w, h, file)) Console.WriteLine($"gallery: {file}");
                        else failures++;
                    }
                }
            }
        }
        finally
        {
            Raylib.CloseWindow();
            Directory.Delete(dataFolder, true);
        }
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Size and language join the name only when the run has several, to keep an entry's pictures
    /// from overwriting each other. "Top Bar" gives Top_Bar.png in a single run and
    /// Top_Bar_720x1280_en.png when both vary.
    /// </summary>
    private static string FileName(string name, int w, int h, string language, bool bySize, bool byLanguage)
    {
        var file = name.Replace(' ', '_');
        if (bySize) file += $"_{w}x{h}";
        if (byLanguage) file += $"_{language}";
        return file + ".png";
    }

    /// <summary>
    /// False means an exception, a failed export or a logged error; after a logged error the PNG
    /// may still exist. Exceptions while starting or drawing the scene are caught here, so the
    /// remaining entries still get their turn.
    /// </summary>
    private static bool Shoot(DesktopPlatform platform, SteppedClock clock, GalleryEntry entry, string language, int w, int h, string file)
    {
        Runtime.Reset();
        Engine.Gallery.Language = language;
        var errors = new List<string>();
        void OnLog(LogLevel level, string message, string stack)
        {
            if (level >= LogLevel.Error) errors.Add(message);
        }
        Log.MessageLogged += OnLog;
        var scene = "Gallery:" + entry.Name;
        SceneManager.Register(scene, entry.Build);
        var target = Raylib.LoadRenderTexture(w, h);
        try
        {
            platform.Draw.FrameTarget = target;
            Runtime.Start(platform.Host);
            GallerySeed.Apply();
            SceneManager.LoadScene(scene);
            // At 60 frames a second, a SettleSeconds of 0.5 gives 30 + 2 = 32 frames, and 0 gives
            // the minimum of 2.
            int frames = Math.Max(2, (int)MathF.Ceiling(entry.SettleSeconds * 60) + 2);
            for (int i = 0; i < frames; i++)
            {
                clock.Advance(1 / 60.0);
                Raylib.BeginTextureMode(target);
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                platform.Renderer.BeginFrame();
                Runtime.Step();
                platform.Renderer.EndFrame();
                Raylib.EndTextureMode();
            }
            var image = Raylib.LoadImageFromTexture(target.Texture);
            // OpenGL keeps the texture's rows bottom up, so without the flip the PNG would be
            // upside down.
            Raylib.ImageFlipVertical(ref image);
            bool ok = Raylib.ExportImage(image, file);
            Raylib.UnloadImage(image);
            // Quit runs before the error count is read, so errors logged while shutting down fail
            // the picture too.
            Runtime.Quit();
            foreach (var e in errors) Console.Error.WriteLine($"gallery: {entry.Name}: logged error: {e}");
            if (!ok) Console.Error.WriteLine($"gallery: could not write {file}");
            return ok && errors.Count == 0;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"gallery: {entry.Name}: {e}");
            return false;
        }
        finally
        {
            platform.Draw.FrameTarget = null;
            Log.MessageLogged -= OnLog;
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>Game time for pictures: a fixed sixtieth of a second a frame, whatever the machine's speed.</summary>
    private sealed class SteppedClock : IClock
    {
        /// <summary>
        /// Runs on from one picture to the next without being set back, so an entry's starting time
        /// depends on the entries shot before it.
        /// </summary>
        public double Seconds { get; private set; }
        public DateTime UtcNow => new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc).AddSeconds(Seconds);
        public TimeZoneInfo LocalZone => TimeZoneInfo.Utc;
        public void Advance(double seconds) => Seconds += seconds;
    }
}
