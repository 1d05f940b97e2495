/*
 * Stands between game code and the channel that ADManager creates. OnCreate starts the manager and
 * passes three rewarded-video notifications on as game events, and the query methods answer false
 * while there is no channel. A rewarded request is checked, reported as Show, handed to the
 * channel and reported again as Success or Fail when its completion arrives.
 */
using Orvo.AD;
using Orvo.Analysis;

/// <summary>The game's one door to ads: starts the ad layer, turns its video notifications into game events and runs the two kinds of request.</summary>
public class ADInterface : GameBehaviour
{
    public enum Event
    {
        OnRewardOpen = 0,
        OnRewardClose = 1,
        OnRewardVideoLoad = 2,
    }

    public enum EventType
    {
        RewardVideo = 0,
        InterstitialVideo = 1,
        BanerAd = 2,
    }

    public enum EventState
    {
        Show = 0,
        Open = 1,
        Success = 2,
        Fail = 3,
        Click = 4,
        UNClick = 5,
    }

    public static ADInterface Instance { get; private set; } = null!;

    protected override void OnDestroy()
    {
        // An older instance destroyed after a newer one was created must not clear the newer one's
        // reference.
        if (Instance == this) Instance = null!;
        base.OnDestroy();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        ADManager.Init();
        // ADManager.Init assigns Instance before it looks for settings, so there is a channel to
        // subscribe to even when the settings are missing.
        var channel = ADManager.Instance!;
        channel.OnRewardedVedioCloseed += () => Dispatch(Event.OnRewardClose);
        channel.OnRewardedVideoLoaded += ok => Dispatch(Event.OnRewardVideoLoad, ok);
        channel.OnRewardedVedioShowed += () => Dispatch(Event.OnRewardOpen);
    }

    public bool IsRewardedVideoShowing() => ADManager.Instance?.IsRewardedVideoShowing() ?? false;

    public bool IsRewardedVideoReady() => !IsRewardedVideoShowing() && (ADManager.Instance?.IsRewardedVideoReady() ?? false);

    public bool IsInterstitialReady() => ADManager.Instance?.IsInterstitialReady() ?? false;

    public void ShowRewardedVideo(string eventName, Action? callBack)
    {
        // This test comes first because IsRewardedVideoReady is also false during a show; without
        // it, a second tap would bring up the NoAd message.
        if (IsRewardedVideoShowing()) return;
        if (!IsRewardedVideoReady())
        {
            Dispatch(GameEvent.GameMessage, MessageType.NoAd);
            return;
        }
        SendEvent(EventType.RewardVideo, EventState.Show, eventName);
        ADManager.Instance!.ShowRewardedVideo(success =>
        {
            if (success)
            {
                callBack?.Invoke();
                SendEvent(EventType.RewardVideo, EventState.Success, eventName);
            }
            else
            {
                SendEvent(EventType.RewardVideo, EventState.Fail, eventName);
            }
        });
    }

    /// <summary>Interstitials complete at once without showing anything.</summary>
    public void ShowInterstitial(string name, Action? callBack) => callBack?.Invoke();

    /// <summary>
    /// The enum names themselves are sent: a finished video requested as "shop" gives event
    /// "RewardVideo" with Type=shop and State=Success. Renaming a member of EventType or EventState
    /// therefore changes the reported data.
    /// </summary>
    public void SendEvent(EventType type, EventState state, string name) =>
        AnalysisManager.Instance.Event(type.ToString(), "Type", name, "State", state.ToString());
}
