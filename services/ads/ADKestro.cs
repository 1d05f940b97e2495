/*
 * Runs ads through SecondAdNetwork with one unit class per format. Init starts the network, hands
 * the settings to the base channel, loads, and starts a watchdog that plans its own next check.
 * The units attach handlers to the network's ad objects and pass the events through OnMain, so
 * that work runs from the main-thread queue. The rewarded unit creates a new ad object for each
 * load, the interstitial keeps the one made in Init, and the banner does its loading from Show.
 */
using Orvo.Async;
using Orvo.SDK;

namespace Orvo.AD;

/// <summary>
/// A channel over the second ad network SDK, with a watchdog that reloads everything when the first rewarded-video
/// placement has nothing ready or pending. The game never creates it.
/// </summary>
public sealed class ADKestro : ADChannelBase<KestroLocationBanner, KestroLocationInterstitial, KestroLocationRewardedVideo>
{
    const float WatchdogPeriod = 10f;

    public override void Init(object[] args)
    {
        SDKDebug.Log("AD", "Kestro Init Start.");
        var setting = SettingBase<ADSetting>.Ins;
        SecondAdNetwork.Current.Initialize(setting?.AppID ?? "");
        OnInit(setting == null ? [] : [setting]);
        SDKDebug.Log("AD", "Kestro Init Success.");
        Load();
        ScheduleWatchdog();
    }

    /// <summary>
    /// Plans a single check. Watch plans the next one as its last step, so an exception thrown
    /// earlier in Watch ends the chain.
    /// </summary>
    void ScheduleWatchdog() => MainThreadQueue.ExecuteDelay(Watch, WatchdogPeriod, false);

    void Watch()
    {
        // The running channel's placement is looked at first, with this channel's own as the
        // fallback. If neither exists, nothing is reloaded but the next check is still planned.
        var first = ADManager.Instance?.RewardedVideo ?? RewardedVideo;
        // One unit that is ready, loading or showing is enough to leave things alone. If three
        // units have all failed and are waiting for their retries, the flags are all false and a
        // reload starts; a retry that comes due during that load is turned away by IsLoading. A
        // placement without units also counts as having nothing.
        if (first != null && !first.Sources.Exists(s => s.IsReady || s.IsLoading || s.IsShowing))
        {
            SDKDebug.Log("SDK", "Reload All Video!");
            Load();
        }
        ScheduleWatchdog();
    }
}

public sealed class KestroLocationBanner : ADLocationBase<KestroSourceBanner>;

public sealed class KestroLocationInterstitial : ADLocationBase<KestroSourceInterstitial>;

public sealed class KestroLocationRewardedVideo : ADLocationBase<KestroSourceRewardedVideo>;

/// <summary>The second ad network's rewarded-ad unit.</summary>
public sealed class KestroSourceRewardedVideo : AdTarvelSource
{
    const float ShowTimeout = 10f;
    ISecondNetworkAd? _rewardedVideo;
    string _rewardedVideoID = "";
    Action<bool>? _onShowedCallback;

    public override ADLocationType Type => ADLocationType.RewardedVideo;

    /// <summary>
    /// False before the first Load, when there is no ad object, and it follows the new object as
    /// soon as a later Load replaces the old one.
    /// </summary>
    public override bool IsReady => _rewardedVideo is { IsLoaded: true };

    public override void Init(object[] args)
    {
        if (IsInited) return;
        _rewardedVideoID = args.Length > 0 ? args[0] as string ?? "" : "";
        IsInited = true;
        OnInited(true);
        Info("\tInit Success");
    }

    public override void Load(Action<bool>? onDone)
    {
        // A request made before Init or during a load is dropped without calling its onDone, and
        // the running load keeps its own callback.
        if (!IsInited || IsLoading) return;
        _onLoadedCallback = onDone;
        var ad = SecondAdNetwork.Current.CreateRewardedAd(_rewardedVideoID);
        _rewardedVideo = ad;
        // The handlers go on before Load is called because a network may answer inside that call,
        // as the default no-fill one does.
        ad.Loaded += () => OnMain(Loaded);
        ad.FailedToLoad += message => OnMain(() => LoadFailed(Name + "\tLoad Fail   " + message));
        ad.Opening += () => OnMain(() =>
        {
            IsShowing = true;
            OnShowed();
            Info("\tShow Success");
        });
        ad.Closed += () => OnMain(() =>
        {
            IsShowing = false;
            OnCloseed();
            IsLoading = false;
            Info("\tClose");
            ReloadLater();
        });
        ad.FailedToShow += message => OnMain(() =>
        {
            IsShowing = false;
            OnResult(false);
            _onShowedCallback?.Invoke(false);
            Fail(Name + "\tShow Fail   " + message);
        });
        ad.Rewarded += () => OnMain(() =>
        {
            IsShowing = false;
            OnResult(true);
            _onShowedCallback?.Invoke(true);
            Info("\tReward Success");
        });
        // Set before the request for the same reason: set afterwards, it could overwrite the false
        // written by an immediate answer and block later loads.
        IsLoading = true;
        ad.Load();
        Info("\tLoad Start");
    }

