/*
 * Drives the rapid-fire purchase through the running game: a button in the battle window opens an
 * offer that pauses the battle, diamonds or a video pay for it, and the effect is read back from
 * the cannons' firing rates. The purchase tests save cannons to the board, enter the level, and
 * only then buy, taking base rates beforehand where they check the raise. The last test buys
 * nothing and watches the hint on the button. The game's managers are static, so the tests sit in
 * one xUnit collection, which keeps them from running in parallel.
 */
using Dunevolt.Game;
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

using static SnackShop.Play.Tests.BattleUi.BattleScreens;

namespace SnackShop.Play.Tests.BattleUi;

/// <summary>The rapid-fire buff bought from the battle screen, in every way it can be paid, and what it does to the cannons.</summary>
[Collection(ShopRun.Collection)]
public class FireRateTests
{
    /// <summary>
    /// Looked up again on each read, so it turns null as soon as the controller no longer holds the
    /// buff.
    /// </summary>
    static BuffData? Running => BuffController.Ins.GetBuff(FiringRateUpView.RapidFireBuffId);

    static int Rate(TankBase tank) => tank.Attack.MainWeapon.BulletData!.FiringRate;

    /// <summary>
    /// The expected rate is half as much again, rounded up: a base of 5 gives 7.5 and so 8.
    /// </summary>
    static int Raised(int rate) => (int)MathF.Ceiling(1.5f * rate);

    /// <summary>
    /// Goes through the battle button, so it works only while that button is shown; it is hidden
    /// while the buff runs.
    /// </summary>
    static FiringRateUpView OpenWindow(ShopRun run, UIDunevolt battle)
    {
        Tap(run, battle.FireRateUp);
        Assert.Equal(WindowType.FiringRateUp, UIManager.CurrentWindowType);
        Assert.Equal(GamePhase.Pause, Mode.GamePhase);
        return Window<FiringRateUpView>(WindowType.FiringRateUp);
    }

    /// <summary>Lets the main game's buff run out within a second.</summary>
    static void RunOut(ShopRun run)
    {
        // Shortens the remaining time instead of waiting out the full duration. The buff must be
        // running, or this line throws on null. The extra frames pass before callers read rates
        // and the button.
        Running!.timer = 0.2f;
        Wait(run, () => Running == null, 3);
        run.Host.StepFrames(2);
    }

    [Fact]
    public void Rapid_fire_for_diamonds_speeds_every_cannon_overlapping_buffs_undo_only_their_share_and_the_next_battle_starts_clean()
    {
        Orvo.Util.RandUtil.SetRandSeed(31);
        using var run = new ShopRun(new MemoryPreferences());
        ModelManager.Instance.GetModel<LevelModel>().SetLevel(6);
        run.Board.TankSlots[0] = new SavedTankData { TankLevel = 2 };
        run.Board.TankSlots[3] = new SavedTankData { TankLevel = 4 };
        // Enough for exactly three purchases: the first, the extension, and the one before going
        // home, which leaves 0.
        run.State.Diamond.Value = 3 * FiringRateUpView.DiamondPrice;
        var battle = EnterLevel(run);
        var tanks = Mode.TankDict.Values.ToList();
        // Taken before any buff, these base rates are what the rest of the test compares with,
        // including the second battle.
        var rates = tanks.Select(Rate).ToList();
        Assert.True(battle.FireRateUp.SceneObject.ActiveSelf);

        var view = OpenWindow(run, battle);
        Tap(run, view.DiamondBtn);
        Assert.Equal(2 * FiringRateUpView.DiamondPrice, run.State.Diamond.Value);
        Assert.NotNull(Running);
        Assert.Equal(GamePhase.Gaming, Mode.GamePhase);
        Assert.False(battle.FireRateUp.SceneObject.ActiveSelf);
        Assert.Equal(rates.Select(Raised), tanks.Select(Rate));

        // Buying while it runs extends it and raises nothing twice.
        float left = Running!.timer;
        // The window is shown directly because its button is hidden during the buff. The earlier
        // view is tapped again, so this relies on the window instance being reused.
        UIManager.Instance!.ShowView(WindowType.FiringRateUp);
        Tap(run, view.DiamondBtn);
        Assert.True(Running!.timer > left + 1);
        Assert.Equal(rates.Select(Raised), tanks.Select(Rate));

        // A skill's rapid fire on top multiplies the raised rate; each buff takes back only its own share.
        var skill = new BuffFiringRateUp();
        // Lasts 1.5 against the 0.2 that RunOut leaves the bought buff, so the bought one ends
        // first and the two can be told apart.
        skill.Init(tanks[0], new BuffFiringRateUpData { UpRate = 0.3f, Duration = 1.5f });
        tanks[0].Buff.AddBuff(skill);
        // The rounding happens twice, once per buff: a base of 10 becomes 15, then 19.5 rounded up
        // to 20.
        Assert.Equal((int)MathF.Ceiling(1.3f * Raised(rates[0])), Rate(tanks[0]));
        RunOut(run);
        Assert.True(battle.FireRateUp.SceneObject.ActiveSelf);
        Assert.True(skill.Active);
        // Only the second cannon is back at its base here; the first still carries the skill's
        // buff and is checked once that ends.
        Assert.Equal(rates[1], Rate(tanks[1]));
        Wait(run, () => !skill.Active, 3);
        Assert.Equal(rates, tanks.Select(Rate));

        // Bought again and gone before the next battle: that battle's cannons fire at their own rate.
        UIManager.Instance.ShowView(WindowType.FiringRateUp);
        Tap(run, view.DiamondBtn);
        Assert.Equal(0, run.State.Diamond.Value);
        UIDunevolt.GoHome();
        Wait(run, () => UIManager.CurrentWindowType == WindowType.Main, 3);
        // The buff outlives the battle and keeps counting down on the main window, so it can be
        // ended there.
        RunOut(run);
        battle = EnterLevel(run);
        Assert.True(battle.FireRateUp.SceneObject.ActiveSelf);
        // Both sides are sorted because the new battle's dictionary need not list the cannons in
        // the same order.
        Assert.Equal(rates.Order(), Mode.TankDict.Values.Select(Rate).Order());
    }

