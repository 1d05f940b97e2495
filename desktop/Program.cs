using SnackShop.Desktop;
using SnackShop.Desktop.Platform;
using SnackShop.Engine;

namespace SnackShop;

/// <summary>Starts the game in a desktop window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        StartupTrace.Mark("runtime");
        var options = DesktopOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"Snack Shop: {error}");
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.DataDir is { } dir) Environment.SetEnvironmentVariable("SNACKSHOP_DATA_DIR", Path.GetFullPath(dir));
        // The game's own drawing process: it needs no display and shares the running game's data folder.
        if (options.DrawArtScale is float scale) return Desktop.Rendering.ArtDrawProcess.DrawHere(scale, DataFolder.Ensure());

        if (DisplayProbe.Problem() is { } problem)
        {
            Console.Error.WriteLine($"Snack Shop: {problem}");
            return 3;
        }

        if (options.Bench) return Desktop.Bench.FrameBenchmark.Run(options);

        string dataFolder;
        try
        {
            dataFolder = DataFolder.Ensure();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Snack Shop: the data folder can't be made: {e.Message}");
            return 5;
        }
        using var instance = SingleInstanceLock.TryAcquire(dataFolder);
        if (instance is null)
        {
            Console.Error.WriteLine($"Snack Shop is already running on the data folder {dataFolder}");
            return 4;
        }
        var preferences = new FilePreferences(Path.Combine(dataFolder, FilePreferences.DefaultFileName));
        var files = new DirectoryFileStore(dataFolder);
        return new DesktopApp(options).Run(preferences, files, dataFolder);
    }
}