namespace SnackShop.Engine;

/// <summary>The calendar time: the host's clock plus an offset that tests (and cheats) can set.</summary>
public static class WallClock
{
    private static TimeSpan s_offset;

    public static DateTime UtcNow => DateTime.SpecifyKind(HostUtcNow() + s_offset, DateTimeKind.Utc);

    /// <summary>Local time in the host's time zone.</summary>
    public static DateTime Now
    {
        get
        {
            TimeZoneInfo zone = Runtime.Host?.Clock.LocalZone ?? TimeZoneInfo.Local;
            return DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(UtcNow, zone), DateTimeKind.Local);
        }
    }

    /// <summary>Makes <see cref="UtcNow"/> read <paramref name="utcNow"/> from now on; it keeps flowing with the host clock.</summary>
    public static void Set(DateTime utcNow) => s_offset = utcNow.ToUniversalTime() - HostUtcNow();

    /// <summary>Moves the wall clock forward (or back) without touching frame time.</summary>
    public static void Advance(TimeSpan by) => s_offset += by;

    private static DateTime HostUtcNow() => Runtime.Host?.Clock.UtcNow ?? DateTime.UtcNow;

    internal static void Reset() => s_offset = TimeSpan.Zero;
}