/*
 * Drives the live network's units, one class per format, over shared load, retry and logging
 * steps. The network raises its events for all unit ids together, so a rewarded or interstitial
 * unit subscribes in Init, filters by its own id through Mine and handles the event on the
 * main-thread queue. From there a load ends in Loaded or LoadFailed, and a dismissal or failure
 * leads to a new load after a delay. The banner unit only records what it is given.
 */
using Orvo.Async;
using Orvo.SDK;

namespace Orvo.AD;

/// <summary>Shared steps of the live channel's ad units: the log lines and the reload five seconds after a failure or a close.</summary>
public abstract class AdTarvelSource : ADSourceBase
{
    protected const float ReloadDelay = 5f;

    protected void Info(string step) => SDKDebug.Log("AD", Name + step);

    protected void Fail(string line) => SDKDebug.Error("AD", line);

    /// <summary>
    /// The retry passes null, which replaces the stored callback, so a caller hears about the load
    /// it asked for and not about later automatic ones. If another load is running by then, Load
    /// returns at once.
    /// </summary>
    protected void ReloadLater() => MainThreadQueue.ExecuteDelay(() => Load(null), ReloadDelay, true);

    protected static void OnMain(Action action) => MainThreadQueue.ExecuteUpdate(action);

    /// <summary>The completion of the last load request.</summary>
    protected Action<bool>? _onLoadedCallback;

    /// <summary>Runs a network event's work on the main thread when the event is for this unit.</summary>
    protected void Mine(string? unitId, string eventId, Action work)
    {
        // With units "a" and "b" subscribed, an event for "b" reaches both, and only the second
        // queues its work. The comparison runs on the thread that raised the event; just the work
        // moves to the main thread.
        if (eventId == unitId) OnMain(work);
    }

    protected void Loaded()
    {
        // Cleared before anyone is told, so a listener or callback that asks for another load is
        // not turned away.
        IsLoading = false;
        OnLoaded(true);
        _onLoadedCallback?.Invoke(true);
        Info("\tLoad Success");
    }

    /// <summary>A failed load: reported, completed with false, and asked again five seconds later.</summary>
    protected void LoadFailed(string line)
    {
        IsLoading = false;
        OnLoaded(false);
        _onLoadedCallback?.Invoke(false);
        Fail(line);
        ReloadLater();
    }
}

/// <summary>A rewarded-video unit: completes its show with true when the network reports the reward.</summary>
public sealed class AdTarvelSourceRewardedVideo : AdTarvelSource
{
    string? _rewardedVideoID;
    Action<bool>? _onShowedCallback;

    public override ADLocationType Type => ADLocationType.RewardedVideo;

    /// <summary>
    /// The network is asked at each read and nothing is cached, so the answer can change from one
    /// read to the next. A unit without an id is never ready.
    /// </summary>
    public override bool IsReady => _rewardedVideoID != null && AdNetwork.Current.IsRewardedVideoAvailable(_rewardedVideoID);

    public override void Init(object[] args)
    {
        // A second Init would subscribe again, and each network event would then be handled twice.
        if (IsInited) return;
        _rewardedVideoID = args.Length > 0 ? args[0] as string : null;
        var network = AdNetwork.Current;
        if (_rewardedVideoID != null) network.PrepareRewardedVideo(_rewardedVideoID);
        network.RewardedVideoLoaded += id => Mine(_rewardedVideoID, id, Loaded);
        network.RewardedVideoFailed += (id, error) => Mine(_rewardedVideoID, id, () => LoadFailed(Name + "\tLoad Fail\n" + error));
        network.RewardedVideoShown += id => Mine(_rewardedVideoID, id, Shown);
        network.RewardedVideoRewarded += (id, _, _) => Mine(_rewardedVideoID, id, Rewarded);
        network.RewardedVideoDismissed += id => Mine(_rewardedVideoID, id, Dismissed);
        IsInited = true;
        OnInited(true);
        Info("\tInit Success");
    }


    public override void Load(Action<bool>? onDone)
    {
        // A dropped request never hears back: its onDone is neither stored nor called, and the
        // load in progress keeps its callback.
        if (!IsInited || IsLoading) return;
        _onLoadedCallback = onDone;
        AdNetwork.Current.RequestRewardedVideo(_rewardedVideoID ?? "", "", "");
        IsLoading = true;
        Info("\tLoad Start");
    }

