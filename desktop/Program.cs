/*
 * Turns the command line into one of several runs and returns the process exit code. Main parses
 * the switches, then lets the drawing process, the benchmark and the bare window each return
 * early. Only the normal game goes on to create the data folder, lock it and hand preferences and
 * files in it to DesktopApp. Failures caught on the way become one line on standard error and a
 * code from ExitCodes.
 */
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
            return ExitCodes.BadSwitch;
        }
        // Must precede the DataFolder calls below; a relative path is resolved against the current
        // directory.
        if (options.DataDir is { } dir) Environment.SetEnvironmentVariable("SNACKSHOP_DATA_DIR", Path.GetFullPath(dir));
        // The game's own drawing process: it needs no display and shares the running game's data folder.
        if (options.DrawArtScale is float scale) return Desktop.Rendering.ArtDrawProcess.DrawHere(scale, DataFolder.Ensure());

        // Stays ahead of everything that opens a window, benchmarks included, but after the
        // drawing branch, which must work without a display.
        if (DisplayProbe.Problem() is { } problem)
        {
            Console.Error.WriteLine($"Snack Shop: {problem}");
            return ExitCodes.NoDisplay;
        }

        if (options.Bench) return Desktop.Bench.FrameBenchmark.Run(options);
        if (options.BareWindow) return Desktop.Bench.BareWindow.Run(options);

        string dataFolder = DataFolder.Resolve();
        try
        {
            // Succeeds when the folder already exists, so a repeat launch passes straight through.
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DataFolderFails(dataFolder, "can't be made", e);
        }
        // Held until Main returns, so the lock spans the whole game run. Null with no failure
        // means another instance holds it.
        using var instance = SingleInstanceLock.TryAcquire(dataFolder, out var lockFailure);
        if (instance is null)
        {
            if (lockFailure is not null) return DataFolderFails(dataFolder, "can't be written", lockFailure);
            Console.Error.WriteLine($"Snack Shop is already running on the data folder {dataFolder}");
            return ExitCodes.AlreadyRunning;
        }
        var preferences = new FilePreferences(Path.Combine(dataFolder, FilePreferences.DefaultFileName));
        var files = new DirectoryFileStore(dataFolder);
        return new DesktopApp(options).Run(preferences, files, dataFolder);
    }

    /// <summary>Says what keeps the data folder from being used, and exits with that cause's own code.</summary>
    private static int DataFolderFails(string folder, string what, Exception e)
    {
        var problem = FileProblems.Of(e);
        // The raw exception message is added only for a recognised cause.
        Console.Error.WriteLine($"Snack Shop: the data folder {folder} {what}: {FileProblems.Describe(e)}" + (problem == FileProblem.Other ? "" : $" ({e.Message})"));
        // A full disk gives NoSpace and exits with 8; an unrecognised cause exits with 5.
        return problem switch
        {
            FileProblem.ReadOnly => ExitCodes.ReadOnlyFolder,
            FileProblem.NoPermission => ExitCodes.NoPermission,
            FileProblem.NoSpace => ExitCodes.DiskFull,
            _ => ExitCodes.FolderUnusable,
        };
    }
}

/// <summary>The exit codes of the game, as the README lists them.</summary>
public static class ExitCodes
{
    public const int BadSwitch = 2;
    public const int NoDisplay = 3;
    public const int AlreadyRunning = 4;
    public const int FolderUnusable = 5;
    public const int ReadOnlyFolder = 6;
    public const int NoPermission = 7;
    public const int DiskFull = 8;
}
