/*
 * Runs a timed gold gift whose state lives in GameModel: RewardTime is the moment the next gift is
 * due and RewardCount is the number taken. While the window is up, Refresh recomputes the amount
 * and switches between the claim buttons and the countdown on each update. Both claim paths test
 * CanCollect, add the reward through RewardController and then call TimeRun, which starts the next
 * wait and dispatches an event. OnlineView draws its ring from the same two fields and empties it
 * on that event.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>The online reward: every two minutes of play, 100 seconds of automatic profit, five times as much for a video, 20 a day.</summary>
public class RewardView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/Reward/RewardView";
    public const int DailyLimit = 20;
    public const int WaitSeconds = 120;
    /// <summary>
    /// With an automatic profit of 12 per second the plain gift is 12 * 100 = 1200 and the video
    /// gift 1200 * 5 = 6000.
    /// </summary>
    const double ProfitSeconds = 100;
    const double VideoMultiplier = 5;

    public Text reward = null!;
    public ADBtnStateComponent aDBtnState = null!;
    public SceneObject button = null!;
    public Text time = null!;
    public Text rewardcount = null!;
    public readonly TriggerValue<double> rewardcoins = new(0);
    GameModel gamemodel = null!;

    public override bool IsGameWindow => true;

    public override void Init()
    {
        base.Init();
        aDBtnState.eventName = "OnLineReward";
        aDBtnState.onClickBtn = state =>
        {
            // Guide takes the plain gift without a video; the default branch covers NoAD and
            // whatever other state remains, and only logs the click.
            switch (state)
            {
                case ADBtnStateComponent.BtnState.Guide:
                    OnClickGet();
                    break;
                case ADBtnStateComponent.BtnState.Ready:
                    OnClickFree();
                    break;
                default:
                    OnClickNoAds();
                    break;
            }
        };
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ADInterface.Instance?.ShowInterstitial("OnlineReward", null);
    }

    public override void OnShow()
    {
        base.OnShow();
        gamemodel = GetModel<GameModel>();
        // The online-gift lesson hands out its first gift at once.
        if (Controller<GuideController>.Ins.CurrentGuide == GuideStep.OnLineGuide)
            gamemodel.RewardTime = TimeManager.Now;
        RewardController.Ins.ChickTime();
        rewardcount.Value = gamemodel.RewardCount + "/" + DailyLimit;
        Refresh();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The model is first fetched in OnShow, so an update before that has nothing to refresh.
        if (gamemodel != null)
            Refresh();
    }

    void Refresh()
    {
        // Recomputed on each refresh, so the gift follows the current profit rate; the claims pay
        // from this stored value, which is also the one shown.
        rewardcoins.Value = gamemodel.GetAutoProfitPreSecond() * ProfitSeconds;
        reward.Value = "+ " + Extend.NumberToString(rewardcoins.Value);
        if (gamemodel.RewardCount >= DailyLimit)
        {
            // The countdown label doubles as the limit message, with the English text used when
            // the term lookup gives null.
            time.Value = GameTexts.Get("reward/limit") ?? "Reached The Limit";
            ShowButtons(false);
            return;
        }
        // A due time 45 seconds ahead gives 45 and shows the countdown; zero or less, meaning the
        // time has come or passed, shows the buttons.
        double wait = (gamemodel.RewardTime - TimeManager.Now).TotalSeconds;
        ShowButtons(wait <= 0);
        if (wait > 0)
            time.Value = TimeUtil.ToTimeString((float)wait);
    }

    /// <summary>
    /// The buttons and the time label sit in the same row of the panel, so exactly one side is made
    /// visible.
    /// </summary>
    void ShowButtons(bool ready)
    {
        Ui.SetVisible(button, ready);
        Ui.SetVisible(aDBtnState.SceneObject, ready);
        Ui.SetVisible(time, !ready);
    }

    /// <summary>
    /// Repeats the limit and wait tests of Refresh, so keep the two in step or a visible button may
    /// refuse its click. The null test comes first because the model is missing until the first
    /// show.
    /// </summary>
    bool CanCollect => gamemodel != null && gamemodel.RewardCount < DailyLimit && (gamemodel.RewardTime - TimeManager.Now).TotalSeconds <= 0;

    /// <summary>Collects the plain reward; public for the plain collect button.</summary>
    public void OnClickGet()
    {
        if (!CanCollect)
            return;
        // This source makes RewardConfirmView skip the reward, so online gold opens no
        // confirmation window either.
        RewardController.Ins.AddReward(new RewardData(RewardSource.OffLineReward) { type = RewardType.Glod, value = rewardcoins.Value });
        TimeRun();
    }

    public void OnClickFree()
    {
        if (!CanCollect)
            return;
        if (aDBtnState.RefreshStatus() == ADBtnStateComponent.BtnState.Ready)
            Orvo.Analysis.AnalysisManager.Instance.Event("RewardVideo", "Type", aDBtnState.eventName, "State", "Click");
        ADInterface.Instance?.ShowRewardedVideo("Online", () =>
        {
            // The wait is checked again: the video may end after the same reward was taken another way.
            if (!CanCollect)
                return;
            // The amount is read when the video callback runs, not at the click, so it is five
            // times the latest refreshed value.
            RewardController.Ins.AddReward(new RewardData(RewardSource.OffLineReward) { type = RewardType.Glod, value = rewardcoins.Value * VideoMultiplier });
            TimeRun();
        });
    }

    public void OnClickNoAds() =>
        Orvo.Analysis.AnalysisManager.Instance.Event("RewardVideo", "Type", aDBtnState.eventName, "State", "UNClick");

    public void TimeRun()
    {
        // Hides the buttons at once instead of waiting for the next update.
        ShowButtons(false);
        // Counted from now and not from the old due time, so a gift left unclaimed for ten minutes
        // does not build up several gifts.
        gamemodel.RewardTime = TimeManager.Now.AddSeconds(WaitSeconds);
        // Going from 19 to 20 reaches DailyLimit, and the next refresh shows the limit text in
        // place of the countdown.
        gamemodel.RewardCount += 1;
        rewardcount.Value = gamemodel.RewardCount + "/" + DailyLimit;
        // Sent after both fields are changed, so listeners read the new due time and count.
        Dispatch(GameEvent.OnLineRewardTimeAgain);
    }

    [ListenEventType(GuideEvent.OnGuideStart)]
    public void OnGuideStart()
    {
        // Only a window on show needs closing; this class adds no claim to Close, so a gift that
        // is due stays available.
        if (SceneObject.ActiveInHierarchy)
            Close();
    }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<RewardView>("RewardView", "reward/online_title", 600, 640);
        view.mask = true;
        var p = parts.Panel;
        Ui.Image(p, "Rays", "Art/Effects/rays", 300, 220, 300, 300);
        Ui.Image(p, "Icon", "Art/Icons/online_reward", 300, 210, 170, 170);
        TermText.Label(p, "reward/online_text", 300, 110, 520, 40, 26, Palette.TextDark);
        var pill = Ui.Image(p, "Amount", "Art/UI/price_tag", 300, 350, 320, 70);
        Ui.Image(pill.Transform, "Coin", "Art/Icons/coin", 40, 35, 52, 52);
        view.reward = Ui.Label(pill.Transform, "Value", "", 180, 35, 240, 60, 34, Palette.TextDark);
        // Placeholder text; OnShow replaces it with the real count.
        view.rewardcount = Ui.Label(p, "Count", "0/20", 300, 410, 200, 36, 26, Palette.TextDark);
        view.time = Ui.Label(p, "Time", "", 300, 510, 400, 60, 36, Palette.Caramel);
        view.button = WindowFrame.Button(p, "Collect", "Art/UI/btn_green", "reward/collect", 160, 510, 240, 90, view.OnClickGet).SceneObject;
        view.aDBtnState = WindowFrame.VideoButton(p, "reward/times_five", 440, 510, 250, 90);
        return parts.Root;
    }
}

/// <summary>The main screen's online reward icon: its ring fills while the next reward is on its way.</summary>
public class OnlineView : View
{
    public Image image = null!;
    public SceneObject view = null!;
    GameModel? gamemodel;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        gamemodel = GetModel<GameModel>();
        // The online-gift lesson hands out its first gift at once.
        if (Controller<GuideController>.Ins.CurrentGuide == GuideStep.OnLineGuide)
            gamemodel.RewardTime = TimeManager.Now;
        RewardController.Ins.ChickTime();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The model is fetched in OnFirstFrame, so an update before that is skipped.
        if (gamemodel == null)
            return;
        if (gamemodel.RewardCount >= RewardView.DailyLimit)
        {
            Ui.SetVisible(view, false);
            image.FillAmount = 1;
            return;
        }
        double wait = (gamemodel.RewardTime - TimeManager.Now).TotalSeconds;
        // The fill is the share of the wait already served: with 90 seconds left, (120 - 90) / 120
        // = 0.25. A gift that is due gives a full ring.
        image.FillAmount = wait > 0 ? (float)((RewardView.WaitSeconds - wait) / RewardView.WaitSeconds) : 1;
    }

    [ListenEventType(GameEvent.OnLineRewardTimeAgain)]
    public void TimeAgain() => image.FillAmount = 0;
}
