namespace SnackShop.Engine;

/// <summary>How a <see cref="HeadlessHost"/> starts.</summary>
public sealed record HeadlessOptions
{
    public int Seed { get; init; } = 12345;

    /// <summary>Frames per simulated second; each step advances the clock by its inverse.</summary>
    public int FrameRate { get; init; } = 60;

    public int ScreenWidth { get; init; } = Screen.DesignWidth;

    public int ScreenHeight { get; init; } = Screen.DesignHeight;

    /// <summary>The wall clock's start.</summary>
    public DateTime StartUtc { get; init; } = new(2025, 6, 1, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>The scene to load at start, if any.</summary>
    public string? FirstScene { get; init; }

    /// <summary>Preferences to start with (a saved game), or null for empty ones.</summary>
    public IPreferences? Preferences { get; init; }

    /// <summary>Files to start with, or null for a fresh temporary folder that is deleted with the host.</summary>
    public IFileStore? Files { get; init; }

    /// <summary>Give the game blank sprites of the art manifest's sizes (on by default).</summary>
    public bool LoadArt { get; init; } = true;

    /// <summary>Logged errors containing one of these texts do not fail the run (errors expected from the start on).</summary>
    public IReadOnlyList<string> ExpectedErrors { get; init; } = [];

    /// <summary>How the stand-in rewarded video ends.</summary>
    public VideoResult VideoOutcome { get; init; } = VideoResult.Finished;
}