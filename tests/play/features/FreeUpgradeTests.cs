/*
 * Covers the free upgrade offered after a crit: watching the video replaces the snack with one two
 * levels higher, while closing the offer or not finishing the video leaves it alone. Crit puts a
 * snack on the board and raises the offer, the tests then tap or close the window, and
 * CountOnBoard measures the result. Time matters throughout, because the window ignores closing
 * just after it opens and again while it animates.
 */
using SnackShop.Engine;

using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Features;

[Collection(ShopRun.Collection)]
public class FreeUpgradeTests
{
    /// <summary>A crit on a bought snack, as the shop raises it: the window opens, then the offer names the snack.</summary>
    static (FreeUpgradeView View, Element Snack) Crit(ShopRun run, int level)
    {
        var board = run.Board;
        var snack = new Element(level) { state = Element.State.Idle };
        // Needs a free table slot, since the null-forgiving mark checks nothing at run time.
        board.AddElementOnTable(snack, board.FindEmptyTableSlot()!);
        UIManager.Instance!.ShowView(WindowType.FreeUpgrade);
        EventManager.Instance.Dispatch(ShopEvent.OnCrit, snack);
        run.Host.StepFrames(2);
        return ((FreeUpgradeView)UIManager.Instance.GetView(WindowType.FreeUpgrade)!, snack);
    }

    /// <summary>
    /// Counts the tables and the queue together, so an upgraded snack is found wherever it lands.
    /// </summary>
    static int CountOnBoard(ShopRun run, int level) =>
        run.Board.tableElements.Values.Count(e => e.Level == level) + run.Board.queue.Count(e => e.Level == level);

    [Fact]
    public void A_double_tap_on_the_video_upgrades_the_snack_once_and_the_window_cannot_be_closed_while_it_animates()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Host.StepSeconds(1);
        var (view, snack) = Crit(run, 5);
        Assert.Equal("LV.5", view.lv0.Value);
        Assert.Equal("LV.7", view.lv1.Value);
        // A baseline, because the board may already hold level 7 snacks; one upgrade must add
        // exactly one.
        int sevens = CountOnBoard(run, 7);
        run.Host.StepSeconds(0.6);

        // The screen point is taken once, before the first tap, so the later taps hit the same
        // spot even if the button has since moved or been hidden.
        var free = SnackShop.Engine.HeadlessHost.ScreenPointOf(view.freeBtn.Transform);
        run.Host.Tap(free);
        run.Host.Tap(free);
        run.Host.StepFrames(3);
        Assert.True(view.isAnim, "the video was watched and the upgrade animates");
        // During the animation neither the close button nor the free button does anything.
        view.Close();
        run.Host.Tap(free);
        run.Host.StepFrames(2);
        Assert.Equal(WindowType.FreeUpgrade, UIManager.CurrentWindowType);
        Assert.Contains(snack, run.Board.tableElements.Values);

        run.Host.WaitUntil(() => UIManager.CurrentWindowType != WindowType.FreeUpgrade, 3);
        run.Host.StepSeconds(1);
        Assert.DoesNotContain(snack, run.Board.tableElements.Values);
        Assert.Equal(sevens + 1, CountOnBoard(run, 7));
    }

    [Fact]
    public void Closing_the_offer_keeps_the_snack_but_not_in_its_first_half_second()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Host.StepSeconds(1);
        var (view, snack) = Crit(run, 6);
        // Too soon after opening, the close button does nothing.
        view.Close();
        Assert.Equal(WindowType.FreeUpgrade, UIManager.CurrentWindowType);
        run.Host.StepSeconds(0.6);
        view.Close();
        // Leaves time for a late upgrade to show itself before the board is checked.
        run.Host.StepSeconds(2);
        Assert.NotEqual(WindowType.FreeUpgrade, UIManager.CurrentWindowType);
        Assert.Contains(snack, run.Board.tableElements.Values);
        // A crit raises by two levels, as 5 to 7 in the test above, so a wrongly applied upgrade
        // of this level 6 snack would appear as an 8.
        Assert.Equal(0, CountOnBoard(run, 8));
    }

    [Theory]
    [InlineData(VideoResult.Skipped)]
    [InlineData(VideoResult.Failed)]
    public void A_video_not_watched_to_its_end_upgrades_nothing_and_the_offer_stays(VideoResult outcome)
    {
        // The video's outcome is fixed when the run is built; the tap on the free button then
        // meets that result.
        using var run = new ShopRun(new MemoryPreferences(), video: outcome);
        run.Host.StepSeconds(1);
        var (view, snack) = Crit(run, 5);
        run.Host.StepSeconds(0.6);
        run.Host.Tap(view.freeBtn.Transform);
        run.Host.StepSeconds(2);
        Assert.False(view.isAnim);
        Assert.Equal(WindowType.FreeUpgrade, UIManager.CurrentWindowType);
        // The button has to remain on show so that the player can try the video again.
        Assert.True(view.freeBtn.SceneObject.ActiveSelf);
        Assert.Contains(snack, run.Board.tableElements.Values);
    }
}
