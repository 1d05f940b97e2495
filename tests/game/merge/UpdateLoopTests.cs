/*
 * Exercises the per-frame update: customers arriving, queued elements landing on the table and the
 * free box timer. Each test prepares a MergeWorld, calls w.Frame with a time step in seconds, and
 * then reads the board, its queue, the timer or the event counts. Boxes go through Board.queue
 * before they land in a normal slot. The free box timer stands still until MergeGuide is finished,
 * so tests that need boxes finish that guide first.
 */
namespace SnackShop.Game.Tests.Merge;

[Collection(MergeWorld.Collection)]
public class UpdateLoopTests
{
    [Fact]
    public void With_nothing_on_sale_no_customer_ever_comes()
    {
        using var w = new MergeWorld();
        // The element is on the table but not in the Selling state, so sixty seconds of frames
        // must bring nobody.
        w.Place(3, 0);
        for (int i = 0; i < 600; i++)
            w.Frame(0.1f);
        Assert.Equal(0, w.Count(GameEvent.OnAddCustomer));
    }

    [Fact]
    public void Customers_come_at_the_rate_set_by_what_is_on_sale()
    {
        using var w = new MergeWorld();
        w.Place(1, 0, Element.State.Selling);
        float g = GameModel.GetElementByCfg(1).GuestReflash;
        // The rate divides both waits. With g = 0.5 and CharmRate = 0 it is (0.5 + 0.5 + 1) * 1 =
        // 2, so the first customer comes after 0.25 seconds and later ones every
        // DefaultCustomerSpeed / 2 seconds.
        float perSecond = (g + 0.5f + 1) * (w.Shop.CurrentInfo.CharmRate + 1);
        float first = 0.5f / perSecond, next = w.Basic.DefaultCustomerSpeed / perSecond;
        const float dt = 0.01f;
        var arrivals = new List<float>();
        // The run ends half a second after the third expected arrival, so exactly three fit only
        // while next is longer than that half second.
        for (int i = 1; i <= (int)((first + 2 * next + 0.5f) / dt); i++)
        {
            int before = w.Count(GameEvent.OnAddCustomer);
            w.Frame(dt);
            if (w.Count(GameEvent.OnAddCustomer) > before)
                arrivals.Add(i * dt);
        }
        Assert.Equal(3, arrivals.Count);
        Assert.InRange(arrivals[0], first - dt, first + 2 * dt);
        Assert.InRange(arrivals[1] - arrivals[0], next - 2 * dt, next + 2 * dt);
    }

    [Fact]
    public void The_queue_lands_one_element_per_frame_into_the_lowest_free_normal_slot()
    {
        using var w = new MergeWorld();
        for (int i = 0; i < w.Board.normaltableSlots.Count; i++)
            if (i != 3 && i != 5)
                w.Place(1, i);
        // The levels tell the elements apart: 2 lands in slot 3 on the first frame, 3 in slot 5 on
        // the second, and 4 stays queued.
        w.Board.AddElementToQueue(new Element(2));
        w.Board.AddElementToQueue(new Element(3));
        w.Board.AddElementToQueue(new Element(4));
        w.Frame(0.01f);
        Assert.Equal(2, w.Slot(3).element!.Level);
        Assert.Null(w.Slot(5).element);
        w.Frame(0.01f);
        Assert.Equal(3, w.Slot(5).element!.Level);
        w.Frame(0.01f);
        // Only member slots are free now: the queue waits.
        Assert.Single(w.Board.queue);
        Assert.All(w.Board.viptableSlots, s => Assert.Null(s!.element));
    }

    [Fact]
    public void A_free_box_waits_for_a_slot_and_the_timer_restarts_when_it_is_queued()
    {
        using var w = new MergeWorld();
        GuideController.Ins.FinshGuide(GuideStep.MergeGuide);
        foreach (var slot in w.Board.tableSlots)
            w.Board.AddElementOnTable(new Element(1), slot);
        w.State.BoxTimer = 0.05f;
        for (int i = 0; i < 20; i++)
            w.Frame(0.1f);
        // The first frame of 0.1 already uses up the 0.05 left. With every slot taken the timer
        // then stays below zero and no box is queued.
        Assert.True(w.State.BoxTimer < 0);
        Assert.Empty(w.Board.queue);

        w.Board.RemoveElementOnTable(w.Slot(2).element!);
        w.Frame(0.1f);
        // One frame queues the box, restarts the timer and lands the box. The timer still holds
        // the full spacing, so that frame's 0.1 is not taken off after the restart.
        Assert.Equal(w.Basic.GetBoxSpacng, w.State.BoxTimer, 3);
        Assert.Equal(Element.State.Boxing, w.Slot(2).element!.state);
    }

    [Fact]
    public void With_only_a_member_slot_free_one_free_box_waits_in_the_queue_and_no_more_are_made()
    {
        using var w = new MergeWorld();
        GuideController.Ins.FinshGuide(GuideStep.MergeGuide);
        foreach (var slot in w.Board.normaltableSlots)
            w.Board.AddElementOnTable(new Element(1), slot);
        w.State.BoxTimer = 0.05f;
        // This lasts a little over ten spacings, time for ten boxes if nothing held them back. A
        // spacing of 12 would give 10 * 121 = 1210 frames, or 121 seconds.
        for (int i = 0; i < 10 * (int)(w.Basic.GetBoxSpacng * 10 + 1); i++)
            w.Frame(0.1f);
        Assert.Single(w.Board.queue);
        Assert.True(w.State.BoxTimer < 0);

        // A normal slot frees: the waiting box lands, and the next one comes once the queue is empty.
        w.Board.RemoveElementOnTable(w.Slot(0).element!);
        w.Frame(0.1f);
        Assert.Equal(Element.State.Boxing, w.Slot(0).element!.state);
        // The frame before only landed the waiting box. This one finds the queue empty and the
        // timer run out, so it queues the next box, which stays there because slot 0 is taken
        // again.
        w.Frame(0.1f);
        Assert.Single(w.Board.queue);
        Assert.Equal(w.Basic.GetBoxSpacng, w.State.BoxTimer, 1);
    }

    [Fact]
    public void Free_boxes_wait_for_the_merge_guide_to_finish()
    {
        using var w = new MergeWorld();
        w.State.BoxTimer = 0.05f;
        for (int i = 0; i < 5; i++)
            w.Frame(0.1f);
        Assert.Empty(w.Board.tableElements);
        // The half second of frames took nothing off the timer, so a single frame after the guide
        // is enough to bring the box.
        Assert.Equal(0.05f, w.State.BoxTimer, 3);

        GuideController.Ins.FinshGuide(GuideStep.MergeGuide);
        w.Frame(0.1f);
        Assert.Equal(Element.State.Boxing, Assert.Single(w.Board.tableElements).Value.state);
    }

    [Fact]
    public void A_new_game_starts_with_four_boxes_that_land_one_per_frame()
    {
        using var w = new MergeWorld();
        // Anything already queued would land as well and spoil the count of four.
        w.Board.queue.Clear();
        GameController.Ins.InitElement(4);
        for (int i = 0; i < 4; i++)
            w.Frame(0.01f);
        Assert.Equal(4, w.Board.tableElements.Count);
        Assert.All(w.Board.tableElements.Values, e => Assert.Equal(1, e.Level));
    }
}