    [Fact]
    public void Rapid_fire_for_a_finished_video_is_granted_too_few_diamonds_refuse_and_without_a_video_the_button_only_reports()
    {
        // A fixed seed makes the run's random choices repeatable.
        Orvo.Util.RandUtil.SetRandSeed(32);
        using var run = new ShopRun(new MemoryPreferences());
        var messages = new Messages();
        run.Board.TankSlots[1] = new SavedTankData { TankLevel = 3 };
        // With no diamonds at all, a buff that appears can only have come from the video.
        run.State.Diamond.Value = 0;
        var battle = EnterLevel(run);
        var tank = Mode.TankDict[1];
        int rate = Rate(tank);

        var view = OpenWindow(run, battle);
        Tap(run, view.aDBtnState.buttons[ADBtnStateComponent.BtnState.Ready]);
        // The grant may arrive some frames after the tap, so the test waits for the buff before
        // looking at the window and the rate.
        Wait(run, () => Running != null, 2);
        run.Host.StepFrames(2);
        Assert.NotEqual(WindowType.FiringRateUp, UIManager.CurrentWindowType);
        Assert.Equal(Raised(rate), Rate(tank));
        RunOut(run);
        Assert.Equal(rate, Rate(tank));

        view = OpenWindow(run, battle);
        Tap(run, view.DiamondBtn);
        Assert.Contains(MessageType.NoEnoughDiamond, messages.Shown);
        Assert.Null(Running);
        Assert.Equal(WindowType.FiringRateUp, UIManager.CurrentWindowType);

        // Replaces the readiness check, then refreshes so the component moves to its NoAD state
        // before that state's button is tapped.
        view.aDBtnState.IsVideoReady = static () => false;
        Assert.Equal(ADBtnStateComponent.BtnState.NoAD, view.aDBtnState.RefreshStatus());
        Tap(run, view.aDBtnState.buttons[ADBtnStateComponent.BtnState.NoAD]);
        // Leaves a few frames in which a late grant would show up.
        run.Host.StepFrames(5);
        Assert.Null(Running);
        Assert.Equal(WindowType.FiringRateUp, UIManager.CurrentWindowType);

        // Closing the window lets the battle go on.
        Tap(run, view.close!);
        Assert.Equal(GamePhase.Gaming, Mode.GamePhase);
    }

    /// <summary>
    /// The run is set up to report the video as skipped. The Ready button is still tapped as usual,
    /// but no buff follows, the offer stays open and the battle button stays visible.
    /// </summary>
    [Fact]
    public void A_skipped_rapid_fire_video_gives_nothing()
    {
        using var run = new ShopRun(new MemoryPreferences(), video: VideoResult.Skipped);
        run.Board.TankSlots[2] = new SavedTankData { TankLevel = 2 };
        var battle = EnterLevel(run);
        var view = OpenWindow(run, battle);
        Tap(run, view.aDBtnState.buttons[ADBtnStateComponent.BtnState.Ready]);
        run.Host.StepFrames(5);
        Assert.Null(Running);
        Assert.Equal(WindowType.FiringRateUp, UIManager.CurrentWindowType);
        Assert.True(battle.FireRateUp.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_hint_blinks_once_a_boss_is_past_half_the_field_until_the_next_level_and_never_before()
    {
        Orvo.Util.RandUtil.SetRandSeed(33);
        using var run = new ShopRun(new MemoryPreferences());
        run.Board.TankSlots[0] = new SavedTankData { TankLevel = 2 };
        var battle = EnterLevel(run);
        var tip = battle.FireRateUp.BossOverHalfTip;

        // Baseline: without the event the hint must not blink, or the next check would prove
        // nothing.
        Assert.False(Blinks(run, tip));
        EventManager.Instance.Dispatch("BossOverHalf");
        Assert.True(Blinks(run, tip));
        // Announces a level start with the current level's data, so no level has to be played
        // through.
        EventManager.Instance.Dispatch(GameEvent.InitLevel, Mode.LevelData);
        // Lets a blink in progress finish; a hint still showing when Blinks starts and then going
        // out would count as a blink.
        run.Host.StepSeconds(2.5);
        Assert.False(Blinks(run, tip));
    }

    /// <summary>Whether the hint is seen both shown and hidden within five seconds.</summary>
    static bool Blinks(ShopRun run, SceneObject tip)
    {
        bool shown = false, hidden = false;
        for (int i = 0; i < 50; i++)
        {
            run.Host.StepSeconds(0.1);
            shown |= tip.ActiveSelf;
            // Hidden counts only after the hint has been seen, so one that stays off or stays on
            // for all 50 samples gives false.
            hidden |= shown && !tip.ActiveSelf;
        }
        return shown && hidden;
    }
}
