/*
 * Builds and runs a window that adds one to the endless ticket count, paid for by a video or by
 * diamonds. BuildTemplate creates the controls and binds the diamond button; Init later gives the
 * video button its handler and sets the price. Both ways of paying end in AddTicket, which raises
 * the count held in LevelModel, announces the change and closes the window.
 */
using System.Globalization;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>Sells one more endless ticket for a rewarded video or five diamonds; tickets bought here have no cap.</summary>
public sealed class TicketsView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/Tickets/TicketsView";
    public const int DiamondPrice = 5;

    public ADBtnStateComponent stateComponent = null!;
    public Button Diamond = null!;
    public Text CountText = null!;
    public PriceTextCtr PriceText = null!;

    static LevelModel Levels => ModelManager.Instance.GetModel<LevelModel>();

    public override void Init()
    {
        base.Init();
        stateComponent.eventName = "BuyTicket";
        // Only Ready and NoAD act; in any other state a click just refreshes the button.
        stateComponent.onClickBtn = state =>
        {
            switch (state)
            {
                case ADBtnStateComponent.BtnState.Ready:
                    GetTicket();
                    break;
                case ADBtnStateComponent.BtnState.NoAD:
                    OnClickNoAds();
                    break;
            }
            stateComponent.RefreshStatus();
        };
        PriceText.SetValue(BuyType.Dimond, new System.Numerics.BigInteger(DiamondPrice), true);
    }

    public override void OnShow()
    {
        UpdateCount();
        PriceText.UpdateView();
    }

    /// <summary>
    /// Runs on show and on each "UpdateEndlessUI" event. The 3 is fixed text, not a limit: a fourth
    /// ticket reads "4/3".
    /// </summary>
    [ListenEventType("UpdateEndlessUI")]
    public void UpdateCount() =>
        CountText.Value = Levels.EndlessCount.ToString(CultureInfo.InvariantCulture) + "/3";

    /// <summary>
    /// The refreshed state decides only whether the click is logged; the video is requested either
    /// way. The ticket comes solely through the AddTicket callback, so without an ADInterface
    /// instance nothing is granted.
    /// </summary>
    public void GetTicket()
    {
        if (stateComponent.RefreshStatus() == ADBtnStateComponent.BtnState.Ready)
            GameHooks.AnalyticsEvent("RewardVideo", ["Type", "BuyTicket", "State", "Click"]);
        ADInterface.Instance?.ShowRewardedVideo("BuyTicket", AddTicket);
    }

    public void DiamondBuy()
    {
        // The charge comes first: when it returns false, no spending is logged and no ticket is
        // added.
        if (!StateController.Ins.MinusDiamond(DiamondPrice))
            return;
        GameHooks.AnalyticsEvent("DiamondUsed", ["Type", "Tickets", "Count", DiamondPrice]);
        AddTicket();
    }

    /// <summary>
    /// The count must rise before the dispatch, because UpdateCount reads it back from the model
    /// while handling the event.
    /// </summary>
    void AddTicket()
    {
        Levels.EndlessCount += 1;
        EventManager.Instance.Dispatch("UpdateEndlessUI");
        Close();
    }

    public void OnClickNoAds() => GameHooks.AnalyticsEvent("RewardVideo", ["Type", "Tickets", "State", "UNClick"]);

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<TicketsView>("TicketsView", "tickets/title", 600, 620);
        view.mask = true;
        view.isShowTopBar = true;
        var p = parts.Panel;
        Ui.Image(p, "Rays", "Art/Effects/rays", 300, 200, 300, 300);
        Ui.Image(p, "Ticket", "Art/Battle/UI/icon_ticket", 300, 190, 170, 170);
        var count = Ui.Image(p, "Count", "Art/UI/hud_pill", 300, 300, 160, 54);
        view.CountText = Ui.Label(count.Transform, "Value", "0/3", 80, 26, 140, 46, 30, Palette.White);
        TermText.Label(p, "tickets/text", 300, 380, 520, 80, 24, Palette.TextDark);
        view.stateComponent = WindowFrame.VideoButton(p, "tickets/one_more", 160, 520, 250, 90);
        var (diamond, price) = WindowFrame.IconButton(p, "Diamond", "Art/UI/btn_caramel", "Art/Icons/diamond", DiamondPrice.ToString(CultureInfo.InvariantCulture), 440, 520, 250, 90, view.DiamondBuy, 32);
        view.Diamond = diamond;
        // Sits on the button's own caption object, so Init's SetValue and OnShow's UpdateView work
        // on this component.
        view.PriceText = price.SceneObject.AddComponent<PriceTextCtr>();
        return parts.Root;
    }
}
