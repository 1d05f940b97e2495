using GameConfig;

/// <summary>The kind of a buff, the <c>BuffKind</c> column of the buff table.</summary>
public enum BuffType
{
    EarningsMultiplied = 1,
    SpeedMultiplied = 2,
    AutoMerge = 3,
    Heart = 4,
    FireRateUp = 5,
}