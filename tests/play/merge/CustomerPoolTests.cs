using SnackShop.Engine;

using Dunevolt.Game;

namespace SnackShop.Play.Tests.Merge;

/// <summary>Customer figures come from a pool and go back to it when they leave the shop.</summary>
[Collection(ShopRun.Collection)]
public class CustomerPoolTests
{
    [Fact]
    public void A_customer_who_leaves_returns_to_the_pool_once_and_the_next_customer_reuses_a_clean_figure()
    {
        using var run = new ShopRun(new MemoryPreferences());
        var factory = ActorFactory.Instance!;
        var first = factory.CreatCustomer();
        first.moveSpeed = 20;
        var actor = factory.AddActor(first);
        int despawned = 0, destroyed = 0;
        actor.onDespawn = () => despawned++;
        actor.onDestroy += () => destroyed++;

        run.Host.WaitUntil(() => !actor.IsActiveAndEnabled, 30);
        Assert.Equal((1, 1), (despawned, destroyed));
        Assert.Null(actor.customer);
        Assert.Null(actor.factory);
        Assert.Null(actor.onDespawn);
        Assert.DoesNotContain(actor, factory.Actors);
        Assert.DoesNotContain(first, run.Board.customers);
        Assert.True(actor.IsAlive);

        // A late second call must not hand the pooled figure out twice or destroy it.
        actor.DestoryActor();
        Assert.True(actor.IsAlive);
        Assert.Equal((1, 1), (despawned, destroyed));

        var pool = CustomerPool();
        int free = pool.FreeCount;
        Assert.True(free > 0);
        var second = factory.CreatCustomer();
        second.moveSpeed = 1;
        var next = factory.AddActor(second);
        Assert.Equal(free - 1, pool.FreeCount);
        Assert.True(next.IsActiveAndEnabled);
        Assert.Same(second, next.customer);
        Assert.Same(factory, next.factory);
        Assert.Contains(next, factory.Actors);
        run.Host.StepFrames(2);
        Assert.True(second.nextIndex <= 1);
        Assert.Empty(second.goods);
        run.Host.AssertNoErrors();
    }

    [Fact]
    public void A_global_speed_of_zero_holds_every_customer_where_he_stands_and_one_lets_him_walk_on()
    {
        using var run = new ShopRun(new MemoryPreferences());
        var factory = ActorFactory.Instance!;
        var customer = factory.CreatCustomer();
        customer.moveSpeed = 2;
        var actor = factory.AddActor(customer);
        run.Host.StepSeconds(0.5);
        try
        {
            Actor.GlobalSpeed = 0;
            run.Host.StepFrame();
            var held = actor.Transform.LocalPosition;
            int index = customer.nextIndex;
            run.Host.StepSeconds(2);
            Assert.Equal(held, actor.Transform.LocalPosition);
            Assert.Equal(index, customer.nextIndex);

            Actor.GlobalSpeed = 1;
            run.Host.StepSeconds(0.5);
            Assert.NotEqual(held, actor.Transform.LocalPosition);
            Assert.Same(customer, actor.customer);
        }
        finally
        {
            Actor.GlobalSpeed = 1;
        }
    }

    static PoolPrefab CustomerPool()
    {
        var template = Resources.Load<SceneObject>(CustomerActor.TemplatePath);
        var pools = new List<PoolPrefab>();
        SceneObject.FindObjectsOfType(pools, includeInactive: true);
        return pools.Single(p => p.Prefab == template);
    }

    [Fact]
    public void Back_from_a_battle_the_customers_walk_apart_instead_of_standing_in_one_clump()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Board.TankSlots[0] = new SavedTankData { TankLevel = 6 };
        run.CloseWindowsByTappingOutside();
        run.Host.Tap(SceneObject.FindObjectOfType<Dunevolt.UI.OpenLinkGame>()!.Transform);
        run.Host.WaitUntil(() => GameModeBase.Ins is { GamePhase: GamePhase.Gaming }, 10);
        // Long enough for several customer timers to run out while the shop is hidden.
        run.Host.StepSeconds(40);
        Dunevolt.UI.UIDunevolt.GoHome();
        run.Host.WaitUntil(() => UIManager.CurrentWindowType == WindowType.Main, 5);
        run.CloseWindowsByTappingOutside();
        run.Host.StepSeconds(1);

        var figures = new List<CustomerActor>();
        SceneObject.FindObjectsOfType(figures);
        foreach (var a in figures)
            foreach (var b in figures)
                if (a != b && a.customer != null && b.customer != null)
                    Assert.True(System.Numerics.Vector3.Distance(a.Transform.Position, b.Transform.Position) > 1,
                        $"two customers stand on one spot ({figures.Count} in the shop)");
        Assert.Equal(figures.Count(f => f.customer != null), run.Board.customers.Count);
        run.Host.AssertNoErrors();
    }
}