/*
 * Plays the first level to its win and checks that the saved level goes from 1 to 2 only once,
 * even when the battle phase is set back to running behind the win window. The nested listener
 * counts the finish events, so a repeated win shows there too.
 */
using Dunevolt.Game;

using SnackShop.Engine;
using SnackShop.Play.Tests.BattleUi;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Battle;

[Collection(ShopRun.Collection)]
public class LevelWinOnceTests
{
    [Fact]
    public void A_won_level_moves_the_saved_level_on_once_even_when_the_battle_is_let_run_under_the_win_window()
    {
        Orvo.Util.RandUtil.SetRandSeed(5);
        using var run = new ShopRun(new MemoryPreferences());
        // Cannons are set before the battle is entered, strong enough to win within the wait
        // below.
        BattleSlots.Set(0, 10);
        BattleSlots.Set(1, 10);
        BattleScreens.EnterLevel(run);
        var levels = ModelManager.Instance.GetModel<LevelModel>();
        var wins = new Wins();
        BattleScreens.Wait(run, () => UIManager.CurrentWindowType == WindowType.UIDunevoltLevelWin, 120);
        Assert.Equal(2, levels.GetLevel());

        // What a window closing or a lesson ending does: the battle phase goes back to running under the win window.
        BattleScreens.Mode.GamePhase = GamePhase.Gaming;
        run.Host.StepSeconds(5);
        Assert.Equal(2, levels.GetLevel());
        Assert.Equal(1, wins.Count);

        ((Dunevolt.UI.UIDunevoltLevelWinView)UIManager.Instance!.GetView(WindowType.UIDunevoltLevelWin)!).NextLevel();
        BattleScreens.Wait(run, () => BattleScreens.Mode.GamePhase == GamePhase.Gaming, 10);
        // The saved level and the level played must agree; a win counted twice would lead on to
        // level 3.
        Assert.Equal(2, (int)BattleScreens.Mode.LevelData.LevelIndex);
    }

    sealed class Wins
    {
        public int Count;

        public Wins() => new EvnetListener(this).Register();

        [ListenEventType(GameEvent.OnLevelFinish)]
        void Won() => Count++;
    }
}
