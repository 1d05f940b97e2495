/*
 * Plays the link mini-game inside a running shop and checks how it is won, lost, closed,
 * reshuffled and placed on screen. Start opens a run, registers an Outcomes listener and starts a
 * level; the tests then tap pairs through TapOnePair or act on the controller directly. Results
 * are read from the event counts in Outcomes and from the static instances of LinkGameController
 * and LinkGameManager. Start returns the run undisposed, so every test puts it in a using at once.
 */
using System.Numerics;

using LinkGame;

using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.LinkGames;

/// <summary>The link mini-game in the running shop, played by taps.</summary>
[Collection(ShopRun.Collection)]
public class LinkGameTests
{
    /// <summary>
    /// Counts game events through its attributed methods once an EvnetListener has registered it.
    /// Payments goes up on every OnEarnMoney, so a test compares it with an earlier reading.
    /// </summary>
    internal sealed class Outcomes
    {
        public int Wins, Losses, Closes, Payments;

        [ListenEventType(GameStateEvent.OnEarnMoney)]
        void Paid() => Payments++;

        [ListenEventType(GameEvent.OnLinkGameWin)]
        void Win() => Wins++;

        [ListenEventType(GameEvent.OnLinkGameLose)]
        void Lose() => Losses++;

        [ListenEventType(GameEvent.OnLinkGameClose)]
        void Close() => Closes++;
    }

    static (ShopRun Run, Outcomes Outcomes) Start(int level)
    {
        var run = new ShopRun(new MemoryPreferences());
        var outcomes = new Outcomes();
        // Registered before the game starts, so that no event of the game is missed.
        new EvnetListener(outcomes).Register();
        EventManager.Instance.Dispatch(GameEvent.OnLinkGameStart, level);
        run.Host.WaitUntil(() => LinkGameController.Instance is { isPlaying: true });
        run.Host.StepFrames(2);
        return (run, outcomes);
    }

    /// <summary>
    /// Looked up at every use and valid only once a game has started; before that the
    /// null-forgiving access would throw.
    /// </summary>
    static LinkBoard Board => LinkGameController.Instance!.linkBoard!;

    /// <summary>Taps the two ends of the first joinable pair, as a player would.</summary>
    static void TapOnePair(ShopRun run)
    {
        // The path is a list of segments, so its ends are the first segment's a and the last one's
        // b. A joinable pair must exist.
        var path = Board.CheckIsAnyLink()!;
        var a = Board.GetItemByPoint(path[0].a)!;
        var b = Board.GetItemByPoint(path[^1].b)!;
        run.Host.Tap(run.ScreenOf(a));
        run.Host.Tap(run.ScreenOf(b));
        // Waits out the animation so that the next tap is not made during it; with one item or
        // none left there is no next pair to wait for.
        run.Host.WaitUntil(() => !LinkGameController.Instance!.IsAnimating || Board.linkHelper.GetLeftCount() <= 1, 5);
    }

    static void PlayToTheEnd(ShopRun run)
    {
        // The limit of fifteen ends the loop even if joins stop reducing the board.
        for (var merges = 0; merges < 15 && Board.linkHelper.GetLeftCount() > 1; merges++) TapOnePair(run);
    }

    /// <summary>
    /// The faster time scale is the case where the win comes before the customer.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    public void A_win_pays_the_prize_once_and_closes_also_when_it_comes_before_the_customer(float timeScale)
    {
        var (run, outcomes) = Start(7);
        using var _ = run;
        var gold = run.State.CurrentMoney.Value;
        var energy = run.Board.EnergyCount.Value;
        GameTime.TimeScale = timeScale;
        var paymentsBefore = outcomes.Payments;

        PlayToTheEnd(run);
        run.Host.WaitUntil(() => outcomes.Wins == 1, 10);
        run.Host.WaitUntil(() => outcomes.Closes == 1, 10);
        // Ten more seconds give a second win, close or payment time to show up in the counts.
        run.Host.StepSeconds(10);

        // The time scale is global and would otherwise carry over into later tests.
        GameTime.TimeScale = 1;
        Assert.Equal(1, outcomes.Wins);
        Assert.Equal(0, outcomes.Losses);
        Assert.Equal(ConfigManager.Instance.BasicConfic!.LinkGameRewardTimes, outcomes.Payments - paymentsBefore);
        var figures = new List<GameCustomer>();
        SceneObject.FindObjectsOfType(figures);
        if (timeScale > 1) Assert.Empty(figures);
        Assert.Equal(energy + 1, run.Board.EnergyCount.Value);
        Assert.False(LinkGameManager.Ins!.IsPlaying);
        Assert.Null(LinkGameManager.Ins.customer);
        // Adds up the earnings of the snacks on sale: 30 and 50 paid three times ask for at least
        // 240. Other income may come on top, hence the comparison with >=.
        var prize = run.Board.GetSellingElements().Aggregate(System.Numerics.BigInteger.Zero, (sum, e) => sum + Money.FromDouble(e.Vo.sanckEarning));
        var times = ConfigManager.Instance.BasicConfic!.LinkGameRewardTimes;
        Assert.True(run.State.CurrentMoney.Value >= gold + (prize * times), "the prize is paid");
    }

