using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Play.Tests.Merge;

/// <summary>A day in the shop through real pointer input: boxes, buying, merging, selling, customers, levels and a restart.</summary>
[Collection(ShopRun.Collection)]
public class ShopDayTests
{
    [Fact]
    public void A_day_in_the_shop_by_pointer_survives_a_restart()
    {
        var prefs = new MemoryPreferences();
        List<(Guid, int, Element.State)> snapshot;
        using (var run = new ShopRun(prefs))
        {
            // The four starting boxes land one per frame and open when tapped.
            run.Host.WaitUntil(() => run.Board.tableElements.Count == 4);
            run.Host.StepFrames(3);
            foreach (var e in run.Board.tableElements.Values.ToList())
                if (e.state == Element.State.Boxing)
                    run.Host.Tap(run.ScreenOfElement(e));
            run.Host.WaitUntil(() => run.Board.tableElements.Values.All(e => e.state == Element.State.Idle), 15);
            run.Host.StepSeconds(0.5);

            // Merge two level-1 snacks by dragging one onto the other.
            var ones = run.Board.tableElements.Values.Where(e => e.Level == 1).Take(2).ToList();
            run.Host.Drag(run.ScreenOfElement(ones[0]), run.ScreenOfElement(ones[1]));
            run.Host.WaitUntil(() => ones[1].Level == 2);
            Assert.False(run.Board.tableElements.ContainsKey(ones[0].guid));
            Assert.True(run.State.Exp.Value > 0);

            // The first level-2 snack is presented in its window; a tap outside the panel closes it.
            run.Host.WaitUntil(() => UIManager.CurrentWindowType == WindowType.UnLockElement);
            run.Host.Tap(new Vector2(360, 40));
            run.Host.WaitUntil(() => UIManager.CurrentWindowType == WindowType.Main);

            // Buy from the shop bar: the gold price is paid and a snack appears.
            var gold = run.State.CurrentMoney.Value;
            int before = run.Board.tableElements.Count;
            run.Host.Tap(run.ScreenOf(run.FirstShopBarItem()));
            run.Host.WaitUntil(() => run.Board.tableElements.Count == before + 1);
            Assert.True(run.State.CurrentMoney.Value < gold);

            // Put the level-2 snack on sale by dropping it on a shelf slot; customers come and pay.
            var shelf = run.FirstOpenShelfSlotView();
            run.Host.Drag(run.ScreenOfElement(ones[1]), run.ScreenOf(shelf));
            run.Host.WaitUntil(() => ones[1].state == Element.State.Selling);
            var beforeCustomers = run.State.CurrentMoney.Value;
            run.Host.WaitUntil(() => run.State.CurrentMoney.Value > beforeCustomers, 90);

            // A drag released outside the window loses nothing and copies nothing.
            var idle = run.Board.tableElements.Values.First(e => e.state == Element.State.Idle);
            int count = run.Board.tableElements.Count;
            run.Host.Drag(run.ScreenOfElement(idle), new Vector2(-50, -50));
            run.Host.StepFrames(5);
            Assert.Equal(count, run.Board.tableElements.Count);
            Assert.NotNull(run.Board.FindTableSlotByElement(idle));

            // Sell in the bin.
            var goldBeforeSale = run.State.CurrentMoney.Value;
            run.Host.Drag(run.ScreenOfElement(idle), run.ScreenOf(run.Bin()));
            run.Host.WaitUntil(() => !run.Board.tableElements.ContainsKey(idle.guid));
            Assert.True(run.State.CurrentMoney.Value > goldBeforeSale);

            run.Host.SetPaused(true);
            run.Host.StepFrames(2);
            snapshot = run.Board.tableElements.Values.Select(e => (e.guid, e.Level, e.state)).OrderBy(x => x.guid).ToList();
        }

        // Two hours later the same board is back, with offline earnings waiting.
        using var again = new ShopRun(prefs, startUtc: new DateTime(2025, 6, 1, 11, 30, 0, DateTimeKind.Utc));
        again.Host.StepFrames(30);
        var board = again.Board.tableElements.Values.Select(e => (e.guid, e.Level, e.state)).OrderBy(x => x.guid).ToList();
        Assert.Equal(snapshot, board);
        double offline = again.State.OffLineReward.Value;
        Assert.True(offline > 0);

        // The offline tip collects them with a tap, at most the configured hours' worth.
        var goldBefore = again.State.CurrentMoney.Value;
        again.Host.Tap(again.ScreenOf(SceneObject.FindObjectOfType<MainViewTips>()!));
        again.Host.StepFrames(5);
        Assert.Equal(0, again.State.OffLineReward.Value);
        // The gold is paid when the counter's coins land.
        again.Host.WaitUntil(() => again.State.CurrentMoney.Value != goldBefore, 5);
        Assert.Equal(goldBefore + Money.FromDouble(offline), again.State.CurrentMoney.Value);
        double cap = ConfigManager.Instance.BasicConfic!.OfflineMax * 3600f * again.Board.GetOffLineEarningSpeed() * 1.2f;
        Assert.True(offline <= cap + 1e-6);
    }
}