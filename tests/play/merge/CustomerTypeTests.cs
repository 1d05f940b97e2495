/*
 * Starts a game, checks that the actor factory holds the very table instance the config manager
 * hands out, then creates 400 customers and checks each one's speed against the row its own id
 * points to.
 */
using SnackShop.Engine;

using Dunevolt.Game;

namespace SnackShop.Play.Tests.Merge;

/// <summary>The shop's customer factory takes the customer-type table and draws each customer's kind from it.</summary>
[Collection(ShopRun.Collection)]
public class CustomerTypeTests
{
    [Fact]
    public void The_factory_keeps_the_customer_table_and_draws_kinds_over_the_sum_of_its_weights()
    {
        using var run = new ShopRun(new MemoryPreferences());
        var factory = ActorFactory.Instance!;
        var table = ConfigManager.Instance.GetConfig<GameConfig.GuestVauleCfg>()!;
        Assert.Same(table, factory.guestCfg);
        // The shipped weights are 30, 25, 15, 15, 10 and 5.
        Assert.Equal(100f, factory.maxRate);

        var seen = new HashSet<int>();
        for (int i = 0; i < 400; i++)
        {
            var customer = factory.CreatCustomer();
            var row = table[customer.actorId]!;
            Assert.InRange(customer.moveSpeed, row.MinSpeed, row.MaxSpeed);
            seen.Add(customer.actorId);
        }
        // The draw is random, so a rare kind may be missing: Subset only rules out ids beyond 1 to
        // 6, and id 1 alone must turn up.
        Assert.Subset(new HashSet<int> { 1, 2, 3, 4, 5, 6 }, seen);
        Assert.Contains(1, seen);
        run.Host.AssertNoErrors();
    }
}
