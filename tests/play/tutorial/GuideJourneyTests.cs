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
        try
        {
            follower.FollowUntil(condition, null, seconds);
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException($"{what}: {e.Message}, phase {GameModeBase.Ins?.GamePhase}, level {(int?)GameModeBase.Ins?.LevelData.LevelIndex}");
        }
    }

    [Fact]
    public void Following_the_hints_leads_from_the_first_minute_into_the_first_battle_and_through_its_lessons()
    {
        using var run = new ShopRun(new MemoryPreferences(), tutorial: true);
        var guide = GuideController.Ins;
        var follower = new GuideFollower(run);
        // The first guide ends on the battle entry, before any merge, and the first battle opens with its own lesson.
        follower.Finish(GuideStep.StartGuide);
        Assert.Equal(1, run.Board.MaxElementLevel);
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

        // The wheel, then level 2, whose boss splits: the focus lesson brings the halves to the middle.
        var win = (UIDunevoltLevelWinView)UIManager.Instance!.GetView(WindowType.UIDunevoltLevelWin)!;
        Tap(run, win.DrawBtn);
        Wait(run, follower, () => win.DrawTimes == 1 && !win.IsDrawing, 20, "the wheel's prize");
        run.Host.StepSeconds(2);
        Tap(run, win.BtnReceive);
        Wait(run, follower, () => guide.CurrentGuide == GuideStep.FocusGuide, 120, "the split boss");
        Assert.Equal(2, (int)Mode.LevelData.LevelIndex);
        follower.Finish(GuideStep.FocusGuide);
        Assert.Equal(GamePhase.Gaming, Mode.GamePhase);

        // Home again: the online gift lesson, the first merge and the quick buy, and the shop's timed boxes run.
        Wait(run, follower, () => UIManager.CurrentWindowType is WindowType.UIDunevoltLevelWin or WindowType.UIDunevoltLevelFail, 180, "the end of level 2");
        UIDunevolt.GoHome();
        Wait(run, follower, () => guide.IsFinished(GuideStep.OnLineGuide), 30, "the online gift");
        Assert.Equal(1, ControllerManager.Instance.TimeScale);
        run.CloseWindowsByTappingOutside();
        Wait(run, follower, () => guide.IsFinished(GuideStep.CharmGuide), 60, "the first merge and the quick buy");
        Assert.True(run.Board.MaxElementLevel >= 2);
        Assert.Equal(1, ControllerManager.Instance.TimeScale);
        float box = run.State.BoxTimer;
        run.Host.StepSeconds(3);
        Assert.True(run.State.BoxTimer < box);
    }

    static void Tap(ShopRun run, SnackShop.Engine.Component button)
    {
        run.Host.StepSeconds(0.5);
        run.Host.Tap(run.ScreenOf(button));
        run.Host.StepFrames(2);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Quitting_during_the_first_battle_lesson_resumes_it_at_the_step_that_was_showing(int quitAt)
    {
        var prefs = new MemoryPreferences();
        using (var run = new ShopRun(prefs, tutorial: true))
        {
            var follower = new GuideFollower(run);
            follower.Finish(GuideStep.StartGuide);
            var guide = GuideController.Ins;
            Wait(run, follower, () => guide.CurrentGuide == GuideStep.MergeGuide && guide.CurrentIndex == quitAt, 30, "the step to quit at");
            run.Host.StepSeconds(6);
        }
        using var again = new ShopRun(prefs, tutorial: true);
        again.Host.StepSeconds(1);
        Assert.False(GuideView.IsGuiding);
        Assert.Equal(1, ControllerManager.Instance.TimeScale);
        BattleEntry.Enter(WindowType.UIDunevolt, GameMode.Level, "");
        again.Host.WaitUntil(() => GuideController.Ins.CurrentGuide == GuideStep.MergeGuide, 15);
        Assert.Equal(quitAt, GuideController.Ins.CurrentIndex);
        var resumed = new GuideFollower(again);
        resumed.Finish(GuideStep.MergeGuide);
        Assert.NotEmpty(again.Board.TankSlots);
        Wait(again, resumed, () => Mode.GamePhase == GamePhase.Gaming, 10, "the battle going on");
    }

    [Theory]
    [InlineData(5)]
    [InlineData(23)]
    public void Stray_taps_never_lock_the_way_into_the_first_battle(int seed)
    {
        using var run = new ShopRun(new MemoryPreferences(), tutorial: true);
        var guide = GuideController.Ins;
        // A window over the shop (a new snack's card) is closed the way a player would, by a tap beside it.
        new GuideFollower(run).FollowUntil(() => guide.IsFinished(GuideStep.GetGoldGuide), new Random(seed), 300, () =>
        {
            if (!guide.IsGuiding && UIManager.CurrentWindowType is not (WindowType.Main or WindowType.UIDunevolt))
                run.Host.Tap(new System.Numerics.Vector2(360, 20));
        });
        Assert.Equal(1, ControllerManager.Instance.TimeScale);
        Assert.Equal(GamePhase.Gaming, Mode.GamePhase);
    }
}