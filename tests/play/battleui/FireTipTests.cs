/*
 * Checks when the fire hint appears and what takes it away, and that an open window holds the
 * battle. Instead of waiting for balls to fall, the hint tests dispatch the field events by name
 * and set the battle clock directly. They enter the level first, because the hint and the mode
 * they read belong to the running battle. The last test starts the level by hand so that it can
 * act during the count-down.
 */
using Dunevolt.Game;
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

using static SnackShop.Play.Tests.BattleUi.BattleScreens;

namespace SnackShop.Play.Tests.BattleUi;

/// <summary>The fire hint over the battle: it asks for taps while balls come down and the player has not tapped lately.</summary>
[Collection(ShopRun.Collection)]
public class FireTipTests
{
    [Fact]
    public void The_fire_hint_shows_over_the_battle_after_two_quiet_seconds_and_a_tap_or_a_clear_field_takes_it_away()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Board.TankSlots[0] = new SavedTankData { TankLevel = 2 };
        var battle = EnterLevel(run);
        var tip = FireTipView.Current!;
        var events = EventManager.Instance;

        Mode.PhaseTimer = 1;
        events.Dispatch("EnemyOverHalf");
        Assert.False(tip.SceneObject.ActiveSelf, "not within two seconds of the battle clock");

        // No tap has been made yet, so a clock of 3 is past the two quiet seconds and the same
        // event now shows the hint.
        Mode.PhaseTimer = 3;
        events.Dispatch("EnemyOverHalf");
        Assert.True(tip.SceneObject.ActiveInHierarchy);
        Assert.True(tip.canvas.SortingOrder > battle.sortingOrder, "the hint stands over the battle window");

        run.Host.Tap(battle.Transform.Find("TouchBoard")!);
        run.Host.StepFrames(2);
        Assert.False(tip.SceneObject.ActiveSelf, "a tap on the field takes it away");
        // Quiet time is counted from the last tap, not from the start of the battle: the clock is
        // already past 3, yet the event shows nothing.
        var tapped = Mode.PhaseTimer;
        events.Dispatch("EnemyOverHalf");
        Assert.False(tip.SceneObject.ActiveSelf);

        // Moves the clock 2.5 past the tap, beyond the two-second limit, without stepping the
        // game.
        Mode.PhaseTimer = tapped + 2.5f;
        events.Dispatch("EnemyOverHalf");
        Assert.True(tip.SceneObject.ActiveSelf);
        events.Dispatch("NoEnemyOverHalf");
        Assert.False(tip.SceneObject.ActiveSelf);

        // Raises the hint again; otherwise it would already be hidden and closing the window would
        // prove nothing.
        events.Dispatch("EnemyOverHalf");
        UIManager.Instance!.CloseView(battle);
        Assert.False(tip.SceneObject.ActiveSelf, "it goes with the battle window");
        run.Host.AssertNoErrors();
    }

    /// <summary>
    /// Both cases pass through the revive offer; the fail case then gives it up to reach the result
    /// window.
    /// </summary>
    [Theory]
    [InlineData(WindowType.UIDunevoltRestart)]
    [InlineData(WindowType.UIDunevoltLevelFail)]
    public void The_fire_hint_never_stands_over_the_revive_offer_or_a_result_window(WindowType result)
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Board.TankSlots[0] = new SavedTankData { TankLevel = 2 };
        EnterLevel(run);
        var tip = FireTipView.Current!;
        Mode.PhaseTimer = 5;
        EventManager.Instance.Dispatch("EnemyOverHalf");
        Assert.True(tip.SceneObject.ActiveInHierarchy);

        // A ball lands: the revive offer takes the hint away; given up, the fail window keeps it away.
        Mode.TouchGroundTimes = 1;
        // The view may not exist yet or may exist inactive, so the wait asks for both existence
        // and visibility.
        Wait(run, () => UIManager.Instance!.GetView(WindowType.UIDunevoltRestart) is { } w && w.SceneObject.ActiveInHierarchy, 5);
        if (result == WindowType.UIDunevoltLevelFail)
        {
            Tap(run, Window<UIDunevoltRestartView>(WindowType.UIDunevoltRestart).GiveUpBtn);
            Wait(run, () => UIManager.Instance!.GetView(result) is { } w && w.SceneObject.ActiveInHierarchy, 5);
        }
        // ActiveInHierarchy is also false when a parent is inactive, so it tests what the player
        // sees, not just the hint's own flag.
        Assert.False(tip.SceneObject.ActiveInHierarchy);
        // Puts the clock well past the quiet time, so only the open window can be what keeps the
        // hint away.
        Mode.PhaseTimer += 10;
        EventManager.Instance.Dispatch("EnemyOverHalf");
        run.Host.StepFrames(2);
        Assert.False(tip.SceneObject.ActiveInHierarchy, "the hint came back over " + result);
    }

    [Fact]
    public void A_window_opened_during_the_count_down_holds_the_battle_until_it_closes()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Board.TankSlots[0] = new SavedTankData { TankLevel = 2 };
        // Taps the level's entry itself instead of calling EnterLevel, to stop in the Ready phase
        // while the count-down runs.
        Tap(run, Find<OpenLinkGame>());
        Wait(run, () => GameModeBase.Ins is { GamePhase: GamePhase.Ready }, 5);
        var battle = Window<UIDunevolt>(WindowType.UIDunevolt);
        Tap(run, battle.FireRateUp);
        Assert.Equal(WindowType.FiringRateUp, UIManager.CurrentWindowType);
        // Time passes with the window open, and the phase must still be Pause rather than Gaming.
        run.Host.StepSeconds(4);
        Assert.Equal(GamePhase.Pause, Mode.GamePhase);
        // An exact comparison is right here: a held clock does not advance at all over the two
        // seconds.
        float clock = Mode.PhaseTimer;
        run.Host.StepSeconds(2);
        Assert.Equal(clock, Mode.PhaseTimer);
        UIManager.Instance!.CloseView(WindowType.FiringRateUp);
        run.Host.StepFrames(2);
        Assert.Equal(GamePhase.Gaming, Mode.GamePhase);
        Assert.True(battle.PauseText.ActiveInHierarchy);
    }
}
