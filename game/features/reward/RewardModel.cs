/*
 * Data-only model whose attribute strings are the serialization keys; a key can differ from its
 * member, as LeftLotteryTimes is keyed LotteryTimes, so renaming one does not rename the other.
 */
using Orvo.Analysis;

using GameConfig;

using SnackShop.Engine;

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
