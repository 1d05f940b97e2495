namespace Orvo.AD;

/// <summary>An ad object of the second ad network: a rewarded ad or an interstitial.</summary>
public interface ISecondNetworkAd
{
    bool IsLoaded { get; }

    void Load();

    void Show();

    event Action Loaded;

    event Action<string> FailedToLoad;

    event Action Opening;

    event Action Closed;

    event Action<string> FailedToShow;

    event Action Rewarded;
}

/// <summary>A banner view of the second ad network, at the bottom of the screen in the standard size.</summary>
public interface ISecondNetworkBanner
{
    void Load();

    void Hide();

    void Destroy();

    event Action Loaded;

    event Action<string> FailedToLoad;

    event Action Opening;

    event Action Closed;
}

/// <summary>The second ad network SDK.</summary>
public interface ISecondNetwork
{
    void Initialize(string appId);

    ISecondNetworkAd CreateRewardedAd(string unitId);

    ISecondNetworkAd CreateInterstitial(string unitId);

    ISecondNetworkBanner CreateBanner(string unitId);
}

/// <summary>Which second network the dormant channel would use; a silent one that never fills by default.</summary>
public static class SecondAdNetwork
{
    public static ISecondNetwork Current { get; set; } = new NoFillNetwork();

    sealed class NoFillNetwork : ISecondNetwork
    {
        public void Initialize(string appId) { }

        public ISecondNetworkAd CreateRewardedAd(string unitId) => new NoFillAd();

        public ISecondNetworkAd CreateInterstitial(string unitId) => new NoFillAd();

        public ISecondNetworkBanner CreateBanner(string unitId) => new NoFillBanner();
    }

    sealed class NoFillAd : ISecondNetworkAd
    {
        public bool IsLoaded => false;

        public void Load() => FailedToLoad("no fill");

        public void Show() => FailedToShow("not loaded");

        public event Action Loaded = () => { };
        public event Action<string> FailedToLoad = _ => { };
        public event Action Opening = () => { };
        public event Action Closed = () => { };
        public event Action<string> FailedToShow = _ => { };
        public event Action Rewarded = () => { };
    }

    sealed class NoFillBanner : ISecondNetworkBanner
    {
        public void Load() => FailedToLoad("no fill");

        public void Hide() { }

        public void Destroy() { }

        public event Action Loaded = () => { };
        public event Action<string> FailedToLoad = _ => { };
        public event Action Opening = () => { };
        public event Action Closed = () => { };
    }
}