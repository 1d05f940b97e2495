/// <summary>What a reward grants.</summary>
public enum RewardType
{
    /// <summary>
    /// This is the zero value, so a RewardData whose type is never set reads as EarningBuff.
    /// </summary>
    EarningBuff = 0,
    SpeedBuff = 1,
    Box = 2,
    Dimond = 3,
    Element = 6,
    Glod = 7,
    TableSlot = 8,
    ShelfSlot = 9,
    Avatar = 10,
    OnLineReward = 11,
    OffLineReward = 12,
}
