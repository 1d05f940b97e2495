/*
 * Gives game code one interface to an ad network, whatever classes its placements use. The generic
 * subclass builds a list and a key dictionary per ad kind from an ADSetting in OnInit, and relays
 * placement events to the channel's callbacks. After that, Load asks all placements to load, and
 * the Show methods pick one by key or take the first of its kind. IsInit guards those calls,
 * because the lists are null until OnInit has succeeded.
 */
namespace Orvo.AD;

/// <summary>One ad network: its placements by key for banners, interstitials and rewarded videos.</summary>
public abstract class ADChannelBase
{
    /// <summary>
    /// The callbacks start as empty delegates, so they can be invoked without a null check;
    /// assigning null to one would break that.
    /// </summary>
    public Action<bool> OnInited = _ => { };
    public Action OnBannerShowed = () => { };
    public Action OnInterstitialShowed = () => { };
    public Action OnInterstitialClosed = () => { };
    public Action<bool> OnRewardedVideoLoaded = _ => { };
    public Action OnRewardedVedioShowed = () => { };
    public Action OnRewardedVedioCloseed = () => { };
    public Action<bool> OnRewardedVedioResult = _ => { };

    public bool IsInit { get; protected set; }

    public List<ADLocationBase>? Banners { get; protected set; }

    public List<ADLocationBase>? Interstitials { get; protected set; }

    public List<ADLocationBase>? RewardedVideos { get; protected set; }

    public Dictionary<string, ADLocationBase> BannerDic { get; protected set; } = [];

    public Dictionary<string, ADLocationBase> InterstitialDic { get; protected set; } = [];

    public Dictionary<string, ADLocationBase> RewardedVideosDic { get; protected set; } = [];

    /// <summary>
    /// The keyless calls work on the first placement in the settings' order; it is null before
    /// initialisation or when the kind has no placements.
    /// </summary>
    public ADLocationBase? Banner => First(Banners);

    public ADLocationBase? Interstitial => First(Interstitials);

    public ADLocationBase? RewardedVideo => First(RewardedVideos);

    static ADLocationBase? First(List<ADLocationBase>? list) => list is { Count: > 0 } ? list[0] : null;

    /// <summary>
    /// Still abstract in the generic class below, so a concrete channel has to supply it.
    /// </summary>
    public abstract void Init(object[] args);

    public abstract void OnInit(object[] args);

    public abstract void Load();

    public abstract void ShowBanner(string key);

    public abstract void ShowBanner();

    public abstract void ShowInterstitial(string key, Action<bool>? onDone);

    public abstract void ShowInterstitial(Action<bool>? onDone);

    public abstract bool IsInterstitialReady();

    public abstract void ShowRewardedVideo(string key, Action<bool>? onDone);

    public abstract void ShowRewardedVideo(Action<bool>? onDone);

    public abstract bool IsRewardedVideoReady();

    public abstract bool IsRewardedVideoShowing();
}

