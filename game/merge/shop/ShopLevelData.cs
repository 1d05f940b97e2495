/*
 * Joins a shop level's config row with its discount and earnings technology rows, looked up once
 * in the constructor, and derives the lowest level sold from the previous level's cap.
 */
using GameConfig;

/// <summary>The run-time view of one shop level: its merge cap, lowest level sold, rates and upgrade cost.</summary>
public class ShopLevelData
{
    public StoreLevelInfo StoreLevelInfo { get; }
    public TechnologyValue? DiscountVo { get; }
    public TechnologyValue? EarningVo { get; }
    public int MinSnackLv { get; }

    public ShopLevelData(StoreLevelInfo row, StoreLevelInfo? previous, TechnologyValueCfg? technologies)
    {
        StoreLevelInfo = row;
        DiscountVo = technologies?.Find(t => t.BuffName1 == (int)TechnologyType.Discount && t.Level == row.DiscountLv);
        EarningVo = technologies?.Find(t => t.BuffName1 == (int)TechnologyType.Earnings && t.Level == row.EarningLv);
        // Selling starts five levels under the previous cap, but not below 1: a cap of 12 gives 7,
        // a cap of 4 gives 1.
        MinSnackLv = row.id == 1 || previous == null ? 1 : Math.Max(1, previous.MaxSnackLv - 5);
    }

    public int Level => StoreLevelInfo.id;
    public int MaxSnackLv => StoreLevelInfo.MaxSnackLv;
    public double Cost => StoreLevelInfo.Cost;
    public float CharmRate => StoreLevelInfo.CharmRate;
    /// <summary>
    /// Without a matching technology row the rate is 0.
    /// </summary>
    public float DiscountRate => DiscountVo?.BuffEffect ?? 0;
    public float EarningRate => EarningVo?.BuffEffect ?? 0;
}
