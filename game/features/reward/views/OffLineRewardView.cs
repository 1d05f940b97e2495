/*
 * Offers the gold held in StateModel.OffLineReward and pays it through
 * RewardController.GetOfflineReward, with the claim type deciding the payout. The video and
 * diamond buttons make their claim first and then call Close, which makes the plain claim only if
 * the stored value is still above zero. The controller class opens the window on the offline
 * reward event, and again tries when the main screen becomes current, so both routes share one
 * check.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>The gold earned while away: collected once on closing, doubled for a video or tripled for 5 diamonds.</summary>
public class OffLineRewardView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/OffLineReward/OffLineRewardView";

    public Text reward = null!;
    public ADBtnStateComponent aDBtnState = null!;

    public override bool IsGameWindow => true;

    public override void Init()
    {
        base.Init();
        aDBtnState.eventName = "OffLineReward";
        // Ready and NoAD are the only states handled; a click in another state does nothing.
        aDBtnState.onClickBtn = state =>
        {
            if (state == ADBtnStateComponent.BtnState.Ready)
                OnClickFreeBuy();
            else if (state == ADBtnStateComponent.BtnState.NoAD)
                OnClickNoAds();
        };
    }

    public override void OnShow()
    {
        base.OnShow();
        // Written once per show, so a later change of the stored gold is not seen until the window
        // is shown again.
        reward.Value = Extend.NumberToString(GetModel<StateModel>().OffLineReward.Value);
    }

    public void OnClickFreeBuy()
    {
        // The refreshed status only decides whether the click is logged; the video is requested
        // either way.
        if (aDBtnState.RefreshStatus() == ADBtnStateComponent.BtnState.Ready)
            Orvo.Analysis.AnalysisManager.Instance.Event("RewardVideo", "Type", aDBtnState.eventName, "State", "Click");
        // The claim must come before Close, since Close would otherwise find the gold waiting and
        // collect it at the plain rate. Without an ad interface nothing happens and the window
        // stays open.
        ADInterface.Instance?.ShowRewardedVideo("OffLineReward", () =>
        {
            GameLog.Info("Offline ShowRewardedVideo");
            RewardController.Ins.GetOfflineReward(OffLineRewardType.FreeVideo);
            Close();
        });
    }

    public void OnClickNoAds() =>
        Orvo.Analysis.AnalysisManager.Instance.Event("RewardVideo", "Type", aDBtnState.eventName, "State", "UNClick");

    public void OnClickDiamondBuy()
    {
        // If this claim leaves the stored value above zero, the Close that follows collects the
        // plain amount.
        RewardController.Ins.GetOfflineReward(OffLineRewardType.Diamond);
        Close();
    }

    /// <summary>Closing collects whatever is still waiting, once.</summary>
    public override void Close()
    {
        ADInterface.Instance?.ShowInterstitial("OffLineReward", null);
        var state = GetModel<StateModel>();
        // Zero means there is nothing left to claim, so a repeated Close pays nothing more.
        if (state.OffLineReward.Value > 0)
            RewardController.Ins.GetOfflineReward(OffLineRewardType.Normal);
        base.Close();
    }

    [ListenEventType(GuideEvent.OnGuideStart)]
    public void OnGuideStart()
    {
        // Close also collects, so without this test a hidden window would claim the gold when a
        // guide starts.
        if (SceneObject.ActiveInHierarchy)
            Close();
    }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<OffLineRewardView>("OffLineRewardView", "reward/offline_title", 600, 640);
        view.mask = true;
        var p = parts.Panel;
        Ui.Image(p, "Rays", "Art/Effects/rays", 300, 230, 300, 300);
        Ui.Image(p, "Icon", "Art/Icons/offline_reward", 300, 220, 170, 170);
        TermText.Label(p, "reward/offline_text", 300, 110, 560, 40, 22, Palette.TextDark);
        var pill = Ui.Image(p, "Amount", "Art/UI/price_tag", 300, 360, 320, 70);
        Ui.Image(pill.Transform, "Coin", "Art/Icons/coin", 40, 35, 52, 52);
        view.reward = Ui.Label(pill.Transform, "Value", "", 180, 35, 240, 60, 36, Palette.TextDark);
        view.aDBtnState = WindowFrame.VideoButton(p, "reward/double", 160, 480, 250, 90);
        var (diamond, label) = WindowFrame.IconButton(p, "Diamond", "Art/UI/btn_caramel", "Art/Icons/diamond", "x3   5", 440, 480, 250, 90, view.OnClickDiamondBuy);
        label.SceneObject.AddComponent<TermText>().Set("reward/triple");
        // Bound to Close itself, so the collect button and other ways of closing take the same
        // path.
        WindowFrame.Button(p, "Collect", "Art/UI/btn_green", "reward/collect", 300, 580, 220, 76, view.Close, 26);
        return parts.Root;
    }
}

/// <summary>Opens the offline reward window when gold is waiting and no tutorial step shows.</summary>
public class OffLineRewardViewCtrl : UIController
{
    [ListenEventType(GameStateEvent.OnOffLineReward)]
    public void OnOffLineReward()
    {
        var state = ModelManager.Instance.GetModel<StateModel>();
        if (state.OffLineReward.Value > 0 && !GuideView.IsGuiding)
            ShowWindow(WindowType.OffLineReward);
    }

    /// <summary>Gold found at start, before the windows were ready, is offered once the main screen stands.</summary>
    [ListenEventType(UIEvent.OnCurrentUIChange)]
    public bool OnCurrentUIChange(UIWindow window)
    {
        // The shared check still applies here: with no gold waiting, or during a guide, returning
        // to the main screen opens nothing.
        if (window != null && window.Type == WindowType.Main)
            OnOffLineReward();
        // False leaves the event unconsumed, so other listeners still receive the window change.
        return false;
    }
}
