namespace SnackShop.Engine;

/// <summary>Where the player's data lives: the platform's per-user data folder, or the folder named by <see cref="OverrideVariable"/>.</summary>
public static class DataFolder
{
    /// <summary>Set this environment variable to use another folder (tests, the smoke run, portable installs).</summary>
    public const string OverrideVariable = "SNACKSHOP_DATA_DIR";

    public const string AppFolderName = "SnackShop";

    /// <summary>The folder path, following XDG_DATA_HOME on Linux, %APPDATA% on Windows and Application Support on macOS. Does not create it.</summary>
    public static string Resolve() => Resolve(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows(), OperatingSystem.IsMacOS());

    /// <summary>The folder path, created if missing.</summary>
    public static string Ensure()
    {
        string path = Resolve();
        Directory.CreateDirectory(path);
        return path;
    }

    internal static string Resolve(Func<string, string?> env, bool windows, bool mac)
    {
        string? overridden = env(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(overridden))
        {
            return Path.GetFullPath(overridden);
        }

        string home = env("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (windows)
        {
            string appData = env("APPDATA") ?? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            return Path.Combine(appData, AppFolderName);
        }

        if (mac)
        {
            return Path.Combine(home, "Library", "Application Support", AppFolderName);
        }

        string? xdg = env("XDG_DATA_HOME");
        string baseDir = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(baseDir, AppFolderName);
    }
}