/// <summary>The shared machinery of a channel whose placements are of the three given classes.</summary>
public abstract class ADChannelBase<TLocationBanner, TLocationInterstitial, TLocationRewardedVideo> : ADChannelBase
    where TLocationBanner : ADLocationBase, new()
    where TLocationInterstitial : ADLocationBase, new()
    where TLocationRewardedVideo : ADLocationBase, new()
{
    /// <summary>
    /// Expects an ADSetting as the first argument. Anything else reports OnInited(false) and builds
    /// nothing.
    /// </summary>
    public override void OnInit(object[] args)
    {
        if (args.Length == 0 || args[0] is not ADSetting setting)
        {
            OnInited(false);
            return;
        }

        // The lambdas call the channel's callback when the event fires instead of copying it now,
        // so a handler assigned to the channel after OnInit is still reached.
        Banners = Build<TLocationBanner>(setting.Banners, location => location.OnShowed += () => OnBannerShowed());
        BannerDic = ToDictionary(Banners);
        Interstitials = Build<TLocationInterstitial>(setting.Interstitials, location =>
        {
            location.OnShowed += () => OnInterstitialShowed();
            location.OnClosed += () => OnInterstitialClosed();
        });
        InterstitialDic = ToDictionary(Interstitials);
        RewardedVideos = Build<TLocationRewardedVideo>(setting.RewardedVideos, location =>
        {
            location.OnLoaded += ok => OnRewardedVideoLoaded(ok);
            location.OnShowed += () => OnRewardedVedioShowed();
            location.OnClosed += () => OnRewardedVedioCloseed();
            location.OnResult += ok => OnRewardedVedioResult(ok);
        });
        RewardedVideosDic = ToDictionary(RewardedVideos);

        // Set before the callback, so a handler of OnInited can call Load or a Show method
        // straight away.
        IsInit = true;
        OnInited(true);
    }

    static List<ADLocationBase> Build<TLocation>(List<ADLocationParam>? parameters, Action<ADLocationBase> forward)
        where TLocation : ADLocationBase, new()
    {
        var list = new List<ADLocationBase>();
        // A missing settings list counts as empty, which gives an empty list and no default
        // placement for that kind.
        foreach (var param in parameters ?? [])
        {
            var location = new TLocation();
            // Events are hooked up before Init, so anything a placement raises while it
            // initialises is relayed too.
            forward(location);
            location.Init([param]);
            list.Add(location);
        }
        return list;
    }

    static Dictionary<string, ADLocationBase> ToDictionary(List<ADLocationBase> list)
    {
        var dictionary = new Dictionary<string, ADLocationBase>();
        // Runs after Build, when the placements have received their parameters. If two share a
        // key, the later one wins here, while the list keeps both.
        foreach (var location in list) dictionary[location.Key] = location;
        return dictionary;
    }

    public override void Load()
    {
        // The null-forgiving reads below rest on this check, since OnInit fills all three lists
        // before it sets IsInit.
        if (!IsInit) return;
        foreach (var location in Banners!) location.Load(null);
        foreach (var location in Interstitials!) location.Load(null);
        foreach (var location in RewardedVideos!) location.Load(null);
    }

    public override void ShowBanner(string key)
    {
        // A show by key does not test IsReady and leaves that to the placement; the keyless
        // overload does test it. An unknown key is ignored.
        if (IsInit && BannerDic.TryGetValue(key, out var location)) location.Show(null);
    }

    public override void ShowBanner()
    {
        if (IsInit && Banner is { IsReady: true } location) location.Show(null);
    }

    public override void ShowInterstitial(string key, Action<bool>? onDone)
    {
        if (IsInit && InterstitialDic.TryGetValue(key, out var location)) location.Show(onDone);
    }

    public override void ShowInterstitial(Action<bool>? onDone)
    {
        // When the first placement is not ready, the call returns without invoking onDone, so a
        // caller that depends on the answer asks IsInterstitialReady first.
        if (IsInit && Interstitial is { IsReady: true } location) location.Show(onDone);
    }

    public override bool IsInterstitialReady() => IsInit && Interstitial is { IsReady: true };

    public override void ShowRewardedVideo(string key, Action<bool>? onDone)
    {
        if (IsInit && RewardedVideosDic.TryGetValue(key, out var location)) location.Show(onDone);
    }

    public override void ShowRewardedVideo(Action<bool>? onDone)
    {
        if (IsInit && RewardedVideo is { IsReady: true } location) location.Show(onDone);
    }

    /// <summary>
    /// Looks at the first placement alone, matching the keyless show: with placements A and B, a
    /// ready B does not count while A is still loading.
    /// </summary>
    public override bool IsRewardedVideoReady() => IsInit && RewardedVideo is { IsReady: true };

    /// <summary>
    /// Checks all placements, because a show by key may have started one other than the first.
    /// </summary>
    public override bool IsRewardedVideoShowing() => IsInit && RewardedVideos!.Exists(l => l.IsShowing);
}
