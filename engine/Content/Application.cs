namespace SnackShop.Engine;

/// <summary>Facts about the running application, and asking it to end.</summary>
public static class Application
{
    public static bool IsPlaying => Runtime.IsPlaying;

    public static RuntimePlatform Platform => Runtime.Host?.Platform ?? RuntimePlatform.Headless;

    /// <summary>The folder of the player's data (saves, logs, screenshots); empty for an in-memory store.</summary>
    public static string PersistentDataPath => Runtime.Host?.Files.RootPath ?? "";

    public static string ProductName => "Snack Shop";

    public static string Version { get; set; } = "1.0.0";

    public static string CompanyName { get; set; } = "Snack Shop";

    /// <summary>The game's package identifier, used in store links.</summary>
    public static string Identifier { get; set; } = "com.snackshop.game";

    /// <summary>Asks the host to end the run after this frame.</summary>
    public static void Quit() => Runtime.RequestQuit();

    /// <summary>Opens an address outside the game; false when the host cannot.</summary>
    public static bool OpenUrl(string url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            return false;
        }

        return Runtime.Host?.OpenUrl(url) ?? false;
    }
}