/*
 * Checks how customer figures live in the shop: they go back to their pool and are reused, stop
 * and walk with the global speed, and enter one by one after the shop was hidden. Customers made
 * by ActorFactory get a figure through AddActor, and the test then steps the host until they have
 * walked far enough. CustomerPool finds the pool behind those figures by its template, so that its
 * free count can be compared before and after.
 */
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
        // A high speed gets the customer through the shop and out again within the 30 s wait.
        first.moveSpeed = 20;
        var actor = factory.AddActor(first);
        int despawned = 0, destroyed = 0;
        actor.onDespawn = () => despawned++;
        actor.onDestroy += () => destroyed++;

        run.Host.WaitUntil(() => !actor.IsActiveAndEnabled, 30);
        Assert.Equal((1, 1), (despawned, destroyed));
        // A returned figure must have let go of its customer, factory and callback, or the next
        // customer would inherit them.
        Assert.Null(actor.customer);
        Assert.Null(actor.factory);
        Assert.Null(actor.onDespawn);
        Assert.DoesNotContain(actor, factory.Actors);
        Assert.DoesNotContain(first, run.Board.customers);
        // Pooled means inactive but still alive, not destroyed.
        Assert.True(actor.IsAlive);

        // A late second call must not hand the pooled figure out twice or destroy it.
        actor.DestoryActor();
        Assert.True(actor.IsAlive);
        Assert.Equal((1, 1), (despawned, destroyed));

        var pool = CustomerPool();
        // One figure at least must be free, or the next customer could not show that a pooled one
        // is used again.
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
        // A figure that kept the old customer's progress would start further along the path than
        // this.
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
        // GlobalSpeed is static, so it is set back to 1 even when an assertion fails.
        try
        {
            Actor.GlobalSpeed = 0;
            // One frame lets the new speed take hold before the position is noted; 2 s later it
            // must be exactly the same.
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

    /// <summary>
    /// Pools are told apart by their prefab. Single throws if there is no pool for the customer
    /// template or more than one.
    /// </summary>
    static PoolPrefab CustomerPool()
    {
        var template = Resources.Load<SceneObject>(CustomerActor.TemplatePath);
        var pools = new List<PoolPrefab>();
        SceneObject.FindObjectsOfType(pools, includeInactive: true);
        return pools.Single(p => p.Prefab == template);
    }

    [Fact]
    public void Customers_who_came_while_the_shop_was_hidden_come_in_one_after_another_not_in_one_clump()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        var board = run.Board;
        var slot = board.tableSlots.First(s => s.element == null);
        // A snack has to be on sale before the shop is hidden, so one is put on the table and
        // dropped onto a free shelf slot.
        board.AddElementOnTable(new Element(3) { state = Element.State.Idle }, slot);
        EventManager.Instance.Dispatch(InputEvent.DropElementToShelf, slot.element!, board.FindEmptyShelfSlot()!);
        run.Host.StepSeconds(20);
        // As when a battle starts: the main screen and the table are put away while customers keep coming.
        var ui = UIManager.Instance!;
        ui.CloseView(WindowType.Main);
        ui.CloseTable();
        run.Host.StepSeconds(60);
        ui.ShowTable();
        ui.ShowView(WindowType.Main);
        int came = board.customers.Count;
        // Without several waiting customers, the crowd check below would pass without testing
        // anything.
        Assert.True(came > 2, $"{came} customers came while the shop was hidden");

        // Those that came meanwhile come in through the door one after another.
        var figures = new List<CustomerActor>();
        // Looks every 10 frames for 600 frames, which makes 60 samples of the customers coming in.
        for (int frame = 0; frame < 600; frame += 10)
        {
            run.Host.StepFrames(10);
            figures.Clear();
            SceneObject.FindObjectsOfType(figures);
            var seen = figures.Where(f => f.customer != null && f.model!.IsSeen).ToList();
            // Two may cross as a quick one passes a slow one; a crowd on one spot is the fault.
            foreach (var a in seen)
            {
                // The count includes the customer itself at distance 0, so the limit of 2 allows
                // one other within a distance of 1.
                int together = seen.Count(b => System.Numerics.Vector3.Distance(a.Transform.Position, b.Transform.Position) < 1);
                Assert.True(together <= 2, $"{together} customers stand on one spot at {a.Transform.Position}");
            }
        }
        run.Host.AssertNoErrors();
    }
}
