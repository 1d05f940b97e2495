using System.Diagnostics;
using System.Globalization;
using System.Reflection;

using SnackShop.Engine;

namespace SnackShop.Desktop.Rendering;

/// <summary>
/// Draws art missing from the <see cref="ArtCache"/> in a short-lived process of its own (this executable, started with
/// <see cref="Argument"/>), so that the vector library and everything it allocates never enter the game's process: a
/// first launch then holds no more memory than a later one. The window opens meanwhile; if the process can't be
/// started or fails, the game draws the art itself.
/// </summary>
public static class ArtDrawProcess
{
    public const string Argument = "--draw-art";

    /// <summary>How long the game waits for the drawing before it gives up on it and draws the art itself.</summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    /// <summary>Runs the drawing for <paramref name="scale"/> into the data folder's cache; true when it ended well.</summary>
    public static bool Run(float scale, string dataFolder)
    {
        var exe = Environment.ProcessPath;
        if (exe is null) return false;
        var start = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardOutput = true };
        // Run through the shared runtime (dotnet SnackShop.dll), the assembly comes first.
        if (Path.GetFileNameWithoutExtension(exe) == "dotnet")
        {
            if (Assembly.GetEntryAssembly()?.Location is not { Length: > 0 } entry) return false;
            start.ArgumentList.Add(entry);
        }
        start.ArgumentList.Add(Argument);
        start.ArgumentList.Add(scale.ToString("R", CultureInfo.InvariantCulture));
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataFolder);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return false;
            // Nothing is expected on its output; it is drained so that it can never block on a full pipe.
            _ = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(Limit))
            {
                process.Kill(entireProcessTree: true);
                return false;
            }
            return process.ExitCode == 0;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Console.Error.WriteLine($"art: the drawing process could not run ({e.Message}); drawing here");
            return false;
        }
    }

    /// <summary>
    /// The drawing process itself: draws the art at <paramref name="scale"/> and the window icon into the cache of
    /// <paramref name="dataFolder"/>. Returns the exit code: 0 when the cache holds both.
    /// </summary>
    public static int DrawHere(float scale, string dataFolder)
    {
        try
        {
            return Draw(scale, dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game draws the art itself when this process fails; a short line says why.
            Console.Error.WriteLine($"art: the drawing process could not write the cache: {FileProblems.Describe(e)}");
            return 1;
        }
    }

    private static int Draw(float scale, string dataFolder)
    {
        var cache = new ArtCache(Path.Combine(dataFolder, DesktopApp.ArtCacheFolder), DesktopApp.ShippedArtFolder);
        using var supply = DesktopPlatform.ReadArt(cache);
        StartupTrace.Mark("art read");
        using var atlas = supply.Get(scale, out var key);
        StartupTrace.Mark("atlas drawn");
        if (key is null)
        {
            var pages = atlas.TakePixels();
            try
            {
                if (supply.Save(atlas, pages).GetAwaiter().GetResult() is null) return 1;
            }
            finally
            {
                foreach (var page in pages) page.Dispose();
            }
        }
        StartupTrace.Mark("atlas saved");
        if (DesktopApp.IconSvg() is { } icon) cache.Icon(icon, out _, out _);
        StartupTrace.Mark("icon");
        StartupTrace.Print("art drawing process");
        return 0;
    }
}