    public override void Show(Action<bool>? onDone)
    {
        if (!IsInited || IsShowing || _rewardedVideo == null) return;
        IsShowing = true;
        _onShowedCallback = onDone;
        _rewardedVideo.Show();
        Info("\tShow Request");
        // Clears the flag ten seconds after the request, whatever has happened by then. Show
        // returns early while IsShowing is set, so a request whose events never arrive would
        // otherwise block the unit for good.
        MainThreadQueue.ExecuteDelay(() => IsShowing = false, ShowTimeout, true);
    }

    public override void Close() { }
}

/// <summary>The second ad network's interstitial unit.</summary>
public sealed class KestroSourceInterstitial : AdTarvelSource
{
    ISecondNetworkAd? _interstitial;
    string _interstitialID = "";
    Action<bool>? _onShowedCallback;

    public override ADLocationType Type => ADLocationType.Interstitial;

    public override bool IsReady => _interstitial is { IsLoaded: true };

    public override void Init(object[] args)
    {
        _interstitialID = args.Length > 0 ? args[0] as string ?? "" : "";
        // This one object serves each later Load and Show, so its handlers are attached here once
        // and not per load.
        var ad = SecondAdNetwork.Current.CreateInterstitial(_interstitialID);
        _interstitial = ad;
        ad.Loaded += () => OnMain(Loaded);
        ad.FailedToLoad += _ => OnMain(() => LoadFailed(Name + "\tLoad Fail"));
        ad.Opening += () => OnMain(() =>
        {
            OnShowed();
            // The show completes when the ad opens, not when it closes, so the caller's completion
            // can run while the ad is still on screen.
            _onShowedCallback?.Invoke(true);
            Info("\tShow Success");
        });
        ad.Closed += () => OnMain(() =>
        {
            OnCloseed();
            Info("\tClose");
            ReloadLater();
        });
        IsInited = true;
        OnInited(true);
        Info("\tInit Success");
    }

    public override void Load(Action<bool>? onDone)
    {
        if (!IsInited || IsLoading) return;
        _onLoadedCallback = onDone;
        IsLoading = true;
        // The object cannot be null here: Init creates it before setting IsInited, which was
        // tested above.
        _interstitial!.Load();
        Info("\tLoad Start");
    }

    public override void Show(Action<bool>? onDone)
    {
        _onShowedCallback = onDone;
        _interstitial?.Show();
        Info("\tShow Request");
    }

    public override void Close() { }
}

/// <summary>The second ad network's banner unit: always ready; each show makes a new banner view at the bottom of the screen.</summary>
public sealed class KestroSourceBanner : AdTarvelSource
{
    ISecondNetworkBanner? _bannerView;
    string _bannerID = "";

    public override ADLocationType Type => ADLocationType.Banner;

    /// <summary>
    /// Being always ready makes the placement pick its first banner unit and go straight to Show,
    /// without a load step.
    /// </summary>
    public override bool IsReady => true;

    public override void Init(object[] args) => _bannerID = args.Length > 0 ? args[0] as string ?? "" : "";

    public override void Load(Action<bool>? onDone) => _onLoadedCallback = onDone;

    public override void Show(Action<bool>? onDone)
    {
        // The previous view is removed first, so repeated shows and retries do not stack banners
        // on the screen.
        _bannerView?.Hide();
        _bannerView?.Destroy();
        var view = SecondAdNetwork.Current.CreateBanner(_bannerID);
        _bannerView = view;
        view.Loaded += () => OnMain(() =>
        {
            OnLoaded(true);
            // This is the callback stored by the last Load; it is called for each view's outcome,
            // retries included.
            _onLoadedCallback?.Invoke(true);
        });
        view.FailedToLoad += _ => OnMain(() =>
        {
            OnLoaded(false);
            _onLoadedCallback?.Invoke(false);
            Fail(Name + "\tLoad Fail");
            // A retry is a complete new Show: five seconds later the failed view is destroyed and
            // another is created and loaded.
            MainThreadQueue.ExecuteDelay(() => Show(null), ReloadDelay, true);
        });
        view.Opening += () => OnMain(() => OnShowed());
        view.Closed += () => OnMain(() => OnCloseed());
        view.Load();
        Info("\tShow Request");
    }

    /// <summary>
    /// The hidden view is kept until the next Show, which destroys it and builds a new one.
    /// </summary>
    public override void Close() => _bannerView?.Hide();
}
