using System.Numerics;

using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Tutorial;

/// <summary>A new player walked through the first minute by the tutorial alone.</summary>
[Collection(ShopRun.Collection)]
public class StartGuideTests
{
    [Fact]
    public void A_new_player_who_follows_the_hints_meets_the_cannon_lesson_before_any_merge_and_merges_back_in_the_shop()
    {
        using var run = new ShopRun(new MemoryPreferences(), tutorial: true);
        var guide = GuideController.Ins;
        run.Host.WaitUntil(() => guide.IsGuiding && guide.CurrentGuide == GuideStep.StartGuide);
        Assert.Equal(0, ControllerManager.Instance.TimeScale);

        // The first guide opens the starting boxes and its last tap opens the first battle, before any merge: the
        // battle's cannon lesson plays, as it does for a battle begun while the best snack is still of level 1.
        var follower = new GuideFollower(run);
        follower.Finish(GuideStep.StartGuide);
        Assert.Equal(1, run.Board.MaxElementLevel);
        Assert.True(run.Board.tableElements.Values.Count(e => e.state == Element.State.Idle) >= 3);
        follower.FollowUntil(() => guide.CurrentGuide == GuideStep.MergeGuide, null, 20);
        Assert.Equal(WindowType.UIDunevolt, UIManager.CurrentWindowType);
        follower.Finish(GuideStep.MergeGuide);
        Assert.Single(run.Board.TankSlots);

        // Home again, the shop's lesson joins two equal snacks and shows the quick buy: its tap buys a snack.
        Dunevolt.UI.UIDunevolt.GoHome();
        follower.FollowUntil(() => guide.CurrentGuide == GuideStep.CharmGuide, null, 60, () => CloseWindowsBetweenLessons(run));
        int before = run.Board.tableElements.Count + run.Board.queue.Count;
        follower.Finish(GuideStep.CharmGuide);
        Assert.Equal(2, run.Board.MaxElementLevel);
        Assert.Contains(run.Board.tableElements.Values, e => e.Level == 2);
        Assert.True(run.Board.tableElements.Count + run.Board.queue.Count >= before);
    }

    /// <summary>A window left open over the shop between lessons (a gift's, a new snack's card) is closed by a tap beside it.</summary>
    static void CloseWindowsBetweenLessons(ShopRun run)
    {
        if (!GuideController.Ins.IsGuiding && UIManager.CurrentWindowType is not (WindowType.Main or WindowType.UIDunevolt))
            run.CloseWindowsByTappingOutside();
    }

    [Theory]
    [InlineData(11)]
    [InlineData(29)]
    public void Stray_taps_between_steps_never_lock_the_first_guide(int seed)
    {
        using var run = new ShopRun(new MemoryPreferences(), tutorial: true);
        // The first guide leads into the first battle's lesson; both end with the game running. A stray tap may take
        // the shop bar's free gift of level 2, and then the cannon lesson rightly stays away from the battle.
        var guide = GuideController.Ins;
        new GuideFollower(run).FollowUntil(() => guide.IsFinished(GuideStep.MergeGuide)
            || (guide.IsFinished(GuideStep.StartGuide) && !guide.IsGuiding && run.Board.MaxElementLevel > 1), new Random(seed), 240);
        Assert.Equal(1, ControllerManager.Instance.TimeScale);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void Quitting_at_any_step_of_the_first_guide_starts_it_again_and_it_still_finishes(int quitAt)
    {
        var prefs = new MemoryPreferences();
        using (var run = new ShopRun(prefs, tutorial: true))
        {
            var follower = new GuideFollower(run);
            run.Host.WaitUntil(() => GuideController.Ins.CurrentIndex >= 0);
            while (GuideController.Ins.CurrentIndex < quitAt)
            {
                follower.Act();
                run.Host.StepSeconds(0.2);
            }
        }
        using var again = new ShopRun(prefs, tutorial: true);
        again.Host.WaitUntil(() => GuideController.Ins.CurrentGuide == GuideStep.StartGuide);
        Assert.Equal(0, GuideController.Ins.CurrentIndex);
        var resumed = new GuideFollower(again);
        resumed.Finish(GuideStep.StartGuide);
        resumed.Finish(GuideStep.MergeGuide);
        Assert.Equal(1, ControllerManager.Instance.TimeScale);
    }

    [Fact]
    public void After_the_first_guides_the_game_saves_and_a_restart_shows_no_guide()
    {
        var prefs = new MemoryPreferences();
        using (var run = new ShopRun(prefs, tutorial: true))
        {
            var follower = new GuideFollower(run);
            var guide = GuideController.Ins;
            follower.Finish(GuideStep.StartGuide);
            follower.Finish(GuideStep.MergeGuide);
            Dunevolt.UI.UIDunevolt.GoHome();
            follower.FollowUntil(() => guide.IsFinished(GuideStep.CharmGuide) && guide.IsFinished(GuideStep.OnLineGuide) && !guide.IsGuiding, null, 90,
                () => CloseWindowsBetweenLessons(run));
            run.Host.StepSeconds(12);
        }
        using var again = new ShopRun(prefs, tutorial: true);
        again.Host.StepSeconds(2);
        Assert.True(GuideController.Ins.IsFinished(GuideStep.StartGuide));
        Assert.True(GuideController.Ins.IsFinished(GuideStep.CharmGuide));
        Assert.False(GuideView.IsGuiding);
        Assert.Contains(again.Board.tableElements.Values, e => e.Level == 2);
    }
}