using Orvo.Analysis;

using GameConfig;

using SnackShop.Engine;

/// <summary>The one road by which the main game hands out rewards; it also keeps the calendar day and the local notifications.</summary>
public class RewardController : Controller<RewardController>
{
    /// <summary>Diamonds taken by the tripled offline reward.</summary>
    public const int OfflineDiamondPrice = 5;

    /// <summary>The buff-table row of the charm (the customer-speed buff).</summary>
    public const int CharmBuffId = 2;

    const string NotificationTitle = "Commander!";
    const string NotificationTicker = "Ting Ting!!!";
    const string GoldNotification = "Commander! You have got {0}. Please come back soon!";
    const string SigninNotification = "Daily rewards are ready! Please come back soon!";
    const string SpinsNotification = "Commander! You have got {0} free spins, a lot of supplies are ready!,Please come back soon!";

    RewardModel rewardModel = null!;
    StateModel stateModel = null!;
    GameModel gameModel = null!;
    LevelModel levelModel = null!;
    DateTime timer;
    bool newDayAsked;
    bool developerKeyDown;

    public override void Init(IContext context, IConfigData configData)
    {
        base.Init(context, configData);
        rewardModel = GetModel<RewardModel>();
        stateModel = GetModel<StateModel>();
        gameModel = GetModel<GameModel>();
        levelModel = GetModel<LevelModel>();
        timer = TimeManager.Now;
        if (!rewardModel.isLoadData)
            rewardModel.LeftLotteryTimes = BasicCfg.SkipLimit;
    }

    public override void Start()
    {
        base.Start();
        CheckTime(stateModel.LastLeaveTime);
        ChickTime();
    }

    public override void Update(float deltaTime)
    {
        CheckTime(timer);
        timer = TimeManager.Now;
    }

    public int LeftLotteryTimes
    {
        get => rewardModel.LeftLotteryTimes;
        set
        {
            rewardModel.LeftLotteryTimes = value;
            EventManager.Instance.Dispatch("LeftLotteryTimesChange");
        }
    }

    public void AddReward(RewardData reward)
    {
        reward.isAdded = true;
        rewardModel.rewards.Add(reward);
        Dispatch(RewardEvent.OnAddReward, reward);
        Dispatch(RewardEvent.OnHandleReward, reward);
        // Gold and diamonds wait for the counter's coins; with no counter on screen to collect them they are granted now.
        if (reward.type is not (RewardType.Dimond or RewardType.Glod) || !CollectCoinsAnimtor.IsCollecting(reward.type))
            ConfirmReward(reward);
    }

    public void AddRewards(List<RewardData> rewards)
    {
        foreach (var r in rewards)
            AddReward(r);
    }

    public RewardData? GetReward() => rewardModel.rewards.Count > 0 ? rewardModel.rewards[0] : null;

    public bool RemoveReward(RewardData reward) => rewardModel.rewards.Remove(reward);

    public IReadOnlyList<RewardData> PendingRewards => rewardModel.rewards;

    /// <summary>
    /// Grants a reward once. A reward that went through <see cref="AddReward"/> is granted by whichever view confirms it
    /// first; confirming it again (the confirmation window and the coin animation both confirm gold) grants nothing.
    /// A reward that was never added, such as a window's own gift, is granted when it is confirmed.
    /// </summary>
    public void ConfirmReward(RewardData? reward)
    {
        reward ??= GetReward();
        if (reward == null || reward.isGranted)
            return;
        bool pending = rewardModel.rewards.Remove(reward);
        if (reward.isAdded && !pending)
            return;
        reward.isGranted = true;
        Grant(reward);
    }

    void Grant(RewardData reward)
    {
        switch (reward.type)
        {
            case RewardType.EarningBuff:
                BuffController.Ins.AddBuff((int)reward.value);
                break;
            case RewardType.SpeedBuff:
                GameLog.Info("get speed buff___________________________");
                BuffController.Ins.AddBuff((int)reward.value);
                break;
            case RewardType.Box:
                int boxLevel = GetConfig<BoxValueCfg>()?[gameModel.MaxElementLevel]?.GoldBoxReward ?? 1;
                for (int i = 0; i < Repeats(reward.value); i++)
                {
                    QueueBox(boxLevel);
                    if (reward.source is RewardSource.RandomEvent or RewardSource.LevelFinish or RewardSource.Lottery)
                        AnalysisManager.Instance.Event("CannonOutPut", "Type", reward.source.ToString(), "Level", boxLevel);
                }
                break;
            case RewardType.Dimond:
                stateModel.Diamond.Value += (long)reward.value;
                break;
            case RewardType.Element:
                int level = (int)reward.value;
                if (level >= 1 && level <= GameModel.ElementLevelCount)
                    QueueBox(level);
                break;
            case RewardType.Glod:
                StateController.Ins.AddMoney(reward.value);
                break;
            case RewardType.TableSlot:
                for (int i = 0; i < Repeats(reward.value); i++)
                    gameModel.AddTableSlot();
                break;
            case RewardType.ShelfSlot:
                for (int i = 0; i < Repeats(reward.value); i++)
                    gameModel.AddShelfSlot();
                break;
            case RewardType.Avatar:
                AvatarController.Ins.GetAvatar((int)reward.value);
                break;
        }
    }

