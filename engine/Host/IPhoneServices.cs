namespace SnackShop.Engine;

/// <summary>How a rewarded video ended.</summary>
public enum VideoResult
{
    Finished,
    Skipped,
    Failed,
}

/// <summary>The services a phone gives a game (videos, analytics, crash reports, notifications), run locally by the host.</summary>
public interface IPhoneServices
{
    /// <summary>Is a rewarded video ready for this placement?</summary>
    bool IsVideoReady(string placement);

    /// <summary>Shows a rewarded video; <paramref name="done"/> is called once, on the main thread, when it ends.</summary>
    void ShowVideo(string placement, Action<VideoResult> done);

    void TrackEvent(string name, IReadOnlyDictionary<string, string> parameters);

    void ReportCrash(string message, string stackTrace);

    void ScheduleNotification(string title, string text, string ticker, TimeSpan delay);

    void CancelAllNotifications();
}