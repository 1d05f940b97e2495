/*
 * Builds and runs four buff windows, and each takes its own route to the purchase. The charm
 * window buys through RewardController and stays open, refreshing its countdown every frame. The
 * auto-merge window supplies only an id, a name, a price and a layout, and inherits its click
 * handling from BuffOfferView. The window for a lost auto-merge buff leads back to that offer, and
 * the earnings window takes diamonds and then passes a reward to RewardController. Each static
 * BuildTemplate fills the view's fields and hooks up its buttons, and the instance methods use
 * those fields without null checks.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>The charm: the customer-speed buff for diamonds or a video, with the time it has left.</summary>
public class CharmView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/Charm/CharmView";

    public ADBtnStateComponent aDBtnState = null!;
    public SceneObject TextVFX = null!;
    public Image slider = null!;
    public Text timeText = null!, dimondText = null!;
    /// <summary>
    /// Divisor for the countdown bar, read from the charm's buff row in Init; it is 1 when the row
    /// is missing.
    /// </summary>
    public float maxTime;

    public override bool IsGameWindow => true;

    public override void Init()
    {
        base.Init();
        aDBtnState.eventName = "Charm";
        // NoAD only logs the click and Ready goes through a video. Every other state, the
        // tutorial's Guide included, gets the charm at once by the same BuyCharm(true) call that a
        // finished video makes.
        aDBtnState.onClickBtn = state =>
        {
            switch (state)
            {
                case ADBtnStateComponent.BtnState.NoAD:
                    OnClickNoAds();
                    aDBtnState.RefreshStatus();
                    break;
                case ADBtnStateComponent.BtnState.Ready:
                    OnClickFreeBuy();
                    break;
                default:
                    RewardController.Ins.BuyCharm(true);
                    aDBtnState.RefreshStatus();
                    break;
            }
        };
        maxTime = GetConfig<GameConfig.BuffVauleCfg>()?[RewardController.CharmBuffId]?.BuffMaxTime ?? 1;
        dimondText.Value = ConfigManager.Instance.BasicConfic!.CharmPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Ui.SetVisible(TextVFX, false);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The time is looked up by buff type, while maxTime comes from the charm's own row, so the
        // ratio can pass 1 and is clamped. With maxTime 300, 75 seconds left fills a quarter of
        // the bar and 450 seconds just keeps it full.
        float t = BuffController.Ins.GetBuffTimeByType(BuffType.SpeedMultiplied);
        slider.FillAmount = Math.Clamp(t / maxTime, 0, 1);
        timeText.Value = t <= 0 ? "00:00" : TimeUtil.ToTimeString(t);
        timeText.Color = t <= 0 ? Palette.Strawberry : Palette.Go;
    }

    public void OnClickDimondBuy()
    {
        // The window stays open after a purchase; the effect and sound play only when BuyCharm
        // reports success.
        if (RewardController.Ins.BuyCharm(false))
            Replay();
    }

    public void OnClickFreeBuy()
    {
        if (aDBtnState.RefreshStatus() == ADBtnStateComponent.BtnState.Ready)
            Orvo.Analysis.AnalysisManager.Instance.Event("RewardVideo", "Type", "Charm", "State", "Click");
        // The charm is granted inside the callback, so a request that never calls back gives
        // nothing. The button state is refreshed there whether or not BuyCharm succeeds.
        ADInterface.Instance?.ShowRewardedVideo("Charm", () =>
        {
            if (RewardController.Ins.BuyCharm(true))
                Replay();
            aDBtnState.RefreshStatus();
        });
    }

    public void OnClickNoAds() => Orvo.Analysis.AnalysisManager.Instance.Event("RewardVideo", "Type", "Charm", "State", "UNClick");

    void Replay()
    {
        // Hiding the label first makes the next line a real change even when it is still showing
        // from an earlier purchase.
        Ui.SetVisible(TextVFX, false);
        Ui.SetVisible(TextVFX, true);
        AudioManager.PlayClip(AudioManager.Clip.获得Buff);
    }

    [ListenEventType(GuideEvent.OnGuideStart)]
    public void OnGuideStart()
    {
        if (SceneObject.ActiveInHierarchy)
            Close();
    }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<CharmView>("CharmView", "buff/charm_title", 600, 640);
        view.mask = true;
        var p = parts.Panel;
        Ui.Image(p, "Rays", "Art/Effects/rays", 300, 210, 300, 300);
        Ui.Image(p, "Icon", "Art/Icons/boost_speed", 300, 200, 160, 160);
        TermText.Label(p, "buff/charm_text", 300, 320, 520, 60, 24, Palette.TextDark);
        // Children are placed from the bar's corner, so 210, 18 is the middle of the 420 by 36
        // bar. The 416 by 32 fill leaves a 2 unit rim on every side.
        var bar = Ui.Image(p, "Bar", "Art/UI/progress_bg", 300, 390, 420, 36);
        view.slider = Ui.Image(bar.Transform, "Fill", "Art/UI/progress_fill", 210, 18, 416, 32);
        // OnUpdate drives the bar through FillAmount, which needs the Filled image type.
        view.slider.Type = ImageType.Filled;
        view.slider.FillMethod = FillMethod.Horizontal;
        view.timeText = Ui.Label(bar.Transform, "Time", "00:00", 210, 18, 300, 32, 24, Palette.Go);
        // A dark rim keeps the green or red time readable over both the fill and the empty bar.
        view.timeText.OutlineWidth = 3;
        view.timeText.OutlineColor = Palette.TextDark;
        view.TextVFX = Ui.Label(p, "Added", "+", 300, 440, 300, 40, 30, Palette.Strawberry).SceneObject;
        view.TextVFX.AddComponent<TermText>().Set("buff/added");
        view.TextVFX.AddComponent<PopIn>();
        view.aDBtnState = WindowFrame.VideoButton(p, "buff/free", 160, 540, 250, 90);
        var (_, price) = WindowFrame.IconButton(p, "Diamond", "Art/UI/btn_caramel", "Art/Icons/diamond", "", 440, 540, 250, 90, view.OnClickDimondBuy, 32);
        // The button is built with an empty price because Init writes the configured one into this
        // label.
        view.dimondText = price;
        return parts.Root;
    }
}

/// <summary>The auto-merge buff for 5 diamonds or a video.</summary>
public class AutoMergeView : BuffOfferView
{
    public const string TemplatePath = "Prefabs/UI/AutoMerge/AutoMergeView";
    public const int AutoMergeBuffId = 3;
    /// <summary>
    /// Feeds both the button's label and the Price the base class charges, so the two can't drift
    /// apart.
    /// </summary>
    public const int DiamondPrice = 5;

    protected override int BuffId => AutoMergeBuffId;

    protected override string OfferName => "AutoMerge";

    protected override int Price => DiamondPrice;

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<AutoMergeView>("AutoMergeView", "buff/automerge_title", 600, 560);
        view.mask = true;
        var p = parts.Panel;
        Ui.Image(p, "Rays", "Art/Effects/rays", 300, 200, 280, 280);
        Ui.Image(p, "Icon", "Art/Icons/boost_automerge", 300, 190, 150, 150);
        TermText.Label(p, "buff/automerge_text", 300, 320, 520, 60, 24, Palette.TextDark);
        view.aDBtnState = WindowFrame.VideoButton(p, "buff/free", 160, 460, 250, 90);
        // The diamond button is hooked up here, while the video button gets its handler in the
        // inherited Init.
        var (diamond, _) = WindowFrame.IconButton(p, "Diamond", "Art/UI/btn_caramel", "Art/Icons/diamond", DiamondPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), 440, 460, 250, 90, view.OnClickDiamondBtn, 32);
        view.DiamondBtn = diamond;
        return parts.Root;
    }
}

/// <summary>Shown when the auto-merge buff runs out: it offers to buy it again.</summary>
public class LostAutoMergeView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/LostAutoMerge/LostAutoMergeView";

    public void OnClickAgain()
    {
        // Closes itself before opening the offer, so the two windows don't stack. AutoMergeBtn
        // opens this window when an auto-merge buff is removed.
        Close();
        UIManager.Instance?.ShowView(WindowType.AutoMerge);
    }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<LostAutoMergeView>("LostAutoMergeView", "buff/automerge_title", 560, 460);
        view.mask = true;
        var p = parts.Panel;
        Ui.Image(p, "Icon", "Art/Icons/boost_automerge", 280, 170, 130, 130).Color = new Color(1, 1, 1, 0.6f);
        TermText.Label(p, "buff/automerge_lost", 280, 280, 480, 60, 26, Palette.TextDark);
        WindowFrame.Button(p, "Again", "Art/UI/btn_green", "buff/again", 280, 380, 240, 90, view.OnClickAgain);
        return parts.Root;
    }
}

/// <summary>The earnings buff for 3 diamonds.</summary>
public class EarningEventView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/EarningEvent/EarningEventView";
    public const int DiamondPrice = 3;

    public void DiamondBuy()
    {
        // When MinusDiamond refuses, nothing is granted and the window stays open.
        if (StateController.Ins.MinusDiamond(DiamondPrice))
            GetReward();
    }

    /// <summary>
    /// Takes no diamonds itself, so callers must have settled the price first, as DiamondBuy does.
    /// </summary>
    public void GetReward()
    {
        Close();
        RewardController.Ins.AddReward(new RewardData(RewardSource.RandomEvent) { type = RewardType.EarningBuff, value = 1 });
    }

    /// <summary>This buff has no video offer.</summary>
    public void FreeBuy() { }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<EarningEventView>("EarningEventView", "buff/earning_title", 560, 500);
        view.mask = true;
        var p = parts.Panel;
        Ui.Image(p, "Icon", "Art/Icons/boost_earning", 280, 180, 150, 150);
        TermText.Label(p, "buff/earning_text", 280, 300, 480, 60, 24, Palette.TextDark);
        WindowFrame.IconButton(p, "Diamond", "Art/UI/btn_caramel", "Art/Icons/diamond", DiamondPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), 280, 410, 250, 90, view.DiamondBuy, 32);
        return parts.Root;
    }
}