    /// <summary>How often a counted reward acts: once, then again while the runs so far are below the amount.</summary>
    public static int Repeats(double amount) => amount > 0 ? (int)Math.Ceiling(amount) : 0;

    void QueueBox(int level) =>
        gameModel.AddElementToQueue(new Element(level) { sourceType = Element.SourceType.Reward, state = Element.State.Boxing });

    public void ConfirmRewardsOnView()
    {
        foreach (var r in rewardModel.rewards.ToArray())
            if (r.type is RewardType.Dimond or RewardType.Glod)
                ConfirmReward(r);
    }

    public void ConfirmAllRewards()
    {
        foreach (var r in rewardModel.rewards.ToArray())
            ConfirmReward(r);
    }

    /// <summary>Pays the stored offline reward: once, three times for 5 diamonds, or twice after a video.</summary>
    public void GetOfflineReward(OffLineRewardType type)
    {
        if (!(stateModel.OffLineReward.Value > 0))
            return;
        GameLog.Info("On Confirm Offline Reward--->" + type);
        double multiplier;
        switch (type)
        {
            case OffLineRewardType.Normal:
                multiplier = 1;
                break;
            case OffLineRewardType.Diamond:
                if (!StateController.Ins.MinusDiamond(OfflineDiamondPrice))
                    return;
                AnalysisManager.Instance.Event("DiamondUsed", "Type", "OfflineReward", "Count", OfflineDiamondPrice);
                multiplier = 3;
                break;
            case OffLineRewardType.FreeVideo:
                multiplier = 2;
                break;
            default:
                return;
        }
        Dispatch(RewardEvent.OnGetOffLineReward);
        var amount = stateModel.OffLineReward.Value * multiplier;
        stateModel.OffLineReward.Value = 0;
        AddReward(new RewardData(RewardSource.OffLineReward) { type = RewardType.Glod, IsShowNow = false, value = amount });
    }

    /// <summary>Pays a link game's prize: doubled after a video, unchanged for 5 diamonds or plainly.</summary>
    public void GetLinkGameReward(LinkGameRewardType type, double profitWin)
    {
        switch (type)
        {
            case LinkGameRewardType.FreeVideo:
                profitWin *= 2;
                break;
            case LinkGameRewardType.Diamond:
                if (!StateController.Ins.MinusDiamond(OfflineDiamondPrice))
                    return;
                AnalysisManager.Instance.Event("DiamondUsed", "Type", "OfflineReward", "Count", OfflineDiamondPrice);
                break;
            case LinkGameRewardType.Normal:
                break;
            default:
                return;
        }
        Dispatch(RewardEvent.OnLinkGameReward);
        AddReward(new RewardData(RewardSource.LinkGame) { type = RewardType.Glod, value = profitWin });
    }

    /// <summary>Gold worth the given hours of offline earnings.</summary>
    public void AddBoostsReward(int hours) =>
        AddReward(new RewardData(RewardSource.Boosts) { type = RewardType.Glod, value = gameModel.GetOffLineEarningSpeed() * hours * 3600 });

    /// <summary>Buys the charm (the customer-speed buff); refused while it already holds its longest time.</summary>
    public bool BuyCharm(bool isFree)
    {
        float left = BuffController.Ins.GetBuffTimeByType(BuffType.SpeedMultiplied);
        var row = GetConfig<BuffVauleCfg>()?[CharmBuffId];
        if (row == null || left >= row.BuffMaxTime)
            return false;
        if (!isFree)
        {
            if (!StateController.Ins.MinusDiamond(BasicCfg.CharmPrice))
                return false;
            AnalysisManager.Instance.Event("DiamondUsed", "Type", "Charm", "Count", BasicCfg.CharmPrice);
        }
        AddReward(new RewardData(RewardSource.Charm) { type = RewardType.SpeedBuff, value = CharmBuffId });
        return true;
    }

    /// <summary>Hands out the diamonds of the oldest level whose diamonds are still owed.</summary>
    public void GiveLvUpDiamond()
    {
        if (rewardModel.levelDiamonds.Count == 0)
            return;
        int level = rewardModel.levelDiamonds[0];
        rewardModel.levelDiamonds.RemoveAt(0);
        int diamonds = GetConfig<LevelValueCfg>()?[level]?.DiamondsReward ?? 0;
        AddReward(new RewardData(RewardSource.LevelUp) { type = RewardType.Dimond, IsShowNow = false, value = diamonds });
        Dispatch(RewardEvent.OnOpenLevelReward);
    }

