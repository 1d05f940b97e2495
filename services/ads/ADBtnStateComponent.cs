/*
 * Chooses which of a window's video buttons is visible and reports the choice to its owner.
 * RefreshStatus does the work: it runs on enable and on the listed UI, ad and guide events, works
 * out the state, stores it through State and shows the matching button. Clicks go to onClickBtn
 * together with the state of the button clicked. AdButtonState is a simpler relative that switches
 * its own object on or off by video readiness.
 */
using Orvo.Analysis;

using SnackShop.Engine.UI;

/// <summary>Switches a window's video button between its tutorial, video and no-video faces.</summary>
public class ADBtnStateComponent : GameBehaviour
{
    public enum BtnState
    {
        Guide = 0,
        Ready = 1,
        NoAD = 2,
    }

    /// <summary>The three buttons by state.</summary>
    public sealed class EffectAssetDic : Dictionary<BtnState, Button>;

    public string eventName = "";

    public EffectAssetDic buttons = new();

    /// <summary>
    /// When set, its answer replaces the ad layer's own readiness check in RefreshStatus.
    /// </summary>
    public Func<bool>? IsVideoReady;

    public Action<BtnState>? onClickBtn;

    public Action<BtnState> OnStateChange = _ => { };

    BtnState _state = BtnState.Guide;

    public BtnState State
    {
        get => _state;
        set
        {
            // Handlers hear of real changes only. The field starts as Guide, so a first refresh
            // during a guide raises nothing. Setting State does not switch the buttons;
            // RefreshStatus does that.
            if (_state == value) return;
            _state = value;
            OnStateChange(value);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var (state, button) in buttons)
        {
            var clicked = state;
            // onClickBtn is read at click time, so it may be assigned after this. Buttons added to
            // the dictionary after OnCreate get no listener.
            button.OnClick.AddListener(() => onClickBtn?.Invoke(clicked));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var state = RefreshStatus();
        // The event counts offers of a video, so a window opened during a guide, or one without an
        // event name, is not reported.
        if (string.IsNullOrEmpty(eventName) || state == BtnState.Guide) return;
        AnalysisManager.Instance.Event("RewardVideo", "Type", eventName, "State", state == BtnState.NoAD ? "UNReady" : "Ready");
    }

    [ListenEventType(UIEvent.OnOpenUI)]
    [ListenEventType(ADInterface.Event.OnRewardClose)]
    [ListenEventType(ADInterface.Event.OnRewardVideoLoad)]
    [ListenEventType(GuideEvent.OnGuideStart)]
    [ListenEventType(GuideEvent.OnGuideEnd)]
    public BtnState RefreshStatus()
    {
        // Hiding all buttons first leaves at most one visible. A running guide wins over
        // readiness, and with neither a delegate nor an ad layer the result is NoAD.
        foreach (var button in buttons.Values) button.SceneObject.SetActive(false);
        BtnState state;
        if (GuideView.IsGuiding) state = BtnState.Guide;
        else state = (IsVideoReady?.Invoke() ?? ADInterface.Instance?.IsRewardedVideoReady() ?? false) ? BtnState.Ready : BtnState.NoAD;
        State = state;
        // A state without a button is allowed; the window then shows none of them.
        if (buttons.TryGetValue(state, out var shown)) shown.SceneObject.SetActive(true);
        return state;
    }

    [ListenAllEvent(typeof(ADInterface.Event))]
    public void RewardVideoLoad(bool value) => RefreshStatus();
}

/// <summary>Shows or hides one object by whether a rewarded video is ready when it is created.</summary>
public class AdButtonState : GameBehaviour
{
    public bool activeOnReady = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        UpdateState();
    }

    /// <summary>
    /// Active when readiness equals activeOnReady, so with activeOnReady false the object shows
    /// while no video is ready. Later changes in readiness need another call.
    /// </summary>
    public void UpdateState() => SceneObject.SetActive((ADInterface.Instance?.IsRewardedVideoReady() ?? false) == activeOnReady);
}
