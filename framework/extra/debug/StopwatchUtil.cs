using System.Diagnostics;
using System.Globalization;

using SnackShop.Engine;

namespace Orvo.DebugTool;

/// <summary>Times code in milliseconds: keyed stopwatches started and stopped around a stretch, or one action run once or many times.</summary>
public static class StopwatchUtil
{
    public static readonly Dictionary<int, Stopwatch> Dic = [];

    /// <summary>The log line's tag, in the log's yellow.</summary>
    public const string Tag = "<color=#ffeb04ff>[Stopwatch Test]</color>";

    static readonly Stopwatch Shared = new();

    /// <summary>Restarts the stopwatch of a key, making it when missing.</summary>
    public static void Start(int key)
    {
        if (!Dic.TryGetValue(key, out var watch)) Dic[key] = watch = new Stopwatch();
        watch.Restart();
    }

    /// <summary>Stops and forgets the stopwatch of a key and returns its time; 0, with a warning, for a key never started.</summary>
    public static float Stop(int key, bool log)
    {
        if (!Dic.Remove(key, out var watch))
        {
            SnackShop.Engine.Log.Warning($"[Stopwatch Test] no stopwatch was started for key {key}");
            return 0;
        }
        watch.Stop();
        float time = (float)watch.Elapsed.TotalMilliseconds;
        if (log) Log(time);
        return time;
    }

    public static float TestOnce(Action? action, bool log)
    {
        if (action is null) return 0;
        Shared.Restart();
        action();
        Shared.Stop();
        float time = (float)Shared.Elapsed.TotalMilliseconds;
        if (log) Log(time);
        return time;
    }

    /// <summary>The total time of <paramref name="count"/> runs.</summary>
    public static float TestCount(Action? action, int count, bool log)
    {
        float sum = 0;
        for (int i = 0; i < count; i++) sum += TestOnce(action, false);
        if (log) Log(sum);
        return sum;
    }

    /// <summary>The mean time of <paramref name="count"/> runs; 0 for none.</summary>
    public static float TestAverage(Action? action, int count, bool log)
    {
        float average = count > 0 ? TestCount(action, count, false) / count : 0;
        if (log) Log(average);
        return average;
    }

    public static void Log(float time) =>
        SnackShop.Engine.Log.Info(Tag + " " + WallClock.Now.ToString("u", CultureInfo.InvariantCulture) + "\t" + time.ToString(CultureInfo.InvariantCulture));
}