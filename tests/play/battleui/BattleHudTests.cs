using Dunevolt.Game;
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Play.Tests.Merge;

using static SnackShop.Play.Tests.BattleUi.BattleScreens;

namespace SnackShop.Play.Tests.BattleUi;

/// <summary>The battle window's head-up display through a won level, a pause and a revive offer.</summary>
[Collection(ShopRun.Collection)]
public class BattleHudTests
{
    [Fact]
    public void The_field_is_made_while_loading_and_the_hud_follows_the_next_level_the_pause_and_the_revive_offer()
    {
        Orvo.Util.RandUtil.SetRandSeed(51);
        using var run = new ShopRun(new MemoryPreferences());

        // The field was made while the game loaded, before any battle, and the start sequence warmed the framework's
        // pools "Dunevolt" and "Fx", which the field and its effects board spawn from.
        Assert.NotNull(DunevoltScene.Ins);
        Assert.False(DunevoltScene.Ins!.SceneObject.ActiveSelf);
        var pools = Orvo.Pool.PoolManager.Ins!;
        Assert.Same(pools.PoolDic["Dunevolt"], DunevoltScene.Ins.Pool);
        Assert.Same(pools.PoolDic["Fx"], FxBoard.Ins!.FxPool);
        Assert.True(pools.PoolDic["Dunevolt"].IdleCount() > 100);
        Assert.True(pools.PoolDic["Fx"].IdleCount() >= 20);

        ModelManager.Instance.GetModel<LevelModel>().SetLevel(1);
        run.Board.TankSlots[2] = new SavedTankData { TankLevel = 10 };

        // The pause button during the count-down starts the battle at once and opens no pause window.
        Tap(run, Find<OpenLinkGame>());
        Wait(run, () => GameModeBase.Ins is { GamePhase: GamePhase.Ready }, 5);
        var battle = Window<UIDunevolt>(WindowType.UIDunevolt);
        Tap(run, battle.BtnPause);
        Assert.Equal(GamePhase.Gaming, Mode.GamePhase);
        Assert.Equal(1, GameTime.TimeScale);
        Assert.Equal(WindowType.UIDunevolt, UIManager.CurrentWindowType);
        Wait(run, () => Mode.TankDict[2].Attack.IsAttacking, 5);
        Assert.Equal("1", battle.CurrentLevel.Value);
        Assert.Equal("2", battle.NextLevel.Value);

        // Paused from the button: its caption says how to go on.
        Tap(run, battle.BtnPause);
        Assert.True(battle.ContinueText.ActiveSelf);
        Assert.False(battle.PauseText.ActiveSelf);
        Tap(run, Window<UIDunevoltPauseView>(WindowType.UIDunevoltPause).BtnResume);
        Assert.True(battle.PauseText.ActiveSelf);
        Assert.False(battle.ContinueText.ActiveSelf);

        // Won: one spin, then the next level's numbers.
        Wait(run, () => UIManager.CurrentWindowType == WindowType.UIDunevoltLevelWin, 120);
        var win = Window<UIDunevoltLevelWinView>(WindowType.UIDunevoltLevelWin);
        Tap(run, win.DrawBtn);
        Wait(run, () => win.DrawTimes == 1, 20);
        Tap(run, win.BtnReceive);
        Wait(run, () => Mode.GamePhase == GamePhase.Gaming, 10);
        Assert.Equal("2", battle.CurrentLevel.Value);
        Assert.Equal("3", battle.NextLevel.Value);

        // The revive offer lifts the level progress above itself, and puts it back when it goes.
        BattleSlots.Set(2, null);
        Wait(run, () => UIManager.CurrentWindowType == WindowType.UIDunevoltRestart, 120);
        var lifted = battle.LevelRender.GetComponent<Canvas>();
        Assert.True(lifted is { OverrideSorting: true, SortingOrder: > 5000 });
        Wait(run, () => UIManager.CurrentWindowType == WindowType.UIDunevoltLevelFail, 10);
        Assert.False(lifted!.OverrideSorting);
    }

    [Fact]
    public void The_score_and_the_bar_follow_the_hits_and_the_hud_comes_back_as_the_next_try_gets_ready()
    {
        Orvo.Util.RandUtil.SetRandSeed(52);
        using var run = new ShopRun(new MemoryPreferences());
        ModelManager.Instance.GetModel<LevelModel>().SetLevel(4);
        run.Board.TankSlots[2] = new SavedTankData { TankLevel = 10 };

        Tap(run, Find<OpenLinkGame>());
        Wait(run, () => GameModeBase.Ins is { GamePhase: GamePhase.Ready }, 5);
        var battle = Window<UIDunevolt>(WindowType.UIDunevolt);
        Assert.True(battle.UI.ActiveSelf);
        Assert.Equal("0", battle.ScoreText.Value);
        Assert.Equal("0", battle.score.Value);
        Assert.Equal(((int)Mode.Status.TotalHp).ToString(System.Globalization.CultureInfo.InvariantCulture), battle.allscore.Value);
        // The run's coins count in whole coins until they reach a thousand.
        run.Host.StepFrames(1);
        Assert.Equal("0", battle.CoinText.Value);
        Mode.Status.CollectGold = 64;
        run.Host.StepFrames(1);
        Assert.Equal("64", battle.CoinText.Value);
        Mode.Status.CollectGold = 0;

        // Every hit sends the damage count: the score reads "分数：" and the damage, the bar the share of the level's whole.
        Wait(run, () => Mode.Status.Score > 0, 20);
        var status = Mode.Status;
        string dealt = status.Score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(dealt, battle.score.Value);
        Assert.Equal(((int)status.TotalHp).ToString(System.Globalization.CultureInfo.InvariantCulture), battle.allscore.Value);
        Assert.Matches("^(分数：|Score: )" + dealt + "$", battle.ScoreText.Value);
        Assert.Equal((float)status.Score / status.TotalHp, battle.Slider.FillAmount, 3);

        // The display put away, a new try puts it back as its count-down begins.
        battle.CloseUI();
        Assert.False(battle.UI.ActiveSelf);
        ((GameModeLevel)Mode).RestartLevel();
        Wait(run, () => Mode.GamePhase == GamePhase.Ready, 5);
        Assert.True(battle.UI.ActiveSelf);
        Assert.Equal("0", battle.score.Value);

        // The window put away while time runs slow (the focus icon held mid-drag): the game runs at its own speed again.
        GameTime.TimeScale = FocusSkillItem.DragTimeScale;
        UIManager.Instance!.CloseView(WindowType.UIDunevolt);
        Assert.Equal(1, GameTime.TimeScale);
    }
}