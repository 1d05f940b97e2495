using System.Numerics;

using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Tutorial;

/// <summary>A new player walked through the first minute by the tutorial alone.</summary>
[Collection(ShopRun.Collection)]
public class StartGuideTests
{
    [Fact]
    public void A_new_player_who_follows_the_hints_finishes_the_first_guide_with_a_merged_snack()
    {
        using var run = new ShopRun(new MemoryPreferences(), tutorial: true);
        var guide = GuideController.Ins;
        run.Host.WaitUntil(() => guide.IsGuiding && guide.CurrentGuide == GuideStep.StartGuide);
        Assert.Equal(0, ControllerManager.Instance.TimeScale);

        var follower = new GuideFollower(run);
        follower.Finish(GuideStep.StartGuide);
        Assert.Contains(run.Board.tableElements.Values, e => e.Level == 3);

        // The new snack's card comes up; once it is closed, the quick-buy lesson follows: its tap buys a snack, and its last tap opens the first battle.
        run.CloseWindowsByTappingOutside();
        run.Host.WaitUntil(() => guide.CurrentGuide == GuideStep.CharmGuide);
        int before = run.Board.tableElements.Count + run.Board.queue.Count;
        follower.Finish(GuideStep.CharmGuide);
        Assert.Equal(["StartGuide", "CharmGuide"], ModelManager.Instance.GetModel<GuideModel>().finished);
        Assert.True(run.Board.tableElements.Count + run.Board.queue.Count > before);
        Assert.Equal(WindowType.UIDunevolt, UIManager.CurrentWindowType);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(29)]
    public void Stray_taps_between_steps_never_lock_the_first_guide(int seed)
    {
        using var run = new ShopRun(new MemoryPreferences(), tutorial: true);
        new GuideFollower(run).FollowUntil(() => GuideController.Ins.IsFinished(GuideStep.StartGuide), new Random(seed), 180);
        Assert.Equal(1, ControllerManager.Instance.TimeScale);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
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
        new GuideFollower(again).Finish(GuideStep.StartGuide);
        Assert.Equal(1, ControllerManager.Instance.TimeScale);
    }

    [Fact]
    public void After_the_first_guides_the_game_saves_and_a_restart_shows_no_guide()
    {
        var prefs = new MemoryPreferences();
        using (var run = new ShopRun(prefs, tutorial: true))
        {
            var follower = new GuideFollower(run);
            follower.Finish(GuideStep.StartGuide);
            run.CloseWindowsByTappingOutside();
            follower.Finish(GuideStep.CharmGuide);
            run.Host.StepSeconds(12);
        }
        using var again = new ShopRun(prefs, tutorial: true);
        again.Host.StepSeconds(2);
        Assert.True(GuideController.Ins.IsFinished(GuideStep.StartGuide));
        Assert.True(GuideController.Ins.IsFinished(GuideStep.CharmGuide));
        Assert.False(GuideView.IsGuiding);
        Assert.Contains(again.Board.tableElements.Values, e => e.Level == 3);
    }
}