/*
 * Supplies the current time and converts between dates and Unix seconds. The calendar properties
 * and the countdowns read Now, which follows UseUtcTime, whereas the two conversions count from
 * StartTime, the epoch on the local clock.
 */
namespace Orvo.Util;

/// <summary>The framework's clock: the current time, Unix timestamps in whole seconds and seconds to the next hour or day.</summary>
public static class TimeUtil
{
    public const long SecondsForOneMinute = 60;
    public const long SecondsForOneHour = 3600;
    public const long SecondsForOneDay = SecondsForOneHour * 24;
    public const long SecondsForOneYear = SecondsForOneDay * 365;

    public static bool UseUtcTime { get; } = true;

    public static DateTime StartTime { get; } = DateTime.UnixEpoch.ToLocalTime();

    public static DateTime Now => UseUtcTime ? SnackShop.Engine.WallClock.UtcNow : SnackShop.Engine.WallClock.Now;

    public static long NowTimeStamp => (long)(SnackShop.Engine.WallClock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    public static int Year => Now.Year;

    public static int Month => Now.Month;

    public static int Day => Now.Day;

    public static int Hour => Now.Hour;

    public static int Minute => Now.Minute;

    public static int Second => Now.Second;

    public static int Millisecond => Now.Millisecond;

    /// <summary>
    /// With a local offset of two hours at the epoch, 60 becomes 1970-01-01 02:01. The checked
    /// product throws on overflow instead of wrapping.
    /// </summary>
    public static DateTime TimeStamp2DateTime(long timeStamp) => StartTime.Add(new TimeSpan(checked(timeStamp * TimeSpan.TicksPerSecond)));

    public static long DateTime2TimeStamp(DateTime dt) => (long)(dt - StartTime).TotalSeconds;

    /// <summary>
    /// An hour already begun counts as passed: at 10:30, hour 10 means tomorrow, 84600 seconds
    /// away, while hour 11 gives 1800.
    /// </summary>
    public static long GetSecondsToNextHour(int hour)
    {
        hour = Math.Clamp(hour, 0, 23);
        var now = Now;
        var day = now.Hour >= hour ? now.Date.AddDays(1) : now.Date;
        var target = day.AddHours(hour);
        return (long)(target - Now).TotalSeconds;
    }

    public static long GetSecondsToNextDay() => GetSecondsToNextHour(0);
}
