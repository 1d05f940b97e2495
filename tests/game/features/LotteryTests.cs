/*
 * Checks the lottery's two pure steps, PickIndex, which maps a number to a weighted prize, and
 * Prize, which turns a config row into a reward.
 */
using SnackShop.Game.Tests.Merge;

namespace SnackShop.Game.Tests.Features;

[Collection(MergeWorld.Collection)]
public class LotteryTests
{
    /// <summary>
    /// With weights 1, 1, 2 the number 1.5 falls in the second share, from 1 to 2. Zero weights are
    /// skipped at both ends, and no weight gives -1.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 1, 1, 2 }, 1.5f, 1)]
    [InlineData(new float[] { 1, 1, 2 }, 0f, 0)]
    [InlineData(new float[] { 0, 1, 2 }, 0f, 1)]
    [InlineData(new float[] { 1, 1, 2 }, 4f, 2)]
    [InlineData(new float[] { 1, 2, 0 }, 3f, 1)]
    [InlineData(new float[] { 0, 0 }, 0f, -1)]
    public void A_draw_anywhere_from_zero_to_the_total_weight_picks_a_prize(float[] weights, float r, int expected) =>
        Assert.Equal(expected, LotteryView.PickIndex(weights, r));

    [Fact]
    public void Hours_of_earnings_are_paid_as_gold_at_the_offline_rate()
    {
        using var w = new MergeWorld();
        var row = MergeWorld.Rows(w.Config<GameConfig.LotteryCfg>()).First(r => r.type == LotteryView.EarningHoursType);
        var prize = LotteryView.Prize(row, 10);
        Assert.Equal(RewardType.Glod, prize.type);
        // The second argument is earnings per second, so a row of 2 hours would give 2 * 3600 * 10
        // = 72000.
        Assert.Equal(row.value * 3600 * 10, prize.value);
    }
}
