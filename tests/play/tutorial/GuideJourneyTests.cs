using Dunevolt.Game;
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Tutorial;

/// <summary>A new player led by the tutorial alone from the first minute through the first battles and back to the shop.</summary>
[Collection(ShopRun.Collection)]
public class GuideJourneyTests
{
    static GameModeBase Mode => GameModeBase.Ins ?? throw new InvalidOperationException("no battle runs");

    static void Wait(ShopRun run, GuideFollower follower, Func<bool> condition, double seconds, string what)
    {
        double waited = 0;
        while (!condition())
        {
            if (waited > seconds)
                throw new TimeoutException($"{what}: window {UIManager.CurrentWindowType}, guide {GuideController.Ins.CurrentGuide}/{GuideController.Ins.CurrentIndex}, showing {GuideView.currentGuide?.SceneObject.Name ?? "nothing"}, phase {GameModeBase.Ins?.GamePhase}, level {(int?)GameModeBase.Ins?.LevelData.LevelIndex}");
            follower.Act();
            run.Host.StepSeconds(0.2);
            waited += 0.2;
        }
    }

    [Fact]
    public void Following_the_hints_leads_from_the_first_minute_into_the_first_battle_and_through_its_lessons()
    {
        using var run = new ShopRun(new MemoryPreferences(), tutorial: true);
        var guide = GuideController.Ins;
        var follower = new GuideFollower(run);
        follower.Finish(GuideStep.StartGuide);
        run.CloseWindowsByTappingOutside();

        // The quick-buy lesson ends on the battle entry, and the first battle opens with its own lesson.
        follower.Finish(GuideStep.CharmGuide);
        Wait(run, follower, () => guide.CurrentGuide == GuideStep.MergeGuide, 20, "the first battle's lesson");
        Assert.Equal(WindowType.UIDunevolt, UIManager.CurrentWindowType);
        Assert.Equal(GamePhase.Pause, Mode.GamePhase);
        Assert.Empty(run.Board.TankSlots);
        follower.Finish(GuideStep.MergeGuide);
        Assert.NotEmpty(run.Board.TankSlots);
        Assert.Equal(1, ControllerManager.Instance.TimeScale);

        // The battle goes on; the first popped ball brings the coins lesson, and the level is won.
        Wait(run, follower, () => guide.IsFinished(GuideStep.GetGoldGuide), 60, "the coins lesson");
        Wait(run, follower, () => UIManager.CurrentWindowType == WindowType.UIDunevoltLevelWin, 120, "the first win");
        Assert.False(GuideView.IsGuiding);
    }
}