    [Fact]
    public void A_customer_who_reaches_the_checkout_loses_the_game_and_a_second_start_while_playing_is_ignored()
    {
        var (run, outcomes) = Start(8);
        using var _ = run;
        // The item count stands for the board: a second start that was let through could deal a
        // new one.
        var first = Board.linkHelper.GetAllPoint().Count;
        EventManager.Instance.Dispatch(GameEvent.OnLinkGameStart, 9);
        Assert.Equal(first, Board.linkHelper.GetAllPoint().Count);

        TapOnePair(run);
        run.Host.WaitUntil(() => LinkGameManager.Ins!.IsPlaying, 10);
        var duration = ConfigManager.Instance.BasicConfic!.LinkGameDuration;
        // The wait allows the configured duration plus 20 s for the customer to get to the
        // checkout.
        run.Host.WaitUntil(() => outcomes.Losses == 1, duration + 20);
        Assert.True(LinkGameController.Instance!.over_img!.SceneObject.ActiveSelf);
        run.Host.WaitUntil(() => outcomes.Closes == 1, 10);
        Assert.Equal(0, outcomes.Wins);
    }

    [Fact]
    public void The_close_button_loses_at_once_and_taps_that_cannot_join_only_move_the_selection()
    {
        var (run, outcomes) = Start(7);
        using var _ = run;
        var controller = LinkGameController.Instance!;
        var items = new List<LinkItem>();
        controller.SceneObject.GetComponentsInChildren(items);
        var first = items.First(i => i.SceneObject.ActiveSelf);
        // A different level cannot join with the first item, so the tap has to move the selection.
        var other = items.First(i => i.SceneObject.ActiveSelf && i.Level != first.Level);
        run.Host.Tap(run.ScreenOf(first));
        Assert.Same(first, controller.SelectedItem);
        run.Host.Tap(run.ScreenOf(first));
        Assert.Same(first, controller.SelectedItem);
        run.Host.Tap(run.ScreenOf(other));
        Assert.Same(other, controller.SelectedItem);

        controller.Close();
        run.Host.StepFrames(2);
        Assert.Equal(1, outcomes.Losses);
        Assert.Equal(1, outcomes.Closes);
        Assert.False(controller.SceneObject.ActiveSelf);
        run.Host.StepSeconds(5);
        Assert.Null(LinkGameManager.Ins!.customer);
    }

    [Fact]
    public void A_board_with_no_joinable_pair_is_reshuffled_until_one_can_join()
    {
        var (run, _) = Start(7);
        using var _ = run;
        var helper = Board.linkHelper;
        // Four each of 1 to 4, laid out so that no two equal ones can be joined; the null check
        // below confirms it.
        int[] stuck = [1, 2, 3, 4, 2, 1, 4, 3, 3, 4, 1, 2, 4, 3, 2, 1];
        for (var i = 0; i < 16; i++)
        {
            var p = Board.GetPointByIndex(i);
            helper.LinkBoard[p.X, p.Y] = stuck[i];
        }
        // The values were written straight into the helper, so the shown items have to be brought
        // in line with them.
        Board.UpdateItems();
        Assert.Null(helper.CheckIsAnyLink());
        LinkGameController.Instance!.CheckLinkable();
        Assert.NotNull(helper.CheckIsAnyLink());
        // Compared in sorted order, because a reshuffle may move items but must not change which
        // ones there are.
        Assert.Equal(stuck.Order(), helper.GetAllPoint().Order());

    }

    [Fact]
    public void The_play_screen_and_the_offer_bubble_stand_in_the_middle_of_the_shop_screen()
    {
        var (run, _) = Start(7);
        using var _ = run;
        var board = run.ScreenOf(Board);
        // The middle is taken as X 360 with 20 to spare on either side; the height has a much
        // wider range.
        Assert.InRange(board.X, 340, 380);
        Assert.InRange(board.Y, 400, 880);

        EventManager.Instance.Dispatch(GameEvent.OnLinkGameOpen);
        var offer = SceneObject.FindObjectOfType<LinkGameTrigger>()!;
        Assert.True(offer.SceneObject.ActiveInHierarchy);
        Assert.InRange(run.ScreenOf(offer).X, 340, 380);
    }
}
