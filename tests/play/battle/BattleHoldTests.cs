/*
 * Checks when a held battle's GamePhase returns from Pause to Gaming. Each test builds a ShopRun,
 * enters level 1, opens and closes windows through UIManager and reads the phase from the running
 * mode. Tests with a lesson start from preferences saved by a separate, earlier run, and set the
 * lesson off inside the battle with an event. EnterBattle must come before StartCoinsLesson, which
 * reads the running mode.
 */
using Dunevolt.Game;
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;
using SnackShop.Play.Tests.Tutorial;

namespace SnackShop.Play.Tests.Battle;

/// <summary>What lets a held battle run again: a lesson ending or a window closing, never with another window over the field.</summary>
[Collection(ShopRun.Collection)]
public class BattleHoldTests
{
    static GameModeBase Mode => GameModeBase.Ins!;

    /// <summary>A saved game in which every lesson but the coins lesson is learned.</summary>
    static MemoryPreferences CoinsLessonDue()
    {
        var prefs = new MemoryPreferences();
        // This run is disposed on return and only prefs leaves the method, so the unlearned lesson
        // reaches the test through what was saved there.
        using var run = new ShopRun(prefs);
        ModelManager.Instance.GetModel<GuideModel>().finished.Remove(nameof(GuideStep.GetGoldGuide));
        run.Host.StepSeconds(6);
        return prefs;
    }

    static void EnterBattle(ShopRun run)
    {
        ModelManager.Instance.GetModel<LevelModel>().SetLevel(1);
        // No battle runs yet, so this goes to the saved slots and the battle starts with the
        // cannon.
        BattleSlots.Set(2, 1);
        BattleEntry.Enter(WindowType.UIDunevolt, Dunevolt.Game.GameMode.Level, "");
        run.Host.WaitUntil(() => GameModeBase.Ins is { GamePhase: GamePhase.Gaming }, 15);
    }

    static void StartCoinsLesson(ShopRun run)
    {
        EventManager.Instance.Dispatch(GameEvent.EnemyDespawn);
        run.Host.WaitUntil(() => GuideController.Ins.CurrentGuide == GuideStep.GetGoldGuide, 5);
        // The lesson itself must hold the battle, or a later Gaming would prove nothing about
        // resuming.
        Assert.Equal(GamePhase.Pause, Mode.GamePhase);
    }

    [Theory]
    [InlineData(WindowType.Setting, GamePhase.Pause, GamePhase.Gaming)]
    [InlineData(WindowType.UIDunevoltPause, GamePhase.Pause, GamePhase.Pause)]
    [InlineData(WindowType.LevelUp, GamePhase.Gaming, GamePhase.Gaming)]
    public void A_lesson_that_ends_under_a_window_leaves_the_battle_held_until_that_window_lets_it_go(WindowType over, GamePhase afterLesson, GamePhase afterClosing)
    {
        using var run = new ShopRun(CoinsLessonDue(), tutorial: true);
        EnterBattle(run);
        StartCoinsLesson(run);
        UIManager.Instance!.ShowView(over);
        run.Host.StepSeconds(0.5);

        new GuideFollower(run).Finish(GuideStep.GetGoldGuide);
        run.Host.StepSeconds(1);
        // With Setting the lesson's end leaves Pause, since the window is still open; under
        // LevelUp the phase is Gaming already and closing must not change it.
        Assert.Equal(afterLesson, Mode.GamePhase);

        // The battle runs under the level-up card; a game window hands it back when it closes; the pause window
        // only through its resume button.
        UIManager.Instance.CloseView(over);
        run.Host.StepFrames(2);
        Assert.Equal(afterClosing, Mode.GamePhase);
    }

    [Fact]
    public void A_window_that_closes_with_another_still_over_the_field_hands_the_hold_to_it()
    {
        using var run = new ShopRun(new MemoryPreferences());
        EnterBattle(run);
        var ui = UIManager.Instance!;
        ui.ShowView(WindowType.Setting);
        ui.ShowView(WindowType.Signin);
        run.Host.StepSeconds(0.5);
        Assert.Equal(GamePhase.Pause, Mode.GamePhase);

        // The window opened first closes first, so Signin still covers the field and must keep the
        // hold.
        ui.CloseView(WindowType.Setting);
        run.Host.StepSeconds(0.5);
        Assert.Equal(GamePhase.Pause, Mode.GamePhase);

        ui.CloseView(WindowType.Signin);
        run.Host.StepFrames(2);
        Assert.Equal(GamePhase.Gaming, Mode.GamePhase);
    }

    [Fact]
    public void A_window_closed_during_a_lesson_no_longer_resumes_the_battle_later_from_under_the_pause_window()
    {
        using var run = new ShopRun(CoinsLessonDue(), tutorial: true);
        EnterBattle(run);
        var ui = UIManager.Instance!;
        ui.ShowView(WindowType.Setting);
        run.Host.StepSeconds(0.5);
        StartCoinsLesson(run);
        // The lesson still holds the battle here, so the resume at the end comes from the lesson.
        ui.CloseView(WindowType.Setting);
        new GuideFollower(run).Finish(GuideStep.GetGoldGuide);
        run.Host.StepFrames(2);
        Assert.Equal(GamePhase.Gaming, Mode.GamePhase);

        Mode.GamePause();
        ui.ShowView(WindowType.UIDunevoltPause);
        ui.ShowView(WindowType.Setting);
        run.Host.StepSeconds(0.5);
        // Setting closes a second time, now above the pause window, which has to keep the phase at
        // Pause.
        ui.CloseView(WindowType.Setting);
        run.Host.StepFrames(2);
        Assert.Equal(GamePhase.Pause, Mode.GamePhase);
    }
}
