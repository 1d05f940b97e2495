using SnackShop.Engine.UI;

/// <summary>
/// A window that sells one timed buff of the buff table for diamonds or a rewarded video; while the tutorial
/// holds its video button in the guide face the buff is free. It pauses a running battle while open.
/// </summary>
public abstract class BuffOfferView : UIWindow
{
    public ADBtnStateComponent aDBtnState = null!;
    public Button DiamondBtn = null!;

    /// <summary>The buff table row the window sells.</summary>
    protected abstract int BuffId { get; }

    /// <summary>The offer's name in the analytics and the placement of its video.</summary>
    protected abstract string OfferName { get; }

    /// <summary>The diamonds the button shows and the purchase takes.</summary>
    protected abstract int Price { get; }

    public override bool IsGameWindow => true;

    public override void Init()
    {
        base.Init();
        aDBtnState.eventName = OfferName;
        aDBtnState.onClickBtn = state =>
        {
            switch (state)
            {
                case ADBtnStateComponent.BtnState.Guide:
                    OnClickGuideBtn();
                    break;
                case ADBtnStateComponent.BtnState.Ready:
                    OnClickFreeBtn();
                    break;
                default:
                    OnClickNoAds();
                    break;
            }
        };
    }

    public void OnClickGuideBtn()
    {
        BuffController.Ins.AddBuff(BuffId);
        Close();
    }

    public void OnClickFreeBtn()
    {
        if (aDBtnState.RefreshStatus() == ADBtnStateComponent.BtnState.Ready)
            GameHooks.AnalyticsEvent("RewardVideo", ["Type", OfferName, "State", "Click"]);
        ADInterface.Instance?.ShowRewardedVideo(OfferName, () =>
        {
            BuffController.Ins.AddBuff(BuffId);
            Close();
        });
    }

    public void OnClickDiamondBtn()
    {
        int price = Price;
        if (!StateController.Ins.MinusDiamond(price))
            return;
        BuffController.Ins.AddBuff(BuffId);
        GameHooks.AnalyticsEvent("DiamondUsed", ["Type", OfferName, "Count", price]);
        Close();
    }

    public void OnClickNoAds() => GameHooks.AnalyticsEvent("RewardVideo", ["Type", OfferName, "State", "UNClick"]);

    [ListenEventType(GuideEvent.OnGuideStart)]
    public void OnGuideStart()
    {
        if (SceneObject.ActiveInHierarchy)
            Close();
    }
}