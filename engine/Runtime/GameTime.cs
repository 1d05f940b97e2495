namespace SnackShop.Engine;

/// <summary>
/// Frame time. Scaled values follow <see cref="TimeScale"/>; unscaled ones follow the host clock. Inside a fixed step,
/// <see cref="DeltaTime"/> and <see cref="Time"/> give the fixed step's values.
/// </summary>
public static class GameTime
{
    public const float DefaultFixedDeltaTime = 0.02f;
    public const float DefaultMaxFrameTime = 1f / 3f;

    private static float s_timeScale = 1f;
    private static float s_fixedDeltaTime = DefaultFixedDeltaTime;

    /// <summary>Scaled seconds since the last frame (the fixed step inside a fixed step).</summary>
    public static float DeltaTime => InFixedStep ? s_fixedDeltaTime : FrameDeltaTime;

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start at the beginning of this frame (of this fixed step inside one).</summary>
    public static float Time => (float)TimeAsDouble;

    public static float UnscaledTime => (float)UnscaledTimeAsDouble;

    public static float FixedTime => (float)FixedTimeAsDouble;

    /// <summary>Seconds of a fixed step, in scaled time.</summary>
    public static float FixedDeltaTime
    {
        get => s_fixedDeltaTime;
        set => s_fixedDeltaTime = Math.Max(0.0001f, value);
    }

    /// <summary>
    /// Real seconds that one fixed step stands for: the fixed step over the time scale, so that a fixed-step timer on
    /// unscaled time keeps pace with the clock at any game speed. The fixed step itself while time stands still, when
    /// no fixed step runs.
    /// </summary>
    public static float FixedUnscaledDeltaTime => s_timeScale > 0f ? s_fixedDeltaTime / s_timeScale : s_fixedDeltaTime;

    /// <summary>The longest frame counted, so that a stall does not run a burst of fixed steps.</summary>
    public static float MaxFrameTime { get; set; } = DefaultMaxFrameTime;

    /// <summary>0 pauses scaled time; never negative.</summary>
    public static float TimeScale
    {
        get => s_timeScale;
        set => s_timeScale = Math.Max(0f, value);
    }

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>Real seconds since start, read live from the host clock.</summary>
    public static float RealtimeSinceStartup => (float)(Runtime.ClockSeconds() - s_startSeconds);

    /// <summary>Frames per second the host should aim for; -1 leaves it to the host.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    public static bool InFixedStep { get; private set; }

    internal static float FrameDeltaTime { get; private set; }

    internal static double TimeAsDouble => InFixedStep ? FixedTimeAsDouble : s_time;

    internal static double UnscaledTimeAsDouble { get; private set; }

    internal static double FixedTimeAsDouble { get; private set; }

    private static double s_time;
    private static double s_startSeconds;
    private static double s_lastSeconds;
    private static double s_fixedAccumulator;

    internal static void Start(double clockSeconds)
    {
        s_startSeconds = clockSeconds;
        s_lastSeconds = clockSeconds;
    }

    /// <summary>Advances the frame clock; returns how many fixed steps are due this frame.</summary>
    internal static int BeginFrame(double clockSeconds, int maxFixedSteps)
    {
        double raw = Math.Max(0.0, clockSeconds - s_lastSeconds);
        s_lastSeconds = clockSeconds;
        FrameCount++;
        UnscaledDeltaTime = (float)raw;
        UnscaledTimeAsDouble = clockSeconds - s_startSeconds;
        double counted = Math.Min(raw, MaxFrameTime);
        FrameDeltaTime = (float)(counted * s_timeScale);
        s_time += FrameDeltaTime;
        s_fixedAccumulator += FrameDeltaTime;
        int steps = 0;
        while (s_fixedAccumulator >= s_fixedDeltaTime - 1e-9 && steps < maxFixedSteps)
        {
            s_fixedAccumulator -= s_fixedDeltaTime;
            steps++;
        }

        if (steps == maxFixedSteps)
        {
            s_fixedAccumulator = Math.Min(s_fixedAccumulator, s_fixedDeltaTime);
        }

        return steps;
    }

    internal static void BeginFixedStep()
    {
        InFixedStep = true;
        FixedTimeAsDouble += s_fixedDeltaTime;
    }

    internal static void EndFixedStep() => InFixedStep = false;

    internal static void Reset()
    {
        s_timeScale = 1f;
        s_fixedDeltaTime = DefaultFixedDeltaTime;
        MaxFrameTime = DefaultMaxFrameTime;
        TargetFrameRate = -1;
        FrameCount = 0;
        UnscaledDeltaTime = 0f;
        FrameDeltaTime = 0f;
        UnscaledTimeAsDouble = 0;
        FixedTimeAsDouble = 0;
        InFixedStep = false;
        s_time = 0;
        s_startSeconds = 0;
        s_lastSeconds = 0;
        s_fixedAccumulator = 0;
    }
}