    public void GetVipDailyReward()
    {
        int diamonds = rewardModel.VipDiamondReward.Value;
        if (diamonds <= 0)
            return;
        rewardModel.VipDiamondReward.Value = 0;
        AddReward(new RewardData(RewardSource.VIP) { type = RewardType.Dimond, IsShowNow = false, value = diamonds });
    }

    /// <summary>The stats window's reward box has nothing in it.</summary>
    public void OpenRewardBox() { }

    /// <summary>
    /// A developer aid, reached from the debug panel: the next day check, at the latest on the next frame, counts as a
    /// new day whatever the clock says.
    /// </summary>
    public void AskNewDay() => newDayAsked = true;

    /// <summary>In a debug run only, a press of the key Y counts as a new day (a developer aid).</summary>
    bool DeveloperKeyPressed()
    {
        bool down = GameSetting.developerKeys && SnackShop.Engine.Input.GetKey(SnackShop.Engine.Key.Y);
        bool pressed = down && !developerKeyDown;
        developerKeyDown = down;
        return pressed;
    }

    /// <summary>A later calendar day than <paramref name="lastTime"/> (or one asked for) resets the day's spins, diamonds and sign-in.</summary>
    public void CheckTime(DateTime lastTime)
    {
        var now = TimeManager.Now;
        bool asked = newDayAsked || DeveloperKeyPressed();
        newDayAsked = false;
        // A new game's leave stamp is the largest date, so that it earns no offline gold; for the calendar it is
        // the smallest, so the first start is a new day.
        if (lastTime == DateTime.MaxValue)
            lastTime = DateTime.MinValue;
        if (!asked && !IsNewDay(lastTime, now))
            return;
        // The spins come back quietly: the lottery's dot is only refreshed by a spin or when it is made again.
        rewardModel.LeftLotteryTimes = BasicCfg.SkipLimit;
        rewardModel.VipDiamondReward.Value = BasicCfg.MemberReward;
        Dispatch(RewardEvent.OnVipDailyReward);
        GetModel<SigninModel>().IsSignined = false;
        stateModel.IsMarkShowed.Value = false;
        Dispatch(SigninEvent.OnSign);
        EventManager.Instance.Dispatch("OnNewDay");
        GameLog.Info("New Day!");
    }

    /// <summary>A later year, or a later day of the year whatever the years; a clock set back within a year gives no new day.</summary>
    public static bool IsNewDay(DateTime lastTime, DateTime now) =>
        now.Year > lastTime.Year || now.DayOfYear > lastTime.DayOfYear;

    /// <summary>Starts the online rewards' day: no reward taken yet and the first one two minutes away.</summary>
    public void ChickTime()
    {
        var now = TimeManager.Now;
        if (gameModel.DateTime.HasValue && gameModel.RewardTime.Year == now.Year && gameModel.RewardTime.DayOfYear == now.DayOfYear)
            return;
        gameModel.DateTime = now;
        gameModel.RewardCount = 0;
        gameModel.RewardTime = now.AddMinutes(2);
        levelModel.EndlessCount = 3;
    }

    /// <summary>Today at the given hour when it is still ahead, else tomorrow at that hour.</summary>
    public static DateTime GetNextDateAtHour(double hours)
    {
        var now = TimeManager.Now;
        double today = now.TimeOfDay.TotalHours;
        return hours > today ? now.AddHours(hours - today) : now.Date.AddDays(1).AddHours(hours);
    }

    public void RegisterOffLineRewardNotification(double hours)
    {
        double delay = (GetNextDateAtHour(hours) - TimeManager.Now).TotalSeconds;
        double amount = delay * gameModel.GetOffLineEarningSpeed();
        if (amount > 0)
            Schedule(string.Format(System.Globalization.CultureInfo.InvariantCulture, GoldNotification, Extend.NumberToString(amount, false)), delay);
    }

    [ListenEventType(ApplicationEvent.OnApplicationPause)]
    public void OnApplicationPause(bool isPause)
    {
        var phone = Runtime.Host?.Phone;
        if (!isPause)
        {
            CheckTime(stateModel.LastLeaveTime);
            phone?.CancelAllNotifications();
            return;
        }
        phone?.CancelAllNotifications();
        RegisterOffLineRewardNotification(12);
        RegisterOffLineRewardNotification(17);
        RegisterOffLineRewardNotification(20);
        double hour = TimeManager.Now.TimeOfDay.TotalHours;
        if (GetModel<SigninModel>().NeedSignin || hour > 22)
            Schedule(SigninNotification, (GetNextDateAtHour(22) - TimeManager.Now).TotalSeconds);
        if (LeftLotteryTimes > 0 || hour > 15)
            Schedule(string.Format(System.Globalization.CultureInfo.InvariantCulture, SpinsNotification, LeftLotteryTimes), (GetNextDateAtHour(15) - TimeManager.Now).TotalSeconds);
    }

    static void Schedule(string text, double delaySeconds) =>
        Runtime.Host?.Phone.ScheduleNotification(NotificationTitle, text, NotificationTicker, TimeSpan.FromSeconds(Math.Floor(delaySeconds)));
}