    public override void Show(Action<bool>? onDone)
    {
        if (!IsInited) return;
        _onShowedCallback = onDone;
        // Set at the request and cleared in Dismissed. The reward does not clear it, because the
        // viewer may still be in the ad when the reward arrives.
        IsShowing = true;
        AdNetwork.Current.ShowRewardedVideo(_rewardedVideoID ?? "");
        Info("\tShow Request");
    }

    public override void Close() { }


    void Shown()
    {
        OnShowed();
        Info("\tShow Success");
    }

    void Rewarded()
    {
        OnResult(true);
        // A show earns its reward once, however often the network repeats the reward event.
        var completion = _onShowedCallback;
        // Cleared before the call and not after it, so that a completion which starts another show
        // does not have its new callback wiped.
        _onShowedCallback = null;
        completion?.Invoke(true);
        Info("\tReward Success");
    }

    void Dismissed()
    {
        OnCloseed();
        IsLoading = false;
        IsShowing = false;
        Info("\tClose");
        // The shown ad is used up, so the next one is fetched without waiting for a caller to ask.
        ReloadLater();
    }
}

/// <summary>An interstitial unit: completes its show once the network reports it on screen.</summary>
public sealed class AdTarvelSourceInterstitial : AdTarvelSource
{
    string? _interstitialID;
    Action<bool>? _onShowedCallback;

    public override ADLocationType Type => ADLocationType.Interstitial;

    public override bool IsReady => _interstitialID != null && AdNetwork.Current.IsInterstitialReady(_interstitialID);

    public override void Init(object[] args)
    {
        // Keeps the network handlers below from being attached twice.
        if (IsInited) return;
        _interstitialID = args.Length > 0 ? args[0] as string : null;
        var network = AdNetwork.Current;
        if (_interstitialID != null) network.PrepareInterstitial(_interstitialID);
        network.InterstitialLoaded += id => Mine(_interstitialID, id, Loaded);
        network.InterstitialFailed += (id, _) => Mine(_interstitialID, id, () => LoadFailed(Name + "\tLoad Fail"));
        network.InterstitialShown += id => Mine(_interstitialID, id, Shown);
        network.InterstitialDismissed += id => Mine(_interstitialID, id, Dismissed);
        IsInited = true;
        OnInited(true);
        Info("\tInit Success");
    }


    public override void Load(Action<bool>? onDone)
    {
        if (!IsInited || IsLoading) return;
        _onLoadedCallback = onDone;
        // Set before the request, so an answer that arrives during the call finds the flag already
        // up and can clear it.
        IsLoading = true;
        AdNetwork.Current.RequestInterstitial(_interstitialID ?? "", "", "");
        Info("\tLoad Start");
    }

    public override void Show(Action<bool>? onDone)
    {
        if (!IsInited) return;
        _onShowedCallback = onDone;
        AdNetwork.Current.ShowInterstitial(_interstitialID ?? "");
        Info("\tShow Request");
    }

    public override void Close() { }


    void Shown()
    {
        OnShowed();
        // Completion means the ad is on screen; the caller is not called again when it is
        // dismissed.
        _onShowedCallback?.Invoke(true);
        Info("\tShow Success");
    }

    void Dismissed()
    {
        // There are no flags to clear here: this unit does not set IsShowing, and Loaded or
        // LoadFailed has already ended the load.
        OnCloseed();
        Info("\tClose");
        ReloadLater();
    }
}

/// <summary>A banner unit of the live channel: never ready and never shown.</summary>
public sealed class AdTarvelSourceBanner : AdTarvelSource
{
    string? _bannerID;

    public override ADLocationType Type => ADLocationType.Banner;

    /// <summary>
    /// Since no banner unit is ever ready, a banner placement's Show takes its load path, and Load
    /// below just stores the callback it is given.
    /// </summary>
    public override bool IsReady => false;

    public string? BannerID => _bannerID;

    /// <summary>
    /// Exposes the callback of the last accepted Load, or null if there was none.
    /// </summary>
    public Action<bool>? PendingLoad => _onLoadedCallback;

    public override void Init(object[] args)
    {
        _bannerID = args.Length > 0 ? args[0] as string : null;
        IsInited = true;
        OnInited(true);
        Info("\tInit Success");
    }

    public override void Load(Action<bool>? onDone)
    {
        if (IsInited) _onLoadedCallback = onDone;
    }

    public override void Show(Action<bool>? onDone)
    {
        if (IsInited) Info("\tShow Request");
    }

    public override void Close() { }
}
