using Orvo.Analysis;

using GameConfig;

/// <summary>The payment chosen for the offline reward.</summary>
public enum OffLineRewardType
{
    Normal = 0,
    Diamond = 1,
    FreeVideo = 2,
}

/// <summary>The saved pending rewards and the daily reward counters.</summary>
public class RewardModel : Model
{
    public RewardModel() { }

    protected RewardModel(SerializationInfo info) : base(info) { }

    [Serialize("rewards")] public List<RewardData> rewards = [];
    [Serialize("FirstFreeLottery")] public bool FirstFreeLottery = true;
    [Serialize("VipDiamondReward")] public TriggerValue<int> VipDiamondReward = new(0);
    [Serialize("levelDiamonds")] public List<int> levelDiamonds = [];
    [Serialize("LotteryTimes")] public int LeftLotteryTimes { get; set; }
}

/// <summary>The one road by which the main game hands out rewards.</summary>
public class RewardController : Controller<RewardController>
{
    RewardModel rewardModel = null!;
    StateModel stateModel = null!;
    GameModel gameModel = null!;

    /// <summary>
    /// Gold and diamonds wait for a counter's coin-collection animation to confirm them. While no counter on screen
    /// runs that animation, they are confirmed as soon as they are added.
    /// </summary>
    public static bool CollectorPresent;

    public override void Init(IContext context, IConfigData configData)
    {
        base.Init(context, configData);
        rewardModel = GetModel<RewardModel>();
        stateModel = GetModel<StateModel>();
        gameModel = GetModel<GameModel>();
        if (!rewardModel.isLoadData)
            rewardModel.LeftLotteryTimes = BasicCfg.SkipLimit;
    }

    public void AddReward(RewardData reward)
    {
        rewardModel.rewards.Add(reward);
        Dispatch(RewardEvent.OnAddReward, reward);
        Dispatch(RewardEvent.OnHandleReward, reward);
        if (reward.type is RewardType.Dimond or RewardType.Glod && CollectorPresent)
            return;
        ConfirmReward(reward);
    }

    public void AddRewards(List<RewardData> rewards)
    {
        foreach (var r in rewards)
            AddReward(r);
    }

    public void ConfirmReward(RewardData? reward)
    {
        reward ??= rewardModel.rewards.Count > 0 ? rewardModel.rewards[0] : null;
        if (reward == null)
            return;
        rewardModel.rewards.Remove(reward);
        switch (reward.type)
        {
            case RewardType.EarningBuff:
            case RewardType.SpeedBuff:
                BuffController.Ins.AddBuff((int)reward.value);
                break;
            case RewardType.Box:
                int boxLevel = GetConfig<BoxValueCfg>()?[gameModel.MaxElementLevel]?.GoldBoxReward ?? 1;
                for (int i = 0; i < (int)reward.value; i++)
                    QueueBox(boxLevel);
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
                for (int i = 0; i < (int)reward.value; i++)
                    gameModel.AddTableSlot();
                break;
            case RewardType.ShelfSlot:
                for (int i = 0; i < (int)reward.value; i++)
                    gameModel.AddShelfSlot();
                break;
            case RewardType.Avatar:
                AvatarController.Ins.GetAvatar((int)reward.value);
                break;
        }
    }

    void QueueBox(int level) =>
        gameModel.AddElementToQueue(new Element(level) { sourceType = Element.SourceType.Reward, state = Element.State.Boxing });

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
                if (!StateController.Ins.MinusDiamond(5))
                    return;
                AnalysisManager.Instance.Event("DiamondUsed", "Type", "OfflineReward", "Count", 5);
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
}