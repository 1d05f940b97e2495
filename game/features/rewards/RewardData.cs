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

    public RewardData(RewardSource source) => this.source = source;

    RewardData(SerializationInfo info) => this.Deserialize(info);

    public void GetObjectData(SerializationInfo info) => this.Serialize(info);
}