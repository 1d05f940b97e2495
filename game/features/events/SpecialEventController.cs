/*
 * Counts play time and, once the interval has passed, puts one of two floating buttons on the shop
 * screen. The air drop button opens BoxEventView, which grants one drawn reward for a video or
 * diamonds; the treasure box plays an interstitial and then pays gold. The controller counts only
 * while neither button is visible and no guide is running. Both ways of taking an offer end in
 * ChangeState(0), which hides the buttons and starts the interval again. The window reaches the
 * controller through the static Instance, which is set on creation and cleared on destruction.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>Every few minutes of play offers an air drop (a reward for a video or diamonds) or a treasure box (gold at once).</summary>
public class SpecialEventController : GameBehaviour
{
    /// <summary>
    /// Taken off the timer after a failed try: at about 300 seconds it drops back to about 295, so
    /// the next try comes some 5 seconds later instead of after a whole interval.
    /// </summary>
    const float RetrySeconds = 5;

    public static SpecialEventController? Instance { get; private set; }

    public SceneObject airDrop = null!;
    public SceneObject treasureBox = null!;
    public float intervalTime = 300;

    /// <summary>How long an offer was meant to stay; the offers stay until they are taken.</summary>
    public float lifespan = 60;
    /// <summary>
    /// 0 while counting, 1 once an offer has been put up, 2 when the needed ad was not ready at the
    /// last try.
    /// </summary>
    public int state;
    public float timer;
    /// <summary>
    /// Chance of the treasure box up to level 5; highRate applies from level 6. The rest goes to
    /// the air drop, so 0.3 means about three boxes in ten offers.
    /// </summary>
    public float lowRate = 0.3f;
    public float highRate = 0.5f;
    /// <summary>
    /// In hours: GetReward multiplies it by 3600, so 0.5 pays 1800 seconds of automatic profit.
    /// </summary>
    public float rewardTime = 0.5f;
    GuideModel? guideModel;

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        guideModel = GetModel<GuideModel>();
        Ui.SetVisible(airDrop, false);
        Ui.SetVisible(treasureBox, false);
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it still points here, so destroying an older controller
        // does not unhook a newer one.
        if (Instance == this)
            Instance = null;
        base.OnDestroy();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The timer stands still during a guide and while an offer is visible, so the interval
        // measures only the time between offers.
        if (GuideView.IsGuiding || airDrop.ActiveSelf || treasureBox.ActiveSelf)
            return;
        timer += GameTime.DeltaTime;
        switch (state)
        {
            case 2:
                state = 0;
                timer -= RetrySeconds;
                return;
            // Reached when state still says an offer is up but both buttons are hidden, as happens
            // when one is hidden without ChangeState. Counting then starts over from zero.
            case 1:
                state = 0;
                timer = 0;
                return;
        }
        if (timer <= intervalTime)
            return;
        bool box = GetRandomEvent();
        // Each offer needs its own kind of ad: an interstitial for the box, a rewarded video for
        // the air drop. Without an ad interface the comparison with true fails and the try counts
        // as not ready. The kind is drawn again at the next try.
        bool ready = box ? ADInterface.Instance?.IsInterstitialReady() == true : ADInterface.Instance?.IsRewardedVideoReady() == true;
        if (!ready)
        {
            state = 2;
            return;
        }
        state = 1;
        timer = 0;
        Ui.SetVisible(box ? treasureBox : airDrop, true);
    }

    public void ShowRewardView() => UIManager.Instance?.ShowView(WindowType.BoxEvent);

    public void ShowVideo() => ADInterface.Instance?.ShowInterstitial("TreasureBox", GetReward);

    /// <summary>True picks the treasure box; it comes more often once the battle is past its first levels.</summary>
    public bool GetRandomEvent()
    {
        float rate = GetModel<LevelModel>().GetLevel() <= 5 ? lowRate : highRate;
        return EngineRandom.Value <= rate;
    }

    public void GetReward()
    {
        // The visible box is the proof that the reward is still owed. ChangeState(0) at the end
        // hides it, so a second callback pays nothing.
        if (!treasureBox.ActiveSelf)
            return;
        // Profit per second times hours times 3600: at 10 gold a second and a rewardTime of 0.5
        // this is 18000.
        double amount = GetModel<GameModel>().GetAutoProfitPreSecond() * rewardTime * 3600;
        RewardController.Ins.AddReward(new RewardData(RewardSource.LevelFinish) { type = RewardType.Glod, value = amount, IsShowNow = false });
        ChangeState(0);
    }

    public void ChangeState(int value)
    {
        // Setting the state it already has changes nothing, not even the timer. Closing the air
        // drop window when no offer is up therefore does not delay the next one.
        if (value == state)
            return;
        state = value;
        timer = 0;
        Ui.SetVisible(airDrop, value == 1);
        Ui.SetVisible(treasureBox, value == 1);
    }

    /// <summary>The two offers float over the shop's window; the controller shows one at a time.</summary>
    public static void Build(Transform screen)
    {
        var holder = Ui.Node(screen, "SpecialEvents", 0, 0, 1, 1);
        var controller = holder.AddComponent<SpecialEventController>();
        var drop = Ui.Button(screen, "AirDrop", "Art/Features/air_drop", 560, 190, 110, 110, () => { });
        drop.OnClick.AddListener(controller.ShowRewardView);
        var box = Ui.Button(screen, "TreasureBox", "Art/Features/treasure_box", 560, 200, 100, 90, () => { });
        box.OnClick.AddListener(controller.ShowVideo);
        controller.airDrop = drop.SceneObject;
        controller.treasureBox = box.SceneObject;
        // Both buttons start hidden, since OnUpdate takes an active one for an offer on show and
        // would not count.
        drop.SceneObject.SetActive(false);
        box.SceneObject.SetActive(false);
    }
}

/// <summary>The air drop's window: one reward drawn from its list, for a video or 5 diamonds; closing without buying gives nothing.</summary>
public class BoxEventView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/BoxEvent/BoxEventView";
    public const int DiamondPrice = 5;

    /// <summary>One reward the air drop may carry.</summary>
    public sealed record AirDropReward(RewardType RewardType, int value, string message);

    public ADBtnStateComponent stateComponent = null!;
    public Text mes = null!;
    public Image icon = null!;
    public List<AirDropReward> rewardTypes =
    [
        new(RewardType.Dimond, 10, "airdrop/diamonds"),
        new(RewardType.Box, 3, "airdrop/boxes"),
        new(RewardType.SpeedBuff, 2, "airdrop/rush"),
        new(RewardType.EarningBuff, 1, "airdrop/earnings"),
    ];
    /// <summary>
    /// The reward on offer, null until the window is first enabled. It stays set after the grant,
    /// so paid, not null, tells whether it is used up.
    /// </summary>
    public AirDropReward? nowreward;
    bool paid;

    public override bool IsGameWindow => true;

    public override void Init()
    {
        base.Init();
        stateComponent.eventName = "BoxEvent";
        // Ready starts the video and Guide goes to BuyCharm; any other state only refreshes the
        // button. The refresh follows in every case, so the button shows the state after the
        // click.
        stateComponent.onClickBtn = state =>
        {
            if (state == ADBtnStateComponent.BtnState.Ready)
                FreeBuy();
            else if (state == ADBtnStateComponent.BtnState.Guide)
                RewardController.Ins.BuyCharm(true);
            stateComponent.RefreshStatus();
        };
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RandomType();
    }

    public void RandomType()
    {
        // A fresh draw reopens the sale, so this must run for each new offer; OnEnable sees to
        // that.
        paid = false;
        nowreward = rewardTypes[EngineRandom.Range(0, rewardTypes.Count)];
        TextConfig.SetTextTerm(mes, nowreward.message);
        RewardTypeConfig.Instance.SetRewardSprite(icon, new RewardData(RewardSource.RandomEvent) { type = nowreward.RewardType, value = nowreward.value });
    }

    public void FreeBuy()
    {
        // Remembers what was on offer when the video began. If a different entry has been drawn by
        // the time the callback runs, the video grants nothing.
        var offer = nowreward;
        if (offer == null)
            return;
        ADInterface.Instance?.ShowRewardedVideo("BoxEvent" + offer.RewardType, () =>
        {
            if (nowreward == offer)
                GetReward();
        });
    }

    public void DiamondBuy()
    {
        // Checking paid before MinusDiamond keeps a second click from spending another 5 diamonds,
        // because the right side is not evaluated once paid is true.
        if (paid || !StateController.Ins.MinusDiamond(DiamondPrice))
            return;
        Orvo.Analysis.AnalysisManager.Instance.Event("DiamondUsed", "Type", "BoxEvent", "Count", DiamondPrice);
        GetReward();
    }

    /// <summary>Grants the drop once, whichever way it was paid for.</summary>
    public void GetReward()
    {
        if (paid || nowreward == null)
            return;
        // Set before Close and AddReward, so a late video callback or another click arriving from
        // here on finds the drop already granted.
        paid = true;
        var offer = nowreward;
        Close();
        RewardController.Ins.AddReward(new RewardData(RewardSource.RandomEvent) { type = offer.RewardType, value = offer.value });
    }

    /// <summary>
    /// Closing ends the offer whether or not it was bought: the controller hides the air drop
    /// button and counts a new interval.
    /// </summary>
    public override void Close()
    {
        base.Close();
        SpecialEventController.Instance?.ChangeState(0);
    }

    [ListenEventType(GuideEvent.OnGuideStart)]
    public void OnGuideStart()
    {
        // Guide events also arrive while the window is hidden; without this check each one would
        // end an offer through Close.
        if (SceneObject.ActiveInHierarchy)
            Close();
    }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<BoxEventView>("BoxEventView", "airdrop/title", 600, 600);
        view.mask = true;
        var p = parts.Panel;
        Ui.Image(p, "Crate", "Art/Features/air_drop", 300, 200, 200, 200);
        view.icon = Ui.Image(p, "Prize", null, 400, 270, 90, 90);
        view.mes = Ui.Label(p, "Message", "", 300, 390, 520, 50, 30, Palette.TextDark);
        view.stateComponent = WindowFrame.VideoButton(p, "buff/free", 160, 500, 250, 90);
        WindowFrame.IconButton(p, "Diamond", "Art/UI/btn_caramel", "Art/Icons/diamond", DiamondPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), 440, 500, 250, 90, view.DiamondBuy, 32);
        return parts.Root;
    }
}
