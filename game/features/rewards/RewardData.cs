/// <summary>The record of one reward: what it grants, how much, and where it comes from.</summary>
public sealed class RewardData : Base, ISerializable
{
    [Serialize("RewardType")]
    public RewardType type;

    [Serialize("value")]
    public double value;

    [Serialize("RewardSource")]
    public RewardSource source;

    /// <summary>The reward's animation runs at once rather than when the main screen is current.</summary>
    public bool IsShowNow = true;

    /// <summary>The reward went through the reward controller's pending list (not saved: a reloaded reward is pending again).</summary>
    internal bool isAdded;

    /// <summary>The reward has been granted; it is never granted again.</summary>
    internal bool isGranted;

    /// <summary>Only rewards that are not the offline gold may be offered doubled.</summary>
    public bool CanDouble => source is not (RewardSource.OffLineReward or (RewardSource)0);

    public RewardData(RewardSource source) => this.source = source;

    RewardData(SerializationInfo info) => this.Deserialize(info);

    public void GetObjectData(SerializationInfo info) => this.Serialize(info);
}