/// <summary>
/// The points where the boot, the save and the window framework reach features that other parts
/// of the game provide (tutorial, analytics, ads, crash reports, the battle and the loading
/// screen). Each feature installs its own answer when it starts; until then the defaults keep the
/// game playable.
/// </summary>
public static class GameHooks
{
    /// <summary>Whether the tutorial's first sequence (<c>StartGuide</c>) is finished, so that autosave may run.</summary>
    public static Func<bool> IsStartGuideFinished = GuideView.StartGuideFinished;

    /// <summary>Whether a tutorial step is showing.</summary>
    public static Func<bool> IsGuiding = static () => GuideView.IsGuiding;

    /// <summary>Sends one analytics event: id, then key/value pairs.</summary>
    public static Action<string, object[]> AnalyticsEvent = static (_, _) => { };

    /// <summary>Starts the analytics back-end; the boot object calls it once when it is created.</summary>
    public static Action StartAnalytics = static () => { };

    /// <summary>Reports a failure to the crash-report service.</summary>
    public static Action<Exception> ReportCrash = static e =>
        SnackShop.Engine.Runtime.Host?.Phone.ReportCrash(e.Message, e.StackTrace ?? "");

    /// <summary>Stamps the moment the game was last seen into the player state; every autosave calls it first.</summary>
    public static Action StampLastSeen = static () => { };

    /// <summary>Warms the battle's object pools during loading.</summary>
    public static Action WarmBattlePools = static () => { };

    /// <summary>Whether an interstitial ad is loaded.</summary>
    public static Func<bool> IsInterstitialReady = static () => false;

    /// <summary>The loading screen of the start sequence, when one is shown.</summary>
    public static ILoadingScreen? Loading;
}

/// <summary>The loading screen as the start sequence drives it.</summary>
public interface ILoadingScreen
{
    void StartLoading();

    void SetProgress(float progress);

    void StopLoading();

    void PlayBGM();

    void StartStory();

    void OnStoryFinished();
}

/// <summary>The static switches that the debug start panel may change before the game scene boots.</summary>
public static class GameSetting
{
    /// <summary>The tutorial view is created.</summary>
    public static bool openGuide = true;

    /// <summary>The opening story is shown to a new player.</summary>
    public static bool openStory;

    /// <summary>A debug run: developer keys (Y for a new day) work.</summary>
    public static bool developerKeys;
}

/// <summary>One message key per message kind; the message view works from <see cref="MessageType"/>.</summary>
public sealed class GameMessage
{
    public string NoEnoughMoney = "Message/NoEnoughMoney";
    public string NoEnoughDiamond = "Message/NoEnoughDiamond";
    public string NoEnoughDrawTimes = "Message/NoEnoughDrawTimes";
    public string NoTableSlot = "Message/NoTableSlot";
    public string NoElementToMerge = "Message/NoElementToMerge";
    public string ElementMaxLevelLimit = "Message/ElementMaxLevelLimit";
    public string NoLevelUnLock = "Message/NoLevelUnLock";
    public string NoAd = "Message/NoAd";
    public string ShopLevelLimt = "Message/ShopLevelLimt";
}