/*
 * Checks that tapping a customer sends a stopwatch to the box bar, which shortens the box timer
 * when it lands. CustomerInTheOpen prepares the shop and returns a screen point where a customer
 * is hit first; the tests tap there, step the host by fixed times and compare BoxTimer with the
 * seconds passed. FlyingStopwatch tells whether one is on its way. The other cases are a quit
 * during the flight and a full table, where no stopwatch may fly.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;

namespace SnackShop.Play.Tests.Merge;

[Collection(ShopRun.Collection)]
public class CustomerTapTests
{
    [Fact]
    public void A_tapped_customer_sends_a_stopwatch_to_the_box_bar_that_takes_a_second_off_when_it_lands()
    {
        using var run = new ShopRun(new MemoryPreferences());
        var at = CustomerInTheOpen(run);
        var state = run.State;
        // A round start makes the sums easy to follow, and is far enough from 0 that no box comes
        // due during the test.
        state.BoxTimer = 100;
        run.Host.Tap(at);

        // In flight: the stopwatch is out between the customer and the bar, and no time has come off yet.
        run.Host.StepSeconds(0.5);
        // Half a second of normal countdown gives 99.5; a second taken off too early would give
        // 98.5.
        Assert.InRange(state.BoxTimer, 99.4f, 99.55f);
        var flight = FlyingStopwatch();
        Assert.NotNull(flight);
        var bar = SceneObject.FindObjectOfType<BoxTimeSlider>()!;
        Assert.NotEqual(bar.Transform.Position, flight.Transform.Position);

        // Landed: one second off, once, and the stopwatch is back in its pool.
        run.Host.StepSeconds(0.6);
        // 1.1 s have passed and the stopwatch took 1 s more: 100 - 1.1 - 1 = 97.9.
        Assert.InRange(state.BoxTimer, 97.85f, 97.95f);
        Assert.Null(FlyingStopwatch());
        run.Host.StepSeconds(1);
        // One more second takes off one second and no more, so the landing counted once.
        Assert.InRange(state.BoxTimer, 96.85f, 96.95f);
    }

    [Fact]
    public void A_stopwatch_in_flight_at_a_quit_takes_nothing_off_before_or_after_the_restart()
    {
        var prefs = new MemoryPreferences();
        float left;
        using (var run = new ShopRun(prefs))
        {
            var at = CustomerInTheOpen(run);
            run.State.BoxTimer = 100;
            run.Host.Tap(at);
            run.Host.StepSeconds(0.5);
            Assert.NotNull(FlyingStopwatch());
            left = run.State.BoxTimer;
        }
        Assert.InRange(left, 99.4f, 99.55f);
        using (var run = new ShopRun(prefs))
        {
            float back = run.State.BoxTimer;
            // The timer may lose up to 1.5 s over the restart but must not gain: 99.5 may come
            // back as 98 to 99.5.
            Assert.InRange(back, left - 1.5f, left);
            run.Host.StepSeconds(1.5);
            // Only the 1.5 s of countdown may be gone; a stopwatch landing late would make it 2.5.
            Assert.InRange(run.State.BoxTimer, back - 1.55f, back - 1.45f);
        }
    }

    [Fact]
    public void A_tap_while_the_table_is_full_and_the_box_is_due_only_shakes_the_bar()
    {
        using var run = new ShopRun(new MemoryPreferences());
        var at = CustomerInTheOpen(run);
        var board = run.Board;
        // Fills one slot per round until no empty one is found.
        while (board.FindEmptyTableSlot() is { } slot)
            board.AddElementOnTable(new Element(1) { state = Element.State.Idle }, slot);
        // A due box with no free slot is what makes the bar full; the two frames let it notice.
        run.State.BoxTimer = 0;
        run.Host.StepFrames(2);
        var bar = SceneObject.FindObjectOfType<BoxTimeSlider>()!;
        Assert.True(bar.isfull);
        float before = run.State.BoxTimer;
        run.Host.Tap(at);
        run.Host.StepSeconds(1.2);
        Assert.Null(FlyingStopwatch());
        // The timer runs on below zero here, so 1.2 s of stepping must take off about 1.2 and
        // nothing extra.
        Assert.InRange(run.State.BoxTimer, before - 1.25f, before - 1.15f);
    }

    /// <summary>Opens the starting boxes, puts a snack on sale and waits for a customer that a tap reaches first.</summary>
    static Vector2 CustomerInTheOpen(ShopRun run)
    {
        run.OpenStartingBoxes();
        // Elements must be idle before one can be dragged to the shelf.
        run.Host.WaitUntil(() => run.Board.tableElements.Values.All(e => e.state == Element.State.Idle), 15);
        run.Host.StepSeconds(1);
        var idle = run.Board.tableElements.Values.First();
        run.Host.Drag(run.ScreenOfElement(idle), run.ScreenOf(run.FirstOpenShelfSlotView()));
        run.Host.WaitUntil(() => idle.state == Element.State.Selling);
        Vector2 at = default;
        run.Host.WaitUntil(() => TappableCustomer(out at), 120);
        return at;
    }

    /// <summary>
    /// Looks for an active child of the bar that holds a "Stopwatch"; one put back in the pool is
    /// not found, and the result is null.
    /// </summary>
    static SceneObject? FlyingStopwatch()
    {
        var bar = SceneObject.FindObjectOfType<BoxTimeSlider>()!;
        for (int i = 0; i < bar.Transform.ChildCount; i++)
        {
            var child = bar.Transform.GetChild(i).SceneObject;
            if (child.ActiveSelf && child.Transform.Find("Stopwatch") != null)
                return child;
        }
        return null;
    }

    /// <summary>
    /// Refilled by every call of TappableCustomer, which WaitUntil may run many times, so the lists
    /// are kept for reuse.
    /// </summary>
    static readonly List<CustomerActor> actors = [];
    static readonly List<RaycastHit> hits = [];

    /// <summary>
    /// Returns the centre of the first active customer that the event system hits before anything
    /// else. On false, the point is no use to the caller.
    /// </summary>
    static bool TappableCustomer(out Vector2 screen)
    {
        screen = default;
        SceneObject.FindObjectsOfType(actors);
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var a in actors)
        {
            if (!a.SceneObject.ActiveInHierarchy)
                continue;
            ((RectTransform)a.Transform).GetWorldCorners(corners);
            var canvas = a.SceneObject.GetComponentInParent<Canvas>()!.RootCanvas;
            // Corners 0 and 2 lie diagonally opposite each other, so half their sum is the middle
            // of the figure.
            screen = UISpace.CanvasWorldToScreen(canvas, (corners[0] + corners[2]) / 2);
            EventSystem.Current!.RaycastAll(screen, hits);
            // The first hit gets the tap, so a customer covered by something else is passed over.
            if (hits.Count > 0 && hits[0].Object == a.SceneObject)
                return true;
        }
        return false;
    }
}
