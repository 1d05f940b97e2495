/*
 * Merges two cannons in battle into a level not reached before and checks when the reward and the
 * new-snack window come. During the battle the board's highest level rises at once, but event,
 * window and money wait until the player is back on the main screen or, after quitting, until the
 * next start. The second test carries one preferences store through three runs, so what one run
 * saves is what the next one loads. Both tests share the merge helper and the reward read from the
 * configuration.
 */
using System.Numerics;

using Dunevolt.Game;
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.BattleUi;

/// <summary>A new highest snack level first reached by two cannons merged in battle.</summary>
[Collection(ShopRun.Collection)]
public class BattleMaxLevelTests
{
    /// <summary>
    /// Two cannons of level Before merge into one of level Reached, so Reached has to stay one
    /// above Before.
    /// </summary>
    const int Before = 3;
    const int Reached = 4;

    /// <summary>
    /// Read from the element configuration on each use, so the expected sum follows the game's
    /// data.
    /// </summary>
    static BigInteger Reward => new(GameModel.GetElementByCfg(Reached).SanckReward);

    /// <summary>Counts the new-highest-level events and the new-snack windows that open.</summary>
    sealed class Watch
    {
        public readonly List<int> Levels = [];
        public int Windows;

        public Watch() => new EvnetListener(this).Register();

        [ListenEventType(GameEvent.OnElementMaxLevelUpdate)]
        void MaxLevel(int level) => Levels.Add(level);

        /// <summary>
        /// Every opened window arrives here, so the type is checked and other windows do not
        /// disturb the count.
        /// </summary>
        [ListenEventType(UIEvent.OnOpenUI)]
        void Opened(UIWindow window)
        {
            if (window.Type == WindowType.UnLockElement)
                Windows++;
        }
    }

    static void MergeTwoCannonsInBattle(ShopRun run)
    {
        // The highest level is set to that of the cannons; with a higher one the merge would reach
        // nothing new.
        run.Board.MaxElementLevel = Before;
        run.Board.NowTankLevel = Before;
        run.Board.TankSlots[0] = new SavedTankData { TankLevel = Before };
        run.Board.TankSlots[1] = new SavedTankData { TankLevel = Before };
        run.Host.StepFrames(2);
        var window = BattleScreens.EnterLevel(run);
        var slots = DunevoltScene.Ins!.TankSlotList;
        // The drop handler of the target slot is called directly with the other slot's cannon,
        // without a pointer drag, and returns true when it takes the cannon.
        Assert.True(slots[1].OnDrop(slots[0].CurTank!.SceneObject, new SnackShop.Engine.Events.PointerEventData()));
        Assert.Equal(Reached, run.Board.TankSlots[1].TankLevel);
        // The level counts for the battle at once.
        Assert.Equal(Reached, run.Board.MaxElementLevel);
    }

    [Fact]
    public void A_level_reached_in_battle_pays_its_reward_and_shows_its_window_once_back_on_the_main_screen()
    {
        Assert.True(Reward > 0);
        using var run = new ShopRun(new MemoryPreferences());
        var watch = new Watch();
        MergeTwoCannonsInBattle(run);
        run.Host.StepSeconds(1.5);
        // The battle has run on for 1.5 seconds after the merge, and neither the event nor the
        // window may have come yet.
        Assert.Empty(watch.Levels);
        Assert.Equal(0, watch.Windows);
        Assert.Equal(WindowType.UIDunevolt, UIManager.CurrentWindowType);

        UIDunevolt.GoHome();
        // Taken right after going home and before any frame is stepped, so it is the sum without
        // the reward, which arrives during the next second.
        var atHome = run.State.CurrentMoney.Value;
        run.Host.StepSeconds(1);
        Assert.Equal([Reached], watch.Levels);
        Assert.Equal(1, watch.Windows);
        Assert.Equal(WindowType.UnLockElement, UIManager.CurrentWindowType);
        Assert.Equal(atHome + Reward, run.State.CurrentMoney.Value);
        Assert.Equal(Reached, run.Board.NowTankLevel);

        // Closed, and the same level merged later on the board, nothing comes again.
        run.CloseWindowsByTappingOutside();
        // Two more level-3 snacks make level 4 again, which is no longer a new highest level, so
        // the counts and the money must stay as they are.
        var slots = run.Board.tableSlots.Where(s => s.element == null).Take(2).ToList();
        var a = new Element(Before) { state = Element.State.Idle };
        var b = new Element(Before) { state = Element.State.Idle };
        run.Board.AddElementOnTable(a, slots[0]);
        run.Board.AddElementOnTable(b, slots[1]);
        var money = run.State.CurrentMoney.Value;
        Assert.Equal(Reached, GameController.Ins.MergeElement(a, b)?.Level);
        run.Host.StepSeconds(1);
        Assert.Equal([Reached], watch.Levels);
        Assert.Equal(1, watch.Windows);
        Assert.Equal(money, run.State.CurrentMoney.Value);
    }

    [Fact]
    public void A_level_reached_in_a_battle_left_by_quitting_is_rewarded_once_at_the_next_start()
    {
        var prefs = new MemoryPreferences();
        BigInteger saved;
        DateTime left;
        // Leaving the block disposes the run with the battle still open, which stands for
        // quitting; the store in prefs lives on.
        using (var run = new ShopRun(prefs))
        {
            MergeTwoCannonsInBattle(run);
            run.Host.StepSeconds(0.5);
            saved = run.State.CurrentMoney.Value;
            left = WallClock.UtcNow;
        }

        // Back within the minute, so no offline gold is paid.
        BigInteger paid;
        using (var again = new ShopRun(prefs, left.AddSeconds(5)))
        {
            again.Host.StepSeconds(1);
            Assert.Equal(Reached, again.Board.MaxElementLevel);
            // The level kept back by the battle has been dealt with, so nothing is left to reward
            // at a later start.
            Assert.False(again.Board.HasBattleMaxLevels);
            Assert.Equal(saved + Reward, again.State.CurrentMoney.Value);
            // The whole stack is searched, so another window on top of this one does not matter.
            Assert.Contains(UIManager.Instance!.Stack, w => w.Type == WindowType.UnLockElement);
            paid = again.State.CurrentMoney.Value;
            left = WallClock.UtcNow;
        }

        // The handling was saved as done: the start after pays nothing and shows no window.
        using var third = new ShopRun(prefs, left.AddSeconds(5));
        third.Host.StepSeconds(1);
        Assert.Equal(paid, third.State.CurrentMoney.Value);
        Assert.DoesNotContain(UIManager.Instance!.Stack, w => w.Type == WindowType.UnLockElement);
    }
}
