/*
 * Builds a table by hand, takes all the money away and then plays in steps of two seconds, using
 * only taps and drags. The test passes as soon as the money covers the cheapest snack, and fails
 * once 180 seconds of game time are used up.
 */
using SnackShop.Engine;

namespace SnackShop.Play.Tests.Merge;

/// <summary>However a player ends up, broke with an empty or a full table, the shop earns again by hand.</summary>
[Collection(ShopRun.Collection)]
public class NoDeadEndTests
{
    public enum Start { EmptyTable, FullTableOfDifferentSnacks, FullTableAtTheCap }

    [Theory]
    [InlineData(Start.EmptyTable)]
    [InlineData(Start.FullTableOfDifferentSnacks)]
    [InlineData(Start.FullTableAtTheCap)]
    public void A_broke_player_earns_enough_for_a_snack_within_three_minutes(Start start)
    {
        using var run = new ShopRun(new MemoryPreferences());
        // Waits for the four starting elements, so that none of them arrives after the table has
        // been cleared.
        run.Host.WaitUntil(() => run.Board.tableElements.Count == 4);
        run.Host.StepFrames(3);
        // Iterates over a copy, because removing an element changes the collection being read.
        foreach (var e in run.Board.tableElements.Values.ToList())
            run.Board.RemoveElementOnTable(e);
        run.Board.queue.Clear();
        int cap = ShopController.Ins.CurrentInfo.MaxSnackLv;
        if (start != Start.EmptyTable)
            foreach (var slot in run.Board.normaltableSlots)
            {
                // Levels run from 1 to the cap and then repeat: with a cap of 5, position 2 gets
                // level 3 and position 5 gets level 1 again.
                int level = start == Start.FullTableAtTheCap ? cap : 1 + slot.pos % cap;
                run.Board.AddElementOnTable(new Element(level) { state = Element.State.Idle }, slot);
            }
        run.State.CurrentMoney.Value = 0;
        run.CloseWindowsByTappingOutside();
        var cheapest = ShopController.Ins.GetGoodsByLevel(1)!.currentPrice;

        // Only what a player can do by hand: open boxes and put snacks on sale.
        double waited = 0;
        while (run.State.CurrentMoney.Value < cheapest)
        {
            Assert.True(waited < 180, $"still {run.State.CurrentMoney.Value} gold after {waited:0} s from {start}");
            // A window may open during play and would cover the table, so it is closed before the
            // next tap.
            if (UIManager.CurrentWindowType != WindowType.Main)
                run.CloseWindowsByTappingOutside();
            var box = run.Board.tableElements.Values.FirstOrDefault(e => e.state == Element.State.Boxing);
            var idle = run.Board.tableElements.Values.Where(e => e.state == Element.State.Idle).OrderByDescending(e => e.Level).FirstOrDefault();
            // One action a pass: a box is opened first; otherwise the highest idle snack goes to a
            // free shelf slot. With neither possible the pass just waits, which lets new boxes
            // come or customers buy.
            if (box != null)
                run.Host.Tap(run.ScreenOfElement(box));
            else if (idle != null && run.Board.FindEmptyShelfSlot() != null)
                run.Host.Drag(run.ScreenOfElement(idle), run.ScreenOf(run.FirstOpenShelfSlotView()));
            run.Host.StepSeconds(2);
            waited += 2;
        }
    }
}
