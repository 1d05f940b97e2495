/*
 * Plays battles by tapping and dragging on a ShopRun and checks models, windows and field after
 * each stage. The first test follows a level run from placing cannons to going home, the second an
 * endless run with one revive, and the third repeats fifty short battles to compare counts of
 * objects and listeners. The random seed is set before the ShopRun is built, and simulated time
 * moves on through run.Host. Stages within a test build on each other: cannons, saved level and
 * open window carry over, so moving a step changes what the later ones meet.
 */
using System.Numerics;

using Dunevolt.Game;
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Battle;

/// <summary>Whole battles through pointer input on the real field, with real physics and a fixed seed.</summary>
[Collection(ShopRun.Collection)]
public class BattleRunTests
{
    static LevelModel Levels => ModelManager.Instance.GetModel<LevelModel>();

    /// <summary>
    /// Throws when no battle runs, so checks that a battle has not begun or is gone read
    /// GameModeBase.Ins itself.
    /// </summary>
    static GameModeBase Mode => GameModeBase.Ins ?? throw new InvalidOperationException("no battle runs");

    static T Find<T>() where T : Component => SceneObject.FindObjectOfType<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name);

    /// <summary>
    /// Getting a view does not prove that it is shown; tests compare UIManager.CurrentWindowType
    /// for that.
    /// </summary>
    static T Window<T>(WindowType type) where T : UIWindow => (T)(UIManager.Instance!.GetView(type) ?? throw new InvalidOperationException("no " + type));

    static void OpenBoxes(ShopRun run)
    {
        Wait(run, () => run.Board.tableElements.Count == 4, 10);
        run.Host.StepFrames(3);
        // The loop runs over a copy, because a tap steps the game and could change tableElements
        // while it is being enumerated.
        foreach (var e in run.Board.tableElements.Values.ToList())
            if (e.state == Element.State.Boxing)
                run.Host.Tap(run.ScreenOfElement(e));
        Wait(run, () => run.Board.tableElements.Values.All(e => e.state == Element.State.Idle), 15);
        run.Host.StepSeconds(0.5);
    }

    /// <summary>
    /// Waits like Host.WaitUntil, but on a timeout throws a new exception that describes the battle
    /// at that moment.
    /// </summary>
    static void Wait(ShopRun run, Func<bool> condition, double seconds)
    {
        try
        {
            run.Host.WaitUntil(condition, seconds);
        }
        catch (TimeoutException)
        {
            // The wait may fail before a battle or its scene exists, so the parts are read with
            // null checks and a missing one prints as empty.
            var m = GameModeBase.Ins;
            var scene = DunevoltScene.Ins;
            throw new TimeoutException($"window {UIManager.CurrentWindowType}, phase {m?.GamePhase}, level {(int?)m?.LevelData.LevelIndex}, balls {scene?.EnemyList.Count}, queue {m?.Status.EnemyDataList.Count}, damage {(int?)m?.Status.DamageCount}/{(int?)m?.Status.TotalHp}, cannons {m?.TankDict.Count}, live {scene?.Pool.Live().Count}, bosses {scene?.BossCount}, ground {(int?)m?.TouchGroundTimes}");
        }
    }

    /// <summary>The wheel's prize shows on the win window itself; no confirmation window covers it.</summary>
    static void SeePrizeOnWinWindow(ShopRun run)
    {
        // The half second gives a confirmation window time to open, so that the check below could
        // catch it.
        run.Host.StepSeconds(0.5);
        Assert.Equal(WindowType.UIDunevoltLevelWin, UIManager.CurrentWindowType);
        // A window that was never made counts as not shown, the same as one that exists but is
        // inactive.
        Assert.False(UIManager.Instance!.GetView(WindowType.RewardConfirm)?.SceneObject.ActiveInHierarchy ?? false);
        Assert.True(Window<UIDunevoltLevelWinView>(WindowType.UIDunevoltLevelWin).PrizeIcon.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The button's place is measured after two frames, so it is hit where it stands by then. Two
    /// more frames follow the tap, so callers can read its result at once.
    /// </summary>
    static void TapButton(ShopRun run, Component button)
    {
        run.Host.StepFrames(2);
        run.Host.Tap(run.ScreenOf(button));
        run.Host.StepFrames(2);
    }

    [Fact]
    public void A_level_battle_by_pointer_places_merges_wins_spins_beats_a_boss_pauses_fails_retries_and_goes_home()
    {
        Orvo.Util.RandUtil.SetRandSeed(11);
        using var run = new ShopRun(new MemoryPreferences());
        OpenBoxes(run);
        // Two snacks of level 1 are needed: the first is placed as a cannon and the second merges
        // with it into level 2.
        var ones = run.Board.tableElements.Values.Where(e => e.Level == 1).Take(2).ToList();
        Assert.Equal(2, ones.Count);

        // Enter from the main screen.
        TapButton(run, Find<OpenLinkGame>());
        Wait(run, () => UIManager.CurrentWindowType == WindowType.UIDunevolt && GameModeBase.Ins != null, 10);
        var table = Window<UIDunevolt>(WindowType.UIDunevolt).Table;

        // Place a snack in an empty slot, then merge a second one of its level onto it.
        var snack = table.CellOf(ones[0])!.curElement.drag;
        run.Host.Drag(run.ScreenOf(snack), run.ScreenOf(table.SlotAreas[2]), 8);
        run.Host.StepFrames(2);
        Assert.Equal(1, run.Board.TankSlots[2].TankLevel);
        Assert.Contains(2, Mode.TankDict.Keys);
        snack = table.CellOf(ones[1])!.curElement.drag;
        run.Host.Drag(run.ScreenOf(snack), run.ScreenOf(table.SlotAreas[2]), 8);
        run.Host.StepFrames(2);
        // The merge must reach both the saved slot on the board and the running cannon in
        // TankDict, and use up both snacks.
        Assert.Equal(2, run.Board.TankSlots[2].TankLevel);
        Assert.Equal(2, Mode.TankDict[2].Data.ID);
        Assert.DoesNotContain(run.Board.tableElements.Values, e => ones.Contains(e));

        // A strong cannon in a second slot; the count-down ends and the level is won.
        BattleSlots.Set(0, 10);
        Wait(run, () => Mode.GamePhase == GamePhase.Gaming, 5);

        // A tap on the field fires the hidden copy of the strongest cannon at the tapped point.
        var hidden = Mode.HiddenTank!;
        Assert.Equal(10, hidden.Data.ID);
        // A shot moves this index on, so a changed value after the tap shows that the hidden
        // cannon fired.
        int row = hidden.Attack.MainWeapon.BulletCreateRowIndex;
        run.Host.Tap(new Vector2(200, 900));
        run.Host.StepFrames(2);
        Assert.NotEqual(row, hidden.Attack.MainWeapon.BulletCreateRowIndex);
        // Screen x 200 lies near -1.6 on the field, and the hidden cannon must have moved there.
        Assert.InRange(hidden.Transform.Position.X, -1.7f, -1.5f);
        var money = run.State.CurrentMoney.Value;
        Wait(run, () => UIManager.CurrentWindowType == WindowType.UIDunevoltLevelWin, 120);
        // The saved level goes up as soon as the win window shows, while the running mode changes
        // its LevelData only after BtnReceive is tapped.
        Assert.Equal(2, Levels.GetLevel());
        Assert.Equal(GamePhase.Pause, Mode.GamePhase);
        run.Host.StepSeconds(2.5);
        int coins = Mode.Status.CollectGold;
        Assert.True(coins > 0);
        // A lower bound, so income besides the collected gold does not fail the check.
        Assert.True(run.State.CurrentMoney.Value >= money + coins);

        // Spin the wheel, then go on to the boss level.
        var win = Window<UIDunevoltLevelWinView>(WindowType.UIDunevoltLevelWin);
        TapButton(run, win.DrawBtn);
        Wait(run, () => win.DrawTimes == 1, 20);
        SeePrizeOnWinWindow(run);
        TapButton(run, win.BtnReceive);
        Wait(run, () => Mode.LevelData.LevelIndex == 2 && Mode.GamePhase == GamePhase.Gaming, 10);
        Assert.True(Mode.LevelData.IsBossLevel);

        // Pause and resume.
        TapButton(run, Window<UIDunevolt>(WindowType.UIDunevolt).BtnPause);
        Assert.Equal(WindowType.UIDunevoltPause, UIManager.CurrentWindowType);
        // Game time stands still here, yet frames still step and take input, which is how the
        // resume button can be tapped.
        Assert.Equal(0, GameTime.TimeScale);
        var pause = Window<UIDunevoltPauseView>(WindowType.UIDunevoltPause);
        run.Host.StepFrames(3);
        run.Host.Tap(run.ScreenOf(pause.BtnResume));
        run.Host.StepFrames(2);
        Assert.Equal(GamePhase.Gaming, Mode.GamePhase);
        Assert.Equal(1, GameTime.TimeScale);

        // The boss splits and is beaten.
        bool sawSplit = false;
        Wait(run, () =>
        {
            sawSplit |= DunevoltScene.Ins!.BossCount > 1;
            return UIManager.CurrentWindowType == WindowType.UIDunevoltLevelWin;
        }, 120);
        Assert.True(sawSplit);
        Assert.Equal(3, Levels.GetLevel());
        win = Window<UIDunevoltLevelWinView>(WindowType.UIDunevoltLevelWin);
        TapButton(run, win.DrawBtn);
        Wait(run, () => win.DrawTimes == 1, 20);
        run.Host.StepSeconds(1.5);
        SeePrizeOnWinWindow(run);
        TapButton(run, win.BtnReceive);
        Wait(run, () => Mode.GamePhase == GamePhase.Gaming, 10);

        // Without cannons a ball reaches the ground: the revive offer, declined, then the fail window; retry.
        BattleSlots.Set(0, null);
        BattleSlots.Set(2, null);
        Wait(run, () => UIManager.CurrentWindowType == WindowType.UIDunevoltRestart, 120);
        var revive = Window<UIDunevoltRestartView>(WindowType.UIDunevoltRestart);
        Assert.Equal(0, (int)Mode.Status.ReviveCount);
        // Nothing is tapped: the offer runs out by itself and the fail window follows.
        Wait(run, () => UIManager.CurrentWindowType == WindowType.UIDunevoltLevelFail, 10);
        _ = revive;
        var fail = Window<UIDunevoltLevelFailView>(WindowType.UIDunevoltLevelFail);
        // The cannon goes back in before the retry, so that the new attempt does not start with
        // empty slots and fail the same way.
        BattleSlots.Set(0, 10);
        TapButton(run, fail.RetryBtn);
        Wait(run, () => Mode.GamePhase == GamePhase.Gaming, 10);
        // Failing costs no progress: the same level 3 starts again, with its count of ground
        // touches back at 0.
        Assert.Equal(3, (int)Mode.LevelData.LevelIndex);
        Assert.Equal(0, (int)Mode.TouchGroundTimes);

        // Home from the pause window: the main screen is back and the progress is kept; the snack level first made
        // by the battle's merge shows its new-snack window there.
        TapButton(run, Window<UIDunevolt>(WindowType.UIDunevolt).BtnPause);
        pause = Window<UIDunevoltPauseView>(WindowType.UIDunevoltPause);
        // The button is looked up by its path in the window's tree, so renaming or moving it there
        // breaks this test.
        run.Host.Tap(run.ScreenOf(pause.SceneObject.Transform.Find("Panel/battle_home")!.GetComponent<Button>()!));
        Wait(run, () => UIManager.CurrentWindowType == WindowType.UnLockElement, 5);
        // The 2 comes from the merge made by dragging; the level 10 cannon set through BattleSlots
        // does not raise it.
        Assert.Equal(2, run.Board.MaxElementLevel);
        run.CloseWindowsByTappingOutside();
        Assert.Null(GameModeBase.Ins);
        Assert.Equal(1, GameTime.TimeScale);
        // The scene object outlives the battle and is only switched off, so a non-null
        // DunevoltScene.Ins does not mean that a battle runs.
        Assert.False(DunevoltScene.Ins!.SceneObject.ActiveSelf);
        Assert.Equal(3, Levels.GetLevel());
        // The cannon was set on the running field, so finding it here shows that the field's slots
        // write through to the saved ones.
        Assert.Equal(10, run.Board.TankSlots[0].TankLevel);
    }

    [Fact]
    public void A_ticket_buys_endless_waves_and_a_revive_by_video_in_the_last_second_continues_the_run()
    {
        Orvo.Util.RandUtil.SetRandSeed(5);
        using var run = new ShopRun(new MemoryPreferences());
        Levels.SetLevel(10);
        run.State.Diamond.Value = 100;
        // No battle runs yet, so the cannon is written straight to the saved slots, from which the
        // battle takes it.
        run.Board.TankSlots[1] = new SavedTankData { TankLevel = 12 };
        int tickets = Levels.EndlessCount;
        run.Host.StepFrames(2);
        var entry = Find<OpenChangeGame>();
        // Level and diamonds were changed directly on the models, so the entry is refreshed by
        // hand before it is tapped.
        entry.UpdateUI();
        TapButton(run, entry);
        Wait(run, () => GameModeBase.Ins is GameModeEndless { GamePhase: GamePhase.Gaming }, 10);
        Assert.Equal(tickets - 1, Levels.EndlessCount);
        var mode = (GameModeEndless)Mode;
        // Waits until the first wave has taken damage, so the cannon is known to work before it is
        // removed.
        Wait(run, () => mode.Status.EndlessWave == 1 && mode.Status.WaveDamageCount > 0, 30);

        // A fail with a revive left.
        BattleSlots.Set(1, null);
        Wait(run, () => UIManager.CurrentWindowType == WindowType.UIDunevoltRestart, 120);
        // The video is asked for in the count-down's last moments: the count-down holds while it shows, so the run goes on.
        var revive = Window<UIDunevoltRestartView>(WindowType.UIDunevoltRestart);
        // Each second the number changes and pops in again.
        Wait(run, () => revive.TotalTime == 4, 2);
        Assert.Equal("4", revive.CountDownText.Value);
        // Read just after the number became 4, while the text is still below full size; extra
        // frames before this line could carry it out of the range.
        Assert.InRange(revive.CountDownText.Transform.LocalScale.X, 0.5f, 0.95f);
        // TapButton steps two frames before it taps, and those come out of the less than 0.1
        // seconds left, so a longer lead-in there could let the count-down end first.
        Wait(run, () => revive.TotalTime == 1 && revive.timer < 0.1f, 10);
        TapButton(run, revive.VideoBtn);
        // Ten frames give an unheld count-down time to run out, which would have opened the fail
        // window.
        run.Host.StepFrames(10);
        Assert.NotEqual(WindowType.UIDunevoltEndlessFail, UIManager.CurrentWindowType);
        Assert.Equal(GamePhase.Gaming, mode.GamePhase);
        // The revive clears the ground touches, so the run does not go on with the failure still
        // counted.
        Assert.Equal(0, (int)mode.TouchGroundTimes);

        // The second fail has no revive left: the run is over; home.
        Wait(run, () => UIManager.CurrentWindowType == WindowType.UIDunevoltEndlessFail, 120);
        Assert.Equal(1, Levels.MaxScore);
        var over = Window<UIDunevoltEndlessFailView>(WindowType.UIDunevoltEndlessFail);
        run.Host.StepFrames(3);
        run.Host.Tap(run.ScreenOf(over.SceneObject.Transform.Find("Panel/battle_home")!.GetComponent<Button>()!));
        Wait(run, () => UIManager.CurrentWindowType == WindowType.Main, 5);
        Assert.Null(GameModeBase.Ins);
    }

    /// <summary>
    /// Sums the handlers on seven static delegates. These outlive a battle, so a handler that an
    /// ended battle leaves behind raises the sum. Each delegate needs at least one handler, because
    /// GetInvocationList cannot be called on null.
    /// </summary>
    static int Listeners() =>
        GameModeBase.OnGameInit.GetInvocationList().Length + GameModeBase.OnGameReadyStart.GetInvocationList().Length
        + GameModeBase.OnGameReadyComplete.GetInvocationList().Length + GameModeBase.OnRevive.GetInvocationList().Length
        + GameModeBase.OnEnemySpawn.GetInvocationList().Length + GameModeBase.OnLastEnemySpawn.GetInvocationList().Length
        + GameModeBase.OnGameEnd.GetInvocationList().Length;

    /// <summary>Objects of the battle: the field and its pool, the views on the battle window and the battle's windows.</summary>
    static int LiveObjects()
    {
        // Pooled objects stay under the parent they were last spawned under, or under their pool's holder.
        int n = Count(DunevoltScene.Ins!.Transform) + Count(Orvo.Pool.PoolManager.Ins!.Transform) + (SceneObject.Find("Game") != null ? 1 : 0);
        // A window that was never made adds nothing, so two totals compare fairly only once the
        // same windows have been opened.
        foreach (var type in WindowRegistry.BattleTypes)
            if (UIManager.Instance!.GetView(type) is { } window)
                n += Count(window.Transform);
        return n;
    }

    /// <summary>
    /// Counts the transform itself and everything below it, active or not: a parent with two
    /// childless children gives 3.
    /// </summary>
    static int Count(Transform t)
    {
        int n = 1;
        for (int i = 0; i < t.ChildCount; i++)
            n += Count(t.GetChild(i));
        return n;
    }

    [Fact]
    public void Fifty_battles_with_bosses_and_minions_leave_no_more_objects_or_listeners_than_five()
    {
        Orvo.Util.RandUtil.SetRandSeed(3);
        using var run = new ShopRun(new MemoryPreferences());
        run.Board.TankSlots[0] = new SavedTankData { TankLevel = 3 };
        (int Objects, int Listeners) after5 = default;
        var log = new List<string>();
        // The highest number of minions seen at once over all battles; it stays 0 if the boss
        // levels never sent one.
        int minions = 0;
        for (int battle = 1; battle <= 50; battle++)
        {
            // Every other battle is a boss level: the golem's orbit and the storm clouds' trees and rings.
            Levels.SetLevel(battle % 2 == 0 ? 8 : 1);
            TapButton(run, SceneObject.FindObjectOfType<OpenLinkGame>()!);
            Wait(run, () => GameModeBase.Ins is { GamePhase: GamePhase.Gaming }, 10);
            // Plays four seconds in eight steps and samples after each, since a minion may come
            // and go between two looks.
            for (int i = 0; i < 8; i++)
            {
                run.Host.StepSeconds(0.5);
                minions = Math.Max(minions, DunevoltScene.Ins!.EnemyList.Count(e => e.Type == EnemyType.Spawned));
            }
            TapButton(run, Window<UIDunevolt>(WindowType.UIDunevolt).BtnPause);
            var pause = Window<UIDunevoltPauseView>(WindowType.UIDunevoltPause);
            run.Host.StepFrames(3);
            run.Host.Tap(run.ScreenOf(pause.SceneObject.Transform.Find("Panel/battle_home")!.GetComponent<Button>()!));
            Wait(run, () => UIManager.CurrentWindowType == WindowType.Main, 5);
            run.Host.StepFrames(3);
            // The baseline is taken after five battles, when both kinds of level have been played
            // at least twice and pools and windows have had time to fill; a baseline after the
            // first would count that filling as growth.
            if (battle == 5)
                after5 = (LiveObjects(), Listeners());

            // Notes the counts after battles 5, 10 and so on up to 50; they are printed only if
            // the object check fails, to show where the growth began.
            if (battle % 5 == 0)
                log.Add($"{battle}:{LiveObjects()}/{Window<UIDunevolt>(WindowType.UIDunevolt).FieldRoot.ChildCount}/{DunevoltScene.Ins!.Pool.IdleCount()} fx {FxBoard.Ins!.FxPool.Census()}");
        }
        Assert.True(minions > 0, "no boss sent a minion");
        // Listeners must match exactly, while objects may become fewer but not more.
        Assert.Equal(after5.Listeners, Listeners());
        Assert.True(LiveObjects() <= after5.Objects, $"{LiveObjects()} objects after fifty battles, {after5.Objects} after five; {string.Join(",", log)}; pool {DunevoltScene.Ins!.Pool.Census()}");
    }
}
