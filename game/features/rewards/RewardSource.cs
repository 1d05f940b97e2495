/// <summary>Where a reward comes from.</summary>
public enum RewardSource
{
    /// <summary>
    /// Numbering starts at 1, so an unset source of 0 matches no member, and RewardData.CanDouble
    /// is false for it.
    /// </summary>
    UpgradeElement = 1,
    Shop = 2,
    LevelUp = 3,
    Sing = 4,
    Boosts = 5,
    VIP = 6,
    Charm = 7,
    OffLineReward = 8,
    AvatarShop = 9,
    AvatarTask = 10,
    RandomEvent = 11,
    Lottery = 12,
    LevelTask = 13,
    LinkGame = 14,
    ShopLevelUp = 15,
    Guide = 16,
    LevelFinish = 17,
}
