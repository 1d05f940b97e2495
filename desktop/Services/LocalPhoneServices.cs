using System.Globalization;
using System.Text.Json;

using SnackShop.Engine;

namespace SnackShop.Desktop.Services;

/// <summary>
/// The phone's services run on the desk and send nothing anywhere: rewarded videos are the placeholder card the
/// window draws, and analytics, crash reports and scheduled notifications are appended to size-bounded files
/// under "Services/" in the data folder.
/// </summary>
public sealed class LocalPhoneServices : IPhoneServices
{
    /// <summary>Each log keeps at most this much, plus one older file of the same size.</summary>
    public const long LogLimitBytes = 1 << 20;

    private readonly Func<DateTime> _utcNow;

    public LocalPhoneServices(string dataFolder, Func<DateTime>? utcNow = null)
    {
        var folder = Path.Combine(dataFolder, "Services");
        Analytics = new BoundedLogFile(Path.Combine(folder, "analytics.log"), LogLimitBytes);
        Crashes = new BoundedLogFile(Path.Combine(folder, "crashes.log"), LogLimitBytes);
        Notifications = new BoundedLogFile(Path.Combine(folder, "notifications.log"), LogLimitBytes);
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public RewardedVideoCard Card { get; } = new();
    public BoundedLogFile Analytics { get; }
    public BoundedLogFile Crashes { get; }
    public BoundedLogFile Notifications { get; }

    /// <summary>Notifications scheduled and not cancelled, for the debug panel and tests.</summary>
    public int PendingNotifications { get; private set; }

    public bool IsVideoReady(string placement) => !Card.IsShowing;

    public void ShowVideo(string placement, Action<VideoResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (!Card.Show(placement, watched => done(watched ? VideoResult.Finished : VideoResult.Skipped)))
        {
            done(VideoResult.Failed);
            return;
        }
        Analytics.Append($"video_shown {Quote(placement)}");
    }

    public void TrackEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        Analytics.Append($"{Quote(name)} {JsonSerializer.Serialize(parameters)}");

    public void ReportCrash(string message, string stackTrace) =>
        Crashes.Append($"{Quote(message)} {Quote(stackTrace)}");

    public void ScheduleNotification(string title, string text, string ticker, TimeSpan delay)
    {
        var due = _utcNow() + (delay < TimeSpan.Zero ? TimeSpan.Zero : delay);
        PendingNotifications++;
        Notifications.Append($"scheduled due={due.ToString("O", CultureInfo.InvariantCulture)} title={Quote(title)} text={Quote(text)} ticker={Quote(ticker)}");
    }

    public void CancelAllNotifications()
    {
        PendingNotifications = 0;
        Notifications.Append("cancelled all");
    }

    private static string Quote(string? s) => JsonSerializer.Serialize(s ?? "");
}