using Orvo.SDK;

using SnackShop.Engine;

namespace Orvo.Analysis;

/// <summary>The social network's SDK as the analytics layer sees it: initialise, two flags, and app events.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    void Init(Action onInitComplete, Action<bool> onHideGame);

    void LogAppEvent(string name, double valueToSum, IReadOnlyDictionary<string, object> parameters);

    void LogContentViewed(double valueToSum, IReadOnlyDictionary<string, object> parameters);
}

/// <summary>The analytics service's app handle: one event with string parameters.</summary>
public interface IAnalyticsApp
{
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters);
}

/// <summary>Which social SDK the analytics layer talks to; the local one by default.</summary>
public static class SocialSdk
{
    public static ISocialSdk Current { get; set; } = new LocalSocialSdk();
}

/// <summary>Where the analytics service's default app comes from; the local one by default.</summary>
public static class AnalyticsService
{
    public static IAnalyticsApp? DefaultApp { get; set; } = new LocalAnalyticsApp();
}

/// <summary>Stand-in for the social SDK: initialises at once and writes each app event to the local analytics record.</summary>
public sealed class LocalSocialSdk : ISocialSdk
{
    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => false;

    public void Init(Action onInitComplete, Action<bool> onHideGame)
    {
        IsInitialized = true;
        onInitComplete();
    }

    public void LogAppEvent(string name, double valueToSum, IReadOnlyDictionary<string, object> parameters) =>
        PhoneServices.RecordAnalytics("social", name, Flatten(parameters));

    public void LogContentViewed(double valueToSum, IReadOnlyDictionary<string, object> parameters) =>
        PhoneServices.RecordAnalytics("social", "content_viewed", Flatten(parameters));

    static IReadOnlyList<KeyValuePair<string, string>> Flatten(IReadOnlyDictionary<string, object> parameters)
    {
        var list = new List<KeyValuePair<string, string>>(parameters.Count);
        foreach (var (key, value) in parameters) list.Add(new(key, value?.ToString() ?? ""));
        return list;
    }
}

/// <summary>Stand-in for the analytics service: writes each event to the local analytics record.</summary>
public sealed class LocalAnalyticsApp : IAnalyticsApp
{
    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) =>
        PhoneServices.RecordAnalytics("analytics", name, parameters);
}