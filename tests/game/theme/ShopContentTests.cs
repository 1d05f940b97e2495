/*
 * Holds the customer art and two number tables to rules about how they read in play. Each test
 * opens its own MergeWorld and reads rows through its Config; the art test also reads the picture
 * files and the manifest under the output folder's content/Art. The two number tests compare each
 * row with the one before it, so the row order of the tables is part of what they check.
 */
using SnackShop.Game.Tests.Merge;

namespace SnackShop.Game.Tests.Theme;

/// <summary>The shop's content reads as a player expects: each customer type its own look, rewards and prices that rise without a jump or a drop.</summary>
[Collection(MergeWorld.Collection)]
public class ShopContentTests
{
    static readonly string ArtDir = Path.Combine(AppContext.BaseDirectory, "content", "Art");

    [Fact]
    public void Every_customer_type_wears_a_look_of_its_own()
    {
        using var w = new MergeWorld();
        string manifest = File.ReadAllText(Path.Combine(ArtDir, "manifest.json"));
        var looks = new Dictionary<string, int>();
        foreach (GameConfig.GuestVaule row in w.Config<GameConfig.GuestVauleCfg>())
        {
            var parts = new[] { "head", "body", "leg" }.Select(p => Path.Combine(ArtDir, "Customers", $"customer_{row.id}_{p}.svg")).ToList();
            Assert.All(parts, p => Assert.True(File.Exists(p), $"{row.name} has no {Path.GetFileName(p)}"));
            // The key is the text of all three files joined, so two types may share a head or a
            // leg and only a full match of the three fails.
            string look = string.Concat(parts.Select(File.ReadAllText));
            Assert.False(looks.TryGetValue(look, out int other), $"{row.name} wears the look of type {other}");
            looks[look] = row.id;
            Assert.Contains($"\"Art/Customers/customer_{row.id}_head\"", manifest, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_gold_of_a_player_level_never_falls_below_the_level_before()
    {
        using var w = new MergeWorld();
        double previous = 0;
        foreach (GameConfig.LevelValue row in w.Config<GameConfig.LevelValueCfg>())
        {
            Assert.True(row.GoldRewards >= previous, $"level {row.id} pays {row.GoldRewards} after {previous}");
            previous = row.GoldRewards;
        }
    }

    [Fact]
    public void Each_shop_level_costs_more_than_the_last_and_no_step_is_five_times_steeper_than_the_one_before()
    {
        using var w = new MergeWorld();
        // Rows that cost nothing are dropped first, so neighbours here are neighbouring paid
        // steps.
        var costs = w.Config<GameConfig.StoreLevelInfoCfg>().Cast<GameConfig.StoreLevelInfo>().Select(r => r.Cost).Where(c => c > 0).ToList();
        for (int i = 1; i < costs.Count; i++)
        {
            Assert.True(costs[i] > costs[i - 1], $"shop step {i + 1} costs {costs[i]} after {costs[i - 1]}");
            // A growth ratio needs two earlier costs, hence the start at 2. With 100, 200, 2000
            // the ratios are 2 and 10, and 10 passes the limit of 5 * 2; a third cost of 2200
            // gives 11 and fails.
            if (i >= 2)
                Assert.True(costs[i] / costs[i - 1] <= 5 * (costs[i - 1] / costs[i - 2]), $"shop step {i + 1} is {costs[i] / costs[i - 1]:0} times the one before");
        }
    }
}
