/// <summary>How a purchase is paid.</summary>
public enum BuyType
{
    Glod = 0,
    Dimond = 1,
    AdReward = 2,
    Guide = 3,
}

/// <summary>Where a purchase came from, for analytics.</summary>
public enum BuyOut
{
    Shop = 0,
    Lorrey = 1,
    QuickBuy = 2,
    Gift = 3,
}