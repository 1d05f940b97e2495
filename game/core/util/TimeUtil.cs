using System.Globalization;

using SnackShop.Engine;

/// <summary>The game's countdown texts, clock components and timestamps.</summary>
public static class TimeUtil
{
    public static bool UseUtcTime = true;
    public static readonly DateTime StartTime = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, TimeZoneInfo.Local);

    public const long SecondsForOneMinute = 60;
    public const long SecondsForOneHour = 3600;
    public const long SecondsForOneDay = 24 * 3600;
    public const long SecondsForOneYear = 365 * 24 * 3600;

    /// <summary>
    /// Countdown text "mm:ss", or "hh:mm:ss" once the hours part is above zero; whole days are dropped.
    /// Nothing left (zero, negative or not a number) reads "00:00"; an endless span reads "--:--".
    /// </summary>
    public static string ToTimeString(float seconds)
    {
        if (float.IsPositiveInfinity(seconds))
            return "--:--";
        var (hours, minutes, secs) = ClockOfDay(seconds);
        return hours <= 0
            ? string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, secs)
            : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", hours, minutes, secs);
    }

    public static string ToVideoTimeString(float seconds)
    {
        var (hours, minutes, _) = ClockOfDay(seconds);
        return hours > 0
            ? string.Format(CultureInfo.InvariantCulture, "{0}HOUR", hours)
            : string.Format(CultureInfo.InvariantCulture, "{0}MIN", minutes);
    }

    // Hours (0 to 23), minutes and seconds of a span, whole seconds truncated. Spans with nothing
    // left count as zero and spans of any length wrap at the day, so no input can throw.
    static (int hours, int minutes, int seconds) ClockOfDay(float seconds)
    {
        if (!(seconds > 0) || float.IsInfinity(seconds))
            return (0, 0, 0);
        int ofDay = (int)(Math.Floor((double)seconds) % SecondsForOneDay);
        return (ofDay / 3600, ofDay / 60 % 60, ofDay % 60);
    }

    public static string ToTimeStrings(int seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        if (span.Days > 0)
            return string.Format(CultureInfo.InvariantCulture, "{0}D{1}H{2}M", span.Days, span.Hours, span.Minutes);
        if (span.Hours > 0)
            return string.Format(CultureInfo.InvariantCulture, "{0}H{1}M{2}S", span.Hours, span.Minutes, span.Seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0}M{1}S", span.Minutes, span.Seconds);
    }

    public static DateTime Now => UseUtcTime ? WallClock.UtcNow : WallClock.Now;
    public static int Year => Now.Year;
    public static int Month => Now.Month;
    public static int Day => Now.Day;
    public static int Hour => Now.Hour;
    public static int Minute => Now.Minute;
    public static int Second => Now.Second;
    public static int Millisecond => Now.Millisecond;

    public static long NowTimeStamp => DateTime2TimeStamp(Now);

    public static DateTime TimeStamp2DateTime(long stamp) => StartTime.AddSeconds(stamp);

    public static long DateTime2TimeStamp(DateTime time) => (long)(time - StartTime).TotalSeconds;

    public static long GetSecondsToNextHour(int hour)
    {
        hour = Math.Clamp(hour, 0, 23);
        var now = Now;
        var day = now.Date;
        if (now.Hour >= hour)
            day = day.AddDays(1);
        var target = new DateTime(day.Year, day.Month, day.Day, hour, 0, 0, 0, now.Kind);
        return (long)(target - Now).TotalSeconds;
    }

    public static long GetSecondsToNextDay() => GetSecondsToNextHour(0);
}