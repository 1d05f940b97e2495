/*
 * Gives the tests an ad network and an analytics receiver that they control and can inspect.
 * FakeAdNetwork only notes requests and shows, and nothing happens to an ad until a test calls
 * Load, Fail or Watch to raise the matching events. AnalyticsRecorder takes the place of both
 * analytics services at once and keeps a copy of each event, in the order received.
 */
using Orvo.AD;

namespace SnackShop.Game.Tests.Services;

/// <summary>An ad network whose availability and events the test drives by hand.</summary>
internal sealed class FakeAdNetwork : IAdNetwork
{
    /// <summary>
    /// Holds video and interstitial ids alike. Load adds an id and Watch removes it, while showing
    /// an ad leaves it in.
    /// </summary>
    public readonly HashSet<string> Available = [];
    public readonly List<string> Requests = [];
    public readonly List<string> InterstitialRequests = [];
    public readonly List<string> Shows = [];

    public void Initialize(string appId) { }

    public void PrepareRewardedVideo(string unitId) { }

    public void PrepareInterstitial(string unitId) { }

    /// <summary>
    /// Raises no event, so the caller's load stays pending until the test answers it with Load or
    /// Fail.
    /// </summary>
    public void RequestRewardedVideo(string unitId, string extra1, string extra2) => Requests.Add(unitId);

    public void RequestInterstitial(string unitId, string extra1, string extra2) => InterstitialRequests.Add(unitId);

    public bool IsRewardedVideoAvailable(string unitId) => Available.Contains(unitId);

    public bool IsInterstitialReady(string unitId) => Available.Contains(unitId);

    public void ShowRewardedVideo(string unitId) => Shows.Add(unitId);

    public void ShowInterstitial(string unitId) => Shows.Add(unitId);

    public void Load(string unitId)
    {
        // The id is added before the event, so a handler that asks at once whether the video is
        // available gets true.
        Available.Add(unitId);
        RewardedVideoLoaded(unitId);
    }

    public void Fail(string unitId) => RewardedVideoFailed(unitId, "no fill");

    /// <summary>
    /// Plays a whole viewing in a fixed order: shown, then any rewards, then dismissed. By the time
    /// of the dismissal a listener can tell whether the video was watched to the end. With toTheEnd
    /// false, rewardEvents has no effect.
    /// </summary>
    public void Watch(string unitId, bool toTheEnd, int rewardEvents = 1)
    {
        Available.Remove(unitId);
        RewardedVideoShown(unitId);
        if (toTheEnd)
            for (var i = 0; i < rewardEvents; i++) RewardedVideoRewarded(unitId, "coins", 1);
        RewardedVideoDismissed(unitId);
    }

    /// <summary>
    /// The empty handlers keep the events from being null, so Load, Fail and Watch work even when
    /// nobody has subscribed.
    /// </summary>
    public event Action<string> RewardedVideoLoaded = _ => { };
    public event Action<string, string> RewardedVideoFailed = (_, _) => { };
    public event Action<string> RewardedVideoShown = _ => { };
    public event Action<string> RewardedVideoDismissed = _ => { };
    public event Action<string, string, double> RewardedVideoRewarded = (_, _, _) => { };
    public event Action<string> InterstitialLoaded = _ => { };
    public event Action<string, string> InterstitialFailed = (_, _) => { };
    public event Action<string> InterstitialShown = _ => { };
    public event Action<string> InterstitialDismissed = _ => { };
}

/// <summary>Records what reaches the two analytics services.</summary>
internal sealed class AnalyticsRecorder : Orvo.Analysis.ISocialSdk, Orvo.Analysis.IAnalyticsApp
{
    public readonly List<(string Name, Dictionary<string, object> Args)> Social = [];
    public readonly List<(string Name, List<KeyValuePair<string, string>> Args)> Service = [];

    public bool IsInitialized => true;

    public bool IsLoggedIn => false;

    /// <summary>
    /// Reports completion during the call itself, so no frame has to pass before the service counts
    /// as ready.
    /// </summary>
    public void Init(Action onInitComplete, Action<bool> onHideGame) => onInitComplete();

    /// <summary>
    /// The arguments are copied, so a caller that reuses its dictionary cannot change an event
    /// already recorded.
    /// </summary>
    public void LogAppEvent(string name, double valueToSum, IReadOnlyDictionary<string, object> parameters) =>
        Social.Add((name, new Dictionary<string, object>(parameters)));

    /// <summary>
    /// Stored in Social under a name given here, so these count towards the list's total next to
    /// ordinary events.
    /// </summary>
    public void LogContentViewed(double valueToSum, IReadOnlyDictionary<string, object> parameters) =>
        Social.Add(("content_viewed", new Dictionary<string, object>(parameters)));

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) => Service.Add((name, [.. parameters]));
}
