using SnackShop.Desktop;
using SnackShop.Desktop.Platform;
using SnackShop.Engine;

namespace SnackShop;

/// <summary>Starts the game in a desktop window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"Snack Shop: {error}");
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.DataDir is { } dir) Environment.SetEnvironmentVariable("SNACKSHOP_DATA_DIR", Path.GetFullPath(dir));

        if (DisplayProbe.Problem() is { } problem)
        {
            Console.Error.WriteLine($"Snack Shop: {problem}");
            return 3;
        }

        if (options.Bench) return Desktop.Bench.FrameBenchmark.Run(options);

        var dataFolder = DataFolderStandIn();
        Directory.CreateDirectory(dataFolder);
        var preferences = new MemoryPreferences();
        var files = new MemoryFileStore();
        return new DesktopApp(options).Run(preferences, files, dataFolder);
    }

    private static string DataFolderStandIn() =>
        Environment.GetEnvironmentVariable("SNACKSHOP_DATA_DIR") ?? Path.Combine(Path.GetTempPath(), "snackshop-dev");
}