using Orvo.SDK;
using Orvo.AD;

using SnackShop.Engine;

namespace Orvo.AD;

/// <summary>
/// The ad network stand-in: a requested ad is "loaded" a moment later on a worker thread, and showing a rewarded video
/// puts the host's placeholder video card on screen; finishing the card earns the reward, skipping it does not.
/// Nothing leaves the machine.
/// </summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    readonly object gate = new();
    readonly HashSet<string> loadedVideos = [];
    readonly HashSet<string> loadedInterstitials = [];

    /// <summary>How long a request takes to load.</summary>
    public TimeSpan LoadTime { get; set; } = TimeSpan.Zero;

    /// <summary>While set, every request fails; tests use it to exercise the reload path.</summary>
    public bool FailLoads { get; set; }

    public string AppId { get; private set; } = "";

    public event Action<string> RewardedVideoLoaded = _ => { };
    public event Action<string, string> RewardedVideoFailed = (_, _) => { };
    public event Action<string> RewardedVideoShown = _ => { };
    public event Action<string> RewardedVideoDismissed = _ => { };
    public event Action<string, string, double> RewardedVideoRewarded = (_, _, _) => { };
    public event Action<string> InterstitialLoaded = _ => { };
    public event Action<string, string> InterstitialFailed = (_, _) => { };
    public event Action<string> InterstitialShown = _ => { };
    public event Action<string> InterstitialDismissed = _ => { };

    public void Initialize(string appId) => AppId = appId;

    public void PrepareRewardedVideo(string unitId) { }

    public void PrepareInterstitial(string unitId) { }

    public void RequestRewardedVideo(string unitId, string extra1, string extra2) =>
        Later(() =>
        {
            if (FailLoads)
            {
                RewardedVideoFailed(unitId, "no fill");
                return;
            }
            lock (gate) loadedVideos.Add(unitId);
            RewardedVideoLoaded(unitId);
        });

    public void RequestInterstitial(string unitId, string extra1, string extra2) =>
        Later(() =>
        {
            if (FailLoads)
            {
                InterstitialFailed(unitId, "no fill");
                return;
            }
            lock (gate) loadedInterstitials.Add(unitId);
            InterstitialLoaded(unitId);
        });

    public bool IsRewardedVideoAvailable(string unitId)
    {
        lock (gate) return loadedVideos.Contains(unitId);
    }

    public bool IsInterstitialReady(string unitId)
    {
        lock (gate) return loadedInterstitials.Contains(unitId);
    }

    public void ShowRewardedVideo(string unitId)
    {
        lock (gate)
            if (!loadedVideos.Remove(unitId)) return;
        PhoneServices.ShowVideoCard(
            onShown: () => RewardedVideoShown(unitId),
            onClosed: finished =>
            {
                if (finished) RewardedVideoRewarded(unitId, "reward", 1);
                RewardedVideoDismissed(unitId);
            });
    }

    public void ShowInterstitial(string unitId)
    {
        lock (gate)
            if (!loadedInterstitials.Remove(unitId)) return;
        InterstitialShown(unitId);
        InterstitialDismissed(unitId);
    }

    void Later(Action raise)
    {
        var delay = LoadTime;
        Task.Run(async () =>
        {
            if (delay > TimeSpan.Zero) await Task.Delay(delay).ConfigureAwait(false);
            raise();
        });
    }
}