namespace SnackShop.Engine;

/// <summary>
/// The graphics quality levels, lowest first, and the one in use. The host listens to <see cref="LevelChanged"/> to
/// apply a level; the game runs at the highest by default.
/// </summary>
public static class QualitySettings
{
    static readonly string[] s_names = ["Low", "Medium", "High"];
    static int s_level = s_names.Length - 1;

    static QualitySettings() => Runtime.OnReset(static () =>
    {
        s_level = s_names.Length - 1;
        LevelChanged = null;
    });

    /// <summary>Raised with the new level after it changes.</summary>
    public static event Action<int>? LevelChanged;

    public static IReadOnlyList<string> Names => s_names;

    public static int Level
    {
        get => s_level;
        set
        {
            int level = Math.Clamp(value, 0, s_names.Length - 1);
            if (level == s_level) return;
            s_level = level;
            LevelChanged?.Invoke(level);
        }
    }

    public static string LevelName => s_names[s_level];

    /// <summary>
    /// Sets the level (clamped to the known ones). The desktop draws every level alike, so there are no expensive
    /// changes to hold back; the flag is kept for callers that ask for them.
    /// </summary>
    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true) => Level = index;

    public static void IncreaseLevel() => Level = s_level + 1;

    public static void DecreaseLevel() => Level = s_level - 1;
}