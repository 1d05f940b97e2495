namespace Orvo.AD;

/// <summary>
/// The ad network SDK as the live channel uses it. Every call but <see cref="Initialize"/> is keyed by an ad-unit id;
/// its events carry the id and may be raised on any thread.
/// </summary>
public interface IAdNetwork
{
    void Initialize(string appId);

    void PrepareRewardedVideo(string unitId);

    void PrepareInterstitial(string unitId);

    void RequestRewardedVideo(string unitId, string extra1, string extra2);

    void RequestInterstitial(string unitId, string extra1, string extra2);

    bool IsRewardedVideoAvailable(string unitId);

    bool IsInterstitialReady(string unitId);

    void ShowRewardedVideo(string unitId);

    void ShowInterstitial(string unitId);

    event Action<string> RewardedVideoLoaded;

    event Action<string, string> RewardedVideoFailed;

    event Action<string> RewardedVideoShown;

    event Action<string> RewardedVideoDismissed;

    event Action<string, string, double> RewardedVideoRewarded;

    event Action<string> InterstitialLoaded;

    event Action<string, string> InterstitialFailed;

    event Action<string> InterstitialShown;

    event Action<string> InterstitialDismissed;
}

/// <summary>Which ad network the live channel talks to; the local one by default.</summary>
public static class AdNetwork
{
    public static IAdNetwork Current { get; set; } = new LocalAdNetwork();
}