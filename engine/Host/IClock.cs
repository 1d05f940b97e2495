namespace SnackShop.Engine;

/// <summary>The host's clocks.</summary>
public interface IClock
{
    /// <summary>Monotonic seconds from any fixed origin; frame time is measured with it.</summary>
    double Seconds { get; }

    /// <summary>The calendar time.</summary>
    DateTime UtcNow { get; }

    /// <summary>The player's time zone.</summary>
    TimeZoneInfo LocalZone { get; }
}