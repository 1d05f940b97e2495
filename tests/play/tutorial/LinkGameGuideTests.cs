/*
 * Plays the link-game lesson in a simulated shop and checks what it freezes, what it teaches and
 * when it returns. Veteran makes saved preferences in which the lesson is still open; a new
 * ShopRun on them, with the tutorial on, opens a link game by event, and a GuideFollower then acts
 * on the hints. The helpers read static singletons, so they see whichever run is current, and
 * Board needs an open link game.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Play.Tests.LinkGames;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Tutorial;

/// <summary>The link-game lesson, met by a player who has learned every other lesson and opens a link game.</summary>
[Collection(ShopRun.Collection)]
public class LinkGameGuideTests
{
    /// <summary>
    /// The preferences carry the state into the next run, so the lesson is struck from the finished
    /// list first and the game then runs 6 seconds with that list, before the return disposes the
    /// run.
    /// </summary>
    static MemoryPreferences Veteran()
    {
        var prefs = new MemoryPreferences();
        using var run = new ShopRun(prefs);
        ModelManager.Instance.GetModel<GuideModel>().finished.Remove(nameof(GuideStep.LinkGameGuide));
        run.Host.StepSeconds(6);
        return prefs;
    }

    static LinkBoard Board => LinkGameController.Instance!.linkBoard!;

    static int TilesLeft => Board.linkHelper.GetLeftCount();

    /// <summary>
    /// Fits only a player who has yet to finish the lesson, since it waits for the lesson to become
    /// the current guide.
    /// </summary>
    static void OpenLinkGame(ShopRun run)
    {
        EventManager.Instance.Dispatch(GameEvent.OnLinkGameStart, 8);
        run.Host.WaitUntil(() => GuideController.Ins.CurrentGuide == GuideStep.LinkGameGuide, 5);
    }

    static SceneObject Hinted(string key)
    {
        var task = IdentityManager.Instance.Get(key);
        // Checked before Result is read, because Result on an unfinished task would block the test
        // instead of failing it.
        Assert.True(task.IsCompletedSuccessfully, key + " is registered");
        return task.Result;
    }

    static void AssertUnfrozen()
    {
        Assert.False(GuideView.IsGuiding);
        Assert.False(GuideController.Ins.IsGuiding);
        Assert.Equal(1, ControllerManager.Instance.TimeScale);
    }

    /// <summary>Taps the two ends of a joinable pair and waits for their merge.</summary>
    static void JoinOnePair(ShopRun run)
    {
        // The first segment's a and the last segment's b are the two tiles; a path of one segment
        // supplies both. A joinable pair must exist, since a null path would throw at the first
        // tap.
        var path = Board.CheckIsAnyLink()!;
        int before = TilesLeft;
        run.Host.Tap(run.ScreenOf(Board.GetItemByPoint(path[0].a)!));
        run.Host.Tap(run.ScreenOf(Board.GetItemByPoint(path[^1].b)!));
        run.Host.WaitUntil(() => TilesLeft < before, 5);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(11)]
    public void The_first_link_game_teaches_one_link_by_its_hints_holds_the_customer_meanwhile_and_can_then_be_won(int straySeed)
    {
        using var run = new ShopRun(Veteran(), tutorial: true);
        var outcomes = new LinkGameTests.Outcomes();
        new EvnetListener(outcomes).Register();
        OpenLinkGame(run);
        var manager = LinkGameManager.Ins!;

        // The customer comes while the lesson shows; he and the clock wait for it.
        run.Host.StepSeconds(5);
        var customer = manager.customer!;
        Assert.NotNull(customer);
        var waitingAt = customer.Transform.Position;
        float timeLeft = manager.leftTime;
        run.Host.StepSeconds(2);
        Assert.Equal(waitingAt, customer.Transform.Position);
        Assert.Equal(timeLeft, manager.leftTime);

        // Held from before the merge, so that the first tile can still be examined once it has
        // left the board.
        var hinted = (Hinted(LinkGameController.PointA), Hinted(LinkGameController.PointB));
        Assert.NotSame(hinted.Item1, hinted.Item2);
        var follower = new GuideFollower(run);
        // Seed 0 means no stray taps; another seed gives the same series of them in each run.
        var strays = straySeed == 0 ? null : new Random(straySeed);
        follower.FollowUntil(() => GuideController.Ins.CurrentIndex == 2 && GuideView.currentGuide is TargetedGuideItem { target: not null }, strays, 60);
        run.Host.StepSeconds(0.5);
        Assert.True(((TargetedGuideItem)GuideView.currentGuide!).target!.SceneObject.ActiveSelf, "the closing words point at a tile still on the board");
        follower.FollowUntil(() => GuideController.Ins.IsFinished(GuideStep.LinkGameGuide), strays, 60);
        AssertUnfrozen();
        Assert.Equal(15, TilesLeft);
        Assert.False(hinted.Item1.ActiveSelf, "the first hinted tile merged into the second");
        Assert.Equal(0, outcomes.Losses);

        run.Host.StepSeconds(1);
        Assert.NotEqual(waitingAt, customer.Transform.Position);
        Assert.True(manager.leftTime < timeLeft);

        // A merge removes one tile and keeps its partner, so 14 joins take the 15 tiles down to
        // the last one, where the win is due.
        while (TilesLeft > 1)
            JoinOnePair(run);
        run.Host.WaitUntil(() => outcomes.Wins == 1, 10);
        Assert.Equal(0, outcomes.Losses);
    }

    [Fact]
    public void The_lesson_is_taught_once_and_a_later_link_game_plays_without_it()
    {
        using var run = new ShopRun(Veteran(), tutorial: true);
        OpenLinkGame(run);
        new GuideFollower(run).Finish(GuideStep.LinkGameGuide);
        LinkGameController.Instance!.Close();
        run.Host.StepSeconds(1);

        // Dispatched directly, because OpenLinkGame would wait for a lesson that must not come
        // this time.
        EventManager.Instance.Dispatch(GameEvent.OnLinkGameStart, 7);
        run.Host.StepSeconds(1);
        Assert.True(LinkGameController.Instance!.isPlaying);
        Assert.Equal(GuideStep.None, GuideController.Ins.CurrentGuide);
        AssertUnfrozen();
        JoinOnePair(run);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Quitting_at_any_step_of_the_lesson_leaves_nothing_frozen_and_the_next_link_game_teaches_it_from_the_start(int steps)
    {
        var prefs = Veteran();
        using (var run = new ShopRun(prefs, tutorial: true))
        {
            OpenLinkGame(run);
            var follower = new GuideFollower(run);
            // The condition itself acts: once step 0 is current, each check calls Act until it
            // reports success. So even the case of 0 steps quits after one action, not before the
            // lesson has begun.
            run.Host.WaitUntil(() => GuideController.Ins.CurrentIndex == 0 && follower.Act(), 5);
            follower.FollowUntil(() => GuideController.Ins.CurrentIndex >= steps, null, 30);
            run.Host.StepSeconds(1);
        }
        // The first run is already disposed by its block, so only the preferences link the two
        // runs.
        using var again = new ShopRun(prefs, tutorial: true);
        again.Host.StepSeconds(1);
        Assert.False(GuideController.Ins.IsFinished(GuideStep.LinkGameGuide));
        AssertUnfrozen();
        Assert.Null(LinkGameController.Instance);

        OpenLinkGame(again);
        Assert.Equal(0, GuideController.Ins.CurrentIndex);
        new GuideFollower(again).Finish(GuideStep.LinkGameGuide);
        AssertUnfrozen();
        Assert.Equal(15, TilesLeft);
    }
}
